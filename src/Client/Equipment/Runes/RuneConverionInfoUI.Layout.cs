/*
 * Builds the conversion panel's node tree and fills the fields that the rest of the class writes
 * to. Layout has to run before init, since setBaseRuneData and Refresh use these nodes without a
 * null check. It sets only the fixed places; which material slots show, where they stand and which
 * discount line is visible are decided later from the rune and the repeat count.
 */
namespace Vantorel.Client.Equipment.Runes;

// The rune and its effect; the material slots with the gold button; the diamond button with its repeat discount; help.
partial class RuneConverionInfoUI
{
    const float Width = UnitInfoUI.TabPanelWidth - 2 * Theme.Margin;
    const float Height = UnitInfoUI.TabPanelHeight - 60;
    /// <summary>
    /// Leaves a border of 4 on each side of the icon inside its slot.
    /// </summary>
    const float SlotSide = IconParts.Side + 8;

    Node m_BaseRuneTr;
    RPGTextMesh m_BaseInfoText,
        m_MatCostValue,
        m_DiaCostValue,
        m_RepeatValue;
    /// <summary>
    /// The whole slot with its plate and plus sign: setBaseRuneData moves it and refreshMatList
    /// shows or hides it.
    /// </summary>
    Node[] m_runeMatTr;
    /// <summary>
    /// The inner node of the same slot, which becomes the parent of the material's icon.
    /// </summary>
    Node[] m_runeMatIconTr;
    /// <summary>
    /// Both stand at the same place, so just one may be active; Refresh switches them on whether
    /// the repeat count is 0.
    /// </summary>
    Node m_DiscountCaption,
        m_RepeatObj;
    UIBtn m_MatConvertBtn;

    Node Layout()
    {
        // Created before the tree, because the slot lambda below writes into it by index while
        // Kit.Each builds the slots.
        m_runeMatIconTr = new Node[DefineClass.StatRuneConvertMatCnt];
        // The strip for the materials is 3 x 90 = 270 wide, three steps of MatPitch. Its slots get
        // no anchor here, as setBaseRuneData centres them for the number the rune needs.
        return Kit.Box(
            (Width, Height),
            Kit.IconButton("ConversionHelp", Icons.Info, 36).Does(TouchHelpBtn).Anchor(Edge.TopRight, 0, 0),
            Kit.Row(
                    gap: Theme.Margin,
                    m_BaseRuneTr = Kit.Slot(IconParts.Side, IconParts.Side),
                    m_BaseInfoText = Kit.Body(wrap: Width - IconParts.Side - 100, lines: 3, align: Align.Start)
                        .Sized(16)
                )
                .Anchor(Edge.Top, y: 0),
            Kit.Well(
                    (Width, 150),
                    Kit.Caption(Texts.UnitUI.ConvertWithRunes, Width - 40).Anchor(Edge.Top, y: 4),
                    Kit.Box(
                            (3 * 90, SlotSide),
                            Kit.Each(
                                out m_runeMatTr,
                                DefineClass.StatRuneConvertMatCnt,
                                slot =>
                                    Kit.Box(
                                        (SlotSide, SlotSide),
                                        Kit.Plate(Skin.Field, (SlotSide, SlotSide)),
                                        Kit.Icon(Icons.Plus, 24).Tinted(Theme.Secondary),
                                        m_runeMatIconTr[slot] = Kit.Slot(IconParts.Side, IconParts.Side)
                                    )
                            )
                        )
                        .Anchor(Edge.Left, 30, 0),
                    (m_MatConvertBtn = Kit.Button(Texts.UnitUI.RuneConversion, 170, Theme.Target, icon: Icons.Gold))
                        .Named("ConvertWithRunes")
                        .Does(TouchMatConvertBtn)
                        .Anchor(Edge.Right, 12, 12),
                    (m_MatCostValue = Kit.Label(width: 150).Sized(16).Colored(Theme.Accent)).Anchor(Edge.Right, 22, -30)
                )
                .Anchor(Edge.Top, y: IconParts.Side + Theme.Gap),
            Kit.Well(
                    (Width, 110),
                    Kit.Caption(Texts.UnitUI.ConvertWithDiamonds, Width - 40).Anchor(Edge.Top, y: 4),
                    (m_DiscountCaption = Kit.Caption(Texts.UnitUI.CheaperInARow, 300).Node).Anchor(Edge.Left, 20, -10),
                    (
                        m_RepeatObj = Kit.Row(
                            gap: 6,
                            Kit.Caption(Texts.Gloval.RepeatDiscount, 160),
                            Kit.Icon(Icons.Diamond, 22),
                            m_RepeatValue = Kit.Label(width: 60, align: Align.Start).Sized(16).Colored(Theme.Good)
                        )
                    )
                        .Anchor(Edge.Left, 20, -10)
                        .Hidden(),
                    Kit.Button(Texts.UnitUI.RuneConversion, 170, Theme.Target, icon: Icons.Diamond)
                        .Named("ConvertWithDiamonds")
                        .Does(TouchDiaConvertBtn)
                        .Anchor(Edge.Right, 12, -4),
                    (m_DiaCostValue = Kit.Label(width: 150).Sized(16).Colored(Theme.Energy)).Anchor(Edge.Right, 22, -46)
                )
                .Anchor(Edge.Bottom, y: 0)
        );
    }
}
