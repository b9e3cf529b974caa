/*
 * Looks up account deletion texts by number in the current language and opens the terms and
 * privacy pages. Texts are loaded at the first request and kept until the language changes.
 */
namespace Vantorel.Client.Platform.Privacy;

public enum AccDelTextData
{
    /// <summary>
    /// The numbers are keys into the localized text, so they must match its numbering; gaps are
    /// allowed.
    /// </summary>
    Title = 0,
    AccInfoText = 1,
    PrivacyText = 2,
    TermsOfUseText = 3,
    AppQuitInfoText = 6,
    RemovePopInfoText = 7,
    RemoveUserLgnText_Mail = 8,
    RemoveUserLgnText_User = 9,
    RevertBtnText = 10,
    RemoveConfirmText = 11,
}

/// <summary>The texts and pages of account deletion outside the consent countries.</summary>
public sealed class AccDelManager : Singleton<AccDelManager>
{
    public const string AccDel_AgreeKey = "AccDel_AgreeKey";
    public const string AccDel_RemoveConfirmText = "Remove my account";

    Dictionary<int, string> Dic_TextData = [];
    SupportLanguage textLanguage;

    static bool IsKorean => Main.Instance.Language == SupportLanguage.ko;

    public string textData(AccDelTextData text)
    {
        // An empty table also triggers loading, so a text that parses to nothing is read again at
        // the next request.
        if (Dic_TextData.Count == 0 || textLanguage != Main.Instance.Language)
        {
            textLanguage = Main.Instance.Language;
            Dic_TextData = NumberedTexts.Parse(ResourceManager.instance.LoadLocalText($"GDPR_{textLanguage}"));
        }
        // A number absent from the table gives an empty string rather than an exception.
        return Dic_TextData.GetValueOrDefault((int)text, "");
    }

    public void TermsOfUseBtn() =>
        NativeBinding.StartWebView(
            IsKorean ? ClientSettings.Current.TermsPageKorean : ClientSettings.Current.TermsPage
        );

    public void PrivacyBtn()
    {
        // The Korean page bypasses NativeBinding, so it opens even while a web view is marked open
        // and raises no close event.
        if (IsKorean)
            SystemBrowser.OpenPage(ClientSettings.Current.PrivacyPageKorean);
        else
            NativeBinding.StartWebView(ClientSettings.Current.PrivacyPage);
    }
}
