namespace Vantorel.Server.Players;

/// <summary>What a player owns, as last stored, in a form that a client's view of it can be held against.</summary>
/// <param name="Goods">Money and tickets by <see cref="ItemCode"/>.</param>
public sealed record Holdings(
    int Level,
    int Exp,
    DateTime StaminaFullAt,
    (int Code, long Count)[] Goods,
    (ItemType Kind, int Id, int Count)[] Stacks,
    (int Id, int TableId, int Level, int Exp, int Stars)[] Heroes,
    (ItemType Kind, int Id, int Refine)[] Gear
)
{
    internal static Holdings Of(Player player) =>
        new(
            player.Level,
            player.Exp,
            player.FullAt().Single(goods => goods.Code == ItemCode.Of(PointType.ActionPoint)).Time,
            [.. player.Goods.Select(goods => (goods.Key, goods.Value))],
            [.. player.Stacks.SelectMany(kind => kind.Value, (kind, stack) => (kind.Key, stack.Key, stack.Value))],
            [.. player.Heroes.Values.Select(hero => (hero.Id, hero.TableId, hero.Level, hero.Exp, hero.Evolution))],
            [
                .. player.Equipment.Values.Select(piece => (ItemType.Equip, piece.Id, piece.Refine)),
                .. player.Runes.Values.Select(rune => (ItemType.Rune, rune.Id, rune.Refine)),
            ]
        );
}
