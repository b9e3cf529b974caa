namespace Vantorel.Client.Lobby.TopBar;

partial class TopUIControl
{
    const float CounterPitch = TopUIGoodListItem.Width + 12;

    // The middle of the first counter from the bar's left end, without and with the lobby button.
    static readonly Vector3 baseMoneyTrPos = new(182, 0, 0);
    static readonly Vector3 homeMoneyTrPos = new(254, 0, 0);

    /// <summary>Between a screen's name and the first counter.</summary>
    const float TitleGap = 24;

    Vector3 titleHome;

    Button m_Back_Btn;
    RPGTextMesh m_BaseTopLeftText;
    Node MoneyTr;

    public Button m_Lobby_Btn { get; private set; }

    [Template(UIManager.TopBarPath)]
    Node Layout()
    {
        var bar = Kit.TopBar(
            out m_Back_Btn,
            out m_BaseTopLeftText,
            m_Lobby_Btn = Kit.IconButton("Lobby", Icons.Home, 36, face: null).Does(TouchLobbyBtn).Anchor(Edge.Left, 88),
            Kit.Slot().Holding(MoneyTr = Kit.Slot()).Anchor(Edge.Left, 0),
            Kit.IconButton("Chat", Icons.Chat, 48).Does(Touch_Chatting).Anchor(Edge.Right)
        );
        m_Back_Btn.Click += TouchBackBtn;
        titleHome = m_BaseTopLeftText.Node.LocalPosition;
        return Kit.Screen(bar.InFront(-UIDepth.TopBar));
    }
}
