namespace Vantorel.Protocol.Wire;

/// <summary>What the client and the game server agree on about URLs, versions and which bodies are encrypted.</summary>
public static class WebProtocol
{
    public const int GameVersion = 54;

    /// <summary>The one field of every form; it holds the body.</summary>
    public const string FormField = "Params";

    public const string ServerListPath = "/control_web/GetServerList.php";

    /// <summary>The double slash is part of the path.</summary>
    public const string MergeListPath = "//Info/GetMergeServerList/";

    public const string CountryCheckPath = "/SetCountryCheck.php";

    public const string TermsPath = "/pages/terms";

    public const string PrivacyPath = "/pages/privacy";
    public const string NewsPath = "/pages/news";

    /// <summary>The game's page in the store: where the rating prompt and a needed update send the player.</summary>
    public const string StorePath = "/pages/store";

    /// <summary>What the store's products are and how they are delivered.</summary>
    public const string ProductsPath = "/pages/products";

    /// <summary>Stands for a blank in the names and messages of the server list.</summary>
    public const string BlankMark = "@$";

    // csharpier-ignore
    static readonly string[] categoryName =
    [
        "", "DRF", "Info", "Member", "User", "Inven", "Game", "Monster", "Equip", "Epb", "Rune", "Building", "Arena",
        "Shop", "Rls", "Board", "Friend", "Guild", "Expedition", "Event", "Mazes", "Rumble", "WebStore", "Abyss", "Trsc",
    ];

    static readonly Dictionary<(string, string), NetRequest> byPath = Enum.GetValues<NetRequest>()
        .Where(request => (int)request % 100 != 0 && request != NetRequest.End)
        .ToDictionary(request => (request.Category(), request.ToString()));

    public static string Category(this NetRequest request) => categoryName[(int)request / 100];

    public static string Path(this NetRequest request) => $"/{request.Category()}/{request}/";

    /// <summary>Whether body and reply travel encrypted.</summary>
    public static bool IsProtected(this NetRequest request) => request >= NetRequest.Category_Member;

    public static bool IsMember(this NetRequest request) =>
        request is > NetRequest.Category_Member and < NetRequest.Category_User;

    public static bool TryFind(string category, string name, out NetRequest request) =>
        byPath.TryGetValue((category, name), out request);
}
