using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Abyss;

/// <summary>
/// An abyss tower season is a week of the rankings' seasons: it opens on Monday and runs for the rules' days, and the rest
/// of the week is rest, in which the next season is announced. Its element and featured heroes turn with its number.
/// </summary>
static class AbyssSeason
{
    public static DateTime Start(int season) => Seasons.StartOf(season);

    public static DateTime End(int season, GameRules rules) => Start(season).AddDays(rules.AbyssSeasonDays);

    /// <summary>The season that runs now, or 0 during the rest.</summary>
    public static int Running(DateTime now, GameRules rules) => now < End(Seasons.Of(now), rules) ? Seasons.Of(now) : 0;

    /// <summary>What the login tells of: the running season, or during the rest the next one.</summary>
    public static int Shown(DateTime now, GameRules rules) =>
        Running(now, rules) is not 0 and var running ? running : Seasons.Of(now) + 1;

    public static Element BonusElement(int season) => Element.Fire + season % (int)Element.Dark;

    public static IEnumerable<int> Featured(int season, GameWorld world)
    {
        var heroes = world.Units.Heroes.Select(hero => hero.Id).Order().ToList();
        var count = Math.Min(world.Rules.AbyssFeaturedHeroes, heroes.Count);
        return Enumerable.Range(0, count).Select(n => heroes[(season * count + n) % heroes.Count]);
    }

    public static JsonObject Info(int season, GameWorld world) =>
        new()
        {
            [JsonKey.EvAbyIdx] = season,
            [JsonKey.STime] = Wire.Time(Start(season)),
            [JsonKey.ETime] = Wire.Time(End(season, world.Rules)),
            [JsonKey.LmtMonNum] = world.Rules.AbyssHellHeroes,
            [JsonKey.BufTp] = (int)BonusElement(season),
            [JsonKey.AttBuf] = world.Rules.AbyssElementBonus,
            [JsonKey.MonBuf] = world.Rules.AbyssHeroBonus,
            [JsonKey.MonLst] = Wire.List(Featured(season, world)),
        };

    /// <summary>The floors as the client keeps them, each under its stage index.</summary>
    public static JsonObject Floors(GameWorld world)
    {
        JsonObject floors = [];
        foreach (var floor in world.Stages.AbyssFloors)
        {
            var stage = world.Stages.Abyss[floor.Index];
            JsonObject waves = [];
            foreach (var round in stage.Waves.GroupBy(wave => wave.Round))
                waves[Wire.Text(round.Key)] = Wire.List(round.Select(wave => wave.Unit));
            floors[Wire.Text(floor.Index)] = Wire.Row(
                floor.Index,
                stage.MapId,
                floor.Target,
                (int)floor.Magic,
                floor.Value,
                Wire.List(floor.Rewards.Select(item => (JsonNode)Wire.Row(item.Code, item.Id, item.Count))),
                waves
            );
        }
        return floors;
    }

    /// <summary>The floors' stamp: it changes with the season, and with the floors themselves.</summary>
    public static string Stamp(int season, GameWorld world) =>
        $"{Wire.Time(Start(season))} {FloorDigests.GetValue(world, FloorDigest)}";

    /// <summary>
    /// The floors' digest of each world: a world's tables are read once and never change, so the tower's every look
    /// need not write and hash them all again; tables read anew make another world, and so a digest of their own.
    /// </summary>
    static readonly ConditionalWeakTable<GameWorld, string> FloorDigests = new();

    static string FloorDigest(GameWorld world) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Floors(world).ToJsonString())))[..8];
}
