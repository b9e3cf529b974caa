namespace Vantorel.Client.UI.Screens;

/// <summary>The tabs of the summon shop.</summary>
public enum SummonMainCategory
{
    Hero,
    Weapon,
    Armor,
    Rune,

    /// <summary>None shown yet.</summary>
    Max,
}

/// <summary>Whose information a player screen shows.</summary>
public enum UserType
{
    Friend,
    Arena,
    Guild,
    ArnRanker,
    GuildSignUp,
    Line,
}
