using Microsoft.Extensions.Logging;

namespace Tidecast.ServerBench;

/// <summary>Formats every message the server logs, as a console logger would, and drops it: the cost stays measured, the output stays readable.</summary>
sealed class DiscardingLogger : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel)) GC.KeepAlive(formatter(state, exception));
    }

    public void Dispose() { }
}
