/*
 * Shows the player's friends in a scrolling list that reuses its rows. InitView must run first: it
 * stores the two callbacks, fetches the friends and starts the list, which then calls
 * makeFriendIconObject to have enough rows and setFriendIconObject to fill them. A choice made in
 * a row comes back through refreshDel, which tells the owner and updates the rows.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>The list of friends, one of whose heroes can be called into a story battle.</summary>
public sealed class FriendSelectView : Behaviour
{
    public const string Path = "UI/Stage/FriendSelectView";
    /// <summary>
    /// The row's own plate is 104 high, so 6 of this are left between rows.
    /// </summary>
    const float m_fListHei = 110;

    /// <summary>
    /// The rows made so far, indexed by objIdx. A row shows different friends as the list scrolls,
    /// so its index is not a friend's index.
    /// </summary>
    readonly List<FriendUnitUseListItem> m_friendUnitItemList = [];
    List<FriendData> m_friendDataList = [];
    UIScroll m_friendUnitList;
    RPGTextMesh m_EmptyText;
    Delegate_Void? m_CloseDel,
        m_RefreshDel;

    /// <param name="refreshDel">Called after a friend was chosen.</param>
    public void InitView(Delegate_Void closeDel, Delegate_Void refreshDel)
    {
        (m_CloseDel, m_RefreshDel) = (closeDel, refreshDel);
        // A null list becomes an empty one, so the count below is 0 and the empty text appears.
        m_friendDataList = FriendManager.instance.getFriendList(FriendType.My) ?? [];
        m_EmptyText.Node.SetActive(m_friendDataList.Count == 0);
        refreshView();
    }

    /// <summary>
    /// Restarts the list from the friends already held; only InitView fetches them again.
    /// </summary>
    public void refreshView() =>
        m_friendUnitList.init(m_friendDataList.Count, makeFriendIconObject, setFriendIconObject);

    public void TouchBackBtn() => m_CloseDel?.Invoke();

    /// <summary>
    /// The count is a total, not an addition: with 5 rows, a request for 8 makes 3, and one for 4
    /// makes none and removes none.
    /// </summary>
    void makeFriendIconObject(int makeCnt)
    {
        while (m_friendUnitItemList.Count < makeCnt)
        {
            var row = Resources.Instantiate<FriendUnitUseListItem>(
                FriendUnitUseListItem.Path,
                m_friendUnitList.Content
            );
            row.init(refreshDel);
            m_friendUnitItemList.Add(row);
        }
    }

    void setFriendIconObject(int objIdx, int datalstIdx)
    {
        // An index past the end gives null, which hides the row instead of throwing.
        var (row, friend) = (m_friendUnitItemList[objIdx], m_friendDataList.ElementAtOrDefault(datalstIdx));
        row.Node.SetActive(friend != null);
        if (friend == null)
            return;
        row.setFriendUnitListItem(friend);
        // The place follows the friend's index, since the same row serves several places.
        row.Node.LocalPosition = m_friendUnitList.get_ListItemPos(datalstIdx);
    }

    protected override void OnDestroy()
    {
        foreach (var row in m_friendUnitItemList)
            row.Release();
    }

    void refreshDel()
    {
        m_RefreshDel?.Invoke();
        // All rows are updated because the friend chosen before must lose its mark as well.
        foreach (var row in m_friendUnitItemList)
            row.refreshBtnState();
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Panel(
            (520, 624),
            Kit.Title(Texts.SocialUI.CallFriend, 400, Align.Start).Anchor(Edge.TopLeft, 24, 20),
            Kit.CloseButton().Does(TouchBackBtn).Anchor(Edge.TopRight),
            Kit.Well(
                    (504, 540),
                    m_friendUnitList = Kit.List((504, 532), m_fListHei),
                    m_EmptyText = Kit.Empty(Texts.Gloval.NoFriends, Icons.Friends)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );
}
