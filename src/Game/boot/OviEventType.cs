namespace OviGame;

/// <summary>The events on the bus.</summary>
public enum OviEventType
{
    Coin_Changed,
    Dollar_Changed,
}
