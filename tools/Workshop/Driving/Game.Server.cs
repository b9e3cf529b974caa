using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Vantorel.App;
using Vantorel.Server;
using Vantorel.Server.Hosting;

namespace Vantorel.Workshop.Driving;

public enum Account
{
    New,
    AfterTutorial,
    Veteran,

    /// <summary>A veteran who keeps everything, for what long lists and full bags cost.</summary>
    Hoarder,

    /// <summary>A veteran who has founded a guild of a few of the server's players, entered in the guild war.</summary>
    GuildMaster,

    /// <summary>A veteran one arena win short of a promotion series.</summary>
    Contender,
}

partial class Game
{
    /// <summary>The name of a prepared account's player.</summary>
    public const string Nickname = "Wren";

    readonly ConcurrentQueue<string> _serverFaults = [];
    ServerOptions? _serverOptions;
    LocalServer? _server;
    (string Url, ServerSecrets Secrets) _ownServer;

    public LocalServer Server => _server ?? throw new InvalidOperationException("The server has been stopped.");

    /// <summary>The game's own server as the game itself reaches it, for what only a test may change there.</summary>
    readonly StrongBox<LocalServer?> _serverInside = new();

    /// <summary>Starts the server again, on the ports that it had.</summary>
    public Game StartServer()
    {
        _serverOptions ??= new()
        {
            DataFolder = DataFolder,
            Clock = Clock,
            RealClock = RealClock,
            Seed = _options.Seed,
            ShowNotices = _options.ShowNotices,
            Players = _options.Players,
            PopulationKeepsTime = !_options.PlayersOnGameClock,
            Logging = new ServerLog(_serverFaults.Enqueue),
        };
        _server = _serverInside.Value = LocalServer.Start(_serverOptions);
        _ownServer = (_server.Url, _server.Secrets);
        _serverOptions = _serverOptions with
        {
            WebPort = _server.WebEndPoint.Port,
            ChatPort = _server.ChatEndPoint.Port,
        };
        return this;
    }

    public Game StopServer()
    {
        _server?.Dispose();
        _server = _serverInside.Value = null;
        return this;
    }

    void ThrowOnServerFault()
    {
        if (!_serverFaults.TryDequeue(out string? fault))
            return;
        _serverFaults.Clear();
        throw new InvalidOperationException(fault);
    }

    ClientSettings LinkedToServer(ClientSettings settings) =>
        _options.OtherServer is var (url, secrets)
            ? settings.LinkedTo(url, secrets)
            : settings.LinkedTo(_ownServer.Url, _ownServer.Secrets);

    /// <summary>How many ready-made players the game's server has been given for this device.</summary>
    int _prepared;

    /// <summary>
    /// Signs out as the game's options do, quits the program and starts it again on the same device and server: as a new
    /// guest for <see cref="Account.New"/>, else as a returning guest with another ready-made player of its own name.
    /// Signed out, the device remembers no earlier guest, so the title does not ask which of two guests is to stay.
    /// </summary>
    public Game SwitchAccount(Account account)
    {
        Do(() =>
        {
            PlatformManager.instance.Logout((_, _) => { });
            Settings.Flush();
        });
        Quit();
        Launch();
        Prepare(account);
        return this;
    }

    /// <summary>Makes the device a returning guest's, and gives that guest a ready-made player.</summary>
    void Prepare(Account account)
    {
        PlayerId = 0;
        if (account == Account.New)
            return;
        // Each has a name of its own, as the players of one server have.
        string nickname = _prepared++ == 0 ? Nickname : $"{Nickname}{_prepared}";
        var loginId = Ask(() =>
        {
            Settings.SetInt(PlatformManager.LgnChnIDKey, (int)LgnChnID.Guest);
            return LocalAuth.SignInAnonymously();
        });
        var prepared = account switch
        {
            Account.Veteran => PreparedAccount.Veteran,
            Account.Hoarder => PreparedAccount.Hoarder,
            Account.GuildMaster => PreparedAccount.GuildMaster,
            Account.Contender => PreparedAccount.Contender,
            _ => PreparedAccount.AfterTutorial,
        };
        PlayerId = Server.Prepare(prepared, loginId, nickname);
    }

    /// <summary>The user id of the ready-made player last given to the device; 0 for a new guest.</summary>
    public long PlayerId { get; private set; }

    /// <summary>Another veteran of the same server, who plays over the wire beside the game.</summary>
    public WireClient Peer(string nickname)
    {
        Server.Prepare(PreparedAccount.Veteran, $"login-{nickname}", nickname);
        return new WireClient(() => Server.Url, Server.Secrets.PayloadKeys).SignIn($"login-{nickname}");
    }
}
