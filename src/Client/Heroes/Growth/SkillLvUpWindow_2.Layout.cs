/*
 * Builds the skill training window: from top to bottom the info line, a row for each skill slot,
 * the material area, and the cost beside the level-up button. Layout allocates the arrays and
 * SlotRow fills them by slot number, the index by which Set_Data later writes to them. No click
 * handler is attached here: init adds those and the fixed words, and Set_Data brings the hero's
 * values.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class SkillLvUpWindow_2
{
    public static readonly (float Width, float Height) Size = (660, 616);
    /// <summary>
    /// Must hold the skill icon, which is 88 × 0.6 = 52.8 high.
    /// </summary>
    const float RowHeight = 54;

    /// <summary>The columns of the levels, right of the skill's name, which end 105 left of the row's middle.</summary>
    const float LockTextWidth = 280;

    /// <summary>
    /// The middle of the lock text: at 280 wide it runs from -30 to 250, clear of the name column
    /// that ends at -105 and inside the row's half width of 310.
    /// </summary>
    const float LockTextAt = 110;

    /// <summary>
    /// The covers in m_aMask also serve skLvUpEff as the nodes on which it plays the effect of each
    /// open slot.
    /// </summary>
    Node[] m_aSkillIconTr,
        m_aSkillNextArrowImg,
        m_aMask;
    RPGTextMesh[] m_aSkillName,
        m_aSkillCurrentLvText,
        m_aSkillCurrentLvInfoText,
        m_aSkillNextLvText,
        m_aSkillNextLvInfo,
        m_SkillGrowText,
        m_SkillOpenEvolText;
    RPGTextMesh m_Title,
        m_InfoText,
        m_MatUnitText,
        m_LvUpBtnText,
        m_EmptyText,
        m_CostText;
    Button m_LvUpBtn,
        m_CloseBtn,
        m_HelpBtn;
    UIBtn m_MatSlotBtn;
    UIScroll Scroll;
    Node m_SelectBorder,
        m_UnitIconTr;

    [Template(Path)]
    Node Layout()
    {
        (m_aSkillIconTr, m_aSkillNextArrowImg, m_aMask) = (
            new Node[SkillSlots],
            new Node[SkillSlots],
            new Node[SkillSlots]
        );
        (m_aSkillName, m_aSkillCurrentLvText, m_aSkillCurrentLvInfoText) = (
            new RPGTextMesh[SkillSlots],
            new RPGTextMesh[SkillSlots],
            new RPGTextMesh[SkillSlots]
        );
        (m_aSkillNextLvText, m_aSkillNextLvInfo, m_SkillGrowText, m_SkillOpenEvolText) = (
            new RPGTextMesh[SkillSlots],
            new RPGTextMesh[SkillSlots],
            new RPGTextMesh[SkillSlots],
            new RPGTextMesh[SkillSlots]
        );
        // The spread calls SlotRow for each slot at once, so the arrays above must exist by now.
        var slots = Kit.Column(4, [.. Enumerable.Range(0, SkillSlots).Select(slot => (Piece)SlotRow(slot))]);
        // A frame round the chosen hero, which stands in front of its icon: a filled plate there hid the hero.
        m_SelectBorder = Kit.Plate(Skin.Selection, (98, 98)).Node.Hidden();
        // The chosen material's icon is made under m_UnitIconTr, inside the touch area.
        // m_EmptyText shares the list's box and is shown when there are no candidates.
        var materials = Kit.Row(
            gap: 12,
            Kit.Column(
                gap: 4,
                m_MatUnitText = Kit.Caption(width: 100).Sized(15),
                m_MatSlotBtn = Kit.TouchArea((96, 96), Kit.Well((96, 96), m_UnitIconTr = Kit.Slot(88, 88)))
                    .Named("MaterialSlot")
            ),
            Kit.Box(
                (420, 110),
                Scroll = Kit.List((420, 110), 100, axis: Axis.X),
                m_EmptyText = Kit.Label(width: 380).Colored(Theme.Secondary).Hidden()
            )
        );
        // This is only the frame's first parent: MoveSelection hangs it under the chosen icon, and
        // LiftMaterial takes it back to the list before Release destroys the icons, or it would go
        // with them.
        Scroll.Content.With(m_SelectBorder);
        var actions = Kit.Row(
            gap: 16,
            Kit.Cost(out _, out m_CostText, Icons.Gold, 160),
            m_LvUpBtn = Kit.PrimaryButton(width: 200).Named("TrainSkills")
        );
        // The button is built without words; init writes them through this caption.
        m_LvUpBtnText = m_LvUpBtn.Caption;
        var window = Kit.Dialog(
            Size,
            out m_Title,
            out m_CloseBtn,
            Kit.Column(gap: 8, m_InfoText = Kit.Label(width: Size.Width - 60).Sized(16), slots, materials, actions)
                .Anchor(Edge.Top, y: 4)
        );
        return window.Holding((m_HelpBtn = Kit.IconButton("Help", Icons.Help, 32)).Anchor(Edge.TopLeft, 14, 14));
    }

    /// <summary>
    /// Positions count from the row's middle. The current level's text, 150 wide at 10, ends at 85
    /// and the next level's at 190 begins at 115, which leaves 30 for the arrow of 18 at 100.
    /// Widening a column means moving its neighbours.
    /// </summary>
    Node SlotRow(int slot) =>
        Kit.Well(
            (Size.Width - 40, RowHeight),
            (m_aSkillIconTr[slot] = Kit.Slot(88, 88).Scaled(0.6f)).Anchor(Edge.Left, 8),
            (m_aSkillName[slot] = Kit.Label(width: 150, align: Align.Start).Sized(16)).At(-180, 12),
            (m_SkillGrowText[slot] = Kit.Caption(width: 150, align: Align.Start).Sized(14)).At(-180, -13),
            (m_aSkillCurrentLvText[slot] = Kit.Label(width: 80).Sized(15).Colored(Theme.Accent)).At(10, 12),
            (m_aSkillCurrentLvInfoText[slot] = Kit.Caption(width: 150).Sized(14)).At(10, -13),
            (m_aSkillNextArrowImg[slot] = Kit.Icon(Icons.ArrowRight, 18).Node).At(100, 0),
            (m_aSkillNextLvText[slot] = Kit.Label(width: 80).Sized(15).Colored(Theme.Good)).At(190, 12),
            (m_aSkillNextLvInfo[slot] = Kit.Caption(width: 150).Sized(14)).At(190, -13),
            // The shut slot's name shows dimmed through the cover; when it opens is told where its levels would stand.
            m_aMask[slot] = Kit.Fill(
                    Theme.Ink.WithAlpha(0.8f),
                    (Size.Width - 40, RowHeight),
                    (m_SkillOpenEvolText[slot] = Kit.Label(width: LockTextWidth)).At(LockTextAt, 0)
                )
                .Node.Hidden()
        );
}
