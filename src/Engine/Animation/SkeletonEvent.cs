namespace Tidecast.Engine;

/// <summary>A named moment in an animation (a footstep, the splash of a cast), with optional values.</summary>
public sealed class SkeletonEvent
{
    public SkeletonEvent(float time, string name)
    {
        Time = time;
        Name = name;
    }

    public float Time { get; }
    public string Name { get; }
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }

    public override string ToString() => $"{Name}@{Time}";
}
