using System.Reflection;
using System.Runtime.CompilerServices;
using Vantorel.Server;
using Vantorel.Server.Players;

namespace Vantorel.Workshop.Shots;

/// <summary>
/// Every screen and popup kind that has a template, opened by itself from the lobby with its class's
/// <see cref="SampleAttribute"/> sample, and what is wrong with it then. Runs inside the game.
/// </summary>
public static class Alone
{
    const float SecondsToOpen = 5;
    const float SecondsToPrepare = 15;
    const float SecondsToSettle = 0.6f;

    /// <summary>The built kinds, screens first, by the names of their kinds.</summary>
    public static string[] Kinds() =>
        [
            .. Templates<ScreenTemplateAttribute>().Select(built => built.Attribute.Kind.ToString()).Order(),
            .. Templates<PopupTemplateAttribute>().Select(built => built.Attribute.Kind.ToString()).Order(),
        ];

    public static bool IsPopup(string kind) => Enum.TryParse<PopUpUI>(kind, out _);

    /// <summary>
    /// Goes back to the lobby with nothing over it, once the requests that the last kind left queued (a sample's
    /// clearing up, a screen's late reads) are answered, so that the next kind opens alone and is not charged for them.
    /// </summary>
    public static void Clear()
    {
        PopUpManager.instance.releaseAllPopUp();
        // A sample that put the party on a battlefield is left as a result's way to the lobby leaves it.
        if (Main.Instance.MainState == MainState.Menu && BattleManager.instance.battleDungeonType != DungeonType.None)
            BattleExits.ToLobby();
        if (UIManager.instance.NowKind != UI_InfoType.Lobby_Menu)
            UIManager.instance.LobbyUIMenu();
        Hands.Until(
            () => Sight.Shows(nameof(UI_InfoType.Lobby_Menu)) && !NetManager.instance.bConnecting,
            "the lobby",
            SecondsToOpen
        );
    }

    /// <summary>What opens a kind that its sample has made ready, and what clears up after it once it shows.</summary>
    public sealed record Opening(Action Open, Action CleanUp);

    /// <summary>Opens the kind as its sample does, steps frames until one has shown it, and clears up after the sample.</summary>
    public static void Open(string kind)
    {
        var opening = Prepare(kind);
        Show(kind, opening);
        opening.CleanUp();
    }

    /// <summary>
    /// Makes what the kind's sample needs before the kind can open (its arguments; a guild on the server, with the
    /// server's answers in), so that <see cref="Show"/> is the opening alone.
    /// </summary>
    public static Opening Prepare(string kind)
    {
        var (method, value) = IsPopup(kind)
            ? (
                SampleOf<PopupTemplateAttribute>(built => built.Kind.ToString() == kind),
                (Enum)Enum.Parse<PopUpUI>(kind)
            )
            : (
                SampleOf<ScreenTemplateAttribute>(built => built.Kind.ToString() == kind),
                Enum.Parse<UI_InfoType>(kind)
            );
        if (method == null)
            return new(() => OpenWith(value, null), Nothing);
        object? Run() =>
            method.Invoke(
                null,
                BindingFlags.DoNotWrapExceptions,
                null,
                method.GetParameters() is [] ? [] : [value],
                null
            );
        if (method.ReturnType == typeof(void))
            // The sample opens its kind itself.
            return new(() => Run(), Nothing);
        var sample = Run();
        if (sample is not StagedSample staged)
            return new(() => OpenWith(value, sample), Nothing);
        var held = Currencies();
        var day = Server.Value?.GuildDayOf(UserMain.instance.UserID);
        bool ready = false;
        staged.Prepare(() => ready = true);
        Hands.Until(() => ready && !NetManager.instance.bConnecting, $"what {kind} opens from", SecondsToPrepare);
        return new(
            staged.Open,
            () =>
            {
                staged.CleanUp();
                PutBack(held);
                // The gold bars that the sample's guild was given count against the player's day wherever they went.
                if (day != null)
                    Server.Value?.SetGuildDay(UserMain.instance.UserID, day);
            }
        );
    }

