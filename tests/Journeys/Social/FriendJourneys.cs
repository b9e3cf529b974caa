namespace Vantorel.Journeys.Social;

public sealed class FriendJourneys
{
    static FriendManager Friends => FriendManager.instance;

    static UI_Friend Screen => (UI_Friend)UIManager.instance.FindUIBase(UI_InfoType.FriendUI)!;

    static int RequestKey(WireClient client) =>
        (int)client.Ask(NetRequest.FrnLst)[JsonKey.ReqedInvFrnLst]!.AsArray()[0]![0]!;

    static void Accept(WireClient client, long from) =>
        client.Ask(
            NetRequest.FrnAllowInvite,
            new
            {
                IvtIdx = RequestKey(client),
                FrnUserID = from,
                IvtAlwFlg = 1,
            }
        );

    /// <summary>A request from a player with a long name: the name gives way inside its own box, before the row's buttons.</summary>
    [Fact]
    public void A_long_name_on_a_request_gives_way_before_its_buttons()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var me = game.Ask(() => UserMain.instance.UserID);
        game.Peer("WWWWMMMMW").Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { me } });

        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.See("WWWWMMMMW").Shot("friends-received-long-name");
        Assert.Empty(game.Ask(LayoutFaults.Find));
    }

    /// <summary>Gift all is shut, and says why, while no friend could be sent a gift: none on the list, or all gifted.</summary>
    [Fact]
    public void Gift_all_is_shut_without_a_friend_to_gift_and_says_why()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(UnmarkedLocks.Install);
        var me = game.Ask(() => UserMain.instance.UserID);
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Click("Friends").Wait(0.3f);
        Assert.True(game.Ask(() => GiftAll().IsLocked));
        game.Click("GiftAll").See(game.Ask(() => Texts.Gloval.NoFriends)).Wait(2.5f);

        var ada = game.Peer("Ada");
        long adaId = ada.UserId;
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { me } });
        game.Do(() => Friends.refreshFriendData()).Click("Requests").Wait(0.5f);
        game.Click($"Player{adaId}/Command").Until(() => Friends.checkFriendType(adaId) == FriendType.My);
        game.Click("Friends").Wait(0.5f);
        Assert.False(game.Ask(() => GiftAll().IsLocked));
        game.Click($"Player{adaId}/Gift").Until(() => !Friends.checkGiftRecall(FriendHelpType.Gift, adaId)).Wait(0.3f);
        Assert.True(game.Ask(() => GiftAll().IsLocked));
        game.Click("GiftAll").See(game.Ask(() => Texts.SocialUI.EveryFriendGifted));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static Button GiftAll() => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "GiftAll");
    }

    [Fact]
    public void Players_find_each_other_become_friends_trade_gifts_and_part()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var me = game.Ask(() => UserMain.instance.UserID);
        var ada = game.Peer("Ada");
        var bo = game.Peer("Bo");
        long adaId = ada.UserId,
            boId = bo.UserId;
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { me } });

        // Without friends but with a request, the screen opens on the requests received.
        game.Do(() => UIManager.instance.MoveToFriends())
            .Until(UI_InfoType.FriendUI)
            .Wait(0.5f)
            .Shot("friends-received");
        Assert.Equal(1, game.Ask(() => Screen.ShownTab));
        // A request's Accept and a suggestion's Ask repeat down their lists: plain buttons, not a row of gold.
        Assert.True(game.Ask(() => LayoutFaults.GoldButtons().Count()) <= 1);
        Assert.True(game.Ask(() => Screen.CanAnswerAll));
        game.Click($"Player{adaId}/Command").Until(() => Friends.checkFriendType(adaId) == FriendType.My);
        // With the list empty, accepting all would do nothing, and its button says so.
        game.Until(() => !Screen.CanAnswerAll);

        // A search for a name nobody has changes nothing; the right name finds the one player.
        game.Click("Sent").Click("Input").Type("Nobody here").Click("Search");
        game.Until(PopUpUI.FriendNormalPop).See(game.Ask(() => Texts.PopUp.PlayerNotFound)).Click("OK");
        game.Click("Input")
            .Type("Bo")
            .Click("Search")
            .Until(() => Friends.checkContainsFriend(FriendType.Recom, boId) == 0);
        Assert.Single(game.Ask(() => Friends.getFriendList(FriendType.Recom)!));
        Assert.True(game.Ask(() => Screen.CanAskAll));
        game.Wait(0.3f).Click($"Player{boId}/Command").Until(PopUpUI.FriendNormalPop).Click("Yes");
        game.Until(() => Friends.checkFriendType(boId) == FriendType.Invite).Shot("friends-sent").Click("OK");
        // Bo asked, nobody is left to suggest: Ask all would send nothing, and its button says so.
        game.Until(() => !Screen.CanAskAll);
        Accept(bo, me);

        // Bo's gift arrives; Ada gets one from the row.
        bo.Ask(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                FrnUserID = me,
            }
        );
        var (points, adaPoints) = (
            game.Ask(() => UserMain.instance.playerPoint(PointType.FriendPoint)),
            ada.Held(PointType.FriendPoint)
        );
        game.Do(() => NetManager.instance.GetUserInfo(reply => UserMain.instance.update_serverData(reply)))
            .Until(() => UserMain.instance.playerPoint(PointType.FriendPoint) == points + 10);
        game.Do(() => Friends.refreshFriendData()).Wait(0.5f).Click("Friends").Wait(0.5f).Shot("friends-list");
        Assert.Equal(0, game.Ask(() => Screen.ShownTab));
        game.Click($"Player{adaId}/Gift").Until(() => !Friends.checkGiftRecall(FriendHelpType.Gift, adaId));
        Assert.Equal(adaPoints + 10, ada.Held(PointType.FriendPoint));

        // Ending a friendship asks first and ends it for both.
        game.Click($"Player{boId}/Delete").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => Friends.checkContainsFriend(FriendType.My, boId) < 0);
        // What Bo is sent names the friendship only as gone (a row with no player), so that his client lets it go.
        Assert.All(
            bo.Ask(NetRequest.FrnLst)[JsonKey.FrnLst]!.AsArray(),
            row => Assert.Equal(0L, row!.AsArray()[1]!.GetValue<long>())
        );
    }

    [Fact]
    public void A_friends_hero_is_called_into_a_story_stage_once_a_day_and_a_friend_can_be_fought()
    {
        using var game = Game.Start(Account.Veteran);
        // This veteran has never saved an arena attack party.
        game.Server.ForgetParty(game.PlayerId, PartyType.ArenaAtk);
        game.EnterLobby();
        var me = game.Ask(() => UserMain.instance.UserID);
        var ada = game.Peer("Ada");
        long adaId = ada.UserId;
        game.Do(() => NetManager.instance.SendInviteFriend(adaId, Friends.updateFriendData)).Wait(0.5f);
        Accept(ada, me);
        game.Do(() => Friends.refreshFriendData()).Until(() => Friends.checkFriendType(adaId) == FriendType.My);

        var stage = StageIndex.Of(DungeonType.DungeonEasy, 1, 1);
        game.Do(() =>
            {
                GameData.bBattleAuto = GameData.bSpeedUp = true;
                Game.SelectStage(stage);
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Until(UI_InfoType.StageInfoEnter)
            .Click(game.Ask(() => Texts.SocialUI.CallFriend))
            .Wait(0.5f)
            .Shot("friends-support")
            .Click(game.Ask(() => Texts.Gloval.CallFriend));
        game.Until(() =>
            Friends.summonSelectFriend?.userID == adaId && Friends.summonSelectFriend.userInfoData != null
        );
        // The friend's card in the battle calls the hero in.
        game.Click("Close").Click("Start").Until(() => BattleManager.instance.isBattleState, 120);
        game.Do(() => Friends.setBattleFriendCall())
            .Until(() => Friends.getBattleUseFriendInfo() != null)
            .CollectRewards();
        game.Until(() => !Friends.checkGiftRecall(FriendHelpType.Recall, adaId));

        // Called today, the friend's row is locked for the next stage.
        game.Do(() =>
            {
                Game.SelectStage(stage);
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Until(UI_InfoType.StageInfoEnter)
            .Click(game.Ask(() => Texts.SocialUI.CallFriend))
            .Wait(0.5f)
            .See(game.Ask(() => Texts.Gloval.FriendCalled))
            .Shot("friends-support-called");

        // A friend battle against Ada's arena defence.
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Click($"Player{adaId}/FriendBattle").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(UI_InfoType.FriendBattleEnterUI).Wait(0.5f).See("Ada").Shot("friends-battle-entry");
        Assert.True(game.Ask(() => Friends.battleFriendData?.userInfoData?.unitLst.Count > 0));
        // The party starts from the arena attack party, which this veteran never set: Start only says so.
        game.Click("Start").See(game.Ask(() => Texts.PopUp.PartyNotReady)).Wait(0.5f);
        Assert.Equal(UI_InfoType.FriendBattleEnterUI, game.Ask(() => UIManager.instance.NowKind));
        game.Click("Edit party").Click("AutoParty").Press(Key.Escape).Wait(0.5f);
        // An arena promotion series won meanwhile is the arena's to tell, not a friend battle's.
        game.Do(() =>
        {
            ArenaManager.instance.ArnClsUpFlg = true;
            ArenaManager.instance.ArnClsUpResults.Clear();
            ArenaManager.instance.ArnClsUpResults.AddRange([true, true]);
        });
        game.Click("Start").Until(() => BattleManager.instance.isBattleState, 60);

        // It scores nothing, but the result still says who won, and OK goes back to the friends.
        game.Until(UI_InfoType.Result_UserBattle, 400)
            .Until(() => ((Result_UserBattle)UIManager.instance.NowUiBase()!).Step == Result_UserBattle.State.End, 20);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        bool won = game.Ask(() => BattleManager.instance.battleResult == BattleResult.Win);
        game.See(game.Ask(() => won ? Texts.InGame.Victory : Texts.InGame.Defeat)).Shot("friends-battle-result");
        game.Click("OK").Until(UI_InfoType.FriendUI, 60);
    }

    [Fact]
    public void A_friendly_rumble_has_no_button_on_a_friends_row_and_its_match_is_fought_to_a_tally_that_scores_nothing()
    {
        using var game = Game.Start(Account.Veteran);
        // This veteran has never saved a rumble party.
        game.Server.ForgetParty(game.PlayerId, PartyType.Rumble);
        game.EnterLobby();
        var me = game.Ask(() => UserMain.instance.UserID);
        var ada = game.Peer("Ada");
        long adaId = ada.UserId;
        game.Do(() => NetManager.instance.SendInviteFriend(adaId, Friends.updateFriendData)).Wait(0.5f);
        Accept(ada, me);
        game.Do(() => Friends.refreshFriendData()).Until(() => Friends.checkFriendType(adaId) == FriendType.My);

        // The row offers no rumble match; its handler, without the nine of a rumble party, only says what is missing.
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        Assert.False(game.Ask(() => Scenes.Find("FriendRumble") is { IsActive: true }));
        game.Do(() => Row(adaId).TouchRumbleBattle()).See(game.Ask(() => Texts.SocialUI.NeedRumbleParty)).Wait(0.5f);
        Assert.Equal(UI_InfoType.FriendUI, game.Ask(() => UIManager.instance.NowKind));

        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Click("Dungeons").Until(UI_InfoType.OperationUI).Click("Rumble").Until(UI_InfoType.UI_GrandRumble);
        game.Click("Rumble0").Until(UI_InfoType.SetRumblePartyUI).Wait(1).Click("AutoParty").Wait(0.5f);
        game.Click("Save").Until(UI_InfoType.UI_GrandRumble).Wait(0.5f);
        var (tickets, points) = game.Ask(() =>
            (UserMain.instance.playerEnterTk(EnterTkType.RumbleTk)!.ItNum, RumbleManager.player!.RumbP)
        );

        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Do(() => Row(adaId).TouchRumbleBattle()).Until(UI_InfoType.RumblePartyPickUI).Wait(0.5f).See("Ada");
        Assert.True(
            game.Ask(() =>
                RumbleManager.instance.battleUser is { bFriendBattle: true, PtnUserID: var id } && id == adaId
            )
        );
        game.Click("Auto").Until(() => BattleManager.instance.isBattleState, 60);
        game.Until(UI_InfoType.RumbleResultUI, 400)
            .Until(() => ((RumblePartyPickUI)UIManager.instance.NowUiBase()!).ResultsShown, 20);
        game.HoldDown("640,200").Until(UI_InfoType.Result_RumbleFinal, 30);
        game.Do(Hands.LetGo)
            .Until(() => ((Result_RumbleFinal)UIManager.instance.NowUiBase()!).Step == Result_RumbleFinal.State.End, 20)
            .Shot("friends-rumble-result");
        // Its banner tells the outcome and its points that it added none; no rewards stand beside it.
        bool won = game.Ask(() => BattleManager.instance.battleResult == BattleResult.Win);
        game.See(game.Ask(() => won ? Texts.InGame.Victory : Texts.InGame.Defeat)).See(won ? "(0▲)" : "(0)");
        var shown = game.VisibleTexts;
        Assert.DoesNotContain(shown, text => text.Contains(game.Ask(() => Texts.ArenaUI.Rewards)));
        Assert.Equal(
            (tickets, points, 0),
            game.Ask(() =>
                (
                    UserMain.instance.playerEnterTk(EnterTkType.RumbleTk)!.ItNum,
                    RumbleManager.player!.RumbP,
                    RumbleManager.instance.rumbleGetPoint
                )
            )
        );
        game.Click("OK").Until(UI_InfoType.FriendUI, 60);
    }

    static FriendListItem Row(long userId) =>
        Scenes.FindAll<FriendListItem>().First(row => row.Node.Name == $"Player{userId}");

    [Fact]
    public void A_ranked_players_profile_opens_from_the_ranking_and_befriends_only_when_the_server_agrees()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 30 });
        game.EnterLobby().Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking);
        game.Until(() => ArenaManager.instance.arnRankingList.Count > 1).Wait(0.3f);
        var (rank, id) = game.Ask(() =>
            ArenaManager
                .instance.arnRankingList.Where(row => row.userID != UserMain.instance.UserID)
                .Select(row => (row.primaryKey, row.userID))
                .First()
        );
        game.Click($"Ranker{rank}").Until(UI_InfoType.OtherUserInfo).Wait(0.5f).Shot("friends-profile");
        Assert.True(game.Ask(() => Profile.OffersFriendship));

        game.Click("Befriend").Until(() => !Profile.OffersFriendship);
        Assert.Equal(FriendType.Invite, game.Ask(() => Friends.checkFriendType(id)));
        game.Click("Close").Until(() => UIManager.instance.FindUIBase(UI_InfoType.OtherUserInfo) == null);
    }

    [Fact]
    public void A_profile_keeps_its_button_when_the_server_refuses_and_accepts_the_request_by_its_own_key()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var me = game.Ask(() => UserMain.instance.UserID);
        var ada = game.Peer("Ada");
        long adaId = ada.UserId;
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Wait(0.5f);
        game.Click("Sent").Click("Input").Type("Ada").Click("Search");
        game.Until(() => Friends.checkContainsFriend(FriendType.Recom, adaId) == 0).Wait(0.3f);
        game.Click($"Player{adaId}/Profile").Until(UI_InfoType.OtherUserInfo).Wait(0.5f);

        // Ada asks first, unseen: the request from the profile is refused, and the button stays.
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { me } });
        game.Click("Befriend").Until(PopUpUI.AlertPop).Click("OK").Wait(0.3f);
        Assert.True(game.Ask(() => Profile.OffersFriendship));

        // Opened again once the request is known, the button accepts it. An accept the server refuses, the request
        // having been withdrawn meanwhile, keeps the button: a refused accept does not read as a new friend.
        game.Click("Close").Do(() => Friends.refreshFriendData()).Wait(0.5f);
        game.Do(() => FriendListItem.OpenProfile(Friends.getFriendList(FriendType.Request)!.Single()))
            .Until(UI_InfoType.OtherUserInfo)
            .Wait(0.5f)
            .See(game.Ask(() => Texts.SocialUI.AcceptRequest));
        ada.Ask(NetRequest.FrnAllowInvite, new { IvtAlwFlg = 3, AllIvtLst = 1 });
        game.Click("Befriend").Until(PopUpUI.AlertPop).Click("OK").Wait(0.3f);
        Assert.True(game.Ask(() => Profile.OffersFriendship));
        ada.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { me } });
        game.Click("Close").Do(() => Friends.refreshFriendData()).Wait(0.5f);
        game.Do(() => FriendListItem.OpenProfile(Friends.getFriendList(FriendType.Request)!.Single()))
            .Until(UI_InfoType.OtherUserInfo)
            .Wait(0.5f)
            .Click("Befriend")
            .Until(() => !Profile.OffersFriendship);
        Assert.Equal(FriendType.My, game.Ask(() => Friends.checkFriendType(adaId)));
        Assert.Single(ada.Ask(NetRequest.FrnLst)[JsonKey.FrnLst]!.AsArray());
    }

    static UI_OtherUserInfo Profile => (UI_OtherUserInfo)UIManager.instance.FindUIBase(UI_InfoType.OtherUserInfo)!;
}
