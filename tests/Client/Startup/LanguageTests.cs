/*
 * Checks how Main.LanguageOf turns a culture and a country code into a game language: plain zh
 * leaves the choice to the country, zh-Hant overrides it, and ru and nl fall to English.
 */
using System.Globalization;

namespace Vantorel.Client.Tests.Startup;

public sealed class LanguageTests : ClientTest
{
    [Theory]
    [InlineData("zh", "TW", SupportLanguage.zh_tw)]
    [InlineData("zh", "CN", SupportLanguage.zh_cn)]
    [InlineData("zh-Hant", "CN", SupportLanguage.zh_tw)]
    [InlineData("pt-BR", "BR", SupportLanguage.pt)]
    [InlineData("ru-RU", "RU", SupportLanguage.en)]
    [InlineData("nl-NL", "NL", SupportLanguage.en)]
    public void The_system_language_picks_the_first_language(
        string culture,
        string country,
        SupportLanguage expected
    ) => Assert.Equal(expected, Main.LanguageOf(new CultureInfo(culture), country));
}
