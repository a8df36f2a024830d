namespace OviGame;

/// <summary>
/// What the player is told when the machine stands in the way (a save folder that may not be read, a disk that is
/// full). These can be needed before the localization has loaded, or when it cannot load, so each has its English
/// wording here as well.
/// </summary>
static class ErrorTexts
{
    public const string GameDataNotLoaded = "2800";
    public const string SaveUnreadable = "2801";
    /// <summary>{0} is the folder.</summary>
    public const string SaveUnreadableHelp = "2802";
    public const string SaveFailedDiskFull = "2810";
    public const string SaveFailedReadOnly = "2811";
    public const string SaveFailedNotAllowed = "2812";
    public const string SaveFailedOther = "2813";
    /// <summary>{0} is the folder the report key wrote.</summary>
    public const string ReportSaved = "2820";
    /// <summary>{0} is why the report could not be written.</summary>
    public const string ReportFailed = "2821";

    static readonly Dictionary<string, string> English = new()
    {
        [GameDataNotLoaded] = "The game data could not be loaded.",
        [SaveUnreadable] = "Your saved game cannot be read.",
        [SaveUnreadableHelp] = "Tidecast may not read its files in {0}. Nothing has been changed. Check who owns this folder and its files, then start the game again.",
        [SaveFailedDiskFull] = "Progress cannot be saved: the disk is full.",
        [SaveFailedReadOnly] = "Progress cannot be saved: the save folder is read-only.",
        [SaveFailedNotAllowed] = "Progress cannot be saved: the game may not write to its save folder.",
        [SaveFailedOther] = "Progress cannot be saved: the save folder cannot be written.",
        [ReportSaved] = "Report saved in {0}",
        [ReportFailed] = "The report could not be written: {0}",
    };

    /// <summary>The id of what the player is told when a save could not be written for this reason.</summary>
    public static string SaveFailed(WriteFailureReason reason) => reason switch
    {
        WriteFailureReason.DiskFull => SaveFailedDiskFull,
        WriteFailureReason.ReadOnly => SaveFailedReadOnly,
        WriteFailureReason.NotAllowed => SaveFailedNotAllowed,
        _ => SaveFailedOther,
    };

    internal static IReadOnlyDictionary<string, string> EnglishTexts => English;

    /// <summary>The text in the player's language, or in English when no table can give it.</summary>
    public static string Get(string id)
    {
        try
        {
            if (TavLocalization.TryGetText(id, out var text)) return text;
        }
        catch (Exception e)
        {
            Log.Warning($"[Localization] no table for the error text {id}: {e.Message}");
        }
        return English[id];
    }

    /// <summary>The text with its placeholder filled in.</summary>
    public static string Format(string id, string value) => Get(id).Replace("{0}", value, StringComparison.Ordinal);
}
