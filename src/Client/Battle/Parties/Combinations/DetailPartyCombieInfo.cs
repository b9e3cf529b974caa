/*
 * Shows the party's heroes with their combination marks on the left and a scrolling list of all
 * combinations on the right. BringIn reads the party afresh, fills the hero rows and has
 * update_CombieListView work out the order in CombieIDList. The scroll list then calls
 * make_CombieListItem to get enough row objects and updateCombieListItem to fill one for a given
 * line. Both the row objects and the hero rows are reused when the screen is brought in again.
 */
namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>Lists every combination, those of <see cref="GameData.battlePartyList"/> first, beside what each of its heroes gains.</summary>
public sealed class DetailPartyCombieInfo : UIBase
{
    /// <summary>Its page's heading names it.</summary>
    public override bool NamedByItself => true;

    readonly List<UnitCombieListItem> m_combieListItemList = [];
    PartyCombieBuffInfoList[] m_ptUnitBuffInfoList;
    UIScroll m_combieScrollList;
    RPGTextMesh m_EmptyText;

    /// <summary>The combinations in the order in which they are listed.</summary>
    public IReadOnlyList<int> CombieIDList { get; private set; } = [];

    public override void BringIn()
    {
        base.BringIn();
        // Ids that resolve to no hero are left out, so the rest close up: heroes in the first and
        // third places fill the first two rows.
        var party = GameData.battlePartyList.Select(UserMain.instance.get_UnitData).OfType<UnitData>().ToList();
        // Beyond the party's end the element is null, which hides the row.
        foreach (var (index, row) in m_ptUnitBuffInfoList.Index())
            row.setUnit(party.ElementAtOrDefault(index));
        m_EmptyText.Node.SetActive(party.Count == 0);
        update_CombieListView(party);
    }

    public override void Check_ReturnKeyEvent() => TouchCloseBtn();

    void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>The active combinations, then those that the party holds a hero of, then the rest.</summary>
    void update_CombieListView(List<UnitData> party)
    {
        var active = UserMain.instance.partyCombieList;
        // Active combinations are left out here, since they are put in front separately and would
        // otherwise be listed twice.
        var begun = TableDataManager
            .Instance.DicPartyCombieTableData.Values.Where(row => !active.Contains(row.idx))
            .ToLookup(row => party.Exists(hero => row.isPartyTableUnit(hero.unitTableID)), row => row.idx);
        // The begun ones come in reverse table order, the rest in table order. With table 1 to 6,
        // 5 active and party heroes in 2 and 4, the list is 5, 4, 2, 1, 3, 6.
        CombieIDList = [.. active, .. begun[true].Reverse(), .. begun[false]];
        m_combieScrollList.Value = 0;
        // CombieIDList must be set before this, because the callback reads it to fill the rows.
        m_combieScrollList.init(CombieIDList.Count, make_CombieListItem, updateCombieListItem);
    }

    void make_CombieListItem(int count)
    {
        // Only adds the rows that are missing, so opening the screen again doesn't pile up
        // duplicates.
        while (m_combieListItemList.Count < count)
        {
            var row = Resources.Instantiate<UnitCombieListItem>(UnitCombieListItem.Path, m_combieScrollList.Content);
            row.init(CombieListMode.PartySetMode);
            m_combieListItemList.Add(row);
        }
    }

    /// <summary>
    /// rowIndex picks a row object and line a place in CombieIDList. The same object can serve
    /// different lines, so its data, name and position are set anew each time.
    /// </summary>
    void updateCombieListItem(int rowIndex, int line)
    {
        var row = m_combieListItemList[rowIndex];
        // Hides a row object left over past the end of the list, and the check below keeps its
        // line from being used as an index.
        row.Node.SetActive(line < CombieIDList.Count);
        if (line >= CombieIDList.Count)
            return;
        row.setCombieListData(CombieIDList[line]);
        row.Node.Name = $"Combination{line + 1}";
        row.Node.LocalPosition = m_combieScrollList.get_ListItemPos(line);
    }

    [ScreenTemplate(UI_InfoType.DetailPartyCombieInfo)]
    Node Layout() =>
        Kit.Page(
            Kit.Dialog(
                    (1248, 624),
                    Texts.Gloval.CombinationDetails,
                    Kit.Row(
                        gap: 12,
                        Section(
                            Texts.Gloval.YourParty,
                            360,
                            Kit.Column(
                                gap: 0,
                                Kit.Each(
                                    out m_ptUnitBuffInfoList,
                                    DefineClass.gMAX_PARTYUNITARRAY,
                                    place => PartyCombieBuffInfoList.Make(place + 1)
                                )
                            ),
                            m_EmptyText = Kit.Empty(Texts.Gloval.None, Icons.Heroes, 300)
                        ),
                        Section(
                            Texts.Gloval.AllCombinations,
                            840,
                            m_combieScrollList = Kit.List((840, 480), UnitCombieListItem.Pitch)
                        )
                    )
                )
                .Holding(Kit.CloseButton().Does(TouchCloseBtn).Anchor(Edge.TopRight, 14, 14))
        );

    static Node Section(string title, float width, params Piece[] content) =>
        Kit.Column(
            gap: 6,
            Kit.Label(title, width - Theme.Margin, Align.Start).Colored(Theme.Secondary),
            Kit.Well((width, 488), content)
        );
}
