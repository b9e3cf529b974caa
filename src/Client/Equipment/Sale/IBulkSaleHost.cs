namespace Vantorel.Client.Equipment.Sale;

/// <summary>A hero tab with a bulk sale window: the window and the sale filter mark its grid through this.</summary>
public interface IBulkSaleHost
{
    /// <summary>Clears every sale mark of the grid.</summary>
    void AllSelectLift();

    /// <summary>Marks one item of the grid as chosen for sale.</summary>
    void SellFilterApply(int index);

    /// <summary>Opens the sale filter over the tab.</summary>
    void CreateSellFilterWindow();
}
