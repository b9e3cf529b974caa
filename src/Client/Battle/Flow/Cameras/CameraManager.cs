/*
 * Places the main camera for the lobby, the fight and the victory view, and switches the picture
 * effects that go with them. The camera hangs under an anchor node through HangUnder, so a local
 * position of zero means the anchor's own place. initBattle hangs it there; start_Battle needs
 * that done, because it records the present pose as the base and lets OnLateUpdate step the
 * camera. endBattle undoes this and takes the camera back under the manager's node. The base pose
 * is kept in world space, so it has to be taken again when the anchor changes.
 */
namespace Vantorel.Client.Battle.Flow.Cameras;

/// <summary>Owns the cameras that film the lobby and the battlefield, and hangs them under the map's anchors.</summary>
public sealed partial class CameraManager : Singleton<CameraManager>
{
    const float BattleFieldOfView = 51;
    const float LobbyFieldOfView = 26;

    /// <summary>Anchors from this one on are fixed views.</summary>
    const int FirstFixedAnchor = 2;
    /// <summary>
    /// A shake whose source lies exactly this far from the camera, or farther, is ignored.
    /// </summary>
    const float ShakeReach = 40;
    const float ClearViewHeight = 1.2f;
    const float LetterboxSeconds = 0.7f;
    const float EndlessFade = 9999;

    Vector3 m_basePos;
    Quaternion m_baseRot = Quaternion.Identity;
    bool m_bAutoCameraOn;
    bool m_bAutoCameraNumOn;
    bool m_bUpdateCamera;

    public Camera GUICamera => UIManager.instance.UICamera;
    public Vector3 mainCameraPos => mainCameraTrans.Position;
    public Quaternion mainCameraRot => mainCameraTrans.Rotation;

    public void setMainCameraTrans(Node? anchor, BattleState battleState, bool halfTurn)
    {
        // Without an anchor the camera keeps its parent and pose, and the automatic control is not
        // started either.
        if (anchor == null)
            return;
        HangUnder(anchor, halfTurn ? DefineClass.Rotate180 : Quaternion.Identity);
        // In the four listed states the camera is only hung up; in any other the automatic control
        // starts at once. ShowLobby passes None and so never starts it.
        if (
            battleState
            is not (BattleState.LoadUnit or BattleState.BossEffect or BattleState.BattleResultUI or BattleState.None)
        )
            m_autoControl.startBattle(BattleManager.instance.battleDungeonType);
    }

    public void ShowLobby(Node? anchor)
    {
        SetFieldOfView(LobbyFieldOfView);
        setMainCameraTrans(anchor, BattleState.None, halfTurn: false);
    }

    public void initBattle(Node? anchor, BattleState battleState) => setMainCameraTrans(anchor, battleState, true);

    /// <summary>
    /// Keeps the present parent and puts the camera back on it with the same half turn that
    /// initBattle gives. BossEffect relies on this when its entrance is skipped.
    /// </summary>
    public void initBattleCameraPos()
    {
        (mainCameraTrans.LocalPosition, mainCameraTrans.LocalRotation) = (Vector3.Zero, DefineClass.Rotate180);
        m_autoControl.setCameraCenterPos();
    }

    public void start_Battle(bool autoCamera, DungeonType dungeonType)
    {
        m_bUpdateCamera = true;
        m_bAutoCameraOn = autoCamera;
        // Reads the camera's world pose as it is now, so the camera must already hang under its
        // battle anchor.
        RememberBase();
        m_autoControl.startBattle(dungeonType);
    }

    public void endBattle()
    {
        SetFieldOfView(BattleFieldOfView);
        init_CameraEffect();
        m_bAutoCameraOn = m_bAutoCameraNumOn = m_bUpdateCamera = false;
        HideCloseUp();
        m_cameraShake.Stop();
        // Lets go of the map's anchor, so that the camera no longer depends on a node of the map.
        HangUnder(Node, Quaternion.Identity);
    }

    /// <summary>
    /// Also takes back what setStageClearView changes: the culling mask, the clear mode and the
    /// active result camera.
    /// </summary>
    public void init_CameraEffect()
    {
        setMainCameraMotionBlur(false);
        resultCamera.set_EffectEnd();
        resultCamera.Node.SetActive(false);
        m_ResultFailCamera.set_EffectEnd();
        (mainCamera.CullingMask, mainCamera.Clear) = (NormalMainCameraCullingMask, ClearMode.Color);
    }

