/*
 * Runs both ends of a rumble battle on one layout, with uiInfoType deciding which. When picking,
 * each choice goes through setAutoPartySet, which fills the next slot and starts Continue_pickAni;
 * that routine reveals rival parties and, after the third choice, starts the countdown to
 * BattleStart. The order is stored in GameData.battlePartyList, which the result screen later cuts
 * into threes again to rebuild the rows. There Continue_BattleResult plays the rounds, and only
 * then does a tap reach Continue, which hands the outcome to RumbleManager. SelectIdx, m_bPickAni
 * and m_bResultNextOn keep touches from acting out of turn.
 */
namespace Vantorel.Client.Pvp.Rumble;

/// <summary>
/// Before a rumble battle the player picks the order in which the three saved parties fight, as the rival's are shown;
/// after it, the same screen shows the three rounds one by one and then ends the run.
/// </summary>
public sealed partial class RumblePartyPickUI : UIBase
{
    const int Parties = 3;
    const int PartySize = 3;
    const float PickSeconds = 0.5f;
    const float RevealSeconds = 0.5f;
    const float PopSeconds = 0.75f;
    const float PopScale = 1.5f;
    const float RowPitch = 120;

    /// <summary>
    /// Only the two leader icons; the heroes' icons belong to their rows.
    /// </summary>
    readonly List<UnitIconObj> m_unitIconList = [];
    readonly RumblePartyPickListItem[] ReadyParty = new RumblePartyPickListItem[Parties];
    readonly RumblePartyPickListItem[] PlayerParty = new RumblePartyPickListItem[Parties];

    /// <summary>The player's three places, in the order the parties fight.</summary>
    internal IReadOnlyList<RumblePartyPickListItem> PlayerSlots => PlayerParty;
    readonly RumblePartyPickListItem[] RivalParty = new RumblePartyPickListItem[Parties];
    /// <summary>
    /// The saved parties already placed, by index, so that none is used twice.
    /// </summary>
    readonly HashSet<int> SelectChkDic = [];
    RumbleBattleUser? m_pBattleUser;
    /// <summary>
    /// True while a touched pick waits for its reveal; touches and the automatic choice do nothing
    /// meanwhile.
    /// </summary>
    bool m_bPickAni,
        m_bResultNextOn,
        readyMade;

    /// <summary>
    /// The slot to fill next, 0 to 2; 3 once all are filled and 4 when the countdown routine has
    /// begun.
    /// </summary>
    public int SelectIdx { get; private set; }

    /// <summary>The countdown's ring, shown between the last pick and the first battle.</summary>
    public Node Countdown => TimerObj;

    public bool ResultsShown => m_bResultNextOn;
    bool IsResult => uiInfoType == UI_InfoType.RumbleResultUI;
    bool Friendly => m_pBattleUser is { bFriendBattle: true };

    public override ScreenFrame? Frame => ScreenFrame.Bare;

    public override void BringIn()
    {
        base.BringIn();
        // The routines and rows belong to the first showing; coming back to the screen must not
        // build them again.
        if (m_bInit)
            return;
        m_bInit = true;
        // Held from here on, so the screen keeps this rival even if the manager is given another.
        m_pBattleUser = RumbleManager.instance.battleUser;
        var user = UserMain.instance;
        var leader = user.get_UnitData(user.RepMonIdx);
        MakeLeader(
            ThumIconTr[0],
            "PlayerLeader",
            icon =>
            {
                if (leader is not null)
                    icon.set_UnitData(leader.unitTableID, true);
            }
        );
        MakeLeader(
            ThumIconTr[1],
            "RivalLeader",
            icon =>
            {
                if (m_pBattleUser is { } rival)
                    icon.set_UnitData(rival.RepMonIdx, rival.RepMonLv, rival.RepMonEvIdx, 0);
            }
        );
        NickNameText[0].Text = user.playerNickName;
        NickNameText[1].Text = m_pBattleUser?.nkNm ?? "";
        RumblePointText[0].Text = $"{Texts.Rumble.PointsLabel}: {RumbleManager.player?.RumbP ?? 0}";
        RumblePointText[1].Text = $"{Texts.Rumble.PointsLabel}: {m_pBattleUser?.RumbP ?? 0}";
        TimerObj.SetActive(false);
        UiTextList[0].Text = Texts.Rumble.Title;
        UiTextList[1].Text = Texts.Rumble.ChooseOrder;
        for (var r = 0; r < Parties; r++)
            UiTextList[2 + r].Text = Texts.Rumble.RoundNumber(r + 1);
        // Both modes need these six rows, empty at first; the set-up that follows fills them, or
        // leaves that to the picks.
        for (var p = 0; p < Parties; p++)
        {
            PlayerParty[p] = MakeRow(RumblePartyPickListItem.PickPath, PartyTr[0], p);
            RivalParty[p] = MakeRow(RumblePartyPickListItem.RivalPath, PartyTr[2], p);
        }
        if (IsResult)
            SetUpResults();
        else
            SetUpPick();
    }

