namespace Vantorel.Client.Core;

/// <summary>Stands where a feature will be called once it exists, and leaves the game usable.</summary>
public static class Unbuilt
{
    public static void Feature(string name)
    {
        Log.Warning($"Not available yet: {name}");
        ToastMsgManager.instance.AddOnce(Texts.Gloval.NotAvailableYet);
    }
}
