/*
 * Builds the column of code type tabs with their new marks and wires each tab to its selection.
 */
namespace Vantorel.Client.Events.Quests.Screen;

partial class TotalQuestCodeTypeTabWindow
{
    Button[] m_Tabs;
    Node[] m_NewMarks;

    Node Layout()
    {
        // Allocated before Kit.Each, whose lambda writes each mark at its tab's index.
        m_NewMarks = new Node[m_QuestCodeType.Length];
        var column = Kit.Column(
            gap: 8,
            Kit.Each(
                out m_Tabs,
                m_QuestCodeType.Length,
                i =>
                    Kit.Tab(TextData.UIQuestCodeType[(int)m_QuestCodeType[i]], Width - 10, 50)
                        .Holding(m_NewMarks[i] = Kit.NewMark())
                        .uiBtn
            )
        );
        foreach (var (i, tab) in m_Tabs.Index())
            tab.Click += () => set_SelectQuestCodeType(m_QuestCodeType[i]);
        return Kit.Well((Width, 520), column);
    }
}
