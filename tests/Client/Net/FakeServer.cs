using System.Net;
using System.Web;

namespace Vantorel.Client.Tests.Net;

/// <summary>Stands in for the HTTP transport: it records every body and answers as the test says.</summary>
sealed class FakeServer : HttpMessageHandler
{
    public const string Host = "http://game.test";

    public List<(string Path, string Text)> Received { get; } = [];

    /// <summary>Replies by the last segment of the path. Null drops the connection; a missing one is "not found".</summary>
    public Dictionary<string, string?> Replies { get; } =
        new() { ["GetServerList.php"] = $"[{Entry(1)}]", [nameof(NetRequest.GetLgnInfos)] = """{"Data":{}}""" };

    public static string Entry(int index, int order = 0, ServerStatus status = ServerStatus.Good) =>
        $$"""{"IDX":{{index}},"Name":"Realm@${{index}}","NowJoinFlg":1,"Status":{{(int)status}},"WebUrl":"{{Host}}","InfoVer":{{order}}}""";

    public static JsonMap Body(string text) => (JsonMap)Json.Parse(ClientSettings.Current.PayloadKeys.Decrypt(text))!;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var path = request.RequestUri!.AbsolutePath;
        var form = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel);
        Received.Add((path, HttpUtility.ParseQueryString(form)[WebProtocol.FormField] ?? ""));
        if (!Replies.TryGetValue(path.TrimEnd('/').Split('/')[^1], out var reply))
            return new(HttpStatusCode.NotFound);
        return new() { Content = new StringContent(reply ?? throw new HttpRequestException("Dropped")) };
    }
}
