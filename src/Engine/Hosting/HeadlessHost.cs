using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Runs frames without a window at a fixed step: the host for tests, tools and benchmarks.</summary>
public sealed class HeadlessHost
{
    /// <param name="isDrawn">False for a host whose frames no one will ever look at: looks-only work is skipped.</param>
    public HeadlessHost(int seed = 12345, float frameStep = 1f / 60f, Preferences? preferences = null, PersistentData? data = null,
        IAudioBackend? audio = null, HeadlessPlatform? platform = null, bool isDrawn = true)
    {
        FrameStep = frameStep;
        Platform = platform ?? new HeadlessPlatform();
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Preferences = preferences,
            Data = data,
            Platform = Platform,
            Audio = audio,
            ScreenWidth = Platform.ScreenWidth,
            ScreenHeight = Platform.ScreenHeight,
            IsDrawn = isDrawn,
        });
    }

    public Runtime Runtime { get; }
    public HeadlessPlatform Platform { get; }
    public float FrameStep { get; set; }
    public PointerInput Input => Runtime.Input;

    /// <summary>One step of <see cref="FrameStep"/> (tests step the game's own frames).</summary>
    public void Step() => Runtime.Step(FrameStep);
    public void Step(float dt) => Runtime.Step(dt);

    /// <summary>One host frame as the window runs it: a long one is split into steps of at most 1/60 s.</summary>
    public int RunFrame(float frameTime) => Stepper.Run(Runtime, frameTime);

    public FrameStepper Stepper { get; set; } = new();

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        double end = Runtime.Clock.TimeAsDouble + seconds - 1e-6;
        while (Runtime.Clock.TimeAsDouble < end) Step();
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        double end = Runtime.Clock.TimeAsDouble + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.TimeAsDouble >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels, y up): down one frame, up the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Input.Report(true, screenPoint);
        Step();
        Input.Report(false, screenPoint);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="delta"/> over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 delta, int frames = 10)
    {
        Input.Report(true, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Report(true, from + delta * (i / (float)frames));
            Step();
        }
        Input.Report(false, from + delta);
        Step();
    }

    public void PressKey(Key key)
    {
        Input.ReportKey(key);
        Step();
    }
}
