namespace Vantorel.Client.Battle.Flow.Roster;

/// <summary>The gauges that pay for swapping a unit with its partner: one for each front-line slot of either side.</summary>
public sealed class TagManager : Singleton<TagManager>
{
    readonly Dictionary<int, TagData> m_tagDataList = [],
        m_EnemyTagDataList = [];

    public void init_Battle()
    {
        m_tagDataList.Clear();
        m_EnemyTagDataList.Clear();
    }

    /// <param name="startTagValue">0 takes the start gauge of the slot's first unit.</param>
    public void addUnit(int slot, ComponentController unit, int startTagValue, int maxTagValue)
    {
        if (startTagValue == 0)
            startTagValue = (int)unit.get_UnitData().get_statValue(StatType.StartTagGauge);
        var side = Side(unit.m_TeamType);
        side.TryAdd(slot, new(startTagValue, maxTagValue));
        side[slot].addUnit(unit);
    }

    public TagData? getTagData(TeamType team, int slot) => Side(team).GetValueOrDefault(slot);

    public void addTagVal(ComponentController unit, TagAddType kind)
    {
        if (kind < TagAddType.Max && unit.m_UnitOwner == UNIT_OWNER.Player)
            getTagData(unit.m_TeamType, unit.partyIndex)?.addTagPoint(Points(kind));
    }

    public void addTagDmgHpPerVal(ComponentController unit, int lostPercent) =>
        getTagData(unit.m_TeamType, unit.partyIndex)?.addTagPoint(Math.Max(1, lostPercent / Points(TagAddType.DmgPer)));

    public void addRoundClearTagVal()
    {
        foreach (var gauge in m_tagDataList.Values)
            gauge.addTagPoint(Points(TagAddType.RoundClear));
    }

    /// <summary>Swaps the slot's units if it can afford to, and tells whether it did.</summary>
    public bool chekcAutoTag(TeamType team, int slot) =>
        BattleManager.instance.isBattleState && getTagData(team, slot)?.chekcAutoTag() == true;

    /// <summary>Swaps whatever the gauge says: the button has checked it.</summary>
    public void runTagSkill(TeamType team, int slot) => getTagData(team, slot)?.setUnitTag();

    static int Points(TagAddType kind) => DefineClass.AddTagPointByType[(int)kind];

    Dictionary<int, TagData> Side(TeamType team) => team == TeamType.Hero ? m_tagDataList : m_EnemyTagDataList;
}

public sealed class TagData(int startValue, int maxValue)
{
    readonly List<ComponentController> m_unitList = [];

    public int tagVal { get; private set; } = startValue;

    /// <summary>Seconds until the next swap. The slot's button counts them down, so an enemy slot swaps only once.</summary>
    public float tagCoolTime { get; set; }

    bool HasPartner => m_unitList.Count >= 2;

    public void addUnit(ComponentController unit) => m_unitList.Add(unit);

    public void addTagPoint(int points)
    {
        if (HasPartner)
            tagVal = Math.Min(tagVal + points, maxValue);
    }

    public bool chekcAutoTag()
    {
        bool due =
            HasPartner
            && tagVal >= BattleManager.instance.get_RunTagValue()
            && tagCoolTime <= 0
            && m_unitList.TrueForAll(static unit => unit.check_UnitLive());
        if (due)
            setUnitTag();
        return due;
    }

    public void setUnitTag()
    {
        if (!HasPartner)
            return;
        BattleManager.instance.EndMainSkillScene();
        UnitManager.instance.runUnitTag(m_unitList[0].BattleGroub, m_unitList[0].m_TeamType, m_unitList);
        tagCoolTime = DefineClass.TagCoolSec;
        tagVal -= BattleManager.instance.get_RunTagValue();
    }
}
