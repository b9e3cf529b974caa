using System.Globalization;

namespace Vantorel.Journeys.Guild;

public sealed class GuildWarJourneys
{
    /// <summary>The kind of letter that brings the war's rewards.</summary>
    const int GuildWarLetter = 31;

    /// <summary>The attack ticket's id among the other items.</summary>
    const int TicketLetter = 1;

    static GuildManager Guilds => GuildManager.instance;

    /// <summary>The fake clock starts at noon; the next morning's placing begins after midnight.</summary>
    static readonly TimeSpan ToNextMorning = TimeSpan.FromHours(18);

    [Fact]
    public void While_the_war_is_prepared_a_member_places_a_defence_saves_attack_parties_and_a_leaders_order_reaches_members()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        game.MoveClock(ToNextMorning).EnterLobby();
        var guild = Found(game);
        var bo = game.Peer("Bo");
        bo.Ask(NetRequest.GudJoin, new { GudIdx = guild });

        game.Click("Guild War")
            .Until(UI_InfoType.UI_GuildWarMain)
            .Until(() => Guilds.guildWarSta == GuildWarState.Ready && Guilds.enemyGuildData != null)
            .Wait(0.5f)
            .Shot("guildwar-main-ready")
            .See("Preparing");
        // The war points caption names the two guilds' scores: it stands between them, at their height.
        var (caption, ours, theirs) = game.Ask(() =>
            (
                LabelBounds(label => label.PlainText.ReplaceLineEndings(" ") == "War Points"),
                LabelBounds(label => label.Node.Name == "WarPoints0"),
                LabelBounds(label => label.Node.Name == "WarPoints1")
            )
        );
        Assert.InRange(caption.Center.X, ours.Center.X + ours.Size.X / 2, theirs.Center.X - theirs.Size.X / 2);
        Assert.InRange(ours.Center.Y, caption.Center.Y - caption.Size.Y / 2, caption.Center.Y + caption.Size.Y / 2);
        Assert.Equal("Guild War", game.Ask(() => UIManager.instance.TopUIcont.Title));
        game.Click("OurMap").Until(UI_InfoType.UI_GuildWarUI).Wait(1.5f).Shot("guildwar-map-own");

        // The defence is placed in the east post, and kept here once the server has taken it.
        game.Click("East").Until(UI_InfoType.UI_GuildWarBidInfo).Wait(0.5f).Shot("guildwar-building-empty");
        // Left unchanged, the defence screen closes with the back key.
        game.Click("DefendHere").Until(UI_InfoType.UI_GuildSetDefParty).Wait(1).Press(Key.Escape);
        game.Until(UI_InfoType.UI_GuildWarBidInfo);
        game.Click("DefendHere").Until(UI_InfoType.UI_GuildSetDefParty).Wait(1);
        game.Click("Auto").Wait(0.5f).Shot("guildwar-defence").Click("Save");
        game.Until(UI_InfoType.UI_GuildWarBidInfo).Until(() => Guilds.UserGudWarBldIdx == GudWarBuildType.East);
        game.Wait(0.5f).Shot("guildwar-building-placed").See("(1/10)");
        Assert.NotEmpty(game.Ask(() => UserMain.instance.get_monParties(PartyType.GuildDef).Where(id => id != 0)));
        Assert.False(game.Ask(() => ((UI_GuildWarBidInfo)UIManager.instance.NowUiBase()!).CanPlace));
        game.Click("Close").Until(UI_InfoType.UI_GuildWarUI).Wait(0.5f);
        Assert.Equal("1/10", game.Ask(() => Map.CountOf(GudWarBuildType.East)));

