namespace Vantorel.Client.Post.Choices;

public delegate void ChoiceListItemDel(ChoiceListItem row);

/// <summary>One thing a choice ticket offers: its icon, its name and what it does. A press that turns into a drag chooses nothing.</summary>
public sealed partial class ChoiceListItem : Behaviour
{
    public const float NormalRuneWidth = 540;
    public const float SkillRuneWidth = 1020;
    public const float EquipmentWidth = 600;
    public const float Height = 100;

    ChoiceListItemDel? m_Del;
    ItemIconObj? m_Icon;

    public RuneTableData? m_RuneTableData { get; private set; }
    public EquipmentTableData? m_pEquipTableData { get; private set; }

    /// <summary>The item the row shows, as the ticket would give it.</summary>
    public int ItemId { get; private set; }

    /// <summary>The frame that marks the chosen row goes here.</summary>
    public Node SelectAnchor => m_SelectTr;

    public static ChoiceListItem Make(Node parent, float width, ChoiceListItemDel? touched)
    {
        var row = new ChoiceListItem { m_Del = touched };
        parent.With(row.Layout(width).Add(row).Node);
        return row;
    }

    public static ChoiceListItem set_NormalRuneInit(Node parent, ChoiceListItemDel? touched) =>
        Make(parent, NormalRuneWidth, touched);

    public static ChoiceListItem set_SkillRuneInit(Node parent, ChoiceListItemDel? touched) =>
        Make(parent, SkillRuneWidth, touched);

    public void set_TouchDel(ChoiceListItemDel? del) => m_Del = del;

    /// <summary>A piece with the ranges of its main options; the sub option is left to the screen.</summary>
    public void set_Data(EquipmentTableData piece)
    {
        m_pEquipTableData = piece;
        Node.Name = $"Equip{piece.tableID}";
        ItemId = piece.tableID;
        m_Name.Text = TextData.getEquipmentGradeName(piece.grade, piece.name);
        if (m_Icon == null)
            m_Icon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_Icon.set_IconData(new ItemData(piece), showCount: false);
        m_Option.Text = EquipmentRanges.RowLines(piece);
    }

    public void set_Data(RuneTableData rune, RuneGrade grade)
    {
        m_RuneTableData = rune;
        Node.Name = $"Rune{rune.tableID}";
        ItemId = rune.tableID + (int)grade;
        var item = new ItemData(rune, ItemId);
        m_Name.Text = TextData.getEquipmentGradeName(
            (EquipmentGrade)TableDataManager.Instance.get_RuneGrade(ItemId),
            rune.get_RuneNameAddGrade(grade)
        );
        if (m_Icon == null)
            m_Icon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_Icon.set_IconData(item, showCount: false);
        m_Option.Text = item.get_ItemInfo();
    }

    public void Release()
    {
        if (m_Icon != null)
            m_Icon.Release();
    }

    void Touch_Release() => m_Del?.Invoke(this);
}
