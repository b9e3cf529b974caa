namespace Vantorel.Protocol.Items;

/// <summary>Bits 12 and up of a rune id.</summary>
public enum RuneGroub
{
    None = 0,
    StatRune = 1,
    SkillRune = 2,
    Max = 3,
}

/// <summary>Bits 9 to 11 of a rune id.</summary>
public enum RuneType
{
    None = 0,
    ADRune = 1,
    APRune = 2,
    DefRune = 3,
    SpRune = 4,
    Max = 5,
}

/// <summary>Bits 0 to 2 of a rune id.</summary>
public enum RuneGrade
{
    None = 0,
    Normal = 1,
    Magic = 2,
    Rare = 3,
    Epic = 4,
    Unique = 5,
    Max = 6,
}
