/*
 * Checks which attack type icons a piece of equipment shows, given its type and detail number.
 * Some pieces show one icon and others two, and the same pair of icons is reused from piece to
 * piece.
 */
namespace Vantorel.Client.Tests.Equipment;

public sealed class AttackTypeIconTests : ClientTest
{
    [Theory]
    [InlineData(EquipmentType.None, 0, "Atk_Type_6", null)]
    [InlineData(EquipmentType.Ring, 1, "Atk_Type_6", null)]
    [InlineData(EquipmentType.Weapon, 3, "Atk_Type_2", null)]
    [InlineData(EquipmentType.Armor, 1, "Atk_Type_1", "Atk_Type_0")]
    [InlineData(EquipmentType.Shoes, 3, "Atk_Type_5", "Atk_Type_4")]
    public void A_piece_shows_the_attack_types_that_may_use_it(
        EquipmentType type,
        int detail,
        string first,
        string? second
    )
    {
        var icons = new[] { Kit.Icon(), Kit.Icon() };
        // A second icon left over from an armour piece goes with the next piece that has one type.
        EquipmentText.ShowUsers(icons, EquipmentType.Gloves, 2);
        EquipmentText.ShowUsers(icons, type, detail);

        // A hidden second icon counts as null, whatever sprite name it still carries.
        Assert.Equal((first, second), (icons[0].SpriteName, icons[1].Node.IsActiveSelf ? icons[1].SpriteName : null));
    }
}
