/*
 * Turns a culture or a language tag into one of a fixed set of languages. The tag is cut into
 * lower-case parts and the first part picks the language; only for Chinese does a later part
 * count, as it tells the script.
 */
using System.Globalization;

namespace Hueknot.Engine.Platform;

/// <summary>The languages a device can be set to. Language tables are keyed by these names.</summary>
public enum DeviceLanguage
{
    /// <summary>
    /// Unknown comes first, so it has the value 0 and is what an unset field holds.
    /// </summary>
    Unknown, Arabic, Chinese, ChineseSimplified, ChineseTraditional, Czech, Danish, Dutch, English, Finnish, French, German,
    Greek, Hebrew, Hindi, Hungarian, Indonesian, Italian, Japanese, Korean, Norwegian, Polish, Portuguese, Romanian, Russian,
    Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}

internal static class DeviceLanguages
{
    public static DeviceLanguage Of(CultureInfo culture) => Of(culture.Name);

    /// <summary>The language of a tag such as "pt-BR" or "zh-Hant". No tag at all is the C locale, which is English.</summary>
    public static DeviceLanguage Of(string tag)
    {
        // Both separators are cut at, so "pt-BR" and "pt_BR" each give "pt" and "br". Lowering by
        // the invariant culture keeps "ID" from becoming a dotless "ıd" on a Turkish device, which
        // would match nothing below.
        string[] parts = tag.ToLowerInvariant().Split('-', '_');
        return parts[0] switch
        {
            "" or "en" => DeviceLanguage.English,
            "zh" => ChineseOf(parts),
            "ar" => DeviceLanguage.Arabic,
            "cs" => DeviceLanguage.Czech,
            "da" => DeviceLanguage.Danish,
            "de" => DeviceLanguage.German,
            "el" => DeviceLanguage.Greek,
            "es" => DeviceLanguage.Spanish,
            "fi" => DeviceLanguage.Finnish,
            "fr" => DeviceLanguage.French,
            "he" => DeviceLanguage.Hebrew,
            "hi" => DeviceLanguage.Hindi,
            "hu" => DeviceLanguage.Hungarian,
            "id" => DeviceLanguage.Indonesian,
            "it" => DeviceLanguage.Italian,
            "ja" => DeviceLanguage.Japanese,
            "ko" => DeviceLanguage.Korean,
            "nb" or "nn" or "no" => DeviceLanguage.Norwegian,
            "nl" => DeviceLanguage.Dutch,
            "pl" => DeviceLanguage.Polish,
            "pt" => DeviceLanguage.Portuguese,
            "ro" => DeviceLanguage.Romanian,
            "ru" => DeviceLanguage.Russian,
            "sv" => DeviceLanguage.Swedish,
            "th" => DeviceLanguage.Thai,
            "tr" => DeviceLanguage.Turkish,
            "uk" => DeviceLanguage.Ukrainian,
            "vi" => DeviceLanguage.Vietnamese,
            _ => DeviceLanguage.Unknown,
        };
    }

    /// <summary>
    /// Only the part right after "zh" is looked at, so "zh-Hant-HK" is traditional by its script,
    /// and "zh-Hans-HK" stays simplified despite its region. Any other second part, as in "zh-CN",
    /// also gives simplified.
    /// </summary>
    private static DeviceLanguage ChineseOf(string[] parts) => parts switch
    {
        [_] => DeviceLanguage.Chinese,
        [_, "hant" or "tw" or "hk" or "mo", ..] => DeviceLanguage.ChineseTraditional,
        _ => DeviceLanguage.ChineseSimplified,
    };
}
