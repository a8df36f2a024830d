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

    static readonly Dictionary<string, string> English = new()
    {
        [GameDataNotLoaded] = "The game data could not be loaded.",
        [SaveUnreadable] = "Your saved game cannot be read.",
        [SaveUnreadableHelp] = "Tidecast may not read its files in {0}. Nothing has been changed. Check who owns this folder and its files, then start the game again.",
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
