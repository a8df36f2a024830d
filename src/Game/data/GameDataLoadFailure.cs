/// <summary>Why the game data could not be loaded.</summary>
public enum GameDataLoadFailure
{
    /// <summary>The runtime has no persistent data directory, or its save folder cannot be made.</summary>
    NoDataDirectory,
    /// <summary>The bundle resource is missing or is not a text asset.</summary>
    MissingBundle,
    /// <summary>The bundle key setting is not 32 ASCII characters.</summary>
    BadKey,
    /// <summary>The bundle text is not Base64.</summary>
    NotBase64,
    /// <summary>The bundle does not decrypt under the key (wrong key, bad padding, not UTF-8).</summary>
    NotDecryptable,
    /// <summary>The bundle has fewer sections than the game reads.</summary>
    TooFewSections,
    /// <summary>A table has a short row, a cell that does not parse or a repeated id.</summary>
    BadTable,
    /// <summary>A save file could not be written while the records were built.</summary>
    SaveFailed,
    /// <summary>Saved state exists but may not be read (another owner, no permission); nothing was written.</summary>
    UnreadableSave,
}
