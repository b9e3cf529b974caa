/*
 * Builds the window for choosing a slot: the new rune on top, four slot cards below and the two
 * buttons. The cards and the selection frame start hidden; Open places and shows as many cards as
 * there are filled slots, and TouchSelectSlot moves the one frame to the touched card. Cancel and
 * the close button share a handler.
 */
namespace Vantorel.Client.Equipment.Runes;

// The rune to equip on top with its effect; under it, the filled slots side by side; cancel and OK.
partial class NormalRuneSlotSelectPop
{
    const float Width = 760;
    const float Height = 560;
    const float SlotWidth = 180;
    /// <summary>
    /// Used for the icon in each card and again by TouchSelectSlot for the frame, so that the two
    /// stay aligned.
    /// </summary>
    const float SlotIconY = 40;

    Node EquipItemIconTr;
    RPGTextMesh EquipItemInfo;
    Node[] m_aItemSlotTr;
    Node[] m_aSlotIconTr;
    RPGTextMesh[] m_aSlotInfoText;
    Node m_SelectImg;

    [PopupTemplate(PopUpUI.NormalRuneSlotSelectPop)]
    Node Layout()
    {
        var goods = TextData.get_goodsText(ItemType.Rune);
        // Made before the cards, since SlotCard stores its icon holder and text by index. The
        // length must match the four cards asked for below.
        m_aSlotIconTr = new Node[4];
        m_aSlotInfoText = new RPGTextMesh[4];
        var dialog = Kit.Dialog(
                (Width, Height),
                Texts.UnitUI.ToEquip(goods),
                Kit.Row(
                        gap: Theme.Margin,
                        EquipItemIconTr = Kit.Slot(IconParts.Side, IconParts.Side),
                        EquipItemInfo = Kit.Body(wrap: 480, lines: 3, align: Align.Start).Sized(16)
                    )
                    .Anchor(Edge.Top, y: Theme.Gap),
                Kit.Caption(Texts.PopUp.ChooseToReplace(goods), Width - 80).Anchor(Edge.Top, y: 120),
                Kit.Box((Width - 40, 220), Kit.Each(out m_aItemSlotTr, 4, SlotCard)).Anchor(Edge.Top, y: 150),
                Kit.Row(
                        gap: Theme.Margin,
                        Kit.Button(Texts.UnitUI.Cancel, 180).Named("CancelSlot").Does(TouchCloseBtn),
                        Kit.PrimaryButton(Texts.Gloval.Ok, 180).Named("ReplaceSlot").Does(TouchOkBtn)
                    )
                    .Anchor(Edge.Bottom, y: Theme.Gap)
            )
            .Closable(TouchCloseBtn);
        // Ten larger than the icon slot, so it stands out by 5 on each side.
        m_SelectImg = Kit.Plate(Skin.Selection, (IconParts.Side + 10, IconParts.Side + 10)).Node.Hidden();
        dialog.With(m_SelectImg);
        return dialog;
    }

    /// <summary>
    /// The name and caption count from 1, while the touch handler passes the index from 0 that
    /// becomes the answer.
    /// </summary>
    Node SlotCard(int slot) =>
        Kit.TouchArea(
                (SlotWidth, 210),
                Kit.Caption(Texts.Gloval.SlotNumber(slot + 1), SlotWidth).At(0, 92),
                (m_aSlotIconTr[slot] = Kit.Slot(IconParts.Side, IconParts.Side)).At(0, SlotIconY),
                (m_aSlotInfoText[slot] = Kit.Body(wrap: SlotWidth - 8, lines: 3).Sized(14)).At(0, -60)
            )
            .Named($"RuneSlot{slot + 1}")
            .Does(() => TouchSelectSlot(slot))
            .Node.Hidden();
}
