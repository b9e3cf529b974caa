namespace Vantorel.Client.Equipment.Smithy;

/// <summary>What the smithy's list, rows and panel agree on: which designs are open and how many pieces the player can make.</summary>
public static class SmithyRules
{
    public const int MostPieces = 99;

    /// <summary>The highest grade the player may make: one more every five levels.</summary>
    public static EquipmentGrade HighestGrade(int playerLevel) => (EquipmentGrade)(playerLevel / 5 + 1);

    /// <summary>
    /// The level at which a design of a grade can be made. Grade g opens at level 5 (g - 1); five times the grade would
    /// name a level five past the one that opened it.
    /// </summary>
    public static int OpensAtLevel(EquipmentGrade grade) => ((int)grade - 1) * 5;

    /// <summary>Whether the player holds every material of one piece.</summary>
    public static bool HasMaterials(EquipmentTableData design)
    {
        for (var slot = 0; slot < design.makeMatArr.Length; slot++)
            if (design.makeMatArr[slot] != 0 && Held(design.makeMatArr[slot]) < design.makeMatCntArr[slot])
                return false;
        return true;
    }

    /// <summary>The pieces the held materials allow, at most <see cref="MostPieces"/>.</summary>
    public static int PiecesByMaterials(EquipmentTableData design)
    {
        var pieces = MostPieces;
        for (var slot = 0; slot < design.makeMatArr.Length; slot++)
            if (design.makeMatArr[slot] > 0 && design.makeMatCntArr[slot] > 0)
                pieces = Math.Min(pieces, Held(design.makeMatArr[slot]) / design.makeMatCntArr[slot]);
        return pieces;
    }

    /// <summary>
    /// The pieces that materials and gold allow together. A grade that costs no gold is limited by its materials
    /// alone.
    /// </summary>
    public static int PiecesAllowed(int byMaterials, int goldPerPiece, long gold) =>
        (int)Math.Min(Math.Min(byMaterials, goldPerPiece > 0 ? gold / goldPerPiece : MostPieces), MostPieces);

    static int Held(int material) => UserMain.instance.get_EquipMatItemCount(material);
}
