/*
 * Keeps the player's friends, the requests either way and the suggested strangers in one array of
 * lists, and merges server replies into them. For an account initFriendMain comes first: it clears
 * the old state, builds the storage key and asks for the friend list. Replies then pass through
 * updateFriendData, which hands changed rows to updateFriendList and replaces today's gift and
 * call ids whole. The friend screen reads the lists through getFriendList and calls
 * saveBeforFriendList as it closes, after which those friends no longer count as new.
 */
using System.Globalization;

namespace Vantorel.Client.Social.Friends;

/// <summary>The player's friends, the requests either way, and today's gifts and calls.</summary>
public sealed partial class FriendManager : Singleton<FriendManager>
{
    /// <summary>
    /// Indexed by the numeric value of FriendType, so the slots must follow the order of that enum.
    /// Search results go into the Recom slot, not into one of their own.
    /// </summary>
    readonly List<FriendData>[] m_friendList =
    [
        [],
        [],
        [],
        [],
        [],
    ];
    /// <summary>
    /// Holds user ids, not primary keys; a reply that carries the section replaces the list whole.
    /// </summary>
    readonly List<long> m_giftFriendList = [];
    readonly List<long> m_recallFriendList = [];

    /// <summary>The friends that the player has already seen in the list.</summary>
    readonly List<long> m_beforeFriendList = [];
    string m_logSaveKey = "";

    /// <summary>Every gift request carries the whole list, as pairs of key and user id, as the friends last arrived.</summary>
    readonly List<long[]> m_friendServerSendList = [];

    public IReadOnlyList<IReadOnlyList<long>> friendServerSendList => m_friendServerSendList;

    List<FriendData> Friends => m_friendList[(int)FriendType.My];
    List<FriendData> Received => m_friendList[(int)FriendType.Request];
    List<FriendData> Sent => m_friendList[(int)FriendType.Invite];
    List<FriendData> Recommended => m_friendList[(int)FriendType.Recom];

    static NetManager Net => NetManager.instance;

    public void initFriendMain()
    {
        // Must come before the stored ids are read, because it empties m_beforeFriendList too.
        ResetLists();
        // Server and user are both in the key, so accounts on one device keep separate lists of
        // seen friends. The invariant culture keeps the key the same under any device language.
        m_logSaveKey = string.Create(
            CultureInfo.InvariantCulture,
            $"{JsonKey.FrnLst}_{URLData.ServerData?.Index}_{UserMain.instance.UserID}"
        );
        m_beforeFriendList.AddRange(StoredJson.Read<List<long>>(m_logSaveKey) ?? []);
        Net.GetFriendList(updateFriendData);
    }

    /// <summary>Forgets the account: what a new login starts from, and the last friend battle's opponent too.</summary>
    public void Release()
    {
        ResetLists();
        battleFriendData = null;
    }

    void ResetLists()
    {
        m_friendServerSendList.Clear();
        m_giftFriendList.Clear();
        m_recallFriendList.Clear();
        summonSelectFriend = null;
        ResetCall();
        Array.ForEach(m_friendList, list => list.Clear());
        m_beforeFriendList.Clear();
    }

    public void refreshFriendData()
    {
        Net.GetFriendList(updateFriendData);
        Net.GetRecomFriendList(updateFriendData);
    }

    public void updateFriendData(Reply data)
    {
        if (data.ContainsKey(JsonKey.FrnLst))
        {
            updateFriendList(FriendType.My, data.Rows(JsonKey.FrnLst));
            // Rebuilt from the merged list, not from the reply, which may hold just a few changed
            // rows.
            m_friendServerSendList.Refill(Friends.Select(friend => new[] { friend.primaryKey, friend.userID }));
        }
        updateFriendList(FriendType.Request, data.Rows(JsonKey.ReqedInvFrnLst));
        updateFriendList(FriendType.Invite, data.Rows(JsonKey.ReqInvFrnLst));
        if (Section(JsonKey.TodayFrnHelpSendSPLst) is { } gifted)
            m_giftFriendList.Refill(gifted.Select(JsonValues.ToLong));
        if (Section(JsonKey.TodayFrnHelpRecallLst) is { } called)
            m_recallFriendList.Refill(called.Select(JsonValues.ToLong));
        if (Section(JsonKey.SearchUserInfo) is { } found)
            Recommended.Refill(found.Count > 0 ? [new(FriendType.Search, found)] : []);
        // Runs after the merges above, so a player who has just become a friend or has a request
        // pending is filtered out.
        if (Section(JsonKey.RecomFrnLst) is { } strangers)
            Recommended.Refill(
                strangers
                    .Rows()
                    .Select(row => new FriendData(FriendType.Recom, row))
                    .Where(stranger => checkFriendType(stranger.userID) == FriendType.Max)
            );

        // Compares the balance now with the one before the reply: 120 before and 150 now shows a
        // gain of 30, while spending or no change shows nothing.
        if (UserMain.instance.playerPoint(PointType.FriendPoint) - data.Before.FriendPoints is > 0 and var gained)
            UIManager.instance.make_GetItemPopup(new ItemData(PointType.FriendPoint, (int)gained));

        // Null means that the key is absent, and the caller leaves its list alone. A key that is
        // present without a list gives an empty one, which clears it.
        JsonList? Section(string key) => data.ContainsKey(key) ? data.OptionalList(key) ?? [] : null;
    }

