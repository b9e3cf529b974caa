namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>A hero of the party, beside the combinations that strengthen them.</summary>
public sealed class PartyCombieBuffInfoList(Node m_unitIconTr, RPGTextMesh name, CombieBuffListItem m_pCombieBuffList)
    : Behaviour
{
    UnitIconObj? m_pUnitIconObj;

    /// <param name="place">From 1, naming the row: two heroes of a combination show its icon alike.</param>
    public static PartyCombieBuffInfoList Make(int place)
    {
        var icon = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.7f);
        var name = Kit.Label(width: 100, align: Align.Start);
        var marks = CombieBuffListItem.Make(markSize: 44, width: 156);
        return Kit.Row(icon, name, marks)
            .Taking(336, 68)
            .Named($"Member{place}")
            .Add(new PartyCombieBuffInfoList(icon, name, marks));
    }

    /// <summary>Null hides the row.</summary>
    public void setUnit(UnitData? hero)
    {
        Node.SetActive(hero != null);
        if (hero == null)
            return;
        if (m_pUnitIconObj == null)
            m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
        m_pUnitIconObj.set_UnitData(hero);
        name.Text = hero.unitTableData.name;
        m_pCombieBuffList.setUnit(hero.unitTableID);
    }
}
