/*
 * Carries out each store operation as statements on one session lent by the backend: reads run
 * through its ReadAsync, changes through the WriteAsync here, which repeats the whole piece of
 * work after a uniqueness violation. Where the backend offers batches, reading and uploading a
 * save pass through the two coalescers instead; everything else goes to the backend directly.
 * Player operations compare the stored secret digest with the caller's before giving anything
 * back, while the history, restore and forget operations take a bare user id and make no such
 * check. An upload served alone and a restore add their history entry and trim the history in the
 * transaction that changes the player's row.
 */
using System.Buffers;
using System.Data.Common;
using System.Security.Cryptography;
using Tidecast.Server.Players;

namespace Tidecast.Server.Storage;

/// <summary>The store on a SQL database: one row per player (save and invitation state) and a save history table.</summary>
public sealed class SqlGameStore : IGameStore
{
    // Invitation codes are eight random digits; a collision is retried with a fresh draw.
    internal const int CodeMin = 10_000_000, CodeMax = 100_000_000;
    /// <summary>
    /// Counts attempts in total, not repeats after the first: the eighth violation in a row reaches
    /// the caller.
    /// </summary>
    const int CodeAttempts = 8;
    // Batches in flight at once, and their size: enough lanes to keep several database processes busy.
    const int Lanes = 4, MaxBatch = 64;

    readonly SqlBackend backend;
    /// <summary>
    /// How many distinct versions the trim keeps; it also sizes the buffer the trim reads into.
    /// </summary>
    readonly int historyDepth;
    // Where a round trip costs more than the statements (PostgreSQL), concurrent reads and uploads go together.
    readonly Coalescer<string, SaveLookup>? reads;
    /// <summary>
    /// Set or left null together with reads, since both depend only on whether the backend has
    /// batches.
    /// </summary>
    readonly Coalescer<SaveUpload, SubmitOutcome>? uploads;

    public SqlGameStore(SqlBackend backend, int historyDepth)
    {
        this.backend = backend;
        this.historyDepth = historyDepth;
        if (backend.Batches is { } batches)
        {
            // A caller's token goes to RunAsync only; the lone forms handed over here run with no
            // token.
            reads = new Coalescer<string, SaveLookup>(Lanes, MaxBatch, batches.ReadSavesAsync, id => LookUpAsync(id, CancellationToken.None));
            uploads = new Coalescer<SaveUpload, SubmitOutcome>(Lanes, MaxBatch, batch => batches.SubmitSavesAsync(batch, historyDepth),
                u => WriteAsync(s => SubmitAloneAsync(s, u), CancellationToken.None));
        }
    }

    /// <summary>The most files the database's connections hold open at once.</summary>
    public int FilesAtMost => backend.FilesAtMost;

    /// <summary>Opens the configured database and creates its tables when they are missing.</summary>
    /// <param name="create">False where the database must exist already (the operator's commands).</param>
    public static async Task<SqlGameStore> OpenAsync(ServerSettings settings, CancellationToken ct, bool create = true)
    {
        // Only SQLite is told whether it may create the database, and only PostgreSQL is given the
        // storage timeout.
        SqlBackend backend = settings.Provider == StorageProvider.Postgres
            ? PostgresBackend.Open(settings.ConnectionString, settings.StorageTimeout)
            : SqliteBackend.Open(settings.ConnectionString, create);
        try
        {
            await backend.CreateSchemaAsync(ct);
        }
        catch
        {
            // No store owns the backend yet, so nobody else would dispose it when the schema
            // fails.
            await backend.DisposeAsync();
            throw;
        }
        return new SqlGameStore(backend, settings.HistoryDepth);
    }