        // The three attack parties go to the server; back without a change leaves at once.
        game.Click("AttackParties").Until(UI_InfoType.SetGuildAtkPartyUI).Wait(1);
        game.Click("Auto").Wait(0.5f).Shot("guildwar-attack-parties").Click("Save").Until(UI_InfoType.UI_GuildWarUI);
        Assert.True(game.Ask(() => UserMain.instance.get_monParties(PartyType.GuildAtk).Count(id => id != 0)) >= 3);
        game.Click("AttackParties").Until(UI_InfoType.SetGuildAtkPartyUI).Wait(1).Press(Key.Escape);
        game.Until(UI_InfoType.UI_GuildWarUI);

        // Our own buildings open in any state.
        Assert.DoesNotContain(WarView.Buildings, building => game.Ask(() => Map.IsShut(building)));
        // The enemy's buildings open only when the war begins, and wear their lock before they are pressed.
        game.Click("SwitchSide").Until(() => WarView.Buildings.All(Map.IsShut)).Wait(1.2f);
        game.Shot("guildwar-map-enemy-shut").Click("Castle").See("opens when the war begins");
        Assert.Equal(UI_InfoType.UI_GuildWarUI, game.Ask(() => UIManager.instance.NowKind));

        // The master writes an order; a member reads it.
        game.Click("OrderText").Type("Everyone hit South Position first, then the castle").Click("SendOrder");
        game.Until(() => Guilds.leaderMsgList.Count == 1).Wait(0.5f).Shot("guildwar-orders");
        Assert.Equal(game.Ask(() => UserMain.instance.playerNickName), game.Ask(() => Map.LeaderMsgUI!.Rows[0].Writer));
        var orders = bo.Ask(NetRequest.GudWarMsg)[JsonKey.GudWarMsg]!.AsArray();
        Assert.Equal("Everyone hit South Position first, then the castle", (string)orders[0]![2]!);
        // A plain member has no right to give orders.
        Assert.NotEqual(0, bo.Try(NetRequest.GudWarMsg, new { Msg = "Mine instead" }));
    }

    [Fact]
    public void At_war_the_castle_waits_a_post_is_attacked_through_the_versus_intro_and_the_rested_result_shows_once()
    {
        using var game = ReadyForWar();

        // Noon has passed: the war is on.
        game.MoveClock(TimeSpan.FromHours(6.5));
        ReopenWar(game).Until(() => Guilds.guildWarSta == GuildWarState.War).Wait(0.5f).Shot("guildwar-main-war");
        game.See("At war").Click("EnemyMap").Until(UI_InfoType.UI_GuildWarUI).Wait(1.5f).Shot("guildwar-map-enemy");
        Assert.False(game.Ask(() => Map.IsFallenShown(GudWarBuildType.East)));
        Assert.DoesNotContain(WarView.Buildings, building => game.Ask(() => Map.IsShut(building)));

        // A post that has fallen smoulders on the map, and stands again once the record says so.
        void Mark(bool standing) =>
            game.Do(() =>
            {
                var post = Guilds.getGuildWarBuildingData(false, GudWarBuildType.East)!;
                post.updateBuildingData(
                    new JsonMap
                    {
                        [JsonKey.AttTp] = (long)post.buffEleType,
                        [JsonKey.GudMemCnt] = (long)post.memeberCnt,
                        [JsonKey.GudBldSta] = standing ? 1L : 0L,
                    }
                );
                Map.refreshValue();
            });
        Mark(standing: false);
        game.Wait(1).Shot("guildwar-map-fallen");
        Assert.True(game.Ask(() => Map.IsFallenShown(GudWarBuildType.East)));
        Mark(standing: true);
        Assert.False(game.Ask(() => Map.IsFallenShown(GudWarBuildType.East)));

        game.Click("Castle").Until(UI_InfoType.UI_GuildWarBidInfo).Wait(0.5f).Shot("guildwar-castle");
        Assert.False(game.Ask(() => Guilds.checkCastleAtk()));
        game.Click("Defender0/Attack").See("once one of its posts has fallen");
        Assert.Equal(UI_InfoType.UI_GuildWarBidInfo, game.Ask(() => UIManager.instance.NowKind));
        game.Click("Close").Until(UI_InfoType.UI_GuildWarUI);

        // The weakest defender in view of a post, attacked with a main and a sub party.
        game.Click("East").Until(UI_InfoType.UI_GuildWarBidInfo).Wait(0.5f);
        var row = game.Ask(() =>
            Detail
                .Rows.Take(3)
                .Index()
                .Where(pair => pair.Item.CanAttack)
                .MinBy(pair => pair.Item.Defender!.partyBP)
                .Index
        );
        var (target, shieldsBefore) = game.Ask(() =>
            (Detail.Rows[row].Defender!.userID, Detail.Rows[row].Defender!.shieldCnt)
        );
        var tickets = game.Ask(() => Guilds.UserGudWarAtkTk);
        game.Click($"Defender{row}/Attack").Until(UI_InfoType.GuildBattleEnterUI).Wait(0.5f);
        Assert.True(game.Ask(() => StartButton.IsLocked));
        // A press on the shut Start tells why and opens the party choice, as its rule has it.
        game.Do(UnmarkedLocks.Install).Click("Start").Until(() => Entry.SelectShown).See("Choose a main party");
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
        game.Click("Party1").Click("Party2").Wait(0.3f).Shot("guildwar-party-choice");
        game.Press(Key.Escape).Until(() => !Entry.SelectShown);
        Assert.False(game.Ask(() => StartButton.IsLocked));
        Assert.Equal(UI_InfoType.GuildBattleEnterUI, game.Ask(() => UIManager.instance.NowKind));
        Assert.All(game.Ask(() => Entry.LineUp.Take(3).ToArray()), hero => Assert.NotEqual(0, hero));
        game.Wait(0.5f).Shot("guildwar-entry");
        // The combination mark follows what the line-up forms.
        Assert.Equal(
            game.Ask(() => UserMain.instance.partyCombieList.Count > 0),
            game.Ask(() => Entry.CombinationShown)
        );

        // A slot held for a second opens its hero's page; back, the entry is as it was.
        var held = game.Ask(() => Entry.LineUp[0]);
        game.Do(() => Hands.Hold("Slot1", 1.4f)).Do(Hands.LetGo).Until(UI_InfoType.UnitInfo).Wait(0.5f);
        Assert.Equal(held, game.Ask(() => GameData.SelectedUnit!.idx));
        game.Press(Key.Escape).Until(UI_InfoType.GuildBattleEnterUI).Wait(0.5f);
        if (game.Ask(() => Entry.SelectShown))
            game.Press(Key.Escape).Until(() => !Entry.SelectShown);
        Assert.Equal(held, game.Ask(() => Entry.LineUp[0]));

        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true).Click("Start");
        game.Until(PopUpUI.BattleStartPop).Wait(0.5f).Shot("guildwar-versus");
        game.Until(() => Main.Instance.MainState == MainState.Game, 60);
        Assert.Equal(tickets - 1, game.Ask(() => Guilds.UserGudWarAtkTk));
        game.Until(UI_InfoType.Result_GuildBattle, 400).Wait(1.2f).Shot("guildwar-result-shields");
        game.Until(() => Result.Step == Result_GuildBattle.State.End, 30).Wait(0.5f).Shot("guildwar-result");
        var won = game.Ask(() => BattleManager.instance.battleResult == BattleResult.Win);
        var broken = game.Ask(() => Guilds.guildResultInfo.breakShield);
        var bonuses = game.Ask(() => Guilds.guildResultInfo.getBonusPoint.Count);
        Assert.Equal(won, broken > 0);
        Assert.InRange(broken, 0, shieldsBefore);
        // Each shield this attack broke had its break played.
        Assert.Equal(broken, game.Ask(() => Result.BreaksShown));

        // Back on the map, each bonus shows, and the shields fell on the server's map as well.
        game.Click("OK").Until(UI_InfoType.UI_GuildWarUI, 60);
        if (bonuses > 0)
            game.Until(PopUpUI.GuildBattleBonusPop).Wait(0.5f).Shot("guildwar-bonus");
        Assert.Equal(bonuses, game.Ask(() => PopUpManager.instance.get_PopNum()));
        for (var shown = 0; shown < bonuses; shown++)
            game.Click("Ok").Wait(0.3f);
        game.Click("East").Until(UI_InfoType.UI_GuildWarBidInfo).Wait(0.5f);
        Assert.Equal(
            shieldsBefore - broken,
            game.Ask(() =>
                Guilds
                    .getGuildWarBuildingData(false, GudWarBuildType.East)!
                    .defMemList.First(d => d.userID == target)
                    .shieldCnt
            )
        );
        Assert.NotEmpty(game.Ask(() => Guilds.guildBattleHisList));

        // The war is settled by night: its result shows once, both sides' scores, and the rewards come by mail.
        var ours = game.Ask(() => Guilds.myGuildData!.gudWarP);
        game.MoveClock(TimeSpan.FromHours(10));
        ReopenWar(game).Until(PopUpUI.GuildBattleResultInfoPop).Wait(0.8f).Shot("guildwar-war-result");
        // Guildmates who are residents attack through the rest of the war too.
        var points = int.Parse(game.Ask(() => ResultInfo.Points(0)), CultureInfo.InvariantCulture);
        Assert.True(points >= ours, $"{points} after {ours}");
        Assert.NotEqual("", game.Ask(() => ResultInfo.Points(1)));
        // Their castle was never attacked, so it stands.
        Assert.False(game.Ask(() => ResultInfo.Fallen(1, 0)));
        game.Click("RewardTables").Until(PopUpUI.GuildBattleRewardPop).Wait(0.5f).Shot("guildwar-reward-tables");
        game.Press(Key.Escape).Wait(0.3f).Click("Ok").Wait(0.3f);
        // The season's standing shows once as well.
        if (game.Popups.Contains(nameof(PopUpUI.GuildBattleSeasonResultPop)))
            game.Shot("guildwar-season-result").Click("Ok");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        Assert.Equal(GuildWarState.Rest, game.Ask(() => Guilds.guildWarSta));
        // Opened without the day's reply, the details ask the server for it themselves.
        game.Do(() =>
            PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleResultInfoPop, new GuildBattleResultInfoArgs())
        );
        game.Until(PopUpUI.GuildBattleResultInfoPop).Until(() => ResultInfo.Points(0) == $"{points}", 10);
        Assert.False(game.Ask(() => ResultInfo.Fallen(1, 0)));
        game.Click("Ok").Until(() => PopUpManager.instance.get_PopNum() == 0);
        ReopenWar(game).Wait(2);
        Assert.DoesNotContain(nameof(PopUpUI.GuildBattleResultInfoPop), game.Popups);

        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Click("Mail").Until(() => Letters.Any(letter => letter.m_nPstPasIdx == GuildWarLetter));
    }

    [Fact]
    public void A_battle_that_ends_after_the_war_is_refused_leaves_for_the_lobby_and_its_ticket_comes_back()
    {
        using var game = ReadyForWar();
        // Late in the war, so that no guildmate's attack meanwhile takes the battle for given up (after ten minutes).
        game.MoveClock(TimeSpan.FromHours(15.85));
        ReopenWar(game).Until(() => Guilds.guildWarSta == GuildWarState.War);
        game.Click("EnemyMap").Until(UI_InfoType.UI_GuildWarUI).Wait(1.5f);
        game.Click("West").Until(UI_InfoType.UI_GuildWarBidInfo).Wait(0.5f).Click("Defender0/Attack");
        game.Until(UI_InfoType.GuildBattleEnterUI).Wait(0.5f).Click("ChooseParties").Click("Party1").Press(Key.Escape);
        var tickets = game.Ask(() => Guilds.UserGudWarAtkTk);
        game.Click("Start").Until(() => Main.Instance.MainState == MainState.Game, 60);

        // The war ends while the battle goes on: its report is refused, and the player is let out to the lobby.
        game.MoveClock(TimeSpan.FromMinutes(30));
        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Until(UI_InfoType.Lobby_Menu, 400).See("not at that stage").Shot("guildwar-late-end").Click("OK");
        Assert.Equal(tickets - 1, game.Ask(() => Guilds.UserGudWarAtkTk));

        // Once the war is settled, the ticket of the battle it cut short is in the mail.
        ReopenWar(game).Until(PopUpUI.GuildBattleResultInfoPop).Wait(0.5f);
        while (game.Popups.Length > 0)
            game.Click("Ok").Wait(0.3f);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Click("Mail").Until(() => Letters.Any(letter => letter.m_RewardItem is { itemID: TicketLetter }));
    }

    [Fact]
    public void Straight_from_the_lobby_the_war_screen_shows_the_guild_s_emblem()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        game.Click("Guild War").Until(UI_InfoType.UI_GuildWarMain);
        game.Until(() => UIManager.instance.NowUiBase()!.Node.GetInChildren<GuildWarMainUI>()!.OwnEmblemShown, 10);
    }

    [Fact]
    public void A_member_who_joins_during_the_war_is_told_on_the_map_and_on_each_press_why_they_cannot_attack()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        game.MoveClock(ToNextMorning).EnterLobby().Do(UnmarkedLocks.Install);
        var bo = game.Peer("Bo");
        var guild = (int)
            bo.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = "Lanterns",
                    GudDec = "We light the way.",
                    IsnaIdx = 4,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;
        bo.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        bo.Ask(NetRequest.GetGudWarInfos);

        // Noon has passed and the war is on when the player joins.
        game.MoveClock(TimeSpan.FromHours(6.5));
        game.Do(() => NetManager.instance.SendJoinGuild(guild, Guilds.updateUserGuildData));
        game.Until(() => Guilds.myGuildData?.name == "Lanterns");
        Assert.DoesNotContain(game.Ask(() => UserMain.instance.get_monParties(PartyType.GuildAtk)), hero => hero > 0);
        ReopenWar(game).Until(() => Guilds.guildWarSta == GuildWarState.War).Wait(0.5f);
        game.Click("EnemyMap").Until(UI_InfoType.UI_GuildWarUI).Wait(1.5f).Shot("guildwar-map-joined-mid-war");
        Assert.True(game.Ask(() => Map.NoPartyNoticeShown));
        game.See("You have no attack parties");

        // The attack-party button wears its lock and still answers, with why it does not open.
        Assert.True(game.Ask(() => Map.AttackPartyShut));
        game.Click("AttackParties").See("cannot be changed while the war is on").Shot("guildwar-map-parties-locked");
        Assert.Equal(UI_InfoType.UI_GuildWarUI, game.Ask(() => UIManager.instance.NowKind));

        // A defender's attack wears the same lock and says why at the press, and the player stays on the building.
        game.Click("West").Until(UI_InfoType.UI_GuildWarBidInfo);
        game.Until(() => Detail.Rows.Count > 0 && Detail.Rows.Where(row => row.CanAttack).All(row => row.AttackShut));
        List<string> told = [];
        void Note(EntryLock shut) => told.Add(shut.Message);
        game.Do(() => EntryLock.Told += Note);
        try
        {
            game.Click("Defender0/Attack").Until(PopUpUI.TimePop).See("You have no attack parties");
            Assert.Equal(UI_InfoType.UI_GuildWarBidInfo, game.Ask(() => UIManager.instance.NowKind));

            // The entry itself, opened as the row would have, keeps Start shut with the same reason, and a party
            // without a hero cannot be chosen; the choice's cross closes only the choice.
            game.Do(() =>
            {
                Guilds.selectAtkEnemyUser = Detail.Rows[0].Defender;
                Guilds.selectAtkBuildType = GudWarBuildType.West;
                UIManager.instance.Dismiss_AllUI();
                UIManager.instance.addUIMenu(UI_InfoType.GuildBattleEnterUI);
            });
            game.Until(UI_InfoType.GuildBattleEnterUI).Until(() => StartButton.IsLocked);
            game.Click("Start").Until(() => Entry.SelectShown).See("You have no attack parties");
            game.Until(() =>
                Entry.PartyChoice!.IsShut(1) && Entry.PartyChoice.IsShut(2) && Entry.PartyChoice.IsShut(3)
            );
            game.Click("Party1").See("This party has no heroes").Shot("guildwar-entry-no-parties");
            Assert.Equal([0, 0], game.Ask(() => Guilds.getSelectAtkPartyIndex().ToArray()));
            game.Click("Close").Until(() => !Entry.SelectShown);
            Assert.True(game.Ask(() => StartButton.IsLocked));
            var (none, empty) = game.Ask(() =>
                (Texts.GuildBattleText.NoAttackParties, Texts.GuildBattleText.EmptyAttackParty)
            );
            Assert.Equal([none, none, empty], game.Ask(() => told.ToArray()));
        }
        finally
        {
            game.Do(() => EntryLock.Told -= Note);
        }
        Assert.Equal(UI_InfoType.GuildBattleEnterUI, game.Ask(() => UIManager.instance.NowKind));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
    }

    /// <summary>The morning of a war day: the player's new guild is matched, and its attack parties are set.</summary>
    static Game ReadyForWar()
    {
        var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        try
        {
            game.MoveClock(ToNextMorning).EnterLobby();
            Found(game);
            game.Click("Guild War")
                .Until(UI_InfoType.UI_GuildWarMain)
                .Until(() => Guilds.guildWarSta == GuildWarState.Ready);
            game.Click("OurMap").Until(UI_InfoType.UI_GuildWarUI).Wait(1.5f);
            game.Click("AttackParties").Until(UI_InfoType.SetGuildAtkPartyUI).Wait(1);
            game.Click("Auto").Wait(0.5f).Click("Save").Until(UI_InfoType.UI_GuildWarUI);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Founds a guild that takes part in the war, and returns its number.</summary>
    static int Found(Game game)
    {
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
        game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        var guild = game.Ask(() => Guilds.guildIDX);
        game.Do(() => NetManager.instance.Send_GudWarJoin(guild, true, Guilds.updateUserGuildData));
        game.Until(() => Guilds.myGuildData!.guildWarJoin);
        return guild;
    }

    static Game ReopenWar(Game game)
    {
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        return OpenGuild(game).Until(UI_InfoType.UI_GuildMain).Click("Guild War").Until(UI_InfoType.UI_GuildWarMain);
    }

    static Game OpenGuild(Game game) => (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");

    static UI_GuildWarUI Map => (UI_GuildWarUI)UIManager.instance.NowUiBase()!;

    static UI_GuildWarBidInfo Detail => (UI_GuildWarBidInfo)UIManager.instance.NowUiBase()!;

    static GuildBattleEnterUI Entry => (GuildBattleEnterUI)UIManager.instance.NowUiBase()!;

    static Button StartButton => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "Start");

    static GuildBattleResultInfoPop ResultInfo => (GuildBattleResultInfoPop)PopUpManager.instance.getLastPopUp()!;

    static Result_GuildBattle Result => (Result_GuildBattle)UIManager.instance.NowUiBase()!;

    static IReadOnlyList<PostData> Letters =>
        UIManager.instance.FindUIBase(UI_InfoType.UI_Post) is UI_Post mailbox ? mailbox.Letters : [];

    static Bounds LabelBounds(Func<RPGTextMesh, bool> which) =>
        Scenes.FindAll<RPGTextMesh>().Single(label => label.Node.IsActive && which(label)).WorldBounds;
}
