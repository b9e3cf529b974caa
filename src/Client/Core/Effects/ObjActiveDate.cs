namespace Vantorel.Client.Core.Effects;

/// <summary>A winter decoration: there from December to February by the device's clock.</summary>
public sealed class ObjActiveDate : Behaviour
{
    public Node? xMas;
    public Node? newYear;

    protected override void OnCreate()
    {
        var month = Clock.Now.Month;
        Node.SetActive(month is 12 or 1 or 2);
        if (xMas != null)
            xMas.SetActive(month == 12);
        if (newYear != null)
            newYear.SetActive(false);
    }
}
