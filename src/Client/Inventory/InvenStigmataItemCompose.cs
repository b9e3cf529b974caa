/*
 * Shows one row for each entry of the compose table. Init keeps the owning tab and calls Refresh,
 * which binds the rows and then refreshes that tab too.
 */
namespace Vantorel.Client.Inventory;

/// <summary>The recipes of the stigmata inks, a row each, with what the player holds of every material.</summary>
public sealed partial class InvenStigmataItemCompose : Behaviour
{
    const float RowPitch = 115;

    readonly List<StigmataComposeListItem> rows = [];
    InvenOtherUI? owner;

    public IReadOnlyList<StigmataComposeListItem> Rows => rows;

    public void Init(InvenOtherUI tab)
    {
        owner = tab;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var (k, recipe) in TableDataManager.Instance.StgmComposeTableDataList.Index())
        {
            // Rows are made only for places that have none yet; later refreshes bind the existing
            // ones again.
            if (rows.Count <= k)
            {
                var row = StigmataComposeListItem.Make(m_ListTr, k + 1);
                // Places run downwards from 165: row 0 at 165, row 1 at 50, row 2 at -65.
                row.Node.LocalPosition = new(0, 165 - RowPitch * k, 0);
                rows.Add(row);
            }
            rows[k].set_Data(recipe, this);
        }
        if (owner != null)
            owner.Refresh();
    }

    void TouchClose()
    {
        if (owner != null)
            owner.HideCompose();
    }
}
