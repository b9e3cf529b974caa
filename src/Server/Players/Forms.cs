/*
 * Builds the JSON objects in which a player's heroes, pieces and runes are sent, without changing
 * any of them. A hero carries only the ids of what it wears, so Shown adds the worn pieces and
 * runes in full beside the heroes, using the same Of overloads. Shown and Growth ask the owner for
 * a hero's power, while Of takes it from its caller.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Players;

/// <summary>Heroes, equipment and runes as they travel.</summary>
static class Forms
{
    /// <summary>
    /// The position of a slot list in hero.Runes tells its rune type: list 0 goes under the number
    /// of RuneType.ADRune, list 1 under the next, so reordering the lists would change their types.
    /// An id of 0 marks an empty slot.
    /// </summary>
    public static JsonNode Of(Hero hero, int power) =>
        new JsonObject
        {
            [JsonKey.MonInIdx] = hero.Id,
            [JsonKey.MonIdx] = hero.TableId,
            [JsonKey.MonLv] = hero.Level,
            [JsonKey.MonExp] = hero.Exp,
            [JsonKey.EvIdx] = hero.Evolution,
            [JsonKey.TranCnt] = hero.Transcendence,
            [JsonKey.SkLv] = hero.SkillLevel,
            [JsonKey.LcFlg] = hero.IsLocked ? 1 : 0,
            [JsonKey.MonFP] = power,
            [JsonKey.EquiLst] = Wire.List(hero.Equipment),
            [JsonKey.EquiPrivLvLst] = Wire.List(hero.DedicatedLevels),
            [JsonKey.RuneLst] = Wire.Map(
                hero.Runes.Select((slots, type) => (type + (int)RuneType.ADRune, Wire.List(slots)))
            ),
            [JsonKey.StgmLst] = Stigmata(hero.Stigmata),
        };

    /// <summary>Another player's heroes as a profile or an opponent shows them, with what they wear.</summary>
    public static JsonObject Shown(Player owner, IReadOnlyList<Hero> heroes) =>
        new()
        {
            [JsonKey.MonLst] = Wire.List(heroes.Select(hero => Of(hero, owner.PowerOf(hero)))),
            [JsonKey.EquiLst] = Wire.List(heroes.SelectMany(owner.EquipmentOf).Select(Of)),
            [JsonKey.RuneLst] = Wire.List(heroes.SelectMany(owner.RunesOf, (hero, rune) => Of(rune, hero.Id))),
        };

    /// <summary>Pairs of [stat, value in tenths].</summary>
    public static JsonArray Stigmata(IEnumerable<Option> options) =>
        Wire.List(options.Select(option => Wire.Row((int)option.Stat, option.Tenths)));

    /// <summary>What a battle changes about a hero.</summary>
    public static JsonNode Growth(Hero hero, Player owner) =>
        new JsonObject
        {
            [JsonKey.MonInIdx] = hero.Id,
            [JsonKey.MonLv] = hero.Level,
            [JsonKey.MonExp] = hero.Exp,
            [JsonKey.MonFP] = owner.PowerOf(hero),
        };

    /// <summary>
    /// Stats and values travel as two parallel lists, paired by position, so both must keep the
    /// order of piece.Options. Values stay in tenths: 12.5 is sent as 125.
    /// </summary>
    public static JsonNode Of(Piece piece) =>
        new JsonObject
        {
            [JsonKey.Idx] = piece.Id,
            [JsonKey.EquiIdx] = piece.TableId,
            [JsonKey.EquiOpLst] = Wire.List(piece.Options.Select(option => (int)option.Stat)),
            [JsonKey.EquiOpValLst] = Wire.List(piece.Options.Select(option => option.Tenths)),
            [JsonKey.EquiRef] = piece.Refine,
            [JsonKey.AddRefVal] = piece.RefineBonus,
            // Without a transcendence count the client ignores the refine level.
            [JsonKey.EquiTrdCnt] = piece.TransCount,
            [JsonKey.EquiTrdRef] = piece.TransRefine,
            [JsonKey.EquiTrdRefP] = piece.TransPoints,
        };

    /// <summary>
    /// The wearer comes from the caller because the hero's slot lists record who wears a rune;
    /// Shown passes the id of the hero it is listing.
    /// </summary>
    public static JsonNode Of(Rune rune, int wearerId) =>
        new JsonObject
        {
            [JsonKey.RuneInIdx] = rune.Id,
            [JsonKey.RuneIdx] = rune.TableId,
            [JsonKey.RuneRef] = rune.Refine,
            [JsonKey.MonInIdx] = wearerId,
        };
}