    /// <summary>
    /// The lookup runs before and outside the write, so a player who already has a secret costs no
    /// transaction, and mayCreate is asked once, for unknown players only, however often the write
    /// is repeated. What the lookup saw may be outdated by then, so the statements below test
    /// again.
    /// </summary>
    public async Task<SecretIssue> IssueSecretAsync(string userId, string gameId, string secretDigest, long now, Func<bool> mayCreate, CancellationToken ct)
    {
        var (known, digest, _) = await LookUpAsync(userId, ct);
        if (digest != null) return SecretIssue.AlreadyIssued;
        if (!known && !mayCreate()) return SecretIssue.NotCreated;
        return await WriteAsync(async s =>
        {
            // ON CONFLICT covers user_id alone, so a code that is already taken still raises a
            // uniqueness violation. The code is drawn inside the work, so the repeat gets a new
            // one; the upper bound is exclusive, giving 10,000,000 to 99,999,999.
            int changed = known
                ? await s.ExecuteAsync("UPDATE players SET secret_digest = @h WHERE user_id = @u AND secret_digest IS NULL", ("@h", secretDigest), ("@u", userId))
                : await s.ExecuteAsync(
                    "INSERT INTO players (user_id, code, game_id, first_seen, invite_paid, secret_digest) VALUES (@u, @c, @g, @t, 0, @h) ON CONFLICT (user_id) DO NOTHING",
                    ("@u", userId), ("@c", RandomNumberGenerator.GetInt32(CodeMin, CodeMax)), ("@g", gameId), ("@t", now), ("@h", secretDigest));
            // None changed: a racing call was given the player's secret first.
            return changed == 1 ? SecretIssue.Issued : SecretIssue.AlreadyIssued;
        }, ct);
    }

    public async Task<Checked<StoredSave?>> ReadSaveAsync(PlayerKey player, CancellationToken ct)
    {
        // Lookups are keyed by user id alone, so each caller's secret must be checked on the
        // result, after the shared read.
        var lookup = reads != null ? await reads.RunAsync(player.UserId, ct) : await LookUpAsync(player.UserId, ct);
        var access = PlayerSecrets.Check(lookup.SecretDigest, player.SecretDigest);
        return access == Access.Granted ? new(access, lookup.Save) : Checked<StoredSave?>.Refused(access);
    }

    Task<SaveLookup> LookUpAsync(string userId, CancellationToken ct) => backend.ReadAsync(async s =>
    {
        await using var r = await s.ReaderAsync(LookUp, ("@u", userId));
        // The default value says "not known", which tells a missing player from one whose row has
        // no secret; IssueSecretAsync chooses between insert and update by it.
        if (!await r.ReadAsync(ct)) return default(SaveLookup);
        return ReadLookup(r, 0);
    }, ct);

    // The save and the secret together, so that a read costs one statement.
    internal const string LookUp = "SELECT game_id, version, data, saved_at, secret_digest FROM players WHERE user_id = @u";

    /// <summary>
    /// Expects the columns in the order of LookUp, starting at first: with 0, the digest is column
    /// 4. A NULL version means no save yet, as game_id is filled from the player's creation. Data
    /// and time need no check of their own, because the statements that set the version set all
    /// three.
    /// </summary>
    internal static SaveLookup ReadLookup(DbDataReader r, int first) => new(true, r.IsDBNull(first + 4) ? null : r.GetString(first + 4),
        r.IsDBNull(first + 1) ? null : new StoredSave(r.GetString(first), r.GetInt32(first + 1), r.GetString(first + 2), r.GetInt64(first + 3)));

    // A batched upload given up before its batch starts is left out of it; once in a batch, it is not cancelled.
    public Task<SubmitOutcome> SubmitSaveAsync(SaveUpload u, CancellationToken ct)
        => uploads != null ? uploads.RunAsync(u, ct) : WriteAsync(s => SubmitAloneAsync(s, u), ct);

