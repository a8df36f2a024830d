using System.Data.Common;
using System.Security.Cryptography;

namespace Tidecast.Server.Storage;

/// <summary>The store on a SQL database: one row per player (save and invitation state) and a save history table.</summary>
public sealed class SqlGameStore(SqlBackend backend, int historyDepth) : IGameStore
{
    // Invitation codes are eight random digits; a collision is retried with a fresh draw.
    const int CodeMin = 10_000_000, CodeMax = 100_000_000, CodeAttempts = 8;

    /// <summary>Opens the configured database and creates its tables when they are missing.</summary>
    public static async Task<SqlGameStore> OpenAsync(ServerSettings settings, CancellationToken ct)
    {
        SqlBackend backend = settings.Provider == StorageProvider.Postgres
            ? PostgresBackend.Open(settings.ConnectionString)
            : SqliteBackend.Open(settings.ConnectionString);
        try
        {
            await backend.CreateSchemaAsync(ct);
        }
        catch
        {
            await backend.DisposeAsync();
            throw;
        }
        return new SqlGameStore(backend, settings.HistoryDepth);
    }

    public async Task<StoredSave?> ReadSaveAsync(string userId, string gameId, long now, CancellationToken ct)
    {
        var (known, save) = await backend.ReadAsync(async c =>
        {
            await using var command = Sql.Command(c, null, "SELECT game_id, version, data, saved_at FROM players WHERE user_id = @u", ("@u", userId));
            await using var r = await command.ExecuteReaderAsync(ct);
            if (!await r.ReadAsync(ct)) return (false, null);
            return (true, r.IsDBNull(1) ? null : new StoredSave(r.GetString(0), r.GetInt32(1), r.GetString(2), r.GetInt64(3)));
        }, ct);
        if (!known) await WriteAsync(async (c, tx) => { await EnsurePlayerAsync(c, tx, userId, gameId, now); return 0; }, ct);
        return save;
    }

    public Task<SubmitOutcome> SubmitSaveAsync(SaveUpload u, CancellationToken ct) => WriteAsync(async (c, tx) =>
    {
        await EnsurePlayerAsync(c, tx, u.UserId, u.GameId, u.Now);
        // The version rule in one statement, so racing uploads can never leave the lower version stored.
        int stored = await Sql.ExecuteAsync(c, tx,
            "UPDATE players SET version = @v, data = @d, saved_at = @t, game_id = @g WHERE user_id = @u AND (version IS NULL OR version <= @v)",
            ("@v", u.Version), ("@d", u.Data), ("@t", u.Now), ("@g", u.GameId), ("@u", u.UserId));
        if (stored == 1)
        {
            await AddHistoryAsync(c, tx, u.UserId, u.GameId, u.Version, u.Data, u.Now, "upload");
            return new SubmitOutcome(true, u.Version, u.Now);
        }
        await using var command = Sql.Command(c, tx, "SELECT version, saved_at FROM players WHERE user_id = @u", ("@u", u.UserId));
        await using var r = await command.ExecuteReaderAsync();
        await r.ReadAsync();
        return new SubmitOutcome(false, r.GetInt32(0), r.GetInt64(1));
    }, ct);

    public async Task<InvitationStatus> ReadInvitationsAsync(string userId, string gameId, long now, CancellationToken ct)
        => await backend.ReadAsync(c => StatusAsync(c, null, userId), ct)
           ?? await WriteAsync(async (c, tx) =>
           {
               await EnsurePlayerAsync(c, tx, userId, gameId, now);
               return (await StatusAsync(c, tx, userId))!;
           }, ct);

