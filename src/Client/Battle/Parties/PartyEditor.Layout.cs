/*
 * Supplies the pieces from which the party editors build their pages: slots, rows of slots, the
 * party's panel, a power display and the hero list. Slot registers each slot in m_pPartyBtn and
 * connects its press and release to the pointer code. HeroList creates the scroll list, texts and
 * markers that the sorting and selection code writes to, so it has to run before either of them.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Battle.Parties;

// The party takes the left of the page. The list takes the right, where an entry screen has its own panel.
partial class PartyEditor
{
    /// <summary>
    /// Both panels use this height, and their widths, 716 and 520, together take 1236.
    /// </summary>
    protected const float PageHeight = 624;
    protected const float PartyWidth = 716;
    const float ListWidth = 520;
    /// <summary>
    /// Five icons of 96 take 480 of the panel's 520, so a larger count or size needs a wider list.
    /// </summary>
    const int WidthInvenIconNum = 5;
    const float InvenIconSize = 96;

    /// <summary>
    /// Must be allocated before Slot runs, which writes into it by index. The index is also the
    /// position in partyUnitList.
    /// </summary>
    protected PartySlot[] m_pPartyBtn;
    protected Node m_UnitInventoryObj;
    UIScroll m_unitInvenScrollList;
    Button m_SortBtn;
    /// <summary>
    /// The first is for a list with no heroes; the second is for a list that has heroes, none of
    /// whom is free while a slot is empty.
    /// </summary>
    RPGTextMesh m_EmptyText,
        m_NoFreeHeroText;
    /// <summary>
    /// The one selection frame, moved under whichever slot or icon is selected.
    /// </summary>
    SlicedSprite m_SelectIcon;
    /// <summary>
    /// The first is an empty holder that MakeFilterButton fills. The second is the hint to pick a
    /// slot, shown while a hero of the list is selected.
    /// </summary>
    Node m_FilterBtnTr,
        m_PartyMarkObj;

    protected PartySlot Slot(int index, string hint, float height = PartySlot.StripHeight)
    {
        var slot = m_pPartyBtn[index] = PartySlot.Make(index, hint, height);
        // The handlers capture the index, so a slot reports its own position for good; swaps move
        // hero indexes and not the slots.
        slot.Button.Down += () => TouchDownEmptyUnitSlot(index);
        slot.Button.Release += () => TouchReleaseEmptyUnitSlot(index);
        return slot;
    }

    /// <summary>
    /// Makes slots first to first + count - 1, so (5, 3) gives 5, 6 and 7. The spread runs Slot at
    /// once, so they are registered when this returns.
    /// </summary>
    protected Node SlotRow(int first, int count, string hint, float height = PartySlot.StripHeight) =>
        Kit.Row(gap: 12, [.. Enumerable.Range(first, count).Select(index => (Piece)Slot(index, hint, height))]);

    protected static Node PartyPanel(params Piece[] children) =>
        Kit.Panel((PartyWidth, PageHeight), children).Anchor(Edge.Left);

    protected static Node PowerPill(string title, out RPGTextMesh value) =>
        Kit.Plate(
            Skin.Pill,
            (PartySlot.Width, Theme.Target),
            Kit.Caption(title, 100, Align.Start).Anchor(Edge.Left),
            value = Kit.Heading(width: 92, align: Align.End).Colored(Theme.Accent).Anchor(Edge.Right)
        ).Node;

    protected Node HeroList()
    {
        // 540 high: the 84 taken off leaves room for the buttons above the list.
        Extent view = (ListWidth - Theme.Margin, PageHeight - 84);
        return m_UnitInventoryObj = Kit.Panel(
                (ListWidth, PageHeight),
                Kit.Button(Texts.StageUI.AutoParty, 112, Theme.Target, icon: Icons.Sparkle)
                    .Does(TouchAutoPartyBtn)
                    .Named("AutoParty")
                    .Anchor(Edge.TopLeft),
                Kit.Row(
                        m_FilterBtnTr = Kit.Slot(220, Theme.Target),
                        m_SortBtn = Kit.Button(TextData.SortType[Sorting], 132, Theme.Target, icon: Icons.Sort)
                            .Does(TouchSortType)
                            .Named("Sort")
                    )
                    .Anchor(Edge.TopRight),
                Kit.Well(
                        view,
                        m_unitInvenScrollList = Kit.List(
                            (view.Width, view.Height - Theme.Gap),
                            InvenIconSize,
                            WidthInvenIconNum
                        ),
                        m_EmptyText = Kit.Empty(Texts.Gloval.None),
                        m_NoFreeHeroText = Kit.Body(Texts.StageUI.NoFreeHero, wrap: view.Width - 2 * Theme.Margin)
                            .Colored(Theme.Secondary)
                            .Anchor(Edge.Bottom, y: Theme.Margin)
                            .Hidden()
                    )
                    .Anchor(Edge.Bottom, y: Theme.Gap),
                m_PartyMarkObj = Kit.Plate(
                        Skin.Pill,
                        (220, 36),
                        Kit.Icon(Icons.ArrowLeft, 22).Anchor(Edge.Left, 12),
                        Kit.Label(Texts.StageUI.PickSlot, 164).Colored(Theme.Accent).At(12, 0)
                    )
                    .Node.Anchor(Edge.Bottom, y: -6)
                    .InFront(2)
                    .Hidden(),
                m_SelectIcon = Kit.Plate(Skin.Selection, default).Hidden()
            )
            .Anchor(Edge.Right);
    }
}
