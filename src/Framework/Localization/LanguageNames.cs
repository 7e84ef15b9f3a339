/*
 * Turns stored names and operating-system cultures into Language values through two lookup tables
 * built once, when the class is first used. TryParse accepts exact enum names only, while
 * FromCulture first looks for regional and script variants along the culture's parent chain and
 * then falls back to the two-letter code. Both report Language.Unspecified when nothing matches,
 * and LocalizationManager replaces that with English when it picks its starting language.
 */
using System.Globalization;

namespace Framework.Localization;

/// <summary>Conversions between <see cref="Language"/> and texts: stored names and operating-system cultures.</summary>
public static class LanguageNames
{
    /// <summary>
    /// Keyed by each member's own name and case-sensitive, so "english" is not found. Unspecified
    /// is in here too, which is why TryParse has to rule it out.
    /// </summary>
    private static readonly Dictionary<string, Language> ByName =
        Enum.GetValues<Language>().ToDictionary(l => l.ToString(), l => l, StringComparer.Ordinal);

    private static readonly Dictionary<string, Language> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = Language.Afrikaans, ["sq"] = Language.Albanian, ["ar"] = Language.Arabic, ["eu"] = Language.Basque,
        ["be"] = Language.Belarusian, ["bg"] = Language.Bulgarian, ["ca"] = Language.Catalan, ["hr"] = Language.Croatian,
        ["cs"] = Language.Czech, ["da"] = Language.Danish, ["nl"] = Language.Dutch, ["en"] = Language.English,
        ["et"] = Language.Estonian, ["fo"] = Language.Faroese, ["fi"] = Language.Finnish, ["fr"] = Language.French,
        ["ka"] = Language.Georgian, ["de"] = Language.German, ["el"] = Language.Greek, ["he"] = Language.Hebrew,
        ["hi"] = Language.Hindi, ["hu"] = Language.Hungarian, ["is"] = Language.Icelandic, ["id"] = Language.Indonesian,
        ["it"] = Language.Italian, ["ja"] = Language.Japanese, ["ko"] = Language.Korean, ["lv"] = Language.Latvian,
        ["lt"] = Language.Lithuanian, ["mk"] = Language.Macedonian, ["ms"] = Language.Malay, ["nb"] = Language.Norwegian,
        ["nn"] = Language.Norwegian, ["no"] = Language.Norwegian, ["fa"] = Language.Persian, ["pl"] = Language.Polish,
        ["pt"] = Language.PortuguesePortugal, ["ro"] = Language.Romanian, ["ru"] = Language.Russian, ["sk"] = Language.Slovak,
        ["sl"] = Language.Slovenian, ["es"] = Language.Spanish, ["sv"] = Language.Swedish, ["th"] = Language.Thai,
        ["tr"] = Language.Turkish, ["uk"] = Language.Ukrainian, ["vi"] = Language.Vietnamese,
    };

    /// <summary>
    /// Parses a language by its exact name ("English", "ChineseSimplified"). Numbers and other texts are
    /// refused, so a stored "3" cannot pass for a language.
    /// </summary>
    public static bool TryParse(string? text, out Language language)
    {
        // The null test comes first because a dictionary lookup throws on a null key.
        if (text is not null && ByName.TryGetValue(text, out language) && language != Language.Unspecified)
        {
            return true;
        }

        language = Language.Unspecified;
        return false;
    }

    /// <summary>The language of a culture ("zh-TW" is traditional Chinese); Unspecified when unknown.</summary>
    public static Language FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // Walks from the specific culture to its parents, so a variant wins over its plain
        // language: "sr-Cyrl-RS" stops at "sr-Cyrl" before "sr" could make it Latin. The invariant
        // culture ends every parent chain and so ends the loop.
        for (var c = culture; !Equals(c, CultureInfo.InvariantCulture); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG":
                    return Language.ChineseSimplified;
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO":
                    return Language.ChineseTraditional;
                case "pt-BR":
                    return Language.PortugueseBrazil;
                case "sr-Cyrl":
                    return Language.SerbianCyrillic;
                case "sr-Latn" or "sr":
                    return Language.SerbianLatin;
                case "zh":
                    return Language.ChineseSimplified;
            }
        }

        // Reached when no variant matched: "pt-PT" passes through "pt" without a case and becomes
        // PortuguesePortugal here.
        return ByIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, Language.Unspecified);
    }
}
