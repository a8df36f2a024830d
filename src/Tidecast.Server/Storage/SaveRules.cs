namespace Tidecast.Server.Storage;

/// <summary>
/// The rules of a player's stored save, as the statements both databases run, whether an upload is served alone or
/// in a batch. An upload is stored unless a higher version is stored; the same upload again (version and data) is
/// accepted and changes nothing. A stored upload joins the history, and the history keeps what a player may want to
/// go back to however many uploads arrive (<see cref="Trim"/>). Parameters: @u user, @s the digest of the
/// call's secret, @g game, @v version, @d data, @t time (Unix seconds).
/// </summary>
static class SaveRules
{
    // One conditional statement, so racing uploads can never leave the lower version stored.
    public const string StoreUpload =
        "UPDATE players SET version = @v, data = @d, saved_at = @t, game_id = @g "
        + "WHERE user_id = @u AND secret_digest = @s AND (version IS NULL OR version < @v OR (version = @v AND data <> @d))";

    /// <summary>The upload and its history entry as one statement, where the database allows it (PostgreSQL): the entry is added only when the upload was stored.</summary>
    public const string StoreUploadWithHistory =
        "WITH stored AS (" + StoreUpload + " RETURNING user_id) "
        + "INSERT INTO save_history (user_id, game_id, version, data, saved_at, origin) SELECT user_id, @g, @v, @d, @t, 'upload' FROM stored";

    /// <summary>
    /// After an upload that changed nothing: the stored version and time, 1 when the stored save is this very upload
    /// (accepted again) or 0 when a higher version kept it out, and the digest of the player's secret.
    /// </summary>
    public const string StoredVersion =
        "SELECT version, saved_at, CASE WHEN version = @v AND data = @d THEN 1 ELSE 0 END, secret_digest FROM players WHERE user_id = @u";

    /// <summary>An entry made by something else than an upload (an operator's restore); @o says what.</summary>
    public const string AddHistory =
        "INSERT INTO save_history (user_id, game_id, version, data, saved_at, origin) VALUES (@u, @g, @v, @d, @t, @o)";

    /// <summary>
    /// What the trim looks at, oldest first, from the index alone: the entries from the player's floor on (the oldest
    /// entry the last trim kept, where a database keeps deleted rows until it cleans up), so that entries already let
    /// go are not walked again by every upload.
    /// </summary>
    public const string HistoryKeys =
        "SELECT id, version, saved_at FROM save_history WHERE user_id = @u AND id >= COALESCE((SELECT floor FROM history_floors WHERE user_id = @u), 0) ORDER BY id";

    /// <summary>The same where deleted rows go at once (SQLite): there the floor never moves, so it is not looked up.</summary>
    public const string AllHistoryKeys = "SELECT id, version, saved_at FROM save_history WHERE user_id = @u ORDER BY id";

    public const string DropEntry = "DELETE FROM save_history WHERE id = @id";

    /// <summary>After a trim: @f the oldest entry kept.</summary>
    public const string RaiseFloor =
        "INSERT INTO history_floors (user_id, floor) VALUES (@u, @f) ON CONFLICT (user_id) DO UPDATE SET floor = excluded.floor";

    /// <summary>Minutes, hours and days: the newest entry of each of the last few that have one is kept.</summary>
    static readonly (long Seconds, int Count)[] Spread = [(60, 10), (3600, 24), (86_400, 30)];
    static readonly int MostSpread = Spread.Max(s => s.Count);

    /// <summary>
    /// The entries a player's history lets go: every entry that is neither the newest of one of the last
    /// <paramref name="versions"/> distinct versions nor the newest of one of the last 10 minutes, 24 hours or 30 days
    /// that have entries. So a burst of uploads, however long, fills only its own minute and its versions, and the
    /// saves from before it stay. <paramref name="entries"/> are oldest first (from the player's floor on). Also the
    /// player's new floor when it moves (the oldest entry kept, 0 for an empty history), or null when it stays.
    /// </summary>
    public static (List<long> Drop, long? Floor) Trim(ReadOnlySpan<HistoryKey> entries, int versions)
    {
        var drop = new List<long>();
        Span<bool> kept = entries.Length <= 512 ? stackalloc bool[entries.Length] : new bool[entries.Length];
        int most = Math.Max(versions, MostSpread);
        Span<long> groups = most <= 256 ? stackalloc long[most] : new long[most];
        KeepNewest(entries, static (e, _) => e.Version, 0, versions, kept, groups);
        foreach (var (seconds, count) in Spread) KeepNewest(entries, static (e, s) => e.SavedAt / s, seconds, count, kept, groups);
        long floor = 0;
        for (int i = entries.Length - 1; i >= 0; i--)
            if (!kept[i]) drop.Add(entries[i].Id);
            else floor = entries[i].Id;
        return (drop, entries.Length > 0 && !kept[0] ? floor : null);
    }

    // Newest first, the first entry met of a group is that group's newest; the groups are met newest first too. A
    // history holds a few dozen entries, so the groups met so far are searched in a small span.
    static void KeepNewest(ReadOnlySpan<HistoryKey> entries, Func<HistoryKey, long, long> group, long unit, int count, Span<bool> kept, Span<long> groups)
    {
        int seen = 0;
        for (int i = entries.Length - 1; i >= 0 && seen < count; i--)
        {
            long g = group(entries[i], unit);
            if (groups[..seen].Contains(g)) continue;
            groups[seen++] = g;
            kept[i] = true;
        }
    }
}

/// <summary>What the history's trim needs of an entry.</summary>
readonly record struct HistoryKey(long Id, int Version, long SavedAt);
