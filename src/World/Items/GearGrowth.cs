namespace Vantorel.World.Items;

/// <summary>How equipment grows past its refine levels: transcendence, its points, relics and keepsakes. The tables and the server read these.</summary>
public static class GearGrowth
{
    public const int TranscendenceSteps = 4;
    public const int RefinesPerStep = 5;
    public const int TranscendedRefineLevels = 20;
    public const int KeepsakeLevels = 10;

    /// <summary>Each transcendence opens five more refine levels.</summary>
    public static int MaxTranscendedRefine(int step) => RefinesPerStep * step;

    public static int TranscendenceGold(int step) => 200000 * step;

    public static int TranscendedSellGold(int step) => 30000 * step;

    /// <summary>What a transcended piece gives another when consumed, before its own refine levels.</summary>
    public static int TranscendedPoints(int step) => 200 * step;

    /// <summary>What an ordinary piece of a grade gives a transcended one when consumed, before its refine levels.</summary>
    public static int PointsOfGrade(EquipmentGrade grade) => 2 << (int)grade;

    /// <summary>The points a transcended piece needs to reach a refine level.</summary>
    public static int PointsForRefine(int level) => 10 * level * (level + 9);

    /// <summary>What each material costs when it is refined into a transcended piece at that level.</summary>
    public static int TranscendedRefineGold(int level) => 10000 + 2000 * level;

    /// <summary>A piece of the same type and detail is worth half as much again.</summary>
    public const float SameClassBonus = 1.5f;

    /// <summary>Each step costs the piece's recipe once more.</summary>
    public static IEnumerable<ItemStack> TranscendenceRecipe(PieceDef piece, int step) =>
        (piece.Class.Type == EquipmentType.Weapon ? piece.Grade.WeaponRecipe : piece.Grade.ArmorRecipe).Select(ore =>
            ore with
            {
                Count = ore.Count * step,
            }
        );

    public static int KeepsakeGold(int level) => 50000 * level;

    /// <summary>What raising a keepsake to a level takes, making it (level 1) included.</summary>
    public static IEnumerable<ItemStack> KeepsakeRecipe(int level) =>
        [ItemStack.Of(Ore.MemoryShard, 10 * Math.Max(1, level)), ItemStack.Of(Ore.LanternGlass, Math.Max(1, level))];
}
