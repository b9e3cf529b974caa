/*
 * Turns the contest book into the client's tables for the arena, the rumble, guilds, guild wars
 * and raids. ContestRows picks the table and shapes its rows, with small helpers for prizes, guild
 * buildings and raid bosses. Rows built by a query are made only as the result is enumerated. Raid
 * keys are packed into bits, and RaidWeekday and RaidBoss agree on the round and the weekday.
 */
namespace Vantorel.World.Wire;

partial class WireTables
{
    /// <summary>
    /// Part of both raid keys: on weekday 3, RaidWeekday's key is 1 * 8 + 3 = 11, which is also
    /// what RaidBoss's key holds from bit 7 up.
    /// </summary>
    const int RaidRound = 1;

    ContestBook Contests => world.Contests;

    /// <summary>
    /// Null means that the table is not handled here, not that it is empty. Arena and rumble
    /// classes are numbered by their order in the prize list, so moving a prize renumbers its
    /// class. An arena class packs its two points into one number, 2 and 3 giving 2 * 8 + 3 = 19,
    /// so the second must stay below 8.
    /// </summary>
    IEnumerable<object[]>? ContestRows(TableId table) =>
        table switch
        {
            TableId.ArenaRankReward => Prizes(PrizeKind.ArenaRank).Select(p => Row(p.At, Counts(p))),
            TableId.ArenaClass => Prizes(PrizeKind.ArenaClass)
                .Select((p, i) => Row(i + 1, Counts(p), p.At, p.Points[0] * 8 + p.Points[1])),
            TableId.ArenaFightReward => Plain(PrizeKind.ArenaFight),
            TableId.ArenaWinStreak => Plain(PrizeKind.ArenaStreak),
            TableId.RumbleSettings => [Row(Rules.Rumble)],
            TableId.RumbleChallenge => Prizes(PrizeKind.RumbleChallenge).Select(p => Row(p.At, Price(p.Items[0]))),
            TableId.RumbleClassReward => Prizes(PrizeKind.RumbleClass).Select((p, i) => Row(i + 1, p.At, p.Items)),
            TableId.RumbleRankReward => Prizes(PrizeKind.RumbleRank).Select(p => Row(p.At, p.Items)),
            TableId.GuildWarReward => Plain(PrizeKind.WarSeason),
            TableId.GuildWarGuildReward => Plain(PrizeKind.WarGuild),
            TableId.GuildWarMemberReward => Plain(PrizeKind.WarMember),
            TableId.GuildClass => Contests.GuildRanks.Select(r =>
                Row(r.Rank, r.Seats, Mask(r.Rights), r.Shields, r.Attacks, r.Gifts, r.FreeBars, r.Name, r.Info)
            ),
            TableId.GuildLevel => Contests.GuildLevels.Select(l =>
                Row(
                    l.Level,
                    l.Level,
                    l.Honor,
                    l.Bars,
                    BuffEventType.StoryModeExpUp,
                    Tenths(l.ExpPercent),
                    BuffEventType.StoryModeGoldUp,
                    Tenths(l.GoldPercent)
                )
            ),
            TableId.GuildBuilding =>
            [
                .. Building(GuildBuildingType.AtkLab, StatType.AD, StatType.AP),
                .. Building(GuildBuildingType.CastleWatchTower, StatType.Hp),
                .. Building(GuildBuildingType.BaseWatchTower, StatType.AdDefence, StatType.ApDefence),
            ],
            TableId.RaidReward => OneTo(ContestBook.RaidSteps)
                .Select(step => Row(step, step, 2 * step, 10 * step, 20 * step, 10)),
            TableId.RaidWeekday => Contests.Raids.Select(raid =>
                Row(RaidRound * 8 + raid.Weekday, raid.Reward.Code, raid.Reward.Id, world.Places[raid.Place].FirstMap)
            ),
            TableId.RaidBoss => from raid in Contests.Raids
            from step in OneTo(ContestBook.RaidSteps)
            from rare in Enumerable.Range(0, 2)
            select RaidBoss(raid, step, rare),
            _ => null,
        };

    /// <summary>
    /// Drops which item each amount is of, so the order of a prize's items decides the columns.
    /// </summary>
    static IEnumerable<long> Counts(PrizeDef prize) => prize.Items.Select(item => item.Count);

    IEnumerable<PrizeDef> Prizes(PrizeKind kind) => Contests.Prizes[kind];

    /// <summary>The client knows which currency each column is.</summary>
    IEnumerable<object[]> Plain(PrizeKind kind) =>
        Prizes(kind).Select(prize => Row(prize.At, prize.Points, Counts(prize)));

    /// <summary>
    /// One row for each guild level: level 3 with 10 bars sends 3, 4 and 5 after the type.
    /// </summary>
    IEnumerable<object[]> Building(GuildBuildingType type, params StatType[] stats) =>
        Contests.GuildLevels.Select(l =>
            Row(type, l.Level, l.Level + 1, l.Bars / 2, type - 1, Mask(stats), Tenths(l.BuildingPercent))
        );

    object[] RaidBoss(RaidDef raid, int step, int rare)
    {
        var (boss, hp) = Contests.RaidBoss(raid, step, rare == 1);
        // Weekday 3, step 5 and rare give the key 1024 + 384 + 10 + 1 = 1419; the step has six
        // bits, so 64 would spill into the weekday. From the evolution on, the columns are those
        // of WaveDef.Columns, with the health in the place of Hunts.
        return Row(
            RaidRound << 10 | raid.Weekday << 7 | step << 1 | rare,
            boss.Unit,
            boss.Level,
            boss.Evolution,
            0,
            0,
            1,
            0,
            boss.Unit,
            boss.OptionTenths,
            1,
            hp
        );
    }
}
