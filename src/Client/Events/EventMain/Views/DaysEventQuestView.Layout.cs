/*
 * Builds the node tree of the day-quest view and keeps the nodes that the rest of the class
 * drives. Make creates the view, has Layout fill the fields, attaches the view to the root node
 * and returns it hidden. The four tab arrays run in parallel, so index i stands for day i + 1 in
 * each. Layout has to run before init or setEvent, since both walk those arrays.
 */
namespace Vantorel.Client.Events.EventMain.Views;

partial class DaysEventQuestView
{
    /// <summary>The most days a day-quest event has.</summary>
    public const int Days = 7;
    const float TabHeight = 44;
    const float BarHeight = 60;

    UIBtn[] m_TopTabBtn;
    SlicedSprite[] m_TopTabBtnImg;
    Node[] m_TopTabNewIcon;
    RPGTextMesh[] m_TopTabTitleText;
    Node m_totalRewardBar;
    RPGTextMesh m_totalRewardCntInfo;
    ProgressBar m_totalRewardGauge;
    UIBtn m_totalRewardBtn;
    /// <summary>
    /// Reads through the button, so it can be used only once Layout has made m_totalRewardBtn.
    /// </summary>
    SlicedSprite m_totalRewardBtnSprite => m_totalRewardBtn.Face;
    Node m_BtnEffObj;

    public static DaysEventQuestView Make()
    {
        var view = new DaysEventQuestView();
        var node = view.Layout().Named("DaysEventQuestView");
        node.Add(view);
        node.Hidden();
        return view;
    }

    Node Layout()
    {
        var tabs = new UIBtn[Days];
        var marks = new Node[Days];
        for (int i = 0; i < Days; i++)
        {
            tabs[i] = Kit.Tab(width: 118, height: TabHeight).Named($"Day{i + 1}");
            // The mark is stored and handed to the tab in one step, which keeps marks[i] on the
            // tab of the same index.
            tabs[i].Holding(marks[i] = Kit.NewMark());
        }
        (m_TopTabBtn, m_TopTabNewIcon) = (tabs, marks);
        // Faces and captions are taken from the finished tabs in order, so one index reaches a
        // day's button, face, caption and mark.
        m_TopTabBtnImg = [.. tabs.Select(tab => tab.Face)];
        m_TopTabTitleText = [.. tabs.Select(tab => tab.Caption)];

        // The list gets what the tabs (44), the bar (60) and the two gaps around the list leave of
        // the view's height.
        const float listHeight = QuestViews.Height - TabHeight - BarHeight - 2 * Theme.Gap;
        return Kit.Box(
            (QuestViews.Width, QuestViews.Height),
            Kit.Row(gap: 6, [.. tabs.Select(tab => (Piece)tab)]).Anchor(Edge.TopLeft, 0, 0),
            (m_scrollArea = Kit.List((QuestViews.Width, listHeight), EventQuestListItem.Height + Theme.Gap)).Anchor(
                Edge.Top,
                y: TabHeight + Theme.Gap
            ),
            m_totalRewardBar = Kit.Well(
                    (EventQuestListItem.Width, BarHeight),
                    Kit.Icon(Icons.Gift, 36).Tinted(Theme.Accent).Anchor(Edge.Left, 14),
                    (m_totalRewardGauge = Kit.Bar((520, 16), Skin.BarGold)).Anchor(Edge.Left, 64),
                    m_totalRewardCntInfo = Kit.Label(width: 110, align: Align.End).Anchor(Edge.Left, 590),
                    (m_totalRewardBtn = Kit.Button(width: 150, height: 48).Named("AllClear")).Anchor(Edge.Right, 16),
                    m_BtnEffObj = Kit.Icon(Icons.Sparkle, 28).Anchor(Edge.TopRight, 10, 2).Node.Hidden()
                )
                .Anchor(Edge.Bottom, y: 0)
        );
    }
}
