/*
 * Plays a script as a list of steps. StartStory loads the group and enters StoryProcess, which
 * hands the step at SubIdx to Begin. A step that is done at once goes straight to Next, while one
 * that waits is completed by OnUpdate or by a call to Next from elsewhere. Next either starts the
 * delay that OnUpdate counts down, or calls Advance, which tidies up, moves SubIdx and enters
 * StoryProcess again. Running past the last step leads to EndStory. A non-null mainGroup is what
 * marks a story as playing, so code that uses Step must check it first.
 */
using static Vantorel.Client.Story.Scripts.STORYKIND;

namespace Vantorel.Client.Story.Playback;

/// <summary>Plays one story at a time, step by step, and at its end puts back whatever the story changed.</summary>
public sealed partial class StoryManager : Singleton<StoryManager>
{
    const float EndLockSeconds = 0.3f;

    /// <summary>A new step takes no input for this long, so that a double click cannot pass two.</summary>
    const float SettleSeconds = 0.25f;

    /// <summary>
    /// Index into StoryLst. After the last step it equals the list's length, and subData then reads
    /// as null.
    /// </summary>
    int SubIdx;
    StoryGroupData? mainGroup;
    Node? m_parent;
    Node? m_pInputLock;
    /// <summary>
    /// Seconds left before the next step. Above zero, the current step is already complete, so Next
    /// and input are refused.
    /// </summary>
    float NextDelayTImer;
    double _stepStart;

    /// <summary>The story belongs to a battle, and hands control back to it when it ends.</summary>
    bool m_bBattleReset;

    public bool isPlay => mainGroup != null;
    /// <summary>
    /// Null both without a story and past the last step. StoryProcess takes that null as the end of
    /// the script.
    /// </summary>
    public StorySubData? subData => mainGroup?.StoryLst.ElementAtOrDefault(SubIdx);

    /// <summary>The key of the story that is playing.</summary>
    public string? Playing => mainGroup?.GetSaveKey();
    public bool isSTG_BEGIN { get; private set; }
    public bool SKIPOFF { get; private set; }

    /// <summary>Whether the current step has been there long enough to be answered.</summary>
    public bool TakesInput => isPlay && NextDelayTImer <= 0 && Time.UnscaledElapsed - _stepStart >= SettleSeconds;

    /// <summary>Holds everything that a story makes, and goes with the story.</summary>
    public Node parent => m_parent != null ? m_parent : m_parent = new Node("STORY_OBJECT_LIST", Node);

    static BattleManager Battle => BattleManager.instance;
    static UserMain Player => UserMain.instance;

    /// <summary>The first tutorial ends while its battle is still loading, and must not push that battle on.</summary>
    bool OwnsBattle =>
        m_bBattleReset
        && Main.Instance.MainState == MainState.Game
        && Battle.battleState is > BattleState.InitBattle and < BattleState.ReleaseBattle;

    /// <summary>
    /// Unlike subData this throws when no story plays or the index has passed the end.
    /// </summary>
    StorySubData Step => mainGroup!.StoryLst[SubIdx];

