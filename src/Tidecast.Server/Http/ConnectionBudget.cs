using System.Globalization;

namespace Tidecast.Server.Http;

/// <summary>
/// How many connections the process can hold: its file limit, less what the runtime and the database need. The server
/// never accepts past it, so it never runs out of files (where accepting would fail over and over).
/// </summary>
public static class ConnectionBudget
{
    // The runtime's own files (its event queues, pipes, logs, libraries) with room to spare.
    const int RuntimeFiles = 128;

    /// <summary>The connection limit in force, and why, when it is not the configured one.</summary>
    public static (int Limit, string? Note) For(int configured, int databaseFiles, int? fileLimit)
    {
        if (fileLimit is not { } files) return (configured > 0 ? configured : 10_000, null);
        int room = Math.Max(16, files - RuntimeFiles - databaseFiles);
        if (configured == 0) return (room, null);
        if (configured <= room) return (configured, null);
        return (room, $"Limits:MaxConnections {configured} is more than the file limit of {files} leaves room for; {room} is used");
    }

    /// <summary>The process's limit of open files (the soft one, which the runtime raises to the hard one at start); none where it cannot be read.</summary>
    public static int? FileLimit()
    {
        try
        {
            if (!File.Exists("/proc/self/limits")) return null;
            foreach (var line in File.ReadLines("/proc/self/limits"))
                if (line.StartsWith("Max open files", StringComparison.Ordinal))
                {
                    var soft = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                    return int.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
                }
        }
        catch (IOException) { }
        return null;
    }
}
