/*
 * Lays the emoticons out in a four-column grid and tells a tap from a hold. Init creates the items
 * on its first run and places them again on later ones, and the two tabs call it through
 * Show_BookMakrList after changing the filter. An item's press sets a deadline in
 * set_LongTouchEmo, OnUpdate toggles the bookmark once that has passed, and a release before then
 * cancels it. The click arrives separately in send_Emoticon, which consults longPressed to learn
 * whether the hold has used it up.
 */
namespace Vantorel.Client.Chat.Window;

/// <summary>
/// The emoticons to send, all or the bookmarked ones. A tap sends one; holding one for a second bookmarks it, or takes its
/// bookmark away, and sends nothing.
/// </summary>
public sealed class SelectEmoticonUI : Behaviour
{
    public const string Path = "UI/ChattingUI/SelectEmoticonUI";

    public const float START_XPOS = -151;
    public const float START_YPOS = 147;
    public const float ITEM_WIDTH = 100;
    public const float ITEM_HEIGHT = 100;
    public const int Columns = 4;

    /// <summary>How long a press lasts before it counts as a long press.</summary>
    public const double HoldSeconds = 1;

    const float ViewSize = 400;

    /// <summary>
    /// Keyed by emoticon number. An item is made once and from then on is moved, shown or hidden.
    /// </summary>
    readonly Dictionary<int, EmotiConItem> EmoItemLst = [];
    ScrollArea scroll;
    Node ScrollParent;
    UIBtn AllShowBtn,
        BookMarkShowBtn,
        CloseBtn;
    RPGTextMesh[] TextLst;
    RPGTextMesh m_EmptyText,
        m_HintText;
    bool FristInit;
    ChattingUI? ChatUI;

    /// <summary>In <see cref="Time.UnscaledElapsed"/>.</summary>
    double EmoOnDownTime;

    public bool BookMarkShowFlg { get; private set; }
    EmotiConItem? LongTouchEmo;

    public EmotiConItem? HeldItem => LongTouchEmo;

    /// <summary>Set when the held item has toggled its bookmark, so that letting go of it sends nothing.</summary>
    bool longPressed;

    public IReadOnlyDictionary<int, EmotiConItem> Items => EmoItemLst;

    public float ContentLength => scroll.ContentLength;

    public static SelectEmoticonUI Make() => Resources.Instantiate<SelectEmoticonUI>(Path);

    /// <summary>
    /// Places the grid anew for the current filter. Null, which Show_BookMakrList passes, keeps the
    /// chat screen given earlier.
    /// </summary>
    public void Init(ChattingUI? screen)
    {
        if (!FristInit)
        {
            FristInit = true;
            TextLst[0].Text = Texts.ChattingTxt.All;
            TextLst[1].Text = Texts.ChattingTxt.Bookmarks;
            TextLst[2].Text = Texts.ChattingTxt.HoldToBookmark;
        }
        if (screen != null)
            ChatUI = screen;
        // Shown first and hidden by the first item placed, so it stays visible just when the
        // filter leaves nothing.
        m_EmptyText.Node.SetActive(true);
        int placed = 0;
        for (int number = 0; number <= ChattingManager.EmotiConMaxIdx; number++)
        {
            if (!EmoItemLst.TryGetValue(number, out var item))
            {
                item = EmotiConItem.Make(ScrollParent);
                EmoItemLst[number] = item;
                item.Set_Data(this, number);
            }
            // A filtered item does not raise placed, so the items after it close the gap.
            if (BookMarkShowFlg && !ChattingManager.instance.chk_EmoBookMark(number))
            {
                item.Node.SetActive(false);
                continue;
            }
            m_EmptyText.Node.SetActive(false);
            item.Node.SetActive(true);
            // With placed at 5 the item goes to column 1 of row 1: x = -151 + 100 = -51, y = 147 -
            // 100 = 47.
            item.Node.LocalPosition = new(
                START_XPOS + ITEM_WIDTH * (placed % Columns),
                START_YPOS - ITEM_HEIGHT * (placed / Columns),
                -1
            );
            placed++;
        }
        scroll.ContentLength = ITEM_HEIGHT * (placed / Columns);
    }

