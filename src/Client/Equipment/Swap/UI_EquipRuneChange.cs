/*
 * Runs the gear swap as a small state machine: Select lists the candidates, while Equip and Rune
 * compare the two heroes on a tab. Changes of state after opening set m_pState and then call
 * set_UIState, which shows the matching parts and loads the visible tab. The scroll list calls
 * back to make and fill rows, and a tapped row reports back to set_SelectUnitData. Sending works
 * out which kinds have something to move, asks the server to swap them and leaves the screen when
 * the reply arrives.
 */
namespace Vantorel.Client.Equipment.Swap;

/// <summary>
/// The order matters: tabs 0 and 1 become Equip and Rune by adding 1, and set_Tap takes the 1 off
/// again.
/// </summary>
public enum EquipRuneChangeUIState
{
    Select,
    Equip,
    Rune,

    /// <summary>Only the kind of a request: equipment and runes.</summary>
    All,
}

/// <summary>Opens on a hero; without one it works on the hero in <see cref="GameData.SelectedUnit"/>.</summary>
public sealed record EquipRuneChangeArgs(UnitData? Hero) : ScreenArgs(UI_InfoType.UI_EquipRuneChange);

/// <summary>
/// Moves the worn equipment, the worn runes or both between the hero shown and another hero of the same weapon and
/// armour: first the candidates, then the two heroes side by side.
/// </summary>
[Opens(Opening.Linked)]
public sealed partial class UI_EquipRuneChange : UIBase<EquipRuneChangeArgs>
{
    /// <summary>
    /// The top bar stands undimmed over the hero page's dim, as this screen's own: it names the screen, so that its way
    /// back reads as leaving the swap.
    /// </summary>
    public override string? BarTitle => Texts.UnitUI.SwapGear;

    /// <summary>The packed goods keys of the kinds moved: equipment and runes.</summary>
    public const int EquipmentKind = (int)ItemDBType.Item * 32 + (int)ItemType.Equip;
    /// <summary>
    /// The factor 32 leaves room for item types 0 to 31 before the keys of two neighbouring
    /// ItemDBType values could collide.
    /// </summary>
    public const int RuneKind = (int)ItemDBType.Item * 32 + (int)ItemType.Rune;

    /// <summary>
    /// Row objects by row index, reused while scrolling; m_pUnitDataList holds the candidates by
    /// line. The two indices must not be mixed.
    /// </summary>
    readonly List<EquipRuneChangeUnitListItem> m_pLogList = [];
    readonly List<UnitData> m_pUnitDataList = [];

    public EquipRuneChangeUIState m_pState { get; private set; }
    /// <summary>
    /// Stays null until a row is tapped or the comparison opens, and is kept when the player goes
    /// back to the list.
    /// </summary>
    public UnitData? m_pChangeUnitData { get; private set; }
    public IReadOnlyList<UnitData> Candidates => m_pUnitDataList;
    /// <summary>
    /// The row object last known to show the chosen candidate; m_nSelectDataIdx is that candidate's
    /// line and decides which row is marked.
    /// </summary>
    int m_nSelectObjIdx;
    int m_nSelectDataIdx;

    protected override EquipRuneChangeArgs Defaults => new((UnitData?)null);

    UnitData Viewed => Args.Hero ?? GameData.SelectedUnit!;

    static UserMain Player => UserMain.instance;

    public override void BringIn()
    {
        base.BringIn();
        // A second pass would subscribe every handler again, so one press would act twice.
        if (m_bInit)
            return;
        m_bInit = true;
        m_pState = EquipRuneChangeUIState.Select;
        (m_nSelectDataIdx, m_nSelectObjIdx) = (0, 0);
        m_TopCloseBtn.uiBtn.Click += TouchCloseBtn;
        m_CloseBtn.uiBtn.Click += TouchCloseBtn;
        m_BothBtn.uiBtn.Click += TouchEquipRuneChangeBtn;
        m_EquipBtn.uiBtn.Click += TouchEquipOrRuneChangeBtn;
        m_RuneBtn.uiBtn.Click += TouchEquipOrRuneChangeBtn;
        for (var tab = 0; tab < m_tapBtnList.Length; tab++)
        {
            // Declared inside the loop so that each handler captures its own state: tab 0 opens
            // Equip, tab 1 opens Rune.
            var state = (EquipRuneChangeUIState)(tab + 1);
            m_tapBtnList[tab].Click += () => TouchTapBtn(state);
        }
        Load_UnitInfo();
        set_UIState();
    }

