/*
 * Builds the node tree of the rune tab and keeps the pieces that change after it is built. Layout
 * allocates the per-slot arrays, then composes the panel in one expression, inside which Board and
 * SlotAnchor run and fill those arrays. The selection border and the new marks come last, because
 * they hang on the scroll list and the filter buttons that the expression assigns. Slots are
 * indexed by the flat position from RuneRules, 0 to 14, and filters by the number of their rune
 * type. Presses go to the handlers of the class, with the slot or filter index captured in the
 * lambda.
 */
namespace Vantorel.Client.Equipment.Runes;

// The hero line and the bag count; the slot board, two rune types a row; the type filters and the order; the grid;
// the compose and sell switches with the browsing buttons beside them.
partial class RuneUI
{
    const float Pitch = 92;
    const float SlotSide = 60;
    const float SlotGap = 6;
    /// <summary>
    /// Shrinks an icon of IconParts.Side to 56, which leaves a rim of 2 on each side of a 60 slot.
    /// </summary>
    const float SlotScale = (SlotSide - 4) / IconParts.Side;
    const float FilterWidth = 84;
    const float ButtonWidth = 104;
    const float HeaderHeight = 28;
    const float BoardHeight = 2 * SlotSide + SlotGap;
    /// <summary>
    /// Adds up what stands above the grid: a gap, the header (28), the board (2 * 60 + 6 = 126), a
    /// gap, the filter row and a last gap. The anchors in Layout repeat parts of this sum, so a
    /// change of height or order there must be made here too.
    /// </summary>
    const float GridTop = Theme.Gap + HeaderHeight + BoardHeight + 2 * Theme.Gap + Theme.Target;
    /// <summary>
    /// Takes off the bottom button row and three gaps: one below the buttons and two between them
    /// and the grid.
    /// </summary>
    const float GridHeight = UnitInfoUI.TabPanelHeight - GridTop - 3 * Theme.Gap - Theme.Target;

    Button[] m_aFilterBtn;
    Node[] m_aFilterNewImg;
    Sprite m_OrderArrowImg;
    UIScroll m_scroll;
    Node m_SelectBorder;
    Node m_RightBotBtnObj;
    UIBtn m_ComposeBtn,
        m_SellBtn,
        m_RemoveAllBtn;
    RPGTextMesh m_HaveRuneValue,
        m_UnitInfoText;
    Sprite m_EleSprite,
        m_AtkSprite;
    /// <summary>
    /// These three arrays run in parallel: one flat position gives the slot's anchor, its
    /// empty-slot marker and its lock.
    /// </summary>
    Node[] m_aRuneTr;
    Node[] m_aRuneEffObj;
    RuneSlotMaskObj[] m_aMask;

