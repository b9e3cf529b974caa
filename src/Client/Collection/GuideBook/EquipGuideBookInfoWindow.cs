/*
 * Shows one equipment table row as text and switches it between its normal and transcended form.
 * Init looks up the row, fills the icon and goes on to ShowVariant, which writes the title,
 * options and set effect; the transcend button runs Set_EquipTransOption, which flips
 * m_bEquipTrans and ends in ShowVariant again. The flip is also written to the table row, which
 * outlives the window, so LeaveVariant clears it on close, disable and destroy, and OnEnable
 * restores it. Set_CloseDel supplies the callbacks for the mask and for the item's sources.
 */
using System.Text;

namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// What a kind of equipment can roll: its fixed options, its first extra option, the random options its grade allows and
/// its set effect; a set piece also shows its transcended form. The guide book and the chat's item link open it.
/// </summary>
public sealed class EquipGuideBookInfoWindow : Behaviour, ISourcedDetailWindow
{
    public const string Path = "UI/GuideBook/EquipGuideBookInfoWindow";
    const int OptionCaptions = 2;
    const float Width = 900;
    const float Height = 600;
    const float ColumnWidth = 400;
    const float SetWidth = 420;

    RPGTextMesh m_Title;
    UIBtn m_AcquisitionPosBtn,
        m_CloseBtn;
    Node m_IconTr;
    ItemIconObj? m_Icon;
    RPGTextMesh m_FixOptionStatName,
        m_FixOptionValue;
    RPGTextMesh[] m_AddOpText;
    RPGTextMesh m_AddFirstOptionStatName,
        m_AddFirstOptionValue,
        m_AddSecondeOptionStatName,
        m_AddSecondeOptionValue,
        m_SetOption,
        m_SetOptionValue;
    UIBtn m_TransBtn;
    Node m_TransBtnObj;

    Delegate_Bool? m_WindowMaskActiveDel;
    Delegate_Int? m_SendItemIdxDel;

    public EquipmentTableData? pEquipTableData { get; private set; }
    public bool m_bEquipTrans { get; private set; }
    public string Title => m_Title.Text;
    /// <summary>
    /// Gives 0 while there is no icon or the icon has no item; TouchAcquisitionPosBtn takes 0 as
    /// nothing to look up.
    /// </summary>
    public int ItemId => m_Icon != null && m_Icon.itemData is { } item ? item.itemID : 0;

    /// <summary>Either callback may be left out; the order against <see cref="Init"/> does not matter.</summary>
    public void Set_CloseDel(Delegate_Bool? maskActive, Delegate_Int? sendItemIdx) =>
        (m_WindowMaskActiveDel, m_SendItemIdxDel) = (maskActive, sendItemIdx);

    /// <summary>A caller without a where-to-obtain window hides its button.</summary>
    public void HideAcquisitionButton()
    {
        // Both steps are needed: ShowVariant switches the button whenever the callback is set or
        // the button is active, so leaving either in place would let a later refresh bring it
        // back.
        m_SendItemIdxDel = null;
        m_AcquisitionPosBtn.Node.SetActive(false);
    }

    public void Init(int tableId, bool transcended)
    {
        for (int i = 0; i < m_AddOpText.Length; i++)
            m_AddOpText[i].Text = TextData.FormatText(TextForm.Pair, Texts.GuideBookUI.Option, i + 1);
        m_SetOption.Text = Texts.Gloval.SetEffect;
        // Must come before pEquipTableData is replaced, since it clears the flag on the row shown
        // until now; afterwards that row is out of reach and would stay transcended.
        LeaveVariant();
        // Set_EquipTransOption flips this value, so it has to start at false for a request with
        // transcended set to end at true.
        m_bEquipTrans = false;
        pEquipTableData = TableDataManager.Instance.get_EquipmentTableData(tableId);
        if (pEquipTableData is not { } row)
            return;
        // A repeated Init keeps the icon it has and only gives it new data.
        if (m_Icon == null)
            m_Icon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_Icon.set_IconData(new ItemData(row), false, null, false);
        m_TransBtnObj.SetActive(row.grade == EquipmentGrade.Set);
        if (transcended)
            Set_EquipTransOption();
        else
            ShowVariant(row);
    }

    /// <summary>Switches between the piece as made and as transcended.</summary>
    public void Set_EquipTransOption()
    {
        if (pEquipTableData is not { } row || m_Icon == null)
            return;
        m_bEquipTrans = !m_bEquipTrans;
        // The row is marked before the new ItemData is built and before ShowVariant reads names
        // and bonuses, so that they come out in the chosen form.
        row.bEquipTrans = m_bEquipTrans;
        m_Icon.set_IconData(new ItemData(row), false, null, false);
        if (m_bEquipTrans)
            m_Icon.setEquipTransIcon();
        ShowVariant(row);
    }

