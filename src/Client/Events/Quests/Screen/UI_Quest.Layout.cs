/*
 * Builds the quest screen: type tabs and the claim-all button on top, and below them one slot
 * shared by both lists and both side windows. The pieces in that slot overlap, so _set_QuestType
 * must switch them on and off for each tab.
 */
namespace Vantorel.Client.Events.Quests.Screen;

partial class UI_Quest
{
    const float ListHeight = 520;

    Button[] m_TypeTabs;
    Node[] m_TypeNewMarks;
    UIScroll m_NormalList,
        m_EpicList;
    CompleteQuestWindow m_CompleteWindow;
    TotalQuestCodeTypeTabWindow m_CodeTypeWindow;
    UIBtn m_AllGetBtn;
    Node m_AllGetBg;

    [ScreenTemplate(UI_InfoType.UI_Quest)]
    Node Layout()
    {
        m_TypeNewMarks = new Node[m_QuestType.Length];
        var tabs = Kit.Row(
            gap: 6,
            Kit.Each(
                out m_TypeTabs,
                m_QuestType.Length,
                i => Kit.Tab(TextData.UIQuestType[m_QuestType[i]], 150).Holding(m_TypeNewMarks[i] = Kit.NewMark()).uiBtn
            )
        );
        // The loop variable is new on each pass, so each handler keeps its own tab index.
        foreach (var (i, tab) in m_TypeTabs.Index())
            tab.Click += () => TouchQuestTypeBtn(i);

        m_CompleteWindow = CompleteQuestWindow.Make(out var complete);
        m_CodeTypeWindow = TotalQuestCodeTypeTabWindow.Make(out var codes);
        var lists = Kit.Slot(m_fBigWid, ListHeight)
            .Holding(
                m_NormalList = Kit.List((m_fBigWid, ListHeight), QuestListItem.Height + Theme.Gap),
                m_EpicList = Kit.List((m_fBigWid, ListHeight), EpicQuestListItem.Height + Theme.Gap),
                complete.Anchor(Edge.Left, 0),
                codes.Anchor(Edge.Left, 0)
            );
        // The empty slot pushes the claim-all button to the right: 1035 less five tabs of 156 (150
        // and a gap of 6) less the button's 200 leaves 55. A sixth tab would need this sum
        // changed.
        return Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    tabs,
                    Kit.Slot(m_fBigWid - 5 * 156 - 200, 0),
                    Kit.Slot(200, Theme.ButtonHeight)
                        .Holding(
                            m_AllGetBg = (
                                m_AllGetBtn = Kit.PrimaryButton(Texts.PostUI.ReceiveAll, 200)
                                    .Named("ClaimAll")
                                    .Does(TouchAllGetBtn)
                            ).Node
                        )
                ),
                lists
            )
        );
    }
}
