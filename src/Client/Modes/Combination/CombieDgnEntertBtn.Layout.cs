/*
 * Builds a level's button with its stamina cost and a dark lock cover of the same size, and sends
 * its press to EnterBtn. refresh_BtnState switches the cost and the cover.
 */
namespace Vantorel.Client.Modes.Combination;

partial class CombieDgnEntertBtn
{
    public const float Width = 176;

    Node m_LockObj,
        m_PointObj;
    UIBtn m_EnterBtn;
    RPGTextMesh m_EnterText,
        m_EnterPointText;

    [Template(Path)]
    Node Layout()
    {
        m_EnterBtn = Kit.Button(Texts.DgnUI.Go, Width, 56);
        // Kept because refresh_BtnState both rewords and shifts the caption.
        m_EnterText = m_EnterBtn.btnText!;
        m_EnterBtn.OnClick += EnterBtn;
        return m_EnterBtn.Node.Holding(
            m_PointObj = Kit.Cost(out _, out m_EnterPointText, Icons.Stamina, width: 84)
                .Scaled(0.8f)
                .Anchor(Edge.Right, 6),
            m_LockObj = Kit.Plate(Skin.Rounded, (Width, 56), Kit.Icon(Icons.Lock, 30))
                .Tinted(Theme.Ink.WithAlpha(0.7f))
                .Node.InFront(2)
                .Hidden()
        );
    }
}
