namespace Tidecast.Server.Storage;

/// <summary>
/// What differs between the SQL databases: the schema's column types, how connections are had, how a write is
/// committed, and how a uniqueness violation shows. The statements themselves are shared (<see cref="SqlGameStore"/>).
/// </summary>
public abstract class SqlBackend : IAsyncDisposable
{
    public abstract Task CreateSchemaAsync(CancellationToken ct);

    public abstract Task<T> ReadAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct);

    /// <summary>Runs the work in a transaction; the task completes only once the transaction is durably committed.</summary>
    public abstract Task<T> WriteAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct);

    public abstract bool IsUniqueViolation(Exception e);

    /// <summary>Whether a write goes through now: a row of the readiness table is written and committed.</summary>
    public virtual async Task<bool> CanWriteAsync(CancellationToken ct)
        => await WriteAsync(async s => await s.ExecuteAsync(Schema.ReadinessProbe, ("@t", DateTimeOffset.UtcNow.ToUnixTimeSeconds())), ct) == 1;

    /// <summary>
    /// Whether deleted rows stay in the table until the database cleans up (PostgreSQL's versions of rows), so that a
    /// player's history floor is worth keeping; where they go at once (SQLite) the floor is never moved.
    /// </summary>
    public virtual bool KeepsDeletedRows => false;

    /// <summary>The most files (connections among them) the backend holds open at once, which the server's connection limit leaves room for.</summary>
    public abstract int FilesAtMost { get; }

    /// <summary>Batched forms of the hot read and upload, where a round trip costs more than the statements; none where it does not.</summary>
    public virtual ISaveBatches? Batches => null;

    public abstract ValueTask DisposeAsync();
}
