namespace Tidecast.Server.Wire;

/// <summary>What every signed request names: the game and the player.</summary>
public interface IPlayerRequest
{
    string GameId { get; }
    string UserId { get; }
}
