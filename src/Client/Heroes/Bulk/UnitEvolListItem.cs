namespace Vantorel.Client.Heroes.Bulk;

/// <summary>
/// One line of the bulk evolution's main list: a prompt while empty, else the main and the materials registered for it.
/// Its icons answer only while the line is selected, so a first tap selects and a second one removes.
/// </summary>
public sealed partial class UnitEvolListItem : Behaviour
{
    public const int MatSlots = 5;

    readonly UnitIconObj?[] m_MatIcons = new UnitIconObj?[MatSlots];
    UnitIconObj? m_MainIcon;
    Delegate_Int? m_ListDel,
        m_MatDel;
    Delegate_Void? m_MainDel;

    public UnitEvolListData? m_pEvolData { get; private set; }

    public UnitData? m_pMainUnitData { get; private set; }

    public void set_TouchDel(Delegate_Int row, Delegate_Void main, Delegate_Int material)
    {
        (m_ListDel, m_MainDel, m_MatDel) = (row, main, material);
        m_SelectUnitText.Text = Texts.UnitUI.HeroesToEvolveList;
    }

    public void set_Select(bool on) => m_SelectBoard.SetActive(on);

    public void set_ListItem(UnitEvolListData entry)
    {
        m_pEvolData = entry;
        m_pMainUnitData = entry.m_MainUnitIdx == 0 ? null : UserMain.instance.get_UnitData(entry.m_MainUnitIdx);
        m_InfoObj[0].SetActive(m_pMainUnitData == null);
        m_InfoObj[1].SetActive(m_pMainUnitData != null);
        if (m_pMainUnitData is { } main)
            set_Data(main, entry);
        else
            Release();
    }

    void set_Data(UnitData main, UnitEvolListData entry)
    {
        if (m_MainIcon == null)
            m_MainIcon = UIManager.instance.MakeUnitIconObj(m_MainIconTr).Named("Main");
        m_MainIcon.set_UnitData(main, _ => TouchMainIcon());
        for (var i = 0; i < MatSlots; i++)
            m_CountTexts[i].Text = i < main.evolutionNum ? $"{i + 1}" : "X";
        DropMatIcons();
        foreach (var (i, idx) in entry.m_MatUnitIdxList.Take(MatSlots).Index())
        {
            if (UserMain.instance.get_UnitData(idx) is not { } material)
                continue;
            var icon = UIManager.instance.MakeUnitIconObj(m_MatAnchors[i]).Named($"Material{i + 1}");
            icon.set_UnitData(material, _ => TouchMatIcon(idx));
            m_MatIcons[i] = icon;
            m_WarningSigns[i].SetActive(material.check_EquipItem());
        }
    }

    public void Release()
    {
        if (m_MainIcon != null)
        {
            m_MainIcon.Release();
            Destroy(m_MainIcon.Node);
            m_MainIcon = null;
        }
        DropMatIcons();
    }

    void DropMatIcons()
    {
        for (var i = 0; i < MatSlots; i++)
        {
            m_WarningSigns[i].SetActive(false);
            var icon = m_MatIcons[i];
            if (icon == null)
                continue;
            icon.Release();
            Destroy(icon.Node);
            m_MatIcons[i] = null;
        }
    }

    bool Selected => m_pEvolData?.isSelect == true;

    // The icons answer only on the selected line: on another line a tap on them does nothing.
    void TouchMainIcon()
    {
        if (!Selected)
            return;
        m_Press.Touch_Cancle();
        m_MainDel?.Invoke();
    }

    void TouchMatIcon(int heroIdx)
    {
        if (Selected)
            m_MatDel?.Invoke(heroIdx);
    }

    /// <summary>A press on the line is a tap when it neither moved nor lasted <see cref="TapSeconds"/>.</summary>
    const float TapSeconds = 0.15f;

    ListItemScrollClickEvent m_Press = null!;

    void Touch_Down() => SoundManager.instance.playFxSound(SoundIndex.FX_Button);

    void TouchRow() => m_ListDel?.Invoke(m_pMainUnitData?.idx ?? 0);
}
