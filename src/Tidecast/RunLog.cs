using System.Globalization;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>The newest lines of this run's log, kept in memory for the report key.</summary>
public sealed class RunLog
{
    public const int KeptLines = 5000;

    readonly Queue<string> lines = new();
    readonly object gate = new();
    readonly DateTime started = DateTime.Now;

    /// <summary>Starts keeping the log's lines (from every thread).</summary>
    public static RunLog Start()
    {
        var log = new RunLog();
        Log.AddSink(log.Keep);
        return log;
    }

    void Keep(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{(DateTime.Now - started).TotalSeconds,9:0.000} {(level == LogLevel.Info ? "info " : level == LogLevel.Warning ? "warn " : "error")} {message}");
        lock (gate)
        {
            lines.Enqueue(line);
            while (lines.Count > KeptLines) lines.Dequeue();
        }
    }

    public void WriteTo(string path)
    {
        string[] copy;
        lock (gate) copy = lines.ToArray();
        AtomicFile.WriteAllText(path, string.Join('\n', copy) + "\n");
    }
}
