/*
 * Builds the list row: title, member icons, bonus icon, cleared mark and a touch area over the
 * whole size. The touch area reports down and release separately, so that Touch_Down and
 * Touch_Release can tell a tap from a scroll.
 */
namespace Vantorel.Client.Modes.Combination;

partial class CombieDungeonListItem
{
    public const float Width = 440;
    public const float Height = 116;

    RPGTextMesh m_TitleText;
    CombinationMembers m_UnitIconTr;
    Node m_ClearLockObj;
    /// <summary>
    /// The inner plate is 6 smaller each way, so this one shows as a border 3 wide, which
    /// set_Select colours.
    /// </summary>
    SlicedSprite m_BgImg;
    UIBtn m_ListBtn;
    CombieIconObj m_pCombieBuffIconObj;

    [Template(Path)]
    Node Layout()
    {
        var bonus = Kit.Box((64, 64));
        // The icon needs its parent at creation, so the box is made before the row that holds it.
        m_pCombieBuffIconObj = UIManager.instance.MakeCombieIconObj(bonus, Vector3.Zero);
        m_ListBtn = Kit.TouchArea((Width, Height)).Named("Choose");
        m_ListBtn.uiBtn.Down += Touch_Down;
        m_ListBtn.uiBtn.Release += Touch_Release;
        return Kit.Box(
            (Width, Height),
            m_BgImg = Kit.Plate(Skin.Rounded, (Width, Height)),
            Kit.Plate(Skin.Rounded, (Width - 6, Height - 6)).Tinted(Theme.Well).Node,
            m_TitleText = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 16, 10),
            (m_UnitIconTr = CombinationMembers.Make()).Node.Scaled(0.62f).Anchor(Edge.BottomLeft, 10, 6),
            bonus.Anchor(Edge.Right, 20),
            m_ClearLockObj = Kit.Icon(Icons.Check, 36).Tinted(Theme.Good).Node.Anchor(Edge.TopRight, 10, 8).Hidden(),
            m_ListBtn
        );
    }
}
