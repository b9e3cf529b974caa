/*
 * Shows one raid boss with the price and the pay of a fight, takes a party and starts the battle.
 * BringIn builds the party view once, and setInitRaid fills the screen from the selected stage
 * index; a later BringIn with another index stacks the old one, which Dismiss selects again.
 * OnUpdate mirrors StartLock on the start button. A press runs StageStartUI, which sends a free
 * entry at once or goes through a purchase dialog to RaidStartDel; both replies end in
 * recive_RaidStartDel, which enters the battle.
 */
namespace Vantorel.Client.Guild.Raid;

/// <summary>The last screen before a raid fight: the guild's current boss, what an entry costs, what a fight pays.</summary>
public sealed partial class RaidInfoEnter : UIBase
{
    public override string? BarTitle => Texts.UIGuild.GuildRaid;

    const int PaidEntry = 1;
    const float RewardScale = 0.95f;

    /// <summary>The stages that were shown before another screen selected a new one and came back here.</summary>
    readonly Stack<(int Index, bool DropPos)> stageIndexStack = [];
    readonly List<ItemIconObj> m_RewardIcons = [];

    int m_RaidIdx;
    SetPartyUI setPartyUI;
    UnitIconObj? m_BossIcon;

    static GuildManager Guilds => GuildManager.instance;
    static SelectDungeonData Selection => GameData.SelectedDungeonData;

    public override CountedGoods[] Goods => [ETCType.GuildRaidTicket];

