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
        foreach (var statement in Schema.Statements(bigInt: "BIGINT", identity: "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY"))
            await Sql.ExecuteAsync(c, tx, statement);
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
