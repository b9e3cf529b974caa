namespace Vantorel.Server.Players;

/// <summary>
/// What rankings and member lists show of a player: the name, level, last sign-in, guild, the leader and the power of
/// the arena defence. It is kept beside the player and rewritten in the commit that changes it, so that a list of fifty
/// players reads fifty short rows instead of fifty players.
/// </summary>
sealed record PlayerFace(
    int Id,
    string Nickname,
    int Level,
    DateTime SignedInAt,
    int GuildId,
    HeroFace Leader,
    int DefencePower
)
{
    /// <summary>The parts of a stored player that the powers depend on; the rest of the face is its scalar fields.</summary>
    public static readonly string[] PowerParts =
    [
        nameof(Player.Heroes),
        nameof(Player.Equipment),
        nameof(Player.Runes),
        nameof(Player.Parties),
    ];

    /// <summary>The face of the player as it stands.</summary>
    /// <param name="was">Its face before, whose powers still hold when <paramref name="samePowers"/> says so.</param>
    /// <param name="samePowers">Whether the heroes, their gear and the parties are as they were for <paramref name="was"/>.</param>
    public static PlayerFace Of(Player player, PlayerFace? was = null, bool samePowers = false)
    {
        var kept = samePowers && was is not null && was.Leader.Id == player.LeaderId ? was : null;
        var leader = player.Heroes.GetValueOrDefault(player.LeaderId);
        return new(
            player.Id,
            player.Nickname,
            player.Level,
            player.SignedInAt,
            player.GuildId,
            new(
                player.LeaderId,
                leader?.TableId ?? 0,
                leader?.Level ?? 1,
                leader?.Evolution ?? 0,
                kept?.Leader.Power ?? (leader is null ? 0 : player.PowerOf(leader))
            ),
            // The season's arena record keeps the party that the player saves as the defence.
            kept?.DefencePower
                ?? ArenaRules.Defenders(player, null).Sum(player.PowerOf)
        );
    }

    /// <summary>A player who is gone, as a list still shows the place.</summary>
    public static PlayerFace Unknown(long id) => Of(new Player { Id = checked((int)id), Nickname = "?" });
}

/// <summary>A hero as a list shows it: which one, its kind, level, evolution and power.</summary>
sealed record HeroFace(int Id, int TableId, int Level, int Evolution, int Power);
