/*
 * Builds the orders panel in its slid-in position and fills the fields that the behaviour wires up
 * in OnStart. The outer box fixes where the panel rests on the screen, and only m_SlidePart inside
 * it moves along x. The input row is part of every panel, and OnStart hides it from members who
 * may not give orders.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildBattleLeaderMsgUI
{
    UIBtn m_SlideBtn,
        m_RefreshBtn,
        m_SendBtn;
    Sprite m_Arrow;
    RPGTextMesh m_Title,
        m_Empty;
    Node m_SlidePart,
        m_InputPart;
    ScrollArea m_Scroll;
    TextInput m_Input;

    [Template(Path)]
    Node Layout()
    {
        // Made ahead of the tree because m_Arrow is the button's own icon, which is mirrored as
        // the panel slides.
        m_SlideBtn = Kit.IconButton("SlideOrders", Icons.Next, 44).Anchor(Edge.Right, -30);
        m_Arrow = m_SlideBtn.Icon;
        // The x offset takes ShownX back out: with the panel slid to 340 its centre is at -640 +
        // Theme.Margin + 180, where 180 is half its width of 360.
        return Kit.Box(
            (0, 0),
            Kit.Box(
                    (0, 0),
                    m_SlidePart = Kit.Glass(
                            (360, 400),
                            m_SlideBtn,
                            m_Title = Kit.Heading(width: 240, align: Align.Start).Anchor(Edge.TopLeft, 16, 14),
                            m_RefreshBtn = Kit.IconButton("RefreshOrders", Icons.Refresh, 40)
                                .Anchor(Edge.TopRight, 12, 8),
                            Kit.Well(
                                    (340, 270),
                                    m_Scroll = Kit.Scroll((340, 270)),
                                    m_Empty = Kit.Caption(Texts.GuildBattleText.NoOrders, 300)
                                )
                                .Anchor(Edge.Top, 0, 60),
                            m_InputPart = Kit.Row(
                                    gap: 8,
                                    m_Input = Kit.Input(Texts.GuildBattleText.OrderHint, 240, 100).Named("OrderText"),
                                    m_SendBtn = Kit.Button(Texts.GuildBattleText.Send, 80).Named("SendOrder")
                                )
                                .Anchor(Edge.Bottom, 0, 14)
                        )
                        .At(HiddenX, 0)
                )
                .At(-640 + Theme.Margin + 180 - ShownX, -40)
        );
    }
}
