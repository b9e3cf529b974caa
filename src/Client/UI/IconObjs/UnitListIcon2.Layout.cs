/*
 * Builds the hero list card, 120 wide and 152 high, with the portrait at the top. The name and the
 * sale price share the strip along the bottom, so ShowPrice hides one whenever it shows the other.
 */
namespace Vantorel.Client.UI.IconObjs;

public sealed partial class UnitListIcon2
{
    public const float Width = 120;
    public const float Height = 152;
    const float OverMask = -1.01f;

    SlicedSprite m_CenterBorder;
    RPGTextMesh m_UnitName,
        m_SellGoldText;
    Node m_SellGoldObj,
        m_NewImg,
        m_RewordObj;

    [Template("UI/IconObj/UnitListIcon2")]
    Node Layout()
    {
        m_UnitIconObj = Kit.TouchArea(
            (Width, Height),
            m_CenterBorder = Kit.Plate(Skin.Rounded, (Width, Height)),
            Kit.Plate(Skin.Rounded, (Width - 4, Height - 4)).Tinted(Theme.Dim),
            Portrait(Width).Anchor(Edge.Top, y: 0),
            m_UnitName = Kit.Label(width: Width - 12).Sized(16).Anchor(Edge.Bottom, y: 6),
            m_SellGoldObj = Kit.Row(
                    gap: 4,
                    Kit.Icon(Icons.Gold, 22),
                    m_SellGoldText = Kit.Label(width: 64, align: Align.Start).Sized(16)
                )
                .Anchor(Edge.Bottom, y: 5)
                .Hidden(),
            Covers((Width, Height)),
            m_RewordObj = Kit.Box(IconParts.Square, Kit.Icon(Skin.Glow, 170).Tinted(Theme.Accent))
                .At(0, 16)
                .Scaled(0.75f)
                .InFront(0.2f)
                .Hidden(),
            m_NewImg = Kit.NewMark().Anchor(Edge.TopLeft, -7, -7).InFront(0.2f)
        );
        // FollowPresses hands m_UnitIconObj to the press, so the touch area has to exist by now.
        press = FollowPresses();
        // The m_UnitIconDel setter updates this only when a callback is assigned, so a new card
        // needs the no-callback state set here.
        m_UnitIconObj.PassesTaps = true;
        return m_UnitIconObj.Node;
    }
}
