using System.Data.Common;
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

    public static PostgresBackend Open(string connectionString) => new(NpgsqlDataSource.Create(connectionString));

    public override Task CreateSchemaAsync(CancellationToken ct) => WriteAsync(async (c, tx) =>
    {
        await Sql.ExecuteAsync(c, tx, "SELECT pg_advisory_xact_lock(@k)", ("@k", SchemaLock));
        await Sql.ExecuteAsync(c, tx, """
            CREATE TABLE IF NOT EXISTS players (
                user_id TEXT PRIMARY KEY NOT NULL,
                code INTEGER NOT NULL UNIQUE,
                game_id TEXT NOT NULL,
                first_seen BIGINT NOT NULL,
                version INTEGER NULL,
                data TEXT NULL,
                saved_at BIGINT NULL,
                invited_by TEXT NULL,
                invited_at BIGINT NULL,
                invite_paid INTEGER NOT NULL DEFAULT 0)
            """);
        await Sql.ExecuteAsync(c, tx, "CREATE INDEX IF NOT EXISTS players_invited_by ON players (invited_by)");
        await Sql.ExecuteAsync(c, tx, """
            CREATE TABLE IF NOT EXISTS save_history (
                id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                user_id TEXT NOT NULL,
                game_id TEXT NOT NULL,
                version INTEGER NOT NULL,
                data TEXT NOT NULL,
                saved_at BIGINT NOT NULL,
                origin TEXT NOT NULL)
            """);
        await Sql.ExecuteAsync(c, tx, "CREATE INDEX IF NOT EXISTS save_history_user ON save_history (user_id, id)");
        return 0;
    }, ct);

    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await source.OpenConnectionAsync(ct);
        return await work(connection);
    }

    public override async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await source.OpenConnectionAsync(ct);
        await using var transaction = await connection.BeginTransactionAsync(ct);
        var result = await work(connection, transaction);
        // Not cancelled past this point: a client that hangs up must not undo what was already decided.
        await transaction.CommitAsync(CancellationToken.None);
        return result;
    }

    public override bool IsUniqueViolation(Exception e) => e is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
