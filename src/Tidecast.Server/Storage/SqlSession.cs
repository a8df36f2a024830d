using System.Data.Common;

namespace Tidecast.Server.Storage;

/// <summary>
/// A connection (and, for a write, its transaction) lent to one piece of work. Where the backend keeps connections
/// open, each statement text is prepared once per connection and reused, so a hot read or write does not parse its
/// SQL again; otherwise the commands live for the session only.
/// </summary>
public sealed class SqlSession : IAsyncDisposable
{
    readonly Dictionary<string, DbCommand>? prepared;
    readonly List<DbCommand> temporary = [];

    public SqlSession(DbConnection connection, DbTransaction? transaction, Dictionary<string, DbCommand>? prepared)
    {
        Connection = connection;
        Transaction = transaction;
        this.prepared = prepared;
    }

    public DbConnection Connection { get; }
    public DbTransaction? Transaction { get; }

    public async Task<int> ExecuteAsync(string text, params (string Name, object? Value)[] parameters)
        => await Command(text, parameters).ExecuteNonQueryAsync();

    public async Task<object?> ScalarAsync(string text, params (string Name, object? Value)[] parameters)
        => await Command(text, parameters).ExecuteScalarAsync() is var v && v is DBNull ? null : v;

    /// <summary>A reader for the statement; dispose it before the next statement of this session.</summary>
    public Task<DbDataReader> ReaderAsync(string text, params (string Name, object? Value)[] parameters)
        => Command(text, parameters).ExecuteReaderAsync();

    DbCommand Command(string text, (string Name, object? Value)[] parameters)
    {
        DbCommand command;
        if (prepared != null && prepared.TryGetValue(text, out var kept))
        {
            command = kept;
        }
        else
        {
            command = Connection.CreateCommand();
            command.CommandText = text;
            foreach (var (name, _) in parameters)
            {
                var p = command.CreateParameter();
                p.ParameterName = name;
                command.Parameters.Add(p);
            }
            if (prepared != null) prepared[text] = command;
            else temporary.Add(command);
        }
        command.Transaction = Transaction;
        for (int i = 0; i < parameters.Length; i++) command.Parameters[i].Value = parameters[i].Value ?? DBNull.Value;
        return command;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var command in temporary) await command.DisposeAsync();
        temporary.Clear();
    }
}
