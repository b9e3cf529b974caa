namespace Vantorel.Client.Platform.Privacy;

/// <summary>The consent texts, numbered bank x 1024 + entry.</summary>
public enum ConsentText
{
    AgreeTitle = 1,
    AgreeInfo = 2,
    QuitTitle = 1025,
    QuitInfo = 1026,
    LeaveTitle = 2049,
    LeaveInfo = 2050,
    LeaveAccount = 2051,
    OptionTitle = 3073,
    OptionInfo = 3074,
    RemoveTitle = 4097,
    RemoveInfo = 4098,
    LearnMoreButton = 5121,
    AgreeButton = 5122,
    ContinueButton = 5123,
    CancelButton = 5124,
    KeepConsentButton = 5125,
    WithdrawButton = 5126,
    RemoveButton = 5127,
}

/// <summary>Decides whether the player's country needs the privacy consent, and holds its texts.</summary>
public sealed class GDPRManager : Singleton<GDPRManager>
{
    public const string GDPR_AgreeKey = "GDPR_AgreeKey";

    const float CheckSeconds = 3;

    // csharpier-ignore
    static readonly string[] EU_Country =
    [
        "gr", "nl", "dk", "de", "lv", "ro", "lu", "lt", "mt", "be", "bg", "se", "es", "sk", "si", "ie",
        "ee", "gb", "at", "it", "cz", "hr", "cy", "pt", "pl", "fr", "fi", "hu", "is", "li", "no",
    ];

    Dictionary<int, string>? texts;

    public bool isEUCountry { get; private set; }

    static string EU_CheckURL => ClientSettings.Current.ControlHost + WebProtocol.CountryCheckPath;

    /// <summary>The local decision. An unknown country is asked for consent.</summary>
    public static bool check_EUCode(string? country) =>
        string.IsNullOrEmpty(country) || EU_Country.Contains(country.ToLowerInvariant());

    /// <summary>Asks the control server, whose result code 0 means "needs consent"; the local list decides when it does not answer.</summary>
    public static IEnumerator<Wait> _check_EU(string country, Delegate_Bool answer)
    {
        var form = new PacketForm().With((JsonKey.CtyCd, country));
        form.MakeJsonData(protect: false);
        NetLog.Trace($"EU_CheckURL : {EU_CheckURL}: {form.jsonData}");
        var www = form.Post(EU_CheckURL);
        for (float elapsed = 0; www.IsPending && elapsed <= CheckSeconds; elapsed += Time.UnscaledDelta)
            yield return Wait.Frame;

        www.Abort();
        answer(
            www.State == HttpState.Done && Json.Parse(www.Text) is JsonMap reply
                ? NetManager.ResultCodeOf(reply) == ResultCode.Success
                : check_EUCode(country)
        );
    }

    public static string Text(ConsentText text) =>
        (instance.texts ??= NumberedTexts.Parse(ResourceManager.instance.LoadLocalText("GDPR"))).GetValueOrDefault(
            (int)text,
            ""
        );

    public static void LearnMoreBtn() => SystemBrowser.OpenPage(ClientSettings.Current.LearnMorePage);

    public void set_GDPRCountry() => isEUCountry = true;
}