    void Load_UnitInfo()
    {
        m_pUnitDataList.Clear();
        var filter = new HeroFilterData(useLevel: true);
        filter.set_AttackType(Viewed.unitTableData.attackType);
        var (weapon, armour) = (Viewed.unitTableData.weaponType, Viewed.unitTableData.armorType);
        // Besides passing the filter, a candidate must match both weapon and armour type; the
        // viewed hero is left out so that it can't be swapped with itself.
        m_pUnitDataList.AddRange(
            Player.Heroes.Where(hero =>
                hero != Viewed
                && filter.check_Unit(hero)
                && hero.unitTableData.weaponType == weapon
                && hero.unitTableData.armorType == armour
            )
        );
        m_EmptyText.Node.SetActive(m_pUnitDataList.Count == 0);
        // With no hero to swap with, the button wears its lock and says why; its press does nothing.
        m_BothBtn.SetLocked(m_pUnitDataList.Count > 0 ? null : new EntryLock(Texts.UnitUI.NoHeroToSwapWith));
        m_pUnitDataList.Sort(new UnitListIconCompare(SortType.Power, newFirst: false, partyFirst: false));
        m_scroll.init(m_pUnitDataList.Count, make_UnitListItem, set_UnitListItem);
    }

    void make_UnitListItem(int count)
    {
        // Adds only the rows still lacking, so a repeated call with the same count makes none.
        // Each row is added at the index by which it is later looked up.
        while (m_pLogList.Count < count)
        {
            var row = EquipRuneChangeUnitListItem.Make(m_scroll.Content);
            row.set_Del(set_SelectUnitData);
            m_pLogList.Add(row);
        }
    }

    void set_UnitListItem(int rowIndex, int line)
    {
        var row = m_pLogList[rowIndex];
        // A row can be given a line outside the list, for instance when there are fewer candidates
        // than rows; it is then hidden and keeps its old data.
        var shown = line >= 0 && line < m_pUnitDataList.Count;
        row.Node.SetActive(shown);
        if (!shown)
            return;
        // Scrolling may bring the chosen candidate back in another row object, so the row index is
        // noted anew for the next change of choice.
        if (line == m_nSelectDataIdx)
            m_nSelectObjIdx = rowIndex;
        row.set_Data(m_pUnitDataList[line], line, rowIndex, line == m_nSelectDataIdx);
        row.Node.LocalPosition = m_scroll.get_ListItemPos(line) with { Z = -10 };
    }

    void set_SelectUnitData(int rowIndex)
    {
        var tapped = m_pLogList[rowIndex];
        // Tapping the candidate already chosen skips the clearing, which would otherwise take off
        // the mark the row has just set on itself.
        if (m_nSelectDataIdx != tapped.dataIdx && m_nSelectObjIdx < m_pLogList.Count)
            m_pLogList[m_nSelectObjIdx].set_Select(false);
        (m_nSelectObjIdx, m_nSelectDataIdx, m_pChangeUnitData) = (rowIndex, tapped.dataIdx, tapped.m_pUnitData);
    }

    void set_UIState()
    {
        var choosing = m_pState == EquipRuneChangeUIState.Select;
        if (!choosing && m_pChangeUnitData == null && m_nSelectDataIdx < m_pUnitDataList.Count)
            m_pChangeUnitData = m_pUnitDataList[m_nSelectDataIdx];
        m_Title.Text =
            choosing || m_pChangeUnitData == null
                ? Texts.UnitUI.ChooseSwapHero
                : Texts.UnitUI.SwapBetween(
                    TextData.Yellow(Viewed.unitTableData.name),
                    TextData.Yellow(m_pChangeUnitData.unitTableData.name)
                );
        m_ListObj.SetActive(choosing);
        m_ChangeObj.SetActive(!choosing);
        m_CloseBtn.Node.SetActive(choosing);
        m_EquipBtn.Node.SetActive(m_pState == EquipRuneChangeUIState.Equip);
        m_RuneBtn.Node.SetActive(m_pState == EquipRuneChangeUIState.Rune);
        if (!choosing)
            set_Tap();
    }

    void set_Tap()
    {
        for (var tab = 0; tab < m_tapBtnList.Length; tab++)
        {
            // Equip is 1 and matches tab 0; Rune is 2 and matches tab 1.
            var current = tab == (int)m_pState - 1;
            m_tapBtnList[tab].Face.SetSprite(current ? Skin.TabOn : Skin.TabOff);
            m_tapBackList[tab].SetActive(current);
        }
        if (m_pChangeUnitData is not { } chosen)
            return;
        // Only the visible tab is loaded. The other one gets its heroes when its tab is pressed,
        // as that passes through set_UIState and comes back here.
        if (m_pState == EquipRuneChangeUIState.Equip)
        {
            m_pEquipChangeList[0].set_Data(Viewed);
            m_pEquipChangeList[1].set_Data(chosen);
        }
        else
        {
            m_pRuneChangeList[0].set_Data(Viewed);
            m_pRuneChangeList[1].set_Data(chosen);
        }
    }

    void TouchTapBtn(EquipRuneChangeUIState state)
    {
        if (state == m_pState)
            return;
        m_pState = state;
        set_UIState();
    }

