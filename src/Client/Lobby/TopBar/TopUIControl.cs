namespace Vantorel.Client.Lobby.TopBar;

/// <summary>The strip over the menu screens: the way back, the goods that matter on this screen, and the chat.</summary>
public sealed partial class TopUIControl : Behaviour
{
    /// <summary>With this many screens open the way back is long enough for a button to the lobby.</summary>
    const int LobbyButtonDepth = 4;

    readonly List<TopUIGoodListItem> TopGoodUILst = [];

    static UIManager Screens => UIManager.instance;

    /// <param name="depth">The number of screens on the stack.</param>
    /// <param name="title">The screen's name, shown beside the way back; the goods then follow it.</param>
    public void SetTopUIType(TopUIType type, int depth, string? title = null)
    {
        bool offersLobby = type != TopUIType.OtherUser && depth >= LobbyButtonDepth;
        m_Lobby_Btn.Node.SetActive(offersLobby);
        var lobbyRoom = new Vector3(offersLobby ? homeMoneyTrPos.X - baseMoneyTrPos.X : 0, 0, 0);

        // Another player's bar shows the name its screen was given, never the name of the screen before it.
        if (type == TopUIType.OtherUser && title == null)
            title = m_named is var (screen, name) && screen == Screens.NowUiBase() ? name : "";
        if (title != null)
            m_BaseTopLeftText.Text = title;
        m_BaseTopLeftText.Node.SetActive(type == TopUIType.OtherUser || title != null);
        m_BaseTopLeftText.Node.LocalPosition = titleHome + lobbyRoom;

        var titleRoom = new Vector3(title == null ? 0 : m_BaseTopLeftText.WidthOf(title) + TitleGap, 0, 0);
        MoneyTr.LocalPosition = baseMoneyTrPos + lobbyRoom + titleRoom;
        MoneyTr.SetActive(type != TopUIType.OtherUser);
    }

    /// <summary>
    /// Where, across the screen, what the bar shows from its left end stops: its last counter, else its name, else its way
    /// back. The chat ticker in the bar stands right of it.
    /// </summary>
    public float LeftPartEnd
    {
        get
        {
            var counters = MoneyTr.IsActive ? TopGoodUILst.Where(counter => counter.Node.IsActiveSelf).ToList() : [];
            if (counters.Count > 0)
                return counters.Max(counter => counter.Node.Position.X) + TopUIGoodListItem.Width / 2;
            if (m_BaseTopLeftText.Node.IsActive && m_BaseTopLeftText.Text != "")
                return m_BaseTopLeftText.WorldBounds.Max.X;
            return m_Back_Btn.Collider.Bounds.Max.X;
        }
    }

    /// <summary>The name shown beside the way back, if any.</summary>
    public string? Title => m_BaseTopLeftText.Node.IsActiveSelf ? m_BaseTopLeftText.Text : null;

    public void set_TopGoodsUI(UIBase screen) => applyGoods(screen.Goods);

    public void set_TopGoodsUI(ShopType shop, ItemData? extra = null) =>
        applyGoods(extra == null ? GoodsOf(shop) : [.. GoodsOf(shop), extra]);

    public void SetBaseTopLeftText(string? text)
    {
        var screen = Screens.NowUiBase();
        if (text != null && screen != null)
            (m_BaseTopLeftText.Text, m_named) = (text, (screen, text));
    }

    /// <summary>The screen that was last given a name for the bar, and the name.</summary>
    (UIBase Screen, string Name)? m_named;

    public void UserInfoUpdate()
    {
        foreach (var counter in TopGoodUILst)
            counter.set_Data();
    }

    protected override void OnEnable() => UserInfoUpdate();

    protected override void OnStart() => StoryManager.instance.TutoBtnAdd(TUTO_BTN.BACK_BTN, m_Back_Btn);

    /// <summary>Counters are made as they are needed and then reused by position.</summary>
    void applyGoods(CountedGoods[] chosen)
    {
        var goods = OnceEach(chosen);
        while (TopGoodUILst.Count < goods.Length)
            TopGoodUILst.Add(TopUIGoodListItem.Make(MoneyTr, CounterPitch * TopGoodUILst.Count));

        foreach (var (index, counter) in TopGoodUILst.Index())
        {
            counter.Node.SetActive(index < goods.Length);
            if (index < goods.Length)
                counter.set_Data(goods[index]);
        }
    }

    /// <summary>
    /// The goods in their order, each once. Run once while the lobby stands (<see cref="ScreenRehearsal"/>), so that the
    /// first screen with a bar finds this code compiled for the goods' type.
    /// </summary>
    public static CountedGoods[] OnceEach(CountedGoods[] chosen) => chosen.Distinct().ToArray();

    static void TouchBackBtn()
    {
        var screen = Screens.NowUiBase();
        if (
            Main.Instance.MainState != MainState.Menu
            || !Pointer.InputEnabled
            || screen == null
            || !screen.Check_BackKeyEvent()
        )
            return;

        Screens.TouchDeviceBackBtn();
        Screens.refreshMenuControl();
    }

    static void TouchLobbyBtn()
    {
        var screen = Screens.NowUiBase();
        if (screen != null && screen.Check_HomeBtnBack())
            Screens.LobbyUIMenu();
    }

    static void Touch_Chatting()
    {
        if (!StoryManager.instance.isPlay)
            Screens.addUIMenu(new ChattingArgs(Screens.NowKind));
    }
}
