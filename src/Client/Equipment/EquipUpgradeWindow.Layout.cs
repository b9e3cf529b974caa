/*
 * Builds the enhancing panel's node tree and hands back the parts that change later through out
 * parameters. Layout passes the window's own fields to UpgradeLayout, which composes the panel
 * from Slot for the wells and CompactRow for the option lines. Taps travel the other way, through
 * the close and upgrade callbacks. Option rows, the event badge and the transcended texts start
 * hidden, and the window's logic reveals them once it knows the main piece and the event. Layout
 * has to run before init, which writes to these fields straight away.
 */
namespace Vantorel.Client.Equipment;

// Over the hero page's left panel: the piece and its options on top, ten material slots, the chance bar, the cost and the button.
partial class EquipUpgradeWindow
{
    /// <summary>
    /// Also the cap on materials: AddMaterialEquipList ignores a piece once the count reaches the
    /// length of the slot array. With five columns, ten slots make two rows.
    /// </summary>
    public const int MaterialSlots = 10;
    const int MaterialColumns = 5;
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    const float MainSide = IconParts.Side + 12;
    const float MaterialScale = 0.8f;
    /// <summary>
    /// The well leaves 3 units around the scaled icon on each side: an icon side of 100 would be
    /// drawn at 80 in a well of 86.
    /// </summary>
    const float MaterialSide = IconParts.Side * MaterialScale + 6;
    /// <summary>
    /// Five rows of 28 and five gaps of 2 take 150 of the 178 units between the option block at 54
    /// and the material grid at 232, leaving 28 for the name. A taller or additional row means
    /// moving the grid.
    /// </summary>
    const float OptionHeight = 28;

    /// <summary>
    /// Depth keeps a scale of 1, so the window's FrontOffset of -1 on a material icon is not shrunk
    /// along with its width and height.
    /// </summary>
    static readonly Vector3 MaterialSize = new(MaterialScale, MaterialScale, 1);

    /// <summary>
    /// SetModeCaptions shows either the chance pair or the points pair with m_TransNum, since both
    /// sets occupy the same place. The event text is the buff value divided by 10 in whole numbers,
    /// so 125 shows as 12.
    /// </summary>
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
    /// <summary>
    /// Parallel arrays: index i is the parent and the plus sign of the material at position i in
    /// the icon list. Removing a material moves the later icons down one parent, so both must keep
    /// the same order and length.
    /// </summary>
    Node[] m_aMaterialTr,
        m_aMaterialPlaceholder;
    /// <summary>
    /// ShowOptionRows fills these from the top and skips empty option slots, so a row's index is
    /// not the option slot's number.
    /// </summary>
    StatRow[] m_OptionRows;
    ProgressBar m_UpgradePerProgress;
    UIBtn m_UpgradeEquipBtn,
        m_CloseBtn;

    /// <summary>
    /// Many of these out arguments share a type, so two swapped ones would still compile and send
    /// text to the wrong label. Keep them in UpgradeLayout's parameter order.
    /// </summary>
    Node Layout() =>
        UpgradeLayout(
            (Width, Height),
            CloseWindow,
            TouchUpgradeEquip,
            out m_Title,
            out m_CloseBtn,
            out m_MainEquipIconTr,
            out m_MainPlaceholder,
            out m_aMaterialTr,
            out m_aMaterialPlaceholder,
            out m_UpgradeEquipName,
            out m_OptionRows,
            out m_UpgradePerProgress,
            out m_UpgradePerName,
            out m_TransUpgradePerName,
            out m_UpgradePerValue,
            out m_TransUpgradePerValue,
            out m_TransNum,
            out eventEquipRefObjs,
            out evnetEquipRefVal,
            out m_UpgradeCostName,
            out m_UpgradeCostValue,
            out m_UpgradeEquipBtn
        );

