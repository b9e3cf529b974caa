namespace Vantorel.Client.UI.Screens;

public sealed partial class UIManager
{
    static readonly AniState[] m_uiUnitAniArr = [AniState.MainSkill, AniState.AtkSkill1];

    UIUnitAniControl? m_pUIUnitAniControl;
    bool m_bUnitModelTrMove;
    int m_nAni;

    /// <summary>How much a full-screen picture is enlarged. The window keeps 16:9, so these measures are fixed.</summary>
    public float ScreenRatioScale { get; set; } = 1.25f;
    public float ScreenSizeMainCameraScale { get; set; } = 1;

    /// <summary>Degrees that a model turns for a unit of drag.</summary>
    public float m_unitRotateSpd => 3f * DefineClass.SCREEN_WID / Display.Width;

    /// <summary>How long the current press has lasted. Icons and rows share it, as only one is pressed at a time.</summary>
    public float touchMoveTime { get; set; }

    /// <summary>This frame's drag along the chosen axes; 0 when there is none, and always while a story plays.</summary>
    public float checkTouchEventMoveValue(bool xMoveCheck, bool yMoveCheck) =>
        StoryManager.instance.isPlay ? 0 : -(xMoveCheck ? Input.MouseAxes.X : 0) - (yMoveCheck ? Input.MouseAxes.Y : 0);

    /// <summary>Starts turning the hero model below the pressed button.</summary>
    public void TouchUnitDown(Button item) => TouchUnitDown(item.Node);

    /// <summary>Starts turning the hero model under <paramref name="holder"/>, where the model stands beside its touch area.</summary>
    public void TouchUnitDown(Node holder)
    {
        m_pUIUnitAniControl = holder.GetInChildren<UIUnitAniControl>();
        if (m_pUIUnitAniControl == null)
            return;
        m_bUnitModelTrMove = false;
        Pointer.InputUpdate -= TouchUnitUpdate;
        Pointer.InputUpdate += TouchUnitUpdate;
    }

    /// <summary>A press that turned nothing makes the hero show its next skill.</summary>
    public void TouchUnitRelease()
    {
        if (!m_bUnitModelTrMove && m_pUIUnitAniControl != null)
        {
            m_pUIUnitAniControl.set_Animation(m_uiUnitAniArr[m_nAni], false);
            m_nAni = (m_nAni + 1) % m_uiUnitAniArr.Length;
        }
        m_pUIUnitAniControl = null;
        Pointer.InputUpdate -= TouchUnitUpdate;
    }

    void TouchUnitUpdate()
    {
        if (Input.MouseAxes.X == 0 || m_pUIUnitAniControl == null)
            return;
        m_bUnitModelTrMove = true;
        m_pUIUnitAniControl.Node.Rotate(new(0, -Input.MouseAxes.X * m_unitRotateSpd, 0));
    }
}
