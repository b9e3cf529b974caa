/*
 * Shows one dedicated piece of equipment in a dialog and recalculates its figures as the level
 * changes. Layout builds the nodes and wires the buttons, and Init then stores the table row,
 * fills what does not depend on level and calls RefreshValue for what does. The arrows change
 * m_nEquipLevel and go through RefreshValue again, so the level text, options and skill text stay
 * in step. Closing tells the caller to drop its mask and then destroys the window.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>A hero's dedicated piece: its owner, its options and its skill, at a level the player steps from 1 to 10.</summary>
public sealed class DedicatedEquipGuideBookInfoWindow : Behaviour
{
    public const string Path = "UI/GuideBook/DedicatedEquipGuideBookInfoWindow";
    /// <summary>
    /// Sets how many option lines are built; a piece with more options than this shows just the
    /// first ones.
    /// </summary>
    const int OptionSlots = 4;
    const int MaxLevel = DefineClass.MAX_DedicatedEquip_Upgrade;
    const int NoGuildClass = 7;
    const float Width = 700;

    UIBtn m_closeBtn;
    UIBtn[] m_levelArrowBtn;
    RPGTextMesh m_equipNameText,
        m_levelText,
        m_unitNameText,
        m_equipOptionTitleText,
        m_equipInfoTitleText,
        m_equipInfoText;
    Node m_itemTr,
        m_unitIconTr;
    RPGTextMesh[] m_equipOptionName,
        m_equipOptionValue;
    ItemIconObj? m_pDedicatedEquipIconObj;
    UnitIconObj? m_pUnitIconObj;
    /// <summary>
    /// Supplied by the caller of Init and invoked with false when the player closes the window;
    /// calling Release directly does not invoke it.
    /// </summary>
    Delegate_Bool? m_WindowMaskActiveDel;

    public DedicatedEquipTableData? m_pEquipTableData { get; private set; }
    public DedicatedEquipInfoTableData? m_pEquipInfoTableData { get; private set; }
    public int m_nEquipLevel { get; private set; } = 1;
    public string LevelText => m_levelText.Text;

    /// <summary>
    /// Starts again at level 1 on each call. The two icons are made on first use and refilled
    /// afterwards, so a second Init does not stack new ones in the slots.
    /// </summary>
    public void Init(DedicatedEquipTableData? row, Delegate_Bool? maskActive)
    {
        (m_pEquipTableData, m_WindowMaskActiveDel, m_nEquipLevel) = (row, maskActive, 1);
        if (row != null)
        {
            m_unitNameText.Text = row.equipOwerInfo;
            if (m_pUnitIconObj == null)
                m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
            m_pUnitIconObj.set_UnitData(row.unitTableID, NoGuildClass);
            // The option values are found by the owner's growth type and the piece's number, not
            // by the hero, so pieces that share both share their values.
            m_pEquipInfoTableData = TableDataManager.Instance.getDedicatedInfoTable(
                row.unitTable.growType,
                row.equipNum
            );
            if (m_pDedicatedEquipIconObj == null)
                m_pDedicatedEquipIconObj = UIManager.instance.MakeItemIconObj(m_itemTr);
            m_pDedicatedEquipIconObj.set_IconData(new ItemData(row), false, null, false);
            m_equipNameText.Text = row.equipName;
        }
        m_equipOptionTitleText.Text = Texts.UnitUI.Stats;
        m_equipInfoTitleText.Text = Texts.UnitUI.DedicatedSkill;
        RefreshValue();
    }

    /// <summary>
    /// Redraws whatever depends on m_nEquipLevel, so it has to run after each change of level or
    /// piece.
    /// </summary>
    public void RefreshValue()
    {
        m_levelText.Text = TextData.FormatText(TextForm.Level, m_nEquipLevel);
        // With no info row the list is empty and all the option slots are hidden.
        var stats = m_pEquipInfoTableData?.m_statList ?? [];
        for (int i = 0; i < m_equipOptionName.Length; i++)
        {
            // A slot past this piece's options is hidden, not left with another piece's.
            bool shown = i < stats.Count;
            m_equipOptionName[i].Node.SetActive(shown);
            m_equipOptionValue[i].Node.SetActive(shown);
            if (!shown)
                continue;
            // The stat's numeric value is the index into the name table, so the two must keep the
            // same order.
            m_equipOptionName[i].Text = TextData.StatType[(int)stats[i]];
            // The null-forgiving mark holds because a slot is shown only when stats has entries,
            // and those come from this same info row.
            m_equipOptionValue[i].Text = m_pEquipInfoTableData!
                .getStatVal(stats[i], m_nEquipLevel)
                .ToString(TextData.Culture);
        }
        // The skill text comes from the equipment row itself, not from the info row that supplies
        // the options.
        m_equipInfoText.Text = m_pEquipTableData?.getSkillInfo(m_nEquipLevel) ?? "";
    }

    /// <summary>0 lowers the level, 1 raises it, within 1 to 10.</summary>
    public void TouchLevelArrowBtn(int arrow)
    {
        int step = arrow switch
        {
            0 => -1,
            1 => 1,
            _ => 0,
        };
        // Clamping makes an arrow at either end harmless: lowering level 1 gives 0, which returns
        // to 1. An arrow value other than 0 or 1 leaves the level as it is.
        m_nEquipLevel = Math.Clamp(m_nEquipLevel + step, 1, MaxLevel);
        RefreshValue();
    }

    public void TouchCloseBtn()
    {
        // The mask is dropped first, since Release destroys this window's node.
        m_WindowMaskActiveDel?.Invoke(false);
        Release();
    }

    /// <summary>
    /// Ends the window's life: the icons are released before the node that holds them is destroyed.
    /// They are null if Init never received a row, hence the checks.
    /// </summary>
    public void Release()
    {
        if (m_pDedicatedEquipIconObj != null)
            m_pDedicatedEquipIconObj.Release();
        if (m_pUnitIconObj != null)
            m_pUnitIconObj.Release();
        Destroy(Node);
    }

    /// <summary>
    /// Builds the dialog and assigns the fields that Init and RefreshValue write to, so it must run
    /// before either.
    /// </summary>
    [Template(Path)]
    Node Layout()
    {
        // Allocated ahead of Kit.Each, whose callback stores each line's name and value labels by
        // index.
        m_equipOptionName = new RPGTextMesh[OptionSlots];
        m_equipOptionValue = new RPGTextMesh[OptionSlots];
        var options = Kit.Column(
            gap: 4,
            Kit.Each(
                out Node[] lines,
                OptionSlots,
                i =>
                    Kit.Row(
                        gap: 16,
                        m_equipOptionName[i] = Kit.Label(width: 200, align: Align.Start),
                        m_equipOptionValue[i] = Kit.Label(width: 100, align: Align.End).Colored(Theme.Accent)
                    )
            )
        );
        _ = lines;
        // Arguments are evaluated left to right, so Kit.Each has filled m_levelArrowBtn by the
        // time the right arrow is taken from it. That order puts the level text between the two
        // arrows.
        var dialog = Kit.Dialog(
            (Width, 600),
            out m_equipNameText,
            out var close,
            Kit.Column(
                gap: 12,
                Kit.Row(
                    gap: 16,
                    m_itemTr = Kit.Slot(88, 88),
                    m_unitIconTr = Kit.Slot(88, 88),
                    m_unitNameText = Kit.Body(wrap: 360, lines: 2, align: Align.Start)
                ),
                Kit.Row(
                    gap: 16,
                    Kit.Each(
                        out m_levelArrowBtn,
                        2,
                        i =>
                            Kit.IconButton(
                                i == 0 ? "LevelDown" : "LevelUp",
                                i == 0 ? Icons.ArrowLeft : Icons.ArrowRight,
                                44
                            )
                    )[0],
                    m_levelText = Kit.Heading(width: 140),
                    m_levelArrowBtn[1].Node
                ),
                m_equipOptionTitleText = Kit.Caption(width: Width - 64, align: Align.Start).Colored(Theme.Accent),
                options,
                m_equipInfoTitleText = Kit.Caption(width: Width - 64, align: Align.Start).Colored(Theme.Accent),
                Kit.Well(
                    (Width - 48, 110),
                    (m_equipInfoText = Kit.Body(wrap: Width - 80, lines: 4, align: Align.Start)).Anchor(Edge.Left)
                ),
                m_closeBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 160, Theme.Target)
            )
        );
        // The dialog's own close button and the Ok button share one handler, so both drop the
        // mask.
        close.Click += TouchCloseBtn;
        m_closeBtn.set_Btn(TouchCloseBtn);
        // The numbers passed here are the codes TouchLevelArrowBtn switches on: 0 for the left
        // arrow, which lowers, and 1 for the right, which raises.
        m_levelArrowBtn[0].set_Btn(() => TouchLevelArrowBtn(0));
        m_levelArrowBtn[1].set_Btn(() => TouchLevelArrowBtn(1));
        return dialog;
    }
}