    // The update stores only for the player's own secret, so a stored upload needs no look at the secret first; one
    // that stored nothing reads the secret with the stored version, as the batches do.
    async Task<SubmitOutcome> SubmitAloneAsync(SqlSession s, SaveUpload u)
    {
        // Changes one row or none, as user_id is the primary key. With version 5 stored, an upload
        // of 6 is stored, and so is 5 with other data; 5 with the same data or 4 changes nothing,
        // nor does a wrong secret or an unknown player.
        if (await s.ExecuteAsync(SaveRules.StoreUpload, ("@v", u.Version), ("@d", u.Data), ("@t", u.Now), ("@g", u.GameId), ("@u", u.UserId), ("@s", u.Player.SecretDigest)) == 1)
        {
            await s.ExecuteAsync(SaveRules.AddHistory, ("@u", u.UserId), ("@g", u.GameId), ("@v", u.Version), ("@d", u.Data), ("@t", u.Now), ("@o", "upload"));
            await TrimHistoryAsync(s, u.UserId);
            return new SubmitOutcome(true, u.Version, u.Now);
        }
        await using var r = await s.ReaderAsync(SaveRules.StoredVersion, ("@v", u.Version), ("@d", u.Data), ("@u", u.UserId));
        var access = await r.ReadAsync() ? PlayerSecrets.Check(r.IsDBNull(3) ? null : r.GetString(3), u.Player.SecretDigest) : Access.NoSecret;
        // The version needs no NULL check: for the right secret, a row without a version would
        // have taken the update above. With 5 stored, an upload of 4 gets false, 5 and the stored
        // time; a refused caller gets zeros, so the stored version is not revealed.
        return access == Access.Granted ? new SubmitOutcome(r.GetInt32(2) == 1, r.GetInt32(0), r.GetInt64(1)) : new SubmitOutcome(access, false, 0, 0);
    }

    public Task<Checked<InvitationStatus>> ReadInvitationsAsync(PlayerKey player, CancellationToken ct) => backend.ReadAsync(async s =>
    {
        var access = await AccessAsync(s, player);
        return access == Access.Granted ? new Checked<InvitationStatus>(access, (await StatusAsync(s, player.UserId))!) : Checked<InvitationStatus>.Refused(access);
    }, ct);

    public Task<Checked<(InvitationRefusal, InvitationStatus)>> SubmitInvitationAsync(PlayerKey player, int code, long now, CancellationToken ct)
        => WriteAsync(async s =>
        {
            var access = await AccessAsync(s, player);
            if (access != Access.Granted) return Checked<(InvitationRefusal, InvitationStatus)>.Refused(access);
            string userId = player.UserId;
            var refusal = InvitationRefusal.None;
            var inviter = (string?)await s.ScalarAsync("SELECT user_id FROM players WHERE code = @c", ("@c", code));
            // The code is judged before the player's own state, so someone already invited who
            // enters an unknown code gets UnknownCode. The update tests and sets invited_by in one
            // statement, so the first inviter stays. The status is returned with each of these
            // refusals too.
            if (inviter == null) refusal = InvitationRefusal.UnknownCode;
            else if (inviter == userId) refusal = InvitationRefusal.OwnCode;
            else if (await s.ExecuteAsync(
                         "UPDATE players SET invited_by = @i, invited_at = @t WHERE user_id = @u AND invited_by IS NULL",
                         ("@i", inviter), ("@t", now), ("@u", userId)) == 0)
                refusal = InvitationRefusal.AlreadyInvited;
            return new Checked<(InvitationRefusal, InvitationStatus)>(access, (refusal, (await StatusAsync(s, userId))!));
        }, ct);

    public Task<Checked<(int, InvitationStatus)>> ReceiveInvitationPayAsync(PlayerKey player, CancellationToken ct)
        => WriteAsync(async s =>
        {
            var access = await AccessAsync(s, player);
            if (access != Access.Granted) return Checked<(int, InvitationStatus)>.Refused(access);
            // Marking and counting are one statement: the rows changed are the invitations
            // collected. With three invited players of whom one is paid, this gives 2, and a
            // repeated call gives 0.
            int collected = await s.ExecuteAsync("UPDATE players SET invite_paid = 1 WHERE invited_by = @u AND invite_paid = 0", ("@u", player.UserId));
            return new Checked<(int, InvitationStatus)>(access, (collected, (await StatusAsync(s, player.UserId))!));
        }, ct);

