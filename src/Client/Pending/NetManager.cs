/*
 * Declares requests that take a callback for a JsonMap instead of returning a value, so code that
 * needs the data belongs in the callback. bConnecting reads false.
 */
namespace Vantorel.Client.Pending;

public class NetManager
{
    public static NetManager instance => null!;

    public void getServerTime(Action<JsonMap> del) { }

    public void getTableData(SupportLanguage language, int market, int tableId, Action<JsonMap> del) { }

    public bool bConnecting => false;

    public void send_ExtendInven(ItemType type, Action<JsonMap> del) { }

    public void GetPartyInfo(PartyType type, Action<JsonMap> del) { }

    public void SendGetBuildingShopItemList(ShopType type, Action<JsonMap> del) { }
}
