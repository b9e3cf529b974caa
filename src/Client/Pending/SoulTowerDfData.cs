/*
 * Takes a unit and a statistics flag; BattleNeighbours adds further members.
 */
namespace Vantorel.Client.Pending;

public class SoulTowerDfData
{
    public void set_UnitData(ComponentController unit, bool statistics) { }
}
