/*
 * Builds the panel of one combination's dungeon: its title, a strip with the member pictures, the
 * story and a row of levels. Layout makes the arrays first, since the strip's loop and Level fill
 * them by index. Each level gets its own CombieDgnEntertBtn, placed in a box at the bottom of its
 * well.
 */
namespace Vantorel.Client.Modes.Combination;

partial class CombieDungeonUI
{
    const int LevelCount = DefineClass.MAX_COMBIDUNGEONNUM;
    const float Width = 700;

    RPGTextMesh m_DungeonTitleText,
        m_StoryTitleText,
        m_StoryText;
    /// <summary>
    /// This and the other level arrays share one index, from 0 to LevelCount - 1.
    /// </summary>
    RPGTextMesh[] m_StageTitle;
    Node[] m_ClearRewardTr,
        m_ClearMarkObj;
    CombieDgnEntertBtn[] m_CombieDgnEntertBtnList;
    Sprite m_2dUnitBackSp;
    Node[] m_2dUnitTr;

    // The member pictures stand on the floor of the strip, scaled down to its height.
    const float PictureScale = 0.21f;
    const float MemberSpacing = 170;
    const float StripHeight = 132;
    /// <summary>
    /// Sets how many places the strip has, apart from the number of levels.
    /// </summary>
    const int CombieMemberCount = 3;

    [Template(Path)]
    Node Layout()
    {
        m_StageTitle = new RPGTextMesh[LevelCount];
        m_ClearRewardTr = new Node[LevelCount];
        m_ClearMarkObj = new Node[LevelCount];
        m_CombieDgnEntertBtnList = new CombieDgnEntertBtn[LevelCount];
        m_2dUnitTr = new Node[CombieMemberCount];
        // The element's ground fills the strip, so that every member stands on it.
        m_2dUnitBackSp = Kit.Image<Sprite>("Combie_1", (Width - 48, StripHeight));
        // Lets the ground picture take the strip's size, 652 by 132.
        m_2dUnitBackSp.Stretch = true;
        var strip = Kit.Box((Width - 48, StripHeight), m_2dUnitBackSp);
        // Positions are counted from the middle one, so three members stand at x = -170, 0 and
        // 170. Their y is 6 - 66 = -60, just above the strip's lower edge.
        for (int position = 0; position < CombieMemberCount; position++)
            strip.With(
                m_2dUnitTr[position] = Kit.Box((1, 1))
                    .Named($"Member{position + 1}")
                    .Scaled(PictureScale)
                    .At((position - (CombieMemberCount - 1) / 2f) * MemberSpacing, 6 - StripHeight / 2)
            );
        // Kit.Each calls Level for the indices; its own node array is not needed, as Level stores
        // what is used later.
        var levels = Kit.Row(gap: 20, Kit.Each(out Node[] _, LevelCount, Level));
        return Kit.Panel(
            (Width, 600),
            m_DungeonTitleText = Kit.Title(width: Width - 48, align: Align.Start).Anchor(Edge.TopLeft, 24, 18),
            strip.Anchor(Edge.Top, y: 70),
            m_StoryTitleText = Kit.Label(width: 300, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopLeft, 24, 214),
            Kit.HelpText((Width - 48, 96), out m_StoryText).Anchor(Edge.Top, y: 244),
            levels.Anchor(Edge.Bottom, y: 20)
        );
    }

    Node Level(int index)
    {
        // The box has the button's own size, 176 by 56, so the button can be made under it before
        // the well exists.
        var place = Kit.Box((CombieDgnEntertBtn.Width, 56));
        m_CombieDgnEntertBtnList[index] = Resources.Instantiate<CombieDgnEntertBtn>(CombieDgnEntertBtn.Path, place);
        // Each well is (700 - 88) / 3 = 204 wide; three with two gaps of 20 take 652, the strip's
        // width. The divisor is a plain 3, so a change of LevelCount needs a new width here.
        return Kit.Well(
            ((Width - 88) / 3, 216),
            m_StageTitle[index] = Kit.Heading(width: 180).Anchor(Edge.Top, y: 10),
            m_ClearRewardTr[index] = Kit.Slot(88, 88).Anchor(Edge.Top, y: 44),
            m_ClearMarkObj[index] = Kit.Icon(Icons.Check, 34)
                .Tinted(Theme.Good)
                .Node.Anchor(Edge.TopRight, 12, 44)
                .Hidden(),
            place.Anchor(Edge.Bottom, y: 10)
        );
    }
}
