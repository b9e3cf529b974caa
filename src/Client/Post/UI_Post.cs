namespace Vantorel.Client.Post;

/// <summary>The mailbox: the letters the server keeps for the player, and what they bring.</summary>
public sealed partial class UI_Post : UIBase
{
    const float m_fLiftGap = PostListItem.Height + Theme.Gap;
    const string EveryLetter = "-1";

    readonly List<PostData> m_PostDataList = [];

    public override string? BarTitle => Texts.PostUI.Inbox;
    readonly List<PostListItem> m_PostListItem = [];
    PostData? m_SelectPost;
    int TouchTabNum = -1;

    public override ScreenFrame? Frame => ScreenFrame.Menu with { Ticker = TickerPlace.Hidden };

    public override CountedGoods[] Goods =>
        [PointType.ActionPoint, PointType.Gold, PointType.Dia, PointType.FriendPoint, PointType.ArenaCoin];

    public IReadOnlyList<PostData> Letters => m_PostDataList;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
            init();
        else
            TouchTopTabBtn(TouchTabNum);
    }

    public override void backPopUp()
    {
        UserMain.instance.savePostTime();
        UIManager.instance.UpdatePlayerInfo();
        Release();
    }

    void init()
    {
        m_bInit = true;
        m_EmptyText.Node.SetActive(false);
        TouchTopTabBtn(0);
    }

    void TouchTopTabBtn(int tab)
    {
        m_Tabs.ShowSelected(tab);
        TouchTabNum = tab;
        Release();
        if (tab == 0)
            NetManager.instance.GetPostData(Receive_GetPostData);
        else
            m_EmptyText.Node.SetActive(true);
    }

    void Receive_GetPostData(JsonMap data)
    {
        // Cleared before it fills, so two answers to the list (the screen opened and shown again at once) list each letter once.
        Release();
        foreach (var row in data.Rows(JsonKey.PostLst))
        {
            var mail = new PostData(row);
            if (mail.isRead)
                Log.Error($"m_PostDataList[i].postIDX is Read:{mail.postIDX}");
            m_PostDataList.Add(mail);
        }
        reset_PostList();
    }

    /// <summary>Newest first. Only the rows in view exist; they take other letters as the list scrolls.</summary>
    void reset_PostList()
    {
        m_PostDataList.Sort(PostListItemCompare.sort_Date);
        m_AllGetBg.SetActive(m_PostDataList.Count > 0);
        m_EmptyText.Node.SetActive(m_PostDataList.Count == 0);
        m_Scroll.init(m_PostDataList.Count, MakeRows, BindRow);
    }

    void MakeRows(int count)
    {
        while (m_PostListItem.Count < count)
            m_PostListItem.Add(Resources.Instantiate<PostListItem>(PostListItem.Path, m_Scroll.Content));
    }

    void BindRow(int row, int index)
    {
        var item = m_PostListItem[row];
        item.Node.SetActive(index < m_PostDataList.Count);
        if (index >= m_PostDataList.Count)
            return;
        item.Node.LocalPosition = get_ListItemPos(index);
        if (item.postData != m_PostDataList[index])
            item.set_Data(m_PostDataList[index], PostReadDel);
    }

    public Vector3 get_ListItemPos(int index) => m_Scroll.get_ListItemPos(index);

    void PostReadDel(PostListItem? row)
    {
        if (row == null)
            return;
        m_SelectPost = row.postData;
        if (row.postData.rewardItem is { itemDBType: ItemDBType.FixedTicket } ticket)
        {
            UIManager.instance.Dismiss_UI();
            UIManager.instance.addUIMenu(TicketChoiceArgs.For((FixedTicketType)ticket.itemID, row.postData.postIDX));
        }
        else
            NetManager.instance.GetAddedItem(row.postData.postIDX, 0, Receive_GetItem);
    }

    // A bag found full leaves the reply unapplied: the letter stays, with its gift.
    void Receive_GetItem(Reply reply)
    {
        if (UtilMain.get_FullItemTypeMsgNum(reply) is var bag and > ItemType.None)
        {
            ShowBagFull(bag);
            return;
        }
        UIManager.instance.ShowGains(Reply.Apply(reply));
        if (m_SelectPost != null)
            m_PostDataList.Remove(m_SelectPost);
        m_SelectPost = null;
        reset_PostList();
    }

    void AllGetBtn() => PopUpManager.instance.Ask(Texts.PostUI.ReceiveAllAsk, SendAllGet);

    void SendAllGet() => NetManager.instance.GetAddedItem(EveryLetter, 0, Receive_AllGetItem);

    /// <summary>
    /// Nothing delivered because a bag is full: that bag's message. Otherwise the delivered letters leave the list and
    /// their gifts are shown together; letters a full bag kept simply stay, and their own Claim tells which bag.
    /// </summary>
    void Receive_AllGetItem(Reply reply)
    {
        var received = ReceivedOf(reply);
        if (received.Count == 0 && UtilMain.get_FullItemTypeMsgNum(reply) is var bag and > ItemType.None)
        {
            ShowBagFull(bag);
            return;
        }
        reply = Reply.Apply(reply);
        var gained = Gains.Gathered(reply.Gains);
        m_PostDataList.RemoveAll(mail => received.Contains(mail.postIDX));
        if (gained.Count > 0)
            PopUpManager.instance.addPopDialog(PopUpUI.AllGetItemPop, new AllGetItemArgs(gained));
        reset_PostList();
    }

    static HashSet<string> ReceivedOf(JsonMap reply) =>
        [.. reply.OptionalList(JsonKey.RecPstLst)?.Select(JsonValues.ToText) ?? []];

    static void ShowBagFull(ItemType bag) =>
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.BagFull(TextData.get_goodsText(bag)));

    /// <summary>Lets every row give back its pictures and forgets the letters.</summary>
    void Release()
    {
        foreach (var row in m_PostListItem)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_PostListItem.Clear();
        m_PostDataList.Clear();
        m_Scroll.init(0, MakeRows, BindRow);
    }
}
