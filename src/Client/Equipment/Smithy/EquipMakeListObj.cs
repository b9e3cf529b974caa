/*
 * Builds and fills one reusable row of the design list. Make lays the row out, init gives it an
 * icon and a click handler, and set_EquipMakeIconData then points it at a design, again whenever
 * the list reuses it. refeshUI redraws the marks alone, for when materials or the player's grade
 * have changed. A click hands the row itself to its owner, which reads equipIdx.
 */
namespace Vantorel.Client.Equipment.Smithy;

/// <summary>One design in the smithy's list: its item, its name, and whether it is short of materials or still locked.</summary>
public sealed class EquipMakeListObj : Behaviour
{
    public const float Width = 392;
    public const float Height = 64;

    UIBtn m_Btn = null!;
    Node m_IconTr = null!;
    RPGTextMesh m_Name = null!;
    Node m_LockObj = null!;
    RPGTextMesh m_LockText = null!;
    Node m_ShortMark = null!;
    ItemIconObj? m_pItemIcon;
    Action<EquipMakeListObj>? m_clickDel;
    ListItemScrollClickEvent? m_pListClick;

    public int equipIdx { get; private set; }
    public EquipmentTableData? m_pEquipTable { get; private set; }

    public static EquipMakeListObj Make(Node parent)
    {
        var row = new EquipMakeListObj();
        parent.With(row.Layout().Add(row).Node);
        return row;
    }

    Node Layout() =>
        (
            m_Btn = Kit.Card(
                (Width, Height),
                Skin.Well,
                (m_IconTr = Kit.Slot(88, 88).Scaled(0.6f)).Anchor(Edge.Left, 10),
                (m_Name = Kit.Label(width: 230, align: Align.Start)).Anchor(Edge.Left, 76),
                (m_ShortMark = Kit.Icon(Icons.Alert, 24).Tinted(Theme.Bad).Node).Anchor(Edge.Right, 12).Hidden(),
                (
                    m_LockObj = Kit.Row(
                            gap: 4,
                            Kit.Icon(Icons.Lock, 22),
                            m_LockText = Kit.Caption(width: 56, align: Align.Start)
                        )
                        .Hidden()
                ).Anchor(Edge.Right, 44)
            )
        ).Node.Named("Design");

    /// <summary>
    /// Comes before set_EquipMakeIconData: without m_pItemIcon the icon and name are skipped, and
    /// the early return there would then keep the same design from filling them later.
    /// </summary>
    public void init(Action<EquipMakeListObj> click)
    {
        m_clickDel = click;
        m_pItemIcon = UIManager.instance.MakeItemIconObj(m_IconTr);
        m_pItemIcon.set_ColliderOn(false);
        m_pListClick = new ListItemScrollClickEvent(m_Btn, () => m_clickDel?.Invoke(this));
    }

    public void set_EquipMakeIconData(int design, EquipmentGrade highest)
    {
        // A row that keeps its design skips its marks too; UI_Smithy.refreshValue brings those up
        // to date. A design without a table row fails this test, so it is looked up again next
        // time.
        if (equipIdx == design && m_pEquipTable != null)
            return;
        equipIdx = design;
        m_pEquipTable = TableDataManager.Instance.get_EquipmentTableData(design);
        if (m_pEquipTable is { } row && m_pItemIcon != null)
        {
            var item = new ItemData(ItemType.EquipDesign, design, 1);
            if (!m_pItemIcon.check_SameItem(item))
                m_pItemIcon.Release();
            m_pItemIcon.set_IconData(item);
            m_Name.Text = TextData.getEquipmentGradeName(row.grade, row.name);
            Node.Name = $"Design{design}";
        }
        refeshUI(highest);
        m_pListClick?.Touch_Cancle();
    }

    /// <summary>The lock names the level at which the design's grade opens.</summary>
    public void refeshUI(EquipmentGrade highest)
    {
        if (m_pEquipTable is not { } row)
            return;
        // At player level 12 the highest grade is 12 / 5 + 1 = 3, so a grade 4 design is locked
        // and its label names level 15.
        var locked = row.grade > highest;
        m_ShortMark.SetActive(CheckEquipMatCount() || locked);
        m_LockObj.SetActive(locked);
        m_LockText.Text = TextData.FormatText(TextForm.Level, SmithyRules.OpensAtLevel(row.grade));
    }

    /// <summary>True when some material is short: the opposite sense of the screen's own check.</summary>
    public bool CheckEquipMatCount() => m_pEquipTable is { } row && !SmithyRules.HasMaterials(row);

    /// <summary>
    /// The level is written even while the lock is hidden, so the text counts only when the lock
    /// shows.
    /// </summary>
    public string LockText => m_LockObj.IsActiveSelf ? m_LockText.Text : "";

    public void Release()
    {
        if (m_pItemIcon != null)
            m_pItemIcon.Release();
    }
}
