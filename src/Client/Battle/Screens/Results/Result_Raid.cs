/*
 * Plays the raid's result as a timed sequence of states. BringIn prepares the reward window and
 * the damage effect once and enters AccDamage; from then on OnUpdate runs the clock and set_Next
 * picks the following state, while set_State does the work of entering it. The damage effect comes
 * first, then the heroes' cards, then the reward window, and End opens the ways out. The handlers
 * that leave do nothing before End, so an early touch cannot cut the sequence short.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// After a fight against the guild's raid boss: the guild's damage counted up once, the heroes under their figures and the
/// fight's reward. Every fight is a victory here, whatever the boss has left.
/// </summary>
public sealed partial class Result_Raid : UIBase
{
    /// <summary>
    /// The running order is laid down by set_Next, not by this declaration: UnitExp comes before
    /// GetItem there, so stepping by the numeric value would go wrong.
    /// </summary>
    public enum State
    {
        None,
        AccDamage,
        GetItem,
        UnitExp,
        End,
    }

    const float AccDamageSeconds = 2.5f;
    const float UnitExpSeconds = 0.5f;
    const float GetItemSeconds = 2;

    /// <summary>
    /// Being empty also tells MakeResultUnitIconObj that it is placing the first hero, so an icon
    /// must be added only after it has been made.
    /// </summary>
    readonly List<Result_UnitIconObj> m_UnitList = [];
    readonly List<ItemIconObj> m_getItemList = [];
    /// <summary>
    /// The line shared by the cards, held 30 above where they are placed; 0 means that it has not
    /// been chosen yet.
    /// </summary>
    float m_nUnitIconYPos;
    float m_fRunTime,
        m_fEndTime;
    /// <summary>
    /// True once the current state has used up its time; set_State clears it, so each state is
    /// timed from its own start.
    /// </summary>
    bool m_bEnd;
    ResultGetItem? m_ResultGetItem;
    GuildRaidDamageEffect? m_pDamageEff;

    public State m_State { get; private set; }
    public GuildRaidDamageEffect? DamageEffect => m_pDamageEff;

    static StageManager Stage => StageManager.instance;

    public override void BringIn()
    {
        base.BringIn();
        // A second call must not pass here, or it would create another effect and reward window
        // and restart the sequence.
        if (m_bInit)
            return;
        m_bInit = true;
        Atmosphere.Ambient = Color.Gray;
        TimeManager.instance.set_TimeState(TimeState.Normal);
        // Has to come before the buttons are shown below, because init hides m_BtnClose.
        init();
        SoundManager.instance.playFxSound(SoundIndex.FX_BattleWin);
        m_RaidResultTextImg.SetActive(true);
        m_Btn_GetItem.SetAvailable();
        m_BtnClose.Node.SetActive(true);
        // Must exist before set_State(State.AccDamage), which uses the field without a null check.
        // It stays inactive until that state shows it.
        m_pDamageEff = Resources.Instantiate<GuildRaidDamageEffect>(GuildRaidDamageEffect.Path, m_DamageEffTr);
        m_pDamageEff.init();
        m_pDamageEff.Node.SetActive(false);
        set_State(State.AccDamage);
    }

    void init()
    {
        m_BtnClose.Node.SetActive(false);
        // Made ahead of time and kept inactive; the GetItem state, or the rewards button,
        // activates and opens it.
        m_ResultGetItem = Resources.Instantiate<ResultGetItem>(ResultGetItem.Path, Node);
        m_ResultGetItem.set_Init(Stage.GetItemListInfo);
        m_ResultGetItem.Node.SetActive(false);
    }

    /// <summary>
    /// The icons' nodes are destroyed before the lists are cleared, because the lists are what
    /// leads to them.
    /// </summary>
    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var icon in m_getItemList)
            Destroy(icon.Node);
        m_getItemList.Clear();
        foreach (var icon in m_UnitList)
            Destroy(icon.Node);
        m_UnitList.Clear();
        PopUpManager.instance.clearEpicQuestShow();
    }

    public override bool isEpicComPopupShow() => false;

    /// <summary>
    /// The back key takes the same way as the close button, so it too has no effect before End.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        TouchOkBtn();
        return false;
    }

    void set_Next() =>
        set_State(
            m_State switch
            {
                State.None => State.AccDamage,
                State.AccDamage => State.UnitExp,
                State.UnitExp => State.GetItem,
                _ => State.End,
            }
        );

    /// <summary>
    /// Enters a state with its clock at zero and starts what belongs to it. None and End have no
    /// case: they need no duration, since OnUpdate returns at once in both.
    /// </summary>
    void set_State(State state)
    {
        (m_bEnd, m_State, m_fRunTime) = (false, state, 0);
        // Called on every change of state, so the two exits follow the state: the second argument
        // is true only in End, the third only in GetItem.
        ResultParts.ShowExits([m_btnLobby, m_BtnClose], state == State.End, state == State.GetItem);
        switch (state)
        {
            case State.AccDamage:
                m_fEndTime = AccDamageSeconds;
                m_pDamageEff!.Node.SetActive(true);
                // The effect reports its own end through DamageEffEndDel. The change to UnitExp
                // does not wait for that report; it comes when AccDamageSeconds have passed.
                m_pDamageEff.setStartEffect(DamageEffEndDel);
                break;
            case State.UnitExp:
                m_fEndTime = UnitExpSeconds;
                Set_ResultUnit();
                break;
            case State.GetItem:
                m_fEndTime = GetItemSeconds;
                if (m_ResultGetItem != null)
                {
                    m_ResultGetItem.Node.SetActive(true);
                    m_ResultGetItem.set_Open();
                }
                m_Btn_GetItem.SetAvailable();
                break;
        }
    }

    /// <summary>
    /// Adds the frame's time, then acts on the result in the same call, so a state that runs out is
    /// left in that very frame.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_State is State.None or State.End)
            return;
        if (!m_bEnd)
        {
            m_fRunTime += Time.Delta;
            // The time is held at the limit: in UnitExp, 0.49 plus a frame of 0.03 gives 0.52,
            // which becomes 0.5 and sets m_bEnd.
            if (m_fRunTime >= m_fEndTime)
                (m_fRunTime, m_bEnd) = (m_fEndTime, true);
        }
        switch (m_State)
        {
            // The damage and hero states end by the clock. GetItem ends when m_ResultGetItem
            // equals null, whatever its clock says, so the sequence waits on the reward window
            // there.
            case State.AccDamage or State.UnitExp when m_bEnd:
            case State.GetItem when m_ResultGetItem == null:
                set_Next();
                break;
        }
    }

    /// <summary>The effect has played out: it gives back the boss's picture and goes.</summary>
    void DamageEffEndDel()
    {
        if (m_pDamageEff == null)
            return;
        // Release comes first, while the node still exists; the node is destroyed after it.
        m_pDamageEff.Release();
        Destroy(m_pDamageEff.Node);
    }

    /// <summary>Each hero of the party under its figure, all on the line of the first.</summary>
    void Set_ResultUnit()
    {
        // With no units recorded for the stage, the cards come from the battle party instead, each
        // with a gain of zero.
        if (Stage.GetUnitId.Count == 0)
        {
            ResultUnitListIcon();
            return;
        }
        // Needed before the loop, since a hero's share flag depends on the whole party: gains of
        // 50 and 0 give the second hero share true, while 0 and 0 give both false.
        bool anyGained = Stage.GetUnitExpInfo.Values.Any(gain => gain > 0);
        foreach (int index in Stage.GetUnitId)
        {
            var icon = MakeResultUnitIconObj(index);
            if (icon == null)
                continue;
            // A hero without an entry counts as having gained 0.
            int gain = Stage.GetUnitExpInfo.GetValueOrDefault(index);
            icon.Set_ResultUnitIconData(index, gain, share: anyGained && gain == 0);
            m_UnitList.Add(icon);
        }
    }

    void ResultUnitListIcon()
    {
        // Entries of 0 name no hero and are left out before the lookup.
        foreach (int index in GameData.battlePartyList.Where(index => index != 0))
        {
            var icon = MakeResultUnitIconObj(index);
            if (icon == null)
                continue;
            icon.Set_ResultUnitIconData(index, 0, share: false);
            m_UnitList.Add(icon);
        }
    }

    /// <summary>
    /// Returns null when the hero is not found, and both callers then skip the card. The caller
    /// adds the icon to m_UnitList, not this method.
    /// </summary>
    Result_UnitIconObj? MakeResultUnitIconObj(int nUnitIdx)
    {
        if (UnitManager.instance.findHeroByUnitIdx(0, nUnitIdx) is not { } hero)
            return null;
        // The hero's position in the field is turned into interface coordinates and then into
        // those of the slot that holds the cards, so each card takes its hero's X.
        var feet = ResultUnitTr.ToLocalPoint(CameraManager.instance.ToInterface(hero.get_Pos()));
        // Only the first card sets the line. Feet at -200 are raised to -176, stored as -146 and
        // placed at -176; feet at -120 are stored as -90 and placed at -120. Later heroes reuse
        // the value whatever their own height.
        if (m_UnitList.Count == 0 && m_nUnitIconYPos == 0)
            m_nUnitIconYPos = MathF.Max(feet.Y, LowestHeroLine) + 30;
        var icon = Resources
            .Instantiate<Result_UnitIconObj>(Result_UnitIconObj.Path, ResultUnitTr)
            .At(feet.X, m_nUnitIconYPos - 30);
        icon.set_UnitTr(hero.get_transform);
        return icon;
    }

    void TouchOkBtn() => TouchCloseBtn();

    void TouchCloseBtn()
    {
        if (m_State == State.End)
            BattleManager.instance.LeaveBattle();
    }

    void TouchLobbyBtn()
    {
        if (m_State == State.End)
            BattleExits.ToLobby();
    }

    /// <summary>Left for a template that offers another fight; the raid's way back is its entry.</summary>
    public void TouchRetryBtn()
    {
        if (m_State != State.End)
            return;
        BattleExits.To(
            GameData.SelectedDungeonData.dungeonType == DungeonType.CombieDungeon
                ? UI_InfoType.CombieStageInfoEnter
                : UI_InfoType.StageInfoEnter
        );
    }

    public void TouchGrowUpGuide()
    {
        if (UIManager.instance.NowUiBase() == this)
            UIManager.instance.addUIMenu(UI_InfoType.UI_UnitGrowUpGuide);
    }

    public void OnFailAniComplete() => TouchGrowUpGuide();

    void TouchGetItemBtn()
    {
        // Makes the window if there is none, reopens it if it is inactive, and leaves it alone
        // while it is showing, so repeated touches do not open it again.
        if (m_ResultGetItem == null)
        {
            m_ResultGetItem = Resources.Instantiate<ResultGetItem>(ResultGetItem.Path, Node);
            m_ResultGetItem.set_Init(Stage.GetItemListInfo);
            m_ResultGetItem.set_Open();
        }
        else if (!m_ResultGetItem.Node.IsActiveSelf)
        {
            m_ResultGetItem.Node.SetActive(true);
            m_ResultGetItem.set_Open();
        }
    }

    static void TouchBattleInfoBtn() => PopUpManager.instance.addPopDialog(PopUpUI.BattleResultInfoPop);

    /// <summary>
    /// A fight against the guild's current boss, on the raid's field with the main party lined up, as the raid's end
    /// reply leaves it: the participation reward, and the party listed without experience.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        new(
            ready =>
            {
                var guilds = GuildManager.instance;
                // Without a current boss the first listed one is chosen, because the dungeon set
                // up below takes its index from m_nRaidIdx.
                if (guilds.CurrentBoss == null)
                    guilds.m_nRaidIdx = guilds.RaidBosses.Select(boss => boss.RaidIDX).FirstOrDefault();
                GameData.SelectedDungeonData.set_Dungeon(DungeonType.GuildRaid, guilds.m_nRaidIdx);
                BattleSamples.Field(() =>
                {
                    Stage.RememberWin(
                        0,
                        PlayerBefore.Now(),
                        [],
                        GameData.battlePartyList.Where(index => index != 0).Select(index => (index, 0))
                    );
                    // The reward has to be in the list before the screen opens, as init hands this
                    // list to the reward window.
                    Stage.GetItemListInfo.Add(new(PointType.ActionPoint, DefineClass.GUILDBOSSRAID_PARTI_REWORD_CNT));
                    BattleManager.instance.battleResult = BattleResult.Win;
                    BattleSamples.Won();
                    ready();
                });
            },
            () => ResultSamples.OpenAfterBattle(UI_InfoType.RaidResult),
            () => { }
        );
}
