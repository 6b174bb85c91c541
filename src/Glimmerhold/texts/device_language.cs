using System.Globalization;

namespace Glimmerhold.Texts;

/// <summary>
/// The device's language as the game tells it apart: a locale name as the desktop reports it
/// ("ko_KR.UTF-8", "zh_TW", "zh-Hant", "C") becomes a platform language name, and that name
/// picks the language the game starts in when the player has chosen none.
/// </summary>
public static class device_language
{
    public const string Korean = "Korean";
    public const string English = "English";
    public const string Russian = "Russian";
    public const string Japanese = "Japanese";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    /// <summary>Chinese without a script or region that tells which one.</summary>
    public const string Chinese = "Chinese";
    public const string Unknown = "Unknown";

    /// <summary>
    /// The platform name of a locale's language: one of the names above for the languages the
    /// game has and for Chinese, the English name of any other language ("German"), or
    /// <see cref="Unknown"/> for an empty, "C" or "POSIX" locale or one we cannot read.
    /// </summary>
    public static string system_language(string? locale)
    {
        var parts = subtags(locale);
        if (parts.Count == 0) return Unknown;
        switch (parts[0])
        {
            case "ko": return Korean;
            case "en": return English;
            case "ru": return Russian;
            case "ja": return Japanese;
            case "zh": return chinese(parts);
            case "c" or "posix": return Unknown;
        }
        return other_language_name(parts[0]);
    }

    /// <summary>
    /// The language key the device language selects when nothing is stored. The names are
    /// tested in the game's fixed order; every other language, a Chinese without a script
    /// among them, takes English.
    /// </summary>
    public static string language_key(string? system_language) => system_language switch
    {
        Korean => screen_text_table.KOREA,
        English => screen_text_table.ENGLISH,
        Russian => screen_text_table.RUSIA,
        Japanese => screen_text_table.JAPAN,
        ChineseSimplified => screen_text_table.CHINA,
        ChineseTraditional => screen_text_table.TAIWAN,
        _ => screen_text_table.ENGLISH,
    };

    // "zh_TW.Big5@stroke" and "zh-Hant-TW" alike: the codeset and modifier go, the rest splits
    // at '_' and '-', lower-cased. A colon list ("ko:en", as LANGUAGE holds) keeps its first entry.
    static List<string> subtags(string? locale)
    {
        var text = (locale ?? "").Trim();
        int cut = text.IndexOfAny([':', '.', '@']);
        if (cut >= 0) text = text[..cut];
        var parts = new List<string>();
        foreach (var part in text.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries))
            parts.Add(part.ToLowerInvariant());
        return parts;
    }

    static string chinese(List<string> parts)
    {
        // an explicit script decides before the region does
        if (parts.Contains("hans")) return ChineseSimplified;
        if (parts.Contains("hant")) return ChineseTraditional;
        foreach (var part in parts.Skip(1))
        {
            switch (part)
            {
                case "cn" or "sg" or "my": return ChineseSimplified;
                case "tw" or "hk" or "mo": return ChineseTraditional;
            }
        }
        return Chinese;
    }

    static string other_language_name(string language)
    {
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower)) return Unknown;
        try
        {
            var name = CultureInfo.GetCultureInfo(language).EnglishName;
            // the culture data makes up a culture for codes it does not know, named by the code
            return string.IsNullOrEmpty(name) || string.Equals(name, language, StringComparison.OrdinalIgnoreCase) ? Unknown : name;
        }
        catch (CultureNotFoundException)
        {
            return Unknown;
        }
    }
}
