/*
 * Builds one member row as a fixed-size card and keeps the changing pieces in fields, so that the
 * row's other methods can fill them later. The card as a whole carries the press handler, and the
 * action label on it has none. That label and the check mark start hidden, until the mode and
 * check setters turn them on.
 */
namespace Vantorel.Client.Guild.Members;

partial class GuildMemListIcon
{
    /// <summary>
    /// The list's layout reads both sizes: its view is Width + 24 wide and its row step is Height
    /// plus the theme's gap, so a change here resizes the list too.
    /// </summary>
    public const float Width = 1100;
    public const float Height = 96;

    Node m_IconTr,
        m_CheckObj,
        m_ContributionIcon;
    RPGTextMesh m_Level,
        m_UserName,
        m_ClassName,
        m_infoText,
        m_giftCaption;
    SlicedSprite m_giftBtnBack;
    Sprite m_gudClassIcon;
    Node m_giftBtn;

    [Template(Path)]
    Node Layout() =>
        Kit.Card(
                (Width, Height),
                Skin.Well,
                m_IconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
                m_Level = Kit.Caption(width: 80, align: Align.Start).Anchor(Edge.TopLeft, 104, 14),
                m_UserName = Kit.Heading(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 104, 40),
                (m_gudClassIcon = Kit.Icon(size: 32)).Node.Anchor(Edge.Left, 420),
                m_ClassName = Kit.Label(width: 200, align: Align.Start).Colored(Theme.Accent).Anchor(Edge.Left, 460),
                m_ContributionIcon = Kit.Icon(Icons.Medal, 28).Node.Anchor(Edge.Left, 660),
                m_infoText = Kit.Label(width: 180, align: Align.Start).Anchor(Edge.Left, 700),
                // The label only shows the mode's action: a press on it is the row's, which does the action.
                m_giftBtn = (m_giftBtnBack = Kit.Plate(Skin.Normal, (140, 48), m_giftCaption = Kit.Caption(width: 128)))
                    .Node.Named("Action")
                    .Hidden()
                    .Anchor(Edge.Right, 16),
                m_CheckObj = Kit.Icon(Icons.Check, 36).Node.Anchor(Edge.Right, 170).Hidden()
            )
            .Does(TouchListItem)
            .Node;
}