    /// <summary>
    /// The game's own server, which a staged sample's spending is given back through; empty when the game plays against
    /// another server.
    /// </summary>
    public static StrongBox<LocalServer?> Server { get; set; } = new();

    /// <summary>The currencies that a sample may spend or be paid (founding a guild, buying and sharing its gold bars).</summary>
    static readonly PointType[] s_currencies = [PointType.Gold, PointType.Dia, PointType.GuildCoin];

    /// <summary>What the player holds of each of those on the server; null without the game's own server.</summary>
    static long[]? Currencies() =>
        Server.Value?.HoldingsOf(UserMain.instance.UserID) is { } holdings
            ? [.. s_currencies.Select(currency => Held(holdings, currency))]
            : null;

    static long Held(Holdings holdings, PointType currency) =>
        holdings.Goods.FirstOrDefault(goods => goods.Code == ItemCode.Of(currency)).Count;

    /// <summary>
    /// Gives the player back on the server what the sample's records cost, by the server's own hook rather than a request
    /// a player could send, so that samples opened again and again leave the player as they found it; the game is told
    /// the same totals, as a reply would tell it.
    /// </summary>
    static void PutBack(long[]? held)
    {
        if (held == null || Server.Value is not { } server)
            return;
        var user = UserMain.instance.UserID;
        var money = new JsonMap();
        foreach (var (currency, count) in s_currencies.Zip(held))
        {
            server.SetHeld(user, currency, count);
            money[$"{ItemCode.Of(currency)}"] = count;
        }
        UserMain.instance.updateUserGoods(new JsonMap { [JsonKey.MoneyLst] = money });
    }

    /// <summary>Opens a prepared kind, and steps frames until one has shown it.</summary>
    public static void Show(string kind, Opening opening)
    {
        opening.Open();
        Hands.Step();
        Hands.Until(() => Sight.Shows(kind), kind, SecondsToOpen);
    }

    static void Nothing() { }

    static void OpenWith(Enum value, object? sample)
    {
        if (value is PopUpUI popup)
            OpenPopup(popup, sample);
        else if (sample is ScreenArgs args)
            UIManager.instance.Replace(args);
        else if (UIManager.instance.NowKind != (UI_InfoType)value)
            UIManager.instance.Replace((UI_InfoType)value);
    }

    /// <summary>
    /// Once the kind shows, what the game told the player in an alert it did not ask for, which is the refusal of a
    /// request that its opening sent (a summon's draw into a full bag); the alert is closed. Null when none came.
    /// </summary>
    public static string? Refusal(string kind)
    {
        // The reply to a request sent on opening is in by the end of the next frame, and its alert one later.
        Hands.Step();
        Hands.Step();
        if (kind == nameof(PopUpUI.AlertPop) || !Sight.Popups().Contains(nameof(PopUpUI.AlertPop)))
            return null;
        var told = string.Join(" ", Sight.Texts().Where(text => text.Trim() != "")).ReplaceLineEndings(" ");
        PopUpManager.instance.releaseAllPopUp();
        return told;
    }

    static void OpenPopup(PopUpUI popup, object? sample)
    {
        if (sample is PopupArgs args)
            s_openWithArgs.MakeGenericMethod(args.GetType()).Invoke(PopUpManager.instance, [popup, args]);
        else
            PopUpManager.instance.addPopDialog(popup, (PopupData?)sample);
    }

    static readonly MethodInfo s_openWithArgs = typeof(PopUpManager)
        .GetMethods()
        .Single(method => method.Name == nameof(PopUpManager.addPopDialog) && method.IsGenericMethodDefinition);

    /// <summary>Opens the kind from a clear lobby, lets it settle, and says what is wrong with what shows.</summary>
    public static string[] Check(string kind)
    {
        Clear();
        Open(kind);
        Hands.Wait(SecondsToSettle);
        return [.. Faults(), .. TickerFaults()];
    }

