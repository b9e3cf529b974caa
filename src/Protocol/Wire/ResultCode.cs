namespace Vantorel.Protocol.Wire;

/// <summary>The values of a reply's "ResultCode" that the client acts on. Any other is only shown.</summary>
public static class ResultCode
{
    public const int Success = 0;

    /// <summary>Answer to a join whose player already exists; as good as success.</summary>
    public const int AlreadyJoined = 104;

    /// <summary>Answer to a login whose login id is unknown.</summary>
    public const int NoMember = 105;

    /// <summary>Answer to a receipt that has been redeemed before; the client may close the purchase.</summary>
    public const int AlreadyGranted = 1310;

    /// <summary>Answer to a guild request from a player the guild no longer has: the client asks again who it is.</summary>
    public const int NotInGuild = 1703;

    /// <summary>Others held what the request needs throughout: nothing was done, and it may be sent again.</summary>
    public const int Busy = 21;

    public const int AwaitingDeletion = 2008;

    public const int NoPlayerOnServer = 2010;

    /// <summary>"Msg" holds the server time at which the suspension ends.</summary>
    public const int Suspended = 2011;
}
