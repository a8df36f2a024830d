using Npgsql;

namespace Tidecast.Server.Storage;

/// <summary>
/// A PostgreSQL database, for several server instances behind one load balancer: each write is its own transaction
/// on a pooled connection, and the database orders racing writes to one player's row.
/// </summary>
public sealed class PostgresBackend(NpgsqlDataSource source) : SqlBackend
{
    // Taken while the schema is created, so instances that start together do not race on CREATE TABLE.
    const long SchemaLock = 0x7469646563617374;

    /// <summary>
    /// Unless the connection string says otherwise: statements are prepared on the server once a connection has run
    /// them twice; a connection going back to the pool is not reset (no session ever changes its settings), which
    /// spares the database a DISCARD ALL per request; and the reads of concurrent requests share connections
    /// (multiplexing), which cost the server and the database less per read. Transactions keep a connection of their own.
    /// </summary>
    public static PostgresBackend Open(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
        {
            builder.MaxAutoPrepare = 32;
            builder.AutoPrepareMinUsages = 2;
        }
        if (!connectionString.Contains("Reset On Close", StringComparison.OrdinalIgnoreCase)) builder.NoResetOnClose = true;
        if (!connectionString.Contains("Multiplexing", StringComparison.OrdinalIgnoreCase)) builder.Multiplexing = true;
        return new PostgresBackend(NpgsqlDataSource.Create(builder));
    }

    public override Task CreateSchemaAsync(CancellationToken ct) => WriteAsync(async s =>
    {
        await s.ExecuteAsync("SELECT pg_advisory_xact_lock(@k)", ("@k", SchemaLock));
        foreach (var statement in Schema.Statements(bigInt: "BIGINT", identity: "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY"))
            await s.ExecuteAsync(statement);
        return 0;
    }, ct);

    public override async Task<T> ReadAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await source.OpenConnectionAsync(ct);
        await using var session = new SqlSession(connection, null, null);
        return await work(session);
    }

    public override async Task<T> WriteAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await source.OpenConnectionAsync(ct);
        await using var transaction = await connection.BeginTransactionAsync(ct);
        T result;
        await using (var session = new SqlSession(connection, transaction, null)) result = await work(session);
        // Not cancelled past this point: a client that hangs up must not undo what was already decided.
        await transaction.CommitAsync(CancellationToken.None);
        return result;
    }

    public override bool IsUniqueViolation(Exception e) => e is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
