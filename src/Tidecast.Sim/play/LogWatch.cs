namespace Tidecast.Sim;

/// <summary>
/// Catches the errors the game logs while a player's launch runs on this thread (each player has its own thread, and
/// the game logs on its frame loop), and what each settled round paid, from the round's own log line.
/// </summary>
static class LogWatch
{
    [ThreadStatic] static string? firstError;
    [ThreadStatic] static int warnings;
    [ThreadStatic] static bool watching;
    [ThreadStatic] static List<long>? settled;
    const string SettledLine = "[Round] settled ";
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
        else if (settled != null && message.StartsWith(SettledLine, StringComparison.Ordinal)
                 && long.TryParse(message.AsSpan(SettledLine.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long coins))
            settled.Add(coins);
    }

    /// <summary>Watches this thread; the coins of each round settled meanwhile go into <paramref name="rounds"/>.</summary>
    public static void Start(List<long>? rounds = null)
    {
        settled = rounds;
        watching = true;
        firstError = null;
        warnings = 0;
    }

    public static void Stop()
    {
        watching = false;
        settled = null;
    }

    /// <summary>The first error since <see cref="Start"/>, or null.</summary>
    public static string? FirstError => firstError;
    public static int Warnings => warnings;
}
