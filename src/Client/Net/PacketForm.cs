namespace Vantorel.Client.Net;

/// <summary>One request body. Its text is made when the request is sent, so a list in it is read at that moment.</summary>
public sealed class PacketForm
{
    static int gNSeqIndex = 1;

    readonly JsonMap dic_data = [];

    /// <summary>A body for use outside a session: only the sequence number, by which the server knows a repeat.</summary>
    public PacketForm() => AddData(JsonKey.Seq, gNSeqIndex++);

    /// <summary>JSON, or its cipher text; empty until <see cref="MakeJsonData"/>.</summary>
    public string jsonData { get; private set; } = "";

    public static PacketForm InSession() =>
        new PacketForm().With((JsonKey.UserID, UserMain.instance.UserID), (JsonKey.SessionID, URLData.SessionID));

    /// <summary>A body in the session now held, with the fields of one kept from another (<see cref="Fields"/>).</summary>
    public static PacketForm InSession(JsonMap fields)
    {
        var form = InSession();
        foreach (var (key, value) in fields)
            if (value != null && !IsOfSession(key))
                form.AddData(key, value);
        return form;
    }

    /// <summary>What the request asks, as JSON: its fields without its sequence number and session.</summary>
    public string Fields()
    {
        var fields = new JsonMap();
        foreach (var (key, value) in dic_data)
            if (!IsOfSession(key))
                fields[key] = value;
        return Json.Write(fields);
    }

    static bool IsOfSession(string key) => key is JsonKey.Seq or JsonKey.UserID or JsonKey.SessionID;

    /// <summary>An enumeration value goes out as its name.</summary>
    public void AddData(string key, object value) => dic_data[key] = value is Enum ? value.ToString() : value;

    /// <summary>Adds the fields whose value is not null.</summary>
    public PacketForm With(params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        foreach (var (key, value) in fields)
            if (value != null)
                AddData(key, value);
        return this;
    }

    public void MakeJsonData(bool protect)
    {
        jsonData = Json.Write(dic_data);
        if (protect && GameData.ProtectMode)
            jsonData = ClientSettings.Current.PayloadKeys.Encrypt(jsonData);
    }

    /// <summary>The HTTP form: the single field "Params", holding the body's text.</summary>
    public (string Field, string Value) form => (WebProtocol.FormField, jsonData);

    public HttpCall Post(string url)
    {
        if (GameData.Debug_Mode)
            NetLog.Trace($"jsonData = {jsonData} {TimeManager.instance.Now}");
        var (field, value) = form;
        return HttpCall.PostForm(url, field, value, NetManager.RequestTimeout);
    }
}
