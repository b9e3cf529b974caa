namespace Vantorel.Client.Heroes.Growth;

/// <summary>
/// Asks once more before an evolution spends heroes worth keeping: the hero as it will be, every hero spent and the
/// gold the step costs.
/// </summary>
public sealed partial class UnitEvolReconfirmWindow : Behaviour
{
    public const string Path = "UI/UnitUI/Window/UnitEvolReconfirmWindow";
    const float OddPitch = 100;
    const float EvenStart = 37.5f;
    const float PairPitch = 150;

    readonly List<UnitIconObj> m_MatIcons = [];
    UnitIconObj? m_MainIcon;
    Action<List<int>>? m_Yes;
    long m_nNeedGold;

    /// <param name="yes">Hears the materials' ids in icon order once the gold is there.</param>
    public void Set_Window(UnitData hero, IReadOnlyList<UnitData> materials, Action<List<int>> yes)
    {
        m_Yes = yes;
        if (m_MainIcon == null)
            m_MainIcon = UIManager.instance.MakeUnitIconObj(m_MainIconTr);
        m_MainIcon.set_UnitData(hero.unitTableID, hero.level, hero.evolutionNum + 1, hero.transNum);
        MainText.Text = Texts.PopUp.EvolveConfirm;
        (m_NoText.Text, m_YesText.Text) = (Texts.Gloval.No, Texts.Gloval.Yes);
        foreach (var (i, material) in materials.Index())
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_MatIconTr, new(IconX(i, materials.Count), 0, 0));
            icon.set_UnitData(material);
            m_MatIcons.Add(icon);
        }
        var step = TableDataManager.Instance.get_UnitEvolutionTableData(hero.evolutionNum);
        m_nNeedGold = EventDiscount.Apply(
            step?.needGold ?? 0,
            EventManager.instance.get_EventBuffData(BuffEventType.UnitEvSale)
        );
        m_CostText.Text = UtilMain.NumAddComma(m_nNeedGold);
    }

    /// <summary>Where the icon of the material stands on its row of <paramref name="count"/>.</summary>
    public static float IconX(int index, int count) =>
        count == 1 ? 0
        : count % 2 == 1 ? OddPitch * index - OddPitch * (count / 2)
        : -EvenStart * count + (count == 2 ? PairPitch : OddPitch) * index;

    void TouchNo() => Close();

    void TouchYes()
    {
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nNeedGold))
            return;
        List<int> chosen = [.. m_MatIcons.Select(icon => icon.unitIdx)];
        var yes = m_Yes;
        Close();
        yes?.Invoke(chosen);
    }

    void Close()
    {
        foreach (var icon in m_MatIcons)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_MatIcons.Clear();
        if (m_MainIcon != null)
            m_MainIcon.Release();
        Destroy(Node);
    }
}