    void ShowVariant(EquipmentTableData row)
    {
        // A button hidden by HideAcquisitionButton has no callback and is inactive, so it is
        // passed over here. Otherwise the button shows for the normal form and goes away for the
        // transcended one.
        if (m_SendItemIdxDel != null || m_AcquisitionPosBtn.Node.IsActiveSelf)
            m_AcquisitionPosBtn.Node.SetActive(!m_bEquipTrans);
        m_Title.Text = m_Icon != null && m_Icon.itemData is { } item ? item.get_ItemName() : row.name;
        Set_FixStatOptionText(row);
        Set_RandOpText(row);
        m_TransBtn.Caption.Text = m_bEquipTrans ? Texts.GuideBookUI.Normal : Texts.GuideBookUI.Transcended;
        var set = m_Icon != null && m_Icon.itemData is { } shown ? shown.get_setItemSkillInfo(null) : "";
        m_SetOptionValue.Text = set is "" ? TextData.UI_Gray(Texts.Gloval.None) : set;
    }

    /// <summary>
    /// Splits the row's stats in two: the last slot is the first extra option, the slots before it
    /// are the fixed options. With four slots, 0 to 2 are fixed and 3 is the extra one. An empty
    /// list makes last -1, the loop does not run, and both names show the grey "none" text. The
    /// three lists are read with the same index, so the minimum and maximum lists must be at least
    /// as long as statList.
    /// </summary>
    public void Set_FixStatOptionText(EquipmentTableData row)
    {
        var (names, values) = (new StringBuilder(), new StringBuilder());
        var (firstName, firstValue) = ("", "");
        int last = row.statList.Length - 1;
        for (int n = 0; n <= last; n++)
        {
            var stat = row.statList[n];
            float min = row.statMinValList[n],
                max = row.statMaxValList[n];
            // Each bound gets a bonus worked out from its own base value, as both sums are made
            // before either variable is assigned. If 10 to 20 earned bonuses of 1 and 2, it would
            // read 11 to 22.
            if (m_bEquipTrans && stat != StatType.None)
                (min, max) = (
                    min + row.get12OpTransAddValue(stat, min, n),
                    max + row.get12OpTransAddValue(stat, max, n)
                );
            if (stat == StatType.None)
                continue;
            // Tested after the check for None, so an empty last slot leaves firstName blank and
            // the grey text is shown for it.
            if (n == last)
            {
                firstName = TextData.StatType[(int)stat];
                // Attack speed is singled out so that it reads as a percentage in this slot even
                // if isFixedStat holds for it.
                firstValue = TextData.FormatText(
                    GameData.isFixedStat(stat) && stat != StatType.AttackSpeed ? TextForm.Range : TextForm.PercentRange,
                    min,
                    max
                );
                continue;
            }
            // Names and values each grow by one line per stat; that keeps the two text columns
            // level, so a line added to one needs its partner in the other.
            names.Append(TextData.StatType[(int)stat]).Append(TextData.NewLine);
            values
                .Append(
                    TextData.FormatText(GameData.isFixedStat(stat) ? TextForm.Range : TextForm.PercentRange, min, max)
                )
                .Append(TextData.NewLine);
        }
        m_FixOptionStatName.Text = names.Length == 0 ? TextData.UI_Gray(Texts.Gloval.None) : names.ToString();
        m_FixOptionValue.Text = values.ToString();
        m_AddFirstOptionStatName.Text = firstName is "" ? TextData.UI_Gray(Texts.Gloval.None) : firstName;
        m_AddFirstOptionValue.Text = firstValue;
    }

    /// <summary>
    /// Lists the stats the row can roll at random, one line each for name and range. A missing stat
    /// list counts as empty, which leaves the grey "none" text unless there is a random count to
    /// report.
    /// </summary>
    public void Set_RandOpText(EquipmentTableData row)
    {
        var (names, values) = (new StringBuilder(), new StringBuilder());
        foreach (var stat in row.get34OpStatList ?? [])
        {
            // The bounds are held in tenths: 125 becomes 12.5. A missing entry counts as 0 instead
            // of throwing.
            var pair = row.get34OpMinMaxValue(stat);
            float low = pair.ElementAtOrDefault(0) * 0.1f,
                high = pair.ElementAtOrDefault(1) * 0.1f;
            // The bonus is asked for with the value already scaled down, so get34OpTransAddValue
            // works in the displayed unit, not in tenths.
            if (m_bEquipTrans)
                (low, high) = (low + row.get34OpTransAddValue(stat, low), high + row.get34OpTransAddValue(stat, high));
            names.Append(TextData.StatType[(int)stat]).Append(TextData.NewLine);
            values
                .Append(
                    TextData.FormatText(
                        GameData.isFixedStat(stat) && stat != StatType.AttackSpeed
                            ? TextForm.Range
                            : TextForm.SpacedRange,
                        StatValueText(stat, low),
                        StatValueText(stat, high)
                    )
                )
                .Append(TextData.NewLine);
        }
        var nameText = names.ToString();
        // The count text joins the names only and has no partner in the values. A count of 0 adds
        // nothing.
        if (row.get34OpRandomCount() is > 0 and var count)
            nameText = TextData.FormatText(TextForm.TwoLines, nameText, Texts.GuideBookUI.RandomOptions(count));
        m_AddSecondeOptionStatName.Text = nameText is "" ? TextData.UI_Gray(Texts.Gloval.None) : nameText;
        m_AddSecondeOptionValue.Text = values.ToString();
    }

