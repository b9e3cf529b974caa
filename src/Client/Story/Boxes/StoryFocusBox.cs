/*
 * Veils the screen except for a rectangle at the step's place, with a blinking frame round it.
 * setUI places the frame first, because the veil's depth and hole are both read from it; OnUpdate
 * only drives the blinking.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>Darkens all but one spot of the screen, and blinks a frame round it.</summary>
public sealed class StoryFocusBox : Behaviour
{
    public const string Path = "UI/Story/StoryFocusBox";
    const float CycleSeconds = 0.7f;
    const float LitSeconds = 0.5f;

    static readonly Vector2 FrameMargin = new(10, 6);

    Mask m_mask;
    Node m_maskTrans;
    SlicedSprite m_sprite;
    float m_nAniTime;

    public void setUI(StorySubData step)
    {
        // With no place found, the frame stays where it was and only the sizes change.
        if (StoryLayout.PlaceOf(step, Node.Position.Z) is { } place)
            m_maskTrans.Position = place;
        m_mask.Node.Position = UIDepth.Origin with { Z = m_maskTrans.Position.Z + 1 };
        m_mask.Hole = Rect.Around(m_maskTrans.LocalPosition.XY(), step.scale.XY());
        m_sprite.Size = step.scale.XY() + FrameMargin;
    }

    protected override void OnUpdate()
    {
        if ((m_nAniTime += Time.Delta) > CycleSeconds)
            m_nAniTime = 0;
        // Shown for 0.5 of every 0.7 seconds.
        m_sprite.Node.SetActive(m_nAniTime < LitSeconds);
    }

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            UIDepth.TutorialBlocker,
            m_mask = StoryLayout.Veil(0.55f).Add<Mask>(),
            m_maskTrans = Kit.Group(m_sprite = Kit.Plate(Skin.Selection, (100, 100)))
        );
}
