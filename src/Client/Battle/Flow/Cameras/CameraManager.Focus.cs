namespace Vantorel.Client.Battle.Flow.Cameras;

// Close-ups, and the way back from them.
public sealed partial class CameraManager
{
    const float CloseUpDistance = 4.5f;

    /// <summary>The least share of a close-up's line of sight that comes from the hero's front, so that it shows the face.</summary>
    const float FrontShare = 0.7f;

    /// <summary>The most of a close-up's line of sight that comes from above: higher, a hat's brim or a fringe hides the face.</summary>
    const float RiseShare = 0.25f;
    const float BackDamping = 3;
    const float BackAngle = 0.1f;
    const float BackDistance = 0.1f;
    const float LongestFilter = 4;

    FocusState m_focusSta;
    Node? m_LookAtTr;
    Vector3 m_LookAtOffset;
    float m_nFocusFilterObjOnTime;

    enum FocusState
    {
        None,
        Focusing,
        BossFocusing,
        WaitBack,
        Back,
    }

    public bool isCameraFocusing => m_focusSta != FocusState.None;

    bool IsCloseUp => m_focusSta is not (FocusState.None or FocusState.Back);

    // Where the camera hung before a raid boss took it.
    Node? m_BattleCameraTrans;

    public void LookAtHero(ComponentController hero)
    {
        if (!isCameraFocusing)
            RememberBase();
        m_LookAtTr = hero.m_centerTrans;
        m_LookAtOffset = CloseUpOffset(mainCameraPos - hero.get_UnitCenterPos(), hero.m_pObj.Forward);
        m_focusSta = FocusState.Focusing;

        focusCamera.Clear = ClearMode.Color;
        m_pfocusSprite.Tint = focusCamera.Background;
        m_nFocusFilterObjOnTime = 0;
        m_pfocusSprite.Node.SetActive(true);
        focusCamera.Node.SetActive(true);
        m_pFocusEffect.SetActive(true);
    }

    /// <summary>
    /// Where the close-up camera stands from the hero: back toward the battle camera, unless that would see the hero's
    /// back or side, or look down on the top of the head; then it swings round the hero, keeping its side, and comes
    /// down until the hero faces it.
    /// </summary>
    internal static Vector3 CloseUpOffset(Vector3 toCamera, Vector3 facing)
    {
        var front = Vector3.Normalize(facing with { Y = 0 });
        var sight = Vector3.Normalize(toCamera);
        var flat = sight with { Y = 0 };
        var ahead = flat.Length() < 1e-3f ? front : Vector3.Normalize(flat);
        float along = Vector3.Dot(ahead, front);
        if (along < FrontShare)
        {
            var aside = ahead - front * along;
            var side = aside.Length() < 1e-3f ? Vector3.Cross(Vector3.UnitY, front) : Vector3.Normalize(aside);
            ahead = front * FrontShare + side * MathF.Sqrt(1 - FrontShare * FrontShare);
        }
        float rise = Math.Clamp(sight.Y, -RiseShare, RiseShare);
        return (ahead * MathF.Sqrt(1 - rise * rise) + Vector3.UnitY * rise) * CloseUpDistance;
    }

    public void LookAtBoss(Node target, Vector3 from)
    {
        RememberBase();
        m_LookAtTr = target;
        mainCameraTrans.Position = from;
        m_focusSta = FocusState.BossFocusing;
        focusCamera.Clear = ClearMode.Depth;
        focusCamera.Node.SetActive(true);
    }

    /// <summary>Hands the camera to an anchor that moves with a raid boss, or takes it back where it stands.</summary>
    public void setRaidBossCam(bool on, Node? anchor = null)
    {
        if (on && anchor != null)
        {
            RememberBase();
            m_BattleCameraTrans = mainCameraTrans.Parent;
            HangUnder(anchor, Quaternion.Identity);
            m_focusSta = FocusState.WaitBack;
        }
        else if (!on && m_BattleCameraTrans != null)
        {
            mainCameraTrans.SetParent(m_BattleCameraTrans);
            mainCameraTrans.LocalScale = Vector3.One;
        }
    }

    public void LookAtBossWaitBack()
    {
        if (m_focusSta == FocusState.BossFocusing)
            m_focusSta = FocusState.WaitBack;
    }

    /// <summary>Starts the way back; what is in focus stays lit while the darkness lifts.</summary>
    public void LookAtBack()
    {
        if (!IsCloseUp)
            return;
        m_focusSta = FocusState.Back;
        m_pFocusEffect.SetActive(false);
        focusCamera.Clear = ClearMode.Depth;
    }

    public void LookAtFinish()
    {
        LookAtBack();
        m_pFocusEffect.SetActive(false);
        focusCamera.Node.SetActive(false);
    }

    public void cancleFocusing() => m_focusSta = FocusState.None;

    /// <summary>Jumps out of a close-up; the focus state stays as it is.</summary>
    public void reset_SkillCamera()
    {
        if (!isCameraFocusing)
            return;
        (mainCameraTrans.Position, mainCameraTrans.Rotation) = (m_basePos, m_baseRot);
        HideCloseUp();
    }

    /// <summary>Returns to the anchor: at once for a result, else gently.</summary>
    public void finish_Round(bool result)
    {
        reset_SkillCamera();
        cancleFocusing();
        if (result)
            initBattleCameraPos();
        else
            setMoveBasePos();
    }

    void HideCloseUp()
    {
        m_pfocusSprite.Node.SetActive(false);
        m_pFocusEffect.SetActive(false);
        focusCamera.Node.SetActive(false);
    }

    void StepFocus()
    {
        switch (m_focusSta)
        {
            case FocusState.None when m_bAutoCameraOn && m_bAutoCameraNumOn:
                m_autoControl.OnUpdate();
                break;
            case FocusState.Focusing when m_LookAtTr != null:
                mainCameraTrans.Position = m_LookAtTr.Position + m_LookAtOffset;
                mainCameraTrans.LookAt(m_LookAtTr.Position);
                break;
            case FocusState.BossFocusing when m_LookAtTr != null:
                mainCameraTrans.LookAt(m_LookAtTr.Position);
                break;
            case FocusState.Back:
                BackLookAt();
                break;
        }
    }

    void BackLookAt()
    {
        float share = Time.Delta * BackDamping;
        mainCameraTrans.Rotation = Rotations.Slerp(mainCameraRot, m_baseRot, share);
        mainCameraTrans.Position = MathX.Lerp(mainCameraPos, m_basePos, share);
        m_pfocusSprite.Tint = m_pfocusSprite.Tint.WithAlpha(MathX.Lerp(m_pfocusSprite.Tint.A, 0, share));
        if (
            Rotations.Angle(mainCameraRot, m_baseRot) > BackAngle
            || Vector3.Distance(mainCameraPos, m_basePos) > BackDistance
        )
            return;
        (mainCameraTrans.Position, mainCameraTrans.Rotation) = (m_basePos, m_baseRot);
        m_focusSta = FocusState.None;
        m_pfocusSprite.Node.SetActive(false);
    }

    void StepFilter()
    {
        if (m_pfocusSprite.Node.IsActiveSelf && (m_nFocusFilterObjOnTime += Time.Delta) > LongestFilter)
            m_pfocusSprite.Node.SetActive(false);
    }
}
