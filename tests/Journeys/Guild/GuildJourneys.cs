namespace Vantorel.Journeys.Guild;

public sealed class GuildJourneys
{
    static GuildManager Guilds => GuildManager.instance;
    static NetSocketManager Chat => NetSocketManager.instance;

    [Fact]
    public void A_player_joins_a_guild_of_residents_leaves_it_and_founds_one_whose_bad_or_taken_name_is_refused()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Count > 0);

        // An open guild takes the player at once.
        var open = game.Ask(() => Search.Shown.First(guild => guild.joinType == 0).idx);
        game.Click($"Guild{open}/Command").Until(UI_InfoType.UI_GuildMain);
        Assert.Equal(open, game.Ask(() => Guilds.guildIDX));
        game.Until(() => Guilds.myGuildData is { memberCnt: > 1 });

        // Taken in at once, the player speaks in the guild's own channel straight away.
        game.UntilFromOutside(() => ChatReady.SignedIn)
            .Do(() => Chat.Send_ChatSend(VKLMessageType.ToGuild, "Hello, all"));
        game.UntilFromOutside(() =>
            Chat.MsgList.Any(line => line is { kind: ChatKind.GUILD_MSG, Messages: "Hello, all" })
        );

        game.Click("Members").Until(() => Members.Shown.Count > 1);
        game.Click("LeaveGuild").Click("Leave").Until(UI_InfoType.Lobby_Menu);
        Assert.Equal(0, game.Ask(() => Guilds.guildIDX));

        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Count > 0);
        var taken = game.Ask(() => Search.Shown[0].name);
        game.Click("Found a Guild").Click("Description").Type("We light the way.");
        game.Click("Name").Type("A").Click("Found").See("2 to 12 characters").Click("OK");
        Erase(game.Click("Name"), 1)
            .Type(taken.ToUpperInvariant())
            .Click("Found")
            .See("Another guild has that name")
            .Click("OK");

        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        Erase(game.Click("Name"), taken.Length).Type("Lanterns");
        game.Click("Emblem").Until(PopUpUI.GuildEmblemSelectPop).Click("Emblem12").Click("Choose");
        Assert.Equal(12, game.Ask(() => Create.Emblem));
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        Assert.Equal(12, game.Ask(() => Guilds.myGuildData!.emblem));
        Assert.Equal(GuildClass.Marster, game.Ask(() => Guilds.getGuildMyInfo()!.gudClass));
        Assert.Equal(gold - 100_000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));
    }

    [Fact]
    public void A_master_admits_ranks_lends_rights_gifts_hands_over_and_leaves_then_joins_another()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
        game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        var guild = game.Ask(() => Guilds.guildIDX);
        game.See("No notice yet").Click("EditNotice").Until(PopUpUI.GuildNoticeChangePop);
        game.Click("Notice").Type("Raid at nine").Click("Save").See("Raid at nine");
        // A long notice wraps within its own box, clear of the Edit button.
        const string Notice =
            "Everyone hit the South Post first, then the castle; donate gold bars before the raid resets tonight please <3 & thanks";
        game.Click("EditNotice").Until(PopUpUI.GuildNoticeChangePop);
        game.Do(() => Scenes.FindAll<TextInput>().Single(input => input.Node.Name == "Notice").Text = "");
        game.Click("Notice").Type(Notice).Click("Save").Until(() => Guilds.GudNoti == Notice);
        game.Until(() => PopUpManager.instance.get_PopupList().Count == 0).Wait(0.5f).Shot("guild-home-long-notice");
        Assert.DoesNotContain(game.Ask(LayoutFaults.Find), fault => fault.Contains("Everyone hit"));

        // From now on those who ask wait for an answer.
        game.Click("GuildInfo").Until(UI_InfoType.UI_GuildInfo).Click("Join");
        game.Until(() => Guilds.myGuildData!.joinType == 1).Click("Back").Until(UI_InfoType.UI_GuildMain);
        var bo = game.Peer("Bo");
        bo.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        game.Click("Applicants").Until(() => Applicants.Shown.Count == 1);
        var application = game.Ask(() => Applicants.Shown[0].primaryKey);
        game.Click($"Applicant{application}/Accept").Click("Accept").Until(() => Guilds.myGuildMemberData.Count == 2);

        game.Click("Members").Until(() => Members.Shown.Count == 2);
        var boId = bo.UserId;
        var number = game.Ask(() => Guilds.getGuildMemInfoByUserID(boId)!.primaryKey);
        game.Click("RankMode").Click($"Member{number}").Until(PopUpUI.ClassChangePop).Click("Elder");
        // The change's notice goes by itself, and the rank choice shows again.
        game.Until(() => Guilds.getGuildMemInfo(number)!.gudClass == GuildClass.Elder).Wait(2.5f);
        // The list beneath shows the new rank on the member's row at once, while the popup stays open.
        Assert.True(game.Ask(() => Row(number).BadgeShown));
        Assert.Equal(GuildClass.Elder, game.Ask(() => Row(number).getMemData!.gudClass));
        // The rank the member now holds wears its lock and says why under the pointer; a press on it changes nothing.
        var holds = game.Ask(() => Texts.GuildPop.HoldsRankAlready(Guilds.getGuildMemInfo(number)!.playerNickName));
        Assert.Equal(
            (holds, null),
            game.Ask(() => (Rank(nameof(GuildClass.Elder)).LockMessage, Rank(nameof(GuildClass.Member)).LockMessage))
        );
        game.Hover(nameof(GuildClass.Elder))
            .Until(() => Rank(nameof(GuildClass.Elder)).Node.Get<ButtonLook>()!.LockTag != null);
        game.Shot("rank-held-lock");
        // It tells why inside the popup, just under the held rank, not over the member list dimmed beneath.
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().Concat(LayoutFaults.LockTagsOver()).ToArray()));
        game.Click(nameof(GuildClass.Elder)).Wait(0.3f);
        Assert.Equal(GuildClass.Elder, game.Ask(() => Guilds.getGuildMemInfo(number)!.gudClass));
        // Closed by Escape, and with the rank mode left, the row keeps what it shows.
        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopupList().Count == 0).Click("RankMode");
        Assert.Equal((false, false, false), game.Ask(() => Members.Modes));
        Assert.Equal(GuildClass.Elder, game.Ask(() => Row(number).getMemData!.gudClass));

        game.Click("DeputyRights").Until(PopUpUI.SubmasterAuthSettingPop).Click("GuildOut");
        game.Until(() => Guilds.myGuildData!.submasterAuth == 1 << (int)GuildAuth.GuildOut).Click("Close");

        // One mode at a time: the gift mode goes off before the rank mode comes on.
        var coins = bo.Held(PointType.GuildCoin);
        game.Click("GiftMode").Click($"Member{number}").Until(PopUpUI.TimeItemPop);
        game.Until(() => Guilds.WspCnt == 2);
        Assert.Equal(coins + 10, bo.Held(PointType.GuildCoin));

        // The master hands the guild over before leaving it, and Leave says so before it is pressed.
        Assert.True(game.Ask(() => Members.LeaveShut));
        game.Click("LeaveGuild").See("hands the guild over").Click("OK");
        game.Click("GiftMode")
            .Click("RankMode")
            .Click($"Member{number}")
            .Until(PopUpUI.ClassChangePop)
            .Click("HandOver");
        game.Until(PopUpUI.ChangeGuildMasterPop).Click("Confirm");
        game.Until(() => Guilds.getGuildMyInfo()!.gudClass == GuildClass.Elder).Until(() => !Members.LeaveShut);
        game.Click("LeaveGuild").Click("Leave").Until(UI_InfoType.Lobby_Menu);

        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Any(other => other.joinType == 0));
        var open = game.Ask(() => Search.Shown.First(other => other.joinType == 0).idx);
        game.Click($"Guild{open}/Command").Until(UI_InfoType.UI_GuildMain);
        Assert.Equal(open, game.Ask(() => Guilds.guildIDX));
    }

    /// <summary>
    /// A deputy right's switch double clicked turns once, however soon the server answers and however slow the frames:
    /// the second press was aimed at the switch as it stood, and turning it back would undo what the player chose.
    /// </summary>
    [Fact]
    public void A_double_click_on_a_deputy_right_turns_it_once()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby().Do(Wiretap.Install);
        OpenGuild(game).Until(UI_InfoType.UI_GuildMain).Click("Members").Click("DeputyRights");
        game.Until(PopUpUI.SubmasterAuthSettingPop);
        foreach (var (lag, framesASecond) in new[] { (0f, 60f), (0f, 10f), (0.1f, 15f), (0.4f, 30f) })
        {
            game.Lag(lag).FrameRate(framesASecond);
            bool wasOn = game.Ask(() => Guilds.myGuildData!.checkSubMasterAuth(GuildAuth.GuildOut));
            int sent = game.Ask(() => Sent(NetRequest.GudSubBossAuth));
            var at = game.Ask(() =>
            {
                Hands.Until(() => Pointer.InputEnabled && !Pointer.HoldsBack, "the rights to take presses", 10);
                return Sight.PointOn(Button.All.Single(button => button.Node.Name == "GuildOut"))!.Value;
            });
            game.Do(() => Hands.TapAt(at, 2)).Until(() => Pointer.InputEnabled && !Pointer.HoldsBack, 10);
            Assert.Equal(sent + 1, game.Ask(() => Sent(NetRequest.GudSubBossAuth)));
            Assert.Equal(!wasOn, game.Ask(() => Guilds.myGuildData!.checkSubMasterAuth(GuildAuth.GuildOut)));
            Assert.Equal(
                wasOn ? "Off" : "On",
                game.Ask(() =>
                    Button
                        .All.Single(button => button.Node.Name == "GuildOut")
                        .Node.GetInChildren<RPGTextMesh>()!
                        .PlainText
                )
            );
        }
    }

    [Fact]
    public void A_master_keeps_one_member_mode_at_a_time_and_a_rows_rank_label_opens_its_rank_choice()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
        game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        var guild = game.Ask(() => Guilds.guildIDX);
        var bo = game.Peer("Bo");
        bo.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        game.Click("Back").Until(UI_InfoType.Lobby_Menu);
        OpenGuild(game).Until(UI_InfoType.UI_GuildMain);

        game.Click("Members").Until(() => Members.Shown.Count == 2).Wait(0.5f);
        var boId = bo.UserId;
        var number = game.Ask(() => Guilds.getGuildMemInfoByUserID(boId)!.primaryKey);
        // The master's row wears the rank badge, a plain member's none; gifts left are a bare number, marked while any are.
        Assert.True(game.Ask(() => Members.Rows.Single(row => row.Node.Name == "Myself").BadgeShown));
        Assert.False(game.Ask(() => Members.Rows.Single(row => row.Node.Name == $"Member{number}").BadgeShown));
        game.See($"{game.Ask(() => Guilds.WspCnt)}");
        Assert.True(game.Ask(() => Members.GiftMarkShown));

        // A second mode turned on while one is on turns itself back off.
        game.Click("RankMode");
        Assert.Equal((false, true, false), game.Ask(() => Members.Modes));
        game.Click("GiftMode").Click("ExpelMode");
        Assert.Equal((false, true, false), game.Ask(() => Members.Modes));
        Assert.Equal(
            "Rank",
            game.Ask(() => Members.Rows.Single(row => row.Node.Name == $"Member{number}").ActionShown)
        );
        game.Shot("guild-members-rank-mode");

        // The row's rank label is the row: its press opens the rank choice.
        var (x, y) = game.Ask(() =>
        {
            var label = Members.Rows.Single(row => row.Node.Name == $"Member{number}").Node.Find("Action")!.Position;
            // The interface's 1280 x 720 units stand round x = -2000, y = 0; a click is given from the top left.
            return (label.X + 2000 + 640, 360 - label.Y);
        });
        game.Click(FormattableString.Invariant($"{x},{y}")).Until(PopUpUI.ClassChangePop).Click("Close");
        game.Click("RankMode");
        Assert.Equal((false, false, false), game.Ask(() => Members.Modes));
    }

    [Fact]
    public void A_member_without_the_right_to_share_reads_the_share_history_on_a_screen_that_covers_the_development()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var guild = NightOwls(bo);
        JoinByName(game, "Owls", guild);
        game.Click("Development").Until(UI_InfoType.GudDevelopUI).Wait(0.5f);
        game.Click("ShareGoldBars").Until(UI_InfoType.GuildGoldBarDivideUI).Wait(1);
        game.See(game.Ask(() => Texts.UIGuild.OnlyWithRight)).Shot("guild-share-without-right");
        Assert.True(game.Ask(() => UIManager.instance.FindUIBase(UI_InfoType.GudDevelopUI) != null));
        // Nothing of the development screen beneath is left to press.
        Assert.False(game.CanClick("Details"));
        Assert.Empty(game.Ask(LayoutFaults.Find));
        game.Press(Key.Escape).Until(UI_InfoType.GudDevelopUI);
    }

    [Fact]
    public void A_member_opens_another_members_profile_gives_them_a_gift_there_comes_back_to_the_list_and_befriends_another()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var guild = NightOwls(bo);
        var ada = game.Peer("Ada");
        ada.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        JoinByName(game, "Owls", guild);

        var (boId, adaId) = (bo.UserId, ada.UserId);
        game.Click("Members").Until(() => Members.Shown.Any(member => member.userID == boId));
        var (number, level) = game.Ask(() =>
            Guilds.getGuildMemInfoByUserID(boId) is { } master ? (master.primaryKey, master.playerLv) : default
        );
        game.Click($"Member{number}").Until(UI_InfoType.GuildMemUserInfo).Wait(0.3f);
        game.See(game.Ask(() => Texts.UIGuild.MemberProfile)).See($"Lv.{level} Bo");
        game.See(game.Ask(() => Texts.UIGuild.SeasonContribution));
        Assert.True(game.Ask(() => Profile.OffersGift));

        var (coins, gifts) = (bo.Held(PointType.GuildCoin), game.Ask(() => Guilds.WspCnt));
        game.Click("Gift").Until(PopUpUI.TimeItemPop).Until(() => Guilds.WspCnt == gifts - 1);
        Assert.Equal(coins + 10, bo.Held(PointType.GuildCoin));
        Assert.False(game.Ask(() => Profile.OffersGift));

        game.Until(() => PopUpManager.instance.get_PopupList().Count == 0, seconds: 8);
        game.Click("Close").Until(() => UIManager.instance.FindUIBase(UI_InfoType.GuildMemUserInfo) == null);
        Assert.Equal(UI_InfoType.UI_GuildMain, game.Ask(() => UIManager.instance.NowKind));

        // A member gives one gift a day: another member's profile still offers one, and says there is none left.
        var other = game.Ask(() => Guilds.getGuildMemInfoByUserID(adaId)!.primaryKey);
        game.Click($"Member{other}").Until(UI_InfoType.GuildMemUserInfo).Wait(0.3f);
        Assert.True(game.Ask(() => Profile.OffersGift));
        game.Click("Gift").See(game.Ask(() => Texts.GuildPop.NoGiftsLeft));
        Assert.Equal(0, game.Ask(() => Guilds.WspCnt));

        // A member met on the list is befriended from the profile; the offer goes once the server has it.
        Assert.True(game.Ask(() => Profile.OffersFriendship));
        game.Click("Befriend").Until(() => !Profile.OffersFriendship).Shot("guild-member-befriended");
        Assert.Equal(FriendType.Invite, game.Ask(() => FriendManager.instance.checkFriendType(adaId)));
        Assert.Single(ada.Ask(NetRequest.FrnLst)[JsonKey.ReqedInvFrnLst]!.AsArray());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)] // the master then leaves too, and the guild is no more
    [InlineData(true, true)] // and the raid, opened from the lobby, finds out from the server's refusal
    public void A_player_expelled_while_away_is_told_so_when_opening_the_guild_and_sent_to_the_entry(
        bool disbanded,
        bool raid
    )
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var guild = NightOwls(bo);
        JoinByName(game, "Owls", guild);
        ExpelWhileAway(game, bo, guild);
        if (disbanded)
            bo.Ask(NetRequest.GudLeave, new { GudIdx = guild });

        if (raid)
            game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_GuildBossRaidMain));
        else
            OpenGuild(game);
        game.See("no longer in that guild").Click("OK").Until(UI_InfoType.UI_GuildJoin);
        Assert.Equal(0, game.Ask(() => Guilds.guildIDX));
    }

    /// <summary>The server drops the war parties of a player who leaves a guild, and the game frees their heroes too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_out_of_a_guild_keeps_none_of_its_war_parties(bool expelled)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var guild = NightOwls(bo);
        JoinByName(game, "Owls", guild);
        var heroes = game.Ask(() => UserMain.instance.Heroes.Take(3).Select(hero => hero.idx).ToArray());
        game.Do(() =>
                NetManager.instance.SendSetGudWarParties(
                    heroes,
                    PartyType.GuildAtk,
                    GudWarBuildType.None,
                    _ => UserMain.instance.set_monParties(PartyType.GuildAtk, heroes)
                )
            )
            .Until(() => !NetManager.instance.bConnecting);
        Assert.Equal(PartyType.GuildAtk, game.Ask(() => UserMain.instance.isMonPartyInUnit(heroes[0])));

        if (expelled)
        {
            ExpelWhileAway(game, bo, guild);
            OpenGuild(game).See("no longer in that guild").Click("OK").Until(UI_InfoType.UI_GuildJoin);
        }
        else
        {
            game.Click("Members").Until(() => Members.Shown.Count > 1);
            game.Click("LeaveGuild").Click("Leave").Until(UI_InfoType.Lobby_Menu);
        }
        Assert.Null(game.Server.PartyOf(game.PlayerId, PartyType.GuildAtk));
        Assert.Empty(game.Ask(() => UserMain.instance.get_monParties(PartyType.GuildAtk)));
        Assert.Equal(PartyType.None, game.Ask(() => UserMain.instance.isMonPartyInUnit(heroes[0])));
    }

    [Fact]
    public void Below_the_guild_level_the_guild_button_says_when_guilds_open_and_the_lobby_stays()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        Assert.True(game.Ask(() => UserMain.instance.playerLv) < DefineClass.GUD_ENTER_LEVEL);
        OpenGuild(game).See($"Opens at player level {DefineClass.GUD_ENTER_LEVEL}.").Wait(0.5f);
        Assert.Equal(UI_InfoType.Lobby_Menu, game.Ask(() => UIManager.instance.NowKind));
    }

    [Theory]
    [InlineData(UI_InfoType.GudDevelopUI)]
    [InlineData(UI_InfoType.GuildGoldBarDivideUI)]
    [InlineData(UI_InfoType.UI_GuildBossRaidMain)]
    public void A_guild_screen_reached_outside_a_guild_says_so_and_gives_way_to_the_entry(UI_InfoType screen)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => UIManager.instance.Replace(screen));
        game.See("You are not in a guild").Click("OK").Until(UI_InfoType.UI_GuildJoin);
        // Nothing was asked of the server for a guild the player is not in.
        game.Wait(1).Until(() => PopUpManager.instance.get_PopNum() == 0);
    }

    [Fact]
    public void A_setting_that_the_server_refuses_stays_as_it_was_on_the_information_screen()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var guild = NightOwls(bo);
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Until(() => Search.Shown.Count == 1);
        game.Click($"Guild{guild}/Command").Until(UI_InfoType.UI_GuildMain);
        var (me, myId) = game.Ask(() => (Guilds.getGuildMyInfo()!.primaryKey, UserMain.instance.UserID));
        Rank(bo, guild, me, myId, GuildClass.SubMaster);
        game.Click("Back").Until(UI_InfoType.Lobby_Menu);
        OpenGuild(game)
            .Until(UI_InfoType.UI_GuildMain)
            .Until(() => Guilds.getGuildMyInfo()!.gudClass == GuildClass.SubMaster);

        // Demoted meanwhile, the deputy's change is refused and the screen keeps showing what the guild has.
        game.Click("GuildInfo").Until(UI_InfoType.UI_GuildInfo);
        Rank(bo, guild, me, myId, GuildClass.Member);
        game.Click("Join").See("Your rank in the guild does not allow that").Click("OK");
        Assert.Equal(0, game.Ask(() => Guilds.myGuildData!.joinType));
        game.See("Open to all");
    }

    /// <summary>The founder's guild Night Owls, open to all; its number.</summary>
    static int NightOwls(WireClient founder) =>
        (int)
            founder.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = "Night Owls",
                    GudDec = "We fly at night.",
                    IsnaIdx = 3,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;

    /// <summary>The player finds the guild by a part of its name and joins it.</summary>
    static void JoinByName(Game game, string name, int guild)
    {
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("GuildName").Type(name).Click("Search#2");
        game.Until(() => Search.Shown.Count == 1).Click($"Guild{guild}/Command").Until(UI_InfoType.UI_GuildMain);
    }

    /// <summary>The player goes back to the lobby, and meanwhile the guild's master expels them.</summary>
    static void ExpelWhileAway(Game game, WireClient master, int guild)
    {
        game.Click("Back").Until(UI_InfoType.Lobby_Menu);
        var (me, myId) = game.Ask(() => (Guilds.getGuildMyInfo()!.primaryKey, UserMain.instance.UserID));
        master.Ask(
            NetRequest.GudDepo,
            new
            {
                GudIdx = guild,
                GudMemIdx = me,
                DepoUserID = myId,
            }
        );
    }

    [Fact]
    public void A_master_unlocks_the_description_writes_another_and_saves_it()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        OpenGuild(game).Until(UI_InfoType.UI_GuildMain).Click("GuildInfo").Until(UI_InfoType.UI_GuildInfo);
        game.Click("Comment").See("Done").Click("Description");
        Erase(game, "We light the way.".Length).Type("Open every night.").Click("Comment");
        game.Until(() => Guilds.myGuildData!.comment == "Open every night.").See("Change");
    }

    static void Rank(WireClient master, int guild, int member, long userId, GuildClass rank) =>
        master.Ask(
            NetRequest.SetGudMemPos,
            new
            {
                GudIdx = guild,
                GudMemIdx = member,
                GudMemUserID = userId,
                GudPosIdx = (int)rank,
            }
        );

    /// <summary>The lobby's guild button, in the side menu.</summary>
    /// <summary>
    /// Found looks shut and says why until the name and the description pass the checks the server makes; a press while
    /// shut gives the alert and sends nothing.
    /// </summary>
    [Fact]
    public void Found_looks_shut_and_says_why_until_the_name_and_description_pass()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild").Wait(0.3f);
        Assert.True(game.Ask(() => FoundShut));
        game.Hover("Found").See("2 to 12 characters");

        game.Click("Name").Type("Lanterns");
        Assert.True(game.Ask(() => FoundShut));
        game.Click("Found").Until(PopUpUI.AlertPop).Click("OK");
        Assert.Equal(UI_InfoType.UI_GuildJoin, game.Ask(() => UIManager.instance.NowKind));

        game.Click("Description").Type(" a ");
        Assert.True(game.Ask(() => FoundShut));
        game.Type("b");
        Assert.False(game.Ask(() => FoundShut));
        Assert.NotEqual(Skin.Disabled, game.Ask(() => Found.Face.SpriteName));
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
    }

    static Button Found => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "Found");

    static bool FoundShut => Found.IsLocked;

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());

    /// <summary>
    /// The guild home opens with its notice's Edit under the pointer that pressed the lobby menu's Guild: a double click
    /// there opens the home and nothing on it, for its second press was aimed at Guild (once the notice's popup stood
    /// over the home the press opened). The double click fails the drive if a press reaches Edit.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_menu_s_guild_opens_the_guild_home_and_nothing_on_it()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        // The menu slides open in a fifth of a second.
        game.Click("Menu").Wait(0.5f);
        Assert.Equal("Guild", game.Ask(() => CaptionAt(1136, 190)));
        game.Tap("1136,190", 2).Until(UI_InfoType.UI_GuildMain).Wait(1);
        Assert.Equal("EditNotice", game.Ask(() => NameAt(1136, 190)));
        Assert.Empty(game.Popups);

        static Button? At(float x, float y) =>
            Pointer.ButtonAt(new Vector2(x, Display.DesignHeight - y) * Display.PixelsPerUnit);

        static string NameAt(float x, float y) => At(x, y) is var button && button != null ? button.Node.Name : "";

        static string CaptionAt(float x, float y) =>
            At(x, y) is var button && button != null && button.Node.Get<ButtonLook>() is var look && look != null
                ? look.Caption is var caption && caption != null
                    ? caption.PlainText
                    : ""
                : "";
    }

    /// <summary>
    /// One click on the menu's Guild, down and up in the same frame as a quick mouse's come, at the guild home's first
    /// opening, whose frame shows first and is filled in a frame later: the home opens with its notice's Edit under the
    /// pointer, and the click opens nothing on it, neither by its up nor by anything held back for after the change.
    /// </summary>
    [Fact]
    public void One_quick_click_on_the_menu_s_guild_at_the_home_s_first_opening_opens_the_home_and_nothing_on_it()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        game.Click("Menu").Wait(0.5f);
        var guild = new Vector2(1136, Display.DesignHeight - 190) * Display.PixelsPerUnit;
        game.Do(() => UIManager.FillsInAfter = true);
        try
        {
            var framed = game.Ask(() =>
            {
                UIManager.instance.ForgetBuildingTimes();
                InputFeed.MoveMouse(guild);
                InputFeed.SetButton(MouseButton.Left, true);
                InputFeed.SetButton(MouseButton.Left, false);
                UI_InfoType? framed = null;
                for (var frame = 0; frame < 600 && UIManager.instance.NowKind != UI_InfoType.UI_GuildMain; frame++)
                {
                    Hands.Step();
                    framed ??= UIManager.instance.Filling;
                }
                return framed;
            });
            Assert.Equal(UI_InfoType.UI_GuildMain, framed);
            game.Wait(1);
            Assert.Equal(
                "EditNotice",
                game.Ask(() => Pointer.ButtonAt(guild) is var edit && edit != null ? edit.Node.Name : "")
            );
            Assert.Empty(game.Popups);
        }
        finally
        {
            game.Do(() => UIManager.FillsInAfter = false);
        }
    }

    static Game OpenGuild(Game game) => (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");

    static Game Erase(Game game, int letters)
    {
        for (var i = 0; i < letters; i++)
            game.Press(Key.Backspace);
        return game;
    }

    static UI_GuildJoin Join => (UI_GuildJoin)UIManager.instance.NowUiBase()!;

    static GuildSearchUI Search => (GuildSearchUI)Join.ShownPanel!;

    static GuildCreateUI Create => (GuildCreateUI)Join.ShownPanel!;

    static GuildSignUpUI Applicants =>
        (GuildSignUpUI)((UI_GuildMain)UIManager.instance.NowUiBase()!).Panel(GuildTapTypeMenu.SingUp);

    static UI_GuildUserInfo Profile => (UI_GuildUserInfo)UIManager.instance.FindUIBase(UI_InfoType.GuildMemUserInfo)!;

    static GuildMemListIcon Row(int member) => Members.Rows.Single(row => row.Node.Name == $"Member{member}");

    static GuildMemberView Members =>
        (GuildMemberView)((UI_GuildMain)UIManager.instance.NowUiBase()!).Panel(GuildTapTypeMenu.Member);

    static Button Rank(string name) =>
        Scenes.FindAll<Button>().Single(button => button.Node.IsActive && button.Node.Name == name);
}
