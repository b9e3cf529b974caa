/*
 * Turns the hero display into a reusable row of a scrolling list. The owner makes the row, hands
 * over its callback once and then calls set_Data whenever the row takes on another candidate. A
 * press on the card or on an equipment icon ends in TouchBackBtn, which marks the row and reports
 * its index.
 */
namespace Vantorel.Client.Equipment.Swap;

/// <summary>A candidate hero with its equipment in one line; a tap anywhere on it chooses it.</summary>
public sealed class EquipRuneChangeUnitListItem : EquipChangeItem
{
    public const float Width = 760;
    public const float Height = 112;

    Node m_SelectMark = null!;
    UIBtn m_RowBtn = null!;
    Delegate_Int? m_del;

    public int m_nIdx { get; private set; }
    public int dataIdx { get; private set; }

    public static new EquipRuneChangeUnitListItem Make(Node parent)
    {
        var row = new EquipRuneChangeUnitListItem();
        parent.With(row.RowLayout().Add(row).Node);
        return row;
    }

    Node RowLayout() =>
        Kit.Group(
            m_SelectMark = Kit.Plate(Skin.Selection, (Width + 8, Height + 8)).Node.Hidden(),
            m_RowBtn = Kit.Card(
                (Width, Height),
                Skin.Well,
                Kit.Row(
                    gap: 12,
                    m_UnitIconTr = Kit.Slot(88, 88),
                    Kit.Row(gap: 8, Kit.Each(out Node[] _, Slots, slot => SlotBox(slot)))
                )
            )
        );

    /// <summary>Only the first call counts.</summary>
    public void set_Del(Delegate_Int chosen)
    {
        // A second subscription would make one press on the card report twice.
        if (m_del != null)
            return;
        m_del = chosen;
        m_RowBtn.uiBtn.Click += TouchBackBtn;
    }

    public void set_Data(UnitData hero, int line, int row, bool chosen)
    {
        set_Data(hero);
        (m_nIdx, dataIdx) = (row, line);
        m_RowBtn.Node.Name = $"Candidate{line + 1}";
        set_Select(chosen);
    }

    public void set_Select(bool on) => m_SelectMark.SetActive(on);

    public override void TouchBackBtn()
    {
        set_Select(true);
        m_del?.Invoke(m_nIdx);
    }
}
