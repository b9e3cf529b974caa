/*
 * Drives the tower through a test client: starting a floor, reporting how the battle ended, and
 * reading back progress, ranking and clear logs. A fight is two requests in order, AbyStart and
 * then AbyEnd, which Fight sends together; End builds the report, which tests also send by itself
 * to provoke a refusal. Expected indexes, points and rewards are taken from GameWorld.Default, so
 * they follow the tables, while the season is tied to a clock that begins on Wednesday 10 March
 * 2027. Tests advance that clock to end a season. A second class lets residents do the climbing
 * and checks what they leave behind.
 */
using System.Text.Json.Nodes;
using Vantorel.Server.Abyss;

namespace Vantorel.Server.Tests.Abyss;

public class AbyssTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    static readonly AbyssFloorDef[] Floors = [.. World.Stages.AbyssFloors];
    /// <summary>
    /// These two floors meet at the border of the climb: clearing LastNormal is what opens
    /// FirstHell, and the tests below lean on that step.
    /// </summary>
    static readonly AbyssFloorDef LastNormal = Floors.Last(floor => !floor.Hell);
    static readonly AbyssFloorDef FirstHell = Floors.First(floor => floor.Hell);

    /// <summary>
    /// Empty party slots come as 0 and are dropped, so the length of the result can be compared
    /// with the server's count of heroes.
    /// </summary>
    static int[] Heroes(WireClient client) => [.. client.Party().Where(id => id != 0)];

    static JsonNode Progress(JsonNode reply) => reply[JsonKey.AbyUserInfos]!;

    static int[] Fallen(JsonNode reply) =>
        [.. Progress(reply)[JsonKey.DedMonInIdxLst]!.AsArray().Select(id => (int)id!)];

    /// <summary>
    /// Season 0 stands for the season of 10 March 2027, worked out from that fixed date and not
    /// from the clock. A report built after the clock has moved on therefore still names the old
    /// season.
    /// </summary>
    static object End(AbyssFloorDef floor, int[] party, bool won, int[]? fallen = null, int season = 0) =>
        new
        {
            AbyIdx = floor.Index,
            MonInLst = party,
            DedMonInLst = fallen ?? [],
            StgClr = won ? 1 : 0,
            EvAbyIdx = season == 0 ? Seasons.Of(new DateTime(2027, 3, 10)) : season,
            nder = 0,
            Hkb = party.Where(id => id != 0).Select(id => new[] { id, 1000 }),
        };

    /// <summary>
    /// Returns the reply to the report, which carries the progress after the fight, so callers can
    /// read it without asking again.
    /// </summary>
    static JsonNode Fight(WireClient client, AbyssFloorDef floor, int[] party, bool won, int[]? fallen = null)
    {
        client.Ask(NetRequest.AbyStart, new { AbyIdx = floor.Index, MonInLst = party });
        return client.Ask(NetRequest.AbyEnd, End(floor, party, won, fallen));
    }

    [Fact]
    public void The_login_tells_the_season_and_the_floors_come_with_a_stamp_that_turns_with_it()
    {
        var player = SignIn(PreparedAccount.Veteran);
        var season = player.Overview()[JsonKey.AbyInfos]!;
        Assert.Equal(Seasons.Of(new DateTime(2027, 3, 10)), (int)season[JsonKey.EvAbyIdx]!);
        Assert.Equal("2027-03-08 00:00:00", (string)season[JsonKey.STime]!);
        Assert.Equal(World.Rules.AbyssFeaturedHeroes, season[JsonKey.MonLst]!.AsArray().Count);

        var floors = player.Ask(NetRequest.GetAbyStgInfos)[JsonKey.AbyStageInfos]!.AsObject();
        Assert.Equal(Floors.Length, floors.Count);
        // A floor is an array read by position: 0 holds its index, 2 its target and 6 its rounds,
        // keyed by number.
        var first = floors[$"{FirstHell.Index}"]!.AsArray();
        Assert.Equal([FirstHell.Index, FirstHell.Target], [(int)first[0]!, (int)first[2]!]);
        Assert.Equal(["1", "2", "3"], first[6]!.AsObject().Select(round => round.Key));

        // Asked twice without moving the clock, the stamp must stay the same; a week later, on 17
        // March, the next season has begun and it must differ.
        var stamp = (string)player.Ask(NetRequest.GetAbyUserInfos)[JsonKey.AbyStgInfoRsTm]!;
        Assert.Equal(stamp, (string)player.Ask(NetRequest.GetAbyUserInfos)[JsonKey.AbyStgInfoRsTm]!);
        Clock.Advance(TimeSpan.FromDays(7));
        player.SignInAgain();
        Assert.NotEqual(stamp, (string)player.Ask(NetRequest.GetAbyUserInfos)[JsonKey.AbyStgInfoRsTm]!);
    }

    [Fact]
    public void Floors_read_anew_with_another_magic_get_another_stamp_and_the_same_floors_the_same()
    {
        var season = Seasons.Of(new DateTime(2027, 3, 10));
        var stronger = WorldWith(
            Path.Combine("stages", "abyss.csv"),
            lines =>
            {
                // Finds the row of normal floor 2 by its prefix. If no row matches, the index is
                // -1 and the next line throws; if the text to replace is absent, the row stays as
                // it was and the check for the value 11 below fails.
                var row = Array.FindIndex(lines, line => line.StartsWith("2,,", StringComparison.Ordinal));
                lines[row] = lines[row].Replace(",Atk_Df,10,", ",Atk_Df,11,", StringComparison.Ordinal);
            }
        );
        // The edit changes nothing, so this world has equal floors in another object: the stamp
        // has to depend on what the floors hold, not on which instance holds them.
        var same = WorldWith(Path.Combine("stages", "abyss.csv"), _ => { });

        var stamp = AbyssSeason.Stamp(season, World);
        Assert.Equal(stamp, AbyssSeason.Stamp(season, World));
        Assert.Equal(stamp, AbyssSeason.Stamp(season, same));
        Assert.Equal(11, stronger.Stages.AbyssFloors.First(floor => floor.Floor == 2 && !floor.Hell).Value);
        Assert.NotEqual(stamp, AbyssSeason.Stamp(season, stronger));
        // The part before the space is shared by both stamps, so the changed floors show in the
        // part after it.
        Assert.Equal(stamp.Split(' ')[0], AbyssSeason.Stamp(season, stronger).Split(' ')[0]);
    }

    [Fact]
    public void Floors_are_climbed_one_by_one_and_a_clear_pays_ranks_and_logs_the_party()
    {
        var player = SignIn(PreparedAccount.Veteran);
        var party = Heroes(player);
        var highest = (int)Progress(player.Ask(NetRequest.GetAbyUserInfos))[JsonKey.AbyIdx]!;
        // The veteran has cleared everything up to the floor before LastNormal. That makes
        // LastNormal the next floor to fight and leaves FirstHell one step too far, hence the
        // refusal below.
        Assert.Equal(LastNormal.Index - 1, highest);
        Assert.Equal(
            (int)Refusal.StageLocked,
            player.Try(NetRequest.AbyStart, new { AbyIdx = FirstHell.Index, MonInLst = party })
        );

        // Read before the fight, because the check compares the balance afterwards with this one
        // plus the floor's own reward.
        var dia = player.Held(PointType.Dia);
        var cleared = Fight(player, LastNormal, party, won: true);
        Assert.Equal(LastNormal.Index, (int)Progress(cleared)[JsonKey.AbyIdx]!);
        Assert.Equal(
            dia + LastNormal.Rewards.Single(item => item.Code == ItemCode.Of(PointType.Dia)).Count,
            player.Held(PointType.Dia)
        );
        // The first report closed the battle, so sending it again is refused and cannot pay twice.
        Assert.Equal((int)Refusal.BattleNotStarted, player.Try(NetRequest.AbyEnd, End(LastNormal, party, won: true)));

        // Single also proves that nobody else is ranked here. Position 8 of a ranking row holds
        // the points.
        var ranked = player.Ask(NetRequest.AbyHorRk)[JsonKey.AbsHorRankLst]!.AsArray().Single()!;
        Assert.Equal(LastNormal.Points, (int)ranked[8]!);
        var log = player.Ask(NetRequest.AbyClrRk, new { AbyIdx = LastNormal.Index })[JsonKey.AbsClrRankLst]!.AsArray();
        // Position 11 of a log row lists the party that won, one entry for each hero sent.
        Assert.Equal(party.Length, log.Single()![11]!.AsArray().Count);
        Assert.Empty(
            player.Ask(NetRequest.AbyClrRk, new { AbyIdx = FirstHell.Index })[JsonKey.AbsClrRankLst]!.AsArray()
        );
    }

    [Fact]
    public void Hell_bars_the_fallen_for_the_season_and_counts_every_hero_sent()
    {
        var player = SignIn(PreparedAccount.Veteran);
        var party = Heroes(player);
        Fight(player, LastNormal, party, won: true);

        // Practice fights any floor reached, fallen heroes too, and reports nothing.
        Assert.NotEmpty(
            player.Ask(NetRequest.GetAbyWavInfos, new { AbyIdx = FirstHell.Index })[JsonKey.AbyWaveInfos]!.AsArray()
        );
        Assert.Equal(
            (int)Refusal.StageLocked,
            player.Try(NetRequest.GetAbyWavInfos, new { AbyIdx = FirstHell.Index + 1 })
        );

        // One hero falls but the whole party is counted: with four heroes sent and one fallen,
        // MonCnt is 4, not 1.
        var lost = Fight(player, FirstHell, party, won: false, fallen: [party[0]]);
        Assert.Equal([party[0]], Fallen(lost));
        Assert.Equal(party.Length, (int)Progress(lost)[JsonKey.MonCnt]!);
        Assert.Equal(
            (int)Refusal.HeroFallen,
            player.Try(NetRequest.AbyStart, new { AbyIdx = FirstHell.Index, MonInLst = party })
        );

        // Only the party's own heroes can fall, and nobody falls on a normal floor.
        var standing = party[1..];
        // The start succeeds because the fallen hero was left out. The refused report on the next
        // line does not close the battle, which is why a second report is accepted without another
        // start.
        player.Ask(NetRequest.AbyStart, new { AbyIdx = FirstHell.Index, MonInLst = standing });
        Assert.Equal((int)Refusal.BadParty, player.Try(NetRequest.AbyEnd, End(FirstHell, standing, false, [party[0]])));
        var timedOut = player.Ask(NetRequest.AbyEnd, End(FirstHell, standing, false, standing));
        // The fallen add up over the season: the hero lost in the first fight and those lost in
        // this one together make the whole party. Both sides are sorted, since the order is not
        // under test.
        Assert.Equal(party.Order(), Fallen(timedOut).Order());

        // The allowance runs out before the heroes do.
        var fresh = SignIn(PreparedAccount.Veteran);
        var heroes = Heroes(fresh);
        // The new account has to clear LastNormal as well before hell opens to it.
        Fight(fresh, LastNormal, heroes, won: true);
        int used = 0;
        // Fights as long as a whole party still fits in the allowance. With 5 heroes and an
        // allowance of 12, say, it would stop at 10, as 15 is too many. No fight reports a fallen
        // hero, so the refusal that follows can come from the allowance alone.
        while (used + heroes.Length <= World.Rules.AbyssHellHeroes)
        {
            Fight(fresh, FirstHell, heroes, won: false);
            used += heroes.Length;
        }
        Assert.Equal(
            (int)Refusal.AbyssHeroLimit,
            fresh.Try(NetRequest.AbyStart, new { AbyIdx = FirstHell.Index, MonInLst = heroes })
        );
    }

    [Fact]
    public void A_season_that_ends_during_a_fight_refuses_its_report_and_the_next_starts_from_the_bottom()
    {
        var player = SignIn(PreparedAccount.Veteran);
        var party = Heroes(player);
        // The battle is opened on Wednesday and stays open while four days pass, which brings the
        // clock to Sunday 14 March.
        player.Ask(NetRequest.AbyStart, new { AbyIdx = LastNormal.Index, MonInLst = party });
        Clock.Advance(TimeSpan.FromDays(4));
        player.SignInAgain();

        // Sunday rests: the report is refused and the next season is announced.
        Assert.Equal((int)Refusal.AbyssClosed, player.Try(NetRequest.AbyEnd, End(LastNormal, party, won: true)));
        Assert.Equal((int)Refusal.AbyssClosed, player.Try(NetRequest.GetAbyUserInfos));
        var next = player.Overview()[JsonKey.AbyInfos]!;
        Assert.Equal("2027-03-15 00:00:00", (string)next[JsonKey.STime]!);
        Assert.Empty(player.Ask(NetRequest.AbyHorRk)[JsonKey.AbsHorRankLst]!.AsArray());

        // One more day reaches Monday 15 March, the start announced above.
        Clock.Advance(TimeSpan.FromDays(1));
        player.SignInAgain();
        var progress = Progress(player.Ask(NetRequest.GetAbyUserInfos));
        // IndexBase is the index below the first floor, so as progress it means that nothing has
        // been cleared.
        Assert.Equal(AbyssFloorDef.IndexBase, (int)progress[JsonKey.AbyIdx]!);
        Assert.Equal(0, (int)progress[JsonKey.MonCnt]!);
    }

    [Fact]
    public void A_normal_floor_takes_no_fallen_and_a_newcomer_waits_for_the_level()
    {
        var player = SignIn(PreparedAccount.Veteran);
        var party = Heroes(player);
        player.Ask(NetRequest.AbyStart, new { AbyIdx = LastNormal.Index, MonInLst = party });
        // The hero named did take part, so it is the kind of floor that makes the report wrong.
        // The code is BadValue here, whereas a hero from outside the party gives BadParty in hell.
        Assert.Equal((int)Refusal.BadValue, player.Try(NetRequest.AbyEnd, End(LastNormal, party, false, [party[0]])));
        Assert.Equal(
            (int)Refusal.BadParty,
            player.Try(NetRequest.AbyStart, new { AbyIdx = LastNormal.Index, MonInLst = new[] { party[0], party[0] } })
        );

        // Signed in without a prepared account, this player is still below the level the tower
        // asks for.
        var rookie = SignIn();
        Assert.Equal((int)Refusal.LevelTooLow, rookie.Try(NetRequest.GetAbyUserInfos));
    }
}

public class AbyssResidentTests : ServerTest
{
    protected override int Players => 40;

    [Fact]
    public void Residents_climb_the_tower_and_fill_its_ranking_and_logs()
    {
        // Residents act when told to catch up with the clock, so they are run once before and once
        // after the twelve hours, to have time to climb.
        Server.LiveUntilNow();
        Clock.Advance(TimeSpan.FromHours(12));
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);

        var ranked = player.Ask(NetRequest.AbyHorRk)[JsonKey.AbsHorRankLst]!.AsArray();
        Assert.NotEmpty(ranked);
        // Compares the points with a sorted copy of themselves, so equal points may stand in
        // either order.
        Assert.Equal(ranked.Select(row => (int)row![8]!).OrderDescending(), ranked.Select(row => (int)row![8]!));
        var first = player.Ask(NetRequest.AbyClrRk, new { AbyIdx = AbyssFloorDef.IndexBase + 1 })[
            JsonKey.AbsClrRankLst
        ]!;
        // Whoever is ranked must have cleared the first floor, and the log of that floor holds one
        // row for each of them.
        Assert.Equal(ranked.Count, first.AsArray().Count);
    }
}
