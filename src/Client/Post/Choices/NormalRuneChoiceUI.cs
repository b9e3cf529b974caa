/*
 * Offers the stat runes behind four tabs, tab 0 listing all of them and each other tab one kind.
 * Open and the tab buttons both go through SortRuneType, which stores the filter and calls the
 * base class's Load_Rune; that picks the runes by asking Shows.
 */
namespace Vantorel.Client.Post.Choices;

/// <summary>Stat runes, by kind.</summary>
public sealed class NormalRuneChoiceUI : RuneChoiceUI
{
    /// <summary>All stat runes, then each kind.</summary>
    const int Filters = 4;

    Button[] m_FilterBtn;
    /// <summary>
    /// Holds no tab's index at first, so Open's SortRuneType(0) passes the repeat check and loads
    /// the list.
    /// </summary>
    int m_sortRuneType = (int)RuneType.Max;
    bool m_bSort;

    protected override TicketChoiceArgs Defaults => new(FixedTicketType.Fixed_RuneRare, "");

    protected override bool IsSkillScreen => false;

    protected override void Open() => SortRuneType(0);

    protected override bool Shows(RuneTableData rune) =>
        m_sortRuneType == 0 ? rune.runeType != RuneType.SpRune : (int)rune.runeType == m_sortRuneType;

    void SortRuneType(int filter)
    {
        if (m_sortRuneType <= Filters && filter == m_sortRuneType)
            return;
        m_FilterBtn.ShowSelected(filter);
        (m_sortRuneType, m_bSort) = (filter, filter != 0);
        // Load_Rune filters through Shows, which reads m_sortRuneType, so the new filter has to be
        // stored first.
        Load_Rune();
    }

    [ScreenTemplate(UI_InfoType.NormalRuneChoiceUI)]
    Node Layout()
    {
        var filters = Kit.Tabs(
            out m_FilterBtn,
            150,
            [.. Enumerable.Range(0, Filters).Select(kind => TextData.RuneType[kind])]
        );
        foreach (var (index, button) in m_FilterBtn.Index())
            button.Click += () => SortRuneType(index);
        return Layout(filters, columns: 2);
    }
}
