namespace Vantorel.Client.Heroes.Bulk;

/// <summary>One line of the bulk evolution: a main hero, the step it takes, and the heroes it will spend.</summary>
public sealed class UnitEvolListData
{
    /// <summary>0 for an empty line.</summary>
    public int m_MainUnitIdx { get; private set; }

    /// <summary>The step of the main's stars when it was set; kept until the line is reset.</summary>
    public UnitEvolutionTableData? m_pEvolTable { get; private set; }

    public List<int> m_MatUnitIdxList { get; } = [];

    public bool isSelect { get; set; }

    public bool isEvolSet => m_pEvolTable is { } step && m_MatUnitIdxList.Count >= step.evMtrUnitNum;

    public long EvolCost => isEvolSet && m_MainUnitIdx != 0 ? m_pEvolTable!.needGold : 0;

    public List<int> EvolInfoList => [m_MainUnitIdx, .. m_MatUnitIdxList];

    public bool check_RegisterMatUnit(int heroIdx) => m_MatUnitIdxList.Contains(heroIdx);

    /// <summary>A main of the same stars as the one before keeps the materials; any other starts without.</summary>
    public void set_MainUnit(UnitData? hero)
    {
        m_MainUnitIdx = hero?.idx ?? 0;
        if (hero == null)
        {
            m_MatUnitIdxList.Clear();
            m_pEvolTable = null;
            return;
        }
        if (m_pEvolTable != null && m_pEvolTable.evolutionNum != hero.evolutionNum)
            m_MatUnitIdxList.Clear();
        m_pEvolTable = TableDataManager.Instance.get_UnitEvolutionTableData(hero.evolutionNum);
    }

    /// <summary>Refuses a line without a step, a full line and a hero held already.</summary>
    public bool AddMatUnitIdx(int heroIdx)
    {
        if (
            m_pEvolTable is not { } step
            || m_MatUnitIdxList.Count >= step.evMtrUnitNum
            || check_RegisterMatUnit(heroIdx)
        )
            return false;
        m_MatUnitIdxList.Add(heroIdx);
        return true;
    }

    public bool RemoveMatUnitIdx(int heroIdx) => m_MatUnitIdxList.Remove(heroIdx);
}
