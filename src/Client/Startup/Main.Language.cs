/*
 * Chooses the language of the texts, stores it as a number in the settings and loads the matching
 * text data. InitLanguageData runs when the wait in the CheckLang state is over, and again on
 * RestartGame(true); it ends by entering Init, from which the title follows. StoreLanguage keeps
 * the property, the text culture and the stored setting in step.
 */
using System.Globalization;

namespace Vantorel.Client.Startup;

public sealed partial class Main
{
    const string LanguageKey = "LggCd";

    SupportLanguage m_language;

    public SupportLanguage Language
    {
        get => m_language;
        private set => m_language = value;
    }

    public bool CheckCnLanguage => Language is SupportLanguage.zh_cn or SupportLanguage.zh_tw;

    /// <summary>The texts change with the next <c>RestartGame(true)</c>.</summary>
    public void SetLanguage(SupportLanguage language)
    {
        if (Language != language)
            StoreLanguage(language);
    }

    /// <summary>
    /// A script in the culture name decides first: zh-Hant-TW gives zh_tw. A plain zh-TW names no
    /// script, so the country code decides. Other two-letter names must match an enum member
    /// exactly, or English is used.
    /// </summary>
    internal static SupportLanguage LanguageOf(CultureInfo system, string country) =>
        system.TwoLetterISOLanguageName switch
        {
            "zh" when system.Name.Contains("Hant") => SupportLanguage.zh_tw,
            "zh" when system.Name.Contains("Hans") => SupportLanguage.zh_cn,
            "zh" => country.ToLowerInvariant() is var code && (code.Contains("tw") || code.Contains("hant"))
                ? SupportLanguage.zh_tw
                : SupportLanguage.zh_cn,
            "ru" => SupportLanguage.en,
            var name => Enum.TryParse(name, out SupportLanguage language) ? language : SupportLanguage.en,
        };

    void InitLanguageData()
    {
        StoreLanguage(
            Settings.Has(LanguageKey)
                ? (SupportLanguage)Settings.GetInt(LanguageKey)
                : LanguageOf(CultureInfo.CurrentUICulture, NativeBinding.getCountry())
        );
        // TextFile reads Language afresh on each call, so once English is stored the load below
        // gets the English texts.
        if (TextFile() == "")
            StoreLanguage(SupportLanguage.en);
        TextData.InitTextData();
        TextData.LoadTextData(TextFile());
        set_State(MainState.Init);

        string TextFile() => ResourceManager.instance.LoadLocalText(Language, "TextData");
    }

    void StoreLanguage(SupportLanguage language)
    {
        Language = language;
        TextData.SetCulture(language);
        Settings.SetInt(LanguageKey, (int)language);
    }
}
