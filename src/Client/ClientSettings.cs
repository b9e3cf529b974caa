namespace Vantorel.Client;

public enum DeviceProfile
{
    Pc,

    /// <summary>No keyboard, and pages open in a web view that reports its close.</summary>
    Phone,
}

/// <summary>
/// What differs between installations. The host sets <see cref="Current"/> before the game boots, and may link it to its
/// server later, before the title flow begins.
/// </summary>
public sealed record ClientSettings
{
    /// <summary>Until the host fills it: no server, and throw-away keys.</summary>
    public static ClientSettings Current { get; set; } = new();

    /// <summary>Scheme, host and port of the control server (server list, country check), without a closing slash.</summary>
    public string ControlHost { get; init; } = "";

    /// <summary>The game servers' front (merge list), without a closing slash.</summary>
    public string WebHost { get; init; } = "";

    /// <summary>Shared with the game server.</summary>
    public CipherKeys PayloadKeys { get; init; } = CipherKeys.Generate();

    /// <summary>Encrypts the table cache on this device.</summary>
    public CipherKeys TableCacheKeys { get; init; } = CipherKeys.Generate();

    public ChatGreetings ChatGreetings { get; init; } = ChatGreetings.Generate();

    public DeviceProfile Device { get; init; } = DeviceProfile.Pc;

    /// <summary>Where downloaded pictures and the local service logs go.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "Vantorel");

    /// <summary>Shows a web or mail address, which the client has checked, in the system's own program.</summary>
    public Action<Uri> OpenAddress { get; init; } = address => Log.Info($"Open {address}");

    /// <summary>Two-letter country code; empty takes the system's region.</summary>
    public string Country { get; init; } = "";

    /// <summary>Sent in place of the push token while the device has none: 28 Base64 characters.</summary>
    public string PlaceholderPushId { get; init; } = Convert.ToBase64String(new byte[20]);

    /// <summary>Twelve digits from 1 to 9 that switch the debug mode on in the server list; empty for none.</summary>
    public string DebugAccessCode { get; init; } = "";

    public string AdvertApplicationId { get; init; } = "";

    public string HelpMail { get; init; } = "help@vantorel.example";

    // A page without a host lies on WebHost as it stands when the page is opened, which may be after the server is linked: the
    // configuration reader writes back what the getters give it while WebHost is still empty.
    public string TermsPage
    {
        get => OnWeb(field ?? WebProtocol.TermsPath);
        init;
    }

    public string TermsPageKorean
    {
        get => field is null ? TermsPage : OnWeb(field);
        init;
    }

    public string PrivacyPage
    {
        get => OnWeb(field ?? WebProtocol.PrivacyPath);
        init;
    }

    public string PrivacyPageKorean
    {
        get => field is null ? PrivacyPage : OnWeb(field);
        init;
    }

    /// <summary>Where a click on a notice leads.</summary>
    public string NewsPage
    {
        get => OnWeb(field ?? WebProtocol.NewsPath);
        init;
    }

    public string CommunityPage
    {
        get => field is null ? NewsPage : OnWeb(field);
        init;
    }

    /// <summary>The store products' information, offered beside a store price.</summary>
    public string ProductInfoPage
    {
        get => OnWeb(field ?? WebProtocol.ProductsPath);
        init;
    }

    public string LearnMorePage
    {
        get => field is null ? PrivacyPage : OnWeb(field);
        init;
    }

    string OnWeb(string page) => page.StartsWith('/') && !page.StartsWith("//") ? WebHost + page : page;
}
