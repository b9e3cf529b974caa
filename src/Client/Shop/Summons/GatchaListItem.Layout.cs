/*
 * Builds the node tree of one row and fills the fields that the rest of GatchaListItem works on.
 * Two divisions of the same size share the row, one for goods with draw buttons and one for a
 * banner, and Set_DivisionObj shows one and hides the other. Make calls Layout before it touches
 * these fields, since they are unset until then.
 */
namespace Vantorel.Client.Shop.Summons;

partial class GatchaListItem
{
    /// <summary>
    /// The goods division's places depend on this width: labels run from 88 to 268, and a button
    /// 116 wide, 8 from the right edge, starts at 276.
    /// </summary>
    public const float Width = 400;
    public const float Height = 104;

    Sprite m_Icon;
    RPGTextMesh m_Title,
        m_HeldText,
        m_UnitSummonText,
        m_FreeSummonText;
    TextureSprite m_BannerImg;
    Node m_SelectBorder;
    Node[] m_Division;
    /// <summary>
    /// The advert row moves the first button to the second's LocalPosition, so both must keep the
    /// same parent.
    /// </summary>
    Button m_BuyBtn1,
        m_BuyBtn10;

    [Template("UI/ListItem/GatchaListItem")]
    Node Layout()
    {
        // Indexed by GatchaDivisionType: Ticket is 0, Benner is 1.
        m_Division = new Node[2];
        return Kit.Plate(
            Skin.Panel,
            (Width, Height),
            m_Division[0] = Kit.Box(
                (Width, Height),
                (m_Icon = Kit.Icon(size: 64)).Anchor(Edge.Left, 12),
                Kit.Column(
                        gap: 4,
                        Align.Start,
                        m_Title = Kit.Label(width: 180, align: Align.Start).Sized(18),
                        m_HeldText = Kit.Caption(width: 180, align: Align.Start)
                    )
                    .Anchor(Edge.Left, 88),
                (m_BuyBtn1 = Kit.Button("", 116, Theme.Target).Named("Draw1").Does(BuyBtnTouch1)).Anchor(
                    Edge.TopRight,
                    8,
                    6
                ),
                (m_BuyBtn10 = Kit.Button("", 116, Theme.Target).Named("Draw10").Does(BuyBtnTouch10)).Anchor(
                    Edge.BottomRight,
                    8,
                    6
                )
            ),
            m_Division[1] = Kit.TouchArea(
                    (Width, Height),
                    m_BannerImg = Kit.Picture((Width - 8, Height - 8)),
                    Kit.Icon(Icons.Summon, 64).Node.Anchor(Edge.Left, 16),
                    m_UnitSummonText = Kit.Heading(width: 220).Outlined().Anchor(Edge.Left, 96),
                    m_FreeSummonText = Kit.Label(width: 100)
                        .Sized(16)
                        .Colored(Theme.Good)
                        .Outlined()
                        .Anchor(Edge.Right, 16)
                )
                .Named("Banner")
                .Does(TouchBanner)
                .Node,
            m_SelectBorder = Kit.Plate(Skin.Selection, (Width + 6, Height + 6)).Node.Hidden()
        ).Node;
    }
}
