/*
 * Collects log lines for a test: the constructor adds a sink to the shared Log and Dispose removes
 * it, so an instance belongs in a using block. Lines and Warnings return copies, which later
 * logging does not change.
 */
namespace Tidecast.Game.Tests.Support;

/// <summary>Log lines written on the creating thread while alive (other tests log from their own threads).</summary>
public sealed class LogCapture : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    /// <summary>
    /// Kept in a field because Dispose must hand RemoveSink the same delegate that was added.
    /// </summary>
    readonly Log.Sink sink;
    readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture()
    {
        sink = (level, message) =>
        {
            if (Environment.CurrentManagedThreadId != thread) return;
            lock (lines) lines.Add((level, message));
        };
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToList(); }
    }

    public List<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    public void Dispose() => Log.RemoveSink(sink);
}
