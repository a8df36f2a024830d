/*
 * Passes each message to an array of sinks, in the order they were added and on the caller's
 * thread, starting with one that writes to the console.
 */
namespace Tidecast.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Sinks are process-wide; tests can add a sink to capture lines.</summary>
public static class Log
{
    public delegate void Sink(LogLevel level, string message);

    static readonly object Gate = new();
    static Sink[] sinks = { ConsoleSink };
    public static bool ConsoleEnabled { get; set; } = true;

    static void ConsoleSink(LogLevel level, string message)
    {
        if (!ConsoleEnabled) return;
        // Warnings and errors go to standard error, so redirecting standard output captures only
        // the info lines.
        var w = level == LogLevel.Info ? Console.Out : Console.Error;
        w.WriteLine(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " } + message);
    }

    public static void AddSink(Sink sink) { lock (Gate) sinks = [.. sinks, sink]; }
    /// <summary>
    /// Drops every entry equal to the sink, so one added twice goes completely; an unknown one
    /// changes nothing.
    /// </summary>
    public static void RemoveSink(Sink sink) { lock (Gate) sinks = sinks.Where(s => s != sink).ToArray(); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // Adding or removing builds a new array, so a sink that does either mid-loop affects only
        // later messages.
        foreach (var s in sinks) s(level, message);
    }
}
