/*
 * Lays out the party editor in two forms: the usual formation, and two framed halves for the
 * soul-tower defence. Both create seven slots and pass their own middle part to Page, which adds
 * the presets, the places for event banners, the row of buttons and the hidden hero list. The
 * fields filled here are what the rest of the class shows, hides and moves, so both forms must
 * fill those that are used without a null check.
 */
namespace Vantorel.Client.Battle.Parties;

partial class SetPartyUI
{
    Button m_PartySetBtn,
        m_friendSelectBtn,
        m_combinationsBtn,
        m_combieDgnPartyBtn;
    Node m_friendIconTr,
        m_combieDgnLockObj,
        m_dropEventViewTr,
        m_operationDropEventViewTr;
    /// <summary>
    /// Filled by the soul-tower form alone; ShowPower skips the second figure while it is null.
    /// </summary>
    RPGTextMesh? m_subPartyBpText;

    /// <summary>The frames of the main and the support party of a soul-tower defence.</summary>
    Node[] m_borderLine = [];

    [Template("UI/UnitUI/SetPartyUI")]
    Node Layout()
    {
        // One more than PartySize for the extra slot at index PartySize. It is made for every
        // battle, and set_PartyUI hides it where the party has no such place.
        m_pPartyBtn = new PartySlot[PartySize + 1];
        return Page(
            Formation(),
            PowerPill(Texts.Gloval.PartyPower, out m_PartyBPText).Anchor(Edge.TopRight),
            Slot(PartySize, Texts.StageUI.ExtraSlot).Anchor(Edge.BottomLeft)
        );
    }

    /// <summary>
    /// The main party is the second row with the extra slot, and the support party is the first
    /// three slots. ShowPower splits the powers the same way: from FrontSlots on for main, below it
    /// for support.
    /// </summary>
    [Template("UI/UnitUI/SetSoulTowerDfPartyUI")]
    Node SoulTowerLayout()
    {
        m_pPartyBtn = new PartySlot[PartySize + 1];
        // Half stores its frame by index, so the array must be there first; index 0 is the main
        // half and 1 the support half.
        m_borderLine = new Node[2];
        var main = Kit.Column(
            gap: 12,
            Align.Start,
            SlotRow(FrontSlots, FrontSlots, Texts.StageUI.Vacant),
            Slot(PartySize, Texts.StageUI.ExtraSlot)
        );
        var support = SlotRow(0, FrontSlots, Texts.StageUI.Vacant);
        return Page(
            Kit.Column(
                    Half(0, Texts.StageUI.MainParty, main, out m_PartyBPText),
                    Half(1, Texts.StageUI.SubParty, support, out m_subPartyBpText)
                )
                .Anchor(Edge.Top, y: 40)
        );
    }

    UIBtn Half(int index, string title, Piece slots, out RPGTextMesh power)
    {
        (float, float) size = (PartyWidth - Theme.Margin, slots.Area.Height + 76);
        // The whole half is a touch area: a press frames it, and if the entry panel is showing it
        // also opens the hero list. The 76 added to the height leaves room for the heading and
        // power above the slots.
        return Kit.TouchArea(
                size,
                Kit.Well(size),
                m_borderLine[index] = Kit.Plate(Skin.Selection, size).Node.Hidden(),
                Kit.Heading(title, 300, Align.Start).Anchor(Edge.TopLeft, y: 20),
                PowerPill(Texts.Gloval.PartyPower, out power).Anchor(Edge.TopRight, Theme.Gap, 12),
                slots.Node.Anchor(Edge.Bottom, y: 12)
            )
            .Does(() => set_SoulStoneDfPartyBorderLine(index == 0));
    }

    /// <summary>
    /// The hero list starts hidden and ShowPanels brings it up. The two party buttons share one
    /// group, and set_PartyUI shows the locked one only for a combination's dungeon, where it hides
    /// the other. The two banner places differ in use: m_operationDropEventViewTr becomes the
    /// parent of its banner, while m_dropEventViewTr only lends its position.
    /// </summary>
    Node Page(params Piece[] party) =>
        Kit.Page(
            PartyPanel([
                Presets(),
                .. party,
                m_operationDropEventViewTr = Kit.Slot(0, Theme.Target).Anchor(Edge.Top, 4),
                m_dropEventViewTr = Kit.Slot(0, Theme.Target).Anchor(Edge.Top, 4).InFront(),
                Kit.Row(
                        gap: 12,
                        m_friendSelectBtn = Kit.Button(
                                Texts.SocialUI.CallFriend,
                                PartySlot.Width,
                                face: Skin.Quiet,
                                icon: Icons.Person
                            )
                            .Does(TouchFriendBtn)
                            .Holding(m_friendIconTr = Kit.Slot().Scaled(0.56f).Anchor(Edge.Left, 29).InFront()),
                        m_combinationsBtn = CombinationButton(),
                        Kit.Group(
                            m_PartySetBtn = Kit.Button(Texts.StageUI.EditParty, PartySlot.Width, icon: Icons.Heroes)
                                .Does(TouchPartySetBtn),
                            // The lock of a combination's party stands on a shut party button, which says why: a
                            // lock alone, where the party button was, told nothing.
                            m_combieDgnLockObj = (
                                m_combieDgnPartyBtn = Kit.Button(
                                        Texts.StageUI.EditParty,
                                        PartySlot.Width,
                                        icon: Icons.Heroes
                                    )
                                    .Named("CombinationParty")
                                    .Does(() => EntryLock.Passes(CombinationPartyLock))
                            ).Node
                        )
                    )
                    .Anchor(Edge.Bottom, y: 34),
            ]),
            HeroList().Hidden()
        );
}
