/*
 * Builds the node tree of the final's setup screen: a heading at the top, the player's panel
 * beside the rival's, and the start button at the foot. While Layout evaluates the tree, it stores
 * the nodes that the rest of the class later fills, moves or listens to. Both panels come from
 * Side, which writes the player's parts at index 0 and the rival's at index 1.
 */
namespace Vantorel.Client.Pvp.Rumble;

partial class RumbleFinalEnterUI
{
    /// <summary>
    /// Must stay in step with Columns: StartLock takes slot k + Columns as the one behind slot k,
    /// so six slots make two rows of three.
    /// </summary>
    const int SlotCount = 6;
    const float SlotSize = 110;

    RPGTextMesh[] UiTextList,
        NickNameText,
        RumblePointText;
    Node[] ThumIconTr,
        m_pEnemyPartyTr;
    UIBtn[] m_pMyPartyBtn;
    /// <summary>
    /// One frame serves all slots: TouchSlotBtn moves it onto the selected one. It is 12 larger
    /// than a slot, so 6 shows on each side.
    /// </summary>
    Node m_pSelBtnIcon;
    UIBtn BattleStartBtn;

    [ScreenTemplate(UI_InfoType.RumbleFinalEnterUI)]
    Node Layout()
    {
        // The arrays must exist before the tree expression runs, because Side and the inline
        // assignments write into their elements while it is evaluated.
        UiTextList = new RPGTextMesh[2];
        NickNameText = new RPGTextMesh[2];
        RumblePointText = new RPGTextMesh[2];
        ThumIconTr = new Node[2];
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Column(
                    gap: 4,
                    UiTextList[0] = Kit.Title(width: 500).Colored(Theme.Accent),
                    UiTextList[1] = Kit.Caption(width: 700)
                )
                .Anchor(Edge.Top, y: 12),
            Kit.Row(
                    gap: 120,
                    Side(
                        0,
                        Kit.Grid(
                            Columns,
                            12,
                            Kit.Each(
                                out m_pMyPartyBtn,
                                SlotCount,
                                i =>
                                    Kit.TouchArea((SlotSize, SlotSize), Kit.Plate(Skin.Well, (SlotSize, SlotSize)))
                                        .Named($"Slot{i + 1}")
                            )
                        )
                    ),
                    Side(
                        1,
                        Kit.Grid(
                            Columns,
                            12,
                            Kit.Each(
                                out m_pEnemyPartyTr,
                                SlotCount,
                                _ => Kit.Plate(Skin.Well, (SlotSize, SlotSize)).Node
                            )
                        )
                    )
                )
                .At(0, -10),
            (m_pSelBtnIcon = Kit.Plate(Skin.Selection, (SlotSize + 12, SlotSize + 12)).Node.Hidden()).InFront(3),
            (BattleStartBtn = Kit.PrimaryButton(width: 220, height: 60).Named("Start")).Anchor(Edge.Bottom, y: 24)
        );
    }

    Node Side(int side, Node slots) =>
        Kit.Panel(
            (400, 440),
            Kit.Column(
                gap: 12,
                Kit.Row(
                    gap: 10,
                    ThumIconTr[side] = Kit.Slot(88, 88),
                    Kit.Column(
                        gap: 2,
                        Align.Start,
                        NickNameText[side] = Kit.Heading(width: 220, align: Align.Start),
                        RumblePointText[side] = Kit.Caption(width: 220, align: Align.Start).Colored(Theme.Accent)
                    )
                ),
                slots
            )
        );
}
