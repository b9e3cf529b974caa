/*
 * Keeps the player's solo and joint expeditions by slot and answers the screens' questions about
 * them. Server data enters through update_scoutData, which replaces just the sections that a reply
 * carries. Lookups by stage go through the Solo and Joint filters, which pass over records without
 * an expedition. In the joint dictionary slot 0 is the one the player leads and slots from 1 up
 * are those joined, while friends' open ones sit in a separate list. A screen stores the joint row
 * it picked with setUISelectStageData and reads it back when the reward reply arrives.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>The expeditions that the player's heroes are on, and those of friends that they could join.</summary>
public sealed class ScoutManager
{
    const int OwnSlot = 0;

    readonly SortedDictionary<int, ScoutData> m_DicLocalScoutData = [];
    readonly SortedDictionary<int, SocialScoutData> m_DicSocialScoutData = [];

    public static ScoutManager instance { get; private set; } = new();

    /// <summary>The friends' expeditions that still recruit.</summary>
    public List<SocialScoutData> m_SocialScoutList { get; } = [];

    /// <summary>How many expeditions of their own the player may have out at once.</summary>
    public int MaxScoutCnt { get; private set; }
    public int SelectSocialScoutSlotIDX { get; private set; }
    public int SelectSocialScoutStgIDX { get; private set; }
    public ScoutState SelectSocialScoutStgState { get; private set; }
    public int SelectSocialScoutFrnIDX { get; private set; }

    /// <summary>One that is back keeps its slot until it is collected. Counted without making anything: the command's lock asks each frame.</summary>
    public int runLocalScoutCnt
    {
        get
        {
            int count = 0;
            foreach (var solo in m_DicLocalScoutData.Values)
                if (IsOut(solo))
                    count++;
            return count;
        }
    }
    /// <summary>
    /// The expedition in slot 0 is left out, so leading one uses up none of the places for joining.
    /// </summary>
    public int runSocialScoutCnt => Joint.Count(joint => joint.slotIdx != OwnSlot);

    IEnumerable<ScoutData> Solo => m_DicLocalScoutData.Values.Where(IsOut);

    /// <summary>
    /// MaxScoutCnt is 0 until setMaxScoutCnt is called, and until then no solo record counts as
    /// out. With a maximum of 3, a record in slot 4 is kept in the dictionary but ignored here.
    /// </summary>
    bool IsOut(ScoutData solo) => solo.slotIdx >= 1 && solo.slotIdx <= MaxScoutCnt && solo.stageIdx > 0;

    /// <summary>
    /// The record in slot 0 exists even while the player leads nothing, so a stage above 0 is what
    /// marks a real expedition.
    /// </summary>
    IEnumerable<SocialScoutData> Joint => m_DicSocialScoutData.Values.Where(joint => joint.stageIdx > 0);

    public void init()
    {
        m_DicSocialScoutData.Clear();
        m_DicSocialScoutData[OwnSlot] = new(SocialScoutType.Owner);
        if (UserMain.instance.playerLv >= DefineClass.SCOUT_ENTER_LEVEL)
            NetManager.instance.Send_AlinEpdtLst(update_scoutData);
    }

    /// <summary>
    /// Swaps the whole manager, selection and maximum included, so callers have to read instance
    /// anew and not hold on to it.
    /// </summary>
    public void releaseScoutData() => instance = new();

    public void setMaxScoutCnt(int count) => MaxScoutCnt = count;

    public void update_scoutData(JsonMap data)
    {
        // A missing key leaves its section as it was; a list that is present but empty empties it.
        if (data.OptionalList(JsonKey.RegnEpdtLst) is { } solo)
        {
            m_DicLocalScoutData.Clear();
            updateScoutList(solo);
        }
        if (data.TryGetValue(JsonKey.AlinEpdtData, out var own))
            UpdateOwn(own as JsonMap);
        if (data.OptionalList(JsonKey.AlinEpdtJoinLst) is { } joined)
            ReplaceJoined(joined);
        if (data.OptionalList(JsonKey.AlinEpdtLst) is { } listed)
            m_SocialScoutList.Refill(listed.Maps().Select(entry => new SocialScoutData(SocialScoutType.List, entry)));
    }

    /// <summary>
    /// Adds or overwrites by slot without clearing, so rows for a few slots leave the others alone.
    /// For a full list the caller clears first, as update_scoutData does.
    /// </summary>
    public void updateScoutList(JsonList rows)
    {
        foreach (var solo in rows.Rows().Select(row => new ScoutData(row)))
            m_DicLocalScoutData[solo.slotIdx] = solo;
    }

    public void updateSocialScoutList() => m_SocialScoutList.RemoveAll(listed => listed.state == ScoutState.Closed);

    public void setUISelectStageData(int slot, int stageIdx, ScoutState state, int friendIdx)
    {
        (SelectSocialScoutSlotIDX, SelectSocialScoutStgIDX) = (slot, stageIdx);
        (SelectSocialScoutStgState, SelectSocialScoutFrnIDX) = (state, friendIdx);
    }

    public void clearScoutList(int stageIdx) => SoloOn(stageIdx)?.setClear();

    /// <summary>Whether an expedition is back.</summary>
    public bool isNewScoutState() =>
        Solo.Any(solo => solo.state == ScoutState.Clear) || Joint.Any(joint => joint.state == ScoutState.Clear);

    public int getScoutStage(int slot) => Math.Max(0, m_DicLocalScoutData.GetValueOrDefault(slot)?.stageIdx ?? 0);

    public List<int> getScoutPartyUnit(int stageIdx) => SoloOn(stageIdx)?.unitList ?? [];

    /// <summary>
    /// A solo expedition on the stage wins over a joint one; a stage with neither reads as Wait,
    /// ready to start.
    /// </summary>
    public ScoutState getScoutState(int stageIdx) =>
        SoloOn(stageIdx)?.state ?? JointOn(stageIdx)?.state ?? ScoutState.Wait;

    public ScoutResult get_LocalScoutResult(int stageIdx) => SoloOn(stageIdx)?.result ?? default;

    /// <param name="jointSlot">Negative for one of the player's own expeditions.</param>
    public TimeSpan getScoutEndTimeSpan(int stageIdx, int jointSlot = -1) =>
        (jointSlot < 0 ? SoloOn(stageIdx)?.getScoutEndTimeSpan() : JointOn(stageIdx)?.getScoutEndTimeSpan()) ?? default;

    /// <summary>Every hero that is away.</summary>
    public List<int> getScoutPartyUnitList() =>
        [
            .. Solo.SelectMany(solo => solo.unitList)
                .Concat(Joint.Select(joint => joint.unitIDX))
                .Where(hero => hero > 0),
        ];

    public PartyType isScoutPartyInUnit(int unitIdx) =>
        getScoutPartyUnitList().Contains(unitIdx) ? PartyType.Scout : PartyType.None;

    public SocialScoutData? getSocialScoutData(int slot) => Joint.FirstOrDefault(joint => joint.slotIdx == slot);

    public int getSocialScoutMyUnitIDX(int slot, int stageIdx) => JointIn(slot, stageIdx)?.unitIDX ?? 0;

    /// <param name="slot">Negative for the listed expedition of a friend.</param>
    public ScoutUnitData?[]? getSocialScoutPartyUnit(int slot, int stageIdx, int friendIdx) =>
        slot >= 0 ? JointIn(slot, stageIdx)?.unitList
        : friendIdx > 0 ? getSocialScoutListDataByFrnIDX(friendIdx)?.unitList
        : null;

    public SocialScoutData? getSocialScoutListDataByFrnIDX(int friendIdx) =>
        m_SocialScoutList.Find(listed => listed.frnIDX == friendIdx);

    /// <summary>
    /// Gives -1 for no joint expedition on the stage, because 0 is already the slot of the player's
    /// own.
    /// </summary>
    public int getSocialScoutSlotIDX(int stageIdx) => JointOn(stageIdx)?.slotIdx ?? -1;

    /// <summary>The first return that is far enough off to be worth a reminder; unset when there is none.</summary>
    public DateTime getFirstComNotiTime()
    {
        // With a BaseAddMin of 10 at 12:00, returns at 12:05 and 12:30 give 12:30. DefaultIfEmpty
        // keeps Min from throwing on an empty sequence and yields the default DateTime instead.
        var soonest = TimeManager.instance.Now.AddMinutes(NotificationManager.instance.BaseAddMin);
        return Solo.Where(solo => solo.state == ScoutState.Run)
            .Select(solo => solo.endTime)
            .Where(end => end > soonest)
            .DefaultIfEmpty()
            .Min();
    }

    ScoutData? SoloOn(int stageIdx) => Solo.FirstOrDefault(solo => solo.stageIdx == stageIdx);

    SocialScoutData? JointOn(int stageIdx) => Joint.FirstOrDefault(joint => joint.stageIdx == stageIdx);

    /// <summary>
    /// Slot and stage must both match, so a selection made before the slot took another stage finds
    /// nothing.
    /// </summary>
    SocialScoutData? JointIn(int slot, int stageIdx) =>
        m_DicSocialScoutData.GetValueOrDefault(slot) is { } joint && joint.stageIdx == stageIdx ? joint : null;

    /// <summary>The server sends an empty list in place of an object when the player leads none.</summary>
    void UpdateOwn(JsonMap? data)
    {
        // The record is changed in place and not replaced, so a list row that holds it sees the
        // new state. TryAdd covers a reply that comes before init has filled the slot.
        m_DicSocialScoutData.TryAdd(OwnSlot, new(SocialScoutType.Owner));
        if (data == null)
            m_DicSocialScoutData[OwnSlot].setClear();
        else
            m_DicSocialScoutData[OwnSlot].updateData(data);
    }

    void ReplaceJoined(JsonList entries)
    {
        // Starts at 1 to spare the player's own record. The old records are cleared as well as
        // removed, since a row may still hold one.
        for (int slot = 1; slot <= DefineClass.MAX_SOCIALSCOUTNUM; slot++)
        {
            if (m_DicSocialScoutData.Remove(slot, out var old))
                old.setClear();
        }
        foreach (var joined in entries.Maps().Select(entry => new SocialScoutData(SocialScoutType.Join, entry)))
        {
            // Entries with a slot outside the range are dropped, so none can overwrite slot 0; of
            // two with the same slot the later one stays.
            if (joined.slotIdx is >= 1 and <= DefineClass.MAX_SOCIALSCOUTNUM)
                m_DicSocialScoutData[joined.slotIdx] = joined;
        }
    }
}