    /// <summary>
    /// Formats one bound by the kind of stat: the listed ones as a percentage with one decimal,
    /// RegenHp with one decimal and no percent sign, the rest as whole numbers. The cast cuts the
    /// fraction off without rounding, so 12.9 gives 12.
    /// </summary>
    public static string StatValueText(StatType stat, float value) =>
        stat switch
        {
            StatType.ReduceDefence
            or StatType.Cri
            or StatType.CriDmg
            or StatType.CriDefenceRate
            or StatType.Resist
            or StatType.AttackSpeed
            or StatType.ReduceCoolTime
            or StatType.LifeSteal
            or StatType.ReduceDmg => string.Format(TextData.Culture, TextForm.PercentOneDecimal, value),
            StatType.RegenHp => string.Format(TextData.Culture, TextForm.OneDecimal, value),
            _ => ((int)value).ToString(TextData.Culture),
        };

    /// <summary>
    /// Drops the mask through the callback, if there is one, and releases the icon before the node
    /// is destroyed. The row flag is cleared here without waiting for OnDestroy; the later call
    /// finds it already false and changes nothing.
    /// </summary>
    public void TouchClose()
    {
        m_WindowMaskActiveDel?.Invoke(false);
        if (m_Icon != null)
            m_Icon.Release();
        LeaveVariant();
        Destroy(Node);
    }

    public void TouchAcquisitionPosBtn()
    {
        // Without a callback or an item the press does nothing.
        if (m_SendItemIdxDel != null && ItemId > 0)
            m_SendItemIdxDel(ItemId);
    }

    // The flag lives on the shared table row, which every name and value of that piece reads: it is only ever set
    // while this window is on show, whichever way the window goes away.
    void LeaveVariant()
    {
        // The pattern also fails on null, so this may run before Init and any number of times.
        if (pEquipTableData is { bEquipTrans: true } row)
            row.bEquipTrans = false;
    }

    protected override void OnEnable()
    {
        // LeaveVariant clears the row's flag but not m_bEquipTrans, so a window that was hidden
        // while transcended can mark its row again when it comes back.
        if (m_bEquipTrans && pEquipTableData is { } row)
            row.bEquipTrans = true;
    }

    protected override void OnDisable() => LeaveVariant();

    protected override void OnDestroy() => LeaveVariant();

    [Template(Path)]
    Node Layout()
    {
        RPGTextMesh Names(int lines) => Kit.Body(wrap: ColumnWidth - 170, lines: lines, align: Align.Start);
        RPGTextMesh Values(int lines) => Kit.Body(wrap: 150, lines: lines, align: Align.End);
        Node Pair(RPGTextMesh name, RPGTextMesh value) => Kit.Row(gap: 16, Align.Start, name, value);
        RPGTextMesh Heading() => Kit.Caption(width: ColumnWidth, align: Align.Start).Colored(Theme.Accent);

        // Has to exist before the column is built, because the headings are stored into it in the
        // middle of that expression.
        m_AddOpText = new RPGTextMesh[OptionCaptions];
        var options = Kit.Column(
            gap: 8,
            Align.Start,
            Kit.Row(
                gap: 16,
                m_IconTr = Kit.Slot(88, 88),
                m_TransBtnObj = Kit.Slot(180, Theme.Target)
                    .Holding(m_TransBtn = Kit.Button("", 180, Theme.Target).Named("Transcend"))
            ),
            Pair(m_FixOptionStatName = Names(3), m_FixOptionValue = Values(3)),
            m_AddOpText[0] = Heading(),
            Pair(m_AddFirstOptionStatName = Names(1), m_AddFirstOptionValue = Values(1)),
            m_AddOpText[1] = Heading(),
            Pair(m_AddSecondeOptionStatName = Names(7), m_AddSecondeOptionValue = Values(7))
        );
        var set = Kit.Column(
            gap: 8,
            Align.Start,
            m_SetOption = Heading(),
            Kit.HelpText((SetWidth, 300), out m_SetOptionValue),
            Kit.Row(
                gap: 16,
                m_AcquisitionPosBtn = Kit.Button(Texts.UnitUI.WhereToFind, 200, Theme.Target).Named("WhereToGet"),
                m_CloseBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 160, Theme.Target)
            )
        );
        var dialog = Kit.Dialog(
            (Width, Height),
            out m_Title,
            out var close,
            Kit.Row(gap: 32, Align.Start, options, set).Anchor(Edge.Top, y: Theme.Margin)
        );
        // The dialog's own close button and the OK button share one handler, so both ways out
        // clear the mask and the row flag.
        close.Click += TouchClose;
        m_CloseBtn.set_Btn(TouchClose);
        m_AcquisitionPosBtn.set_Btn(TouchAcquisitionPosBtn);
        m_TransBtn.set_Btn(Set_EquipTransOption);
        return dialog;
    }
}