    Node Layout()
    {
        // Must precede the panel expression, as Board makes the slots there and each writes itself
        // into these arrays.
        m_aRuneTr = new Node[RuneRules.SlotCount];
        m_aRuneEffObj = new Node[RuneRules.SlotCount];
        m_aMask = new RuneSlotMaskObj[RuneRules.SlotCount];
        var order = Kit.IconButton("RuneOrder", Icons.ArrowDown, 44).Does(TouchOtherBtn);
        m_OrderArrowImg = order.Icon;
        var panel = Kit.Box(
            (UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight),
            Kit.Box(
                    (UnitInfoUI.TabPanelWidth - 2 * Theme.Margin, HeaderHeight),
                    Kit.Row(
                            gap: 4,
                            m_EleSprite = Kit.Icon(size: 28),
                            m_AtkSprite = Kit.Icon(size: 28),
                            m_UnitInfoText = Kit.Label(width: 240, align: Align.Start).Sized(18)
                        )
                        .Anchor(Edge.Left, 0),
                    Kit.Row(
                            gap: 4,
                            Kit.Icon(Icons.Bag, 24),
                            m_HaveRuneValue = Kit.Label(width: 80, align: Align.End).Sized(16),
                            BagRoomButton.Make("MoreRuneRoom", ItemType.Rune, 28)
                        )
                        .Anchor(Edge.Right, 0)
                )
                .Anchor(Edge.Top, y: Theme.Gap),
            Board().Anchor(Edge.Top, y: Theme.Gap + HeaderHeight),
            Kit.Row(
                    gap: 4,
                    [
                        .. Kit.Each(
                            out m_aFilterBtn,
                            (int)RuneType.Max,
                            button =>
                                Kit.Tab(TextData.RuneType[button], FilterWidth)
                                    .Named($"RuneFilter{button}")
                                    .Does(() => SortRuneType(button))
                        ),
                        order,
                    ]
                )
                .Anchor(Edge.Top, y: Theme.Gap + HeaderHeight + BoardHeight + Theme.Gap),
            (
                m_scroll = Kit.List((MaxWidthIconNum * Pitch + Theme.Gap, GridHeight), Pitch, MaxWidthIconNum, Pitch)
            ).Anchor(Edge.Top, y: GridTop),
            Kit.Row(
                    gap: 6,
                    m_ComposeBtn = Kit.Button(Texts.UnitUI.Compose, ButtonWidth, Theme.Target)
                        .Named("ComposeRunes")
                        .Does(TouchRuneCompose),
                    m_SellBtn = Kit.Button(Texts.UnitUI.Sell, ButtonWidth, Theme.Target)
                        .Named("SellRunes")
                        .Does(TouchRuneSell),
                    m_RightBotBtnObj = Kit.Row(
                        gap: 6,
                        Kit.Button(Texts.UnitUI.RuneTotals, ButtonWidth, Theme.Target)
                            .Named("RuneTotals")
                            .Does(SumAccoutreRuneValue),
                        Kit.Button(Texts.UnitUI.RuneGuide, ButtonWidth, Theme.Target)
                            .Named("RuneGuide")
                            .Does(TouchRuneBookBtn),
                        m_RemoveAllBtn = Kit.Button(Texts.UnitUI.RemoveAll, ButtonWidth, Theme.Target)
                            .Named("RemoveAllRunes")
                            .Does(TouchAllRuneReleaseBtn)
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
        m_SelectBorder = Kit.Plate(Skin.Selection, (IconParts.Square.Width + 8, IconParts.Square.Height + 8))
            .Node.Hidden();
        // The border is a child of the scrolled content, so it moves with the icons instead of
        // staying fixed over the list.
        m_scroll.Content.With(m_SelectBorder);
        // One mark per filter button, in the same order, so a rune type's number finds both the
        // button and its mark.
        m_aFilterNewImg =
        [
            .. m_aFilterBtn.Select(button =>
            {
                var mark = Kit.NewMark();
                button.Holding(mark);
                return mark;
            }),
        ];
        m_aFilterNewImg[0].Named("NoNewMark");
        return panel.Named("RuneTab");
    }

    /// <summary>Attack and magic runes in the first row, defence and skill runes in the second, each slot tinted by its type.</summary>
    Node Board()
    {
        // The slot counts come from RuneRules, and Position turns type and slot into the flat
        // index: the first skill rune slot is 4 + 4 + 4 + 0 = 12.
        Node TypeRow(RuneType type) =>
            Kit.Row(
                gap: SlotGap,
                [
                    .. Enumerable
                        .Range(0, RuneRules.m_aRuneTypeNum[(int)type - 1])
                        .Select(slot => (Piece)SlotAnchor(RuneRules.Position(type, slot))),
                ]
            );
        // Three skill slots take only 192, so their box is given the 258 of four; both rows are
        // then 258 + 24 + 258 = 540 wide.
        return Kit.Column(
            gap: SlotGap,
            Kit.Row(gap: 24, TypeRow(RuneType.ADRune), TypeRow(RuneType.APRune)),
            Kit.Row(
                gap: 24,
                TypeRow(RuneType.DefRune),
                Kit.Box((4 * SlotSide + 3 * SlotGap, SlotSide), TypeRow(RuneType.SpRune))
            )
        );
    }

    Node SlotAnchor(int position)
    {
        // Dividing by 4 gives the type's number only because the first three types have four slots
        // each: position 7 gives 2, and 12 to 14 give 4. Other counts in m_aRuneTypeNum would tint
        // slots wrongly.
        var tint = DefineClass.ElementColor[position / 4 + 1];
        var marker = Kit.TouchArea((SlotSide, SlotSide), Kit.Icon(Icons.Plus, 24).Tinted(tint))
            .Named($"EmptySlot{position + 1}")
            .Does(() => TouchEmptyRuneSlot(position));
        // The lock starts hidden and without a level; its text is written by SetOpenLv.
        var mask = RuneSlotMaskObj.Make(SlotSide);
        var anchor = Kit.Box(
            (SlotSide, SlotSide),
            Kit.Plate(Skin.Well, (SlotSide, SlotSide)).Tinted(tint.WithAlpha(0.55f)),
            marker,
            mask.Node.Hidden()
        );
        (m_aRuneTr[position], m_aRuneEffObj[position], m_aMask[position]) = (anchor, marker.Node, mask);
        return anchor;
    }
}
