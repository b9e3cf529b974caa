namespace Vantorel.Client.Player;

/// <summary>
/// The "+" beside a bag's count, which offers more room for its kind: at the bag's ceiling it wears the lock that says
/// so before it is pressed, and a press still says why.
/// </summary>
public sealed class BagRoomButton(ItemType kind) : Behaviour
{
    static UserMain Player => UserMain.instance;

    /// <summary>The button, named for the script that clicks it.</summary>
    public static UIBtn Make(string name, ItemType kind, float size)
    {
        var button = Kit.IconButton(name, Icons.Plus, size);
        var room = button.Node.Add(new BagRoomButton(kind));
        return button.Does(room.Press);
    }

    protected override void OnEnable() => ShowLock();

    void Press()
    {
        Player.showExtendInvenPop(kind);
        ShowLock();
    }

    void ShowLock() => Node.Require<Button>().SetLocked(Player.ExtendLock(kind));
}
