namespace Tidecast.Sim;

/// <summary>
/// Catches the errors the game logs while a player's launch runs on this thread (each player has its own thread, and
/// the game logs on its frame loop).
/// </summary>
static class LogWatch
{
    [ThreadStatic] static string? firstError;
    [ThreadStatic] static int warnings;
    [ThreadStatic] static bool watching;
    static int installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 0) Log.AddSink(OnLine);
    }

    static void OnLine(LogLevel level, string message)
    {
        if (!watching) return;
        if (level == LogLevel.Error) firstError ??= message;
        else if (level == LogLevel.Warning) warnings++;
    }

    public static void Start()
    {
        watching = true;
        firstError = null;
        warnings = 0;
    }

    public static void Stop() => watching = false;

    /// <summary>The first error since <see cref="Start"/>, or null.</summary>
    public static string? FirstError => firstError;
    public static int Warnings => warnings;
}
