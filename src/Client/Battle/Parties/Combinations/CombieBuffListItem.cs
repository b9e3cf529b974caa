/*
 * Draws a row of combination icons for one hero, rebuilt by setUnit when the hero changes and
 * destroyed by Release.
 */
namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>A strip of the active combinations that strengthen one hero.</summary>
public sealed class CombieBuffListItem(float markSize, float width) : Behaviour
{
    readonly List<CombieIconObj> m_combieBuffIconList = [];
    int m_nUnitTableID;

    /// <summary>More marks than the width holds overlap.</summary>
    public static CombieBuffListItem Make(float markSize, float width = 120) =>
        Kit.Slot(width, markSize).Add(new CombieBuffListItem(markSize, width));

    public void setUnit(int unitTableID)
    {
        // The same hero again keeps the icons as they are, even if the active combinations have
        // changed; call Release first to force a rebuild.
        if (unitTableID == m_nUnitTableID)
            return;
        Release();
        // Must follow Release, which sets the id back to 0.
        m_nUnitTableID = unitTableID;

        var reaching = UserMain
            .instance.partyCombieList.Select(TableDataManager.Instance.get_PartyCombieTableData)
            .OfType<PartyCombieTableData>()
            .Where(combination => combination.isBuffTargetUnit(unitTableID))
            .ToList();
        // With marks of 44 in a width of 156, three stand 46 apart, but four get 112 / 3, about
        // 37, and overlap so that the last ends at the edge. Max avoids dividing by zero for a
        // single mark.
        float step = MathF.Min(markSize + 2, (width - markSize) / Math.Max(1, reaching.Count - 1));
        foreach (var (index, combination) in reaching.Index())
        {
            var icon = UIManager.instance.MakeCombieIconObj(Node, new((markSize - width) / 2 + index * step, 0, 0));
            icon.Scaled(markSize / IconParts.Side).SetCombieData(combination);
            m_combieBuffIconList.Add(icon);
        }
    }

    public void Release()
    {
        foreach (var icon in m_combieBuffIconList)
            Destroy(icon.Node);
        m_combieBuffIconList.Clear();
        m_nUnitTableID = 0;
    }
}
