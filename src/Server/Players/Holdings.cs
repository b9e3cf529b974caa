namespace Vantorel.Server.Players;

/// <summary>What a player owns, as last stored, in a form that a client's view of it can be held against.</summary>
/// <param name="Goods">Money and tickets by <see cref="ItemCode"/>.</param>
/// <param name="Gear">Each piece of equipment and each rune, with the hero that wears it or 0.</param>
public sealed record Holdings(
    int Level,
    int Exp,
    DateTime StaminaFullAt,
    (int Code, long Count)[] Goods,
    (ItemType Kind, int Id, int Count)[] Stacks,
    (int Id, int TableId, int Level, int Exp, int Stars)[] Heroes,
    (ItemType Kind, int Id, int Refine, int Wearer)[] Gear
)
{
    internal static Holdings Of(Player player)
    {
        var wearers = player
            .Heroes.Values.SelectMany(
                hero => hero.Equipment.Concat(hero.Runes.SelectMany(slots => slots)).Where(id => id != 0),
                (hero, id) => (id, hero.Id)
            )
            .ToDictionary();
        return new(
            player.Level,
            player.Exp,
            player.FullAt().Single(goods => goods.Code == ItemCode.Of(PointType.ActionPoint)).Time,
            [.. player.Goods.Select(goods => (goods.Key, goods.Value))],
            [.. player.Stacks.SelectMany(kind => kind.Value, (kind, stack) => (kind.Key, stack.Key, stack.Value))],
            [.. player.Heroes.Values.Select(hero => (hero.Id, hero.TableId, hero.Level, hero.Exp, hero.Evolution))],
            [
                .. player.Equipment.Values.Select(piece =>
                    (ItemType.Equip, piece.Id, piece.Refine, wearers.GetValueOrDefault(piece.Id))
                ),
                .. player.Runes.Values.Select(rune =>
                    (ItemType.Rune, rune.Id, rune.Refine, wearers.GetValueOrDefault(rune.Id))
                ),
            ]
        );
    }
}
