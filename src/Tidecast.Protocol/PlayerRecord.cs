namespace Tidecast.Protocol;

/// <summary>What every signed request names: the game's package identifier and the player's device id.</summary>
public abstract class PlayerRecord
{
    public string game_id = "";
    public string user_id = "";
}