    void MakeLeader(Node anchor, string name, Action<UnitIconObj> show)
    {
        var icon = UIManager.instance.MakeUnitIconObj(anchor);
        icon.Node.Name = name;
        show(icon);
        icon.set_ColliderOn(false);
        m_unitIconList.Add(icon);
    }

    /// <summary>
    /// Rows stand below each other by RowPitch, and the name is the last part of the path with a
    /// number from 1, such as RumblePartyPickListItem1.
    /// </summary>
    static RumblePartyPickListItem MakeRow(string path, Node parent, int row)
    {
        var item = Resources.Instantiate<RumblePartyPickListItem>(path, parent);
        item.Node.LocalPosition = new(0, -RowPitch * row, -1);
        item.Node.Name = $"{System.IO.Path.GetFileName(path)}{row + 1}";
        item.init();
        return item;
    }

    /// <summary>
    /// Party 1 takes entries 3 to 5. A list that is too short gives a smaller or empty party
    /// instead of failing.
    /// </summary>
    static List<UnitData?> PartyOf(IReadOnlyList<UnitData?> list, int party) =>
        [.. list.Skip(party * PartySize).Take(PartySize)];

    /// <summary>
    /// Empty slots are dropped before the list is cut into threes, so the parties match the saved
    /// ones only when all nine are set, as RumbleManager.HasFullParty demands. An id without a unit
    /// stays as null and holds its place.
    /// </summary>
    List<UnitData?> Saved =>
        [
            .. UserMain
                .instance.get_monParties(PartyType.Rumble)
                .Where(id => id != 0)
                .Select(UserMain.instance.get_UnitData),
        ];

    List<UnitData?> Rivals => [.. m_pBattleUser?.unitLst ?? []];

    /// <summary>A pick fills the slot; the player's and the rival's slots pop as they fill during the pick.</summary>
    void SetPartyData(RumblePartyPickListItem row, IEnumerable<UnitData?> heroes, bool pop)
    {
        row.set_Data(heroes);
        if (!pop)
            return;
        // Starts at one and a half times its size and settles back to normal, so the tween must
        // follow this line.
        row.Node.LocalScale = new(PopScale);
        Tween.Scale(row.Node, Vector3.One, PopSeconds).Ease(Easing.OutQuart);
        SoundManager.instance.playFxSound(SoundIndex.FX_Rumble_result);
    }

