namespace Vantorel.Journeys.Social;

/// <summary>
/// The world's other players as friends: asked from the suggestions, they say yes in their own time; they ask the
/// player too, send the day's friend points and are fought in friend battles.
/// </summary>
public sealed class ResidentFriendJourneys
{
    static FriendManager Friends => FriendManager.instance;

    static List<FriendData> Mine => Friends.getFriendList(FriendType.My) ?? [];

    static List<FriendData> Received => Friends.getFriendList(FriendType.Request) ?? [];

    static UI_Friend Screen => (UI_Friend)UIManager.instance.FindUIBase(UI_InfoType.FriendUI)!;

    /// <summary>A veteran in a world of residents, in the lobby, with the residents' life begun where the clock stands.</summary>
    static Game Start()
    {
        var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        return game;
    }

    /// <summary>
    /// The hours go by until a resident has asked to be friends, looked at from the lobby's side menu as a player would
    /// now and then; then the request is accepted from the friends screen. The resident who asked, and the hours it took.
    /// </summary>
    static (long Id, string Nickname, int Hours) AcceptAResidentsRequest(Game game)
    {
        var hours = 0;
        while (true)
        {
            game.MoveClock(TimeSpan.FromHours(1));
            hours++;
            OpenFriends(game);
            if (game.Ask(() => Received.Count) > 0)
                break;
            Assert.True(hours < 48, "No resident asked the player to be friends in two days.");
            game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(0.3f);
        }
        // With no friends yet, the screen opens on the requests received.
        Assert.Equal(1, game.Ask(() => Screen.ShownTab));
        var (id, nickname) = game.Ask(() => (Received[0].userID, Received[0].playerNickName));
        game.See(nickname).Shot("friends-resident-asked");
        game.Click($"Player{id}/Command").Until(() => Friends.checkFriendType(id) == FriendType.My);
        return (id, nickname, hours);
    }

    /// <summary>The friends screen from the lobby's side menu, which stays open once slid out.</summary>
    static void OpenFriends(Game game)
    {
        // The lobby's own offers, which come up now and then, are put aside first.
        for (var closed = 0; game.Wait(0.3f).Popups.Length > 0 && closed < 5; closed++)
            game.Press(Key.Escape);
        if (!game.CanClick("Friends"))
            game.Click("Menu").Wait(0.5f);
        game.Click("Friends").Until(UI_InfoType.FriendUI).Wait(0.5f);
    }

    [Fact]
    public void A_resident_asks_the_player_to_be_friends_after_some_hours_and_the_player_accepts_on_the_friends_screen()
    {
        using var game = Start();
        var (id, nickname, hours) = AcceptAResidentsRequest(game);
        // Not at once: a few a day.
        Assert.True(hours > 1, $"asked after {hours} hours");
        game.Click("Friends").Wait(0.5f).See(nickname).Shot("friends-resident-accepted");
        Assert.Equal(0, game.Ask(() => Screen.ShownTab));
        Assert.Equal([id], game.Ask(() => Mine.Select(friend => friend.userID).ToArray()));
    }

    [Fact]
    public void A_resident_friends_points_arrive_on_the_friends_screen_and_are_there_to_spend_in_its_shop()
    {
        using var game = Start();
        var (id, _, _) = AcceptAResidentsRequest(game);
        var before = game.Ask(() => UserMain.instance.playerPoint(PointType.FriendPoint));
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(0.3f);

        // Some time later the friends screen tells of the points the resident sent.
        for (var hours = 0; ; hours++)
        {
            Assert.True(hours < 30, "The resident friend sent no friend points in a day.");
            game.MoveClock(TimeSpan.FromHours(1));
            OpenFriends(game);
            if (game.Ask(() => UserMain.instance.playerPoint(PointType.FriendPoint)) > before)
                break;
            game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(0.3f);
        }
        Assert.Equal(before + 10, game.Ask(() => UserMain.instance.playerPoint(PointType.FriendPoint)));
        var told = game.Ask(Sight.GainsShown);
        var name = game.Ask(() => new ItemData(PointType.FriendPoint, 10).get_ItemName());
        Assert.Contains(told, text => text.Contains(name));
        game.Shot("friends-resident-points");
        // The resident is sent the day's points back from its row.
        game.Click("Friends").Wait(0.3f).Click($"Player{id}/Gift");
        game.Until(() => !Friends.checkGiftRecall(FriendHelpType.Gift, id));

        // The friend-point shop counts them.
        game.Click("FriendShop").Until(UI_InfoType.ShopUI).Wait(0.5f);
        game.See(game.Ask(() => UtilMain.NumAddComma(UserMain.instance.playerPoint(PointType.FriendPoint))));
        game.Shot("friends-resident-points-shop");
    }

    [Fact]
    public void A_resident_who_asked_the_player_is_fought_in_a_friend_battle_against_its_saved_defence()
    {
        using var game = Start();
        var (id, nickname, _) = AcceptAResidentsRequest(game);
        game.Click("Friends").Wait(0.3f).Click($"Player{id}/FriendBattle").Until(PopUpUI.NormalPop);
        game.Click("Yes").Until(UI_InfoType.FriendBattleEnterUI).Wait(0.5f).See(nickname);
        Assert.True(game.Ask(() => Friends.battleFriendData!.userInfoData!.unitLst.Count > 0));
        Assert.True(game.Ask(() => Friends.battleFriendData!.partyPower > 0));
        game.Shot("friends-resident-battle-entry");
        game.Click("Start").Until(() => BattleManager.instance.isBattleState, 60);
        game.Until(UI_InfoType.Result_UserBattle, 400)
            .Until(() => ((Result_UserBattle)UIManager.instance.NowUiBase()!).Step == Result_UserBattle.State.End, 20);
        game.Shot("friends-resident-battle-result");
        game.Click("OK").Until(UI_InfoType.FriendUI, 60);
    }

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

        // Those who come online answer within their stay, not at once. Who comes online depends on the minute the game
        // reached this far, which the machine's speed moves, so the clock goes on (within the day) until one who may be
        // fought in the arena has said yes.
        game.MoveClock(TimeSpan.FromHours(4));
        game.Do(() => Friends.refreshFriendData()).Until(() => Mine.Count > 0, 20);
        for (
            var hours = 4;
            !game.Ask(() => Mine.Any(friend => friend.playerLv > DefineClass.ARN_ENTER_LEVEL));
            hours += 2
        )
        {
            Assert.True(hours < 10, "no resident above the arena's level took the player's request in ten hours");
            game.MoveClock(TimeSpan.FromHours(2)).Do(() => Friends.refreshFriendData()).Wait(1f);
        }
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
