namespace Vantorel.Client.Chat;

/// <summary>The ticker: each new line of another player, for a few seconds, in a bubble that grows leftwards.</summary>
public sealed class ChattingViewControl : Behaviour
{
    public const string Path = "UI/ChattingUI/ChattingView";

    const float m_fBackAddWid = 70;
    const float m_fChatAddWid = 50;
    const float EmoticonWidth = 50;
    const float m_fShowTime = 4;

    /// <summary>Seconds between looks at what lies round the bubble while a line is up; a window opens in about as long.</summary>
    const float LookSeconds = 0.2f;

    /// <summary>Interface units by which the bubble may touch its neighbours.</summary>
    const float Slack = 3;

    /// <summary>
    /// The widest bubble: the part of the top bar right of its goods, which is also the head of a window right of its
    /// title. A longer line ends in an ellipsis after its last word that fits.
    /// </summary>
    public const float Room = 380;

    /// <summary>Interface units kept clear between the bubble and what the top bar shows left of it.</summary>
    const float BarGap = 8;

    /// <summary>The narrowest line worth showing: with less room in the bar, a line waits for a screen with more.</summary>
    const float LeastLine = 120;

    // From the root, over a screen with a bar or a window: in the bar, left of its chat button. Over scenery: under
    // the lobby's letter and chat buttons and above its menu, or under a battle's clock and left of its chat button.
    static readonly Vector3 OverScenery = new(0, 1.6f, 0);
    static readonly Vector3 InTopBar = new(-47, 53, 0);

    Node bubble,
        m_lineView;
    SlicedSprite m_BackImg;
    ChattingTextItem? m_pChatTextItem;
    Node? m_chatTextTrans;

    /// <summary>The bubble's size; its width follows each line.</summary>
    Vector2 m_backDimmension = new(300, 40);

    /// <summary>The line's place in the bubble; its x follows each line.</summary>
    Vector3 m_vChatPos = new(0, 0, -0.1f);

    bool m_bShow;
    float ShowTimer;

    /// <summary>The line up, and whether it fits where the bubble stands now.</summary>
    ChatData? m_Line;

    bool m_bFits;

    /// <summary>Seconds to the next look at whether the bubble still lies clear, while a line is up.</summary>
    float m_fLookTimer;

    TickerPlace m_Place = TickerPlace.InTopBar;

    public static ChattingViewControl? instance { get; private set; }

    /// <summary>Where the current screen's frame puts the ticker.</summary>
    public TickerPlace Place => m_Place;

    public void reciveChatMessage(ChatData line)
    {
        var screens = UIManager.instance;
        if (
            line.UserID == UserMain.instance.UserID
            || line.kind == ChatKind.NOTICE
            || Main.Instance.MainState < MainState.Intro
            || screens.loadingLock
            // Not only the mailbox: every screen whose frame keeps the ticker off what it shows, the chat window too.
            || TickerHidden(screens.NowUiBase())
        )
            return;

        set_Actvie(true);
        m_Line = line;
        Fit();
        ShowTimer = m_fShowTime;
        ShowIfClear();
    }

