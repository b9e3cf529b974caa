/*
 * Keeps the client's record of one joint expedition: its stage, times, the player's hero and up to
 * six members. Server maps come in through updateData, which fills the fields and derives a
 * starting state from the times. After that the state property moves the stored state on as the
 * clock passes those times, so reading it changes the object. Members arrive apart from the rest,
 * by getPartyUnitList or reciveMonPartyList, and setClear empties the record for reuse.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>A joint expedition that the player leads, has joined, or could join.</summary>
public enum SocialScoutType
{
    Owner,
    Join,
    List,
}

/// <summary>One member of a joint expedition.</summary>
public sealed class ScoutUnitData(JsonMap data)
{
    /// <summary>From 1.</summary>
    public int slotNum { get; } = data.IntOr(JsonKey.SlotIdx);
    public long userID { get; } = JsonDecode.toLong(JsonKey.UserID, data);
    public string ownerNickName { get; } = data.TextOr(JsonKey.NkNm);
    /// <summary>
    /// Built once from the same flat map as the member, so a later change on the server shows only
    /// when a new ScoutUnitData is made.
    /// </summary>
    public UnitData unitData { get; } =
        new(
            data.IntOr(JsonKey.MonIdx),
            data.IntOr(JsonKey.EvIdx),
            data.IntOr(JsonKey.TranCnt),
            data.IntOr(JsonKey.MonLv),
            data.IntOr(JsonKey.MonFP)
        );
}

/// <summary>An expedition to which each of several friends sends one hero.</summary>
public sealed class SocialScoutData
{
    const int Places = 6;

    /// <summary>
    /// Written by updateData and setClear, and by the state getter itself; read it through the
    /// getter wherever the clock matters.
    /// </summary>
    ScoutState scoutState;

    public SocialScoutData(SocialScoutType type, JsonMap? data = null)
    {
        this.type = type;
        if (data != null)
            updateData(data);
    }

    public SocialScoutType type { get; }

    /// <summary>0 for the player's own, 1 to 3 for one joined, -1 for one that is only listed.</summary>
    public int slotIdx { get; private set; }
    public int stageIdx { get; private set; }
    /// <summary>
    /// Starts at the far end of time, so a waiting state can't pass into Run before a real start
    /// time has arrived.
    /// </summary>
    public DateTime startTime { get; private set; } = DateTime.MaxValue;
    public DateTime endTime { get; private set; }
    public ScoutResult result { get; set; }
    public float baseSucessRate { get; private set; }

    /// <summary>The player's hero in it, or 0.</summary>
    public int unitIDX { get; private set; }
    public int frnIDX { get; private set; }
    public long frnUserID { get; private set; }
    public string NkNm { get; private set; } = "";
    public ScoutUnitData?[] unitList { get; } = new ScoutUnitData?[Places];

    /// <summary>Follows the clock, by one step each time it is read.</summary>
    public ScoutState state =>
        scoutState = scoutState switch
        {
            ScoutState.Run when stageIdx >= 1 && endTime < Now => ScoutState.Clear,
            ScoutState.StartWait when Now >= startTime => slotIdx < 0 ? ScoutState.Closed : ScoutState.Run,
            var unchanged => unchanged,
        };

    static DateTime Now => TimeManager.instance.Now;

    /// <summary>
    /// Merges a partial map: a missing key keeps the present value, except for slotIdx, which is
    /// set again on each call for a joined or listed expedition.
    /// </summary>
    public void updateData(JsonMap data)
    {
        if (type == SocialScoutType.Owner)
            NkNm = UserMain.instance.playerNickName;
        else
            slotIdx = type == SocialScoutType.Join ? data.IntOr(JsonKey.EpdtIdx) : -1;
        stageIdx = data.IntOr(JsonKey.StgIdx, stageIdx);
        // A missing rate stays null through the multiplication and falls back to the old value; a
        // received 85 becomes 0.85.
        baseSucessRate = data.OptionalInt(JsonKey.SucR) * 0.01f ?? baseSucessRate;
        unitIDX = data.IntOr(JsonKey.MonInIdx, unitIDX);
        frnIDX = data.IntOr(JsonKey.FrnIdx, frnIDX);
        if (data.TryGetValue(JsonKey.FrnUserID, out var friend))
            frnUserID = JsonValues.ToLong(friend);
        NkNm = data.TextOr(JsonKey.NkNm, NkNm);

        if (data.OptionalTime(JsonKey.EpdtSTm) is { } start)
        {
            startTime = start;
            scoutState =
                Now < start ? ScoutState.StartWait
                : type == SocialScoutType.List ? ScoutState.Closed
                : ScoutState.Run;
        }
        // Runs after the start time is handled because it depends on that state: an expedition
        // still waiting keeps StartWait, while one already begun becomes Run or Clear by its end
        // time.
        if (type != SocialScoutType.List && data.OptionalTime(JsonKey.EpdtRwdTm) is { } end)
        {
            endTime = end;
            if (scoutState != ScoutState.StartWait)
                scoutState = Now < end ? ScoutState.Run : ScoutState.Clear;
        }
    }

    public TimeSpan getScoutStartTimeSpan() => state == ScoutState.StartWait ? startTime - Now : default;

    public TimeSpan getScoutEndTimeSpan() => state == ScoutState.Run ? endTime - Now : default;

    /// <summary>
    /// The reply is stored before loaded is called, so the callback can read unitList; it is called
    /// even when the reply held no member list.
    /// </summary>
    public void getPartyUnitList(Delegate_Void? loaded) =>
        NetManager.instance.Send_AlinEpdtMonLst(
            slotIdx,
            frnIDX,
            data =>
            {
                reciveMonPartyList(data);
                loaded?.Invoke();
            }
        );

    /// <summary>
    /// A map without a list leaves the old members in place, while an empty list clears them.
    /// </summary>
    public void reciveMonPartyList(JsonMap data)
    {
        if (data.OptionalList(JsonKey.MonLst) is not { } members)
            return;
        unitListClear();
        foreach (var member in members.Maps().Select(member => new ScoutUnitData(member)))
        {
            // Slot numbers count from 1, so slot 6 lands at index 5; 0 or 7 is dropped, and a
            // repeated slot keeps its last member.
            if (member.slotNum is >= 1 and <= Places)
                unitList[member.slotNum - 1] = member;
        }
    }

    public void unitListClear() => Array.Clear(unitList);

    public void setClear()
    {
        (unitIDX, stageIdx, result, scoutState) = (0, 0, default, ScoutState.Closed);
        unitListClear();
    }
}
