/*
 * Stands for one tower row, whose mapIdx reads as 0.
 */
namespace Vantorel.Client.Pending;

public class AbyssTowerTableData
{
    public int mapIdx => 0;
}
