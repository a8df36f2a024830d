namespace Tidecast.Engine.Raylib;

/// <summary>How the window host starts and runs. The runtime it owns is made from the first three.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>The persistent data folder: preferences live beside the remembered window size, screenshots and device id.</summary>
    public required PersistentData Data { get; init; }
    public Preferences? Preferences { get; init; }
    public int Seed { get; init; } = Environment.TickCount;

    public string Title { get; init; } = "Tidecast";
    /// <summary>The window's size at start (the command line's --window); null for the size remembered from the last run.</summary>
    public WindowSize? WindowSize { get; init; }
    /// <summary>Remember the window's size in the data folder when the host closes, and use it next time.</summary>
    public bool RememberWindowSize { get; init; } = true;
    public bool Fullscreen { get; init; }
    /// <summary>Frames per second to aim for; 0 runs as fast as the machine allows.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>A fixed frame time in seconds, for deterministic runs; null steps by the measured frame time.</summary>
    public float? FixedStep { get; init; }
    /// <summary>The longest measured frame passed to the runtime (a stalled frame does not jump the game ahead).</summary>
    public float MaxFrameStep { get; init; } = FrameStepper.DefaultMaxFrame;

    /// <summary>
    /// The cap actually used: <see cref="MaxFrameStep"/>, but never less than two frames of the target rate, so that a
    /// low rate (--fps 2) still moves the game clock as fast as real time. The runtime runs each frame as steps of at
    /// most 1/60 s whatever its length.
    /// </summary>
    public float FrameLimit => TargetFps > 0 ? MathF.Max(MaxFrameStep, 2f / TargetFps) : MaxFrameStep;
    /// <summary>End the loop after the window has run this many seconds (the sum of frame steps, paused ones too).</summary>
    public double? ExitAfterSeconds { get; init; }
    /// <summary>Save a screenshot once the window has run this many seconds (counted as for the exit).</summary>
    public double? ScreenshotAfterSeconds { get; init; }
    /// <summary>Where that screenshot goes (a PNG); null for a file in the data folder.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>When set, every frame is saved as a PNG into this folder ("frame-00001.png"…), to look at frame by frame.</summary>
    public string? RecordFramesFolder { get; init; }
    /// <summary>Colour of the bars beside the game area.</summary>
    public Color BarColor { get; init; } = new(0.05f, 0.06f, 0.08f);
    public bool EnableAudio { get; init; } = true;
    /// <summary>
    /// Leave out drawing that cannot change the picture: the parts of a frame that are as they were (where the window
    /// keeps the last frame between frames, checked as it opens) and whatever an opaque layer over the whole game area
    /// hides. Off: every quad of every frame is drawn, to compare pictures against.
    /// </summary>
    public bool SkipRedundantDrawing { get; init; } = true;
    /// <summary>
    /// Draw a picture whose rows are each one colour (a vertical gradient), stretched large, from its rows' colours
    /// without reading its texture. Off: from its texture like any picture, to compare pictures against.
    /// </summary>
    public bool GradientsByRows { get; init; } = true;
    /// <summary>
    /// Whether the player's mouse, keys and the window's focus reach the game; off for a window that plays a
    /// recording (the window's own keys, fullscreen and screenshots, still work).
    /// </summary>
    public bool GameInput { get; init; } = true;
    /// <summary>
    /// Logs each press and release of the mouse button the game sees ("[Input] pointer down at 270,725"), so that a
    /// program driving the window knows its press has been seen before it lets go.
    /// </summary>
    public bool LogPointer { get; init; }
    /// <summary>The window's icon drawn at a size in pixels (square), asked for at each of <see cref="WindowIcon.Sizes"/>.</summary>
    public Func<int, RgbaImage>? Icon { get; init; }
    /// <summary>The word on the veil while the window has lost the focus.</summary>
    public Func<string> PausedText { get; init; } = static () => "Paused";
    public FontChainOptions Fonts { get; init; } = new();
    public SpriteAtlasOptions Atlas { get; init; } = new();
    public DesktopPlatformOptions Platform { get; init; } = new();
}
