using System.Diagnostics;

namespace Tidecast;

/// <summary>The process's own memory figures, as the operating system counts them.</summary>
public static class ProcessMemory
{
    /// <summary>Peak resident memory in bytes (VmHWM on Linux, the peak working set elsewhere).</summary>
    public static long PeakResidentBytes() => ReadStatus("VmHWM:") ?? Process.GetCurrentProcess().PeakWorkingSet64;

    public static long ResidentBytes() => ReadStatus("VmRSS:") ?? Process.GetCurrentProcess().WorkingSet64;

    static long? ReadStatus(string key)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return null;
        foreach (var line in File.ReadLines(status))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
            var parts = line[key.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], out long kb)) return kb * 1024;
        }
        return null;
    }
}
