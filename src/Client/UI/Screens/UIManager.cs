namespace Vantorel.Client.UI.Screens;

public enum TopUIType
{
    None,
    Basic,
    OtherUser,
}

/// <summary>
/// The stack of screens. A screen is opened in place of the current one with <see cref="Dismiss_UI"/> and
/// <see cref="addUIMenu"/>, and closed with <see cref="release_UI"/> and <see cref="BringIn_UI"/>.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    /// <summary>The open screens in the order of their creation, at most one of a kind.</summary>
    readonly List<UIBase> m_pUIBaseList = [];

    /// <summary>The way the player came. A kind may stand on it more than once.</summary>
    readonly Stack<UI_InfoType> m_pUIStack = [];

    public IReadOnlyList<UIBase> Screens
    {
        get
        {
            FillNow();
            return m_pUIBaseList;
        }
    }

    /// <summary>The kind of the current screen; <see cref="UI_InfoType.Max"/> when there is none.</summary>
    public UI_InfoType NowKind => m_pUIStack.TryPeek(out var kind) ? kind : UI_InfoType.Max;

    /// <summary>How many screens stand on the way the player came.</summary>
    public int Depth => m_pUIStack.Count;

    public UIBase? NowUiBase() => FindUIBase(NowKind);

    /// <summary>The open screen of the kind, filled in if its frame stands.</summary>
    public UIBase? FindUIBase(UI_InfoType infoType)
    {
        if (m_filling != null && m_filling.uiInfoType == infoType)
            FillNow();
        return Made(infoType);
    }

    /// <summary>The open screen of the kind, as it stands.</summary>
    UIBase? Made(UI_InfoType infoType)
    {
        foreach (var screen in m_pUIBaseList)
            if (screen.uiInfoType == infoType)
                return screen;
        return null;
    }

    /// <summary>A kind that is on the stack already is brought in again, with the new arguments if any are given.</summary>
    public void addUIMenu(UI_InfoType infoType) => addUIMenu(infoType, null);

    public void addUIMenu(ScreenArgs args) => addUIMenu(args.Kind, args);

    void addUIMenu(UI_InfoType infoType, ScreenArgs? args)
    {
        if (Admits(infoType))
            addUIMenuByManager(infoType, args);
    }

    public void addUIMenuByManager(UI_InfoType infoType, ScreenArgs? args = null) =>
        make_UI(Node, m_pUIBaseList is [.., var newest] ? newest.uiType : UI_Type.MenuUI, infoType, args);

    /// <summary>Opens a screen over the current one, which then comes and goes with it.</summary>
    public void addLinkUIMenu(UI_InfoType infoType) => addLinkUIMenu(infoType, null);

    public void addLinkUIMenu(ScreenArgs args) => addLinkUIMenu(args.Kind, args);

    void addLinkUIMenu(UI_InfoType infoType, ScreenArgs? args)
    {
        if (!Admits(infoType))
            return;
        var previous = NowUiBase();
        addUIMenuByManager(infoType, args);
        var opened = Made(infoType);
        if (previous != null && opened != null)
            opened.setLinkUIBase(previous);
    }

    /// <summary>Starts a family of screens: closes all others, unless the newest screen is the one asked for.</summary>
    public void newUIMenu(UI_Type type, UI_InfoType infoType)
    {
        if (!Admits(infoType))
            return;
        FillNow();
        if (m_pUIBaseList is [.., var newest] && (newest.uiType, newest.uiInfoType) != (type, infoType))
            release_AllUI();
        make_UI(Node, type, infoType, null);
    }

    public void make_UI(Node parent, UI_Type type, UI_InfoType infoType, ScreenArgs? args)
    {
        // A screen opened while another is yet to be filled in comes after it.
        FillNow();
        Pointer.Opening();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var kept = FindUIBase(infoType);
        if (m_pUIStack.Contains(infoType) && kept != null)
        {
            kept.TakeArgs(args);
            // Asked for again while it is the newest, it stands once: the way back leads to what lay beneath it.
            if (NowKind != infoType)
                m_pUIStack.Push(infoType);
            BringIn_UI();
            return;
        }

        var root = create_UIObject(infoType, parent);
        if (root == null)
        {
            // Only a kind left out of the game has no template, and nothing in the game opens one. The caller has as a
            // rule hidden the current screen already, so that one comes back.
            if (infoType < UI_InfoType.Max)
            {
                Log.Error($"The screen {infoType} has no template.");
                BringBackCurrent();
            }
            return;
        }
        LayOverShown(root);
        var screen = root.Require<UIBase>();
        m_pUIBaseList.Add(screen);
        m_pUIStack.Push(infoType);
        screen.set_BaseData(type, infoType, args);
        Fill(screen, started);
    }

    /// <summary>
    /// A screen opened while others still show (a ranking over the rumble, a page over the lobby) lies a step in front
    /// of the nearest of them, so that nothing they lay out, however deep in its tree, draws over it.
    /// </summary>
    void LayOverShown(Node root)
    {
        var nearest = float.PositiveInfinity;
        foreach (var shown in m_pUIBaseList)
            if (shown.Node.IsActiveSelf)
                nearest = Math.Min(nearest, shown.Node.LocalPosition.Z);
        var at = root.LocalPosition;
        if (nearest - UIDepth.ScreenStep < at.Z)
            root.LocalPosition = at with { Z = nearest - UIDepth.ScreenStep };
    }

    public void set_UIBaseData(UI_Type type, UI_InfoType infoType, ScreenArgs? args)
    {
        var screen = FindUIBase(infoType);
        if (screen != null)
            screen.set_BaseData(type, infoType, args);
    }

    public Node? create_UIObject(UI_InfoType infoType, Node? parent = null) =>
        ScreenPaths.Of(infoType) is { } path ? Resources.Load<Template>(path)?.Instantiate(parent) : null;

    /// <summary>Closes the current screen, or only hides it while its kind stands deeper in the stack too.</summary>
    public void release_UI()
    {
        FillNow();
        var screen = m_pUIStack.TryPop(out var kind) ? FindUIBase(kind) : null;
        if (screen == null)
            return;
        if (m_pUIStack.Contains(kind))
            screen.Dismiss();
        else
            Close(screen);
    }

    public void release_AllUI()
    {
        FillNow();
        // Emptied first, so that a screen that brings in the one below it as it goes finds none to bring in.
        m_pUIStack.Clear();
        CloseAllBut(UI_InfoType.Max);
        setUIBack(UIBGType.None);
    }

    public void LobbyUIMenu()
    {
        FillNow();
        m_pUIStack.Clear();
        CloseAllBut(UI_InfoType.Lobby_Menu);
        if (FindUIBase(UI_InfoType.Lobby_Menu) == null)
            newUIMenu(UI_Type.MenuUI, UI_InfoType.Lobby_Menu);
        else
        {
            m_pUIStack.Push(UI_InfoType.Lobby_Menu);
            BringIn_UI();
        }
    }

    /// <summary>Goes back, screen by screen, until the kind is no longer on the way the player came.</summary>
    public void BackOutOf(UI_InfoType kind)
    {
        for (int left = m_pUIStack.Count; left > 0 && m_pUIStack.Contains(kind) && m_pUIBaseList.Count >= 2; left--)
            TouchDeviceBackBtn();
    }

    public void TouchDeviceBackBtn()
    {
        if (m_pUIBaseList.Count < 2)
            return;
        release_UI();
        BringIn_UI();
    }

    /// <summary>Closes everything and forgets the saved screens, for a restart or a return to the lobby from a battle.</summary>
    public void restartGame()
    {
        HideLoadingView();
        release_AllUI();
        TopUIcont.Node.SetActive(false);
        GameData.UISaveQueue.Clear();
        m_pUISaveStack.Clear();
        m_SavedArgs.Clear();
    }

    public void BringIn_UI()
    {
        var screen = NowUiBase();
        if (screen != null)
            screen.BringIn();
    }

    public void Dismiss_UI()
    {
        var screen = NowUiBase();
        if (screen != null)
            screen.Dismiss();
    }

    public void Dismiss_AllUI()
    {
        FillNow();
        foreach (var screen in m_pUIBaseList.ToArray())
            screen.Dismiss();
    }

    /// <summary>Refreshes the newest screen, which need not be the current one.</summary>
    public void refreshMenuControl()
    {
        FillNow();
        if (m_pUIBaseList is [.., var newest])
            newest.refreshValue();
    }

    public void refreshMenuControl(UI_InfoType infoType)
    {
        var screen = FindUIBase(infoType);
        if (screen != null)
            screen.refreshValue();
    }

    public bool isEpicComPopupShow()
    {
        var screen = NowUiBase();
        return screen == null || screen.isEpicComPopupShow();
    }

    /// <summary>Fits the top bar, the chat ticker and the backdrop to the current screen.</summary>
    public void SetTopBotUI()
    {
        var screen = NowUiBase();
        if (screen == null || screen.Frame is not { } frame)
            return;
        Log.Info($"The screen {screen.uiInfoType} stands");
        ShowFrame(screen, frame);
    }

    void ShowFrame(UIBase screen, ScreenFrame frame)
    {
        var (bar, own) = screen.uiType == UI_Type.MenuUI ? (frame.Bar, frame.Backdrop) : (TopUIType.None, false);
        // A screen laid over others that still show (a log under its dim, over the tower it was opened from) stands on
        // their ground: taken away, the lobby left behind would show between the parts of the screen beneath.
        bool backdrop = own || StandsOnGround(screen);
        TopUIcont.Node.SetActive(bar != TopUIType.None);
        if (bar != TopUIType.None)
        {
            TopUIcont.SetTopUIType(bar, m_pUIStack.Count, screen.BarTitle ?? BotUIControl.MenuName(screen.uiInfoType));
            TopUIcont.set_TopGoodsUI(screen);
        }
        // The chat window opened as a menu leaves the ticker where the screen under it put it.
        if (
            ChattingViewControl.instance != null
            && screen is not { uiInfoType: UI_InfoType.UI_Chatting, uiType: UI_Type.MenuUI }
        )
            ChattingViewControl.instance.set_ChattingViewPos(frame.Ticker);
        m_uiBaseBack.SetActive(backdrop);
        // The picture a screen laid behind itself is its own ground: a screen with a ground of its own stands on the plain
        // backdrop (the quests opened from a dungeon showed the dungeon's cave between their rows), and one without, laid
        // over it while it shows, keeps it. The screen that laid it lays it again as it comes back.
        var owner = BackPictureOwner;
        if (!backdrop || owner == null || (owner != screen && (own || !ShowsBeneath(owner, screen))))
            setUIBack(UIBGType.None);
    }

    /// <summary>Whether a screen that still shows beneath this one stands on the backdrop.</summary>
    bool StandsOnGround(UIBase screen)
    {
        foreach (var below in m_pUIBaseList)
            if (ShowsBeneath(below, screen) && below is { uiType: UI_Type.MenuUI, Frame.Backdrop: true })
                return true;
        return false;
    }

    /// <summary>Whether another screen shows beneath the current one, as one that it was laid over or linked to does.</summary>
    static bool ShowsBeneath(UIBase below, UIBase screen) => below != screen && below.Node.IsActiveSelf;

    /// <summary>
    /// Whether the player may go in: a kind on the stack already may, another as its entry rule says. A screen brought back
    /// after a battle goes round this, through <see cref="addUIMenuByManager"/>.
    /// </summary>
    bool Admits(UI_InfoType kind)
    {
        if ((m_pUIStack.Contains(kind) && FindUIBase(kind) != null) || ScreenEntry.MayEnter(kind))
            return true;
        BringBackCurrent();
        return false;
    }

    void BringBackCurrent()
    {
        var screen = NowUiBase();
        if (screen != null && !screen.m_bRun)
            screen.BringIn();
    }

    void CloseAllBut(UI_InfoType kept)
    {
        FillNow();
        while (m_pUIBaseList.FindLastIndex(screen => screen.uiInfoType != kept) is >= 0 and var index)
            Close(m_pUIBaseList[index]);
    }

    void Close(UIBase screen)
    {
        Frame.Guard(screen, screen.backPopUp);
        // The node lasts until the frame ends. Put out now, it gets no more updates meanwhile: a restart has forgotten the
        // player's tables by then, and no link may bring it in again.
        screen.Node.SetActive(false);
        Pointer.LayersChanged();
        Destroy(screen.Node);
        m_pUIBaseList.Remove(screen);
        GiveBackFromStopped();
        // What the screen built and painted is dead once its node goes at the end of this frame.
        Memory.GiveBackOnceCalm();

        foreach (var other in m_pUIBaseList.Where(other => other.m_linkUIBase == screen))
            other.setLinkUIBase(null);
    }
}