    bool ReadOn => TakesInput && (Input.MouseDown() || Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Return));

    /// <summary>
    /// Does nothing while another story plays, in the review version, or when the key has no
    /// script, so callers need not check first.
    /// </summary>
    public void StartStory(STORY_START_POINT start, string key, UIOPENTUTO kind = UIOPENTUTO.None)
    {
        if (
            isPlay
            || DefineClass.ISReviewVersion
            || StoryScriptData.LoadData(key, Main.Instance.Language) is not { } group
        )
            return;
        // In a battle replay only scripts that ask for the player's hand are refused; one that
        // merely tells something still plays.
        if (Main.Instance.MainState == MainState.Game && Battle.isReplayDungeonType && group.check_Tuto())
            return;

        if (start == STORY_START_POINT.FIRST_MEMBER_JOIN)
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_IntroStart);
        // Cuts the list down to a single step drawn at random. A script with one step is left
        // alone.
        if (kind == UIOPENTUTO.UI_SevneDay && group.StoryLst.Count > 1)
            group.StoryLst = [group.StoryLst[Rng.Range(0, 2)]];

        (mainGroup, SubIdx, SKIPOFF, isSTG_BEGIN) = (group, 0, false, start == STORY_START_POINT.STG_BEGIN);
        // Start points outside this list count as the battle's own: GAME_STAGE gives true and
        // LEVEL gives false. UI_SoulTowerDf_InGame gives true even when it starts as UI_OPEN. A
        // start point added to the enum belongs to the battle unless it is listed here.
        m_bBattleReset =
            kind == UIOPENTUTO.UI_SoulTowerDf_InGame
            || start
                is not (
                    STORY_START_POINT.LEVEL
                    or STORY_START_POINT.STG_RESULT_UI
                    or STORY_START_POINT.UI_OPEN
                    or STORY_START_POINT.EPICQUESTCOM
                );
        TimeManager.instance.set_TimeState(TimeState.Normal);
        // The chat, and a profile or a hero opened from it, would stand over the story and keep its steps from input.
        UIManager.instance.BackOutOf(UI_InfoType.UI_Chatting);
        // Has to come last, because the first steps may complete, or even end the story, inside
        // this call.
        StoryProcess();
    }

    /// <summary>Completes the current step. The next one starts at once, or after this one's delay.</summary>
    public void Next()
    {
        // A second call during the delay is dropped; otherwise one step could be completed twice
        // and the next one lost.
        if (!isPlay || NextDelayTImer > 0)
            return;
        // With a delay of 0.5 the finished step stays current until OnUpdate has counted the half
        // second down; with 0 the next one begins inside this call.
        if (Step.NextDelayTimer > 0)
            NextDelayTImer = Step.NextDelayTimer;
        else
            Advance();
    }

    public void TouchSkipStory()
    {
        if (isPlay)
            EndStory();
    }

    public void EndStory()
    {
        // Makes a second call harmless, whether the story ran out, failed a check or was skipped.
        if (mainGroup == null)
            return;
        // Needs the key, so it must run before mainGroup is cleared below.
        ThirdPartyManager.instance.send_TotuEvent(start: false, mainGroup.GetSaveKey());
        StartRoutine(touchLock(EndLockSeconds));
        // A wait cut short gives back the input it took.
        UIManager.instance.GiveInput(this);
        (mainGroup, NextDelayTImer, deleyTime) = (null, 0, 0);
        DropPress();

        Cameras.shakeCamera(0, 0, default);
        // The camera is put back only when both saved vectors are set; a zero vector counts as
        // nothing saved.
        if (OwnsBattle && StorySubData.IsSet(MainCameraSavePos) && StorySubData.IsSet(MainCameraSaveAngle))
            Cameras.finish_Round(true);

        EndPointing();
        StopPadHint();
        CloseMonsterInfo();
        RestoreMusic();
        start_BRING_ALLUI();
        set_ReGameSpeed();
        set_AllDeleteGameObject();
        ForgetBoxes();
        // Uses the field and not the property, which would make a new node just to destroy it.
        // Clearing the field lets the next story make its own.
        Destroy(m_parent);
        m_parent = null;

        // Comes after the clean-up, so the battle takes over with isPlay already false and the
        // story's objects released.
        if (OwnsBattle)
            Battle.set_EndStory();
    }

    protected override void SetUp()
    {
        // Sits one unit in front of the nearest interface depth and starts inactive; touchLock
        // switches it on for a moment when a story ends.
        m_pInputLock = new Node("InputLock", Node)
        {
            Layer = GameLayers.GUI,
            Position = UIDepth.Origin with { Z = UIDepth.Nearest + 1 },
        };
        m_pInputLock.Add(new BoxCollider { Size = new(2560, 1560, 1) });
        m_pInputLock.SetActive(false);
        Init();
    }

    protected override void OnUpdate()
    {
        // Advance may begin a new step or end the story within this frame, which is why the state
        // is tested again below before any step is polled.
        if (isPlay && NextDelayTImer > 0 && (NextDelayTImer -= Time.Delta) <= 0)
            Advance();
        if (!isPlay || NextDelayTImer > 0)
            return;

        // Only kinds that must be watched frame by frame have a case. A waiting kind without one,
        // such as UNIT_TALK_BOX, stays until something else calls Next.
        switch (Step.kind)
        {
            case STORYKIND.TUTO_BTN:
                update_TUTO_BTN();
                break;
            case SELECT_SETPARTY_UNITICON:
                update_SELECT_SETPARTY_UNITICON();
                break;
            case DELAY_TIME:
                update_DELAY_TIME();
                break;
            case DARK_IMG_SHOW or DARK_IMG_HIDE:
                update_DARK_IMG();
                break;
            case FUNCTION_CALL:
                UpdateFunction();
                break;
            case MAP_LOAD when CastleManager.instance.isMapInfo:
            case TUTO_SUB_TALKBOX_MAKE when ReadOn:
                Next();
                break;
        }
    }

    /// <summary>A press that answered one step must not go on to click whatever comes next.</summary>
    static void DropPress()
    {
        if (Pointer.IsDown)
            Pointer.CancelClick();
    }

    void Advance()
    {
        // Must run before the index moves, since it reads the finished step and peeks at the one
        // after it.
        NectCheck();
        SubIdx++;
        StoryProcess();
    }

    void StoryProcess()
    {
        if (subData is not { } step)
        {
            EndStory();
            return;
        }

        (NextDelayTImer, _stepStart) = (0, Time.UnscaledElapsed);
        // Without this, the press that completed the last step could still end as a click on a
        // control the new step shows.
        DropPress();
        UIManager.instance.release_ItemInfo();
        // Steps that finish at once and have no delay chain through Next and Advance back into
        // this method, so three in a row all run in one frame, each nested in the one before.
        if (Begin(step))
            Next();
    }

    /// <summary>True when the step is done at once. One that waits, fails or ends the story answers false.</summary>
    bool Begin(StorySubData step)
    {
        switch (step.kind)
        {
            case UNIT_TALK_BOX:
                set_UNIT_TALK_BOX();
                return false;
            case STORYKIND.TUTO_BTN:
                set_TUTO_BTN();
                return false;
            case DELAY_TIME:
                set_DelayTime();
                return false;
            case MAP_LOAD:
                CastleManager.instance.LoadMap(step.MapIdx);
                return false;
            case DARK_IMG_SHOW or DARK_IMG_HIDE:
                set_DARK_IMG();
                return false;
            case MAKE_UNIT:
                Make_Unit();
                return false;
            case TUTO_SUB_TALKBOX_MAKE:
                Box(ref pStorySubTalkBox, StorySubTalkBox.Path).setUI(step);
                return false;
            case SELECT_SETPARTY_UNITICON:
                // Needs no preparation; OnUpdate does the watching.
                return false;

            // Covers a range of STORYKIND values, so the order of that enum matters: a command
            // placed between these two lands here.
            case >= MOVE_UNIT
            and <= ACTIVE_UNIT:
                return CommandUnit(step);
            case MAKE_GAMEOBJECT:
                return set_MAKE_GAMEOBJECT(step);
            case DELETE_GAMEOBJECT or MOVE_GAMEOBJECT:
                return CommandObject(step);
            case CHECKEND_PT_UNITCHECK:
                // When the hero is not in the slot the whole story ends, and the false answer
                // keeps StoryProcess from going on.
                return GoesOnIf(HeroIsInSlot(step));
            case CHECKEND_INVEN_EQUIPCHECK:
                return GoesOnIf(HasSpareEquipment(step));
            case FUNCTION_CALL:
                return StartFunction(step);

            case GAME_SPEED:
                set_GAME_SPEED(step.GameSpeed);
                break;
            case DARK_IMG_TEXT:
                Box(ref darkUi, StoryDarkUI.Path).set_Text(step.Text);
                break;
            case MAKE_CAMERA or MOVE_CAMERA:
                set_MOVE_CAMERA(step);
                break;
            case MAKE_SOUND or DELETE_SOUND:
                set_Play_Sound(step, stop: step.kind == DELETE_SOUND);
                break;
            case TOP_TEXT_UI_MAKE:
                Box(ref TopTextUI, TopTextBoxUI.Path).setUI(step);
                break;
            case TOP_TEXT_UI_DELETE:
                Remove(ref TopTextUI);
                break;
            case TUTO_SUB_FOCUS_MAKE:
                Box(ref pStoryFocusBox, StoryFocusBox.Path).setUI(step);
                break;
            case TUTO_SUB_FOCUS_DELETE:
                Remove(ref pStoryFocusBox);
                break;
            case TUTO_SUB_TALKBOX_DELETE:
                Remove(ref pStorySubTalkBox);
                break;
            case TUTO_BTN_ON_POSITION:
                set_BtnOnPosition(step.IntBtnIdx);
                break;
            case TUTO_BTN_ON_POSITION_DELETE:
                set_tutoBtnRepair();
                break;
            case UI_OPEN_WORLDMAP:
                UIManager.instance.moveStoryBtn();
                break;
            case UI_LobbyMove:
                UIManager.instance.release_AllUI();
                Main.Instance.set_State(MainState.Menu);
                break;
            case NO_SKIP_TUTOFLAG:
                // Holds for the rest of the story; StartStory clears it for the next one.
                SKIPOFF = true;
                break;
            default:
                // An unknown command is logged and the story stays on this step until Next or
                // EndStory is called from outside.
                return Func_Error("no such command");
        }
        return true;
    }

    /// <summary>Tidies up between two steps. Steps of one kind share their box.</summary>
    void NectCheck()
    {
        var kind = Step.kind;
        // After the last step the next kind is null, which differs from every kind, so the end of
        // the script counts as a change.
        bool changes = kind != mainGroup!.StoryLst.ElementAtOrDefault(SubIdx + 1)?.kind;
        StopPadHint();
        CloseMonsterInfo();
        hide_touchAni();
        // Between two TUTO_BTN steps the blocking stays up, so no input slips through in the gap.
        if (kind == STORYKIND.TUTO_BTN)
            EndPointing(keepBlocking: !changes);
        else if (kind == UNIT_TALK_BOX && changes)
            talkUi!.Node.SetActive(false);
    }

    bool GoesOnIf(bool condition)
    {
        if (!condition)
            EndStory();
        return condition;
    }

    IEnumerator<Wait> touchLock(float seconds)
    {
        m_pInputLock!.SetActive(true);
        // Counts unscaled time, so a changed game speed does not stretch or shorten the lock.
        yield return Wait.UnscaledSeconds(seconds);
        m_pInputLock.SetActive(false);
    }

    /// <summary>Always false: the step does not complete.</summary>
    bool Func_Error(string message)
    {
        Log.Error($"[ STORY DATA ERROR ] {Step.kind} : {message}");
        return false;
    }
}
