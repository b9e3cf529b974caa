namespace Vantorel.Client.Equipment.Altars;

/// <summary>The altar table's sums: it counts tears from level 0.</summary>
public static class AltarRules
{
    static TableDataManager Store => TableDataManager.Instance;

    /// <summary>Tears from level 0 to <paramref name="level"/>; 0 for a level without a row.</summary>
    public static int TearsTo(int level) => Store.get_AltarTableData(level)?.Tear ?? 0;

    /// <summary>The highest level the tears reach from <paramref name="level"/>; 0 at the top.</summary>
    public static int getTargetMaxLv(int tears, int level)
    {
        if (level >= DefineClass.MAX_AltarLv)
            return 0;
        var start = TearsTo(level);
        while (Store.get_AltarTableData(level + 1) is { } next && tears >= next.Tear - start)
            level++;
        return level;
    }
}
