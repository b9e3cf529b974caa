/*
 * Shows ChattingManager's block list as a scrolling column of rows, each of which can take its
 * player off that list. initPopUp sets the fixed texts and calls set_BlockListUI, which makes and
 * places a row for each blocked id. A row's button removes the id from ChattingManager first and
 * then calls delete_BlockUser on the popup, which drops the row and closes the gap. BlockLst
 * decides who is blocked, while BlockItemLst only ties ids to the rows on screen.
 */
namespace Vantorel.Client.Chat.Window;

/// <summary>The players whose lines the chat drops, each with a button that lets them be heard again.</summary>
public sealed class ChatBlockListPopup : PopupControl
{
    /// <summary>
    /// Centre of the first row: half the view's height less half a row, 250 - 40 = 210, so that its
    /// top edge meets the view's. Change it together with ViewHeight or ITEM_HEIGHT.
    /// </summary>
    public const float START_YPOS = 210;
    public const float ITEM_HEIGHT = 80;

    /// <summary>Only shown beside the count: nothing limits the list to it.</summary>
    const int ShownLimit = 100;

    const float ViewWidth = 520;
    const float ViewHeight = 500;
    const float SlideSeconds = 0.2f;

    /// <summary>
    /// Kept in order because delete_BlockUser takes a row's place on screen from its place in here.
    /// </summary>
    readonly OrderedDictionary<long, ChatBlockItem> BlockItemLst = [];
    ScrollArea scroll;
    Node ScrollListParent;
    RPGTextMesh Title_Text,
        UserCnt_Text,
        list_emptyText;

    public IReadOnlyDictionary<long, ChatBlockItem> Rows => BlockItemLst;

    public bool EmptyTextShown => list_emptyText.Node.IsActiveSelf;

    public string CountText => UserCnt_Text.Text;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        Title_Text.Text = Texts.ChattingTxt.BlockList;
        list_emptyText.Text = Texts.ChattingTxt.NoneBlocked;
        set_BlockListUI();
    }

    /// <summary>
    /// Can be called again: an id that already has a row keeps it and is only placed anew. Nothing
    /// is removed here; that is delete_BlockUser's work.
    /// </summary>
    public void set_BlockListUI()
    {
        foreach (var (index, (userID, _)) in ChattingManager.instance.BlockLst.Index())
        {
            if (!BlockItemLst.TryGetValue(userID, out var row))
            {
                row = ChatBlockItem.Make(ScrollListParent);
                BlockItemLst[userID] = row;
                row.SetData(userID, this);
            }
            row.Node.LocalPosition = RowPosition(index);
        }
        list_emptyText.Node.SetActive(ChattingManager.instance.BlockLst.Count == 0);
        set_ScrollSize();
    }

    /// <summary>
    /// The count comes from ChattingManager and the length from the rows, so both must be up to
    /// date before this runs. Three rows give 3 * 80 = 240; from seven on, 560, they outgrow the
    /// view of 500.
    /// </summary>
    void set_ScrollSize()
    {
        UserCnt_Text.Text = $"{ChattingManager.instance.BlockLst.Count}/{ShownLimit}";
        scroll.ContentLength = BlockItemLst.Count * ITEM_HEIGHT;
    }

    public void delete_BlockUser(long userID)
    {
        if (BlockItemLst.Remove(userID, out var row))
            Destroy(row.Node);
        // Rows above the gap get the place they already have, and those below move up one. With
        // the second of three gone, the third slides from 50 to 130.
        foreach (var (index, (_, other)) in BlockItemLst.Index())
            TransManager.instance.Get(other.Node, true).position.set(RowPosition(index), SlideSeconds);
        set_ScrollSize();
    }

    /// <summary>Rows hang from the top of the view, whose middle is the content's origin.</summary>
    static Vector3 RowPosition(int index) => new(0, START_YPOS - ITEM_HEIGHT * index, -1);

    [PopupTemplate(PopUpUI.ChatBlockListPopup)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
                (ViewWidth + 80, ViewHeight + 170),
                out Title_Text,
                Kit.Column(
                    gap: 10,
                    UserCnt_Text = Kit.Label(width: ViewWidth, align: Align.End).Colored(Theme.Secondary),
                    Kit.Well(
                        (ViewWidth + 16, ViewHeight + 8),
                        scroll = Kit.Scroll((ViewWidth, ViewHeight)),
                        list_emptyText = Kit.Empty("", Icons.Ban).Hidden()
                    )
                )
            )
            .Closable(Release);
        // The scroll area exists only once the dialog above is built, so the rows' parent is hung
        // in it afterwards.
        scroll.Content.With(ScrollListParent = Kit.Slot().Named("BlockedPlayers"));
        return dialog;
    }

    /// <summary>
    /// Puts three players on ChattingManager's own block list, since the popup reads its rows from
    /// there and not from PopupData.
    /// </summary>
    [Sample]
    static PopupData Sample()
    {
        var chat = ChattingManager.instance;
        foreach (var (id, name) in new[] { (7001L, "Ada"), (7002L, "Bo"), (7003L, "Cyra") })
            chat.set_BlockUser(id, name);
        return new PopupData();
    }
}

/// <summary>One blocked player: the name kept when they were blocked, and the button that unblocks them.</summary>
public sealed class ChatBlockItem : Behaviour
{
    public const string Path = "UI/ChattingUI/ChatBlockItem";

    RPGTextMesh NkNm_Text;
    UIBtn Delete_Btn;
    ChatBlockListPopup? popup;

    public long UserID { get; private set; }

    public static ChatBlockItem Make(Node parent) => Resources.Instantiate<ChatBlockItem>(Path, parent);

    public void SetData(long userID, ChatBlockListPopup owner)
    {
        (UserID, popup) = (userID, owner);
        Node.Name = $"Blocked{userID}";
        NkNm_Text.Text = ChattingManager.instance.BlockLst.GetValueOrDefault(userID, "");
    }

    void Touch_Delete_Btn()
    {
        // The manager goes first, because the popup's delete_BlockUser reads the new count from
        // it.
        ChattingManager.instance.delete_BlockUser(UserID);
        if (popup != null)
            popup.delete_BlockUser(UserID);
    }

    [Template(Path)]
    Node Layout()
    {
        var row = Kit.Plate(
            Skin.Panel,
            (500, ChatBlockListPopup.ITEM_HEIGHT - 8),
            (NkNm_Text = Kit.Label(width: 300, align: Align.Start)).Anchor(Edge.Left, 24),
            (Delete_Btn = Kit.Button(Texts.ChattingTxt.Unblock, 150, Theme.Target)).Anchor(Edge.Right, 16)
        );
        // A player chose this name, so any tags in it are drawn as typed.
        NkNm_Text.RichText = false;
        Delete_Btn.set_Btn(Touch_Delete_Btn);
        return row.Node;
    }
}
