/// <summary>
/// The game data could not be loaded, so the game cannot start. The boot screen shows <see cref="PlayerMessage"/>;
/// <see cref="Failure"/> and the message say why (the reason is also in the log). The key is never part of it.
/// </summary>
public sealed class GameDataLoadException : Exception
{
    public const string PlayerMessage = "game data could not be loaded";

    public GameDataLoadException(GameDataLoadFailure failure, string reason, Exception? inner = null)
        : base(PlayerMessage + ": " + reason, inner)
    {
        Failure = failure;
        Reason = reason;
    }

    /// <summary>The saved state that cannot be read: the folder to name to the player.</summary>
    public static GameDataLoadException Unreadable(UnreadableFileException e) =>
        new(GameDataLoadFailure.UnreadableSave, e.Message, e) { Folder = e.Folder };

    public GameDataLoadFailure Failure { get; }

    /// <summary>For <see cref="GameDataLoadFailure.UnreadableSave"/>, the folder whose files cannot be read.</summary>
    public string? Folder { get; private init; }

    /// <summary>What went wrong, in a line, without the player message around it.</summary>
    public string Reason { get; }
}
