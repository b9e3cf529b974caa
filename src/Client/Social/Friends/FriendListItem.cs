namespace Vantorel.Client.Social.Friends;

/// <summary>A player in one of the friends screen's lists, with what can be done about them.</summary>
public sealed partial class FriendListItem : Behaviour
{
    public const string MyPath = "UI/ListItem/FriendListItem_My";
    public const string Path = "UI/ListItem/FriendListItem";

    /// <summary>A friend battle is fought against the friend's arena defence.</summary>
    const PartyType ArenaDefence = PartyType.ArenaDef;

    /// <summary>A friendly rumble match is offered against friends of this level or more.</summary>
    const int RumbleFriendLevel = 30;

    UnitIconObj? m_pUnitIconObj;
    FriendType m_listType = FriendType.Max;
    FriendData? m_pFriendData;
    bool m_cmdOnState;
    bool m_bBattleOn;
    bool m_bRumbleOn;
    Vector3 m_cmdHome;

    static FriendManager Friends => FriendManager.instance;

    public FriendData? Friend => m_pFriendData;

    protected override void OnCreate()
    {
        m_cmdHome = m_cmdBtn.Node.LocalPosition;
        m_deleteBtn.OnClick += () => Friends.UITouchDelete(m_listType, m_pFriendData!);
        m_cmdBtn.OnClick += TouchCommand;
        if (m_FriendBattleBtn != null)
            m_FriendBattleBtn.OnClick += TouchFriendBattle;
    }

    public void setFriendListItem(FriendType relation, FriendData? friend)
    {
        if (friend == null)
            return;
        (m_listType, m_pFriendData) = (relation, friend);
        Node.Name = $"Player{friend.userID}";
        if (m_pUnitIconObj == null)
        {
            m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_IconTr);
            m_pUnitIconObj.Node.Name = "Profile";
        }
        m_pUnitIconObj.set_UnitData(
            friend.repMonIdx,
            friend.repMonLv,
            friend.repMonEvol,
            friend.repMonTrans,
            _ => OpenProfile(friend)
        );
        m_UserInfoText.Text = TextData.FormatText(TextForm.LevelName, friend.playerLv, friend.playerNickName);
        PassedTimeText.Follow(
            m_loginTimeText,
            friend.logInTime,
            age => TextData.FormatText(TextForm.SpacedColon, Texts.SocialUI.LastSeen, age)
        );

        (m_cmdOnState, m_bBattleOn, m_bRumbleOn) = (true, false, false);
        m_cmdBtn.SetLocked(null);
        m_deleteBtn.Node.SetActive(true);
        m_cmdBtn.Node.LocalPosition = m_cmdHome;
        switch (relation)
        {
            case FriendType.My:
                m_cmdOnState = Friends.checkGiftRecall(FriendHelpType.Gift, friend.userID);
                m_cmdBtn.Face.SetSprite(m_cmdOnState ? Skin.Normal : Skin.Disabled);
                m_cmdBtn.Icon!.Color = m_cmdOnState ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
                // Sent today, the gift is shut with why under the pointer; a press does nothing.
                m_cmdBtn.SetLocked(m_cmdOnState ? null : new EntryLock(Texts.SocialUI.GiftSentToday));
                if (m_myNewFriendObj != null)
                    m_myNewFriendObj.SetActive(Friends.newMyFriend(friend.userID));
                m_bBattleOn = friend.playerLv > DefineClass.ARN_ENTER_LEVEL;
                m_bRumbleOn = friend.playerLv >= RumbleFriendLevel;
                m_deleteBtn.Caption.Text = Texts.SocialUI.Remove;
                break;
            case FriendType.Request:
                m_cmdBtn.Node.SetActive(true);
                m_cmdBtn.Caption.Text = Texts.SocialUI.AcceptRequest;
                m_deleteBtn.Caption.Text = Texts.SocialUI.Refuse;
                break;
            case FriendType.Invite:
                m_cmdBtn.Node.SetActive(false);
                m_deleteBtn.Caption.Text = Texts.SocialUI.Withdraw;
                break;
            case FriendType.Recom or FriendType.Search:
                m_deleteBtn.Node.SetActive(false);
                m_cmdBtn.Node.LocalPosition = m_deleteBtn.Node.LocalPosition;
                m_cmdBtn.Caption.Text = Texts.SocialUI.AskFriend;
                m_cmdBtn.Node.SetActive(Friends.checkFriendType(friend.userID) == FriendType.Max);
                break;
        }
        if (m_FriendBattleBtn != null)
            m_FriendBattleBtn.Node.SetActive(m_bBattleOn);
        // The rumble match is not offered from the list: its button stays hidden and nothing presses it.
        if (m_RumbleBattleBtn != null)
            m_RumbleBattleBtn.Node.SetActive(false);
    }

    public void Release()
    {
        if (m_pUnitIconObj != null)
            m_pUnitIconObj.Release();
    }

    void TouchCommand()
    {
        if (m_cmdOnState && m_pFriendData != null)
            Friends.UITouchCommand(m_listType, m_pFriendData);
    }

    void TouchFriendBattle()
    {
        if (!m_bBattleOn || m_pFriendData is not { } friend)
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.AskFriendBattle, StartBattle)
        );

        void StartBattle(PopResult result, object? _)
        {
            if (result == PopResult.Yes)
                NetManager.instance.GetUserInfo(
                    friend.userID,
                    ArenaDefence,
                    profile => Friends.startFriendBattle(friend, profile)
                );
        }
    }

    /// <summary>
    /// A friendly rumble match against the friend's rumble party, fought with the player's own nine. It scores nothing;
    /// the player's rumble record is fetched first when the rumble has not been opened yet.
    /// </summary>
    internal void TouchRumbleBattle()
    {
        if (!m_bRumbleOn || m_pFriendData is not { } friend)
            return;
        // The server refuses a match without all nine, so the player hears it before picking rather than at the start.
        if (!RumbleManager.HasFullParty)
        {
            PopUpManager.instance.addTimePopDialog(Texts.SocialUI.NeedRumbleParty);
            return;
        }
        if (RumbleManager.player == null)
            NetManager.instance.Send_GetRumb(reply =>
            {
                RumbleManager.instance.updateUserRumbleData(reply);
                FetchRumbleParty(friend);
            });
        else
            FetchRumbleParty(friend);
    }

    static void FetchRumbleParty(FriendData friend) =>
        NetManager.instance.GetUserInfo(
            friend.userID,
            PartyType.Rumble,
            profile => Friends.startFriendRumbleBattle(friend, profile)
        );

    internal static void OpenProfile(FriendData friend)
    {
        if (friend.userInfoData != null)
            UIManager.instance.openOtherUserInfoUI(UserType.Friend, friend);
        else
            NetManager.instance.GetUserInfo(
                friend.userID,
                profile =>
                {
                    friend.updateUserInfoData(profile);
                    OpenProfile(friend);
                }
            );
    }
}
