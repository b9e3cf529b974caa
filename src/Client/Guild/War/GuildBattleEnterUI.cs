/*
 * Runs the screen on which an attack in the guild war is prepared and started. BringIn wires the
 * buttons and shows the defender once, then refreshValue rebuilds the line-up from the selection
 * held by GuildManager and the saved parties; the party choice calls refreshValue again after each
 * change. The line-up array feeds the icons, the power, the combination strips and the lock on
 * Start. Start sends the request, and its reply opens the battle pop-up. backPopUp ends any hold
 * and releases the icons and the party choice.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>
/// The attack on the chosen defender: their party and buffs beside the player's line-up of a main and a sub attack
/// party, and the start, which goes through the versus intro into the battle.
/// </summary>
public sealed partial class GuildBattleEnterUI : UIBase
{
    const int Slots = 6;
    const int Front = 3;

    /// <summary>How long a slot is held before its hero's page opens.</summary>
    const float HoldSeconds = 1;

    /// <summary>
    /// Hero ids by slot, 0 for an empty one. refreshValue overwrites it in place, so code that
    /// hands the line-up to GameData passes a copy.
    /// </summary>
    readonly int[] m_PartyUnitList = new int[Slots];
    /// <summary>
    /// Made when a slot first gets a hero, then hidden and reused rather than rebuilt.
    /// </summary>
    readonly UnitIconObj?[] m_slotIcons = new UnitIconObj?[Slots];
    readonly List<UnitIconObj> m_enemyIcons = [];
    readonly CombieBuffListItem[] m_combieMarks = new CombieBuffListItem[Slots];
    /// <summary>
    /// The slot being held, or -1 when there is none.
    /// </summary>
    int m_heldSlot = -1;
    GuildAtkPartySelectView? m_selectView;
    bool m_bShowSelectView;

    static GuildManager Guilds => GuildManager.instance;

    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];

    public override string? BarTitle => Texts.GuildBattleText.GuildWar;

    /// <summary>
    /// Exposes the live array, so a caller that keeps it sees later changes.
    /// </summary>
    public IReadOnlyList<int> LineUp => m_PartyUnitList;
    public bool SelectShown => m_bShowSelectView;
    public GuildAtkPartySelectView? PartyChoice => m_selectView;
    public bool CombinationShown => m_CombieOnEffect.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        // Runs once, because the += below would otherwise add a second handler to each slot. What
        // can change between visits belongs in refreshValue, outside this block.
        if (!m_bInit)
        {
            m_bInit = true;
            m_StartBtn.Does(Touch_BattleStart);
            m_SelectBtn.Does(TouchPartySelect);
            m_HelpBtn.Does(TouchHelp);
            m_CombieBtn.Does(TouchCombie);
            foreach (var (index, slot) in m_SlotBtn.Index())
            {
                slot.uiBtn.Down += () => TouchDownSlot(index);
                slot.uiBtn.Release += EndHold;
                var marks = m_combieMarks[index] = CombieBuffListItem.Make(30, 96);
                marks.Node.SetParent(slot.Node);
                marks.Node.LocalPosition = new(0, -36, -2);
            }
            m_MyBuffText.Text = Texts.GuildBuildBuff.AttackBuff(
                WarView.Percent(Guilds.getGuildBattleBuffVal(true, GuildBuildingType.AtkLab))
            );
            ShowEnemy();
        }
        refreshValue();
    }

    void ShowEnemy()
    {
        var enemy = Guilds.selectAtkEnemyUser;
        // Makes any markup in a nickname appear as written instead of being applied.
        m_EnemyName.RichText = false;
        m_EnemyName.Text = enemy == null ? "" : $"{GuildEmblem.Level(enemy.playerLv)} {enemy.playerNickName}";
        m_EnemyPower.Text = WarView.Number(enemy?.partyBP ?? 0);
        // Take keeps the index within the boxes. Index counts before the null check, so a gap
        // keeps its place: with a hero, null and a hero, the second hero lands in the third box.
        foreach (var (index, hero) in (enemy?.defUnitList ?? []).Take(m_EnemyTr.Length).Index())
        {
            if (hero == null)
                continue;
            var icon = UIManager.instance.MakeUnitIconObj(m_EnemyTr[index]);
            icon.set_UnitData(hero);
            icon.set_ColliderOn(false);
            m_enemyIcons.Add(icon);
        }
        // The castle's buff grows with the posts still active: a value of 2 with 3 active posts
        // gives 6. Another building multiplies its value by its own lifeUserNum.
        var type = Guilds.selectAtkBuildType;
        if (type == GudWarBuildType.Castle)
            m_EnemyBuffText.Text = Texts.GuildBuildBuff.CastleBuff(
                WarView.Format(
                    Guilds.getGuildBattleBuffVal(false, GuildBuildingType.CastleWatchTower)
                        * Guilds.getActivePostBuildingCnt(false)
                )
            );
        else
        {
            // Without building data the element falls back to None and the factor to 0.
            var building = Guilds.getGuildWarBuildingData(false, type);
            m_EnemyBuffText.Text = Texts.GuildBuildBuff.PostBuff(
                TextData.ElementType[(int)(building?.buffEleType ?? Element.None)],
                WarView.Format(
                    Guilds.getGuildBattleBuffVal(false, GuildBuildingType.BaseWatchTower) * (building?.lifeUserNum ?? 0)
                )
            );
        }
    }

    /// <summary>Slots 1 to 3 take the main party, slots 4 to 6 the sub party behind them.</summary>
    public override void refreshValue()
    {
        base.refreshValue();
        // Party numbers count from 1, and 0 means that place is not filled.
        var (main, sub) = (Guilds.getSelectAtkPartyIndex()[0], Guilds.getSelectAtkPartyIndex()[1]);
        var saved = UserMain.instance.get_monParties(PartyType.GuildAtk);
        for (var j = 0; j < Front; j++)
        {
            // Party 2 starts at 3 * (2 - 1) = 3 and so takes saved entries 3 to 5. A list that is
            // too short gives 0, an empty slot, instead of throwing.
            m_PartyUnitList[j] = main > 0 ? saved.ElementAtOrDefault(3 * (main - 1) + j) : 0;
            m_PartyUnitList[Front + j] = sub > 0 ? saved.ElementAtOrDefault(3 * (sub - 1) + j) : 0;
        }
        // Has to follow the loop above, since it works from the finished line-up.
        set_CombieUnitList();
        var power = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            // An id without unit data is handled like an empty slot: no icon and nothing added to
            // the power.
            var hero = UserMain.instance.get_UnitData(m_PartyUnitList[slot]);
            var icon = m_slotIcons[slot];
            if (hero == null)
            {
                if (icon != null)
                    icon.Node.SetActive(false);
                continue;
            }
            if (icon == null)
            {
                icon = m_slotIcons[slot] = UIManager.instance.MakeUnitIconObj(m_SlotBtn[slot].Node);
                icon.set_ColliderOn(false);
                icon.Node.LocalPosition = new(0, 0, -1);
            }
            icon.Node.SetActive(true);
            icon.set_UnitData(hero);
            power += hero.power;
        }
        m_MyPower.Text = WarView.Number(power);
        ShowStartLock();
    }

    /// <summary>
    /// Why Start cannot start the attack, or null: the war's own rule first, then the line-up. With no attack party
    /// at all the line-up cannot be mended here, and Start says so rather than asking for a choice.
    /// </summary>
    public EntryLock? StartLock =>
        Guilds.BattleEnterLock
        ?? (
            !checkAtkPartyError()
                ? null
                : Guilds.AttackPartyLock ?? (m_chooseLock ??= new(Texts.GuildBattleText.ChoosePartiesInfo))
        );

    /// <summary>
    /// Created on first need and kept, since StartLock is evaluated on each update.
    /// </summary>
    EntryLock? m_chooseLock;
    /// <summary>
    /// The message last given to the button, null while it is open.
    /// </summary>
    string? m_shownLock;

    /// <summary>Start looks shut while it cannot start; the war's state and the tickets may change while the screen stands.</summary>
    void ShowStartLock()
    {
        var shut = StartLock;
        // Locks are compared by message, so the button is touched only when the reason changes.
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_StartBtn.SetLocked(shut);
    }

    /// <summary>
    /// Polled because no event here reports a change in the war's state or the tickets;
    /// refreshValue calls the same method to show a new line-up at once.
    /// </summary>
    protected override void OnUpdate() => ShowStartLock();

    /// <summary>Each slot's strip shows the combinations the line-up forms that strengthen its hero.</summary>
    void set_CombieUnitList()
    {
        // Comes before partyCombieList is read, so that the list answers for this line-up.
        UserMain.instance.setPartyCombieData(m_PartyUnitList);
        var any = UserMain.instance.partyCombieList.Count > 0;
        m_CombieOnEffect.SetActive(any);
        for (var slot = 0; slot < Slots; slot++)
        {
            // Every strip is released first, so a slot that has lost its hero or its combinations
            // shows nothing old.
            m_combieMarks[slot].Release();
            if (any && UserMain.instance.get_UnitData(m_PartyUnitList[slot]) is { } hero)
                m_combieMarks[slot].setUnit(hero.unitTableID);
        }
    }

    /// <summary>
    /// A press on a slot opens the party choice when it is shut; held on a hero for a second, it opens that hero's page.
    /// </summary>
    void TouchDownSlot(int slot)
    {
        // Drops any earlier hold first, so UpdateHold is never subscribed twice and time is not
        // counted double.
        EndHold();
        UIManager.instance.touchMoveTime = 0;
        if (UserMain.instance.get_UnitData(m_PartyUnitList[slot]) != null)
        {
            m_heldSlot = slot;
            Pointer.InputUpdate += UpdateHold;
        }
        // Also runs for a slot with a hero, while the hold goes on counting. An open choice is
        // left open, since TouchPartySelect would shut it.
        if (!m_bShowSelectView)
            TouchPartySelect();
    }

    void UpdateHold()
    {
        // Letting go ends the hold even if the Release event has not come.
        if (m_heldSlot < 0 || !m_SlotBtn[m_heldSlot].uiBtn.IsPressed)
        {
            EndHold();
            return;
        }
        // The time must exceed the limit: with steps of 0.25, the fourth reaches exactly 1 and
        // still waits, and the fifth opens the page.
        if ((UIManager.instance.touchMoveTime += Time.Delta) <= HoldSeconds)
            return;
        // Read before EndHold, which sets the slot index to -1.
        var hero = UserMain.instance.get_UnitData(m_PartyUnitList[m_heldSlot]);
        EndHold();
        if (hero == null)
            return;
        GameData.SelectedUnit = hero;
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(UI_InfoType.UnitInfo);
    }

    /// <summary>
    /// Harmless when nothing is held, since removing a handler that is not subscribed does nothing;
    /// callers need not check first.
    /// </summary>
    void EndHold()
    {
        m_heldSlot = -1;
        Pointer.InputUpdate -= UpdateHold;
    }

    /// <summary>
    /// Pointer would otherwise keep calling UpdateHold on a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => EndHold();

    /// <summary>Invalid with no hero at all, or with a partner whose front slot is empty.</summary>
    public bool checkAtkPartyError() =>
        m_PartyUnitList.All(hero => hero == 0)
        || Enumerable.Range(0, Front).Any(j => m_PartyUnitList[j] == 0 && m_PartyUnitList[Front + j] != 0);

    void Touch_BattleStart()
    {
        if (!Guilds.checkBattleEnter())
            return;
        // An example of a line-up refused here is 0, 7, 8 in front with 9, 0, 0 behind: hero 9
        // stands behind an empty front slot.
        if (StartLock is { } shut)
        {
            // The line-up cannot fight: why, and the party choice is opened or shut, as its button does.
            shut.Tell();
            TouchPartySelect();
            return;
        }
        // A copy, so a later refreshValue cannot alter the party handed to the battle.
        GameData.battlePartyList = [.. m_PartyUnitList];
        var enemy = Guilds.selectAtkEnemyUser;
        NetManager.instance.Send_StartGudWar(
            Guilds.selectAtkBuildType,
            enemy?.gudMemIdx ?? 0,
            enemy?.userID ?? 0,
            reciveGuildBattleStart
        );
    }

    void reciveGuildBattleStart(Reply reply)
    {
        // The reply comes later, when the screen may already be gone.
        if (this == null)
            return;
        // This key means someone is already fighting the defender. It is tested first, and the
        // notice names that member, or uses the unknown text when the id is not found.
        if (reply.TryGetValue(JsonKey.GudMemUserID, out var fighting))
        {
            var busy = JsonValues.ToLong(fighting);
            var name = Guilds.getGuildMemInfoByUserID(busy)?.playerNickName ?? TextData.UnKnown;
            PopUpManager.instance.addTimePopDialog($"{Texts.GuildPop.InFight(name)}\n\n{Texts.GuildPop.ChooseAnother}");
            return;
        }
        // Without the enemy's party there is nothing to fight, so the screen simply stays.
        if (!reply.ContainsKey(JsonKey.EnmyPartyMonInIdxLst))
            return;
        // The reply is stored before the pop-up is built, because its arguments read the enemy's
        // power after the update.
        Guilds.updateGuildBattleStart(reply, withBuffs: true);
        var enemy = Guilds.selectAtkEnemyUser;
        enemy?.updateUserPartyInfoData(
            reply.OptionalList(JsonKey.EnmyPartyMonInIdxLst),
            reply.OptionalMap(JsonKey.EnmyMonInfos)
        );
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            BattleStartArgs.Of(DungeonType.GuildBattle, enemy?.playerNickName ?? "", enemy?.partyBP ?? 0)
        );
    }

    /// <summary>
    /// Switches the choice between open and shut, building it on first use. Its init loads heroes
    /// and icons only the first time; the call on each opening just reads the current selection
    /// again and redraws the marks and locks.
    /// </summary>
    void TouchPartySelect()
    {
        if (m_selectView == null)
        {
            m_selectView = GuildAtkPartySelectView.Make(Node);
            m_selectView.Node.LocalPosition = new(0, 0, -50);
            m_selectView.init(refreshValue);
        }
        m_bShowSelectView = !m_bShowSelectView;
        m_selectView.Node.SetActive(m_bShowSelectView);
        if (m_bShowSelectView)
            m_selectView.init(refreshValue);
    }

    static void TouchHelp() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.GuildBattleText.ShieldRules,
                subtext = ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildBattleShieldRule"),
            }
        );

    void TouchCombie()
    {
        // Filled before the combination page is opened, again as a copy.
        GameData.battlePartyList = [.. m_PartyUnitList];
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.DetailPartyCombieInfo);
    }

    /// <summary>With the party choice open, the back key closes only that.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (!m_bShowSelectView)
            return true;
        // The choice is known to be open, so this shuts it. Returning false tells the caller not
        // to go on and leave the screen; the cross in the party choice relies on that.
        TouchPartySelect();
        return false;
    }

    [Sample]
    static StagedSample Sample() =>
        WarSamples.Attacking(() => UIManager.instance.Replace(UI_InfoType.GuildBattleEnterUI));

    public override void backPopUp()
    {
        EndHold();
        // The strips are made in BringIn, so they are still null if that never ran.
        foreach (var marks in m_combieMarks)
            if (marks != null)
                marks.Release();
        foreach (var icon in m_enemyIcons)
            Destroy(icon.Node);
        m_enemyIcons.Clear();
        for (var slot = 0; slot < Slots; slot++)
        {
            var icon = m_slotIcons[slot];
            if (icon != null)
                Destroy(icon.Node);
            // Cleared so that refreshValue makes a new icon instead of using a destroyed one.
            m_slotIcons[slot] = null;
        }
        if (m_selectView != null)
            m_selectView.Release();
        // Forgotten after its icons are released, so the next opening makes a new one.
        m_selectView = null;
    }
}
