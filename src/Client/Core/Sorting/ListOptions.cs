namespace Vantorel.Client.Core.Sorting;

/// <summary>What a hero list is sorted by; <see cref="Max"/> stands for no order.</summary>
public enum SortType
{
    Lv,
    Evol,
    Power,
    Grade,
    Time,
    Max,
}

public enum OrderType
{
    Descending,
    Ascending,
}

/// <summary>The family of item lists that a window or popup was opened from.</summary>
public enum SortCallUI
{
    EquipUI,
    RuneUI,
    EtcUI,
    UINumMax,
}

/// <summary>What an equipment or rune list is being used for.</summary>
public enum BaseUIStat
{
    NONE,
    UPGRADE,
    COM,
    DECOM,
    SELL,
    LvUp,
    Conversion,
    TRANS,
    Auction,
    Relics,
}

/// <summary>The tabs of the hero information screen.</summary>
public enum UnitInfoType
{
    Status,
    Skill,
    Equip,
    Rune,
    Max,
}
