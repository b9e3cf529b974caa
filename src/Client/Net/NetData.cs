namespace Vantorel.Client.Net;

/// <param name="reply">The reply's "Data" (empty when the reply has none), already applied to the player.</param>
public delegate void netReceiveDataDel(Reply reply);

/// <summary>One queued request.</summary>
/// <param name="m_del">Hears a success, and for member requests a refusal too.</param>
/// <param name="m_resultDel">Hears a refusal.</param>
public sealed record NetData(
    NetRequest m_type,
    PacketForm m_data,
    netReceiveDataDel? m_del,
    netReceiveDataDel? m_resultDel = null
)
{
    /// <summary>A request stays with the server that was chosen when it was queued.</summary>
    public string webURL { get; } = URLData.getURL(m_type);

    /// <summary>When set, runs in place of the retry question and the network alert.</summary>
    public Action? QuietFailure { get; init; }

    /// <summary>The battle report that this request carries, kept beside the game until the server has answered it.</summary>
    public string? KeptAs { get; init; }

    /// <summary>A kept report sent again after a new sign-in: its answer is neither applied nor shown.</summary>
    public bool IsResend { get; init; }
}
