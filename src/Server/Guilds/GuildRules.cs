using System.Text;
using Vantorel.Server.Chat;

namespace Vantorel.Server.Guilds;

/// <summary>What joining, leaving and ranking members mean, for players' requests and residents alike.</summary>
static class GuildRules
{
    public const int MinName = 2;
    public const int MaxName = 12;
    public const int MinDescription = 2;

    /// <summary>Notices and descriptions are cut to this many characters.</summary>
    public const int MaxText = 200;

    /// <summary>Days without a login after which any member may take over from the master.</summary>
    public const int AbsentMasterDays = 7;

    const string NameLock = "guild-name";

    /// <summary>The guild of the player, or null; a guild that has let the player go no longer counts.</summary>
    public static Guild? GuildOf(Transaction transaction, Player player) =>
        player.GuildId > 0
        && transaction.Shared.Find<Guild>(player.GuildId) is { } guild
        && guild.Member(player.Id) is not null
            ? guild.Numbered()
            : null;

    /// <summary>The player's guild as last committed, for showing it: it is not locked, and a change made to it is not kept.</summary>
    public static Guild? ShownGuildOf(Transaction transaction, Player player) =>
        player.GuildId > 0
        && transaction.Shared.FindShown<Guild>(player.GuildId) is { } guild
        && guild.Member(player.Id) is not null
            ? guild.Numbered()
            : null;

    /// <summary>The player's own guild, refused unless the request names it.</summary>
    public static (Guild Guild, GuildMember Member) Own(Transaction transaction, Player player, int named)
    {
        var guild = Require(GuildOf(transaction, player), Refusal.NotInGuild);
        Require(named == guild.Id, Refusal.NotInGuild);
        return (guild, guild.Member(player.Id)!);
    }

    public static void RequireRight(Guild guild, Player player, GuildAuth right, GameWorld world) =>
        Require(guild.HasRight(player, right, world), Refusal.NoGuildRight);

    /// <summary>A guild name: 2 to 12 letters of those a nickname may hold, not taken by another guild.</summary>
    public static string Name(Transaction transaction, string asked, Guild? renamed = null)
    {
        var name = asked.Trim();
        Require(name.Length is >= MinName and <= MaxName, Refusal.BadGuildName);
        Require(name.EnumerateRunes().All(MemberRequests.IsNicknameLetter), Refusal.BadGuildName);
        var key = NicknameKey.Of(name);
        transaction.Lock(NameLock, key.GetHashCode(StringComparison.Ordinal));
        Require(
            !transaction.Shared.All<Guild>().Any(guild => guild != renamed && NicknameKey.Same(guild.Name, name)),
            Refusal.GuildNameTaken
        );
        return name;
    }

    /// <summary>
    /// A notice, a description or a war order: one line and a half of text, with its line breaks but without other
    /// control or format characters, as the chat takes them out of a line.
    /// </summary>
    public static string Text(string asked)
    {
        var kept = new StringBuilder(asked.Length);
        foreach (var letter in asked.EnumerateRunes())
            if (letter.Value == '\n' || !ChatText.IsHidden(letter))
                kept.Append(letter.ToString());
        var text = kept.ToString().Trim();
        return text.Length > MaxText ? text[..MaxText] : text;
    }

    /// <summary>Takes the player in as a member, and withdraws every other application of theirs.</summary>
    public static void Admit(
        Transaction transaction,
        Guild guild,
        Player player,
        DateTime at,
        GuildClass rank = GuildClass.Member
    )
    {
        Require(GuildOf(transaction, player) is null, Refusal.AlreadyInGuild);
        Require(guild.HasRoom(rank, transaction.World), Refusal.GuildFull);
        guild.Admit(player, rank, at);
        foreach (var application in transaction.Shared.OwnedBy<GuildApplication>(player.Id))
            transaction.Shared.Remove(application);
    }

    /// <summary>Joins a guild that takes members at once, or applies to one that asks; null when joined.</summary>
    public static GuildApplication? Join(Transaction transaction, Guild guild, Player player, DateTime at)
    {
        Require(player.Level >= transaction.World.Rules.GuildLevel, Refusal.LevelTooLow);
        Require(GuildOf(transaction, player) is null, Refusal.AlreadyInGuild);
        Require(guild.HasRoom(GuildClass.Member, transaction.World), Refusal.GuildFull);
        if (!guild.ByApplication)
        {
            Admit(transaction, guild, player, at);
            return null;
        }
        var pending = transaction.Shared.OwnedBy<GuildApplication>(player.Id);
        Require(pending.All(application => application.GuildId != guild.Id), Refusal.AlreadyApplied);
        Require(pending.Count < transaction.World.Rules.GuildApplications, Refusal.AtLimit);
        return transaction.Shared.Add(
            new GuildApplication
            {
                PlayerId = player.Id,
                GuildId = guild.Id,
                At = at,
            }
        );
    }

