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

    public GameDataLoadFailure Failure { get; }

    /// <summary>What went wrong, in a line, without the player message around it.</summary>
    public string Reason { get; }
}
