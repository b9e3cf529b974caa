/*
 * Creates gear and first-slot runes in the player's inventory and puts their ids on the hero, with
 * grade and refinement derived from level by integer division.
 */
namespace Vantorel.Server.Population;

/// <summary>Gear that suits a resident's level: better grades, refined further, as players grow.</summary>
static class Outfit
{
    public static void Dress(Player player, Hero hero, int level, GameWorld world)
    {
        // Level 30 gives 1 + 2 = 3; the clamp holds high levels at Unique.
        var grade = (EquipmentGrade)Math.Clamp(1 + level / 12, 1, (int)EquipmentGrade.Unique);
        var unit = world.Units.All[hero.TableId];
        for (var slot = 0; slot < hero.Equipment.Length; slot++)
        {
            // Slot 0 takes type 1, and slots beyond Ring's number take rings too.
            var type = (EquipmentType)Math.Min(slot + 1, (int)EquipmentType.Ring);
            var detail = type == EquipmentType.Weapon ? (int)unit.WeaponType : (int)unit.Training.Armor;
            var piece = world
                .Gear.Common(grade)
                .FirstOrDefault(piece =>
                    piece.Class.Type == type && (type == EquipmentType.Ring || piece.Class.Detail == detail)
                );
            // Without a matching piece the slot keeps what it had.
            if (piece is null)
                continue;
            var id = player.Create(ItemType.Equip, piece.Id);
            hero.Equipment = hero.Equipment.SetItem(slot, id);
            player.Equipment[id] = player.Equipment[id] with { Refine = level / 6 };
        }
        // No 1 is added here, so level 30 gives 2, and levels below 12 are raised to 1.
        var runeGrade = (RuneGrade)Math.Clamp(level / 12, 1, (int)RuneGrade.Unique);
        var runes = world.Gear.Runes.DistinctBy(rune => rune.Type).OrderBy(rune => rune.Type);
        // Pairs the hero's rune rows with the rune types in order, stopping at the shorter, and
        // fills only position 0 of each row.
        hero.Runes =
        [
            .. hero.Runes.Zip(
                runes,
                (slots, rune) => slots.SetItem(0, player.Create(ItemType.Rune, rune.Item(runeGrade).Id))
            ),
        ];
    }
}
