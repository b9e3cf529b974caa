using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Options;

namespace Vantorel.Server;

/// <summary>The game server and the chat server of one realm, on two ports.</summary>
public sealed class LocalServer : IDisposable
{
    const int MaxBodyBytes = 64 * 1024;

    readonly Realm realm;
    readonly ChatServer chat;
    readonly KestrelServer kestrel;
    readonly PopulationHost? population;

    // Kestrel runs without the generic host, which starts slowly and takes over the process's signals.
    LocalServer(ServerOptions options)
    {
        Secrets = options.Secrets;
        realm = new Realm(options);
        chat = new ChatServer(realm, Secrets.ChatGreetings);

        ListenOptions web = null!;
        ListenOptions talk = null!;
        var listeners = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestBodySize = MaxBodyBytes },
        };
        listeners.Listen(options.Address, options.WebPort, listener => web = listener);
        listeners.Listen(options.Address, options.ChatPort, listener => (talk = listener).Run(chat.Serve));
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), options.Logging);
        kestrel = new KestrelServer(Options.Create(listeners), transport, options.Logging);

        var pipeline = new RequestPipeline(
            realm,
            Secrets.PayloadKeys,
            options.Logging.CreateLogger(nameof(LocalServer))
        );
        try
        {
            var front = new WebFront(pipeline, () => talk.IPEndPoint!.Port);
            Task.Run(() => kestrel.StartAsync(front, CancellationToken.None)).GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
        (WebEndPoint, ChatEndPoint) = (web.IPEndPoint!, talk.IPEndPoint!);
        _ = Task.Run(StoredJson.Prepare);
        if (options.Players > 0)
            population = new PopulationHost(
                realm,
                options.Players,
                options.PopulationSeed,
                options.PopulationKeepsTime,
                chat,
                options.Logging.CreateLogger(nameof(PopulationHost))
            );
    }

    public ServerSecrets Secrets { get; }
    public IPEndPoint WebEndPoint { get; }
    public IPEndPoint ChatEndPoint { get; }

    /// <summary>The control host and the web host alike, without a closing slash.</summary>
    public string Url => $"http://{WebEndPoint}";

    /// <summary>
    /// Returns as soon as both ports listen; the tables and the database open in the background, and the stored form of
    /// players is made ready.
    /// </summary>
    public static LocalServer Start(ServerOptions options) => new(options);

    /// <summary>Shows a notice to everybody in the chat.</summary>
    public void Announce(string text) => chat.Announce(text);

    /// <summary>
    /// How many frames the chat has given to send to the client whose end of the link is that port, or -1 when no link
    /// comes from there: a driven game that has read as many has heard all that the chat has said to it.
    /// </summary>
    public long ChatFramesSentTo(int port) => chat.FramesSentTo(port);

    /// <summary>
    /// Gives a login id a ready-made player, unless it has one. For development and tests only. A guild master's
    /// guild takes in players of the population, which is therefore made first.
    /// </summary>
    /// <returns>The player's user id.</returns>
    public int Prepare(PreparedAccount account, string loginId, string nickname)
    {
        if (account == PreparedAccount.GuildMaster)
            population?.Settle();
        return realm.Transact(transaction => PreparedAccounts.Create(transaction, account, loginId, nickname));
    }

    /// <summary>What a player owns; null for an unknown one. For development and tests only.</summary>
    public Holdings? HoldingsOf(long userId) =>
        realm.Transact(transaction => transaction.Read(userId) is { } player ? Holdings.Of(player) : null);

    /// <summary>Sets how much of a currency a stored player holds. For development and tests only.</summary>
    public void SetHeld(long userId, PointType money, long count) =>
        Alter(userId, player => player.Goods[ItemCode.Of(money)] = count);

    /// <summary>Sets how many of a summon ticket a stored player holds. For development and tests only.</summary>
    public void SetHeld(long userId, TicketType ticket, long count) =>
        Alter(userId, player => player.Goods[ItemCode.Of(ticket)] = count);

    /// <summary>Takes away a stored player's unworn runes of one type. For development and tests only.</summary>
    public void TakeUnwornRunes(long userId, RuneType type) =>
        realm.Transact(transaction =>
        {
            var player = transaction.Peek(userId)!;
            var worn = player.RuneWearers();
            foreach (var rune in player.Runes.Values.ToList())
                if (!worn.ContainsKey(rune.Id) && transaction.World.Gear.Runes[rune.TableId & ~7].Type == type)
                    player.Runes.Remove(rune.Id);
            return 0;
        });

    /// <summary>Sets the gold bars of a stored player's guild. For development and tests only.</summary>
    public void SetGuildBars(long userId, int bars) =>
        realm.Transact(transaction =>
        {
            GuildRules.GuildOf(transaction, transaction.Peek(userId)!)!.GoldBars = bars;
            return 0;
        });

    /// <summary>
    /// Shares gold bars of a stored player's guild equally among its active members, as the player's request does, by
    /// the same rules. For development and tests only.
    /// </summary>
    public void ShareGuildBars(long userId, int bars) =>
        realm.Transact(transaction =>
        {
            var player = transaction.Peek(userId)!;
            GuildShares.Share(
                transaction,
                GuildRules.GuildOf(transaction, player)!,
                player,
                GuildShares.Kind.Equally,
                bars,
                []
            );
            return 0;
        });

    /// <summary>Sets a stored player's level. For development and tests only.</summary>
    public void SetLevel(long userId, int level) => Alter(userId, player => player.Level = level);

    /// <summary>
    /// A copy of what a stored player has done for guilds today (gold bars given, gifts, paid raid entries); null for an
    /// unknown player. For development and tests only.
    /// </summary>
    public GuildDay? GuildDayOf(long userId) =>
        realm.Transact(transaction =>
            transaction.Read(userId)?.GuildDay is { } day ? day with { Gifted = [.. day.Gifted] } : null
        );

    /// <summary>Puts back what a stored player has done for guilds today. For development and tests only.</summary>
    public void SetGuildDay(long userId, GuildDay day) =>
        Alter(userId, player => player.GuildDay = day with { Gifted = [.. day.Gifted] });

    /// <summary>Sets how often a stored player's hero has been transcended. For development and tests only.</summary>
    public void SetTranscendence(long userId, int heroId, int count) =>
        Alter(userId, player => player.Heroes[heroId].Transcendence = count);

    /// <summary>Sets how often a stored player's piece of equipment has transcended. For development and tests only.</summary>
    public void SetGearTranscendence(long userId, int pieceId, int count) =>
        Alter(userId, player => player.Equipment[pieceId] = player.Equipment[pieceId] with { TransCount = count });

    /// <summary>Sets a stored player's hero's level and experience. For development and tests only.</summary>
    public void SetHeroGrowth(long userId, int heroId, int level, int exp) =>
        Alter(
            userId,
            player =>
            {
                player.Heroes[heroId].Level = level;
                player.Heroes[heroId].Exp = exp;
            }
        );

    /// <summary>
    /// Puts a stored player on the running season's abyss tower with every floor below hell cleared and so many places
    /// in hell parties taken. For development and tests only.
    /// </summary>
    public void SetAbyssAtHell(long userId, int placesTaken) =>
        realm.Transact(transaction =>
        {
            var season = AbyssSeason.Running(transaction.Now, transaction.World.Rules);
            var progress = transaction.Peek(userId)!.AbyssIn(season);
            progress.Highest = transaction.World.Stages.AbyssFloors.TakeWhile(floor => !floor.Hell).Last().Index;
            progress.Used = placesTaken;
            return 0;
        });

    /// <summary>A stored player's saved party of that kind; null when it has none. For development and tests only.</summary>
    public int[]? PartyOf(long userId, PartyType party) =>
        realm.Transact(transaction =>
            transaction.Read(userId)?.Parties.GetValueOrDefault(party) is { } saved ? (int[])saved.Clone() : null
        );

    /// <summary>Takes a saved party from a stored player, as if it had never saved one. For development and tests only.</summary>
    public void ForgetParty(long userId, PartyType party) => Alter(userId, player => player.Parties.Remove(party));

    /// <summary>Changes a stored player directly, for tests that need one in a state no request leads to quickly.</summary>
    internal void Alter(long userId, Action<Player> change) =>
        realm.Transact(transaction =>
        {
            change(transaction.Peek(userId)!);
            return 0;
        });

    /// <summary>
    /// Waits until the population is made and has lived up to the present, as it does by itself every second unless
    /// <see cref="ServerOptions.PopulationKeepsTime"/> is off. For development and tests only.
    /// </summary>
    public void LiveUntilNow() => population?.Settle();

    /// <summary>Runs work in a transaction of its own, as a request would. For tests only.</summary>
    internal T Transact<T>(Func<Transaction, T> work) => realm.Transact(work);

    public void Dispose()
    {
        population?.Dispose();
        kestrel.Dispose();
        chat.Dispose();
        realm.Dispose();
    }
}
