namespace Vantorel.Client.Events.Quests.Guide;

partial class UI_Guide_Quest
{
    RPGTextMesh m_Title;
    Button[] m_CategoryBtns;
    Node[] m_LockMarks;
    UIScroll m_QuestList;

    /// <summary>The room between two page tabs, which holds a shut tab's reason under the pointer.</summary>
    const float TabGap = 68;

    /// <summary>
    /// A page tab's width, and the room between the tabs and the list: a shut tab's reason, two lines as wide as the
    /// tab, stands between tabs over nothing of the list's, which it touched when the tabs were narrower.
    /// </summary>
    const float TabWidth = 240,
        ListGap = 36;

    [ScreenTemplate(UI_InfoType.UI_GuideQuest)]
    Node Layout()
    {
        string[] captions =
        [
            Texts.GuideQuest.Beginner,
            Texts.GuideQuest.Apprentice,
            Texts.GuideQuest.Adept,
            TextData.ArenaClass[6],
        ];
        m_LockMarks = new Node[Categories];
        // The tabs stand apart, so that a shut tab's reason, wrapped on two lines, fits between it and the next and
        // reads as its own: beside them the list's rows leave it no room.
        var categories = Kit.Column(
            gap: TabGap,
            Kit.Each(
                out m_CategoryBtns,
                Categories,
                i =>
                    Kit.Tab(captions[i], TabWidth, 64)
                        .Holding(m_LockMarks[i] = Kit.Icon(Icons.Lock, 26).Anchor(Edge.Right, 10).Node.Hidden())
                        .uiBtn
            )
        );
        foreach (var (i, button) in m_CategoryBtns.Index())
            button.Click += () => TouchCategoryBtn(i);

        var view = (GuideQuestListItem.Width + 24, 470f);
        var dialog = Kit.Dialog(
            (1140, 620),
            out m_Title,
            out Button close,
            Kit.Row(
                gap: ListGap,
                categories,
                Kit.Well(view, m_QuestList = Kit.List(view, GuideQuestListItem.Height + Theme.Gap))
            )
        );
        close.Click += TouchCloseBtn;
        return Kit.Screen(Kit.Fill(Theme.Dim, Kit.ScreenSize), dialog).InFront(100);
    }
}
