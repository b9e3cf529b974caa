namespace Vantorel.Client.Guild.Members;

/// <summary>What the confirmation of a member change does.</summary>
public enum OutPopType
{
    ChangeGuildMaster,
    GuildOut,
    DismissalMaster,
}

public sealed record ClassChangeArgs(GuildMemData Member) : PopupArgs;

public sealed record GuildMemberChangeArgs(GuildMemData Member, OutPopType Kind) : PopupArgs;

public sealed record SubMasterAuthArgs : PopupArgs;