    /// <summary>
    /// A missing row and a row without a secret both come back as null, so the check cannot tell
    /// them apart.
    /// </summary>
    static async Task<Access> AccessAsync(SqlSession s, PlayerKey player)
        => PlayerSecrets.Check((string?)await s.ScalarAsync("SELECT secret_digest FROM players WHERE user_id = @u", ("@u", player.UserId)), player.SecretDigest);

    public Task<IReadOnlyList<HistoryEntry>> ListHistoryAsync(string userId, CancellationToken ct) => backend.ReadAsync(async s =>
    {
        var entries = new List<HistoryEntry>();
        await using var r = await s.ReaderAsync("SELECT id, version, saved_at, origin, data FROM save_history WHERE user_id = @u ORDER BY id", ("@u", userId));
        while (await r.ReadAsync(ct)) entries.Add(ReadEntry(r));
        // The cast makes the lambda's result type the interface; a task of a List does not convert
        // to a task of IReadOnlyList.
        return (IReadOnlyList<HistoryEntry>)entries;
    }, ct);

    public Task<HistoryEntry?> RestoreAsync(string userId, long entryId, long now, CancellationToken ct) => WriteAsync(async s =>
    {
        HistoryEntry entry;
        string gameId;
        // Matching the user as well keeps another player's entry from being restored. The block
        // closes the reader before the session's next statement.
        await using (var r = await s.ReaderAsync(
                         "SELECT id, version, saved_at, origin, data, game_id FROM save_history WHERE id = @id AND user_id = @u", ("@id", entryId), ("@u", userId)))
        {
            if (!await r.ReadAsync()) return null;
            entry = ReadEntry(r);
            gameId = r.GetString(5);
        }
        // Unlike an upload, this sets the version without comparing, so it may go down: restoring
        // 5 over 9 leaves 5, and an upload of 6 is then stored.
        await s.ExecuteAsync("UPDATE players SET version = @v, data = @d, saved_at = @t WHERE user_id = @u",
            ("@v", entry.Version), ("@d", entry.Data), ("@t", now), ("@u", userId));
        // The restore becomes the newest entry of its version, with the present time. The entry it
        // came from no longer counts for that version, and the trim may drop it unless one of its
        // time groups keeps it.
        await AddHistoryAsync(s, userId, gameId, entry.Version, entry.Data, now, $"restore of #{entry.Id}");
        return entry;
    }, ct);

    /// <summary>
    /// The save and history stay. With the digest NULL again, IssueSecretAsync can give the player
    /// a new secret; false means there is no such player.
    /// </summary>
    public Task<bool> ForgetSecretAsync(string userId, CancellationToken ct)
        => WriteAsync(async s => await s.ExecuteAsync("UPDATE players SET secret_digest = NULL WHERE user_id = @u", ("@u", userId)) == 1, ct);

