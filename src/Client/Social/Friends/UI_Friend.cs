/*
 * Runs the friend screen on top of the lists that FriendManager owns. The first BringIn calls
 * init, which picks a tab; TouchTab then leads to ShowList and, on the request tabs,
 * ShowRecommended, and both fill their rows through Bind. Commands sent from here answer to
 * Receive, which merges the reply into the manager and then calls refreshValue to draw again. The
 * two last shown relations tell refreshValue what to redraw, and Max in either means that nothing
 * is shown there.
 */
namespace Vantorel.Client.Social.Friends;

/// <summary>
/// The friends, the requests received and the requests sent, each with the suggested players beside the requests. Gifts,
/// friend battles, the search and the commands for all live here.
/// </summary>
public sealed partial class UI_Friend : UIBase
{
    /// <summary>
    /// Answer codes sent with a request command; they must stay equal to the constants of the same
    /// names in FriendManager.
    /// </summary>
    const int Accept = 1;
    const int Refuse = 2;
    const int Withdraw = 3;
    const float m_fListHei = 110;

    /// <summary>
    /// Row pools that grow on demand and are reused. They are separate because rows are created
    /// under their own scroll area, and friend rows come from a different template.
    /// </summary>
    readonly List<FriendListItem> m_myFriendListItem = [];
    readonly List<FriendListItem> m_reqFriendListItem = [];
    readonly List<FriendListItem> m_invFriendListItem = [];
    readonly List<FriendListItem> m_searchRecomFriendListItem = [];
    SortType m_sortType = SortType.Time;
    FriendType m_lastListFriendType = FriendType.Max;
    FriendType m_lastSearchRecomFriendType = FriendType.Max;
    int m_shownTab = -1;

    static FriendManager Friends => FriendManager.instance;
    static NetManager Net => NetManager.instance;

    public override CountedGoods[] Goods => [PointType.FriendPoint];

    /// <summary>The tab shown: 0 friends, 1 requests received, 2 requests sent.</summary>
    public int ShownTab => m_shownTab;

    /// <summary>Whether the button for all the shown requests can be pressed.</summary>
    public bool CanAnswerAll => !m_AllActionBtn.IsLocked;

    /// <summary>Whether the button that asks every suggested player can be pressed.</summary>
    public bool CanAskAll => !m_requestAllBtn.IsLocked;

    /// <summary>
    /// Returns the manager's own list, so sorting it here reorders it there as well. A relation
    /// without a slot gives a new empty list.
    /// </summary>
    List<FriendData> Listed(FriendType relation) => Friends.getFriendList(relation) ?? [];

    public override void BringIn()
    {
        base.BringIn();
        // Runs once, so coming back to the screen keeps the tab the player had open.
        if (!m_bInit)
            init();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        // Max on the friends tab, where the suggestions are hidden and need no redraw.
        if (m_lastSearchRecomFriendType != FriendType.Max)
            ShowRecommended(m_lastSearchRecomFriendType);
        if (m_lastListFriendType != FriendType.Max)
            ShowList(m_lastListFriendType);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (
            var row in m_myFriendListItem
                .Concat(m_reqFriendListItem)
                .Concat(m_invFriendListItem)
                .Concat(m_searchRecomFriendListItem)
        )
            row.Release();
        // Saved on closing, not on showing, so new friends still count as new while the screen is
        // open.
        Friends.saveBeforFriendList();
    }

    public override void Save_UI()
    {
        base.Save_UI();
        // The save form takes an integer, so the list position is stored in thousandths and cut
        // off: 0.4375 becomes 437 and comes back as 0.437.
        Save(new(Node.IsActiveSelf, uiInfoType, (int)(ListOf(FriendType.My).Value * 1000), null));
    }

    public override void Load_UI() => ListOf(FriendType.My).Value = m_SaveFormData.TabIndex * 0.001f;

    void init()
    {
        m_bInit = true;
        // Opens the first tab that has something to show: with no friends and three requests that
        // is tab 1, and with neither it is the sent tab.
        var tab =
            Listed(FriendType.My).Count > 0 ? 0
            : Listed(FriendType.Request).Count > 0 ? 1
            : 2;
        TouchTab(tab);
        // The marks are set after TouchTab, so the tab that opens first keeps its mark until the
        // player touches a tab.
        m_newMyFriendObj.SetActive(Friends.isNewMyFriend());
        m_newReqFriendObj.SetActive(Listed(FriendType.Request).Count > 0);
    }

