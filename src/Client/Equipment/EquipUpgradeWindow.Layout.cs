namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the piece and its options on top, ten material slots, the chance bar, the cost and the button.
partial class EquipUpgradeWindow
{
    public const int MaterialSlots = 10;
    const int MaterialColumns = 5;
    const float Width = UnitInfoUI.TabPanelWidth;
    const float Height = UnitInfoUI.TabPanelHeight;
    const float Inner = Width - 2 * Theme.Margin;
    const float MainSide = IconParts.Side + 12;
    const float MaterialScale = 0.8f;
    const float MaterialSide = IconParts.Side * MaterialScale + 6;
    const float OptionHeight = 28;
    const float OptionWidth = Inner - MainSide - Theme.Margin;

    static readonly Vector3 MaterialSize = new(MaterialScale, MaterialScale, 1);

    RPGTextMesh m_Title,
        m_UpgradeEquipName,
        m_TransNum,
        m_UpgradePerName,
        m_TransUpgradePerName,
        m_UpgradeCostName,
        m_UpgradePerValue,
        m_TransUpgradePerValue,
        m_UpgradeCostValue,
        evnetEquipRefVal;
    Node m_MainEquipIconTr,
        m_MainPlaceholder,
        eventEquipRefObjs;
    Node[] m_aMaterialTr,
        m_aMaterialPlaceholder;
    StatRow[] m_OptionRows;
    ProgressBar m_UpgradePerProgress;
    UIBtn m_UpgradeEquipBtn,
        m_CloseBtn;

    Node Layout()
    {
        var placeholders = new Node[MaterialSlots];
        var anchors = new Node[MaterialSlots];
        var panel = Kit.Panel(
            (Width, Height),
            (m_Title = Kit.Heading(TextData.GrowUpType[3], Inner - 120).Colored(Theme.Accent)).Anchor(
                Edge.Top,
                y: Theme.Margin
            ),
            (m_CloseBtn = Kit.CloseButton().Named("CloseEnhance").Does(CloseWindow)).Node.Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: Theme.Margin,
                    Align.Start,
                    Slot(MainSide, out m_MainEquipIconTr, out m_MainPlaceholder),
                    Kit.Column(
                        gap: 2,
                        Align.Start,
                        [
                            (m_UpgradeEquipName = Kit.Label(width: OptionWidth, align: Align.Start)).Sized(20),
                            .. Kit.Each(out m_OptionRows, OptionRows, OptionRow),
                        ]
                    )
                )
                .Anchor(Edge.Top, y: 54),
            Kit.Grid(
                    MaterialColumns,
                    Theme.Gap,
                    Kit.Each(
                        out Node[] _,
                        MaterialSlots,
                        slot =>
                        {
                            var box = Slot(MaterialSide, out var anchor, out placeholders[slot]);
                            // A material's icon goes into the scaled anchor, not the box, or it spills over its well.
                            (anchors[slot] = anchor).LocalScale = MaterialSize;
                            return box.Named($"MaterialSlot{slot + 1}");
                        }
                    )
                )
                .Anchor(Edge.Top, y: 232),
            Kit.Row(
                    gap: Theme.Gap,
                    Kit.Group(
                        m_UpgradePerName = Kit.Caption(Texts.UnitUI.SuccessChance, 140, Align.End),
                        (m_TransUpgradePerName = Kit.Caption(Texts.UnitUI.PointsNeeded, 140, Align.End)).Hidden()
                    ),
                    (m_UpgradePerProgress = Kit.Bar((220, 20))).Node,
                    Kit.Group(
                        m_UpgradePerValue = Kit.Label(width: 150, align: Align.Start).Sized(18),
                        (m_TransUpgradePerValue = Kit.Label(width: 70, align: Align.Start).Sized(18)).Hidden(),
                        (m_TransNum = Kit.Label(width: 70, align: Align.End).Sized(18).Colored(Theme.Good))
                            .Hidden()
                            .At(70, 0)
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    eventEquipRefObjs = Kit.Plate(
                            Skin.Pill,
                            (90, 34),
                            evnetEquipRefVal = Kit.Label(width: 80).Sized(16).Colored(Theme.Accent)
                        )
                        .Node.Named("EventDiscount")
                        .Hidden(),
                    m_UpgradeCostName = Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out m_UpgradeCostValue),
                    m_UpgradeEquipBtn = Kit.PrimaryButton(Texts.UnitUI.Enhance, 160)
                        .Named("EnhanceNow")
                        .Does(TouchUpgradeEquip)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        m_aMaterialPlaceholder = placeholders;
        m_aMaterialTr = anchors;
        return panel;
    }

    static StatRow OptionRow(int index) => CompactRow(OptionWidth, index, hasBonus: true);

    /// <summary>An option row lower than the kit's, for the windows that list many: name, value and, if asked, the gain.</summary>
    internal static StatRow CompactRow(float width, int index, bool hasBonus)
    {
        var bonusWidth = hasBonus ? width * 0.25f : 0;
        var row = new StatRow(
            Kit.Caption(width: width * 0.5f, align: Align.Start).Sized(16).Anchor(Edge.Left, Theme.Gap),
            Kit.Label(width: width * 0.4f - Theme.Gap, align: Align.End)
                .Sized(16)
                .Anchor(Edge.Right, bonusWidth + Theme.Gap),
            Kit.Label(width: Math.Max(bonusWidth - Theme.Gap, 1), align: Align.End)
                .Sized(15)
                .Anchor(Edge.Right, Theme.Gap)
        );
        Kit.Plate(index % 2 == 0 ? Skin.Well : "", (width, OptionHeight), row.Name, row.Value, row.Bonus)
            .Node.Add(row)
            .Hidden();
        return row;
    }

    static Node Slot(float side, out Node anchor, out Node placeholder) =>
        Kit.Box(
            (side, side),
            Kit.Plate(Skin.Well, (side, side)),
            placeholder = Kit.Icon(Icons.Plus, 28).Tinted(Theme.Secondary).Node,
            anchor = Kit.Slot(IconParts.Side, IconParts.Side)
        );
}
