namespace Vantorel.Client.Social.Friends;

// What the buttons of a friend's row do.
public sealed partial class FriendManager
{
    const int Accept = 1;
    const int Refuse = 2;
    const int Withdraw = 3;

    /// <summary>The player the last row command was for, whom the request sent notice names.</summary>
    FriendData? m_pSaveFriendData;

    /// <summary>The friend whose friendship waits for the player's yes to end.</summary>
    FriendData? m_pDelFriend;

    /// <summary>Whether any friend can still be sent a gift; tells the player why not.</summary>
    public bool checkGiftAll() => EntryLock.Passes(GiftAllLock());

    /// <summary>Why no gift can go out to all friends, or null while one friend at least may still be sent one.</summary>
    public EntryLock? GiftAllLock() =>
        m_giftFriendList.Count >= DefineClass.MAX_FRIENDNUM ? new(Texts.SocialUI.NoGiftsLeft)
        // Fault: with no friend at all, every friend has vacuously had a gift; the player is told they have none.
        : Friends.Count == 0 ? new(Texts.Gloval.NoFriends)
        : Friends.TrueForAll(friend => m_giftFriendList.Contains(friend.userID)) ? new(Texts.SocialUI.EveryFriendGifted)
        : null;

    /// <summary>Whether there is room for one more friend; tells the player when not.</summary>
    public bool checkSendInviteRequestFriend(bool sentRequestsToo)
    {
        if (Friends.Count >= DefineClass.MAX_FRIENDNUM)
            Tell(Texts.PopUp.FriendsFull);
        else if (sentRequestsToo && Sent.Count >= DefineClass.MAX_FRIENDNUM)
            Tell(Texts.PopUp.FriendRequestsFull);
        else
            return true;
        return false;
    }

    /// <summary>Sends a friend a gift, accepts a request, or offers to send a stranger one.</summary>
    /// <param name="answered">Hears the answer to that offer, before the request goes out.</param>
    public void UITouchCommand(FriendType relation, FriendData other, PopupResultDelegate? answered = null)
    {
        m_pSaveFriendData = other;
        switch (relation)
        {
            case FriendType.My:
                Net.SendGiftFriend(friendServerSendList, other.userID, updateCmdNetData);
                break;
            case FriendType.Request when checkSendInviteRequestFriend(sentRequestsToo: false):
                Net.SendAllowInviteFriend(other.primaryKey, other.userID, Accept, updateCmdNetData);
                break;
            case FriendType.Recom or FriendType.Search when checkSendInviteRequestFriend(sentRequestsToo: true):
                PopUpManager.instance.addPopDialog(
                    PopUpUI.FriendNormalPop,
                    new PopupData(PopupType.Choise, "", Texts.PopUp.AskToBefriend(other.playerNickName), Invite)
                );
                break;
        }

        void Invite(PopResult result, object? param)
        {
            answered?.Invoke(result, param);
            if (result == PopResult.Yes)
                Net.SendInviteFriend(other.userID, makePop);
        }

        void makePop(Reply data)
        {
            Tell(Texts.PopUp.FriendRequestSent(m_pSaveFriendData?.playerNickName ?? ""));
            updateCmdNetData(data);
        }
    }

    /// <summary>Withdraws or refuses a request, or asks whether to end a friendship.</summary>
    public void UITouchDelete(FriendType relation, FriendData other)
    {
        if (relation is FriendType.Invite or FriendType.Request)
        {
            var answer = relation == FriendType.Invite ? Withdraw : Refuse;
            Net.SendAllowInviteFriend(other.primaryKey, other.userID, answer, updateCmdNetData);
        }
        else if (relation == FriendType.My)
        {
            m_pDelFriend = other;
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Choise, other.playerNickName, Texts.PopUp.AskToUnfriend, Break)
            );
        }

        void Break(PopResult result, object? _)
        {
            if (result == PopResult.Yes && m_pDelFriend is { } friend)
                Net.SendBreakFriend(friend.primaryKey, friend.userID, updateCmdNetData);
            m_pDelFriend = null;
        }
    }

    void updateCmdNetData(Reply data)
    {
        updateFriendData(data);
        UIManager.instance.refreshMenuControl();
    }

    static void Tell(string message) =>
        PopUpManager.instance.addPopDialog(PopUpUI.FriendNormalPop, new PopupData(message));
}
