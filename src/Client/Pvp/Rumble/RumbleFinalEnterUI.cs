/*
 * Lets the player rearrange the heroes who survived the rumble's rounds and then starts the final
 * with them. Prepare runs once and builds icons and buttons from what RumbleManager holds of the
 * battle; m_PartyUnitList then holds the hero id of each slot, with 0 for an empty one. Touches
 * swap entries of that list, and refreshPartyInfo redraws from it, so a change to the list needs a
 * refresh after it. Touch_Start checks the formation, hands a copy of the list to GameData and
 * opens the intro.
 */
namespace Vantorel.Client.Pvp.Rumble;

/// <summary>
/// Sets up a rumble final: the player's survivors are arranged in the final's slots, opposite the rival's survivors,
/// and the start opens the versus intro of a final. Slot k + 3 stands behind slot k and needs a hero there.
/// </summary>
public sealed partial class RumbleFinalEnterUI : UIBase
{
    const int Columns = 3;

    /// <summary>
    /// The leader icons, the player's first; kept so that backPopUp can destroy them.
    /// </summary>
    readonly List<UnitIconObj> m_userThumnail = [];
    readonly List<UnitIconObj> m_myUnitIconList = [];
    readonly List<UnitIconObj> m_enemyUnitIconList = [];
    readonly List<CombieBuffListItem> m_combieIconList = [];
    int[] m_PartyUnitList = [];
    /// <summary>
    /// The slot touched first and waiting for its partner, or -1 when none is selected.
    /// </summary>
    int m_nSelSlotNum = -1;

    public IReadOnlyList<int> Slots => m_PartyUnitList;
    public int Selected => m_nSelSlotNum;

    public override ScreenFrame? Frame => ScreenFrame.Bare;

