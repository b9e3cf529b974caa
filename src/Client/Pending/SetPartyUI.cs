/*
 * Takes the touches and refreshes of a party screen without acting on them. Its view flags are
 * false, and check_PartySettingErr reports no error with or without a popup.
 */
namespace Vantorel.Client.Pending;

public class SetPartyUI : Behaviour
{
    public Delegate_Int? Del_SetPartyBPChagne;
    public bool bShowUnitInven => false;
    public bool bShowFreindUnitView => false;
    /// <summary>
    /// Asks UserMain for party 0 on every read, so the screen holds no list of its own.
    /// </summary>
    public List<int> m_PartyUnitList => UserMain.instance.get_PartyInfo(0);

    public void set_PartyUI(Node? enterUI, DungeonType dungeonType, PartyType netPartytype) { }

    public void TouchBack() { }

    public void TouchPartySetBtn() { }

    public void refreshValue() { }

    public void set_SavePartyInfo() { }

    public void release() { }

    public bool check_PartySettingErr(bool popup) => false;

    [Template("UI/UnitUI/SetPartyUI")]
    Node Layout() => new();
}
