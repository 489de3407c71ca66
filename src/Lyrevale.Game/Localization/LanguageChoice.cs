using System.Globalization;

namespace Lyrevale.Game.Localization;

/// <summary>Maps the device's language to the language of a run.</summary>
public static class LanguageChoice
{
    /// <summary>
    /// Chinese of any script or region gets <see cref="LangType.zh"/> (Traditional Chinese devices read the
    /// Simplified texts), Japanese gets <see cref="LangType.ja"/>, everything else, the invariant culture and
    /// no culture at all get <see cref="LangType.en"/>.
    /// </summary>
    public static LangType LanguageFromCulture(CultureInfo? culture)
    {
        if (culture is null || culture.Equals(CultureInfo.InvariantCulture))
        {
            return LangType.en;
        }

        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => LangType.zh,
            "ja" => LangType.ja,
            _ => LangType.en,
        };
    }
}
