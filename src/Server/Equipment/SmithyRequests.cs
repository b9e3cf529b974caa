namespace Vantorel.Server.Equipment;

/// <summary>Making equipment from an owned design: its recipe and gold for each piece, each piece rolled anew.</summary>
static class SmithyRequests
{
    public const int MostPieces = 99;

    /// <summary>A design of a grade opens every five player levels: grade 1 from the start, grade 2 at level 5.</summary>
    public static EquipmentGrade HighestGrade(int playerLevel) => (EquipmentGrade)(playerLevel / 5 + 1);

    /// <summary>
    /// The bag must have room for one piece; what does not fit goes to the mail, as anything earned does, so the
    /// materials and gold paid are never lost.
    /// </summary>
    [Handles(NetRequest.MakeEqui)]
    static void Make(Player player, Request request, GameWorld world)
    {
        var id = request.Int(JsonKey.EquiIdx);
        var count = request.Int(JsonKey.EquiNum);
        Require(count is >= 1 and <= MostPieces, Refusal.BadValue);
        Require(player.CollectedOf(ItemType.EquipDesign).Contains(id), Refusal.NotOwned);
        var design = Require(world.Gear.Pieces.Find(id), Refusal.BadValue);
        Require(design.Recipe.Length > 0, Refusal.BadValue);
        Require(design.Grade.Grade <= HighestGrade(player.Level), Refusal.LevelTooLow);
        Require(player.HasRoomFor(ItemType.Equip), Refusal.BagFull);

        foreach (var material in design.Recipe)
            player.Spend(material with { Count = material.Count * count });
        player.Spend(ItemStack.Of(PointType.Gold, (long)design.Grade.MakeGold * count));
        player.Grant(ItemStack.Of(ItemType.Equip, id, count));
        player.Count(QuestGoal.MakeEquipment, count);
    }
}
