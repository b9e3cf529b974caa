namespace Vantorel.Client.Battle.Screens.Popups;

/// <summary>The pause menu. However it is closed, time runs on.</summary>
public sealed class GamePausePopup : PopupControl
{
    /// <summary>The entry of <see cref="TextData.InGame"/> that names the first camera.</summary>
    const int FirstCameraName = 5;

    RPGTextMesh m_cameraOpText;
    TimeState m_ReleaseTimeState = TimeState.GameResume;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        setCameraOpText();
    }

    public override void Release()
    {
        TimeManager.instance.set_TimeState(m_ReleaseTimeState);
        base.Release();
    }

    void setCameraOpText() => m_cameraOpText.Text = TextData.InGame[FirstCameraName + GameData.MapCameraAniNo];

    void endGame(Action leave, bool reported = false)
    {
        if (!reported)
            ThirdPartyManager.instance.send_StageResult(GameData.SelectedDungeonData, won: false);
        m_ReleaseTimeState = TimeState.Normal;
        Release();
        leave();
    }

    // A guild raid's ticket is spent at its start, so ending one gives it up: the raid's end report still counts
    // the damage dealt and the fight, where leaving outright would drop both.
    void EndBattle()
    {
        var battle = BattleManager.instance;
        // Given up as the battle's own rule allows, the raid's result reports the stage itself.
        if (
            battle.battleDungeonType == DungeonType.GuildRaid
            && battle.isBattleState
            && battle.battleResult == BattleResult.None
        )
            endGame(battle.setSurrenderBattle, reported: true);
        else
            endGame(battle.LeaveBattle);
    }

    void TouchCameraBtn()
    {
        CastleManager.instance.CameraAniChange();
        setCameraOpText();
    }

    [PopupTemplate(PopUpUI.GamePausePopup)]
    Node Layout() =>
        Kit.Dialog(
            (500, 372),
            Texts.InGame.Paused,
            Kit.Column(
                gap: 16,
                Kit.Well(
                    (420, 68),
                    Kit.Button(Texts.Gloval.Camera, 170, 52, icon: Icons.Camera)
                        .Does(TouchCameraBtn)
                        .Anchor(Edge.Left, 8),
                    m_cameraOpText = Kit.Heading(width: 210).Anchor(Edge.Right)
                ),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.InGame.EndBattle, 202, face: Skin.Danger, icon: Icons.Flag).Does(EndBattle),
                    Kit.Button(Texts.Gloval.ToLobby, 202, icon: Icons.Home).Does(() => endGame(BattleExits.ToLobby))
                ),
                Kit.PrimaryButton(Texts.InGame.Continue, 420, 64).Answers(TouchOkButton)
            )
        );
}
