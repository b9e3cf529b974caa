using System.Globalization;
using Vantorel.Client.Battle.Screens.Results;
using Vantorel.Client.Guild.Joining;
using Vantorel.Client.Guild.Raid;

namespace Vantorel.Journeys.Guild;

public sealed class RaidJourneys
{
    static GuildManager Guilds => GuildManager.instance;
    static BattleManager Battle => BattleManager.instance;

    [Fact]
    public void A_fight_counts_its_damage_up_once_the_next_starts_at_the_reduced_health_and_a_kill_moves_to_the_next_step()
    {
        using var game = JoinResidents();
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
        var (first, maxHp) = game.Ask(() => (Guilds.m_nRaidIdx, Guilds.CurrentBoss!.MaxHP));
        // The boss stands as tall as a hero does on the hero page, not as a speck.
        game.Until(() => Scenes.FindAll<UIUnitAniControl>().Count == 1);
        Assert.InRange(
            game.Ask(() =>
                Scenes
                    .FindAll<UIUnitAniControl>()
                    .Single()
                    .Node.GetAllInChildren<MeshRenderer>()
                    .Max(mesh => mesh.WorldBounds.Size.Y)
            ),
            120,
            240
        );

        var (entries, dia) = game.Ask(() =>
            (Guilds.partiposs, UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Dia)))
        );
        Assert.True(entries > 0);
        Fight(game, kill: false);
        var (before, after) = game.Ask(() => (Effect().StartHP, Effect().EndHP));
        Assert.Equal(maxHp - game.Ask(() => Battle.StartBossHP), before);
        Assert.True(after > before);
        game.Until(() => !Effect().Counting).See($"{UtilMain.NumAddComma(after)}/{UtilMain.NumAddComma(maxHp)}");
        Assert.False(game.Ask(() => Effect().ShowsDeath));

        // The count plays once: the effect goes when it has played, and the steps go on to the end.
        game.Until(() => Result().DamageEffect == null);
        // The rewards' band lies over the heroes' cards until it is collected: none of theirs shows on its button.
        game.Until(() => Result().m_State == Result_Raid.State.GetItem).Wait(1);
        Assert.Empty(game.Ask(LayoutFaults.Find));
        // Until then the ways on wear its lock and say so under the pointer; a press on them does nothing.
        var collect = game.Ask(() => Texts.InGame.CollectToGoOn);
        Assert.Equal((collect, collect), game.Ask(() => (Exit("OK").LockMessage, Exit("Lobby").LockMessage)));
        game.Hover("Lobby").Until(() => TagOf(Exit("Lobby")) == collect).Shot("raid-result-lobby-lock");
        // Shown, and in sight: not behind the band of rewards above the buttons.
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()));
        game.Hover("OK").Until(() => TagOf(Exit("OK")) == collect).Shot("raid-result-ok-lock");
        Assert.Empty(game.Ask(LayoutFaults.Find));
        game.Click("OK").Wait(0.3f);
        Assert.Equal(
            (Result_Raid.State.GetItem, UI_InfoType.RaidResult),
            game.Ask(() => (Result().m_State, UIManager.instance.NowKind))
        );
        game.Click("Collect")
            .Until(() => Result().m_State == Result_Raid.State.End)
            .Click("Statistics")
            .Until(PopUpUI.BattleResultInfoPop);
        game.Click("OK").Until(() => PopUpManager.instance.get_PopNum() == 0);
        Assert.Equal(Result_Raid.State.End, game.Ask(() => Result().m_State));
        Assert.True(game.Ask(() => Result().DamageEffect == null));
        game.Click("OK").Until(UI_InfoType.UI_GuildBossRaidMain).Until(() => Guilds.m_nAccDamage >= after);

        // The entry was a free one; the bar and the log show the fight.
        Assert.Equal(entries - 1, game.Ask(() => Guilds.partiposs));
        Assert.Equal(dia, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Dia))));
        var worn = game.Ask(() => Math.Min(Guilds.m_nAccDamage, maxHp));
        // Grouped as the log writes it: "142,197 / 2,719,440".
        game.See(FormattableString.Invariant($"{worn:#,0} / {maxHp:#,0}"));
        var me = game.Ask(() => Guilds.getGuildMyInfo()!.primaryKey);
        game.Until(() =>
            Guilds.guildRaidHisList.Any(entry =>
                entry is { type: GuildRaidHisType.Damage } && entry.guildmemidx == me && entry.damage == after - before
            )
        );

        // The next fight meets the boss as the guild has left it.
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        var dealt = game.Ask(() => Guilds.m_nAccDamage);
        Assert.Equal(maxHp - dealt, game.Ask(() => Battle.StartBossHP));
        game.Do(() => Battle.m_pBossCon!.set_DirectHp(1)).Until(UI_InfoType.RaidResult, 120);
        game.Until(() => Result().DamageEffect is { Counting: false } shown && shown.ShowsDeath);
        game.Until(() => Result().m_State == Result_Raid.State.GetItem).Wait(1).Click("Collect");
        game.Until(() => Result().m_State == Result_Raid.State.End).Click("OK");
        game.Until(UI_InfoType.UI_GuildBossRaidMain).Until(() => Guilds.m_nRaidIdx != first);
        Assert.Equal(2, game.Ask(() => Guilds.CurrentBoss!.MonStep));
        Assert.Equal(0, game.Ask(() => Guilds.m_nAccDamage));
    }

    [Fact]
    public void The_rankings_open_from_the_raid_screen_and_show_the_residents_guilds_and_the_members_damage()
    {
        using var game = JoinResidents();
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
        Fight(game, kill: false);
        game.Until(() => Result().m_State == Result_Raid.State.GetItem).Wait(1).Click("Collect");
        game.Until(() => Result().m_State == Result_Raid.State.End).Click("OK");
        game.Until(UI_InfoType.UI_GuildBossRaidMain);

        // The residents have fought their own guilds' bosses meanwhile.
        game.MoveClock(TimeSpan.FromHours(3));
        game.Click("Guild ranking").Until(() => Screen().GuildRankingPanel.ListCount > 1);
        var ranked = game.Ask(() => Screen().GuildRankingPanel.Ranked.Select(guild => guild.idx).ToList());
        Assert.Contains(game.Ask(() => Guilds.guildIDX), ranked);
        Assert.True(game.Ask(() => Screen().GuildRankingPanel.MyGuildRanking) >= 1);
        game.Shot("raid-guild-ranking");

        game.Click("Damage ranking").Until(() => Screen().DamageRankingPanel.Selected.Count >= 1);
        var (bosses, damage, ids) = game.Ask(() =>
        {
            var panel = Screen().DamageRankingPanel;
            return (
                panel.Bosses.ToList(),
                panel.Selected.Select(entry => entry.damage).ToList(),
                panel.Selected.Select(entry => entry.userID).ToList()
            );
        });
        Assert.Equal(bosses.OrderDescending(), bosses);
        Assert.Equal(damage.OrderDescending(), damage);
        var me = game.Ask(() => UserMain.instance.UserID);
        Assert.Contains(me, ids);
        // The guild's residents fought beside the player.
        Assert.True(ids.Distinct().Count() > 1, $"{ids.Distinct().Count()} members fought");
        game.Shot("raid-damage-ranking");

        // One's own row opens nothing.
        var mine = ids.IndexOf(me) + 1;
        game.Click($"Damage{mine}").Wait(0.3f);
        Assert.Equal(UI_InfoType.UI_GuildBossRaidMain, game.Ask(() => UIManager.instance.NowKind));

        game.Click("Back").Until(UI_InfoType.UI_GuildMain);
        var fought = ids.Distinct().Count();
        OpenRaid(game).Until(() => Guilds.m_nPartiGudMem >= fought).Wait(0.5f);
        var (label, count) = game.Ask(() => (Texts.GuildBossRaidUI.Participants, Guilds.m_nPartiGudMem));
        game.See($"{label} : {count}/").Shot("raid-members-fought");
        game.Click("Back").Until(UI_InfoType.UI_GuildMain).Click("Back").Until(UI_InfoType.Lobby_Menu);
        game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_Ranking)).Until(UI_InfoType.UI_Ranking);
        game.Click("Guild Raid").Until(() => Ranking().GuildRaidPanel.ListCount > 1);
    }

    [Fact]
    public void The_raid_screen_and_the_battles_bar_name_the_boss_with_one_level()
    {
        using var game = JoinResidents();
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
        var (level, name) = game.Ask(() => (Guilds.CurrentBoss!.MonLv, Guilds.CurrentBoss!.tableData.name));
        game.Wait(1).See($"Lv.{level} {name}").Shot("raid-main-boss-level");
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        game.Wait(1).See($"Lv.{level}").Shot("raid-battle-boss-level");
        Assert.Equal(level, game.Ask(() => Battle.m_pBossCon!.get_UnitData().level));
    }

    /// <summary>
    /// Either button of the pause menu gives up a battle whose entry was paid as it began: its end reaches the server
    /// once, its entry went once, at the start, and the player lands where the button leads. A stage, which pays as it
    /// begins but reports nothing when it is lost, is left: nothing is reported and its ticket went once.
    /// </summary>
    /// <summary>
    /// The raid bar's damage reads what the boss bar reads: a blow that lands while the pause menu stands, where the
    /// game's time does not run, shows in both, and the damage does not stay short of it for as long as the menu stands.
    /// </summary>
    [Fact]
    public void The_damage_dealt_reads_the_boss_bars_health_while_the_battle_is_paused()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild").Until(UI_InfoType.UI_GuildMain);
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        game.Until(() => Battle.m_pBossCon is { } boss && boss.get_UnitData(StatType.Hp) < Battle.StartBossHP, 60);
        game.Press(Key.Escape).Until(PopUpUI.GamePausePopup);
        var struck = game.Ask(() => (int)(Battle.m_pBossCon!.get_UnitData(StatType.Hp) * 0.9));
        game.Do(() => Battle.m_pBossCon!.set_DirectHp(struck));
        game.Until(
            () => Scenes.Find<BossHpInfo>()!.ShownHp == struck && DamageShown() == Battle.StartBossHP - struck,
            10
        );
        Assert.Equal(0, game.Ask(() => Time.Scale));
    }

    /// <summary>The damage dealt as the raid's bar writes it.</summary>
    static long DamageShown() =>
        Scenes
            .FindAll<RPGTextMesh>()
            .Where(text =>
                text.IsRunning && text.PlainText.StartsWith(Texts.InGame.Damage + " ", StringComparison.Ordinal)
            )
            .Select(text =>
                long.Parse(new string([.. text.PlainText.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture)
            )
            .Single();

    [Theory]
    [InlineData(DungeonType.GuildRaid, false)]
    [InlineData(DungeonType.GuildRaid, true)]
    [InlineData(DungeonType.GuildRaid, false, true)]
    [InlineData(DungeonType.AbyssTower, false)]
    [InlineData(DungeonType.AbyssTower, true)]
    [InlineData(DungeonType.Daily, false)]
    [InlineData(DungeonType.Daily, true)]
    public void A_paid_fight_ended_from_the_pause_menu_is_given_up_and_reported_once(
        DungeonType mode,
        bool toLobby,
        bool beforeTheFight = false
    )
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby().Do(Wiretap.Install);
        var (start, end, left) = mode switch
        {
            DungeonType.GuildRaid => (NetRequest.GudBosRaidStart, NetRequest.GudBosRaidEnd, UI_InfoType.RaidResult),
            DungeonType.AbyssTower => (NetRequest.AbyStart, NetRequest.AbyEnd, UI_InfoType.BattleLose),
            _ => (NetRequest.StgStart, NetRequest.StgEnd, UI_InfoType.DungeonUI),
        };
        var (raid, tickets) = (default(RaidStanding), 0);
        if (mode == DungeonType.GuildRaid)
        {
            (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu"))
                .Click("Guild")
                .Until(UI_InfoType.UI_GuildMain);
            OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
            raid = game.Ask(RaidStanding.Now);
            game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start");
        }
        else if (mode == DungeonType.AbyssTower)
            EnterHell(game);
        else
        {
            tickets = game.Ask(DailyTickets);
            game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
            game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start");
        }
        // Also while the heroes walk in, before the fight has begun.
        if (beforeTheFight)
            game.Until(BattleState.MoveBattle, 60);
        else
            game.Until(BattleState.Battle, 60);
        if (mode == DungeonType.GuildRaid && !beforeTheFight)
            game.Until(() => Battle.m_pBossCon is { } boss && boss.get_UnitData(StatType.Hp) < Battle.StartBossHP, 60);

        // A double click: the first press closes the menu, the second reaches nothing.
        game.Press(Key.Escape).Until(PopUpUI.GamePausePopup);
        var refusals = game.Ask(() => Wiretap.Refusals.Count);
        game.Tap(game.Ask(() => PointOf(toLobby ? "Lobby" : "End battle")), 2);
        // On the way to the lobby the result screen is passed by.
        var passed = true;
        game.Until(
            () =>
            {
                // A defeat's screen may bring the growth guide over itself.
                var shown =
                    UIManager.instance.NowKind is UI_InfoType.UI_UnitGrowUpGuide ? left : UIManager.instance.NowKind;
                passed &= !toLobby || shown != left;
                return shown == (toLobby ? UI_InfoType.Lobby_Menu : left) && !NetManager.instance.bConnecting;
            },
            120
        );
        Assert.True(passed);
        if (!toLobby && mode == DungeonType.AbyssTower)
        {
            // The defeat's OK leads on once its screen has played; the growth guide may come over it first.
            game.Until(() => Defeat() is { m_State: Result_Stage.State.End } || Defeat() == null, 30);
            if (game.Screen == nameof(UI_InfoType.UI_UnitGrowUpGuide))
                game.Press(Key.Escape).Until(() => Defeat() is { m_State: Result_Stage.State.End }, 30);
            game.Click("OK").Until(UI_InfoType.UI_AbyssTower, 60);
        }
        var (starts, ends, dealt, refused) = game.Ask(() =>
        {
            var reports = Wiretap.Requests.FindAll(sent => sent.Name == end.ToString());
            return (
                Sent(start),
                reports.Count,
                reports.Select(sent => sent.Body.IntOr(JsonKey.UserDmg)).FirstOrDefault(),
                Wiretap.Refusals.Count - refusals
            );
        });
        Assert.Equal((1, mode == DungeonType.Daily ? 0 : 1, 0), (starts, ends, refused));

        switch (mode)
        {
            case DungeonType.GuildRaid:
                Assert.True(dealt > 0 || beforeTheFight);
                if (!toLobby)
                {
                    game.Until(() => Result().m_State == Result_Raid.State.GetItem).Wait(1).Click("Collect");
                    game.Until(() => Result().m_State == Result_Raid.State.End).Click("OK");
                }
                else
                    (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu"))
                        .Click("Guild")
                        .Until(UI_InfoType.UI_GuildMain)
                        .Click("Guild Raid");
                game.Until(UI_InfoType.UI_GuildBossRaidMain).Until(() => Guilds.m_nAccDamage >= raid.Damage + dealt);
                // The ticket went once, at the start; the member now counts among those who fought.
                Assert.Equal(
                    raid with
                    {
                        Entries = raid.Entries - 1,
                        Fought = raid.Fought + 1,
                        Damage = 0,
                    },
                    game.Ask(RaidStanding.Now) with
                    {
                        Damage = 0,
                    }
                );
                game.Until(() =>
                    Guilds.guildRaidHisList.Any(entry =>
                        entry is { type: GuildRaidHisType.Damage }
                        && entry.guildmemidx == raid.Me
                        && entry.damage == dealt
                    )
                );
                break;
            case DungeonType.AbyssTower:
                // The heroes' places in hell went as the fight began, once; the end closed the fight on the server.
                var party = game.Ask(() => GameData.battlePartyList.Count(hero => hero > 0));
                Assert.Equal(party, game.Ask(() => AbyssTowerManager.instance.userData!.userMonUseCnt));
                break;
            default:
                Assert.Equal(tickets - 1, game.Ask(DailyTickets));
                break;
        }
    }

    /// <summary>
    /// The link goes during a raid fight and the player answers No to the connection question: the fight is given up as
    /// the game goes back to the title, as the pause menu would give it up, and its report goes as the player signs in
    /// again, so the damage dealt and the fight count.
    /// </summary>
    [Fact]
    public void A_fight_under_way_when_the_link_is_given_up_is_reported_at_the_next_sign_in()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby().Do(Wiretap.Install);
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild").Until(UI_InfoType.UI_GuildMain);
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.m_nRaidIdx > 0);
        var raid = game.Ask(RaidStanding.Now);
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        game.Until(() => Battle.m_pBossCon is { } boss && boss.get_UnitData(StatType.Hp) < Battle.StartBossHP, 60);

        game.StopServer().Do(() => TimeManager.instance.GetServerTime()).See("cannot be reached", 60);
        game.Click("No").Until(UI_InfoType.TitleUI, 60);
        var dealt = game.Ask(() =>
            Wiretap
                .Requests.FindAll(sent => sent.Name == nameof(NetRequest.GudBosRaidEnd))
                .Select(sent => sent.Body.IntOr(JsonKey.UserDmg))
                .ToArray()
        );
        Assert.Empty(dealt);

        game.StartServer().EnterLobby();
        dealt = game.Ask(() =>
            Wiretap
                .Requests.FindAll(sent => sent.Name == nameof(NetRequest.GudBosRaidEnd))
                .Select(sent => sent.Body.IntOr(JsonKey.UserDmg))
                .ToArray()
        );
        Assert.True(dealt is [> 0], $"Reports: {string.Join(", ", dealt)}");
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild").Until(UI_InfoType.UI_GuildMain);
        OpenRaid(game).Until(() => Guilds.m_nAccDamage >= raid.Damage + dealt[0]);
        Assert.Equal(
            raid with
            {
                Entries = raid.Entries - 1,
                Fought = raid.Fought + 1,
                Damage = 0,
            },
            game.Ask(RaidStanding.Now) with
            {
                Damage = 0,
            }
        );
    }

    /// <summary>What the raid screen shows of the guild's raid and the player's part in it.</summary>
    record struct RaidStanding(int Entries, long Damage, int Fought, long Me)
    {
        public static RaidStanding Now() =>
            new(Guilds.partiposs, Guilds.m_nAccDamage, Guilds.m_nPartiGudMem, Guilds.getGuildMyInfo()!.primaryKey);
    }

    /// <summary>The guild master climbs the last normal floor of the abyss tower and starts a real fight in hell.</summary>
    static void EnterHell(Game game)
    {
        game.Do(() => (GameData.bBattleAuto, GameData.bSpeedUp) = (true, true));
        game.Click("Abyss Tower")
            .Until(UI_InfoType.UI_AbyssTower)
            .Click("Go")
            .Until(UI_InfoType.AbyssTowerStageEnterUI);
        game.Wait(1).Click("Edit party").Wait(0.5f).Click("Auto").Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        game.Click("Start")
            .Until(BattleState.Battle, 60)
            .Do(() =>
            {
                Battle.set_BattleResult(BattleResult.Win);
                Battle.set_BattleState(BattleState.WaitResult);
            });
        game.Until(UI_InfoType.Result_SoulTowerDf, 400)
            .Until(() => Floor().m_State is Result_SoulTowerDf.State.GetItem or Result_SoulTowerDf.State.End, 30)
            .Wait(1);
        if (game.Ask(() => Floor().m_State == Result_SoulTowerDf.State.GetItem))
            game.Click("Collect");
        game.Until(() => Floor().m_State == Result_SoulTowerDf.State.End, 10).Click("OK");
        game.Until(() => Main.Instance.MainState == MainState.Menu && !NetManager.instance.bConnecting, 60);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Do(() => Wiretap.Requests.Clear());
        game.Click("Abyss Tower")
            .Until(UI_InfoType.UI_AbyssTower)
            .Click("Go")
            .Until(UI_InfoType.AbyssTowerStageEnterUI);
        game.Wait(1).Click("Start").Until(PopUpUI.AbyssTowerHellPop).Click("Confirm");

        static Result_SoulTowerDf Floor() => Scenes.Find<Result_SoulTowerDf>()!;
    }

    static int DailyTickets() => UserMain.instance.playerEnterTk(EnterTkType.WeekDgnTk)!.ItNum;

    static Result_Stage? Defeat() => UIManager.instance.NowUiBase() as Result_Stage;

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());

    /// <summary>The middle of the button with that caption, as a double click's presses take it.</summary>
    static string PointOf(string caption)
    {
        var button = Button.All.Single(button =>
            button.Node.IsActive && button.Node.GetAllInChildren<RPGTextMesh>().Any(label => label.PlainText == caption)
        );
        var point = Sight.PointOn(button)!.Value / Display.PixelsPerUnit;
        return FormattableString.Invariant($"{point.X:0},{Display.DesignHeight - point.Y:0}");
    }

    /// <summary>
    /// The guild master's Lv.60 party against each weekday's first boss: in the first half minute of its fight the
    /// battle takes off more than a fiftieth of the boss's health, and in the whole fight less than a third, so that a
    /// day's members fell it and more, and no one fells it alone with the day's free entries, whatever the boss's element
    /// and kit.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday)]
    [InlineData(DayOfWeek.Tuesday)]
    [InlineData(DayOfWeek.Wednesday)]
    [InlineData(DayOfWeek.Thursday)]
    [InlineData(DayOfWeek.Friday)]
    [InlineData(DayOfWeek.Saturday)]
    [InlineData(DayOfWeek.Sunday)]
    public void A_strong_party_wears_each_days_first_boss_down_by_a_share_of_its_health(DayOfWeek day)
    {
        // 7 March 2027 is a Sunday.
        var sunday = new DateTimeOffset(2027, 3, 7, 12, 0, 0, TimeSpan.Zero);
        var options = new GameOptions { Now = sunday.AddDays(day == DayOfWeek.Sunday ? 7 : (int)day) };
        using var game = Game.Start(Account.GuildMaster, options).EnterLobby();
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild").Until(UI_InfoType.UI_GuildMain);
        OpenRaid(game).Until(() => Guilds.m_RaidState == GuildRaidState.Raid && Guilds.CurrentBoss is { MonStep: 1 });
        var maxHp = game.Ask(() => Guilds.CurrentBoss!.MaxHP);
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        var end = game.Ask(() => Battle.roundPlayTime) - 30;
        game.Until(() => Battle.roundPlayTime <= end, 120);
        var early = game.Ask(() => Battle.StartBossHP - Battle.m_pBossCon!.get_UnitData(StatType.Hp));
        game.Until(() => Battle.battleState != BattleState.Battle || Battle.roundPlayTime <= 0, 240);
        var whole = game.Ask(() => Battle.StartBossHP - Battle.m_pBossCon!.get_UnitData(StatType.Hp));
        Assert.InRange(early, maxHp / 50, maxHp / 3);
        Assert.InRange(whole, early, maxHp / 3);
    }

    /// <summary>A veteran in an open guild of residents, who have lived a minute.</summary>
    static Game JoinResidents()
    {
        var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin).Until(() => Search().Shown.Any(guild => guild.joinType == 0));
        var open = game.Ask(() => Search().Shown.First(guild => guild.joinType == 0).idx);
        game.Click($"Guild{open}/Command").Until(UI_InfoType.UI_GuildMain);
        return game;
    }

    static Game OpenRaid(Game game) => game.Click("Guild Raid").Until(UI_InfoType.UI_GuildBossRaidMain);

    /// <summary>From the raid screen to the result of a fight cut short by the clock.</summary>
    static void Fight(Game game, bool kill)
    {
        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60);
        game.Until(() => Battle.m_pBossCon is { } boss && boss.get_UnitData(StatType.Hp) < Battle.StartBossHP, 60);
        game.Do(() =>
        {
            if (kill)
                Battle.m_pBossCon!.set_DirectHp(1);
            else
                Battle.roundPlayTime = 0;
        });
        game.Until(UI_InfoType.RaidResult, 120);
    }

    static GuildRaidDamageEffect Effect() => Result().DamageEffect!;

    /// <summary>Only inside the game's lambdas.</summary>
    static ButtonLook Exit(string caption) =>
        Result()
            .Node.GetAllInChildren<ButtonLook>()
            .Single(look => look.Caption != null && look.Caption.PlainText == caption);

    static string? TagOf(ButtonLook look)
    {
        var tag = look.LockTag;
        var text = tag == null ? null : tag.Node.GetInChildren<RPGTextMesh>();
        return text == null ? null : text.PlainText.ReplaceLineEndings(" ");
    }

    static Result_Raid Result() => (Result_Raid)UIManager.instance.NowUiBase()!;

    static UI_GuildBossRaidMain Screen() => (UI_GuildBossRaidMain)UIManager.instance.NowUiBase()!;

    static UI_Ranking Ranking() => (UI_Ranking)UIManager.instance.NowUiBase()!;

    static GuildSearchUI Search() => (GuildSearchUI)((UI_GuildJoin)UIManager.instance.NowUiBase()!).ShownPanel!;
}