    /// <summary>
    /// Prepare adds icons to lists and nodes, so a second run would double them; the refresh is
    /// repeated each time the screen comes in.
    /// </summary>
    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            Prepare();
        }
        refreshPartyInfo();
    }

    void Prepare()
    {
        var rumble = RumbleManager.instance;
        var rival = rumble.battleUser;
        var user = UserMain.instance;
        (UiTextList[0].Text, UiTextList[1].Text) = (Texts.Rumble.FinalTitle, Texts.Rumble.FinalInfo);
        (NickNameText[0].Text, NickNameText[1].Text) = (user.playerNickName, rival?.nkNm ?? "");
        RumblePointText[0].Text = $"{Texts.Rumble.PointsLabel}: {RumbleManager.player?.RumbP ?? 0}";
        RumblePointText[1].Text = $"{Texts.Rumble.PointsLabel}: {rival?.RumbP ?? 0}";
        // The player's RepMonIdx names an owned unit, whose table id has to be looked up; the
        // rival's is used as a table id directly. A missing one becomes 0.
        var leaders = new[] { user.get_UnitData(user.RepMonIdx)?.unitTableID ?? 0, rival?.RepMonIdx ?? 0 };
        for (var side = 0; side < 2; side++)
        {
            var icon = UIManager.instance.MakeUnitIconObj(ThumIconTr[side]);
            icon.set_UnitData(leaders[side], true);
            icon.set_ColliderOn(false);
            icon.Node.Name = side == 0 ? "PlayerLeader" : "RivalLeader";
            m_userThumnail.Add(icon);
        }
        BattleStartBtn.set_Btn(Texts.Gloval.Start, Touch_Start);
        m_PartyUnitList = new int[m_pMyPartyBtn.Length];
        for (var i = 0; i < m_pMyPartyBtn.Length; i++)
        {
            var combinations = CombieBuffListItem.Make(40);
            combinations.Node.SetParent(m_pMyPartyBtn[i].Node);
            combinations.Node.LocalPosition = new(0, -60, -1);
            m_combieIconList.Add(combinations);
            // The lambda needs a copy of its own: the loop variable is shared, so every button
            // would otherwise report the value it has after the loop.
            var slot = i;
            m_pMyPartyBtn[i].set_Btn(() => TouchSlotBtn(slot));
            var icon = UIManager.instance.MakeUnitIconObj(m_pMyPartyBtn[i].Node, DefineClass.gUIZFrontPos);
            icon.set_ColliderOn(false);
            m_myUnitIconList.Add(icon);
            // Survivors fill the slots in list order and the rest stay 0: four of them give a, b,
            // c, d, 0, 0, with d behind a. Any beyond the last slot get no place.
            if (i < rumble.battleLiveHeroLit.Count)
                m_PartyUnitList[i] = rumble.battleLiveHeroLit[i];
        }
        var rivals = rival?.unitLst ?? [];
        // Stops at whichever ends first, the slots or the surviving rivals, so the slots left over
        // get no icon.
        for (var j = 0; j < m_pEnemyPartyTr.Length && j < rumble.battleLiveMonLit.Count; j++)
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_pEnemyPartyTr[j], DefineClass.gUIZFrontPos);
            icon.Node.Name = $"Rival{j + 1}";
            icon.set_ColliderOn(false);
            // A survivor that matches no party unit leaves its icon blank.
            if (rivals.FirstOrDefault(unit => unit?.idx == rumble.battleLiveMonLit[j]) is { } unit)
                icon.set_UnitData(unit);
            m_enemyUnitIconList.Add(icon);
        }
    }

    /// <summary>
    /// Brings the lock, the combination lists and the icons into line with m_PartyUnitList. Prepare
    /// must have run, since icon i is matched with entry i.
    /// </summary>
    public void refreshPartyInfo()
    {
        BattleStartBtn.SetLocked(StartLock);
        set_CombieUnitList();
        for (var i = 0; i < m_myUnitIconList.Count; i++)
        {
            var hero = UserMain.instance.get_UnitData(m_PartyUnitList[i]);
            var icon = m_myUnitIconList[i];
            icon.Node.SetActive(hero is not null);
            // A hidden icon keeps its last unit, so a hero moved out of a slot and back is only
            // shown again. Only a different hero costs a new set_UnitData, which the bonus mark
            // must follow because it is looked up by the icon's unit.
            if (hero is null || icon.unitData == hero)
                continue;
            icon.set_UnitData(hero);
            RumbleManager.instance.Chk_UnitIconBuf(icon);
        }
    }

    /// <summary>
    /// The combinations depend on the whole party, so one swap can change any slot's list: all are
    /// released first, then refilled for slots with a hero if the party has any combination.
    /// </summary>
    void set_CombieUnitList()
    {
        UserMain.instance.setPartyCombieData(m_PartyUnitList);
        var any = UserMain.instance.partyCombieList.Count > 0;
        for (var i = 0; i < m_combieIconList.Count; i++)
        {
            m_combieIconList[i].Release();
            if (any && UserMain.instance.get_UnitData(m_PartyUnitList[i]) is { } hero)
                m_combieIconList[i].setUnit(hero.unitTableID);
        }
    }

    /// <summary>A first touch selects a slot, empty or not; a second swaps the two, or deselects the same one.</summary>
    public void TouchSlotBtn(int slot)
    {
        if (m_nSelSlotNum >= 0)
        {
            // Touching 1 and then 4 exchanges those two entries; touching 1 twice exchanges it
            // with itself, which changes nothing. Either way the selection ends.
            dragChangePartyUnit(m_nSelSlotNum, slot);
            m_pSelBtnIcon.SetActive(false);
            m_nSelSlotNum = -1;
            return;
        }
        m_nSelSlotNum = slot;
        m_pSelBtnIcon.SetActive(true);
        m_pSelBtnIcon.Position = m_pMyPartyBtn[slot].Node.Position + DefineClass.gUIZFrontPos;
    }

    /// <summary>
    /// A negative target leaves the party as it is. The source, and a target that is not negative,
    /// must be valid slots.
    /// </summary>
    public void dragChangePartyUnit(int from, int to)
    {
        if (to < 0)
            return;
        (m_PartyUnitList[from], m_PartyUnitList[to]) = (m_PartyUnitList[to], m_PartyUnitList[from]);
        refreshPartyInfo();
    }

    /// <summary>Why Start cannot start the final, or null: a hero in the back of a column needs one in its front.</summary>
    public EntryLock? StartLock =>
        Enumerable
            .Range(0, Columns)
            .Any(k =>
                k + Columns < m_PartyUnitList.Length && m_PartyUnitList[k] == 0 && m_PartyUnitList[k + Columns] != 0
            )
            ? new(Texts.PopUp.PartyNotReady)
            : null;

    /// <returns>True, having told the player why, when the final cannot start.</returns>
    public bool check_PartySettingErr() => !EntryLock.Passes(StartLock);

    void Touch_Start()
    {
        if (check_PartySettingErr())
            return;
        var rumble = RumbleManager.instance;
        // A copy, so that later swaps on this screen do not reach the party handed to the battle.
        // It is set before the dialog opens.
        GameData.battlePartyList = [.. m_PartyUnitList];
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            BattleStartArgs.Of(
                DungeonType.RumbleFinal,
                rumble.battleUser?.nkNm ?? "",
                rumble.battleUserFinalUnitLst.Sum(unit => unit.power)
            )
        );
        SoundManager.instance.playFxSound(SoundIndex.FX_PVPStart);
    }

    /// <summary>
    /// With no rival at all this is false, so leaving asks first.
    /// </summary>
    bool Friendly => RumbleManager.instance.battleUser is { bFriendBattle: true };

    /// <summary>
    /// True lets the caller close the screen; false means that the question has taken over, and its
    /// answer does the leaving. The argument decides where that leads: back one screen here, to the
    /// lobby from the home button.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        if (Friendly)
            return true;
        RumbleManager.instance.addRumbleAlerPopUp(false);
        return false;
    }

    public override bool Check_HomeBtnBack()
    {
        if (Friendly)
            return true;
        RumbleManager.instance.addRumbleAlerPopUp(true);
        return false;
    }

    public override void backPopUp()
    {
        foreach (var icon in m_userThumnail.Concat(m_myUnitIconList).Concat(m_enemyUnitIconList))
            Destroy(icon.Node);
        foreach (var combinations in m_combieIconList)
            combinations.Release();
    }

    /// <summary>Nothing a player does opens the final: this shows it after a made-up run.</summary>
    [Sample]
    static void Sample()
    {
        // The run has to be in RumbleManager before the screen is shown, because Prepare reads it
        // only once.
        RumbleSamples.Run();
        UIManager.instance.Replace(UI_InfoType.RumbleFinalEnterUI);
    }
}
