/*
 * Turns a choice of grades, types and enhancement states into picked items, and hands them to a
 * sale list or to the upgrade workbench. Make builds the controls, then init must supply the host
 * and mode before a touch can work. The Touch methods change the choice and redraw through
 * ShowChoices; TouchOkBtn stores it in GameData and branches to SaleSteps or MaterialSteps. Grades
 * and types are kept per tab kind in lists shared with GameData, while the states start afresh
 * with each init. The material path is static and works on copied arrays, since its warning is
 * answered after the window has closed.
 */
namespace Vantorel.Client.Equipment.Sale;

/// <summary>
/// Picks many items at once by grade, type and enhancement: for the sale list of a hero tab, or, for equipment, as
/// upgrade materials of the piece on the workbench, until ten are registered or the chance is full.
/// </summary>
public sealed partial class EquipSellFilterWindow : Behaviour
{
    public const int MostMaterials = 10;

    /// <summary>
    /// Filled by SetBtn with an entry for each state; ShowChoices and TouchState index it directly
    /// and would throw on a missing key.
    /// </summary>
    readonly Dictionary<SellFilter.RefType, bool> m_DicRefCheck = [];
    /// <summary>
    /// SetBtn may swap this for the list GameData holds, so changing it changes the remembered
    /// choice too.
    /// </summary>
    List<int> m_GradeList = [];
    List<int> m_TypeList = [];
    SalebyBulkWindow? sellWindow;
    IMaterialHost? upgradeWindow;
    IBulkSaleHost? UnitUI;

    public SortCallUI CallUI { get; private set; }
    public bool bUpgrade { get; private set; }
    public IReadOnlyList<int> Grades => m_GradeList;
    public IReadOnlyList<int> Types => m_TypeList;

    public static EquipSellFilterWindow Make(Node parent)
    {
        var window = new EquipSellFilterWindow();
        parent.With(window.Layout().Add(window).Node);
        window.Node.LocalPosition = window.Node.LocalPosition with { Z = FrontDepth };
        return window;
    }

    /// <summary>The hero tab's form: its bulk sale window in sale mode, or its upgrade panel in material mode.</summary>
    public void init(IBulkSaleHost host, SortCallUI kind, SalebyBulkWindow? sale, IMaterialHost? upgrade, bool material)
    {
        (UnitUI, CallUI, sellWindow, upgradeWindow, bUpgrade) = (host, kind, sale, upgrade, material);
        // The fields above must be set first: captions and visible boxes depend on CallUI,
        // bUpgrade and the workbench piece.
        Set_Text();
        SetBtn();
    }

    EquipmentData? Main => upgradeWindow?.MainEquipment;

    bool MainTranscended => Main is { isTransState: true };

    void Set_Text()
    {
        m_Title.Text = bUpgrade
            ? Texts.UnitUI.AutoSelect
            : TextData.FormatText(TextForm.Pair, Texts.UnitUI.SellItem, Texts.UnitUI.Filter);
        for (var grade = 0; grade < m_GradeBtn.Length; grade++)
            m_GradeBtn[grade].Caption.Text = TextData.EquipGrade[grade + 1];
        string[] captions =
            CallUI == SortCallUI.RuneUI
                ? [TextData.RuneType[1], TextData.RuneType[2], TextData.RuneType[3], TextData.RuneType[4]]
                : [TextData.EquipType[0], TextData.EquipType[6], TextData.EquipType[4], ""];
        for (var box = 0; box < m_TypeBox.Length; box++)
            m_TypeBox[box].Button.Caption.Text = captions[box];
        string[] states = [Texts.PopUp.NotEnhanced, Texts.PopUp.Enhanced, Texts.PopUp.EnhancedToMaximum];
        for (var box = 0; box < m_StateBox.Length; box++)
            m_StateBox[box].Button.Caption.Text = states[box];
        m_OkBtn.Caption.Text = Texts.Gloval.Ok;
    }

