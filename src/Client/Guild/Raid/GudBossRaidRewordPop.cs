namespace Vantorel.Client.Guild.Raid;

/// <summary>Today's chain of bosses: each step's boss, what it pays, and whether the guild has beaten it.</summary>
public sealed partial class GudBossRaidRewordPop : PopupControl
{
    readonly List<RaidBossRewordInfoListItem> m_rows = [];
    int[] m_RaidIdx = [];

    static GuildManager Guilds => GuildManager.instance;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_InfoText.Text = Texts.GuildBossRaidUI.RewardInfo;
        var steps = Guilds.RaidStepCount;
        m_RaidIdx =
        [
            .. Enumerable.Range(1, steps).Select(step => CalcRaidIdx(Guilds.m_nRaidIdx, Guilds.RareMonList, step)),
        ];
        m_Scroll.init(steps, make_RewordObj, set_RewordObj);
    }

    /// <summary>
    /// The raid index of a step of the current boss's day. The day comes from the current boss, not the clock, so a
    /// raid still shown after midnight asks for its own day's rows.
    /// </summary>
    public static int CalcRaidIdx(int current, int rareSteps, int step) =>
        (current & ~1023) + (current & 7 << 7) + step * 2 + ((rareSteps & 1 << step % 32) != 0 ? 1 : 0);

    /// <summary>The current step's row shows the boss the guild actually faces.</summary>
    public static int check_CurIdx(int raidIdx, int current) =>
        (raidIdx >> 1 & 63) == (current >> 1 & 63) ? current : raidIdx;

    void make_RewordObj(int count)
    {
        while (m_rows.Count < count)
            m_rows.Add(RaidBossRewordInfoListItem.Make(m_Scroll.Content));
    }

    void set_RewordObj(int row, int index)
    {
        var item = m_rows[row];
        item.Node.SetActive(index < m_RaidIdx.Length);
        if (index >= m_RaidIdx.Length)
            return;
        item.Set_Data(check_CurIdx(m_RaidIdx[index], Guilds.m_nRaidIdx));
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(
            () => PopUpManager.instance.addPopDialog(PopUpUI.GudBossRaidRewordPop, new PopupData()),
            andThen: ready =>
                NetManager.instance.Send_GetGudBosRaid(
                    0,
                    raid =>
                    {
                        Guilds.update_RaidData(raid);
                        ready();
                    }
                )
        );
}

/// <summary>One step of the day's chain.</summary>
public sealed partial class RaidBossRewordInfoListItem : Behaviour
{
    public const string Path = "UI/ListItem/RaidBossRewordInfoListItem";

    int m_RaidIdx;
    UnitIconObj? m_BossIcon;
    ItemIconObj? m_RewardIcon;

    static GuildManager Guilds => GuildManager.instance;

    public static RaidBossRewordInfoListItem Make(Node parent) =>
        Resources.Instantiate<RaidBossRewordInfoListItem>(Path, parent);

    public void Set_Data(int raidIdx)
    {
        m_RaidIdx = raidIdx;
        var boss = Guilds.get_RaidStatTableData(raidIdx);
        var step = raidIdx >> 1 & 63;
        var cleared = BossClear(raidIdx, boss);
        Node.Name = $"Step{step}";
        m_RareMark.SetActive((raidIdx & 1) == 1);
        m_ClearMark.SetActive(cleared);
        if (boss != null)
        {
            if (m_BossIcon == null)
                m_BossIcon = UIManager.instance.MakeUnitIconObj(m_BossTr);
            m_BossIcon.set_UnitData(boss.MonIdx, starsOn: false);
            m_BossIcon.set_Mask(cleared);
            m_BossName.Text = GuildRaidMainUI.BossName(boss);
        }
        if (get_RwdItemData(raidIdx, step) is { } reward)
        {
            if (m_RewardIcon == null)
                m_RewardIcon = UIManager.instance.MakeItemIconObj(m_RewardTr);
            m_RewardIcon.ShowAmount(reward);
        }
        m_Highlight.SetActive(raidIdx == Guilds.m_nRaidIdx);
    }

    /// <summary>An earlier step of the day is beaten; the current one once the guild's damage reaches its health.</summary>
    public static bool BossClear(int raidIdx, GuildBossRaidStateTableData? boss) =>
        raidIdx < Guilds.m_nRaidIdx
        || raidIdx == Guilds.m_nRaidIdx && boss != null && Guilds.m_nAccDamage >= boss.MaxHP;

    static ItemData? get_RwdItemData(int raidIdx, int step)
    {
        if (Guilds.get_RaidRwdTableData(step) is not { } row)
            return null;
        if (Guilds.get_RaidWeekRwdItemTypeTableData(raidIdx)?.get_RwdItemTypeData(step) is not { } kind)
            return null;
        var count = row.get_RwdValue(raidIdx & 1);
        return new ItemData(kind.itemTypeIdx, kind.itemTableID, count);
    }
}