    /// <summary>
    /// An index below 1 or equal to the shown one only refreshes the party. With 130 on screen and
    /// 132 selected, 130 is pushed, open views close and the screen is filled for 132.
    /// </summary>
    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            setPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            setInitRaid();
        }
        else if (Selection.stageIndex < 1 || Selection.stageIndex == m_RaidIdx)
            setPartyUI.refreshValue();
        else
        {
            stageIndexStack.Push((m_RaidIdx, false));
            setPartyUI.CloseOpenView();
            setInitRaid();
        }
    }

    public override void refreshValue()
    {
        setPartyUI.refreshValue();
        base.refreshValue();
    }

    /// <summary>
    /// Pops one stacked index per call; with an empty stack the selection stays as it is. Prologue
    /// gets its type by hand instead of from get_DungeonType.
    /// </summary>
    public override void Dismiss()
    {
        base.Dismiss();
        if (stageIndexStack.TryPop(out var earlier))
            Selection.set_Dungeon(
                earlier.Index == StageIndex.Prologue
                    ? DungeonType.FirstTutoDungeon
                    : GameData.get_DungeonType(earlier.Index),
                earlier.Index,
                earlier.DropPos
            );
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // The party is saved before release lets the view go.
        setPartyUI.set_SavePartyInfo();
        setPartyUI.release();
        release_RewardItem();
    }

    /// <summary>
    /// Not a mere query: CloseOpenView runs on each call, and the answer is its result reversed.
    /// </summary>
    public override bool Check_BackKeyEvent() => !setPartyUI.CloseOpenView();

    void setInitRaid()
    {
        m_RaidIdx = Selection.stageIndex;
        var boss = Guilds.get_RaidStatTableData(m_RaidIdx);
        m_Title.Text = boss != null ? GuildRaidMainUI.BossName(boss) : "";
        m_WaveTitle.Text = Texts.StageUI.Foes;
        if (boss != null)
            setBossData(boss.MonIdx);
        var free = Guilds.partiposs >= 1;
        m_CostText.Text = free ? "1" : UtilMain.NumAddComma(DefineClass.GUILDBOSSRAID_ADD_BATTLE_DIA);
        m_CostIcon.SetSprite(
            free
                ? TextData.get_spriteGoodsName(ItemDBType.ETC, (int)ETCType.GuildRaidTicket)
                : TextData.get_spriteGoodsName(ItemDBType.Money, (int)PointType.Dia)
        );
        setPartyUI.set_PartyUI(m_EnterUI, DungeonType.GuildRaid, PartyType.None);
        if (GameData.PrevUIInfoType == UI_InfoType.UI_UnitGrowUpGuide && !setPartyUI.bShowUnitInven)
            setPartyUI.TouchPartySetBtn();
        m_RewardTitle.Text = Texts.GuildBossRaidUI.FightReward;
        set_RaidRewardItem(true);
    }

    void setBossData(int unitId)
    {
        release_BossIcon();
        m_BossIcon = UIManager.instance.MakeUnitIconObj(m_BossTr);
        m_BossIcon.set_UnitData(unitId, starsOn: false);
    }

    void set_RaidRewardItem(bool on)
    {
        // Runs even when on is false, and keeps a second call from adding another icon beside the
        // first.
        release_RewardItem();
        m_RewardGroup.SetActive(on);
        if (!on)
            return;
        var icon = UIManager.instance.MakeItemIconObj(m_RewardScroll.Content);
        icon.ShowAmount(new ItemData(PointType.ActionPoint, DefineClass.GUILDBOSSRAID_PARTI_REWORD_CNT));
        icon.Node.LocalScale = new(RewardScale, RewardScale, 1);
        m_RewardIcons.Add(icon);
    }

    void release_RewardItem()
    {
        foreach (var icon in m_RewardIcons)
            Destroy(icon.Node);
        m_RewardIcons.Clear();
    }

    void release_BossIcon()
    {
        if (m_BossIcon != null)
            Destroy(m_BossIcon.Node);
        m_BossIcon = null;
    }

    /// <summary>
    /// Why Start cannot start the fight, or null: the party first, then no entry left today and none left to buy. A
    /// paid entry offers itself at the press.
    /// </summary>
    public EntryLock? StartLock =>
        setPartyUI.NotReadyLock
        ?? (Guilds.partiposs == 0 && Guilds.addraidparti < 1 ? new(Texts.PopUp.NoPurchasesLeft) : null);

    /// <summary>
    /// The message of the lock now on the button. StartLock may build a new EntryLock at each read,
    /// so texts are compared, not objects, and SetLocked runs only on a change.
    /// </summary>
    string? m_shownLock;

    /// <summary>The party and the day's entries change while the screen stands.</summary>
    protected override void OnUpdate()
    {
        if (setPartyUI == null)
            return;
        var shut = StartLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_StartBtn.SetLocked(shut);
    }

    void StageStartUI()
    {
        // The lock is worked out afresh at the press, so past this line a partiposs of 0 means
        // that a purchase is still left.
        if (!EntryLock.Passes(StartLock))
            return;
        // A new list, so later changes in the party view leave the one sent as it was;
        // RaidStartDel reads it again after the dialog.
        GameData.battlePartyList = [.. setPartyUI.partyUnitList];
        if (Guilds.partiposs != 0)
            NetManager.instance.Send_GudBosRaidStart(m_RaidIdx, 0, GameData.battlePartyList, recive_RaidStartDel);
        else
            PopUpManager.instance.addPopDialog(
                PopUpUI.BuyAskPop,
                new BuyAskArgs(
                    PopupType.Choise,
                    0,
                    (int)ItemDBType.ETC * 32 + (int)ETCType.GuildRaidTicket,
                    DefineClass.GUILDBOSSRAID_ADD_BATTLE_DIA
                )
                {
                    Answered = RaidStartDel,
                }
            );
    }

    /// <summary>
    /// Sends only on Yes and when checkPlayerPoint accepts the price; with any other outcome no
    /// request goes out.
    /// </summary>
    void RaidStartDel(PopResult result, object? _)
    {
        if (
            result == PopResult.Yes
            && UserMain.instance.checkPlayerPoint(PointType.Dia, DefineClass.GUILDBOSSRAID_ADD_BATTLE_DIA)
        )
            NetManager.instance.Send_GudBosRaidStart(
                m_RaidIdx,
                PaidEntry,
                GameData.battlePartyList,
                recive_RaidStartDel
            );
    }

    void recive_RaidStartDel(Reply reply)
    {
        // The update comes first, because the next line reads m_nRaidIdx from the manager rather
        // than this screen's own index.
        Guilds.update_RaidData(reply);
        BattleManager.instance.set_RaidStartData(Guilds.m_nRaidIdx);
    }

    protected override void OnDestroy() => release_RewardItem();
}
