namespace Vantorel.Protocol.Skills;

/// <summary>The side a command is for. Anything but the two "my team" values counts as the opposing side.</summary>
public enum SkillTarget
{
    None = 0,
    MyTeam = 1,
    EnemyTeam = 2,
    All = 3,
    MyTeamCondiAll = 4,
    EnemyTeamCondiAll = 5,
    AllWithOutMe = 6,
}

/// <summary>How the recipient is picked from that side. <c>HpLow</c> and <c>HpHigh</c> compare maximum HP, <c>NowHpLow</c> the current percent.</summary>
public enum SkillTargetCondi
{
    None = 0,
    CurrentTarget = 1,
    All = 2,
    HpLow = 3,
    HpHigh = 4,
    ADLow = 5,
    ADHigh = 6,
    APLow = 7,
    ApHigh = 8,
    Summon = 9,
    Random = 10,
    Die = 11,
    NowHpLow = 12,
    NoControl = 13,
    Hax = 14,
    Fear = 15,
    Frozen = 16,
    SummonOwner = 17,
    FarAwayUnit = 18,
    BPHigh = 19,
    RevivalTarget = 20,
    BPLow = 21,
    BPHighTwo = 22,
}

/// <summary>The element filter that the receiver applies. <c>SangSungElement</c>: the caster's element beats the receiver's.</summary>
public enum SkillTargetEleCondi
{
    All = 0,
    SameElement = 1,
    ElseElement = 2,
    SangSungElement = 3,
}
