namespace Vantorel.Client.UI.Transition;

/// <summary>One-line starts: each hands back a freshly reset channel of the node.</summary>
public static class TransAni
{
    public static TransVector position(Node _obj) => TransManager.instance.Get(_obj, true).position.Init();

    public static TransVector Scale(Node _obj) => TransManager.instance.Get(_obj, true).Scale.Init();

    public static TransVector Rotate(Node _obj) => TransManager.instance.Get(_obj, true).Rotation.Init();

    public static void DeleteTrans(Node obj) => TransManager.instance.Delete(obj);
}
