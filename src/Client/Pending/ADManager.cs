/*
 * Offers one shared instance whose loadTableData takes rows and keeps none.
 */
namespace Vantorel.Client.Pending;

public class ADManager
{
    public static ADManager m_pAdMain { get; } = new();

    public void loadTableData(int tableID, TableRows rows) { }
}