    public void Show_BookMakrList(bool bookmarksOnly)
    {
        // Must be set before Init runs below, since Init filters by it.
        BookMarkShowFlg = bookmarksOnly;
        TextLst[2].Text = bookmarksOnly ? Texts.ChattingTxt.HoldToUnmark : Texts.ChattingTxt.HoldToBookmark;
        var (on, off) = (
            TextData.FormatText(TextData.CommonBtn, "17"),
            TextData.FormatText(TextData.CommonBtn, "17_1")
        );
        BookMarkShowBtn.Face.SetSprite(bookmarksOnly ? on : off);
        AllShowBtn.Face.SetSprite(bookmarksOnly ? off : on);
        Init(null);
    }

    public void set_LongTouchEmo(EmotiConItem item)
    {
        // A press at 10.0 falls due at 11.0. Resetting longPressed keeps the mark of an earlier
        // hold from swallowing this press's click.
        LongTouchEmo = item;
        longPressed = false;
        EmoOnDownTime = Time.UnscaledElapsed + HoldSeconds;
    }

    /// <summary>
    /// Leaves longPressed as it is, because the click that ends a long press still has to read it.
    /// </summary>
    public void clear_LongTouchEmo()
    {
        LongTouchEmo = null;
        EmoOnDownTime = Time.UnscaledElapsed + HoldSeconds;
    }

    protected override void OnUpdate()
    {
        if (LongTouchEmo == null || EmoOnDownTime > Time.UnscaledElapsed)
            return;
        set_EmoAnimaion(LongTouchEmo.EmoIdx);
        longPressed = true;
        // Dropping the held item makes one hold toggle the bookmark once, however long the finger
        // stays down.
        clear_LongTouchEmo();
    }

    /// <summary>
    /// Does not lay out the grid, so an item unmarked in the bookmarks list keeps its place until
    /// Init runs again.
    /// </summary>
    public void set_EmoAnimaion(int emoticon)
    {
        m_EmptyText.Node.SetActive(false);
        if (EmoItemLst.TryGetValue(emoticon, out var item))
            item.set_BookMarkAnimaion();
    }

    /// <summary>The item's click, which a long press of the same item has already used up.</summary>
    public void send_Emoticon(EmotiConItem item)
    {
        // A hold meant to bookmark must not also send the emoticon to everyone on the channel.
        if (longPressed)
        {
            longPressed = false;
            return;
        }
        if (ChatUI != null)
            ChatUI.SendEmoticon(item.EmoIdx);
        Node.SetActive(false);
    }

    /// <summary>
    /// A picker closed in mid-press would otherwise find the hold overdue when it is shown again
    /// and toggle a bookmark.
    /// </summary>
    protected override void OnDisable() => clear_LongTouchEmo();

    [Template(Path)]
    Node Layout()
    {
        var picker = Kit.Panel(
            (ViewSize + 64, ViewSize + 150),
            Kit.Column(
                    gap: 10,
                    Kit.Row(
                        gap: 8,
                        AllShowBtn = Kit.Tab("", 150),
                        BookMarkShowBtn = Kit.Tab("", 150),
                        Kit.Slot(Theme.Target, 0)
                    ),
                    m_HintText = Kit.Caption(width: ViewSize),
                    Kit.Well(
                        (ViewSize + 16, ViewSize + 8),
                        scroll = Kit.Scroll((ViewSize, ViewSize)),
                        m_EmptyText = Kit.Empty(Texts.Gloval.None, Icons.Star).Hidden()
                    )
                )
                .Anchor(Edge.Top, 0, 18),
            (CloseBtn = Kit.CloseButton()).Anchor(Edge.TopRight, 16, 24)
        );
        scroll.Content.With(ScrollParent = Kit.Slot().Named("Emoticons"));
        // Init and Show_BookMakrList address these by position: 0 is the tab for all, 1 the
        // bookmarks tab, 2 the hint.
        TextLst = [AllShowBtn.Caption, BookMarkShowBtn.Caption, m_HintText];
        AllShowBtn.Face.SetSprite(TextData.FormatText(TextData.CommonBtn, "17"));
        BookMarkShowBtn.Face.SetSprite(TextData.FormatText(TextData.CommonBtn, "17_1"));
        AllShowBtn.set_Btn(() => Show_BookMakrList(false));
        BookMarkShowBtn.set_Btn(() => Show_BookMakrList(true));
        CloseBtn.set_Btn(() => Node.SetActive(false));
        return picker;
    }
}
