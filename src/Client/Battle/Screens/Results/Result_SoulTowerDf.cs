/*
 * Runs the result from banner to rewards to exits, and can start the next fight by itself. BringIn
 * calls init, which reads the outcome and settles whether auto-repeat goes on, and then enters
 * ResultEffect; OnUpdate moves through GetItem to End. A win waits on the reward window, while a
 * loss passes through both states without delay. In End a series starts autoCountDown, which sends
 * the next stage start unless AutoBattleClose stops it. The exits call AutoBattleClose before they
 * leave, so the countdown cannot start a fight behind them.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The end of a soul-tower defence, and of a won abyss floor: the banner, the rewards on a win, and the next run of an
/// auto-repeat series after a count of three, on the same battlefield.
/// </summary>
public sealed partial class Result_SoulTowerDf : UIBase
{
    public enum State
    {
        None,
        ResultEffect,
        GetItem,
        End,
    }

    const float WinSeconds = 1.5f;
    const float RewardSeconds = 2;
    const float LossGrowSeconds = 0.5f;
    const int CountdownFrom = 3;

    ResultGetItem? m_ResultGetItem;
    /// <summary>
    /// Kept so that AutoBattleClose can stop it; null until End starts the countdown.
    /// </summary>
    Routine? countdown;
    float m_fRunTime,
        m_fEndTime;
    /// <summary>
    /// m_bEnd concerns the current state's clock only, m_bWin is read once in init, and
    /// m_bAutoBattle says whether End will count down to another run.
    /// </summary>
    bool m_bEnd,
        m_bWin,
        m_bAutoBattle;
    float m_nAutoCount = CountdownFrom;

    public override ScreenFrame? Frame => ScreenFrame.Bare;

    public State m_State { get; private set; }

    public bool Won => m_bWin;

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;
    static StageManager Stage => StageManager.instance;
    static PopUpManager Popups => PopUpManager.instance;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        TimeManager.instance.set_TimeState(TimeState.Normal);
        // Must come before the sound and the first state, since both depend on the m_bWin it
        // reads.
        init();
        SoundManager.instance.playFxSound(m_bWin ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        set_State(State.ResultEffect);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Popups.clearEpicQuestShow();
    }

    public override bool Check_BackKeyEvent()
    {
        TouchOkBtn();
        return false;
    }

    void init()
    {
        m_WinObj.SetActive(false);
        m_LoseObj.SetActive(false);
        m_bWin = BattleManager.instance.battleResult == BattleResult.Win;
        // An abyss floor offers no retry from here.
        m_Btn_Retry.Node.SetActive(Dungeon.dungeonType != DungeonType.AbyssTower);
        m_Btn_GetItem.Node.SetActive(m_bWin);
        // Stays unavailable until a win reaches GetItem, where set_State makes it available.
        m_Btn_GetItem.SetUnavailableSilently();

        // The series is still running but has no runs left: the player is told so and no countdown
        // will follow.
        if (AutoRepeat.IsRunning && GameData.AutoBattleCount < 1)
        {
            m_bAutoBattle = false;
            Tell(Texts.PopUp.RepeatFinishedTitle, Texts.PopUp.RepeatFinished(GameData.AutoBattleMaxCount));
            AutoRepeat.End();
        }
        else if (AutoRepeat.IsRunning)
        {
            // Set before the stop reason is checked, because AutoBattleClose returns early when
            // the flag is false and would then skip clearing it and hiding the panel.
            m_bAutoBattle = true;
            // A full bag tells of itself, and always ends the series.
            if (AutoRepeat.StopReason(lost: !m_bWin) is { } reason)
            {
                AutoBattleClose();
                Tell("", reason);
            }
        }
        m_autoBattleInfo.Show(m_bAutoBattle);

        static void Tell(string title, string text) =>
            Popups.addPopDialog(PopUpUI.AutoStatePop, new PopupData(PopupType.Notice, title, text));
    }

    /// <summary>
    /// Restarts the clock and performs the entry work of the state, which differs between a win and
    /// a loss.
    /// </summary>
    void set_State(State state)
    {
        (m_bEnd, m_State, m_fRunTime) = (false, state, 0);
        ResultParts.ShowExits(
            [m_Btn_Ok, m_btnLobby, m_Btn_Retry],
            state == State.End,
            state == State.GetItem && m_bWin
        );
        switch (state)
        {
            case State.ResultEffect when m_bWin:
                m_WinObj.SetActive(true);
                m_fEndTime = WinSeconds;
                break;
            case State.ResultEffect:
                m_LoseObj.SetActive(true);
                // Starts at nothing so that the tween can grow it to full size.
                m_LoseObj.LocalScale = Vector3.Zero;
                Tween.Scale(m_LoseObj, Vector3.One, LossGrowSeconds).Ease(Easing.OutBack);
                // Zero lets the next OnUpdate leave this state and the one after it leave GetItem,
                // so a loss may reach End while the banner is still growing.
                m_fEndTime = 0;
                if (Dungeon.dungeonType != DungeonType.AbyssTower)
                    UIManager.instance.addUIMenu(UI_InfoType.UI_UnitGrowUpGuide);
                break;
            case State.GetItem when m_bWin:
                m_fEndTime = RewardSeconds;
                // Opens the rewards without a touch; this also gives m_ResultGetItem the value
                // that OnUpdate checks in this state.
                TouchGetItemBtn();
                m_Btn_GetItem.SetAvailable();
                break;
            case State.GetItem:
                m_fEndTime = 0;
                break;
            case State.End:
                // Comes before the check below: when a story plays after a win, AutoBattleClose
                // clears m_bAutoBattle and no countdown starts.
                if (m_bWin && StoryManager.instance.isPlay)
                    AutoBattleClose();
                if (m_bAutoBattle)
                    countdown = StartRoutine(autoCountDown());
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (m_State is State.None or State.End)
            return;
        // Time is added only until the state has ended. With WinSeconds at 1.5, a clock at 1.49
        // and a frame of 0.02 give 1.51, which is set back to 1.5.
        if (!m_bEnd && (m_fRunTime += Time.Delta) >= m_fEndTime)
            (m_fRunTime, m_bEnd) = (m_fEndTime, true);
        switch (m_State)
        {
            case State.ResultEffect when m_bEnd:
                set_State(State.GetItem);
                break;
            // While the reward window exists a won fight stays here. Only a series closes it, once
            // RewardSeconds are over; otherwise the window stays open until the player is done
            // with it.
            case State.GetItem when m_bWin && m_ResultGetItem != null:
                if (m_bAutoBattle && m_bEnd)
                {
                    m_ResultGetItem.set_Close();
                    set_State(State.End);
                }
                break;
            // Reached by a win whose window equals null, or by a loss whose clock has run out. The
            // case above must stay first, or a win would go to End with its window still open.
            case State.GetItem when m_bWin || m_bEnd:
                set_State(State.End);
                break;
        }
    }

    /// <summary>
    /// Ends the series in any case, even when this screen has no countdown planned; the flag, panel
    /// and routine are touched only if it had.
    /// </summary>
    void AutoBattleClose()
    {
        AutoRepeat.End();
        if (!m_bAutoBattle)
            return;
        m_bAutoBattle = false;
        m_autoBattleInfo.Show(false);
        StopRoutine(countdown);
    }

    /// <summary>
    /// Shows 3, 2 and 1 for a second each, then asks for the same stage again.
    /// </summary>
    IEnumerator<Wait> autoCountDown()
    {
        while (m_nAutoCount > 0)
        {
            // An open popup holds the count before each number, so nothing starts while the player
            // still has a message to read.
            while (Popups.get_PopNum() > 0)
                yield return Wait.EndOfFrame;
            m_autoStartCountDownText.Scaled(2).Text = $"{(int)m_nAutoCount}";
            Tween.Scale(m_autoStartCountDownText.Node, Vector3.One, 0.5f);
            yield return Wait.Seconds(1);
            m_nAutoCount -= 1;
        }
        NetManager.instance.Send_StageStart(
            Dungeon.stageIndex,
            null,
            haveWave: true,
            BattleManager.instance.receive_StageStartInGame
        );
        // Popups are released after the request has been sent, so that none is carried into the
        // next run.
        Popups.releaseAllPopUp();
    }

    /// <summary>
    /// Stops the series first; otherwise a countdown still running could send a stage start after
    /// the battle has been released.
    /// </summary>
    void TouchOkBtn()
    {
        if (m_State != State.End)
            return;
        AutoBattleClose();
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        Main.Instance.set_State(MainState.EndGame);
    }

    void TouchRetryBtn()
    {
        if (m_State != State.End)
            return;
        AutoBattleClose();
        BattleExits.To(UI_InfoType.StageInfoEnter);
    }

    void TouchLobbyBtn()
    {
        if (m_State != State.End)
            return;
        AutoBattleClose();
        BattleExits.ToLobby();
    }

    /// <summary>
    /// Creates and fills the window the first time and opens the same one after that.
    /// </summary>
    void TouchGetItemBtn()
    {
        if (m_ResultGetItem == null)
        {
            m_ResultGetItem = Resources.Instantiate<ResultGetItem>(ResultGetItem.Path, Node);
            m_ResultGetItem.set_Init(Stage.GetItemListInfo);
        }
        m_ResultGetItem.set_Open();
    }

    static void TouchBattleInfoBtn() => Popups.addPopDialog(PopUpUI.BattleResultInfoPop);

    /// <summary>
    /// The player's next floor of the abyss tower won, with the floor's rewards, on the floor's field with the party
    /// lined up. The climb and the floors are asked for first when the tower has not been entered since the login.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        new(
            ready =>
            {
                var tower = AbyssTowerManager.instance;
                // Shared by both ways below. It needs the climb and the floors to be known, since
                // the stage comes from NextFloorStage.
                void Fought()
                {
                    GameData.SelectedDungeonData.set_Dungeon(DungeonType.AbyssTower, tower.NextFloorStage());
                    BattleSamples.Field(() =>
                    {
                        BattleManager.instance.battleResult = BattleResult.Win;
                        BattleSamples.Won();
                        ready();
                    });
                }
                if (tower.MaxFlow > 0)
                {
                    Fought();
                    return;
                }
                // The two requests are nested so that Fought runs only after both replies: first
                // the climb, if the reply holds one, then the floors.
                NetManager.instance.Send_GetAbyUserInfos(progress =>
                {
                    if (progress.OptionalMap(JsonKey.AbyUserInfos) is { } climb)
                        tower.userData = new(climb);
                    NetManager.instance.Send_GetAbyStgInfos(floors =>
                    {
                        tower.TakeFloors(floors);
                        Fought();
                    });
                });
            },
            () =>
            {
                var floor = GameData.SelectedDungeonData.stageIndex;
                // A floor without table data gives an empty reward list, not a failure.
                var rewards = AbyssTowerManager.instance.get_TableData(floor)?.rewardData ?? [];
                Stage.RememberWin(0, PlayerBefore.Now(), rewards, []);
                ResultSamples.OpenAfterBattle(UI_InfoType.Result_SoulTowerDf);
            },
            () => { }
        );
}