    /// <summary>The enhancing panel's look, which the bag's enhancing panel shares; each keeps the slots and texts it is handed.</summary>
    public static Node UpgradeLayout(
        (float Width, float Height) size,
        Action close,
        Action upgrade,
        out RPGTextMesh title,
        out UIBtn closeBtn,
        out Node mainSlot,
        out Node mainFrame,
        out Node[] materialSlots,
        out Node[] materialFrames,
        out RPGTextMesh name,
        out StatRow[] optionRows,
        out ProgressBar bar,
        out RPGTextMesh chanceName,
        out RPGTextMesh pointsName,
        out RPGTextMesh chanceValue,
        out RPGTextMesh pointsValue,
        out RPGTextMesh addedLevels,
        out Node eventBadge,
        out RPGTextMesh eventValue,
        out RPGTextMesh costName,
        out RPGTextMesh costValue,
        out UIBtn upgradeBtn
    )
    {
        var (width, height) = size;
        var inner = width - 2 * Theme.Margin;
        var optionWidth = inner - MainSide - Theme.Margin;
        // A lambda cannot use out parameters, so the slot builder fills these local arrays, which
        // are handed over at the end.
        var frames = new Node[MaterialSlots];
        var anchors = new Node[MaterialSlots];
        var panel = Kit.Panel(
            (width, height),
            (title = Kit.Heading(TextData.GrowUpType[3], inner - 120).Colored(Theme.Accent)).Anchor(
                Edge.Top,
                y: Theme.Margin
            ),
            (closeBtn = Kit.CloseButton().Named("CloseEnhance").Does(close)).Node.Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: Theme.Margin,
                    Align.Start,
                    Slot(MainSide, out mainSlot, out mainFrame),
                    Kit.Column(
                        gap: 2,
                        Align.Start,
                        [
                            (name = Kit.Label(width: optionWidth, align: Align.Start)).Sized(20),
                            .. Kit.Each(
                                out optionRows,
                                OptionRows,
                                row => CompactRow(optionWidth, row, hasBonus: true)
                            ),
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
                            var box = Slot(MaterialSide, out var anchor, out frames[slot]);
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
                        chanceName = Kit.Caption(Texts.UnitUI.SuccessChance, 140, Align.End),
                        (pointsName = Kit.Caption(Texts.UnitUI.PointsNeeded, 140, Align.End)).Hidden()
                    ),
                    (bar = Kit.Bar((220, 20))).Node,
                    Kit.Group(
                        chanceValue = Kit.Label(width: 150, align: Align.Start).Sized(18),
                        (pointsValue = Kit.Label(width: 70, align: Align.Start).Sized(18)).Hidden(),
                        (addedLevels = Kit.Label(width: 70, align: Align.End).Sized(18).Colored(Theme.Good))
                            .Hidden()
                            .At(70, 0)
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    eventBadge = Kit.Plate(
                            Skin.Pill,
                            (90, 34),
                            eventValue = Kit.Label(width: 80).Sized(16).Colored(Theme.Accent)
                        )
                        .Node.Named("EventDiscount")
                        .Hidden(),
                    costName = Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out costValue),
                    upgradeBtn = Kit.PrimaryButton(Texts.UnitUI.Enhance, 160).Named("EnhanceNow").Does(upgrade)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        materialSlots = anchors;
        materialFrames = frames;
        return panel;
    }

    /// <summary>An option row lower than the kit's, for the windows that list many: name, value and, if asked, the gain.</summary>
    internal static StatRow CompactRow(float width, int index, bool hasBonus)
    {
        // With a gain, the value moves left by a quarter of the width: 100 units in a row of 400.
        // Without one it sits at the right edge, and the Max below keeps the empty gain label's
        // width from going under 1.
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
        // Even rows get a well and odd ones none; as shown rows are packed from the top, the
        // stripes stay regular. The row is added to the plate's node, so switching row.Node shows
        // or hides the whole line.
        Kit.Plate(index % 2 == 0 ? Skin.Well : "", (width, OptionHeight), row.Name, row.Value, row.Bonus)
            .Node.Add(row)
            .Hidden();
        return row;
    }

    /// <summary>
    /// The anchor is always a full icon's size, whatever the side, so a smaller well needs its
    /// anchor scaled by the caller. The plus sign is a separate node because the window hides it
    /// while an icon occupies the anchor.
    /// </summary>
    static Node Slot(float side, out Node anchor, out Node placeholder) =>
        Kit.Box(
            (side, side),
            Kit.Plate(Skin.Well, (side, side)),
            placeholder = Kit.Icon(Icons.Plus, 28).Tinted(Theme.Secondary).Node,
            anchor = Kit.Slot(IconParts.Side, IconParts.Side)
        );
}
