namespace Vantorel.Client.Social.Friends;

// The friend whose hero can be called into a story battle, and battles against a friend.
public sealed partial class FriendManager
{
    /// <summary>The slot under which the party for friend battles is saved.</summary>
    public const int FriendBattleStgIDX = -11;

    public FriendData? summonSelectFriend { get; set; }
    public bool battleUseSummonFriend { get; private set; }

    /// <summary>Seconds that the called hero still stays; the battle screen counts them down.</summary>
    public float battleFriendCallTime { get; set; }
    public ComponentController? pFriendUnitCon { get; set; }

    /// <summary>The opponent of the friend battle.</summary>
    public UserData? battleFriendData { get; set; }

    public void setSummonFriend(FriendData? friend)
    {
        summonSelectFriend = friend;
        if (friend is { userInfoData: null })
            Net.GetUserInfo(friend.userID, friend.updateUserInfoData);
    }

    /// <summary>Keeps the chosen friend unless already called today; otherwise chooses the strongest who can be.</summary>
    public void setAutoSummonFriend()
    {
        ResetCall();
        if (summonSelectFriend != null && !m_recallFriendList.Contains(summonSelectFriend.userID))
            return;
        summonSelectFriend = null;
        if (m_recallFriendList.Count >= DefineClass.MAX_FRIENDNUM)
            return;
        Friends.Refill(Friends.Order(new FriendDataComparer(SortType.Power)));
        setSummonFriend(Friends.Find(friend => !m_recallFriendList.Contains(friend.userID)));
    }

    public void setBattleFriendCall()
    {
        if (battleUseSummonFriend || summonSelectFriend?.userInfoData?.m_rapMonUnitData is not { } hero)
            return;
        battleUseSummonFriend = true;
        pFriendUnitCon = BattleManager.instance.makeFriendUnit(hero);
        battleFriendCallTime = DefineClass.FriendBattleUseTime;
        SoundManager.instance.playFxSound(SoundIndex.Fx_Tag_Landing);
    }

    /// <summary>The friend whose hero was called in this battle.</summary>
    public FriendData? getBattleUseFriendInfo() => battleUseSummonFriend ? summonSelectFriend : null;

    public void startFriendBattle(FriendData friend, JsonMap profile)
    {
        battleFriendData = new(friend, profile);
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.FriendBattle, 0);
        UIManager.instance.Replace(UI_InfoType.FriendBattleEnterUI);
    }

    public void startFriendRumbleBattle(FriendData friend, JsonMap profile)
    {
        var opponent = RumbleManager.instance.battleUser = new();
        opponent.setFriendRumbleData(friend, profile);
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.Rumble, 0);
        UIManager.instance.Replace(UI_InfoType.RumblePartyPickUI);
    }

    void ResetCall() => (battleFriendCallTime, pFriendUnitCon, battleUseSummonFriend) = (0, null, false);
}
