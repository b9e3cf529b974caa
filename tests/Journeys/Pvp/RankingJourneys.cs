/*
 * Opens the ranking hub from the lobby's menu and walks its tabs, checking that the lists arrive,
 * that the right panel shows and that a fresh arena list is not fetched again. A list fills some
 * time after its tab is opened, so the tests wait for it before they read its first row. Hub and
 * Rows look up the live screen at each use, so they belong inside game.Ask or a wait's condition,
 * once the hub is open.
 */
namespace Vantorel.Journeys.Pvp;

public sealed class RankingJourneys
{
    static UI_Ranking Hub => (UI_Ranking)UIManager.instance.FindUIBase(UI_InfoType.UI_Ranking)!;

    [Fact]
    public void The_ranking_hub_lists_the_arena_and_the_rumble_and_keeps_a_fresh_arena_list()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 30 });
        game.EnterLobby().Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking);
        game.Until(() => ArenaManager.instance.arnRankingList.Count > 0).Wait(0.3f);
        // The fetch time is kept with the first name so that the return to this tab can be checked
        // against both.
        var (first, fetched) = game.Ask(() =>
            (ArenaManager.instance.arnRankingList[0].playerNickName, ArenaManager.instance.m_arnRkGetTime)
        );
        game.See(first);
        // Taken to the arena list's end, the rows hand the rumble's ranking its own top: rank 1 in sight.
        game.TurnWheel("Scroll", -40).Until(() => Rows().Value > 0.9f && Rows().IsAtRest);

        game.Click(Tabs.Rumble).Until(() => RumbleManager.instance.RumbRankLst.Count > 0).Wait(0.3f);
        game.See(game.Ask(() => RumbleManager.instance.RumbRankLst[0].playerNickName));
        // 0 is the top of the scroll, and the wait above took it past 0.9. Both tabs use this one
        // scroll, so a position carried over would show here.
        Assert.Equal(0, game.Ask(() => Rows().Value));
        // The keys must run 1, 2, 3 and on without a gap, a repeat or a swap. The earlier wait for
        // a filled list keeps two empty sequences from passing as equal.
        Assert.Equal(
            game.Ask(() => RumbleManager.instance.RumbRankLst.Select(row => row.primaryKey).ToArray()),
            Enumerable.Range(1, game.Ask(() => RumbleManager.instance.RumbRankLst.Count))
        );

        // Back on the arena within the minute, the kept list is shown without asking again.
        game.Click(Tabs.Arena).Wait(0.3f).See(first);
        // An unchanged fetch time shows that no new list was taken in.
        Assert.Equal(fetched, game.Ask(() => ArenaManager.instance.m_arnRkGetTime));
        Assert.Equal(UI_Ranking.Tab.Arena, game.Ask(() => Hub.Selected));

        // Nobody has climbed the abyss tower this week: the tab says so.
        game.Click(Tabs.AbyssTower)
            .Until(() =>
                AbyssTowerManager.instance.get_AbyssTowerRankList(AbyssTowerManager.instance.curSeansonIdx) != null
            );
        // The wait above asks for a list that is not null rather than one with rows, because an
        // empty answer is the expected one.
        game.See(game.Ask(() => Texts.Gloval.None));
        Assert.Equal(
            game.Ask(() => AbyssTowerManager.instance.curSeansonIdx),
            game.Ask(() => Hub.AbyssPanel.m_nSelectSeasonIdx)
        );
        Assert.False(game.Ask(() => Hub.PvpPanel.Node.IsActiveSelf));
    }

    [Fact]
    public void The_ranking_hub_lists_the_guilds_of_the_war_season_and_opens_one()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        game.EnterLobby().MoveClock(TimeSpan.FromMinutes(1));
        game.Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking);
        game.Click(Tabs.Guild).Until(() => Hub.GuildPanel.Shown.Count > 0).Wait(0.3f);
        Assert.False(game.Ask(() => Hub.PvpPanel.Node.IsActiveSelf));
        var (first, name) = game.Ask(() => (Hub.GuildPanel.Shown[0].idx, Hub.GuildPanel.Shown[0].name));
        game.See(name);
        // A guild's row is found by its idx, not its name or place: idx 7 is clicked as Guild7.
        game.Click($"Guild{first}").Until(UI_InfoType.UI_GuildInfo);
    }

    /// <summary>A guild with no raid rank reads "-" as the war's tab does, never rank 0.</summary>
    [Fact]
    public void The_raid_tab_gives_a_guild_without_a_rank_no_rank_0()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 30 });
        game.EnterLobby().Click("Menu").Click("Ranking").Until(UI_InfoType.UI_Ranking);
        game.Click(Tabs.GuildRaid).See(game.Ask(() => $"{Texts.GuildBattleText.OurRank} : {TextData.Minus}"));
    }

    static UIScroll Rows() => Hub.PvpPanel.Node.GetInChildren<UIScroll>()!;

    /// <summary>
    /// The words by which Click finds the tabs; they must change together with the hub's own.
    /// </summary>
    static class Tabs
    {
        public const string Guild = "Guild War";
        public const string Arena = "Arena";
        public const string Rumble = "Rumble";
        public const string AbyssTower = "Abyss Tower";
        public const string GuildRaid = "Guild Raid";
    }
}
