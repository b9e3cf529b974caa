namespace Vantorel.Journeys.Social;

/// <summary>The world's other players as friends: asked from the suggestions, they say yes in their own time.</summary>
public sealed class ResidentFriendJourneys
{
    static FriendManager Friends => FriendManager.instance;

    static List<FriendData> Mine => Friends.getFriendList(FriendType.My) ?? [];

    [Fact]
    public void Residents_asked_from_the_suggestions_befriend_the_player_and_are_called_into_a_stage_and_fought()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        // The residents begin their life where the clock stands.
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Click("Sent").Until(() => Friends.getFriendList(FriendType.Recom)!.Count > 0).Wait(0.3f);
        var asked = game.Ask(() => Friends.getFriendList(FriendType.Recom)!.Count);
        game.Click("RequestAll").Until(() => Friends.getFriendList(FriendType.Invite)!.Count == asked);
        game.Shot("friends-residents-asked");
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);

        // Those who come online answer within their stay, not at once.
        game.MoveClock(TimeSpan.FromHours(4));
        game.Do(() => Friends.refreshFriendData()).Until(() => Mine.Count > 0, 20);
        var friends = game.Ask(() => Mine.Count);

        // The strongest of them who may still be called today stands by for the next story stage.
        var stage = StageIndex.Of(DungeonType.DungeonEasy, 1, 1);
        game.Do(() =>
            {
                GameData.bBattleAuto = GameData.bSpeedUp = true;
                Game.SelectStage(stage);
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Until(UI_InfoType.StageInfoEnter)
            .Until(() => Friends.summonSelectFriend?.userInfoData != null);
        var (called, power) = game.Ask(() => (Friends.summonSelectFriend!.userID, Friends.summonSelectFriend.repMonBp));
        Assert.True(power > 0);
        Assert.Equal(game.Ask(() => Mine.Max(friend => friend.repMonBp)), power);
        game.Click(game.Ask(() => Texts.SocialUI.CallFriend)).Wait(0.5f).Shot("friends-residents-support");
        game.Click("Close").Click("Start").Until(() => BattleManager.instance.isBattleState, 120);
        game.Do(() => Friends.setBattleFriendCall())
            .Until(() => Friends.getBattleUseFriendInfo()?.userID == called)
            .CollectRewards();
        game.Until(() => !Friends.checkGiftRecall(FriendHelpType.Recall, called));
        Assert.Equal(
            friends - 1,
            game.Ask(() => Mine.Count(friend => Friends.checkGiftRecall(FriendHelpType.Recall, friend.userID)))
        );

        // A friend above the arena's level is fought against the defence they saved.
        var (rival, nickname) = game.Ask(() =>
            Mine.Where(friend => friend.playerLv > DefineClass.ARN_ENTER_LEVEL)
                .Select(friend => (friend.userID, friend.playerNickName))
                .First()
        );
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Click("Friends").Wait(0.3f).Click($"Player{rival}/FriendBattle").Until(PopUpUI.NormalPop);
        game.Click("Yes").Until(UI_InfoType.FriendBattleEnterUI).Wait(0.5f).See(nickname);
        Assert.True(game.Ask(() => Friends.battleFriendData!.userInfoData!.unitLst.Count > 0));
        Assert.True(game.Ask(() => Friends.battleFriendData!.partyPower > 0));
        game.Shot("friends-residents-battle-entry");
        game.Click("Start").Until(() => BattleManager.instance.isBattleState, 60);
        game.Until(UI_InfoType.Result_UserBattle, 400)
            .Until(() => ((Result_UserBattle)UIManager.instance.NowUiBase()!).Step == Result_UserBattle.State.End, 20);
        game.Click("OK").Until(UI_InfoType.FriendUI, 60);
    }
}
