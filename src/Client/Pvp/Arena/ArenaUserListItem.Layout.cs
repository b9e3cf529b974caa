/*
 * Builds an opponent's row and fills the fields that set_arenaUserData writes to later. The parts
 * a win brings up start hidden, and the party's slot starts empty.
 */
namespace Vantorel.Client.Pvp.Arena;

partial class ArenaUserListItem
{
    public const float Width = 780;
    /// <summary>
    /// UI_Arena adds the theme's gap to this for its row pitch, so a change here also moves the
    /// rows and resizes the list.
    /// </summary>
    public const float Height = 96;

    Sprite Img_ClssMark,
        Img_Tier,
        Img_WinLose;

    /// <summary>The tutorial points at the first row's.</summary>
    public UIBtn Btn_BattleStart { get; private set; }
    RPGTextMesh Text_UserName,
        Text_Point,
        Text_Power;
    /// <summary>
    /// The party's slot, 3 * 48 = 144 wide and 96 high, matches the three columns and two lines of
    /// IconAt at a pitch of 48.
    /// </summary>
    Node Trans_UnitLst,
        Trans_BackImg;

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (Img_ClssMark = Kit.Icon("", 76))
                .Node.Anchor(Edge.Left, 8)
                .Holding((Img_Tier = Kit.Icon("", 28)).Node.Anchor(Edge.Bottom, y: -6)),
            (Text_UserName = Kit.Label(width: 160, align: Align.Start)).Anchor(Edge.TopLeft, 96, 16),
            (Text_Point = Kit.Caption(width: 160, align: Align.Start).Colored(Theme.Accent)).Anchor(
                Edge.BottomLeft,
                96,
                18
            ),
            Trans_UnitLst = Kit.Slot(3 * 48, 96).Anchor(Edge.Left, 262),
            (Text_Power = Kit.Caption(width: 84).Sized(15)).Anchor(Edge.Right, 142),
            Btn_BattleStart = Kit.Button(width: 120, height: 56).Named("Fight").Anchor(Edge.Right, 16),
            Trans_BackImg = Kit.Fill(Theme.Dim, (Width, Height)).Node.Hidden(),
            (Img_WinLose = Kit.Image<Sprite>("WinTextImg", (120, 48))).Node.Anchor(Edge.Right, 16).Hidden()
        );
}
