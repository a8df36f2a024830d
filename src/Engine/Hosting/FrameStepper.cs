namespace Tidecast.Engine;

/// <summary>
/// Runs one host frame as runtime steps of at most <see cref="MaxStep"/>: a long frame (a slow machine, a low frame
/// rate) becomes several equal steps before it is drawn, so that a rule testing a position in one step (a window of a
/// few centimetres the hook must land in) plays the same at 10 fps as at 60. A short frame (a high refresh rate) is
/// one step of its own length. A frame longer than <see cref="MaxFrame"/> (a stall) is cut to it, so a stall never
/// runs minutes of game at once.
/// </summary>
public sealed class FrameStepper
{
    /// <summary>The longest step: the rate the game's timings were written for.</summary>
    public const float DefaultMaxStep = 1f / 60f;
    public const float DefaultMaxFrame = 0.25f;

    // A 60 Hz frame measured a hair long (timer jitter) stays one step instead of becoming two half steps.
    const float Slack = 0.02f;

    public FrameStepper(float maxFrame = DefaultMaxFrame, float maxStep = DefaultMaxStep)
    {
        if (!(maxStep > 0)) throw new ArgumentOutOfRangeException(nameof(maxStep), "a step must last some time");
        MaxStep = maxStep;
        MaxFrame = MathF.Max(maxFrame, maxStep);
    }

    public float MaxStep { get; }
    public float MaxFrame { get; }

    /// <summary>How many steps a frame of <paramref name="frameTime"/> seconds takes, and how long each is.</summary>
    public int StepsFor(float frameTime, out float step)
    {
        float frame = float.IsNaN(frameTime) ? 0f : Math.Clamp(frameTime, 0f, MaxFrame);
        int steps = Math.Max(1, (int)MathF.Ceiling(frame / MaxStep - Slack));
        step = frame / steps;
        return steps;
    }

    /// <summary>Runs the frame on the runtime; returns the number of steps it took.</summary>
    public int Run(Runtime runtime, float frameTime)
    {
        int steps = StepsFor(frameTime, out float step);
        for (int i = 0; i < steps; i++) runtime.Step(step, i, steps);
        return steps;
    }
}
