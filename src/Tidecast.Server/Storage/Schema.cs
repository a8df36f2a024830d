namespace Tidecast.Server.Storage;

/// <summary>
/// The tables, created when missing: one row per player with the digest of their secret, the stored save and the
/// invitation state; the save history; and where each player's history starts, apart from the player's row so that
/// moving it does not write the large save again. The databases differ only in the type of 64-bit columns and of the
/// history's generated key, and in how a column that a later version added is added to an older database.
/// </summary>
static class Schema
{
    /// <summary>Columns an older database lacks: table, column, type.</summary>
    public static readonly (string Table, string Column, string Type)[] AddedColumns =
    [
        ("players", "secret_digest", "TEXT NULL"),
    ];

    /// <summary>The readiness probe's write: one row, written again each time.</summary>
    public const string ReadinessProbe =
        "INSERT INTO readiness (id, checked_at) VALUES (1, @t) ON CONFLICT (id) DO UPDATE SET checked_at = excluded.checked_at";

    public static string[] Statements(string bigInt, string identity) =>
    [
        $"""
        CREATE TABLE IF NOT EXISTS players (
            user_id TEXT PRIMARY KEY NOT NULL,
            code INTEGER NOT NULL UNIQUE,
            game_id TEXT NOT NULL,
            first_seen {bigInt} NOT NULL,
            secret_digest TEXT NULL,
            version INTEGER NULL,
            data TEXT NULL,
            saved_at {bigInt} NULL,
            invited_by TEXT NULL,
            invited_at {bigInt} NULL,
            invite_paid INTEGER NOT NULL DEFAULT 0)
        """,
        $"CREATE TABLE IF NOT EXISTS history_floors (user_id TEXT PRIMARY KEY NOT NULL, floor {bigInt} NOT NULL)",
        "CREATE INDEX IF NOT EXISTS players_invited_by ON players (invited_by)",
        $"CREATE TABLE IF NOT EXISTS readiness (id INTEGER PRIMARY KEY NOT NULL, checked_at {bigInt} NOT NULL)",
        $"""
        CREATE TABLE IF NOT EXISTS save_history (
            id {identity},
            user_id TEXT NOT NULL,
            game_id TEXT NOT NULL,
            version INTEGER NOT NULL,
            data TEXT NOT NULL,
            saved_at {bigInt} NOT NULL,
            origin TEXT NOT NULL)
        """,
        // The trim reads a player's entries' versions and times from the index alone.
        "CREATE INDEX IF NOT EXISTS save_history_keys ON save_history (user_id, id, version, saved_at)",
        "DROP INDEX IF EXISTS save_history_user",
    ];
}