    void SetBtn()
    {
        var runes = CallUI == SortCallUI.RuneUI;
        for (var grade = 0; grade < m_GradeBtn.Length; grade++)
        {
            // Index 0 is grade 1. Runes stop at their own highest grade; for a transcended main
            // piece indexes 3 to 5 stay, which are grades 4 to 6.
            var shown = runes ? grade < (int)DefineClass.MaxRuneGrade : !MainTranscended || grade >= 3;
            m_GradeBtn[grade].Node.SetActive(shown);
        }
        // The row moves left to make up for the three hidden tabs at its start.
        m_GradeRow.LocalPosition = m_GradeRow.LocalPosition with { X = MainTranscended ? -180 : 0 };
        m_TypeBox[3].Node.SetActive(runes);
        for (var box = 0; box < m_TypeBox.Length; box++)
            m_TypeBox[box].Node.LocalPosition = (runes ? RuneBoxPos : EquipBoxPos)[box];

        // A stored choice is worked on in place, so a toggle is remembered even without OK; an empty one is not.
        if (!GameData.DicFilterGradeList.ContainsKey(CallUI))
            GameData.DicFilterGradeList[CallUI] = m_GradeList;
        // Defaults go in just when this kind has no stored list. After an OK refused for a missing
        // choice the stored list exists but is empty, so the next opening shows no type checked.
        if (!GameData.DicFilterTypeList.ContainsKey(CallUI))
        {
            m_TypeList.AddRange(SellFilter.DefaultTypes(CallUI));
            GameData.DicFilterTypeList[CallUI] = m_TypeList;
        }
        if (GameData.DicFilterGradeList[CallUI].Count > 0)
            m_GradeList = GameData.DicFilterGradeList[CallUI];
        if (GameData.DicFilterTypeList[CallUI].Count > 0)
            m_TypeList = GameData.DicFilterTypeList[CallUI];

        // The states are not remembered: opening starts with RefZero alone checked.
        foreach (var state in SellFilter.States)
            m_DicRefCheck[state] = state == SellFilter.RefType.RefZero;
        ShowChoices();
    }

    void ShowChoices()
    {
        for (var grade = 0; grade < m_GradeBtn.Length; grade++)
            m_GradeBtn[grade].Face.SetSprite(m_GradeList.Contains(grade + 1) ? Skin.TabOn : Skin.TabOff);
        // The box's first value stands for its whole group, because TouchType adds and removes a
        // box's values together. A box with no values shows unchecked.
        for (var box = 0; box < m_TypeBox.Length; box++)
            m_TypeBox[box]
                .SetSilently(SellFilter.TypesOfBox(CallUI, box) is [var first, ..] && m_TypeList.Contains(first));
        for (var box = 0; box < m_StateBox.Length; box++)
            m_StateBox[box].SetSilently(m_DicRefCheck[SellFilter.States[box]]);
    }

    void TouchGrade(int grade)
    {
        // Remove answers false when the grade was not chosen, so one tap adds it and the next
        // takes it out.
        if (!m_GradeList.Remove(grade))
            m_GradeList.Add(grade);
        ShowChoices();
    }

    void TouchType(int box)
    {
        var values = SellFilter.TypesOfBox(CallUI, box);
        // A box without values has nothing to flip, and reading values[0] would throw.
        if (values.Length == 0)
            return;
        var on = m_TypeList.Contains(values[0]);
        // The group goes out whole, and comes back whole if it was off. If a box stood for 1 and 2
        // and the list held 1, 2 and 5, a tap would leave 5.
        m_TypeList.RemoveAll(values.Contains);
        if (!on)
            m_TypeList.AddRange(values);
        ShowChoices();
    }

    void TouchState(int box)
    {
        var state = SellFilter.States[box];
        m_DicRefCheck[state] = !m_DicRefCheck[state];
        ShowChoices();
    }

    public void CloseWindow() => Destroy(Node);