    public void set_AutoCameraNum(int anchor)
    {
        // Anchors 0 and 1 turn the flag on, 2 and above turn it off. In Soul Tower mode the flag
        // keeps its value, but the base pose is renewed all the same.
        if (!EventDgnManager.instance.bSoulTowerDfMode)
            m_bAutoCameraNumOn = anchor < FirstFixedAnchor;
        reset_MainCameraBase();
    }

    /// <summary>Makes the anchor's own pose the one to return to, without moving the camera.</summary>
    public void reset_MainCameraBase()
    {
        // The camera must have a parent here. The half turn gives the same world rotation that the
        // camera has after initBattle.
        var anchor = mainCameraTrans.Parent!;
        (m_basePos, m_baseRot) = (anchor.Position, anchor.Rotation * DefineClass.Rotate180);
    }

    public void setMoveBasePos() => m_autoControl.setMoveBasePos();

    public void setDailyBoss(bool start)
    {
        if (start)
            finish_Round(true);
        m_autoControl.setAutoMoveLock(start);
    }

    /// <summary>Looks at the winners from the side of the field, with the map blurred behind them.</summary>
    public void setStageClearView(BattleRound round, Vector3 unitCenter, float offset)
    {
        var map = CastleManager.instance;
        // Points from the heroes' centre to the monsters'; turned by 90 degrees about the vertical
        // axis it becomes the direction to the side of the field.
        var advance = map.get_RoundCenterPos(round, TeamType.Monster) - map.get_RoundCenterPos(round, TeamType.Hero);
        var aside = Rotations.Euler(0, -90, 0).Rotate(advance.Normalized()).Flat();
        // On level ground an offset of 5 puts the camera 5 to the side of the units' centre and
        // 1.2 above it.
        mainCameraTrans.Position = unitCenter + aside * offset + Vector3.UnitY * ClearViewHeight;
        mainCameraTrans.LookAt(unitCenter);

        (mainCamera.CullingMask, mainCamera.Clear) = (ResultMainCameraCullingMask, ClearMode.Depth);
        // The main camera now clears only depth, so the picture of the result camera stays visible
        // behind the units.
        reset_SkillCamera();
        resultCamera.Node.Require<Camera>().Background = mainCamera.Background;
        resultCamera.Node.SetActive(true);
        resultCamera.set_EffectStart();
    }

    /// <summary>A time of 0 stops every shake, wherever it comes from.</summary>
    public void shakeCamera(float seconds, float degrees, Vector3 source)
    {
        if (seconds == 0)
            m_cameraShake.Stop();
        else if (Vector3.Distance(source, mainCameraPos) < ShakeReach)
            m_cameraShake.Shake(seconds, degrees);
    }

    /// <summary>Closes the letterbox, then calls back while the picture fades in again.</summary>
    public void setWinSpotFilter(Delegate_Void closed) =>
        Resources
            .Instantiate<CloseEffect>(CloseEffect.Path)
            .set_Start(
                LetterboxSeconds,
                () =>
                {
                    // CloseEffect has destroyed its bars by now, so the fade starts first and
                    // covers whatever the callback changes.
                    ScreenFade.StartAlphaFade(Color.Black, true, 1, 0);
                    closed();
                }
            );

    /// <summary>The fade is too slow to notice, so the screen simply stays black or clear.</summary>
    public void setReplayFade(bool black) => ScreenFade.StartAlphaFade(Color.Black, black, EndlessFade, 0);

    public void setMainCameraBlur(bool on) => m_FXBlur.Enabled = on;

    public void setMainCameraMotionBlur(bool on) => m_MotionBlur.Enabled = on;

    protected override void OnLateUpdate()
    {
        if (BattleManager.instance.m_bPauseGame)
            return;
        // The filter steps even when the camera itself is not being moved; a pause stops both.
        if (m_bUpdateCamera)
            StepFocus();
        StepFilter();
    }

    void HangUnder(Node anchor, Quaternion turn)
    {
        mainCameraTrans.SetParent(anchor, keepWorldPose: false);
        (mainCameraTrans.LocalPosition, mainCameraTrans.LocalRotation) = (Vector3.Zero, turn);
    }

    void RememberBase() => (m_basePos, m_baseRot) = (mainCameraPos, mainCameraRot);

    void SetFieldOfView(float degrees)
    {
        // Without a UI manager the angle is used unchanged. A scale of 1.2 would turn 51 degrees
        // into 61.2.
        float scale = UIManager.Exists ? UIManager.instance.ScreenSizeMainCameraScale : 1;
        // Inactive cameras are included, so one that is switched on later already has the right
        // angle.
        foreach (var camera in mainCameraTrans.GetAllInChildren<Camera>(includeInactive: true))
            camera.FieldOfView = degrees * scale;
    }
}
