namespace OviGame;

/// <summary>
/// The secret the game server issued to this player, kept in the data folder beside the device id (so a copy of the
/// folder takes both along) and readable by the player's account alone. Never logged.
/// </summary>
public static class PlayerSecretFile
{
    public const string FileName = "player_secret";

    /// <summary>The kept secret; none when there is no data folder, no file, or a file that does not hold one.</summary>
    public static string? Read(PersistentData? data)
    {
        if (data == null) return null;
        try
        {
            var text = File.ReadAllText(data.Resolve(FileName)).Trim();
            return PlayerSecretForm.IsWellFormed(text) ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a secret the server issued; false when the folder would not take it (the secret then lasts for this run only).</summary>
    public static bool Keep(PersistentData? data, string secret)
    {
        if (data == null) return false;
        try
        {
            AtomicFile.WriteAllText(data.Resolve(FileName), secret, ownerOnly: true);
            return true;
        }
        catch (Exception e) when (WriteFailure.IsWriteError(e))
        {
            Log.Warning($"[ServerWrapper] the player secret the server issued could not be kept: {e.Message}");
            return false;
        }
    }
}