    /// <summary>
    /// Hands out the live list, which the friend screen sorts in place, so a position found earlier
    /// may no longer hold. Null for a relation without a slot.
    /// </summary>
    public List<FriendData>? getFriendList(FriendType relation) => m_friendList.ElementAtOrDefault((int)relation);

    /// <returns><see cref="FriendType.Max"/> for a stranger.</returns>
    public FriendType checkFriendType(long userID) =>
        new[] { FriendType.My, FriendType.Request, FriendType.Invite }.FirstOrDefault(
            relation => checkContainsFriend(relation, userID) >= 0,
            FriendType.Max
        );

    /// <returns>The position in the list, or -1.</returns>
    public int checkContainsFriend(FriendType relation, long userID) =>
        getFriendList(relation)?.FindIndex(other => other.userID == userID) ?? -1;

    /// <summary>
    /// Needed for rows that arrive with user id 0, which can be matched by their key alone.
    /// </summary>
    public int checkContainsFriendByPrimaryKey(FriendType relation, int key) =>
        getFriendList(relation)?.FindIndex(other => other.primaryKey == key) ?? -1;

    /// <summary>Whether this friend can still be sent a gift, or be called, today.</summary>
    public bool checkGiftRecall(FriendHelpType help, long userID)
    {
        var today = help == FriendHelpType.Gift ? m_giftFriendList : m_recallFriendList;
        return today.Count < DefineClass.MAX_FRIENDNUM && !today.Contains(userID);
    }

    /// <summary>
    /// Received requests count only while there is room for another friend; an unseen friend counts
    /// even when the list is full.
    /// </summary>
    public bool isNew() => Friends.Count < DefineClass.MAX_FRIENDNUM && Received.Count > 0 || isNewMyFriend();

    public bool isNewMyFriend() => Friends.Exists(friend => newMyFriend(friend.userID));

    public bool newMyFriend(long userID) => !m_beforeFriendList.Contains(userID);

    public void saveBeforFriendList()
    {
        m_beforeFriendList.Refill(Friends.Select(friend => friend.userID));
        if (m_beforeFriendList.Count > 0)
            StoredJson.Write(m_logSaveKey, m_beforeFriendList);
    }

    /// <summary>Replies hold only the rows that changed. A user id of 0 removes the row with that key.</summary>
    void updateFriendList(FriendType relation, IEnumerable<JsonList> rows)
    {
        var list = m_friendList[(int)relation];
        foreach (var other in rows.Select(row => new FriendData(relation, row)))
        {
            // The user id is tried before the key. With key 7 and user 42 in the list, a row (9,
            // 42) replaces that entry by user, (7, 55) replaces it by key, (7, 0) removes it, and
            // (8, 0) changes nothing.
            var sameUser = checkContainsFriend(relation, other.userID);
            var sameKey = checkContainsFriendByPrimaryKey(relation, other.primaryKey);
            if (sameUser >= 0)
                list[sameUser] = other;
            else if (sameKey >= 0)
            {
                // A friendship that ends takes the support choice with it, or a later battle would call a stranger.
                if (relation == FriendType.My && list[sameKey].userID == summonSelectFriend?.userID)
                    summonSelectFriend = null;
                if (other.userID == 0)
                    list.RemoveAt(sameKey);
                else
                    list[sameKey] = other;
            }
            else if (other.userID != 0)
                list.Add(other);
            // Whoever now has a friendship or a request must not be offered as a suggestion as
            // well.
            Recommended.RemoveAll(stranger => stranger.userID == other.userID);
        }
    }
}
