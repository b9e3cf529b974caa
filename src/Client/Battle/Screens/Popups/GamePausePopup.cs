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

    /// <summary>Both ways out: a battle whose entry was paid as it began is given up, and "Lobby" passes its result by.</summary>
    // Giving such a battle up mends a fault: leaving it outright spent its entry and dropped what it dealt and its fight.
    void endGame(bool toLobby)
    {
        var battle = BattleManager.instance;
        // A battle given up reports its stage itself, with its result.
        if (!battle.GivesUpRatherThanLeaves)
            ThirdPartyManager.instance.send_StageResult(GameData.SelectedDungeonData, won: false);
        m_ReleaseTimeState = TimeState.Normal;
        Release();
        battle.EndByPlayer(toLobby);
    }

    void EndBtnUI() => endGame(toLobby: false);

    void TouchLobbyBtn() => endGame(toLobby: true);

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
                    Kit.Button(Texts.InGame.EndBattle, 202, face: Skin.Danger, icon: Icons.Flag).Does(EndBtnUI),
                    Kit.Button(Texts.Gloval.ToLobby, 202, icon: Icons.Home).Does(TouchLobbyBtn)
                ),
                Kit.PrimaryButton(Texts.InGame.Continue, 420, 64).Answers(TouchOkButton)
            )
        );
}
