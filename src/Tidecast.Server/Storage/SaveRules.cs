namespace Tidecast.Server.Storage;

/// <summary>
/// The rules of a player's stored save, as the statements both databases run, whether an upload is served alone or
/// in a batch: an upload is stored unless a higher version is stored, a stored upload joins the history, and the
/// history keeps the player's last entries. Parameters: @u user, @g game, @v version, @d data, @t time, @n depth.
/// </summary>
static class SaveRules
{
    // One conditional statement, so racing uploads can never leave the lower version stored.
    public const string StoreUpload =
        "UPDATE players SET version = @v, data = @d, saved_at = @t, game_id = @g WHERE user_id = @u AND (version IS NULL OR version <= @v)";

    /// <summary>The upload and its history entry as one statement, where the database allows it (PostgreSQL): the entry is added only when the upload was stored.</summary>
    public const string StoreUploadWithHistory =
        "WITH stored AS (" + StoreUpload + " RETURNING user_id) "
        + "INSERT INTO save_history (user_id, game_id, version, data, saved_at, origin) SELECT user_id, @g, @v, @d, @t, 'upload' FROM stored";

    /// <summary>An entry made by something else than an upload (an operator's restore); @o says what.</summary>
    public const string AddHistory =
        "INSERT INTO save_history (user_id, game_id, version, data, saved_at, origin) VALUES (@u, @g, @v, @d, @t, @o)";

    // Everything older than the player's last @n entries: one index seek for the boundary instead of a list of the kept ids.
    public const string TrimHistory =
        "DELETE FROM save_history WHERE user_id = @u AND id <= (SELECT id FROM save_history WHERE user_id = @u ORDER BY id DESC LIMIT 1 OFFSET @n)";

    public const string StoredVersion = "SELECT version, saved_at FROM players WHERE user_id = @u";
}
