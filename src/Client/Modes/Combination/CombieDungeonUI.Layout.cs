namespace Vantorel.Client.Modes.Combination;

partial class CombieDungeonUI
{
    const int LevelCount = DefineClass.MAX_COMBIDUNGEONNUM;
    const float Width = 700;

    RPGTextMesh m_DungeonTitleText,
        m_StoryTitleText,
        m_StoryText;
    RPGTextMesh[] m_StageTitle;
    Node[] m_ClearRewardTr,
        m_ClearMarkObj;
    CombieDgnEntertBtn[] m_CombieDgnEntertBtnList;
    Sprite m_2dUnitBackSp;
    CombinationMembers m_Members;

    [Template(Path)]
    Node Layout()
    {
        m_StageTitle = new RPGTextMesh[LevelCount];
        m_ClearRewardTr = new Node[LevelCount];
        m_ClearMarkObj = new Node[LevelCount];
        m_CombieDgnEntertBtnList = new CombieDgnEntertBtn[LevelCount];
        var levels = Kit.Row(gap: 20, Kit.Each(out Node[] _, LevelCount, Level));
        return Kit.Panel(
            (Width, 600),
            m_DungeonTitleText = Kit.Title(width: Width - 48, align: Align.Start).Anchor(Edge.TopLeft, 24, 18),
            Kit.Box(
                    (Width - 48, 132),
                    m_2dUnitBackSp = Kit.Image<Sprite>("Combie_1", (Width - 48, 132)),
                    (m_Members = CombinationMembers.Make(Align.Center)).Node
                )
                .Anchor(Edge.Top, y: 70),
            m_StoryTitleText = Kit.Label(width: 300, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopLeft, 24, 214),
            Kit.HelpText((Width - 48, 96), out m_StoryText).Anchor(Edge.Top, y: 244),
            levels.Anchor(Edge.Bottom, y: 20)
        );
    }

    Node Level(int index)
    {
        var place = Kit.Box((CombieDgnEntertBtn.Width, 56));
        m_CombieDgnEntertBtnList[index] = Resources.Instantiate<CombieDgnEntertBtn>(CombieDgnEntertBtn.Path, place);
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
