using static Vantorel.Client.UI.IconObjs.IconParts;

namespace Vantorel.Client.UI.IconObjs;

public sealed partial class ItemIconObj
{
    const float GoodsSize = 62;
    const float ItemSize = 70;
    const float BackingSize = 76;
    const float InsetSize = 48;
    const float PortraitSize = Side - 8;

    /// <summary>
    /// How far the count stands in from the icon's edges: inside its inner frame with a gap, clear of the frame's line,
    /// its rounded corner and the glowing line a reward may wear.
    /// </summary>
    public const float CountMargin = InnerFrame + 4;

    Button m_btn;
    SlicedSprite m_border;
    Sprite m_icon,
        m_spriteIcon,
        m_itemGrade,
        m_baseEvolSprite;
    TextureSprite m_skillIcon;
    RPGTextMesh m_haveNum,
        m_refNum,
        m_UseText;
    Node m_selectIcon,
        m_unitPieceIcon,
        m_maskObj,
        m_checkObj,
        m_NewImg;
    Node[] m_aEquipRelicSpriteObj;

    /// <summary>
    /// The mark of a ticket that lets the player choose its reward: a hand on a gold disc, a badge of the icon's own. A bare
    /// hand on the corner read as a pointer left standing over the reward.
    /// </summary>
    static Node ChoiceMark() =>
        Kit.Icon(Skin.Disc, 28)
            .Tinted(Theme.Accent)
            .Holding(Kit.Icon(Icons.Finger, 20).Tinted(Theme.OnGold))
            .Named("ChoiceMark")
            .Node.Hidden();

    [Template("UI/IconObj/ItemIconObj")]
    Node Layout()
    {
        m_btn = Kit.TouchArea(
            Square,
            m_border = Kit.Plate(TextData.getSpriteName(TextData.Frame_item, EmptyFrame), Square),
            m_spriteIcon = Kit.Icon().Hidden(),
            m_icon = Kit.Icon().Hidden(),
            m_skillIcon = Kit.Picture((BackingSize, BackingSize)).Hidden(),
            m_selectIcon = ChoiceMark().Anchor(Edge.TopRight, BadgeInset, BadgeInset),
            m_unitPieceIcon = Sign(Icons.SoulPiece, 30).Anchor(Edge.TopLeft, BadgeInset, BadgeInset),
            m_itemGrade = Kit.Icon(size: 26).Anchor(Edge.TopLeft, BadgeInset, BadgeInset).Hidden(),
            m_baseEvolSprite = Kit.Icon(size: 30).Anchor(Edge.TopRight, BadgeInset, BadgeInset).Hidden(),
            Kit.Column(gap: 0, Kit.Each(out m_aEquipRelicSpriteObj, 2, _ => Sign(Icons.Sparkle, 20)))
                .Anchor(Edge.TopLeft, BadgeInset, BadgeInset),
            m_refNum = Figure(60, Align.End, 18).Anchor(Edge.BottomRight, CountMargin, CountMargin - 4),
            m_haveNum = Figure(124, Align.End, 30).At(Side / 2 - CountMargin, 15 - Side / 2),
            m_maskObj = Shade(Square),
            m_checkObj = Sign(Icons.Check, 52),
            m_UseText = Figure(Side - 12, Align.Center, 15).Colored(Theme.Good).Anchor(Edge.Top, y: 4),
            m_NewImg = Kit.NewMark()
        );
        m_UseText.Text = Texts.UnitUI.InUse;
        press = FollowPresses();
        m_btn.StateChanged += ShowRowReason;
        m_btn.PassesTaps = true;
        return m_btn.Node;
    }
}
