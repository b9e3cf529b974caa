/*
 * Lays out one experience item's card, whose texts and icon Set_CardData fills in.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class ExpUpItemCardObj
{
    public const float Width = 84;

    /// <summary>
    /// The slot of 88 is drawn at 0.8, about 70 wide, and so fits the card's 84.
    /// </summary>
    Node IconTr;
    RPGTextMesh m_HaveNumText,
        m_ExpValueText;
    /// <summary>
    /// Covers the whole card and lies in front, so that it takes the press.
    /// </summary>
    Button m_CardBtn;

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Width, 128),
            Kit.Well((Width, 128)),
            (IconTr = Kit.Slot(88, 88)).Anchor(Edge.Top, y: 6).Scaled(0.8f),
            m_ExpValueText = Kit.Caption(width: Width - 8).Sized(15).Colored(Theme.Good).Anchor(Edge.Bottom, y: 26),
            m_HaveNumText = Kit.Caption(width: Width - 8).Sized(15).Anchor(Edge.Bottom, y: 6),
            m_CardBtn = Kit.TouchArea((Width, 128)).InFront(2)
        );
}
