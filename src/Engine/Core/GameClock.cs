namespace Tidecast.Engine;

/// <summary>The frame's clock, frozen for the whole frame. Logic never reads the wall clock.</summary>
public sealed class GameClock
{
    double time;

    /// <summary>The longest frame step taken, so a stall does not fling things across the world.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public double TimeAsDouble => time;
    public double UnscaledTime { get; private set; }
    /// <summary>Steps run (each is a frame to the game's behaviours).</summary>
    public int FrameCount { get; private set; }
    /// <summary>Host frames begun: a frame run as several steps counts once (what a frame-rate readout counts).</summary>
    public int HostFrameCount { get; private set; }

    internal void Advance(float hostStep, bool startsHostFrame = true)
    {
        if (startsHostFrame) HostFrameCount++;
        float step = Math.Clamp(hostStep, 0f, MaxDeltaTime);
        UnscaledDeltaTime = step;
        UnscaledTime += step;
        DeltaTime = step * TimeScale;
        time += DeltaTime;
        FrameCount++;
    }
}