    void TouchCloseBtn()
    {
        // From the comparison, closing only steps back to the list; the screen itself is left from
        // the list alone.
        if (m_pState != EquipRuneChangeUIState.Select)
        {
            m_pState = EquipRuneChangeUIState.Select;
            set_UIState();
            return;
        }
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>
    /// Follows the same steps as the close button, but in the list it leaves the answer to the base
    /// class. It returns false after handling the step back itself.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        if (m_pState == EquipRuneChangeUIState.Select)
            return base.Check_BackKeyEvent();
        m_pState = EquipRuneChangeUIState.Select;
        set_UIState();
        return false;
    }

    void TouchEquipRuneChangeBtn()
    {
        if (m_pUnitDataList.Count == 0)
            return;
        // The first press opens the comparison on the equipment tab; a press made there, on either
        // tab, sends both kinds.
        if (m_pState == EquipRuneChangeUIState.Select)
        {
            m_pState = EquipRuneChangeUIState.Equip;
            set_UIState();
        }
        else
            send_EquipRuneChange(EquipRuneChangeUIState.All);
    }

    /// <summary>
    /// The two buttons behind this show only in the Equip or Rune state, so the state serves
    /// directly as the kind to send.
    /// </summary>
    void TouchEquipOrRuneChangeBtn() => send_EquipRuneChange(m_pState);

    /// <summary>Whether either hero has something to move of a kind; a rune counts only in a slot open on both.</summary>
    public static bool CheckEquipRuneSlot(EquipRuneChangeUIState kind, UnitData viewed, UnitData chosen) =>
        kind switch
        {
            EquipRuneChangeUIState.Equip => Enumerable
                .Range(0, viewed.equipmentArr.Length)
                .Any(slot => viewed.equipmentArr[slot] != null || chosen.equipmentArr[slot] != null),
            EquipRuneChangeUIState.Rune => UnitData.RuneTypes.Any(type =>
                Enumerable
                    .Range(1, DefineClass.get_MaxRuneSlot(type))
                    .Any(slot =>
                    {
                        // Slots count from 1 here and from 0 in get_RuneData, hence the slot - 1
                        // below. If a slot opens at level 30 and the heroes are at 40 and 25, its
                        // rune doesn't count.
                        var opens = TableDataManager.Instance.get_RuneSlotOpenLv(type, slot);
                        return viewed.level >= opens
                            && chosen.level >= opens
                            && (
                                viewed.get_RuneData(type, slot - 1) != null
                                || chosen.get_RuneData(type, slot - 1) != null
                            );
                    })
            ),
            _ => false,
        };

    /// <summary>The kinds to send: equipment before runes, and only those with something to move.</summary>
    public static List<int> KindsToSend(EquipRuneChangeUIState kind, UnitData viewed, UnitData chosen)
    {
        // For All with no equipment on either hero but a rune in a shared open slot, the result
        // holds RuneKind alone. With nothing to move it is empty, and the caller sends nothing.
        List<int> kinds = [];
        if (
            kind is EquipRuneChangeUIState.Equip or EquipRuneChangeUIState.All
            && CheckEquipRuneSlot(EquipRuneChangeUIState.Equip, viewed, chosen)
        )
            kinds.Add(EquipmentKind);
        if (
            kind is EquipRuneChangeUIState.Rune or EquipRuneChangeUIState.All
            && CheckEquipRuneSlot(EquipRuneChangeUIState.Rune, viewed, chosen)
        )
            kinds.Add(RuneKind);
        return kinds;
    }

    void send_EquipRuneChange(EquipRuneChangeUIState kind)
    {
        if (m_pChangeUnitData is not { } chosen)
            return;
        // Read before the request goes out, because the reply compares it with the power the hero
        // has by then.
        var before = Viewed.power;
        var kinds = KindsToSend(kind, Viewed, chosen);
        if (kinds.Count == 0)
            return;
        // Held in a local so that the reply works with the hero the request was made for, even if
        // the selected unit has changed meanwhile.
        var viewed = Viewed;
        NetManager.instance.send_MonsSwapItems(
            [viewed.idx, chosen.idx],
            kinds,
            reply =>
            {
                UIManager.instance.CreateFluctuatePowerUI(viewed.power, before);
                UIManager.instance.release_UI();
                UIManager.instance.BringIn_UI();
            }
        );
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // Rows and both pairs of hero displays hold icon objects of their own, so each must be
        // released, including tabs that were never opened.
        foreach (var row in m_pLogList)
            row.Release();
        foreach (var item in m_pEquipChangeList)
            item.Release();
        foreach (var item in m_pRuneChangeList)
            item.Release();
    }

    [Sample]
    static EquipRuneChangeArgs Sample() => new(UserMain.instance.Heroes.MaxBy(hero => hero.power));
}