    void TouchTab(int tab)
    {
        // Puts out the mark of the tab being left. It must run before ShowList, which overwrites
        // m_lastListFriendType with the new tab.
        if (m_lastListFriendType == FriendType.Request)
            m_newReqFriendObj.SetActive(false);
        else if (m_lastListFriendType == FriendType.My)
            m_newMyFriendObj.SetActive(false);
        m_shownTab = tab;
        m_TopTabBtn.ShowSelected(tab);
        m_pBotObjs.SetActive(tab == 0);
        m_myFriendUIObj.SetActive(tab == 0);
        m_invReqFriendUIObj.SetActive(tab != 0);
        if (tab == 0)
        {
            // Stops refreshValue from filling the suggestions while their panel is hidden.
            m_lastSearchRecomFriendType = FriendType.Max;
            ShowList(FriendType.My);
            return;
        }
        ShowRecommended(FriendType.Recom);
        ShowList(tab == 1 ? FriendType.Request : FriendType.Invite);
    }

    UIScroll ListOf(FriendType relation) => m_friendScrollArea[(int)relation];

    void ShowList(FriendType relation)
    {
        m_lastListFriendType = relation;
        var list = Listed(relation);
        // Sorts the manager's list in place, so the rows and the list agree on positions. Both
        // toggles pass on their direction whichever sort type is chosen.
        if (relation == FriendType.My)
            list.Sort(new FriendDataComparer(m_sortType, !m_lvSortBtn.IsOn, !m_timeSortBtn.IsOn));
        // Each list keeps rows of its own, under its own scroll area.
        var rows = relation switch
        {
            FriendType.My => m_myFriendListItem,
            FriendType.Request => m_reqFriendListItem,
            _ => m_invFriendListItem,
        };
        Bind(ListOf(relation), rows, relation, list);

        // Touches the first three lines only; the shared line of the suggestions belongs to
        // ShowRecommended.
        foreach (var (index, empty) in m_EmptyFriendText.Index())
            if (index <= (int)FriendType.Invite)
                empty.Node.SetActive(index == (int)relation && list.Count == 0);
        m_friendListBotUI.SetActive(relation == FriendType.My);
        if (relation == FriendType.My)
        {
            m_friendNumText.Text = $"{list.Count} / {DefineClass.MAX_FRIENDNUM}";
            // Gift all wears the lock its press would tell: no gifts left today, no friend, or every friend gifted.
            m_giftAllBtn.SetLocked(Friends.GiftAllLock());
        }
        else
        {
            // Set on each showing because the received and sent tabs share this button.
            m_AllActionText.Text =
                relation == FriendType.Request ? Texts.SocialUI.AcceptAll : Texts.SocialUI.WithdrawAll;
            m_AllActionListNum.Text = $"({list.Count}/{DefineClass.MAX_FRIENDNUM})";
            // On an empty list the buttons for all do nothing: they wear the lock of the list's own empty line.
            var empty = list.Count == 0 ? new EntryLock(m_EmptyFriendText[(int)relation].Text) : null;
            m_AllActionBtn.SetLocked(empty);
            m_AllRejectBtn.SetLocked(empty);
        }
        // Only received requests can be refused; sent ones are withdrawn with the other button.
        m_AllRejectBack.SetActive(relation == FriendType.Request);
        // The suggestions' area is skipped, as it stays visible beside either request list.
        foreach (var (index, area) in m_friendScrollArea.Index())
            if (index < (int)FriendType.Recom)
                area.Node.SetActive(index == (int)relation);
    }

    void ShowRecommended(FriendType relation)
    {
        m_lastSearchRecomFriendType = relation;
        var list = Listed(relation);
        Bind(ListOf(relation), m_searchRecomFriendListItem, relation, list);
        var empty = m_EmptyFriendText[(int)FriendType.Recom];
        empty.Node.SetActive(list.Count == 0);
        // With nobody suggested, asking all would send nothing: the button wears the empty line's lock.
        m_requestAllBtn.SetLocked(list.Count == 0 ? new EntryLock(empty.Text) : null);
    }

