using System.Runtime.InteropServices;
using Npgsql;
using Tidecast.Server.Players;

namespace Tidecast.Server.Storage;

/// <summary>
/// A PostgreSQL database, for several server instances behind one load balancer: each write is its own transaction
/// on a pooled connection, and the database orders racing writes to one player's row.
/// </summary>
public sealed class PostgresBackend(NpgsqlDataSource source) : SqlBackend, ISaveBatches
{
    // Taken while the schema is created, so instances that start together do not race on CREATE TABLE.
    const long SchemaLock = 0x7469646563617374;

    /// <summary>
    /// Unless the connection string says otherwise: statements are prepared on the server once a connection has run
    /// them twice; a connection going back to the pool is not reset (no session ever changes its settings), which
    /// spares the database a DISCARD ALL per request; and the reads of concurrent requests share connections
    /// (multiplexing), which cost the server and the database less per read. Transactions keep a connection of their own.
    /// </summary>
    public static PostgresBackend Open(string connectionString, TimeSpan timeout)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // A database that does not answer is given up on in the server's time-out, and a cancelled command is not
        // waited on for long: the server answers 503 in time whatever the driver does.
        int seconds = (int)Math.Ceiling(timeout.TotalSeconds);
        if (!connectionString.Contains("Timeout", StringComparison.OrdinalIgnoreCase))
        {
            builder.Timeout = seconds;
            builder.CommandTimeout = seconds;
            builder.CancellationTimeout = 1000;
        }
        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
        {
            builder.MaxAutoPrepare = 32;
            builder.AutoPrepareMinUsages = 2;
        }
        if (!connectionString.Contains("Reset On Close", StringComparison.OrdinalIgnoreCase)) builder.NoResetOnClose = true;
        if (!connectionString.Contains("Multiplexing", StringComparison.OrdinalIgnoreCase)) builder.Multiplexing = true;
        return new PostgresBackend(NpgsqlDataSource.Create(builder));
    }

    public override ISaveBatches Batches => this;

    public override bool KeepsDeletedRows => true;

    public override int FilesAtMost => source.ConnectionString is var cs ? new NpgsqlConnectionStringBuilder(cs).MaxPoolSize : 100;

    public override Task CreateSchemaAsync(CancellationToken ct) => WriteAsync(async s =>
    {
        await s.ExecuteAsync("SELECT pg_advisory_xact_lock(@k)", ("@k", SchemaLock));
        foreach (var statement in Schema.Statements(bigInt: "BIGINT", identity: "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY"))
            await s.ExecuteAsync(statement);
        foreach (var (table, column, type) in Schema.AddedColumns)
            await s.ExecuteAsync($"ALTER TABLE {table} ADD COLUMN IF NOT EXISTS {column} {type}");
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

    /// <summary>The saves of several players in one query; a player without a row is not known yet.</summary>
    public async Task<SaveLookup[]> ReadSavesAsync(IReadOnlyList<string> userIds)
    {
        await using var command = source.CreateCommand(
            "SELECT user_id, game_id, version, data, saved_at, secret_digest FROM players WHERE user_id = ANY($1)");
        command.Parameters.Add(new NpgsqlParameter<string[]> { TypedValue = [.. userIds] });
        var found = new Dictionary<string, SaveLookup>(userIds.Count, StringComparer.Ordinal);
        await using (var r = await command.ExecuteReaderAsync())
            while (await r.ReadAsync())
                found[r.GetString(0)] = SqlGameStore.ReadLookup(r, 1);
        var lookups = new SaveLookup[userIds.Count];
        for (int i = 0; i < lookups.Length; i++) lookups[i] = found.GetValueOrDefault(userIds[i]);
        return lookups;
    }

    /// <summary>
    /// Several uploads in one transaction, sent as one pipelined batch: one round trip for all their statements and
    /// one WAL flush at the commit, each upload still under its own conditional statement; the history entries the
    /// uploads let go are dropped in a second round trip of the same transaction. The players are taken in user_id
    /// order, so two batches running at once never wait on each other's rows in a cycle.
    /// </summary>
    public async Task<SubmitOutcome[]> SubmitSavesAsync(IReadOnlyList<SaveUpload> uploads, int historyDepth)
    {
        var order = Enumerable.Range(0, uploads.Count).OrderBy(i => uploads[i].UserId, StringComparer.Ordinal).ToArray();
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await using var batch = new NpgsqlBatch(connection, transaction);
        foreach (int i in order)
        {
            var u = uploads[i];
            batch.BatchCommands.Add(StoreWithHistory.Command(u.Version, u.Data, u.Now, u.GameId, u.UserId, u.Player.SecretDigest));
            batch.BatchCommands.Add(StoredVersion.Command(u.Version, u.Data, u.UserId));
            batch.BatchCommands.Add(HistoryKeys.Command(u.UserId));
        }
        var outcomes = new SubmitOutcome[uploads.Count];
        var drop = new List<long>();
        var floors = new Dictionary<string, long>(StringComparer.Ordinal);
        var keys = new List<HistoryKey>(2 * historyDepth + 16);
        await using (var r = await batch.ExecuteReaderAsync())
            foreach (int i in order)
            {
                // Two statements of each upload return rows: the player's stored version and secret, then the history's keys.
                var access = await r.ReadAsync() ? PlayerSecrets.Check(r.IsDBNull(3) ? null : r.GetString(3), uploads[i].Player.SecretDigest) : Access.NoSecret;
                outcomes[i] = access == Access.Granted ? new SubmitOutcome(r.GetInt32(2) == 1, r.GetInt32(0), r.GetInt64(1)) : new SubmitOutcome(access, false, 0, 0);
                await r.NextResultAsync();
                keys.Clear();
                while (await r.ReadAsync()) keys.Add(new HistoryKey(r.GetInt64(0), r.GetInt32(1), r.GetInt64(2)));
                var (dropped, floor) = SaveRules.Trim(CollectionsMarshal.AsSpan(keys), historyDepth);
                drop.AddRange(dropped);
                // A player's last upload in the batch read every entry of the ones before it.
                if (floor is { } f) floors[uploads[i].UserId] = f;
                await r.NextResultAsync();
            }
        for (int k = 0; k < order.Length; k++)
            if (batch.BatchCommands[3 * k].RecordsAffected == 1) outcomes[order[k]] = new SubmitOutcome(true, uploads[order[k]].Version, uploads[order[k]].Now);
        if (drop.Count > 0)
        {
            // The batch's drops and floors as two statements over arrays, the same as DropEntry and RaiseFloor each time.
            await using var trim = new NpgsqlBatch(connection, transaction);
            trim.BatchCommands.Add(Positional.Command("DELETE FROM save_history WHERE id = ANY($1)", drop.ToArray()));
            if (floors.Count > 0)
                trim.BatchCommands.Add(Positional.Command(
                    "INSERT INTO history_floors (user_id, floor) SELECT * FROM unnest($1, $2) ON CONFLICT (user_id) DO UPDATE SET floor = excluded.floor",
                    floors.Keys.ToArray(), floors.Values.ToArray()));
            await trim.ExecuteNonQueryAsync();
        }
        // Not cancelled: the uploads are acknowledged only once this returns.
        await transaction.CommitAsync(CancellationToken.None);
        return outcomes;
    }

    // The shared statements with numbered parameters, so the driver does not rewrite named ones for every upload.
    static readonly Positional StoreWithHistory = new(SaveRules.StoreUploadWithHistory, "v", "d", "t", "g", "u", "s");
    static readonly Positional StoredVersion = new(SaveRules.StoredVersion, "v", "d", "u");
    static readonly Positional HistoryKeys = new(SaveRules.HistoryKeys, "u");

    public override bool IsUniqueViolation(Exception e) => e is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
