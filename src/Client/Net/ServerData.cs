/*
 * Turns one entry of the server list into read-only values, then answers how that server is shown
 * and whether a player may enter it. The constructor reads the entry once; only a closed server
 * also gets a message and, when a length is given, a reopening time. Texts take their color from
 * Status. TurnsPlayerAway shows the message, or a countdown to EndTime when the message is too
 * short.
 */
namespace Vantorel.Client.Net;

/// <summary>One game server of the server list.</summary>
public sealed class ServerData
{
    /// <summary>
    /// Counted in characters after WithBlanks has run: a Msg of 2 is passed over for the countdown
    /// text, a Msg of 3 is shown.
    /// </summary>
    const int ShortestMessage = 3;

    public ServerData(JsonMap entry)
    {
        Index = JsonDecode.toInt(JsonKey.IDX, entry);
        Name = WithBlanks(JsonDecode.toString(JsonKey.Name, entry));
        JoinOnOff = JsonDecode.toInt(JsonKey.NowJoinFlg, entry);
        Status = (ServerStatus)JsonDecode.toInt(JsonKey.Status, entry);
        WebUrl = JsonDecode.toString(JsonKey.WebUrl, entry);
        SocketIP = entry.TextOr(JsonKey.SocketIP);
        SocketPort = entry.IntOr(JsonKey.SocketPort);
        OrderIdx = entry.IntOr(JsonKey.InfoVer);
        // Any other server keeps Msg empty and EndTime at its default, so both mean something only
        // while IsClosed is true.
        if (!IsClosed)
            return;
        Msg = WithBlanks(entry.TextOr(JsonKey.Msg));
        // Len counts seconds from now: 3600 puts EndTime one hour ahead.
        if (entry.ContainsKey(JsonKey.Len))
            EndTime = TimeManager.instance.Now.AddSeconds(JsonDecode.toInt(JsonKey.Len, entry));
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>0 when the server takes no new players.</summary>
    public int JoinOnOff { get; }
    public ServerStatus Status { get; }
    public string WebUrl { get; }

    /// <summary>Why a closed server is closed.</summary>
    public string Msg { get; } = "";

    /// <summary>When a closed server opens again.</summary>
    public DateTime EndTime { get; }
    public string SocketIP { get; }
    public int SocketPort { get; }

    /// <summary>Higher is listed first.</summary>
    public int OrderIdx { get; }

    public bool IsClosed => Status == ServerStatus.Close;
    public bool isNewServer => Status == ServerStatus.New;
    public string serverText => InStatusColor(Name);
    /// <summary>
    /// A status without an entry in the text table gives an empty text instead of a failed lookup.
    /// </summary>
    public string statusText =>
        TextData.ServerStatus.ContainsKey((int)Status) ? InStatusColor(TextData.ServerStatus[Status]) : "";

    public string statusLvText(int level) => InStatusColor(TextData.FormatText(TextForm.Level, level));

    public string NameWith(LgnUserData? account) =>
        account == null ? Name : $"{Name} ({account.LevelText} {account.NickNm})";

    public string get_ServerOpenStr() => Texts.PopUp.ServerClosed(TimeManager.instance.getCountDownText(EndTime));

    /// <summary>Tells the player why a closed server cannot be entered. The debug mode enters it all the same.</summary>
    public bool TurnsPlayerAway()
    {
        if (!IsClosed || GameData.Debug_Mode)
            return false;
        PopUpManager.instance.addAlertPopDialog(Msg.Length >= ShortestMessage ? Msg : get_ServerOpenStr(), null);
        return true;
    }

    /// <summary>
    /// A status without a case of its own, New among them, comes out green.
    /// </summary>
    public string InStatusColor(string text) =>
        Status switch
        {
            ServerStatus.Busy => TextData.Yellow(text),
            ServerStatus.Close => TextData.UI_Gray(text),
            ServerStatus.Full => TextData.Red(text),
            _ => TextData.Green(text),
        };

    static string WithBlanks(string text) => text.Replace(WebProtocol.BlankMark, " ");
}
