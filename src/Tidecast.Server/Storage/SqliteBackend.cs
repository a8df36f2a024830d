using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tidecast.Server.Storage;

/// <summary>
/// An embedded SQLite file: write-ahead log, a full sync on every commit, a busy time-out for other processes (the
/// operator's commands) that open the same file. Reads use pooled connections; writes go through one writer.
/// </summary>
public sealed class SqliteBackend : SqlBackend
{
    readonly string connectionString;
    readonly SqliteConnection writer;
    readonly GroupCommitQueue queue;

    SqliteBackend(string connectionString, SqliteConnection writer)
    {
        this.connectionString = connectionString;
        this.writer = writer;
        queue = new GroupCommitQueue(writer);
    }

    /// <summary>Opens (and creates) the database file at a path, or at the data source of a connection string.</summary>
    public static SqliteBackend Open(string pathOrConnectionString)
    {
        var builder = Builder(pathOrConnectionString);
        builder.Mode = SqliteOpenMode.ReadWriteCreate;
        builder.Pooling = true;
        builder.DefaultTimeout = 30;
        if (Path.GetDirectoryName(Path.GetFullPath(builder.DataSource)) is { } folder) Directory.CreateDirectory(folder);
        var writer = new SqliteConnection(builder.ConnectionString);
        writer.Open();
        Pragma(writer, "PRAGMA journal_mode = WAL");
        Pragma(writer, "PRAGMA synchronous = FULL");
        Pragma(writer, "PRAGMA busy_timeout = 10000");
        return new SqliteBackend(builder.ConnectionString, writer);
    }

    public override Task CreateSchemaAsync(CancellationToken ct) => queue.EnqueueAsync(async (c, tx) =>
    {
        foreach (var statement in Schema.Statements(bigInt: "INTEGER", identity: "INTEGER PRIMARY KEY AUTOINCREMENT"))
            await Sql.ExecuteAsync(c, tx, statement);
        return 0;
    });

    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work, CancellationToken ct)
    {
        await using var connection = new SqliteConnection(connectionString);
        connection.Open();
        return await work(connection);
    }

    public override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct) => queue.EnqueueAsync(work);

    public override bool IsUniqueViolation(Exception e) => e is SqliteException { SqliteExtendedErrorCode: 2067 };

    public override async ValueTask DisposeAsync()
    {
        await queue.DisposeAsync();
        writer.Dispose();
        SqliteConnection.ClearPool(new SqliteConnection(connectionString));
    }

    public static string FileOf(string pathOrConnectionString) => Builder(pathOrConnectionString).DataSource;

    static SqliteConnectionStringBuilder Builder(string pathOrConnectionString) => pathOrConnectionString.Contains('=')
        ? new SqliteConnectionStringBuilder(pathOrConnectionString)
        : new SqliteConnectionStringBuilder { DataSource = pathOrConnectionString };

    static void Pragma(SqliteConnection c, string text)
    {
        using var command = c.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }
}
