using OviGame;

/// <summary>
/// Tells the player, once, that progress cannot be saved and why, when a save file or the preferences could not be
/// written. The game runs on and every later save tries again; only when every file that failed has been written
/// again does a new failure tell the player again.
/// </summary>
public sealed class SaveFailureNotice
{
    readonly HashSet<string> failing = new(StringComparer.Ordinal);

    public SaveFailureNotice()
    {
        var prefs = Runtime.Current.Preferences;
        prefs.WriteFailed += Failed;
        prefs.Written += Saved;
    }

    /// <summary>The current runtime's notice, listening to its preferences from its first use.</summary>
    public static SaveFailureNotice Instance => RuntimeLocal<SaveFailureNotice>.Value;

    /// <summary>Whether some file's latest save did not reach the disk.</summary>
    public bool IsFailing => failing.Count > 0;

    public void Failed(WriteFailure failure)
    {
        bool news = failing.Count == 0;
        failing.Add(failure.Path);
        if (news) Utility.MakeToast(ErrorTexts.Get(ErrorTexts.SaveFailed(failure.Reason)));
    }

    public void Saved(string path) => failing.Remove(path);
}
