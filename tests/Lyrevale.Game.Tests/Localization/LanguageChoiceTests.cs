/*
 * Checks the mapping from a culture to a LangType directly on LanguageChoice, with no scene and no
 * log.
 */
using System.Globalization;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Localization;

/// <summary>
/// Simplified and traditional Chinese cultures share one value, and languages without a table
/// column, such as ko-KR and fr-FR, fall back to English.
/// </summary>
public class LanguageChoiceTests
{
    [Theory]
    [InlineData("zh", LangType.zh)]
    [InlineData("zh-Hans", LangType.zh)]
    [InlineData("zh-CN", LangType.zh)]
    [InlineData("zh-Hant", LangType.zh)]
    [InlineData("zh-TW", LangType.zh)]
    [InlineData("zh-HK", LangType.zh)]
    [InlineData("ja", LangType.ja)]
    [InlineData("ja-JP", LangType.ja)]
    [InlineData("ko-KR", LangType.en)]
    [InlineData("fr-FR", LangType.en)]
    [InlineData("en-US", LangType.en)]
    [InlineData("", LangType.en)]
    public void Device_culture_maps_to_the_language_of_the_run(string culture, LangType expected)
    {
        Assert.Equal(expected, LanguageChoice.LanguageFromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void No_reported_culture_gives_English()
    {
        // A system may report no culture at all, so null must be accepted and not throw.
        Assert.Equal(LangType.en, LanguageChoice.LanguageFromCulture(null));
    }
}
