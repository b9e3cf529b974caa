/*
 * Handles each way out of the stage result, and the countdown that leads to the next run of a
 * series. The touch handlers that leave act only in State.End, and each ends auto-repeat first,
 * directly or through LeaveFor. DecideAutoRepeat settles beforehand whether a series goes on, and
 * autoCountDown then requests the same stage again unless AutoBattleClose stops it.
 */
namespace Vantorel.Client.Battle.Screens.Results;

// The ways on from the result: by a button, or by auto-repeat.
public sealed partial class Result_Stage
{
    const int CountdownSeconds = 3;

    bool m_bAutoBattle;
    Routine? countdown;

    /// <summary>
    /// Goes on to the next stage's entry when one is offered, and otherwise leaves as the close
    /// button does.
    /// </summary>
    void TouchOkBtn()
    {
        if (m_State != State.End)
            return;
        int next = NextStage;

        // The way into hell leads over the world map, which introduces it.
        if (
            !OffersNextStage
            || (
                StageIndex.Type(next) == DungeonType.DungeonHell
                && !Story.isUIOpenTutostart(UIOPENTUTO.UI_DGN_HELL_ENTER)
            )
        )
        {
            TouchCloseBtn();
            return;
        }
        // The selection is changed only for a different stage; if NextStage gives the current one,
        // its entry opens with the selection as it is.
        if (next != Dungeon.stageIndex)
            Dungeon.set_Dungeon(next);
        LeaveFor(UI_InfoType.StageInfoEnter);
    }

    void TouchCloseBtn()
    {
        if (m_State != State.End)
            return;
        AutoBattleClose();
        BattleManager.instance.LeaveBattle();
    }

    void TouchLobbyBtn()
    {
        if (m_State != State.End)
            return;
        AutoBattleClose();
        BattleExits.ToLobby();
    }

    void TouchRetryBtn()
    {
        if (m_State == State.End)
            LeaveFor(
                Dungeon.dungeonType switch
                {
                    DungeonType.CombieDungeon => UI_InfoType.CombieStageInfoEnter,
                    DungeonType.AbyssTower => UI_InfoType.AbyssTowerStageEnterUI,
                    _ => UI_InfoType.StageInfoEnter,
                }
            );
    }

    /// <summary>
    /// Ends the series before leaving, so TouchRetryBtn and TouchOkBtn need not do so themselves.
    /// </summary>
    void LeaveFor(UI_InfoType entry)
    {
        AutoBattleClose();
        BattleExits.To(entry);
    }

    /// <summary>
    /// Opens the rewards once; while m_ResultGetItem is set, further touches do nothing.
    /// </summary>
    void TouchGetItemBtn()
    {
        if (m_ResultGetItem != null)
            return;
        m_ResultGetItem = Resources.Instantiate<ResultGetItem>(ResultGetItem.Path, Node);
        m_ResultGetItem.set_Init(Stage.GetItemListInfo);
        m_ResultGetItem.set_Open();
    }

    static void TouchBattleInfoBtn() => Popups.addPopDialog(PopUpUI.BattleResultInfoPop);

    void TouchGrowUpGuide()
    {
        if (UIManager.instance.NowUiBase() == this)
            UIManager.instance.addUIMenu(UI_InfoType.UI_UnitGrowUpGuide);
    }

    /// <summary>
    /// A series with no runs left, or with a reason to stop, gets a notice and no further run. Only
    /// the last branch sets m_bAutoBattle: with 4 runs left and no reason to stop it becomes true,
    /// except in a CombieDungeon.
    /// </summary>
    void DecideAutoRepeat()
    {
        if (AutoRepeat.IsRunning && GameData.AutoBattleCount < 1)
            Tell(Texts.PopUp.RepeatFinishedTitle, Texts.PopUp.RepeatFinished(GameData.AutoBattleMaxCount));
        else if (AutoRepeat.IsRunning && AutoRepeat.StopReason(lost: !Won) is { } reason)
        {
            AutoRepeat.End();
            Tell("", reason);
        }
        else
            m_bAutoBattle = AutoRepeat.IsRunning && Dungeon.dungeonType != DungeonType.CombieDungeon;
        m_autoBattleInfo.Show(m_bAutoBattle);

        static void Tell(string title, string text) =>
            Popups.addPopDialog(PopUpUI.AutoStatePop, new PopupData(PopupType.Notice, title, text));
    }

    void AutoBattleClose()
    {
        AutoRepeat.End();
        m_autoBattleInfo.Show(m_bAutoBattle = false);
        StopRoutine(countdown);
    }

    /// <summary>
    /// Counts 3, 2, 1 at a second each, and waits before each number while a popup is open.
    /// </summary>
    IEnumerator<Wait> autoCountDown()
    {
        for (int left = CountdownSeconds; left > 0; left--)
        {
            while (Popups.get_PopNum() > 0)
                yield return Wait.Frame;
            m_autoStartCountDownText.Scaled(2).Text = left.ToString();
            Tween.Scale(m_autoStartCountDownText.Node, Vector3.One, 0.5f);
            yield return Wait.Seconds(1);
        }
        // The reward window is closed before the next start is requested, as the popup release
        // below follows only after the request.
        if (m_ResultGetItem != null)
            m_ResultGetItem.set_Close();
        NetManager.instance.Send_StageStart(
            Dungeon.stageIndex,
            GameData.battlePartyList,
            haveWave: true,
            BattleManager.instance.receive_StageStartInGame
        );
        Popups.releaseAllPopUp();
    }
}