    /// <summary>
    /// Lays the line out in the room where the bubble stands. Unbounded, a long line would run off the screen's edge, or
    /// in the top bar over its goods: it gives way in its message instead.
    /// </summary>
    void Fit()
    {
        if (m_Line is not { } line)
            return;
        if (m_pChatTextItem == null)
        {
            m_pChatTextItem = Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path, m_lineView);
            m_chatTextTrans = m_pChatTextItem.Node;
        }
        var extra = line.EmoFlg ? EmoticonWidth : 0;
        var room = RoomHere() - m_fBackAddWid - extra;
        m_bFits = room >= LeastLine;
        m_pChatTextItem.Room = Math.Max(room, LeastLine);
        m_pChatTextItem.set_data(line, null);
        var width = m_pChatTextItem.SetXpos + extra;
        m_chatTextTrans!.LocalPosition = m_vChatPos with { X = -(width + m_fChatAddWid) };
        m_BackImg.Size = m_backDimmension = m_backDimmension with { X = width + m_fBackAddWid };
    }

    /// <summary>
    /// The widest the bubble may be where it stands: in the top bar, it ends before the goods, name or way back that
    /// the bar shows from its left end, however many goods the screen counts.
    /// </summary>
    public float RoomHere()
    {
        var bar = UIManager.instance.TopUIcont;
        if (m_Place != TickerPlace.InTopBar || !bar.Node.IsActive)
            return Room;
        return Math.Min(Room, m_BackImg.Node.Position.X - bar.LeftPartEnd - BarGap);
    }

    /// <summary>The box that the widest bubble would take where the ticker stands now, across the screen.</summary>
    public Rect WidestBubble()
    {
        var right = m_BackImg.Node.Position;
        // Where too little room is left no line shows, so the ticker takes none.
        var width = RoomHere() - m_fBackAddWid >= LeastLine ? RoomHere() : 0;
        return Rect.Around(new(right.X - width / 2, right.Y), new(width, m_backDimmension.Y));
    }

    /// <summary>
    /// Shows the line while its bubble lies clear, and hides it while it does not: what comes over it or under it after
    /// it arrives (a result's ribbon, a window opened) hides it for as long as it stays, and the line waits meanwhile
    /// with the seconds it has left. A return to the title ends it, and a loading view holds it, as either refuses a
    /// line that comes.
    /// </summary>
    void ShowIfClear()
    {
        m_fLookTimer = LookSeconds;
        if (Main.Instance.MainState < MainState.Intro)
            ShowTimer = 0;
        // Kept off text, controls and a surface's edge, where a line would hide them, and away while a dim stands.
        set_Actvie(
            ShowTimer > 0
                && m_bFits
                && m_Place != TickerPlace.Hidden
                && !UIManager.instance.loadingLock
                && !CoversSomething()
        );
    }

    /// <summary>
    /// Whether the bubble would lie on a text or control of the interface drawn behind it, or across the edge of a
    /// surface behind or in front of it (a ribbon, a window's frame), which would show half a bubble or half a frame.
    /// The top bar keeps its room for the ticker, and a surface the whole bubble lies on inside its frame (a backdrop, a
    /// window's head below its rim) is no edge. Nor does it show while a dim lies over the screen, behind it or in front (a window's, a popup's, a
    /// versus result's shade over the battlefield): what stands over a dim has the player's attention, and a line
    /// that comes and goes there, at full light or dimmed, would seem to belong to it. A passing notice that stands or
    /// slides where the bubble would be keeps it away too, whatever their depths, as the notice keeps off a line shown.
    /// </summary>
    bool CoversSomething()
    {
        var bounds = m_BackImg.WorldBounds;
        var area = Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Grown(-Slack);
        var depth = bounds.Center.Z;
        var bar = UIManager.instance.TopUIcont.Node;
        bool Counts(Node node) =>
            node.IsActive && node.Layer == Node.Layer && !node.IsWithin(Node) && !node.IsWithin(bar);
        bool Behind(Node node, Bounds seen) =>
            Counts(node) && seen.Center.Z > depth && Rect.Around(seen.Center.XY(), seen.Size.XY()).Overlaps(area);
        bool Edged(SpriteBase sprite)
        {
            if (!sprite.IsRunning || sprite.Tint.A < 0.05f || !Counts(sprite.Node))
                return false;
            var seen = sprite.WorldBounds;
            var face = Rect.Around(seen.Center.XY(), seen.Size.XY());
            var meeting = face.Intersect(area);
            // Lying on a plate, the bubble keeps inside its frame: on a window's rim it hid the frame's lines.
            var within = sprite.InnerBounds.Intersect(area);
            var wholly = within.Width > area.Width - 0.5f && within.Height > area.Height - 0.5f;
            return !meeting.IsEmpty && !wholly && Mask.Shows(sprite.Node, meeting.Center);
        }
        bool Dims(SpriteBase sprite) => sprite.IsRunning && Counts(sprite.Node) && IsDim(sprite);
        return PassingNotices.Shown().Any(notice => PassingNotices.Swept(notice)?.Overlaps(area) == true)
            || Scenes.FindAll<RPGTextMesh>().Any(text => text.PlainText != "" && Behind(text.Node, text.WorldBounds))
            || Button.All.Any(button => button.Collider.IsRunning && Behind(button.Node, button.Collider.Bounds))
            || Scenes.FindAll<SpriteBase>().Any(sprite => Edged(sprite) || Dims(sprite));
    }

    /// <summary>A dim: a sheet over the whole screen that lets it show through, darkened.</summary>
    static bool IsDim(SpriteBase sprite) =>
        sprite.Tint.A is > 0.05f and < 1
        && sprite.WorldBounds.Size is var size
        && size.X >= Kit.ScreenSize.Width - Slack
        && size.Y >= Kit.ScreenSize.Height - Slack;

    static bool TickerHidden(UIBase? screen) => screen != null && screen.Frame is { Ticker: TickerPlace.Hidden };

    /// <summary>Places the ticker as the current screen's frame says; a screen that keeps it away ends the line shown.</summary>
    public void set_ChattingViewPos(TickerPlace place)
    {
        m_Place = place;
        if (place == TickerPlace.Hidden)
            ShowTimer = 0;
        else
        {
            bubble.LocalPosition = place == TickerPlace.OverScenery ? OverScenery : InTopBar;
            // The room differs from bar to bar: the line up is laid out again for this one.
            if (ShowTimer > 0)
                Fit();
        }
        ShowIfClear();
    }

    public void set_Actvie(bool shown)
    {
        if (m_bShow == shown)
            return;
        m_bShow = shown;
        bubble.SetActive(shown);
        // Read by whoever times the window's pictures from outside: a line's coming or going is no screen's answer.
        Log.Info(shown ? "The ticker shows a line" : "The ticker's line goes");
    }

    public void DestroyChatTextItem()
    {
        if (m_pChatTextItem != null)
            Destroy(m_pChatTextItem.Node);
    }

    protected override void OnCreate()
    {
        instance = this;
        NetSocketManager.instance.Del_RecvCht += reciveChatMessage;
    }

    /// <summary>
    /// A line's seconds run only while its bubble shows: one that came while something kept the bubble away (a dim, a
    /// window over its place) waits with all of them, and shows once its place lies clear, unless a newer line or a
    /// screen that keeps the ticker away has ended it first. They are the player's seconds, not the game's: a battle at
    /// double speed or paused does not hurry a line or hold it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (ShowTimer <= 0)
            return;
        // Counted on the wall clock: on the game's clock, a battle at double speed ended a line in under 3 seconds.
        if (m_bShow && (ShowTimer -= Time.UnscaledDelta) <= 0)
        {
            ShowTimer = 0;
            set_Actvie(false);
        }
        else if ((m_fLookTimer -= Time.UnscaledDelta) <= 0)
            ShowIfClear();
    }

    protected override void OnDisable()
    {
        ShowTimer = 0;
        set_Actvie(false);
    }

    [Template(Path)]
    Node Layout()
    {
        m_BackImg = Kit.Plate(Skin.Pill, (m_backDimmension.X, m_backDimmension.Y));
        m_BackImg.Pivot = new(1, 0.5f);
        m_lineView = Kit.Slot();
        return Kit.Group(bubble = Kit.Group(m_BackImg, Kit.Icon(Icons.Chat, 26).At(-26, 0), m_lineView).Hidden())
            .At(565, 266)
            .InFront(-UIDepth.Ticker);
    }
}