    public Task<(InvitationRefusal, InvitationStatus)> SubmitInvitationAsync(string userId, string gameId, int code, long now, CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            await EnsurePlayerAsync(c, tx, userId, gameId, now);
            var refusal = InvitationRefusal.None;
            var inviter = (string?)await Sql.ScalarAsync(c, tx, "SELECT user_id FROM players WHERE code = @c", ("@c", code));
            if (inviter == null) refusal = InvitationRefusal.UnknownCode;
            else if (inviter == userId) refusal = InvitationRefusal.OwnCode;
            else if (await Sql.ExecuteAsync(c, tx,
                         "UPDATE players SET invited_by = @i, invited_at = @t WHERE user_id = @u AND invited_by IS NULL",
                         ("@i", inviter), ("@t", now), ("@u", userId)) == 0)
                refusal = InvitationRefusal.AlreadyInvited;
            return (refusal, (await StatusAsync(c, tx, userId))!);
        }, ct);

    public Task<(int, InvitationStatus)> ReceiveInvitationPayAsync(string userId, string gameId, long now, CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            await EnsurePlayerAsync(c, tx, userId, gameId, now);
            int collected = await Sql.ExecuteAsync(c, tx, "UPDATE players SET invite_paid = 1 WHERE invited_by = @u AND invite_paid = 0", ("@u", userId));
            return (collected, (await StatusAsync(c, tx, userId))!);
        }, ct);

    public Task<IReadOnlyList<HistoryEntry>> ListHistoryAsync(string userId, CancellationToken ct) => backend.ReadAsync(async c =>
    {
        var entries = new List<HistoryEntry>();
        await using var command = Sql.Command(c, null,
            "SELECT id, version, saved_at, origin, data FROM save_history WHERE user_id = @u ORDER BY id", ("@u", userId));
        await using var r = await command.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) entries.Add(ReadEntry(r));
        return (IReadOnlyList<HistoryEntry>)entries;
    }, ct);

    public Task<HistoryEntry?> RestoreAsync(string userId, long entryId, long now, CancellationToken ct) => WriteAsync(async (c, tx) =>
    {
        HistoryEntry entry;
        string gameId;
        await using (var command = Sql.Command(c, tx,
                         "SELECT id, version, saved_at, origin, data, game_id FROM save_history WHERE id = @id AND user_id = @u", ("@id", entryId), ("@u", userId)))
        await using (var r = await command.ExecuteReaderAsync())
        {
            if (!await r.ReadAsync()) return null;
            entry = ReadEntry(r);
            gameId = r.GetString(5);
        }
        await Sql.ExecuteAsync(c, tx, "UPDATE players SET version = @v, data = @d, saved_at = @t WHERE user_id = @u",
            ("@v", entry.Version), ("@d", entry.Data), ("@t", now), ("@u", userId));
        await AddHistoryAsync(c, tx, userId, gameId, entry.Version, entry.Data, now, $"restore of #{entry.Id}");
        return entry;
    }, ct);

    public async Task<bool> IsReachableAsync(CancellationToken ct)
    {
        try
        {
            return await backend.ReadAsync(async c => await Sql.ScalarAsync(c, null, "SELECT 1") != null, ct);
        }
        catch (Exception e) when (e is DbException or TimeoutException or InvalidOperationException)
        {
            return false;
        }
    }

    public ValueTask DisposeAsync() => backend.DisposeAsync();

    // A player's row with a fresh code; a code that another player already holds fails the write, which is then retried.
    static async Task EnsurePlayerAsync(DbConnection c, DbTransaction tx, string userId, string gameId, long now)
    {
        if (await Sql.ScalarAsync(c, tx, "SELECT code FROM players WHERE user_id = @u", ("@u", userId)) != null) return;
        await Sql.ExecuteAsync(c, tx,
            "INSERT INTO players (user_id, code, game_id, first_seen, invite_paid) VALUES (@u, @c, @g, @t, 0) ON CONFLICT (user_id) DO NOTHING",
            ("@u", userId), ("@c", RandomNumberGenerator.GetInt32(CodeMin, CodeMax)), ("@g", gameId), ("@t", now));
    }

    async Task AddHistoryAsync(DbConnection c, DbTransaction tx, string userId, string gameId, int version, string data, long now, string origin)
    {
        await Sql.ExecuteAsync(c, tx,
            "INSERT INTO save_history (user_id, game_id, version, data, saved_at, origin) VALUES (@u, @g, @v, @d, @t, @o)",
            ("@u", userId), ("@g", gameId), ("@v", version), ("@d", data), ("@t", now), ("@o", origin));
        await Sql.ExecuteAsync(c, tx,
            "DELETE FROM save_history WHERE user_id = @u AND id NOT IN (SELECT id FROM save_history WHERE user_id = @u ORDER BY id DESC LIMIT @n)",
            ("@u", userId), ("@n", historyDepth));
    }

    static async Task<InvitationStatus?> StatusAsync(DbConnection c, DbTransaction? tx, string userId)
    {
        await using var command = Sql.Command(c, tx,
            """
            SELECT p.code,
                   (SELECT i.code FROM players i WHERE i.user_id = p.invited_by),
                   (SELECT COUNT(*) FROM players f WHERE f.invited_by = p.user_id),
                   (SELECT COUNT(*) FROM players f WHERE f.invited_by = p.user_id AND f.invite_paid = 0)
            FROM players p WHERE p.user_id = @u
            """, ("@u", userId));
        await using var r = await command.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return new InvitationStatus(r.GetInt32(0), r.IsDBNull(1) ? 0 : r.GetInt32(1), Convert.ToInt32(r.GetValue(2)), Convert.ToInt32(r.GetValue(3)));
    }

    static HistoryEntry ReadEntry(DbDataReader r) => new(r.GetInt64(0), r.GetInt32(1), r.GetInt64(2), r.GetString(3), r.GetString(4));

    async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await backend.WriteAsync(work, ct);
            }
            catch (Exception e) when (attempt < CodeAttempts && backend.IsUniqueViolation(e))
            {
            }
        }
    }
}
