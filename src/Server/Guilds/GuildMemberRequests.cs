/*
 * Changes a guild's ranks, master, rights, settings and texts on a member's request, and passes
 * daily gifts between members. A handler finds the guild first, through GuildRules.Own with the
 * index sent or through GuildRules.GuildOf, and then checks the caller's rank or right before it
 * changes anything. Shared rules such as leaving and handing over stay in GuildRules, while plain
 * settings are set here. GuildReplies.Own comes after the changes, so that the client is shown the
 * guild as they left it.
 */
namespace Vantorel.Server.Guilds;

/// <summary>Ranks, rights, hand-overs, expulsions, gifts and the guild's own settings and texts.</summary>
static class GuildMemberRequests
{
    /// <summary>The rights a master may lend the deputies, in the order the client sends them.</summary>
    static readonly GuildAuth[] Lendable =
    [
        GuildAuth.GuildName_Badge,
        GuildAuth.GuildGoldShare,
        GuildAuth.GuildOut,
        GuildAuth.ClassPosition,
    ];

    /// <summary>
    /// The two flags are also the bounds of the range Write accepts, so they must stay its lowest
    /// and highest values.
    /// </summary>
    const int NoticeFlag = 1;
    const int DescriptionFlag = 2;

    [Handles(NetRequest.SetGudMemPos)]
    static void SetRank(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, actor) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.RequireRight(guild, player, GuildAuth.ClassPosition, transaction.World);
        // The actor and the target are both records of this guild; the target is found by number
        // and confirmed by user id.
        var target = Target(guild, request, JsonKey.GudMemUserID);
        GuildRules.SetRank(guild, actor, target, request.Enum<GuildClass>(JsonKey.GudPosIdx), transaction);
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.GudDepo)]
    static void Expel(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, actor) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.RequireRight(guild, player, GuildAuth.GuildOut, transaction.World);
        var target = Target(guild, request, JsonKey.DepoUserID);
        // The right to expel is not enough by itself: the actor must also be allowed to act on
        // this particular member.
        Require(GuildRules.MayActOn(actor, target), Refusal.NoGuildRight);
        // Leave works on a player and not on a member record, so the expelled one is fetched by
        // id.
        var expelled = Require(transaction.Peek(target.PlayerId), Refusal.NoSuchPlayer);
        GuildRules.Leave(transaction, guild, expelled, GuildEventKind.Expelled, transaction.Now);
        // The target record is still at hand after the expulsion, and its number goes along so
        // that the reply can cover the member who has gone.
        GuildReplies.Own(reply, transaction, player, guild, target.Number);
    }

    /// <summary>With a member named, the master hands over; without, a member takes over from a master long away.</summary>
    [Handles(NetRequest.ChgGudBoss)]
    static void ChangeMaster(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        // GuildOf has just found this guild for the player, so the member record is taken to
        // exist.
        var actor = guild.Member(player.Id)!;
        var master = Require(guild.Members.Find(member => member.Rank == GuildClass.Marster), Refusal.Unknown);
        if (request.Has(JsonKey.RecvGudMemIdx))
        {
            Require(actor == master, Refusal.NoGuildRight);
            // The value is compared with member numbers, not with player ids, although it is read
            // as a user id.
            var number = request.UserId(JsonKey.RecvGudMemIdx);
            var heir = Require(guild.Members.Find(member => member.Number == number), Refusal.NoSuchPlayer);
            Require(heir != master, Refusal.BadValue);
            GuildRules.HandOver(guild, master, heir, transaction);
        }
        else
        {
            Require(actor != master, Refusal.BadValue);
            var away = Require(transaction.Read(master.PlayerId), Refusal.NoSuchPlayer);
            // Elapsed time since the last login counts, not calendar days: a master away for
            // exactly the set number of days can already be replaced. The master's player is only
            // read, since the hand-over works on the member records.
            Require(
                transaction.Now - away.SignedInAt >= TimeSpan.FromDays(GuildRules.AbsentMasterDays),
                Refusal.MasterNotAway
            );
            GuildRules.HandOver(guild, master, actor, transaction);
        }
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>The master lends rights to the deputies: a value per lendable right, its bit or 0.</summary>
    [Handles(NetRequest.GudSubBossAuth)]
    static void LendRights(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, actor) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        Require(actor.Rank == GuildClass.Marster, Refusal.NoGuildRight);
        var values = request.Ints(JsonKey.SubBossAuthLst);
        // Zip would silently stop at the shorter list, so the lengths must agree before values are
        // paired with rights by position.
        Require(values.Length == Lendable.Length, Refusal.BadValue);
        var rights = 0;
        foreach (var (right, value) in Lendable.Zip(values))
        {
            // Each value may hold only its own right's bit: a right with enum value 3 would accept
            // 0 or 8. This keeps rights outside Lendable out of the mask.
            Require(value == 0 || value == 1 << (int)right, Refusal.BadValue);
            rights |= value;
        }
        // The whole mask is replaced once every value has passed, so a 0 takes back a right lent
        // earlier.
        guild.DeputyRights = rights;
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.SetGudJoinInfo)]
    static void SetJoining(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, actor) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        // Rank decides here, not a lendable right, so the master cannot extend this to others
        // through LendRights.
        Require(actor.Rank is GuildClass.Marster or GuildClass.SubMaster, Refusal.NoGuildRight);
        // Both settings are written on each call, so a change to one must carry the other's
        // present value too.
        guild.ByApplication = request.Int(JsonKey.ApprvlFlg, 0, 1) == 1;
        guild.IsPrivate = request.Int(JsonKey.PrivateFlag, 0, 1) == 1;
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.SetGudWarJoin)]
    static void SetWarJoining(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, actor) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        Require(actor.Rank is GuildClass.Marster or GuildClass.SubMaster, Refusal.NoGuildRight);
        guild.JoinsWar = request.Int(JsonKey.GudWarJoin, 0, 1) == 1;
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>A new name, a new emblem or both, each for its price in diamonds.</summary>
    [Handles(NetRequest.SetGudNmIsnaIdx)]
    static void Rename(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, _) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        var rules = transaction.World.Rules;
        GuildRules.RequireRight(guild, player, GuildAuth.GuildName_Badge, transaction.World);
        Require(request.Has(JsonKey.GudNm) || request.Has(JsonKey.GudEmblem), Refusal.BadValue);
        if (request.Has(JsonKey.GudNm))
        {
            guild.Name = GuildRules.Name(transaction, request.Text(JsonKey.GudNm), guild);
            // The player who asks pays, not the guild; a request with both a name and an emblem
            // pays both prices.
            player.Spend(ItemStack.Of(PointType.Dia, rules.GuildNameDia));
        }
        if (request.Has(JsonKey.GudEmblem))
        {
            // Emblems run from 1 to 20, the range that GuildForms sets.
            var emblem = request.Int(JsonKey.GudEmblem, 1, GuildForms.Emblems);
            // The same emblem again would take its price for nothing.
            Require(emblem != guild.Emblem || rules.GuildEmblemDia == 0, Refusal.BadValue);
            guild.Emblem = emblem;
            player.Spend(ItemStack.Of(PointType.Dia, rules.GuildEmblemDia));
        }
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.SetGudNotiDec)]
    static void Write(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, _) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.RequireRight(guild, player, GuildAuth.WriteNotice, transaction.World);
        var text = GuildRules.Text(request.Text(JsonKey.ChgTxt));
        switch (request.Int(JsonKey.ChgFlg, NoticeFlag, DescriptionFlag))
        {
            case NoticeFlag:
                guild.Notice = text;
                break;
            // The range check leaves only DescriptionFlag for this branch; a third flag would need
            // a wider range and its own case, or it would overwrite the description.
            default:
                guild.Comment = text;
                break;
        }
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>A cheer for another member, once a day each, as many a day as the rank allows: both get the gift.</summary>
    [Handles(NetRequest.EncgGift)]
    static void Gift(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var giver = guild.Member(player.Id)!;
        var number = request.Int(JsonKey.GudMemIdx);
        var target = Require(guild.Members.Find(member => member.Number == number), Refusal.NoSuchPlayer);
        Require(target != giver, Refusal.BadValue);
        // The day's gifts are the giver's, whichever guild they were given in.
        var day = player.GuildDay.Change(transaction.Now);
        var allowed = transaction.World.Contests.GuildRanks[giver.Rank].Gifts;
        // With 3 gifts allowed, a giver with 2 entries passes and reaches 3, and the next try
        // fails. Entries are player ids, as member numbers mean nothing in another guild.
        Require(day.Gifted.Count < allowed && !day.Gifted.Contains(target.PlayerId), Refusal.NoGiftsLeft);
        day.Gifted = [.. day.Gifted, target.PlayerId];

        var gift = transaction.World.Rules.GuildGift;
        player.Grant(gift);
        Require(transaction.Peek(target.PlayerId), Refusal.NoSuchPlayer).Grant(gift);
        // Goods travel by kind and number; an item by its table id.
        var id = gift.DBType == ItemDBType.Item ? gift.Id : ItemCode.Id(gift.Code);
        reply[JsonKey.ItemLst] = Wire.List([Wire.Row((int)gift.DBType, id, gift.Count)]);
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>The member a request names by number, whose user id must match.</summary>
    static GuildMember Target(Guild guild, Request request, string userKey)
    {
        var number = request.Int(JsonKey.GudMemIdx);
        var target = Require(guild.Members.Find(member => member.Number == number), Refusal.NoSuchPlayer);
        // Should the client's list be out of date and the number belong to someone else by now,
        // the request is refused instead of striking the wrong member.
        Require(target.PlayerId == request.UserId(userKey), Refusal.NoSuchPlayer);
        return target;
    }
}