    /// <summary>Seconds in which the chat ticker has looked round a line's bubble, and more.</summary>
    const float TickerLook = 0.3f;

    /// <summary>
    /// What is wrong with another player's line that comes while the kind shows: over a dim it keeps away, wherever the
    /// dim is drawn, and it lies on nothing of the kind. The line is ended after, so that it stands over no other kind.
    /// </summary>
    static string[] TickerFaults()
    {
        var ticker = ChattingViewControl.instance;
        if (ticker == null || !ticker.Node.IsActive)
            return [];
        ticker.reciveChatMessage(
            new(ChatKind.CHANNEL_MSG, "Anybody up for the tower tonight? We need a healer and two more")
            {
                UserID = (int)(UserMain.instance.UserID + 1),
                NkNm = "Maren",
            }
        );
        Hands.Wait(TickerLook);
        string[] faults = [.. LayoutFaults.UnderTicker().Distinct().Select(fault => $"a line that comes: {fault}")];
        // Put out, the ticker ends its line.
        ticker.Node.SetActive(false);
        ticker.Node.SetActive(true);
        return faults;
    }

    /// <summary>What is wrong with what shows now.</summary>
    public static string[] Faults() => [.. LayoutFaults.Find(), .. UnnamedButtons()];

    /// <summary>
    /// A button that shows no caption is known by its name (a scroll area, which hears its children, is no button to the
    /// player), which must tell it from the others, alone or below the name
    /// of one of its parents as a script writes "Outer/Inner".
    /// </summary>
    static IEnumerable<string> UnnamedButtons()
    {
        var reachable = Button.All.Where(button => !button.HearsChildren && Sight.PointOn(button) != null).ToList();
        return reachable
            .Where(button => !HasCaption(button) && !IsKnown(button, reachable))
            .Select(button => $"the button {Sight.Describe(button)} has no caption, and its name is not its own")
            .Distinct();
    }

    static bool IsKnown(Button button, List<Button> reachable)
    {
        if (button.Node.Name == "")
            return false;
        var namesakes = reachable.Where(other => other != button && other.Node.Name == button.Node.Name).ToList();
        return namesakes.Count == 0
            || Parents(button.Node)
                .Any(parent => namesakes.All(other => Parents(other.Node).All(theirs => theirs.Name != parent.Name)));
    }

    static IEnumerable<Node> Parents(Node node)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
            yield return above;
    }

    static bool HasCaption(Button button) =>
        button.Node.GetAllInChildren<RPGTextMesh>().Any(label => label.IsRunning && label.PlainText.Trim() != "");

    static MethodInfo? SampleOf<T>(Func<T, bool> isKind)
        where T : TemplateAttribute
    {
        // A sample on a base class serves every kind built by the classes derived from it.
        for (
            var owner = Templates<T>().FirstOrDefault(built => isKind(built.Attribute)).Owner;
            owner != null;
            owner = owner.BaseType
        )
            if (
                owner
                    .GetMethods(
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .SingleOrDefault(method => method.IsDefined(typeof(SampleAttribute))) is
                { } sample
            )
                return sample;
        return null;
    }

    /// <summary>Read once: the search through every type would otherwise weigh on each opening that the bench times.</summary>
    static IEnumerable<(Type Owner, T Attribute)> Templates<T>()
        where T : TemplateAttribute => TemplatesOf<T>.All;

    static class TemplatesOf<T>
        where T : TemplateAttribute
    {
        public static readonly (Type Owner, T Attribute)[] All = [.. Find()];

        static IEnumerable<(Type Owner, T Attribute)> Find() =>
            from type in typeof(UIManager).Assembly.GetTypes()
            from method in type.GetMethods(
                BindingFlags.Instance
                    | BindingFlags.Static
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.DeclaredOnly
            )
            from attribute in method.GetCustomAttributes<T>()
            select (type, attribute);
    }
}
