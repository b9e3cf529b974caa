/*
 * Tracks, for each kind of item, which owned pieces are marked as new and which table ids the
 * guide has recorded or rewarded. RecordGain feeds both from one gain: the mark takes the owned
 * index, the guide the table id, and the two must not be mixed up. Marks change in memory and
 * reach the device only through saveNewGetItemDataInfo or clearNewGetItemDataList. Adding and
 * saving marks do nothing until the main state reaches Menu.
 */
namespace Vantorel.Client.Player;

// The "new" marks on heroes, equipment and runes, and what the guide books have seen.
partial class UserMain
{
    readonly Dictionary<ItemType, List<int>> DicNewItemList = ListPerKind();
    readonly Dictionary<ItemType, List<int>> m_DicGuideTableID = ListPerKind();
    readonly Dictionary<ItemType, List<int>> m_DicGuideRwdTableID = ListPerKind();

    /// <summary>Whether the collection book holds a reward that has not been taken.</summary>
    public bool isRwdNew() => m_DicGuideTableID[ItemType.Mon].Except(m_DicGuideRwdTableID[ItemType.Mon]).Any();

    /// <summary>What the login lists is not new.</summary>
    static bool IsPastLogin => Main.Instance.MainState >= MainState.Menu;

    public List<int> get_NewItemList(ItemType kind) => DicNewItemList[kind];

    public bool isNew(ItemType kind) => DicNewItemList[kind].Count > 0;

    public bool isNew(ItemType kind, int index) => DicNewItemList[kind].Contains(index);

    public void addNewGetItemDataList(ItemType kind, int index)
    {
        if (IsPastLogin)
            AddOnce(DicNewItemList[kind], index);
    }

    /// <summary>
    /// Changes memory only; the stored list keeps the index until the next save.
    /// </summary>
    public void removeNewGetItemDataList(ItemType kind, int index) => DicNewItemList[kind].Remove(index);

    public void clearNewGetItemDataList(ItemType kind)
    {
        Settings.Delete(newGetItemSaveKey(kind));
        DicNewItemList[kind].Clear();
    }

    public void saveNewGetItemDataInfo(ItemType kind)
    {
        // Loading the bag at login runs through the same update path as later gains, and this
        // leaves the stored marks untouched meanwhile.
        if (!IsPastLogin)
            return;
        // An empty list is stored as no key at all, which LoadNewGetItemDataInfo reads back as an
        // empty list.
        if (isNew(kind))
            StoredJson.Write(newGetItemSaveKey(kind), DicNewItemList[kind]);
        else
            Settings.Delete(newGetItemSaveKey(kind));
    }

    /// <summary>
    /// Puts a new list in place, so one obtained earlier from get_NewItemList no longer follows the
    /// marks. UserID must be set by then, as it is part of the key.
    /// </summary>
    public void LoadNewGetItemDataInfo(ItemType kind) =>
        DicNewItemList[kind] = StoredJson.Read<List<int>>(newGetItemSaveKey(kind)) ?? [];

    /// <summary>
    /// User 7 with platform id ab gets 7_Equip_abData for equipment. Changing this form leaves
    /// marks already stored out of reach.
    /// </summary>
    public string newGetItemSaveKey(ItemType kind) => $"{UserID}_{kind}_{PlatformManager.instance.m_sPlatformID}Data";

    public void AddGuideTableIDList(ItemType kind, int tableId) => AddOnce(m_DicGuideTableID[kind], tableId);

    public void AddGuideRwdTableIDList(ItemType kind, int tableId) => AddOnce(m_DicGuideRwdTableID[kind], tableId);

    /// <summary>
    /// Merges into the list; ids missing from tableIds stay recorded.
    /// </summary>
    public void updateGuideTableIDList(ItemType kind, IEnumerable<int> tableIds)
    {
        foreach (var id in tableIds)
            AddGuideTableIDList(kind, id);
    }

    public void updateGuideRwdTableIDList(ItemType kind, IEnumerable<int> tableIds)
    {
        foreach (var id in tableIds)
            AddGuideRwdTableIDList(kind, id);
    }

    public bool CheckGuideTableID(ItemType kind, int tableId) => m_DicGuideTableID[kind].Contains(tableId);

    /// <returns>0 if never obtained, 1 if its reward is waiting, 2 if the reward has been taken.</returns>
    public int CheckGiveGuideRwdTableID(ItemType kind, int tableId) =>
        !CheckGuideTableID(kind, tableId) ? 0
        : m_DicGuideRwdTableID[kind].Contains(tableId) ? 2
        : 1;

    /// <summary>
    /// Only kinds in BagKinds get a list, and looking up another kind throws.
    /// </summary>
    static Dictionary<ItemType, List<int>> ListPerKind() => BagKinds.ToDictionary(kind => kind, _ => new List<int>());

    static void AddOnce(List<int> list, int value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }

    /// <summary>
    /// Before Menu only the guide takes the gain, as addNewGetItemDataList ignores it.
    /// </summary>
    void RecordGain(ItemType kind, int index, int tableId)
    {
        addNewGetItemDataList(kind, index);
        AddGuideTableIDList(kind, tableId);
    }
}
