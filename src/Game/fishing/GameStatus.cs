/// <summary>The mode of the current round.</summary>
public enum GameStatus
{
    /// <summary>Ordinary fishing; set at every cast.</summary>
    Normal = 0,
    /// <summary>Golden round: only golden fish bite, and they do not fill the hook.</summary>
    GoldFish = 1,
    /// <summary>A boss fight; no fish bite. Stays set after a caught boss until the next cast.</summary>
    Boss = 2,
    /// <summary>Settlement: only ever asked for, never kept as the mode.</summary>
    Jiesuan = 3,
}
