/*
 * Gives the server a logging provider whose loggers all add to one list, guarded by a lock on that
 * list, so tests can search what was logged.
 */
using Microsoft.Extensions.Logging;

namespace Tidecast.Server.Tests.Support;

/// <summary>Every log line the server writes, formatted, kept in memory.</summary>
public sealed class LogCapture : ILoggerProvider
{
    readonly List<string> lines = [];

    /// <summary>
    /// Returns a copy, so a test can walk through it while server threads go on adding lines.
    /// </summary>
    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose() { }

    sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Log can be called without asking IsEnabled first, so the level is tested here too.
            if (!IsEnabled(logLevel)) return;
            lock (owner.lines) owner.lines.Add($"{logLevel} {category}: {formatter(state, exception)} {exception}");
        }
    }
}
