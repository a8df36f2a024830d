using System.Text.RegularExpressions;
using Npgsql;

namespace Tidecast.Server.Storage;

/// <summary>
/// A statement written with named parameters (@v), turned once into PostgreSQL's numbered ones ($1) in the order
/// given, so that a batch command takes its values by position and the driver need not parse the text again.
/// </summary>
sealed partial class Positional
{
    public Positional(string text, params string[] names)
    {
        Text = Named().Replace(text, m => Array.IndexOf(names, m.Groups[1].Value) is var i and >= 0
            ? "$" + (i + 1)
            : throw new ArgumentException($"the statement's parameter @{m.Groups[1].Value} is not among the names given"));
    }

    public string Text { get; }

    public NpgsqlBatchCommand Command(params object?[] values) => Command(Text, values);

    public static NpgsqlBatchCommand Command(string text, params object?[] values)
    {
        var command = new NpgsqlBatchCommand(text);
        foreach (var value in values) command.Parameters.Add(new NpgsqlParameter { Value = value ?? DBNull.Value });
        return command;
    }

    [GeneratedRegex(@"@(\w+)")]
    private static partial Regex Named();
}
