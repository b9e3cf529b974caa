namespace Vantorel.Client.Equipment.Sale;

/// <summary>
/// The bulk sale of a hero tab's grid, as the equipment and the rune tabs hold it: the sale window, the filter over the
/// tab, and the grid's marks, which follow what the sale list holds.
/// </summary>
sealed class GridSale(HeroInfoWindowBase tab, IBulkSaleHost host, SortCallUI kind, List<int> marks)
{
    public SalebyBulkWindow? Window { get; private set; }

    /// <summary>The filter over the tab; the equipment tab also opens it to choose materials.</summary>
    public EquipSellFilterWindow? Filter { get; set; }

    public void Open(Node parent)
    {
        Window = SalebyBulkWindow.Make(parent);
        Window.init(tab, kind);
    }

    /// <summary>The tab left its sale state: the window is gone or going.</summary>
    public void Forget() => Window = null;

    /// <summary>A grid item tapped in the sale state goes into the sale list, or out of it when it is there.</summary>
    public void Toggle(ItemData item)
    {
        if (Window == null)
            return;
        if (marks.Remove(item.inIdx))
            Window.Remove(item.inIdx);
        else
        {
            marks.Add(item.inIdx);
            Window.Add(item);
        }
    }

    /// <summary>One item the filter picks is marked, once.</summary>
    public void Mark(int index)
    {
        if (!marks.Contains(index))
            marks.Add(index);
    }

    /// <summary>A press while the filter is open leaves it as it is.</summary>
    public void OpenFilter(Node? over)
    {
        if (Filter != null || over == null)
            return;
        Filter = EquipSellFilterWindow.Make(over);
        Filter.init(host, kind, Window, null, material: false);
    }

    /// <summary>Closes the filter, if it is open.</summary>
    public bool CloseFilter()
    {
        if (Filter == null)
            return false;
        Filter.CloseWindow();
        Filter = null;
        return true;
    }

    /// <summary>The filter takes the Return key before anything under it, as its confirming button.</summary>
    public bool ConfirmFilter()
    {
        if (Filter == null)
            return false;
        Filter.TouchOkBtn();
        Filter = null;
        return true;
    }

    /// <summary>Closes the sale window, if it is open.</summary>
    public bool CloseWindow()
    {
        var window = Window;
        Window = null;
        if (window == null)
            return false;
        window.CloseWindow();
        return true;
    }

    public void Close()
    {
        CloseFilter();
        CloseWindow();
    }
}
