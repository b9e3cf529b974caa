namespace Vantorel.Server.Population;

/// <summary>A line that a resident says, to the world channel or to the guild.</summary>
sealed record Voice(int PlayerId, string Nickname, int GuildId, ChatChannel Channel, string Line);
