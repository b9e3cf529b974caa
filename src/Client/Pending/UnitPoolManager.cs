/*
 * Switches released models off without keeping them; requests for a model yield null, which
 * callers must handle.
 */
namespace Vantorel.Client.Pending;

public class UnitPoolManager
{
    public static UnitPoolManager instance { get; } = new();

    public void init_AlwaysLoadUnitAsset() { }

    public Node? getUnit(int assetId) => null;

    public void releaseUnit(Node model) => model.SetActive(false);

    public void addDownloadUnitAsset(int assetId, bool flag) { }
}
