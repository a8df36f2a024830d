namespace OviGame;

/// <summary>
/// The texts the game shows, by digit-string id, in the player's language. The language is chosen once from the
/// device's system language; English fills in for ids the chosen table lacks.
/// </summary>
public sealed class TavLocalization
{
    /// <summary>Tables are text resources at this prefix followed by the <see cref="OviGame.LanguageType"/> name.</summary>
    public const string ResourcePrefix = "TavLocalization/";
    const string NoDefine = "[NoDefine]";
    const string NoTableError = "未检测到语言配置文件";

    static readonly string[] defaultFontNames =
    {
        "Droid Sans Fallback", "Droid Sans", "Heiti SC", "Helvetica", "华文细黑", "黑体", "宋体", "微软雅黑", "sans-serif",
    };

    static readonly RuntimeSlot<TavLocalization> instanceSlot = new();
    static TavLocalization? mInstance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    string language = "English";
    Dictionary<string, string> textData = new();
    Dictionary<string, string>? defaultTextData = new();

    /// <summary>The language whose table is shown (English until a language is chosen).</summary>
    public static LanguageType LanguageType
    {
        get => mInstance?.chosenLanguage ?? LanguageType.EN;
        private set { if (mInstance != null) mInstance.chosenLanguage = value; }
    }

    LanguageType chosenLanguage;

    /// <summary>
    /// A language forced from outside (the command line's --language); when set, <see cref="Init"/> uses it instead
    /// of the device's language. Set it before the boot initialises the localization.
    /// </summary>
    public static LanguageType? LanguageOverride
    {
        get => overrideSlot.Value?.Language;
        set => overrideSlot.Value = value is { } l ? new ForcedLanguage(l) : null;
    }

    sealed record ForcedLanguage(LanguageType Language);
    static readonly RuntimeSlot<ForcedLanguage> overrideSlot = new();
    static readonly RuntimeSlot<Func<IReadOnlyList<string>, int, bool>> fontCheckSlot = new();

    /// <summary>
    /// Whether the platform can make a dynamic font from these operating-system font names at this size. Without one
    /// only English is chosen. The desktop program may set this from its font chain; by default a font is assumed.
    /// </summary>
    public static Func<IReadOnlyList<string>, int, bool> CanCreateDynamicFont
    {
        get => fontCheckSlot.Value ?? AnyFont;
        set => fontCheckSlot.Value = value;
    }

    static readonly Func<IReadOnlyList<string>, int, bool> AnyFont = static (_, _) => true;

    public static IReadOnlyList<string> DefaultFontNames => defaultFontNames;

    /// <summary>The names under which the device's language and the forced one go into a replay.</summary>
    public const string SystemLanguageChannel = "system language", LanguageOverrideChannel = "language override";

    /// <summary>Builds a new instance for the device's language (or the override) and loads its tables.</summary>
    public static void Init()
    {
        // The device's language and the one forced at launch are outside the game: a replay has the recorded ones.
        var outside = Runtime.Current.Outside;
        var systemLanguage = outside.Read(SystemLanguageChannel, static () => Runtime.Current.Platform.SystemLanguage) ?? "English";
        var forced = outside.Read(LanguageOverrideChannel, static () => LanguageOverride?.ToString());
        var chosen = TryParseLanguageCode(forced, out var code) ? code : GetLanguageAB(systemLanguage);
        mInstance = new TavLocalization { language = systemLanguage };
        mInstance.ReadData(chosen);
        LanguageType = chosen;
    }

    /// <summary>Reloads the tables for the given system language (an engine language name such as "French").</summary>
    public static void ManualSetLanguage(string systemLanguage)
    {
        mInstance ??= new TavLocalization();
        mInstance.language = systemLanguage;
        var chosen = GetLanguageAB(systemLanguage);
        mInstance.ReadData(chosen);
        LanguageType = chosen;
    }

    /// <summary>The text for the id; never null. An id no table holds gives "[NoDefine]" followed by the id.</summary>
    public static string GetText(string key)
    {
        if (mInstance == null) Init();
        var instance = mInstance!;
        if (instance.textData.TryGetValue(key, out var text)) return text;
        if (instance.defaultTextData != null && instance.defaultTextData.TryGetValue(key, out text)) return text;
        return NoDefine + key;
    }

    /// <summary>Every text id the loaded tables hold (loading them on first use): the chosen table's, then the English extras.</summary>
    public static IReadOnlyList<string> TextIds
    {
        get
        {
            if (mInstance == null) Init();
            var ids = new List<string>();
            foreach (var id in mInstance!.textData.Keys) if (id != "LanguageType") ids.Add(id);
            if (mInstance.defaultTextData != null)
                foreach (var id in mInstance.defaultTextData.Keys)
                    if (id != "LanguageType" && !mInstance.textData.ContainsKey(id)) ids.Add(id);
            return ids;
        }
    }

    /// <summary>The text for the id from the loaded tables (loading them on first use); false when no table holds it.</summary>
    internal static bool TryGetText(string key, out string text)
    {
        text = GetText(key);
        return text != NoDefine + key;
    }

    /// <summary>Reads a language code ("EN", "cn"...), as given on the command line; false for anything else.</summary>
    public static bool TryParseLanguageCode(string? code, out LanguageType language)
    {
        foreach (var value in Enum.GetValues<LanguageType>())
            if (string.Equals(value.ToString(), code?.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                language = value;
                return true;
            }
        language = LanguageType.EN;
        return false;
    }

    /// <summary>The system language the loaded tables were chosen for, or null before the first load.</summary>
    internal static string? LoadedSystemLanguage => mInstance?.language;

    /// <summary>Forgets the instance and the chosen language, so the next lookup initialises anew.</summary>
    internal static void Forget()
    {
        mInstance = null;
        LanguageType = LanguageType.EN;
    }

    /// <summary>The table language for an engine system-language name.</summary>
    internal static LanguageType GetLanguageAB(string systemLanguage)
    {
        if (!CanCreateDynamicFont(defaultFontNames, 1)) return LanguageType.EN;
        return systemLanguage switch
        {
            "Chinese" or "ChineseSimplified" or "ChineseTraditional" => LanguageType.CN,
            "French" => LanguageType.FR,
            "German" => LanguageType.GE,
            "Italian" => LanguageType.IT,
            "Russian" => LanguageType.RU,
            "Spanish" => LanguageType.SP,
            "Portuguese" => LanguageType.PT,
            "Thai" => LanguageType.TA,
            "Turkish" => LanguageType.TK,
            _ => LanguageType.EN,
        };
    }

    void ReadData(LanguageType chosen)
    {
        var resources = Runtime.Current.Resources;
        var table = resources.Load<TextAsset>(ResourcePrefix + chosen) ?? resources.Load<TextAsset>(ResourcePrefix + LanguageType.EN);
        if (table != null) textData = Parse(table.Text).LanguageData;
        else Log.Error(NoTableError);

        if (chosen == LanguageType.EN)
        {
            defaultTextData = null;
            return;
        }
        var english = resources.Load<TextAsset>(ResourcePrefix + LanguageType.EN);
        if (english != null) defaultTextData = Parse(english.Text).LanguageData;
    }

    static TavLocalizationData Parse(string text) => SaveHelper.ReadData(text, isFile: false)!;
}
