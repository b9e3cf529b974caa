using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Features;

/// <summary>A signed-in client on Wednesday 10 March 2027 at noon, with the real tables and a scripted server.</summary>
public abstract class FeatureTest : LinkTest
{
    protected const long Me = 1002;

    protected FeatureTest()
    {
        WorldTables.Load();
        ListServers();
        Server.Received.Clear();
        UserMain.instance.UserID = Me;
    }

    protected static TableDataManager Tables => TableDataManager.Instance;
    protected static DateTime Now => TimeManager.instance.Now;

    protected static UnitTableData HeroOf(Element element) =>
        Tables.DicUnitTable.Values.First(unit =>
            unit.monGroupType == MonGroupType.Normal && unit.elementType == element
        );

    /// <summary>JSON in which single quotes stand for double ones.</summary>
    protected static JsonMap Map(string json) => (JsonMap)Json.Parse(json.Replace('\'', '"'))!;

    /// <summary>A reply as its callback gets it: applied to the player.</summary>
    protected static Reply Answered(string json) => Reply.Apply(Map(json));

    protected static JsonList Rows(string rows) => (JsonList)Json.Parse($"[{rows}]".Replace('\'', '"'))!;

    protected static void Load(TableId table, string rows) =>
        Tables.loadData((int)table, new() { [JsonKey.Value] = Rows(rows) });

    /// <summary>A quoted server time, so many hours from now.</summary>
    protected static string In(double hours) => $"'{Now.AddHours(hours):yyyy-MM-dd HH:mm:ss}'";

    protected void MoveTo(int month, int day, int hour = 0, int minute = 0) =>
        FakeClock.SetUtcNow(new(2027, month, day, hour, minute, 0, TimeSpan.Zero));

    protected void Answer(NetRequest request, string data = "{}") =>
        Server.Replies[request.ToString()] = ClientSettings.Current.PayloadKeys.Encrypt(
            $"{{'Data':{data}}}".Replace('\'', '"')
        );

    /// <summary>The bodies of the requests of one kind, once the queue has run dry.</summary>
    protected List<JsonMap> Sent(NetRequest request)
    {
        Settle();
        return
        [
            .. Server.Received.Where(sent => sent.Path == request.Path()).Select(sent => FakeServer.Body(sent.Text)),
        ];
    }
}
