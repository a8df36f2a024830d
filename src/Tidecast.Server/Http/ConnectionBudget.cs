using System.Globalization;

namespace Tidecast.Server.Http;

/// <summary>
/// How many connections the process can hold: its file limit, less what the runtime and the database need. The server
/// never accepts past it, so it never runs out of files (where accepting would fail over and over).
/// </summary>
public static class ConnectionBudget
{
    // Files the runtime opens after the count (libraries loaded by the first requests, its logs and pipes), the
    // connections accepted only to be refused at the limit, and room to spare.
    const int LaterFiles = 128;

    /// <summary>
    /// The connection limit in force, and why, when it is not the configured one. <paramref name="openFiles"/> is what
    /// the process holds already: its libraries alone are some two hundred files.
    /// </summary>
    public static (int Limit, string? Note) For(int configured, int databaseFiles, int? fileLimit, int openFiles)
    {
        if (fileLimit is not { } files) return (configured > 0 ? configured : 10_000, null);
        int room = Math.Max(16, files - openFiles - LaterFiles - databaseFiles);
        if (configured == 0) return (room, null);
        if (configured <= room) return (configured, null);
        return (room, $"Limits:MaxConnections {configured} is more than the file limit of {files} leaves room for; {room} is used");
    }

    /// <summary>The files the process holds open now; none where they cannot be counted.</summary>
    public static int OpenFiles()
    {
        try
        {
            return Directory.Exists("/proc/self/fd") ? Directory.EnumerateFileSystemEntries("/proc/self/fd").Count() : 0;
        }
        catch (IOException)
        {
            return 0;
        }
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
