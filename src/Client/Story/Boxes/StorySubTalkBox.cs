/*
 * Sizes a speech bubble to its text and sets it beside a control or at a fixed place. setUI
 * assigns the text first, since every later size and offset comes from the measured result.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>A small speech bubble above a control, or below it when flipped. Its origin is its left corner away from the control.</summary>
public sealed class StorySubTalkBox : Behaviour
{
    public const string Path = "UI/Story/StorySubTalkBox";
    const float m_BackAddHeigh = 20;
    const float SideMargins = 30;

    SlicedSprite m_pBackSprite;
    RPGTextMesh m_TextMesh;
    Node _tail;
    float m_zPos;

    public void setUI(StorySubData step)
    {
        bool flipped = step.Active;
        (m_TextMesh.DrawSize, m_TextMesh.Text) = (new(step.Width - SideMargins, 80), step.Text);
        var words = m_TextMesh.TextSize;
        float height = words.Y + m_BackAddHeigh;
        (m_pBackSprite.Size, m_pBackSprite.Pivot) = (new(step.Width, height), new(0, flipped ? 0 : 1));
        m_TextMesh.Node.LocalPosition = new(SideMargins / 2, flipped ? words.Y + 12 : -10, -1);
        // PlaceOf shifts the whole box by step.pos, so the tail takes that shift off sideways to
        // stay on the control.
        _tail.At(words.X / 2 - step.pos.X, flipped ? height : -height).SetActive(step.FollowsControl);

        // Words of 200 by 40 give a height of 60 and an offset of (-100, 80), or (-100, -80) when
        // flipped.
        var fromControl = new Vector2(-words.X / 2, (height + m_BackAddHeigh) * (flipped ? -1 : 1));
        if (StoryLayout.PlaceOf(step, m_zPos, fromControl) is { } place)
            Node.Position = place;
    }

    /// <summary>
    /// Kept because setUI overwrites the node's depth.
    /// </summary>
    protected override void OnCreate() => m_zPos = Node.Position.Z;

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            UIDepth.StoryBox,
            _tail = Kit.Icon(Skin.Lozenge, 28).Node,
            m_pBackSprite = Kit.Plate(Skin.Panel, (300, 60)),
            m_TextMesh = Kit.Body(align: Align.Start).Sized(20)
        );
}
