/*
 * Drives the result screen after a stage as a small state machine. BringIn does the setup once,
 * then enters StarEffect on a win or goes straight to End on a defeat. set_State does the work of
 * entering a state; OnUpdate checks each frame whether that state is over and moves on through
 * set_Next. m_fRunTime holds the seconds spent in the current state. With auto-repeat on, a window
 * left open is closed after PatienceSeconds, so the sequence reaches End, where the countdown
 * starts.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>The end of a stage, over its battlefield. A win plays its rewards in turn; a defeat offers the growth guide.</summary>
public sealed partial class Result_Stage : UIBase
{
    /// <summary>In the order in which they are passed.</summary>
    public enum State
    {
        None,
        StarEffect,
        UnitExp,
        UserLevelUp,
        GetItem,
        End,
    }

    const float UnitExpSeconds = 1.5f;

    /// <summary>How long auto-repeat leaves a window open that the player would have to close.</summary>
    const float PatienceSeconds = 2;
    const float TitleSeconds = 0.5f;

    /// <summary>
    /// Null stands for no open item window: it lets GetItem end and lets the back key act as the OK
    /// button.
    /// </summary>
    ResultGetItem? m_ResultGetItem;
    float m_fRunTime;

    public State m_State { get; private set; }

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;
    static StageManager Stage => StageManager.instance;
    static StoryManager Story => StoryManager.instance;
    static PopUpManager Popups => PopUpManager.instance;
    static bool PlayerLevelledUp => GameData.PreTeamLevel < UserMain.instance.playerLv;

    bool Won => uiInfoType == UI_InfoType.BattleWin;
    bool OffersNextStage => Won && Dungeon is { isScenario: true, bDropPos: false };
    static int NextStage => TableDataManager.Instance.get_NextStageTable(Dungeon.stageIndex);

    public override void BringIn()
    {
        base.BringIn();
        // The base call runs on each entry, but the rest must run once: a second pass would
        // restart the states and replay the sound.
        if (m_bInit)
            return;
        m_bInit = true;
        Atmosphere.Ambient = Color.Gray;
        TimeManager.instance.set_TimeState(TimeState.Normal);
        init();
        SoundManager.instance.playFxSound(Won ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);

        var entrance = Tween.Scale(title.Scaled(0), Vector3.One, TitleSeconds).Ease(Easing.OutBack);
        if (Won)
        {
            Story.TutoBtnAdd(TUTO_BTN.NEXTBATTLE_BTN, m_Btn_Ok);
            Story.TutoBtnAdd(TUTO_BTN.RESULT_LOBBY_BTN, m_btnLobby);
            Story.TutoBtnAdd(TUTO_BTN.RESULT_DMGINFO_BTN, m_battleInfoBtn);
        }
        else
        {
            // The guide waits for the title's half-second entrance, since it opens from the
            // tween's completion.
            entrance.OnComplete(TouchGrowUpGuide);
            Story.TutoBtnAdd(TUTO_BTN.UI_UNITGROW_OK_BTN, m_Btn_Ok);
        }
        set_State(Won ? State.StarEffect : State.End);
    }

    public override void backPopUp() => Popups.clearEpicQuestShow();

    public override bool isEpicComPopupShow() => false;

    /// <summary>The key that closes the window of items must not leave the screen as well.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (m_ResultGetItem == null)
            TouchOkBtn();
        return false;
    }

    protected override void OnUpdate()
    {
        m_fRunTime += Time.Delta;
        // The time counts from entry into the current state, so each window gets its own two
        // seconds.
        bool impatient = m_bAutoBattle && m_fRunTime >= PatienceSeconds;
        switch (m_State)
        {
            // A guard belongs only to its own label. StarEffect has none, so it ends on the first
            // update after it is entered, while its stars and bar play on into UnitExp.
            case State.StarEffect:
            case State.UnitExp when m_fRunTime >= UnitExpSeconds:
            case State.UserLevelUp when Popups.get_PopNum() == 0:
            case State.GetItem when m_ResultGetItem == null:
                set_Next();
                break;
            case State.UserLevelUp when impatient:
                Popups.releaseAllPopUp();
                set_Next();
                break;
            // The case above has already taken a null m_ResultGetItem, so the window exists here.
            // Keep this order, or the call below could meet null.
            case State.GetItem when impatient:
                m_ResultGetItem.set_Close();
                set_Next();
                break;
        }
    }

    void init()
    {
        // Shown only when the table names the current stage as its own next stage, after a win
        // that offers one.
        m_BtnClose.Node.SetActive(OffersNextStage && NextStage == Dungeon.stageIndex);
        if (m_BtnClose.Node.IsActiveSelf)
            Story.TutoBtnAdd(TUTO_BTN.RESULT_CLOSE_BTN, m_BtnClose);
        if (OffersNextStage)
        {
            m_Btn_Ok.Caption.Text = Texts.Gloval.NextStage;
            m_Btn_Ok.Icon.SetSprite(NextIcon);
        }
        m_Btn_Retry.Node.SetActive(Dungeon.dungeonType is not (DungeonType.CombieDungeon or DungeonType.Maze));
        if (Won && Dungeon.isScenario)
            EventBuffIconObj.ShowActiveBonuses(m_BuffIconTr);
        DecideAutoRepeat();
    }

    /// <summary>
    /// Adds one to the enum value, so the states must stay contiguous: UnitExp (2) leads to
    /// UserLevelUp (3). OnUpdate has no case for End, which keeps it from stepping past the last
    /// value.
    /// </summary>
    void set_Next() => set_State(m_State + 1);

    /// <summary>
    /// The state and its clock are set before the entry work, because that work can call set_Next,
    /// which reads m_State. Without a level-up, entering UserLevelUp (3) enters GetItem (4) inside
    /// the same call, so nothing that depends on the state should follow the switch.
    /// </summary>
    void set_State(State state)
    {
        (m_State, m_fRunTime) = (state, 0);
        ResultParts.ShowExits(
            [m_Btn_Ok, m_btnLobby, m_Btn_Retry, m_BtnClose],
            state == State.End,
            state == State.GetItem && Won
        );
        // The comparison relies on the enum order and holds in End too, so the button stays
        // available after the item window has closed.
        if (Won)
            m_Btn_GetItem.SetAvailableElseSilent(state >= State.GetItem);

        switch (state)
        {
            case State.StarEffect:
                stars.set_Star(Stage.stageStarNum);
                teamExp.Play(Stage.BeforUserExp);
                break;
            case State.UnitExp:
                Set_ResultUnit();
                break;
            case State.UserLevelUp when PlayerLevelledUp && Dungeon.dungeonType != DungeonType.GuildRaid:
                Popups.addPopDialog(PopUpUI.UserLevelUpPopup);
                break;
            // Reached when the guard above fails: no level gained, or a guild raid, which shows no
            // level-up window.
            case State.UserLevelUp:
                set_Next();
                break;
            case State.GetItem:
                TouchGetItemBtn();
                break;
            case State.End:
                if (Won)
                    OfferTutorials();
                // Read after OfferTutorials, which calls AutoBattleClose when a tutorial plays;
                // starting the countdown earlier would put it ahead of that call.
                if (m_bAutoBattle)
                    countdown = StartRoutine(autoCountDown());
                break;
        }
    }

    /// <summary>Each hero's experience stands under its figure, all on the line of the first.</summary>
    void Set_ResultUnit()
    {
        // Tells a shared gain from none at all. With gains of 120 and 0 the second hero's card
        // shows the share text; with 0 and 0 both show a plain gain of 0.
        bool anyGained = Stage.GetUnitExpInfo.Values.Any(gain => gain > 0);
        float? line = null;
        foreach (int index in Stage.GetUnitId.Count > 0 ? Stage.GetUnitId : [.. GameData.battlePartyList])
        {
            // Index 0 and heroes that are not found get no card, and do not set the common line
            // either.
            if (index == 0 || UnitManager.instance.findHeroByUnitIdx(0, index) is not { } hero)
                continue;
            var feet = ResultUnitTr.ToLocalPoint(CameraManager.instance.ToInterface(hero.get_Pos()));
            // Only the first hero found sets the height, held to at least LowestHeroLine; later
            // cards take just their X from their own hero.
            line ??= MathF.Max(feet.Y, LowestHeroLine);

            var icon = Resources
                .Instantiate<Result_UnitIconObj>(Result_UnitIconObj.Path, ResultUnitTr)
                .At(feet.X, line.Value);
            int gain = Stage.GetUnitExpInfo.GetValueOrDefault(index);
            // The figure goes in before the data, which starts the count whose level-up effect is
            // placed on it.
            icon.set_UnitTr(hero.get_transform);
            icon.Set_ResultUnitIconData(index, gain, share: anyGained && gain == 0);
        }
    }

    void OfferTutorials()
    {
        // On the first-hero stage the result tutorial waits until the drops include an item of
        // type Mon; other stages ask for it unconditionally.
        if (
            Dungeon.stageIndex != GameData.GETFIRSTHEROSTAGE
            || Stage.GetItemListInfo.Exists(item => item.itemType == ItemType.Mon)
        )
            Story.check_tutostart(STORY_START_POINT.STG_RESULT_UI, Dungeon.stageIndex);
        // The level tutorial is tried only if the stage's own did not start, so the two do not
        // overlap.
        if (!Story.isPlay && PlayerLevelledUp)
            Story.check_tutostart(STORY_START_POINT.LEVEL, UserMain.instance.playerLv);

        // A running tutorial rules out the review window, which also needs auto-repeat off, no
        // stored ReviewOpen setting, and stage 9 or 10 of the first easy world.
        if (Story.isPlay)
            AutoBattleClose();
        else if (
            !m_bAutoBattle
            && !Settings.Has(TextData.ReviewOpen)
            && Dungeon is { dungeonType: DungeonType.DungeonEasy, worldNum: 1, stageNum: 9 or 10 }
        )
            Popups.addPopDialog(PopUpUI.GameEvalPop);
    }

    /// <summary>
    /// A story stage on its field, as its end reply leaves it: won, the player's furthest cleared stage with their stars
    /// on it, its drops, the main party lined up and its experience; lost, the main party fallen on it.
    /// </summary>
    [Sample]
    static StagedSample Sample(UI_InfoType kind) =>
        kind == UI_InfoType.BattleWin
            ? ResultSamples.WonStage(() => ResultSamples.OpenAfterBattle(kind))
            : new(
                ready =>
                {
                    // The stage is selected before the field is built, and ready is called only
                    // once the defeat is in place.
                    ResultSamples.SelectFurthestStage();
                    BattleSamples.Field(() =>
                    {
                        BattleManager.instance.battleResult = BattleResult.Lose;
                        BattleSamples.Lost();
                        ready();
                    });
                },
                () => ResultSamples.OpenAfterBattle(kind),
                () => { }
            );
}
