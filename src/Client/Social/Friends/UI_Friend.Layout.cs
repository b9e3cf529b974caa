/*
 * Builds the friend screen's controls once and stores them in the fields that the rest of the
 * class fills. Two panels share the same place below the tabs: the friend list, and the requests
 * beside the suggestions, of which TouchTab shows one at a time. The scroll areas and empty lines
 * are arrays indexed by FriendType, in step with the lists of FriendManager. Captions, counts and
 * locks that depend on data are left to ShowList and ShowRecommended.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Social.Friends;

partial class UI_Friend
{
    /// <summary>
    /// The friend list has wider rows than the others, so it gets a view of its own; each view is
    /// 24 wider than its row.
    /// </summary>
    static readonly Extent FriendView = (FriendListItem.MyWidth + 24, 452);
    static readonly Extent HalfView = (FriendListItem.Width + 24, 452);

    Button[] m_TopTabBtn;
    Node m_pBotObjs,
        m_myFriendUIObj,
        m_friendListBotUI,
        m_invReqFriendUIObj,
        m_newMyFriendObj,
        m_newReqFriendObj,
        m_AllRejectBack;
    /// <summary>
    /// These lines also supply the lock text of the buttons for all when a list is empty.
    /// </summary>
    RPGTextMesh[] m_EmptyFriendText;
    UIScroll[] m_friendScrollArea;
    Toggle m_lvSortBtn,
        m_timeSortBtn;
    RPGTextMesh m_friendNumText,
        m_AllActionText,
        m_AllActionListNum;
    UIBtn m_AllActionBtn,
        m_AllRejectBtn;
    UIBtn m_giftAllBtn,
        m_requestAllBtn;
    TextInput m_serchInputText;

    [ScreenTemplate(UI_InfoType.FriendUI)]
    Node Layout()
    {
        var tabs = Kit.Tabs(
            out m_TopTabBtn,
            180,
            Texts.SocialUI.FriendsTab,
            Texts.SocialUI.ReceivedTab,
            Texts.SocialUI.SentTab
        );
        // Only the friends and received tabs carry a mark for something new; init lights the marks
        // and TouchTab puts them out. The sent tab has none.
        m_TopTabBtn[0].Node.Holding(m_newMyFriendObj = Kit.NewMark());
        m_TopTabBtn[1].Node.Holding(m_newReqFriendObj = Kit.NewMark());
        // The loop variable is new in each pass, so every handler keeps the index of its own tab.
        foreach (var (index, tab) in m_TopTabBtn.Index())
            tab.Click += () => TouchTab(index);

        var my = Kit.List(FriendView, m_fListHei);
        var received = Kit.List(HalfView, m_fListHei);
        var sent = Kit.List(HalfView, m_fListHei);
        var suggested = Kit.List(HalfView, m_fListHei);
        // The order must match FriendType, because ListOf casts the relation to an index. The last
        // two slots share one area, since suggestions and search results are shown in the same
        // place.
        m_friendScrollArea = [my, received, sent, suggested, suggested];
        // The empty lines start hidden and appear only once a list has been counted and found
        // empty.
        var emptyMy = Kit.Empty(Texts.Gloval.NoFriends, Icons.Friends).Hidden();
        var emptyReceived = Kit.Empty(Texts.Gloval.NoFriendRequests, Icons.Friends).Hidden();
        var emptySent = Kit.Empty(Texts.Gloval.NoSentRequests, Icons.Friends).Hidden();
        var emptySuggested = Kit.Empty(Texts.Gloval.None, Icons.Search).Hidden();
        // Slots follow the same order as the scroll areas, again with one line shared by the last
        // two.
        m_EmptyFriendText = [emptyMy, emptyReceived, emptySent, emptySuggested, emptySuggested];

        m_lvSortBtn = Kit.Toggle(TextData.SortType[(int)SortType.Lv], 150);
        m_timeSortBtn = Kit.Toggle(TextData.SortType[(int)SortType.Time], 180);
        foreach (var toggle in new[] { m_lvSortBtn, m_timeSortBtn })
        {
            // Both toggles are switched on before the handler is attached, so building the screen
            // does not start a sort while the fields are still being filled.
            toggle.SetSilently(true);
            toggle.Toggled += TouchSort;
        }
        m_serchInputText = Kit.Input(Texts.SocialUI.SearchNickname, 300, maxLength: 12);
        // Finishing the text entry runs the same search as the button beside it, so both get the
        // same checks.
        m_serchInputText.Done += _ => TouchSearch();
        // One button serves both request tabs. It is made without a caption, and its text is kept
        // in a field so that ShowList can switch it between accepting and withdrawing all.
        var allAction = Kit.Button(width: 200, height: 52).Named("AllAction");
        (m_AllActionBtn, m_AllActionText) = (allAction, allAction.Caption!);
        allAction.OnClick += TouchAllAction;

        // The second panel starts hidden, and TouchTab later shows exactly one of the two. The
        // received and sent lists lie in the same well, where ShowList makes one of them visible.
        return Kit.Page(
            tabs.Anchor(Edge.TopLeft),
            m_myFriendUIObj = Kit.Well(FriendView, my, emptyMy).Anchor(Edge.TopLeft, y: 72),
            m_pBotObjs = Kit.Row(
                    gap: 16,
                    m_friendListBotUI = Kit.Row(
                        gap: 8,
                        Kit.Icon(Icons.Friends, 32),
                        m_friendNumText = Kit.Label(width: 110, align: Align.Start)
                    ),
                    m_lvSortBtn,
                    m_timeSortBtn,
                    m_giftAllBtn = Kit.Button(Texts.SocialUI.GiftAll, 180, icon: Icons.Gift)
                        .Named("GiftAll")
                        .Does(TouchGiftAll),
                    Kit.PrimaryButton(Texts.ShopUI.FriendShop, 200, icon: Icons.Shop)
                        .Named("FriendShop")
                        .Does(TouchShop)
                )
                .Anchor(Edge.BottomLeft),
            m_invReqFriendUIObj = Kit.Row(
                    gap: 16,
                    Kit.Column(
                        gap: 8,
                        Kit.Row(
                            gap: 8,
                            m_AllActionBtn,
                            m_AllActionListNum = Kit.Label(width: 110),
                            m_AllRejectBack = (
                                m_AllRejectBtn = Kit.Button(Texts.SocialUI.RefuseAll, 180, 52)
                                    .Named("RefuseAll")
                                    .Does(TouchRefuseAll)
                            ).Node
                        ),
                        Kit.Well(HalfView, received, sent, emptyReceived, emptySent)
                    ),
                    Kit.Column(
                        gap: 8,
                        Kit.Row(
                            gap: 8,
                            m_serchInputText,
                            Kit.IconButton("Search", Icons.Search, 52, Skin.Normal).Does(TouchSearch),
                            Kit.IconButton("RefreshSuggestions", Icons.Refresh, 52, Skin.Normal).Does(TouchRefresh),
                            m_requestAllBtn = Kit.Button(Texts.SocialUI.RequestAll, 140, 52)
                                .Named("RequestAll")
                                .Does(TouchRequestAll)
                        ),
                        Kit.Well(HalfView, suggested, emptySuggested)
                    )
                )
                .Anchor(Edge.TopLeft, y: 72)
                .Hidden()
        );
    }
}
