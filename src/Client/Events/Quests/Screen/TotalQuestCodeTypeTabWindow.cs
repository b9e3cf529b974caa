/*
 * Keeps which code type of the total quests is selected and marks the tabs that have something to
 * claim. The owner hands over the grouped quests through set_Init, calls Refresh to redraw the
 * marks, and is called back when a tab is selected. Tabs, marks and m_QuestCodeType share one
 * index.
 */
namespace Vantorel.Client.Events.Quests.Screen;

/// <summary>The tabs of the total quests, one for each code type.</summary>
public sealed partial class TotalQuestCodeTypeTabWindow : Behaviour
{
    public const float Width = 190;

    static readonly QuestCodeType[] m_QuestCodeType =
    [
        QuestCodeType.Account,
        QuestCodeType.Adventure,
        QuestCodeType.Hero,
        QuestCodeType.Arena,
        QuestCodeType.Equip,
        QuestCodeType.Rune,
        QuestCodeType.Contents,
        QuestCodeType.Social,
    ];

    /// <summary>
    /// -1 means that no tab has been selected yet; nowQuestCodeType reads that as index 0, Account.
    /// </summary>
    int m_nSelQuestCodeType = -1;
    bool m_bInit;
    Delegate_Void? m_Del;
    Dictionary<QuestCodeType, List<QuestData>> m_UITotalQuestCodeTypeData = [];

    public QuestCodeType nowQuestCodeType => m_QuestCodeType[Math.Max(0, m_nSelQuestCodeType)];

    public static TotalQuestCodeTypeTabWindow Make(out Node node)
    {
        var window = new TotalQuestCodeTypeTabWindow();
        node = window.Layout().Add(window).Node;
        return window;
    }

    /// <summary>The first call selects a tab before it keeps the callback, so that selection calls nobody.</summary>
    public void set_Init(Delegate_Void? del, Dictionary<QuestCodeType, List<QuestData>> byCodeType)
    {
        // Replaced on every call, while the callback and the first selection are settled only
        // once.
        m_UITotalQuestCodeTypeData = byCodeType;
        if (m_bInit)
            return;
        if (m_nSelQuestCodeType < 0)
            set_SelectQuestCodeType(get_ClearQuestCodeType());
        (m_Del, m_bInit) = (del, true);
    }

    public void set_SelectQuestCodeType(QuestCodeType code)
    {
        // A code that is not in the table leaves the former index standing, and the callback is
        // still called.
        for (var i = 0; i < m_QuestCodeType.Length; i++)
        {
            if (m_QuestCodeType[i] == code)
                m_nSelQuestCodeType = i;
        }
        m_Tabs.ShowSelected(m_nSelQuestCodeType);
        m_Del?.Invoke();
    }

    public void Refresh()
    {
        foreach (var (i, code) in m_QuestCodeType.Index())
            m_NewMarks[i].SetActive(HasClear(code));
    }

    QuestCodeType get_ClearQuestCodeType() => m_QuestCodeType.FirstOrDefault(HasClear, QuestCodeType.Account);

    /// <summary>
    /// A code type without a group gives null, which compares as false.
    /// </summary>
    bool HasClear(QuestCodeType code) =>
        m_UITotalQuestCodeTypeData.GetValueOrDefault(code)?.Exists(quest => quest.questState == QuestState.Clear)
        == true;
}
