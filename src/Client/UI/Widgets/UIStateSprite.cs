namespace Vantorel.Client.UI.Widgets;

/// <summary>Shows one of two nodes, either of which may be absent.</summary>
public sealed class UIStateSprite(Node? onStateObj, Node? offStateObj = null) : Behaviour
{
    public bool isOn
    {
        get;
        set
        {
            field = value;
            setObjectActiveState(offStateObj, !value);
            setObjectActiveState(onStateObj, value);
        }
    }

    static void setObjectActiveState(Node? obj, bool isActive)
    {
        if (obj != null)
            obj.SetActive(isActive);
    }
}
