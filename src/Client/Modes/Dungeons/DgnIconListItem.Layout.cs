/*
 * Builds one world's button on the dungeon ring from stacked discs, an icon, the open days and a
 * lock. The glow, the state sprite and the lock start hidden, and set_World, setStateOpenState and
 * setSelect turn them on as the world requires.
 */
namespace Vantorel.Client.Modes.Dungeons;

partial class DgnIconListItem
{
    public const float Size = 112;

    /// <summary>The ground of the selected world.</summary>
    Color onColor = Theme.Accent;

    Sprite Img_Icon,
        m_hardShipStateSprite;
    SlicedSprite Img_selectBg;
    UIBtn Btn_Icon;
    RPGTextMesh DailyText;
    Node m_selectObj,
        m_lockObj;

    [Template(Path)]
    Node Layout()
    {
        Btn_Icon = Kit.LockableArea(
            (Size, Size + 30),
            m_selectObj = Kit.Icon(Skin.Glow, Size + 40).Tinted(Theme.Accent.WithAlpha(0.6f)).Node.At(0, 10).Hidden(),
            Img_selectBg = Kit.Plate(Skin.Disc, (Size, Size)).At(0, 10),
            Kit.Plate(Skin.Disc, (Size - 10, Size - 10)).Tinted(Theme.Well).Node.At(0, 10),
            Img_Icon = Kit.Icon(size: Size - 36).At(0, 10),
            m_hardShipStateSprite = Kit.Icon(Skin.Glow, 30).Anchor(Edge.TopRight, 2, 2).Hidden(),
            // The open days stand under the disc, clear of its rim.
            DailyText = Kit.Caption(width: Size + 40).Sized(14).Outlined().Anchor(Edge.Bottom, y: 0),
            m_lockObj = Kit.Icon(Icons.Lock, 36).At(Size / 2 - 14, -Size / 2 + 30).Node.Hidden()
        );
        Btn_Icon.OnClick += Touch_Event;
        return Btn_Icon.Node;
    }
}