    /// <summary>Applies the choice, and closes; with no grade, type or state chosen it only empties both lists.</summary>
    public void TouchOkBtn()
    {
        var states = SellFilter.States.Where(state => m_DicRefCheck[state]).ToArray();
        if (m_GradeList.Count == 0 || m_TypeList.Count == 0 || states.Length == 0)
        {
            // Cleared in place: the stored lists are either these same objects or already empty,
            // so the next opening starts with no grade or type.
            m_GradeList.Clear();
            m_TypeList.Clear();
            CloseWindow();
            // Closed with nothing picked, it says why rather than nothing.
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ChooseGradeKindState);
            return;
        }
        // Needed when the stored list was empty at opening: the window then worked on a list of
        // its own, which GameData receives here.
        GameData.DicFilterGradeList[CallUI] = m_GradeList;
        GameData.DicFilterTypeList[CallUI] = m_TypeList;
        // The lists live on in the steps below, which may wait for a question after the window is gone.
        var (grades, types) = (m_GradeList.ToArray(), m_TypeList.ToArray());
        if (bUpgrade && upgradeWindow != null)
            MaterialSteps(upgradeWindow, grades, types, states);
        else
            SaleSteps(grades, types, states);
        CloseWindow();
    }

    void SaleSteps(int[] grades, int[] types, SellFilter.RefType[] states)
    {
        // The filter's result replaces what was picked by hand, so the list and the grid marks are
        // both emptied before the new items go in.
        if (sellWindow != null)
            sellWindow.Release();
        UnitUI?.AllSelectLift();
        IEnumerable<ItemData> picked =
            CallUI == SortCallUI.RuneUI
                ? SellFilter.PickRunes(grades, types, states).Select(rune => rune.itemData)
                : SellFilter.PickEquipment(grades, types, states, forMaterial: false).Select(piece => piece.itemData);
        foreach (var item in picked)
        {
            if (sellWindow != null)
                sellWindow.Add(item);
            UnitUI?.SellFilterApply(item.inIdx);
        }
    }

    /// <summary>One warning covers the whole batch when the lowest grade chosen adds nothing to the chance.</summary>
    static void MaterialSteps(IMaterialHost host, int[] grades, int[] types, SellFilter.RefType[] states)
    {
        if (host.MainEquipment is not { } main)
            return;
        if (!main.isTransState)
        {
            // Min throws on an empty array, which TouchOkBtn has ruled out. With grades 2 and 5
            // chosen, grade 2 alone is looked up, for the step after the current refine level.
            var lowest = (EquipmentGrade)grades.Min();
            if (TableDataManager.Instance.getEquipmnetUpSucessPer(main.equipRefNum + 1, main.equipGrade, lowest) == 0)
            {
                PopUpManager.instance.addPopDialog(
                    PopUpUI.NormalPop,
                    new PopupData(
                        PopupType.Warning,
                        "",
                        TextData.FormatText(
                            TextForm.TwoParagraphs,
                            TextData.UI_Red2(Texts.Gloval.Caution),
                            Texts.PopUp.MaterialAddsNothing
                        ),
                        (result, _) =>
                        {
                            if (result == PopResult.Yes)
                                RegisterMaterials(host, grades, types, states);
                        }
                    )
                );
                // Registration waits for the answer; going on here would take the materials
                // without it.
                return;
            }
        }
        RegisterMaterials(host, grades, types, states);
    }

    /// <returns>How many pieces the workbench took.</returns>
    public static int RegisterMaterials(IMaterialHost host, int[] grades, int[] types, SellFilter.RefType[] states)
    {
        // The result is the growth of the host's own count, so refused pieces do not enter it.
        var start = host.MaterialCount;
        // Evaluated afresh at each call, since the count and the chance move as the host
        // registers. With 9 materials one more fits, unless the chance has reached Limit.
        bool Full() => host.MaterialCount >= MostMaterials || host.UpgradePer >= host.Limit;
        if (!Full())
            foreach (var state in states)
            {
                if (Full())
                    break;
                // One state per query, so that matches of an earlier state are offered before
                // those of a later one.
                foreach (var piece in SellFilter.PickEquipment(grades, types, [state], forMaterial: true))
                {
                    var main = host.MainEquipment;
                    // The checks stop at the first failure, so RegisterConfirmed is reached just
                    // for a piece that is neither the main one nor already a material.
                    var taken =
                        main != null
                        && piece.idx != main.idx
                        && !host.CheckMaterialEquipList(piece.idx)
                        && host.RegisterConfirmed(piece.idx);
                    // Only a piece the workbench took is marked; a refused one marked would show checked as no material.
                    if (taken)
                        host.MarkMaterial(piece.idx);
                    // This leaves the inner loop; the test at the top of the outer one then ends
                    // the rest.
                    if (Full())
                        break;
                }
            }
        var added = host.MaterialCount - start;
        // Also reached when the workbench was full from the start: the loop is skipped and 0 is
        // returned.
        if (added == 0)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NothingToRegister);
        return added;
    }
}
