namespace Vantorel.Client.Player.Items;

public static class Gains
{
    /// <summary>Applies a reply to the player and returns what it added, leaving out what it took.</summary>
    public static List<ItemData> Receive(JsonMap reply)
    {
        List<ItemData> gains = [];
        UserMain.instance.update_serverData(reply, gains.Add);
        gains.RemoveAll(item => item.itemCount <= 0);
        return gains;
    }
}
