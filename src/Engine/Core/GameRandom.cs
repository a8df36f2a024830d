namespace Tidecast.Engine;

/// <summary>The one seeded random source. Integer draws exclude the upper end; float draws include both ends.</summary>
public sealed class GameRandom
{
    const int FloatSteps = 1 << 24;
    Random rng;

    public GameRandom(int seed) { rng = new Random(seed); }
    public GameRandom() { rng = new Random(); }

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>An integer a ≤ x &lt; b; a when b ≤ a.</summary>
    public int Range(int a, int b) => b <= a ? a : rng.Next(a, b);

    /// <summary>A float in [a, b]; both ends can come out.</summary>
    public float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public float Value => rng.Next(FloatSteps + 1) / (float)FloatSteps;
}