    void SetUpPick()
    {
        SelectIconTras.SetActive(false);
        AutoSettingBtn.set_Btn(Texts.StageUI.AutoParty, Touch_AutoPartySet);
        // Read once, since the property builds a new list each time.
        var saved = Saved;
        for (var p = 0; p < Parties; p++)
        {
            var row = ReadyParty[p] = MakeRow(RumblePartyPickListItem.ReadyPath, PartyTr[1], p);
            row.set_Data(PartyOf(saved, p));
            // Each handler needs its own copy; the loop variable would be 3 for all of them by the
            // time of a touch.
            var index = p;
            row.touchItem.set_Btn(() => Touch_PartySelect(index));
        }
        // Until this is set the entries of ReadyParty are null, as they stay on the result screen;
        // backPopUp goes by it.
        readyMade = true;
        PlayerParty[0].set_InfoData(1);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_RUMBLE_PARTYSELECT);
    }

    /// <summary>
    /// The player's own touch, with a pause before the reveal. Two are enough: the third party
    /// follows by itself.
    /// </summary>
    public void Touch_PartySelect(int index)
    {
        if (m_bPickAni || SelectIdx > 2)
            return;
        setAutoPartySet(index, PickSeconds);
    }

    /// <summary>
    /// Places saved party index in slot SelectIdx. Callers must make sure that SelectIdx is at most
    /// 2; a party already placed is ignored. With aniTime 0 the reveals that follow do not wait.
    /// </summary>
    public void setAutoPartySet(int index, float aniTime)
    {
        if (!SelectChkDic.Add(index))
            return;
        var ready = ReadyParty[index];
        // The heroes are taken from the ready row's icons, so that row must keep them until it has
        // been read; it is only dimmed here and hidden after the last pick.
        SetPartyData(PlayerParty[SelectIdx], ready.m_unitIconList.Select(icon => icon.unitData), pop: true);
        ready.set_InfoData(2);
        SelectIdx++;
        if (SelectIdx > 2)
            SelectIconTras.SetActive(false);
        else
        {
            PlayerParty[SelectIdx].set_InfoData(1);
            SelectIconTras.SetActive(true);
            // The frame moves to the slot that is now next; it first appears after the first pick.
            SelectIconTras.Position = PlayerParty[SelectIdx].Node.Position;
        }
        // The count is passed by value, so the routine acts on its own pick even if SelectIdx has
        // moved on during its wait.
        var steps = Continue_pickAni(SelectIdx, aniTime);
        StartRoutine(steps);
    }

    /// <summary>Reveals the rival's parties: the first two after the first pick, the last after the second.</summary>
    IEnumerator<Wait> Continue_pickAni(int selectIdx, float aniTime)
    {
        if (aniTime > 0)
        {
            m_bPickAni = true;
            yield return Wait.Seconds(aniTime);
            // Has to be lifted before the switch: case 2 calls Touch_AutoPartySet, which does
            // nothing while it is set.
            m_bPickAni = false;
        }
        switch (selectIdx)
        {
            case 1:
                SetPartyData(RivalParty[0], PartyOf(Rivals, 0), pop: true);
                if (aniTime > 0)
                    yield return Wait.Seconds(RevealSeconds);
                SetPartyData(RivalParty[1], PartyOf(Rivals, 1), pop: true);
                break;
            case 2:
                // One party is left, so it is placed without a touch. That pick starts its own
                // routine with case 3, and the rival's last party is revealed alongside it.
                Touch_AutoPartySet();
                if (aniTime > 0)
                    yield return Wait.Seconds(RevealSeconds);
                SetPartyData(RivalParty[2], PartyOf(Rivals, 2), pop: true);
                break;
            // The ready rows and the round names share the middle of the screen, so one goes
            // before the other comes.
            case 3:
                foreach (var row in ReadyParty)
                    row.Node.SetActive(false);
                ResultObject.SetActive(true);
                StartRoutine(Continue_BattleStart());
                break;
        }
    }

    /// <summary>
    /// Fills the remaining slots at random, from the button or after the second pick. Each call to
    /// setAutoPartySet raises SelectIdx, which ends the loop; if the routine of the second pick has
    /// placed the last party already, the test stops here too.
    /// </summary>
    public void Touch_AutoPartySet()
    {
        while (!m_bPickAni && SelectIdx <= 2)
        {
            var open = Enumerable.Range(0, Parties).Where(p => !SelectChkDic.Contains(p)).ToList();
            if (open.Count == 0)
                return;
            setAutoPartySet(open[Rng.Range(0, open.Count)], 0);
        }
    }

    /// <summary>
    /// Waits 1 second, opens the ring in 0.2 and counts 3, 2, 1 at 0.7 each, so the battle starts
    /// after about 3.3 seconds.
    /// </summary>
    IEnumerator<Wait> Continue_BattleStart()
    {
        SelectIdx = 4;
        yield return Wait.Seconds(1);
        TimerObj.SetActive(true);
        TimerText.Text = "";
        TimerObj.LocalScale = new(1, 0, 1);
        Tween.Scale(TimerObj, Vector3.One, 0.2f);
        yield return Wait.Seconds(0.2f);
        for (var n = 3; n >= 1; n--)
        {
            TimerText.Text = $"{n}";
            TimerText.Node.LocalScale = new(3);
            Tween.Scale(TimerText.Node, Vector3.One, 0.5f);
            SoundManager.instance.playFxSound(SoundIndex.FX_CountDown);
            yield return Wait.Seconds(0.7f);
        }
        TimerText.Text = "";
        // The ring is flattened but stays active, so Leave goes on refusing while the intro opens.
        Tween.Scale(TimerObj, new Vector3(1, 0, 1), 0.2f);
        BattleStart();
    }

    /// <summary>The fighting order is the order of the player's slots.</summary>
    public void BattleStart()
    {
        // Slot by slot, three ids each: the result screen finds the heroes of round p at p * 3 to
        // p * 3 + 2, so this order must hold until then.
        GameData.battlePartyList =
        [
            .. PlayerParty.SelectMany(row => row.m_unitIconList.Select(icon => icon.unitData?.idx ?? 0)),
        ];
        PopUpManager.instance.releaseAllPopUp();
        // Closes whatever was opened over this screen, so that the intro comes up above it. Max
        // ends the loop as well, in case this kind never turns up.
        while (UIManager.instance.NowKind != uiInfoType && UIManager.instance.NowKind != UI_InfoType.Max)
            UIManager.instance.release_UI();
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            BattleStartArgs.Of(DungeonType.Rumble, m_pBattleUser?.nkNm ?? "", m_pBattleUser?.MonFP ?? 0)
        );
        SoundManager.instance.playFxSound(SoundIndex.FX_PVPStart);
    }

    /// <summary>
    /// Rebuilds both sides from the battle that was fought, without pop or sound, and hides the
    /// verdicts and arrows that the routine then shows round by round.
    /// </summary>
    void SetUpResults()
    {
        m_bResultNextOn = false;
        AutoSettingBtn.Node.SetActive(false);
        UiTextList[1].Text = TextData.EmptySpace;
        // A unit that is not found stays as null, so the later parties keep their places in the
        // cut.
        var fought = GameData.battlePartyList.Select(UserMain.instance.get_UnitData).ToList();
        for (var p = 0; p < Parties; p++)
        {
            SetPartyData(PlayerParty[p], PartyOf(fought, p), pop: false);
            SetPartyData(RivalParty[p], PartyOf(Rivals, p), pop: false);
        }
        ResultObject.SetActive(true);
        foreach (var verdict in ResultSprite)
            verdict.Node.SetActive(false);
        foreach (var arrow in ArrowObjList)
            arrow.SetActive(false);
        StartRoutine(Continue_BattleResult());
    }

    IEnumerator<Wait> Continue_BattleResult()
    {
        var rumble = RumbleManager.instance;
        yield return Wait.Seconds(0.2f);
        var (mine, theirs) = (0, 0);
        for (var r = 0; r < Parties; r++)
        {
            // The fallen are marked first, the player's and then the rival's, so that the verdict
            // comes after its cause; each Wait.For holds the round until its marks are done.
            yield return Wait.For(Continue_SetUnitIcon(PlayerParty[r].m_unitIconList, rumble.battleLiveHeroLit));
            yield return Wait.For(Continue_SetUnitIcon(RivalParty[r].m_unitIconList, rumble.battleLiveMonLit));
            // Anything but a win counts for the rival. Win, loss, win lights arrows 0, 3 and 4 and
            // moves the title through 1 : 0, 1 : 1 and 2 : 1.
            var won = rumble.battleResult.ElementAtOrDefault(r) == BattleResult.Win;
            var verdict = ResultSprite[r];
            verdict.Node.SetActive(true);
            verdict.SetSprite(won ? WinSprite : LoseSprite);
            SoundManager.instance.playFxSound(SoundIndex.FX_Rumble_result);
            ArrowObjList[won ? 2 * r : 2 * r + 1].SetActive(true);
            verdict.Node.LocalScale = new(3);
            Tween.Scale(verdict.Node, Vector3.One, 0.8f).Ease(Easing.OutBounce);
            if (won)
                mine++;
            else
                theirs++;
            UiTextList[0].Text = $"{mine} : {theirs}";
            yield return Wait.Seconds(0.6f);
        }
        // The board waits for a tap, so it says so.
        UiTextList[1].Text = Texts.Rumble.TapToGoOn;
        m_bResultNextOn = true;
    }

    /// <summary>
    /// Marks the heroes whose id is not among the survivors, a tenth of a second apart; survivors
    /// take no time.
    /// </summary>
    static IEnumerator<Wait> Continue_SetUnitIcon(IReadOnlyList<UnitIconObj> icons, List<int> survivors)
    {
        foreach (var icon in icons)
        {
            if (survivors.Contains(icon.unitIdx))
                continue;
            icon.set_Death(true);
            icon.DeathMark.LocalScale = new(2);
            Tween.Scale(icon.DeathMark, Vector3.One, 0.5f).Ease(Easing.OutBounce);
            yield return Wait.Seconds(0.1f);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsResult || !m_bResultNextOn || PopUpManager.instance.get_PopNum() > 0 || !Input.MouseHeld())
            return;
        // Cleared before going on, because the button is still held in the next frames and would
        // end the run again.
        m_bResultNextOn = false;
        Continue();
    }

    public void Continue()
    {
        var rumble = RumbleManager.instance;
        // The board closes first, so that the final result opens over what lay beneath it.
        UIManager.instance.release_UI();
        // A won run passes on a copy of the survivors, from which the manager works out points; a
        // lost one passes none.
        if (rumble.RunWon)
            rumble.setRumbleFinalResult(BattleResult.Win, [.. rumble.battleLiveHeroLit]);
        else
            rumble.setRumbleFinalResult(BattleResult.Lose, null);
    }

    /// <summary>
    /// As on the final's screen, true lets the caller close this one, and false means that the
    /// leaving is refused or handled here.
    /// </summary>
    public override bool Check_BackKeyEvent() => Leave(home: false);

    public override bool Check_HomeBtnBack() => Leave(home: true);

    /// <summary>
    /// Not during the countdown. A ranked match asks before it is given up; a friendly one is left at once, and after
    /// its battle that lets the battle go.
    /// </summary>
    bool Leave(bool home)
    {
        if (TimerObj.IsActiveSelf)
            return false;
        if (!Friendly)
        {
            RumbleManager.instance.addRumbleAlerPopUp(home);
            return false;
        }
        // Before a friendly battle there is nothing to let go, so the caller may simply close the
        // screen.
        if (!IsResult)
            return true;
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        Main.Instance.set_State(MainState.EndGame);
        return false;
    }

    /// <summary>
    /// Leader icons are destroyed here and each row destroys its own. The null test covers a screen
    /// closed before BringIn made its rows.
    /// </summary>
    public override void backPopUp()
    {
        foreach (var icon in m_unitIconList)
            Destroy(icon.Node);
        foreach (var row in PlayerParty.Concat(RivalParty).Concat(readyMade ? ReadyParty : []))
            if (row != null)
                row.Release();
    }

    /// <summary>
    /// The pick against a made-up rival, or the rounds of a made-up run, over the player's own season as the server has
    /// it.
    /// </summary>
    [Sample]
    static StagedSample Sample(UI_InfoType kind) =>
        RumbleSamples.WithSeason(() =>
        {
            // The made-up data has to be in place before the screen is shown, since BringIn takes
            // the rival from RumbleManager once and does not look again.
            if (kind == UI_InfoType.RumbleResultUI)
                RumbleSamples.Run();
            else
                RumbleSamples.Mirror();
            UIManager.instance.Replace(kind);
        });
}
