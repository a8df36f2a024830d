/*
 * Registers a sink with the engine's log when constructed, stores each message with its level, and
 * unregisters on Dispose.
 */
using Tidecast.Engine;

namespace Tidecast.Tests.Shared;

/// <summary>Collects what is logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    readonly Log.Sink sink;

    public LogCapture()
    {
        sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => Log.RemoveSink(sink);
}