    /// <summary>Answers an application to the guild; an applicant who has found a guild meanwhile is let go.</summary>
    public static void Answer(
        Transaction transaction,
        Guild guild,
        GuildApplication application,
        bool accept,
        DateTime at
    )
    {
        Require(application.GuildId == guild.Id, Refusal.Unknown);
        transaction.Shared.Remove(application);
        if (!accept)
            return;
        var applicant = Require(transaction.Peek(application.PlayerId), Refusal.NoSuchPlayer);
        Admit(transaction, guild, applicant, at);
    }

    /// <summary>Founds a guild, for its price in gold, with the founder as its master.</summary>
    public static Guild Found(Transaction transaction, Player founder, GuildCharter charter, DateTime at)
    {
        var world = transaction.World;
        Require(founder.Level >= world.Rules.GuildLevel, Refusal.LevelTooLow);
        Require(GuildOf(transaction, founder) is null, Refusal.AlreadyInGuild);
        var name = Name(transaction, charter.Name);
        var description = Text(charter.Description);
        Require(description.Length >= MinDescription, Refusal.BadValue);
        Require(charter.Emblem is >= 1 and <= GuildForms.Emblems, Refusal.BadValue);
        founder.Spend(ItemStack.Of(PointType.Gold, world.Rules.GuildFoundingGold));
        var guild = transaction.Shared.Add(
            new Guild
            {
                Name = name,
                Comment = description,
                Emblem = charter.Emblem,
                ByApplication = charter.ByApplication,
                IsPrivate = charter.IsPrivate,
                CreatedAt = at,
                War = new() { Season = Seasons.Of(at) },
            }
        );
        Admit(transaction, guild, founder, at, GuildClass.Marster);
        return guild;
    }

    /// <summary>
    /// Lets a member go. The last member's leaving disbands the guild with its applications; a master with members
    /// hands the guild over first. The war parties go with the guild: outside one nothing edits them, and heroes kept
    /// in them could never be sold or spent again.
    /// </summary>
    public static void Leave(Transaction transaction, Guild guild, Player player, GuildEventKind why, DateTime at)
    {
        var member = Require(guild.Member(player.Id), Refusal.NotInGuild);
        Require(member.Rank != GuildClass.Marster || guild.Members.Count == 1, Refusal.MasterMustHandOver);
        guild.Members.Remove(member);
        player.GuildId = 0;
        player.Parties.Remove(PartyType.GuildAtk);
        player.Parties.Remove(PartyType.GuildDef);
        if (guild.Members.Count == 0)
        {
            foreach (var application in transaction.Shared.In<GuildApplication>(guild.Id))
                transaction.Shared.Remove(application);
            transaction.Shared.Remove(guild);
            return;
        }
        guild.Record(new GuildEvent(at, why, player.Id, player.Nickname));
    }

    /// <summary>Whether the actor's rank lets them change that member's rank or expel them.</summary>
    public static bool MayActOn(GuildMember actor, GuildMember target) =>
        actor != target
        && target.Rank != GuildClass.Marster
        && !(actor.Rank == GuildClass.SubMaster && target.Rank == GuildClass.SubMaster);

    /// <summary>Gives the member another rank; the master's seat changes only by a hand-over.</summary>
    public static void SetRank(
        Guild guild,
        GuildMember actor,
        GuildMember target,
        GuildClass rank,
        Transaction transaction
    )
    {
        Require(rank is > GuildClass.Marster and <= GuildClass.Member, Refusal.BadValue);
        Require(MayActOn(actor, target), Refusal.NoGuildRight);
        Require(!(actor.Rank == GuildClass.SubMaster && rank == GuildClass.SubMaster), Refusal.NoGuildRight);
        Require(rank != target.Rank, Refusal.BadValue);
        Require(guild.SeatsLeft(rank, transaction.World) > 0, Refusal.RankFull);
        target.Rank = rank;
        var player = transaction.Read(target.PlayerId);
        guild.Record(
            new GuildEvent(
                transaction.Now,
                GuildEventKind.RankChanged,
                target.PlayerId,
                player?.Nickname ?? "",
                (int)rank
            )
        );
    }

    /// <summary>The two swap ranks, so that the new master's old seat is the old master's now.</summary>
    public static void HandOver(Guild guild, GuildMember master, GuildMember heir, Transaction transaction)
    {
        (master.Rank, heir.Rank) = (heir.Rank, GuildClass.Marster);
        var player = transaction.Read(heir.PlayerId);
        guild.Record(
            new GuildEvent(
                transaction.Now,
                GuildEventKind.RankChanged,
                heir.PlayerId,
                player?.Nickname ?? "",
                (int)GuildClass.Marster
            )
        );
    }
}

/// <summary>What a founder asks for.</summary>
sealed record GuildCharter(string Name, string Description, int Emblem, bool ByApplication, bool IsPrivate);