    public async Task<bool> IsReachableAsync(CancellationToken ct)
    {
        try
        {
            // The write is tried only after the read succeeds. A cancellation is not among the
            // exceptions caught below, so it reaches the caller rather than counting as
            // unreachable.
            return await backend.ReadAsync(async s => await s.ScalarAsync("SELECT 1") != null, ct) && await backend.CanWriteAsync(ct);
        }
        catch (Exception e) when (e is DbException or TimeoutException or InvalidOperationException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The coalescers go first, as their work runs on the backend.
        if (reads != null) await reads.DisposeAsync();
        if (uploads != null) await uploads.DisposeAsync();
        await backend.DisposeAsync();
    }

    async Task AddHistoryAsync(SqlSession s, string userId, string gameId, int version, string data, long now, string origin)
    {
        await s.ExecuteAsync(SaveRules.AddHistory, ("@u", userId), ("@g", gameId), ("@v", version), ("@d", data), ("@t", now), ("@o", origin));
        await TrimHistoryAsync(s, userId);
    }

    /// <summary>
    /// Must run in the transaction that added the entry. A rented array may be longer than asked
    /// for and hold old values, so only the first count elements are used; a depth of 20 asks for
    /// 56.
    /// </summary>
    async Task TrimHistoryAsync(SqlSession s, string userId)
    {
        // A history holds a few dozen entries: read into a rented buffer rather than a list grown a few times per upload.
        var keys = ArrayPool<HistoryKey>.Shared.Rent(2 * historyDepth + 16);
        try
        {
            int count = 0;
            await using (var r = await s.ReaderAsync(backend.KeepsDeletedRows ? SaveRules.HistoryKeys : SaveRules.AllHistoryKeys, ("@u", userId)))
                while (await r.ReadAsync())
                {
                    if (count == keys.Length) Grow(ref keys);
                    keys[count++] = new HistoryKey(r.GetInt64(0), r.GetInt32(1), r.GetInt64(2));
                }
            var (drop, floor) = SaveRules.Trim(keys.AsSpan(0, count), historyDepth);
            foreach (long id in drop) await s.ExecuteAsync(SaveRules.DropEntry, ("@id", id));
            // The floor moves only when the oldest entry read was dropped: of ids 3, 4 and 7,
            // dropping 3 raises it to 4, while dropping only 4 leaves it. Everything below it has
            // been deleted, so the next trim can start there.
            if (floor is { } f && backend.KeepsDeletedRows) await s.ExecuteAsync(SaveRules.RaiseFloor, ("@f", f), ("@u", userId));
        }
        finally
        {
            // Grow replaces the variable and returns the smaller array itself, so this returns the
            // one still held.
            ArrayPool<HistoryKey>.Shared.Return(keys);
        }
    }

    static void Grow(ref HistoryKey[] keys)
    {
        var larger = ArrayPool<HistoryKey>.Shared.Rent(2 * keys.Length);
        // Copy before returning the old array, since another renter may overwrite it from then on.
        keys.CopyTo(larger, 0);
        ArrayPool<HistoryKey>.Shared.Return(keys);
        keys = larger;
    }

    static async Task<InvitationStatus?> StatusAsync(SqlSession s, string userId)
    {
        await using var r = await s.ReaderAsync(
            """
            SELECT p.code,
                   (SELECT i.code FROM players i WHERE i.user_id = p.invited_by),
                   (SELECT COUNT(*) FROM players f WHERE f.invited_by = p.user_id),
                   (SELECT COUNT(*) FROM players f WHERE f.invited_by = p.user_id AND f.invite_paid = 0)
            FROM players p WHERE p.user_id = @u
            """, ("@u", userId));
        if (!await r.ReadAsync()) return null;
        // Zero stands for "not invited" and cannot be a drawn code, as those start at 10,000,000.
        // The counts are converted because databases may give COUNT as a 64-bit number.
        return new InvitationStatus(r.GetInt32(0), r.IsDBNull(1) ? 0 : r.GetInt32(1), Convert.ToInt32(r.GetValue(2)), Convert.ToInt32(r.GetValue(3)));
    }

    /// <summary>
    /// Both history queries must select these five columns first and in this order; RestoreAsync
    /// puts game_id after them.
    /// </summary>
    static HistoryEntry ReadEntry(DbDataReader r) => new(r.GetInt64(0), r.GetInt32(1), r.GetInt64(2), r.GetString(3), r.GetString(4));

    async Task<T> WriteAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct)
    {
        // Each attempt runs the work from its start in a new transaction, so the work must not
        // carry state over from a failed one. Other exceptions leave at once.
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
