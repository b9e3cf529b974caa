namespace Vantorel.Server.Population;

/// <summary>A line that a resident says, to the world channel or to the guild.</summary>
sealed record Voice(int PlayerId, string Nickname, int GuildId, ChatChannel Channel, string Line);

/// <summary>A resident online, as the chat shows them.</summary>
sealed record Presence(int PlayerId, string Nickname, int GuildId);

/// <summary>What the residents' life tells the chat: who of them is online, and what they say.</summary>
interface IResidentChat
{
    /// <summary>The residents online now, all of them: whoever is not among them has left the chat.</summary>
    void Present(IReadOnlyCollection<Presence> online);

    void Voice(Voice voice);
}
