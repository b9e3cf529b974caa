namespace Vantorel.Client.Pending;

public class UnitPoolManager
{
    public static UnitPoolManager instance { get; } = new();

    public void init_AlwaysLoadUnitAsset() { }
}
