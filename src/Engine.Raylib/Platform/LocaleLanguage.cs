/*
 * Turns POSIX locale settings into an engine language name. FromEnvironment picks the first
 * variable that is set and hands its text to FromLocale, which strips the encoding and modifier,
 * settles Chinese by script or region, and looks other languages up in a table. Nothing here
 * caches or throws for an unlisted language: a missing locale gives Fallback, an unrecognised one
 * gives Unknown.
 */
namespace Tidecast.Engine.Raylib;

/// <summary>
/// The user's language from the POSIX locale (LC_ALL, then LC_MESSAGES, then LANG), named the way the engine
/// names system languages ("English", "French", "ChineseSimplified"...).
/// </summary>
public static class LocaleLanguage
{
    public const string Fallback = "English";
    public const string Unknown = "Unknown";

    /// <summary>
    /// Keys are lower case and compared ordinally, so a code must be lowered before lookup. Chinese
    /// is absent because FromLocale returns for "zh" before it gets here.
    /// </summary>
    static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian",
        ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese", ["hi"] = "Hindi",
    };

    public static string FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = getVariable(name);
            // The first non-blank variable decides alone: LC_ALL=xx gives Unknown even when
            // LANG=fr_FR.
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return Fallback;
    }

    /// <summary>"zh_TW.UTF-8" → "ChineseTraditional", "pt_BR" → "Portuguese", "C" → "English".</summary>
    public static string FromLocale(string locale)
    {
        var s = locale.Trim();
        int cut = s.IndexOfAny(['.', '@']);
        string modifier = "";
        int at = s.IndexOf('@');
        // The modifier has to be read before the cut below removes it: "zh@hant" leaves s as "zh"
        // and modifier as "hant".
        if (at >= 0) modifier = s[(at + 1)..].ToLowerInvariant();
        if (cut >= 0) s = s[..cut];
        if (s.Length == 0 || s is "C" or "POSIX") return Fallback;

        var parts = s.Split('_', '-');
        var code = parts[0].ToLowerInvariant();
        if (code == "zh")
        {
            // Subtags are tried left to right and the first known one wins, so "zh_Hans_HK" is
            // simplified despite its region.
            for (int i = 1; i < parts.Length; i++)
            {
                var p = parts[i].ToUpperInvariant();
                if (p is "TW" or "HK" or "MO" or "HANT") return "ChineseTraditional";
                if (p is "CN" or "SG" or "HANS") return "ChineseSimplified";
            }
            return modifier == "hant" ? "ChineseTraditional" : "Chinese";
        }
        return ByCode.TryGetValue(code, out var name) ? name : Unknown;
    }
}
