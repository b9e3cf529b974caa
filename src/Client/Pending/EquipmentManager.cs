/*
 * Shares one instance, on which Release has nothing to let go.
 */
namespace Vantorel.Client.Pending;

public class EquipmentManager
{
    public static EquipmentManager instance { get; } = new();

    public void Release() { }
}
