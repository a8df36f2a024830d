namespace OviGame;

/// <summary>How strongly a catch or a hit shakes the device.</summary>
public enum VibrateLevel : int
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
