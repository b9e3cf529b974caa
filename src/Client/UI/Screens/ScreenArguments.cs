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

// The arguments of screens still to be built. A screen that is built takes its record into its own file.

/// <summary>Another player's information: a guild member's has a screen of its own.</summary>
public sealed record OtherUserArgs(UserType Type, UserData Person)
    : ScreenArgs(Type == UserType.Guild ? UI_InfoType.GuildMemUserInfo : UI_InfoType.OtherUserInfo);

/// <summary>The chat, with the screen it was opened from.</summary>
public sealed record ChattingArgs(UI_InfoType OpenedFrom) : ScreenArgs(UI_InfoType.UI_Chatting);
