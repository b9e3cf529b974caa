namespace Vantorel.Client.UI.Filter;

public enum LvFilterType
{
    Lv_1,
    Lv_Max,
    All,
}

/// <summary>What a hero list is narrowed to. An empty list restricts nothing.</summary>
/// <param name="useLevel">Whether the popup offers its level row.</param>
public sealed class HeroFilterData(bool useLevel)
{
    /// <summary>The birth grade or star count that stands for all.</summary>
    public const int AnyNumber = 0;

    /// <summary>The player has set no filter. The screen itself may have.</summary>
    public bool bDefault { get; private set; } = true;
    public bool bUseLevel { get; set; } = useLevel;
    public List<Element> elementList { get; } = [];
    public List<AttackType> attackTypeList { get; } = [];
    public List<int> birthGrade { get; } = [];
    public List<int> starNumList { get; } = [];
    public List<LvFilterType> lvFilterTypeList { get; } = [];

    /// <summary>Evolution and transcendence choose the stars of their materials themselves.</summary>
    public static bool StarsAreFixed =>
        UIManager.instance.NowKind is UI_InfoType.UnitEvolutionUI or UI_InfoType.UnitTransUI;

    public bool check_Unit(UnitData unitData) =>
        Passes(unitData.unitTableData, unitData.evolutionNum)
        && (
            lvFilterTypeList.Count == 0
            || lvFilterTypeList.Exists(level => level == LvFilterType.Lv_1 ? unitData.level == 1 : unitData.isMaxLevel)
        );

    /// <summary>A kind of hero has no level, and its birth grade stands for its stars.</summary>
    public bool check_Unit(UnitTableData unitTableData) => Passes(unitTableData, unitTableData.baseEvol);

    public void set_Element(Element element) => Toggle(elementList, element, Element.All);

    public void set_AttackType(AttackType type) => Toggle(attackTypeList, type, AttackType.All);

    public void set_BirthGrade(int grade) => Toggle(birthGrade, grade, AnyNumber);

    public void set_Star(int stars) => Toggle(starNumList, stars, AnyNumber);

    public void set_Lv(LvFilterType level) => Toggle(lvFilterTypeList, level, LvFilterType.All);

    /// <summary>For a screen's element tabs, which do not count as a filter of the player's.</summary>
    public void set_OneElement(Element element)
    {
        Clear(stars: true);
        elementList.Add(element);
    }

    public void set_Default()
    {
        Clear(stars: !StarsAreFixed);
        bDefault = true;
    }

    public bool check_Default() =>
        elementList.Count + attackTypeList.Count + birthGrade.Count + starNumList.Count + lvFilterTypeList.Count == 0;

    bool Passes(UnitTableData row, int stars) =>
        Allows(elementList, row.elementType)
        && Allows(attackTypeList, row.attackType)
        && Allows(birthGrade, row.baseEvol)
        && Allows(starNumList, stars);

    static bool Allows<T>(List<T> chosen, T value) => chosen.Count == 0 || chosen.Contains(value);

    void Toggle<T>(List<T> chosen, T value, T all)
        where T : struct
    {
        if (value.Equals(all))
            chosen.Clear();
        else if (!chosen.Remove(value))
            chosen.Add(value);
        bDefault = check_Default();
    }

    void Clear(bool stars)
    {
        elementList.Clear();
        attackTypeList.Clear();
        birthGrade.Clear();
        lvFilterTypeList.Clear();
        if (stars)
            starNumList.Clear();
    }
}
