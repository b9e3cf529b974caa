/*
 * Builds the node tree of the building popup and fills the widget fields that BringIn and
 * refreshValue work on: a summary plate on the left and a plate with the scrolling list of
 * defenders on the right. Layout only makes and positions the widgets; BringIn later wires the
 * buttons, and refreshValue writes the changing texts and decides what is shown. Fields are
 * assigned inside the nested calls, so the whole tree has to be built before they are read.
 */
namespace Vantorel.Client.Guild.War;

partial class UI_GuildWarBidInfo
{
    UIBtn m_CloseBtn,
        m_PlaceBtn;
    SlicedSprite[] m_Backs;
    Sprite m_BackIcon,
        m_BuildingIcon;
    RPGTextMesh m_NameText,
        m_TotalShieldText,
        m_BuffTitle,
        m_BuffText,
        m_CountText,
        m_EmptyText;
    GudBudStaInfo m_StateStrip;
    ScrollArea m_Scroll;

    [ScreenTemplate(UI_InfoType.UI_GuildWarBidInfo)]
    Node Layout()
    {
        // Made ahead of the tree because its Node is placed inside it; refreshValue later shows it
        // for the castle alone.
        m_StateStrip = GudBudStaInfo.Make();
        SlicedSprite left,
            right;
        // One size serves both the well and the scroll area, so they stay matched; the right plate
        // is 20 wider and, at 560, 60 taller than the list's 500.
        var view = (GuildWarMemListIcon.Width + 20, ListHeight);
        var screen = Kit.Screen(
                Kit.Dim(),
                Kit.Row(
                    gap: 16,
                    (
                        left = Kit.Plate(
                            Skin.Panel,
                            (340, 560),
                            Kit.Column(
                                gap: 10,
                                m_NameText = Kit.Title(width: 300).Colored(Theme.Accent),
                                Kit.Box(
                                    (200, 180),
                                    (m_BackIcon = Kit.Icon(size: 180)).Node,
                                    (m_BuildingIcon = Kit.Icon(size: 120)).Node
                                ),
                                Kit.Row(
                                    gap: 8,
                                    Kit.Icon(Icons.Shield, 32).Node,
                                    m_TotalShieldText = Kit.Heading(width: 120, align: Align.Start)
                                ),
                                m_BuffTitle = Kit.Caption(width: 300),
                                m_BuffText = Kit.Body(wrap: 300, lines: 3),
                                m_CountText = Kit.Heading(width: 300).Named("DefenderCount"),
                                m_StateStrip.Node,
                                m_PlaceBtn = Kit.PrimaryButton(Texts.GuildBattleText.DefendHere, 260)
                                    .Named("DefendHere")
                            )
                        )
                    ),
                    (
                        right = Kit.Plate(
                            Skin.Panel,
                            (view.Item1 + 20, 560),
                            Kit.Well(
                                view,
                                m_Scroll = Kit.Scroll(view),
                                m_EmptyText = Kit.Empty(Texts.GuildBattleText.EmptyBuilding).Hidden()
                            ),
                            m_CloseBtn = Kit.CloseButton().Anchor(Edge.TopRight, 4, 4)
                        )
                    )
                )
            )
            .InFront(100);
        // Both plates are kept together so that BringIn can tint them in one loop.
        m_Backs = [left, right];
        return screen;
    }
}
