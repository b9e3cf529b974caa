/*
 * Builds the dialog with MaxSlot cards however many will be offered; Open later places, fills or
 * hides them. The parts of the cards are collected in arrays that share the slot number as index.
 * Cards are made at the size for runes, and for rings Open has WidenForEquipment enlarge them in
 * place. The buttons only call the class's touch methods, which keep the choice and answer the
 * popup.
 */
namespace Vantorel.Client.Equipment;

// The item to wear on top, then up to three slot cards side by side, each a button with its item; cancel and OK below.
partial class EquipSlotSelectPop
{
    const float SlotWidth = 310;
    const float SlotHeight = 240;
    /// <summary>
    /// A ring card becomes 310 + 100 = 410 wide, which leaves 36 between two cards spaced 446
    /// apart. Rune cards stay at 310, and three of them spaced 330 apart leave 20.
    /// </summary>
    const float EquipmentWidening = 100;
    const float EquipmentShift = 45;
    const float InfoWidth = 170;

    Node EquipItemIconTr,
        m_SelectImg;
    RPGTextMesh EquipItemText,
        EquipItemInfo,
        MainText;
    Node[] m_aItemSlotTr;
    RPGTextMesh[] m_aSlotText,
        m_aItemInfoText;
    UIBtn[] m_aSlotBackBtn;
    SlicedSprite[] m_resizeBack;

    [PopupTemplate(PopUpUI.EquipSlotSelectPop)]
    Node Layout()
    {
        var headings = new RPGTextMesh[MaxSlot];
        var infos = new RPGTextMesh[MaxSlot];
        var backs = new SlicedSprite[MaxSlot];
        var buttons = new UIBtn[MaxSlot];
        var dialog = Kit.Prompt(
            (1100, 620),
            Kit.Column(
                gap: 14,
                Kit.Box(
                    (700, 130),
                    EquipItemIconTr = Kit.Slot(IconParts.Side, IconParts.Side).At(140, 20),
                    (EquipItemText = Kit.Label(width: 400, align: Align.Start).Colored(Theme.Accent)).At(80, 40),
                    (EquipItemInfo = Kit.Body(wrap: 400, lines: 3, align: Align.Start).Sized(15)).At(80, -10)
                ),
                MainText = Kit.Label(width: 900),
                Kit.Box(
                    (1040, SlotHeight),
                    Kit.Each(
                        out m_aItemSlotTr,
                        MaxSlot,
                        slot =>
                        {
                            var button = Kit.Card((SlotWidth, SlotHeight), Skin.Well).Named($"Slot{slot + 1}");
                            backs[slot] = button.Face;
                            // The slot is the callback's own parameter, so each card's handler
                            // keeps its own number.
                            button.Does(() => TouchSelectSlot(slot));
                            buttons[slot] = button;
                            return Kit.Box(
                                (SlotWidth, SlotHeight),
                                button,
                                (headings[slot] = Kit.Label(width: SlotWidth - 20).Colored(Theme.Accent)).At(0, 76),
                                (infos[slot] = Kit.Body(wrap: InfoWidth, lines: 5, align: Align.Start).Sized(14)).At(
                                    50,
                                    -20
                                )
                            );
                        }
                    )
                ),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.UnitUI.Cancel, 180).Named("CancelSlot").Does(TouchCloseBtn),
                    Kit.PrimaryButton(Texts.Gloval.Ok, 180).Named("ChooseSlot").Does(TouchOkBtn)
                )
            )
        );
        (m_aSlotText, m_aItemInfoText, m_resizeBack, m_aSlotBackBtn) = (headings, infos, backs, buttons);
        // A single plate marks the choice: it waits hidden under the dialog until TouchSelectSlot
        // moves it onto a card.
        m_SelectImg = Kit.Plate(Skin.Selection, (SlotWidth + 6, SlotHeight + 6)).Node.Hidden();
        dialog.With(m_SelectImg);
        return dialog.Closable(TouchCloseBtn);
    }

    /// <summary>Equipment texts are longer: the cards widen and the texts move over.</summary>
    void WidenForEquipment()
    {
        // Sizes and positions are changed relative to their present values, so this may run only
        // once on a built dialog; a second run would make the cards 510 wide.
        foreach (var back in m_resizeBack)
        {
            back.Size = new(back.Size.X + EquipmentWidening, back.Size.Y);
            var button = back.Node.GetInParents<Button>();
            // The touch area is a separate size and has to follow the picture, or the added width
            // would not react to taps. Its depth is kept.
            if (button != null)
                button.Collider.Size = new(back.Size.X, back.Size.Y, button.Collider.Size.Z);
        }
        for (var slot = 0; slot < MaxSlot; slot++)
        {
            m_aSlotText[slot].Node.LocalPosition -= new Vector3(EquipmentShift, 0, 0);
            var info = m_aItemInfoText[slot];
            info.Node.LocalPosition -= new Vector3(EquipmentShift, 0, 0);
            // The text grows by 90, twice its shift of 45, so a box centred on its position gains
            // all the room on the left and keeps its right edge.
            info.DrawSize = new(info.DrawSize.X + 2 * EquipmentShift, info.DrawSize.Y);
        }
    }
}
