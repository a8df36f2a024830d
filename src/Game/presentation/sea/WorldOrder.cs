/// <summary>Draw orders of the world's layers, back to front (caught fish take the fish order plus their catch index).</summary>
public static class WorldOrder
{
    public const int SkyBand = -101;
    public const int Sky = -100;
    public const int SeaColumn = -95;
    public const int Land = -90;
    public const int ShorePerch = -87;
    public const int Beach = -85;
    public const int EdgeScenery = -60;
    public const int DepthFlags = -55;
    public const int Fisherman = -50;
    public const int SeaSurface = -45;
    public const int Line = -5;
    public const int FishLight = 0;
    public const int Fish = 1;
    /// <summary>The star outline of a golden fish: over every fish, under the boss.</summary>
    public const int FishCue = 200;
    public const int Boss = 300;
    public const int Hook = 310;
    public const int Bubbles = 320;
    public const int PopUps = 330;
    public const int Effects = 340;
    public const int FlyingCoins = 350;
}