    /// <summary>
    /// The first callback grows the pool to the number of rows the area asks for; the second puts
    /// entry index into pool row row. Both read the live list, so its length is checked at the time
    /// of the call.
    /// </summary>
    void Bind(UIScroll area, List<FriendListItem> rows, FriendType relation, List<FriendData> list) =>
        area.init(
            list.Count,
            count =>
            {
                while (rows.Count < count)
                    rows.Add(
                        Resources.Instantiate<FriendListItem>(
                            relation == FriendType.My ? FriendListItem.MyPath : FriendListItem.Path,
                            area.Content
                        )
                    );
            },
            (row, index) =>
            {
                var item = rows[row];
                // A spare row is hidden, and the return keeps list[index] from being read past the
                // end: with 3 entries, index 3 only hides its row.
                item.Node.SetActive(index < list.Count);
                if (index >= list.Count)
                    return;
                item.Node.LocalPosition = area.get_ListItemPos(index);
                item.setFriendListItem(relation, list[index]);
            }
        );

    void TouchSort(Toggle toggle)
    {
        // The toggle touched last decides the sort type, whether it was switched on or off.
        m_sortType = toggle == m_timeSortBtn ? SortType.Time : SortType.Lv;
        ShowList(FriendType.My);
    }

    void TouchSearch()
    {
        // Spaces around the name are dropped first, so blank input sends nothing and the player's
        // own name is recognised even with spaces around it.
        var nickname = m_serchInputText.Text.Trim();
        if (nickname == "")
            return;
        if (nickname == UserMain.instance.playerNickName)
        {
            m_serchInputText.Text = "";
            Tell(Texts.PopUp.CannotBefriendSelf);
            return;
        }
        Net.SendSearchFriend(nickname, Receive);
    }

    /// <summary>What the search, the refresh and the commands for all answer. A search that finds no one changes nothing.</summary>
    void Receive(Reply reply)
    {
        // The key with nothing under it means no player was found. This must be caught before
        // updateFriendData, which would empty the suggestions; a reply without the key goes on as
        // usual.
        if (reply.ContainsKey(JsonKey.SearchUserInfo) && (reply.OptionalList(JsonKey.SearchUserInfo)?.Count ?? 0) == 0)
        {
            m_serchInputText.Text = "";
            Tell(Texts.PopUp.PlayerNotFound);
            return;
        }
        // The lists must be merged before the redraw, or the rows and locks would show the old
        // state.
        Friends.updateFriendData(reply);
        refreshValue();
    }

    void TouchRefresh() => Net.GetRecomFriendList(Receive);

    void TouchRequestAll()
    {
        if (!Friends.checkSendInviteRequestFriend(sentRequestsToo: true))
            return;
        // Takes only as many suggestions as there is room for sent requests: with a limit of 30
        // and 28 already sent, the first two are asked. The room in the friend list is checked
        // above but does not lower this number.
        var room = DefineClass.MAX_FRIENDNUM - Listed(FriendType.Invite).Count;
        var ids = Listed(FriendType.Recom).Take(Math.Max(0, room)).Select(other => other.userID).ToList();
        if (ids.Count > 0)
            Net.SendInviteFriend(ids, Receive);
    }

    void TouchAllAction()
    {
        // The same button withdraws on the sent tab and accepts on the received one. Accepting
        // needs room for a friend, while withdrawing needs none.
        var relation = m_lastListFriendType;
        if (Listed(relation).Count == 0)
            return;
        if (relation == FriendType.Invite)
            Net.SendAllAllowInviteFriend(Withdraw, Receive);
        else if (relation == FriendType.Request && Friends.checkSendInviteRequestFriend(sentRequestsToo: false))
            Net.SendAllAllowInviteFriend(Accept, Receive);
    }

    void TouchRefuseAll()
    {
        // Returns before the question, so the player is not asked about an empty list.
        if (Listed(m_lastListFriendType).Count == 0)
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.AskRefuseAll, RefuseAll)
        );
    }

    /// <summary>
    /// Runs when the question is answered; any answer but Yes leaves the requests as they are.
    /// </summary>
    void RefuseAll(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
            Net.SendAllAllowInviteFriend(Refuse, Receive);
    }

    void TouchGiftAll()
    {
        // The 0 stands where a single friend's user id goes when one gift is sent from a row; here
        // the gift is for the whole list. checkGiftAll tells the player the reason when nothing
        // can be sent.
        if (Friends.checkGiftAll())
            Net.SendGiftFriend(Friends.friendServerSendList, 0, Receive);
    }

    static void TouchShop() => UIManager.instance.Open_ShopUI(PointType.FriendPoint);

    static void Tell(string message) =>
        PopUpManager.instance.addPopDialog(PopUpUI.FriendNormalPop, new PopupData(message));

    [Sample]
    static ScreenArgs? Sample() => null;
}
