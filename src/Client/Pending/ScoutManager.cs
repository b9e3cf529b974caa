/*
 * Takes scout data without keeping it. The first notice time is the default DateTime, in year 1,
 * which comes before any real clock time.
 */
namespace Vantorel.Client.Pending;

public class ScoutManager
{
    public static ScoutManager instance { get; } = new();

    public void setMaxScoutCnt(int count) { }

    public void update_scoutData(JsonMap data) { }

    public PartyType isScoutPartyInUnit(int unitIdx) => default;

    public void init() { }

    public void releaseScoutData() { }

    public DateTime getFirstComNotiTime() => default;
}
