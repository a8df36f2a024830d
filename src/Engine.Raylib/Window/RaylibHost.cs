using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The game in a desktop window: opens it, owns the runtime, and runs frames — input, one runtime step, the
/// caller's world pass, the caller's interface pass, the toast, the bars around the portrait game area. One at a time
/// per process (Raylib has a single window).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    static RaylibHost? open;

    /// <summary>How long to wait for an X server that is resetting before giving up on it.</summary>
    internal static TimeSpan DisplayPatience { get; set; } = TimeSpan.FromSeconds(5);

    readonly WindowSizeStore sizeStore;
    readonly ToastOverlay toast;
    readonly FocusRingOverlay focusRing = new();
    readonly PauseVeil veil = new();
    WindowPresence? presence;
    FlatColourShader? flatShader;
    readonly FrameStepper stepper;
    readonly List<string> pendingScreenshots = new();
    readonly HashSet<KeyboardKey> tappedKeys = new();
    PixelRect area;
    WindowSize windowedSize;
    bool focused = true;
    bool pointerDown, pointerCaptured;
    bool disposed, timedScreenshotTaken;
    // Set from another thread too (a signal asking the program to stop).
    volatile bool closing;
    double runTime;
    float dpiScale = 1f;
    int renderWidth, renderHeight;

    public RaylibHost(RaylibHostOptions options)
    {
        if (open != null) throw new InvalidOperationException("a game window is already open in this process");
        DisplayCheck.EnsureDisplay();
        Options = options;
        sizeStore = new WindowSizeStore(options.Data.Resolve(WindowSizeStore.FileName));
        // A window asked for by size opens as a window; otherwise it comes back as it was left.
        WindowSize? remembered = null;
        bool wasFullscreen = false;
        if (options.WindowSize == null && options.RememberWindowSize) remembered = sizeStore.Load(out wasFullscreen);
        var size = (options.WindowSize ?? remembered ?? WindowSize.Default).AtLeast(WindowSize.Minimum);
        bool fullscreen = options.Fullscreen || wasFullscreen;

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the art is baked smooth, and MSAA doubles the cost on a software renderer. HighDPI: the
        // window grows by the display's scale and the game draws at the full pixel size.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        SoftwareRendererThreads.Limit();
        LargeAllocations.MapApart();
        using (DisplayConnection.Open(DisplayPatience))
            RL.InitWindow(size.Width, size.Height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the game window could not be opened");
        open = this;
        try
        {
            RL.SetExitKey(KeyboardKey.Null);
            // Window sizes given to the window manager are in its pixels: the logical size times the display's scale.
            dpiScale = Math.Max(1f, RL.GetWindowScaleDPI().X);
            RL.SetWindowMinSize((int)(WindowSize.Minimum.Width * dpiScale), (int)(WindowSize.Minimum.Height * dpiScale));
            // Raylib reports the mouse in logical units on a HighDPI display; the game area is in pixels.
            RL.SetMouseScale(1f, 1f);
            if (options.Icon != null) WindowIcon.Set(WindowIcon.Sizes.Select(options.Icon).ToArray());
            veil.Text = options.PausedText;
            // Before the frame rate is set, so the check's frames do not wait for their turn.
            bool keepsLastFrame = options.SkipRedundantDrawing && BackBufferCheck.KeepsLastFrame(options.BarColor);
            windowedSize = FitMonitor(size);

            Platform = new DesktopPlatform(options.Data, options.Platform) { WindowClipboard = true };
            Platform.QuitRequested += RequestClose;
            Audio = new RaylibAudioBackend(options.EnableAudio);
            UpdateArea();
            Atlas = new SpriteAtlas(options.Atlas);
            Runtime = new Runtime(new RuntimeOptions
            {
                Seed = options.Seed,
                Preferences = options.Preferences,
                Data = options.Data,
                Platform = Platform,
                Audio = Audio,
                SpriteCache = Atlas,
                ScreenWidth = area.Width,
                ScreenHeight = area.Height,
            });
            stepper = new FrameStepper(MathF.Max(options.FrameLimit, options.FixedStep ?? 0f));
            Fonts = new FontChain(options.Fonts);
            Text = new RaylibTextMeasurer(Fonts);
            flatShader = FlatColourShader.Load();
            Draw = new Draw2D(Atlas, Fonts, flatShader) { KeepsLastFrame = keepsLastFrame, SkipHidden = options.SkipRedundantDrawing, GradientsByRows = options.GradientsByRows };
            toast = new ToastOverlay(Platform);
            if (fullscreen) ToggleFullscreen();
            presence = new WindowPresence(options.Title, options.TargetFps);
        }
        catch
        {
            // Whatever failed, the window must not outlive the host that could not be made.
            Audio?.Dispose();
            RL.CloseWindow();
            open = null;
            throw;
        }
    }

    public RaylibHostOptions Options { get; }
    public Runtime Runtime { get; }
    public DesktopPlatform Platform { get; }
    public RaylibAudioBackend Audio { get; }
    public SpriteAtlas Atlas { get; }
    public FontChain Fonts { get; }
    /// <summary>How much of the bars' colour lies over the scene that shows in them.</summary>
    public const float BarVeil = 0.55f;
    public RaylibTextMeasurer Text { get; }
    public Draw2D Draw { get; }

    /// <summary>Draws the world, first in each frame (after the runtime's step).</summary>
    public Action<Draw2D>? DrawWorld { get; set; }
    /// <summary>Draws the interface over the world.</summary>
    public Action<Draw2D>? DrawUi { get; set; }
    /// <summary>Raised with the full path of each screenshot written.</summary>
    public event Action<string>? ScreenshotSaved;
    /// <summary>Raised with the full path of each screenshot that could not be written.</summary>
    public event Action<string>? ScreenshotFailed;
    /// <summary>The report key (F9) was pressed.</summary>
    public event Action? ReportRequested;

    /// <summary>
    /// Runs the game's part of each frame in place of the measured frame's steps (a replay plays its recorded frame
    /// here); called with the frame's time.
    /// </summary>
    public Action<float>? StepGame { get; set; }

    /// <summary>The game area in window pixels (y down); its size is the runtime's screen size.</summary>
    public PixelRect GameArea => area;
    public int FrameCount { get; private set; }
    /// <summary>The frame rate in force: the target, or the lower one the game asked for while it rests.</summary>
    public int FrameRate => presence?.FrameRate ?? Options.TargetFps;
    public bool IsFullscreen => RL.IsWindowFullscreen();
    /// <summary>The window's size when not fullscreen (what is remembered for the next run).</summary>
    public WindowSize WindowedSize => windowedSize;
    public bool IsClosing => closing;

    /// <summary>Runs frames until the window is closed, the game quits, or the exit time is reached.</summary>
    public void Run()
    {
        while (RunFrame()) { }
    }

    /// <summary>One frame; false once the loop should end.</summary>
    public bool RunFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (closing) return false;
        if (RL.WindowShouldClose()) { closing = true; return false; }

        var before = area;
        UpdateArea();
        ReadInput();
        presence!.Update(sizeChanged: area != before);
        float measured = presence.FrameTime();
        float dt = Options.FixedStep ?? Math.Clamp(measured, 0f, Options.FrameLimit);
        // Without the focus the game stands still under the veil.
        if (focused)
        {
            if (StepGame != null) StepGame(dt);
            else stepper.Run(Runtime, dt);
        }
        presence.FollowRequest(Runtime.RequestedFrameRate, Options.TargetFps, Options.FixedStep != null);
        veil.Update(!focused, dt);
        toast.Update(dt);
        runTime += dt;
        double time = runTime;
        bool timeUp = Options.ExitAfterSeconds is double exitAt && time >= exitAt - 1e-9;
        if (Options.ScreenshotAfterSeconds is double shotAt && !timedScreenshotTaken && time >= shotAt - 1e-9)
        {
            timedScreenshotTaken = true;
            SaveScreenshot(Options.ScreenshotPath ?? NewScreenshotPath());
        }
        if (!presence.ShouldDraw(focused, veil.IsSettled(!focused), pendingScreenshots.Count > 0))
        {
            // Nobody sees a new picture: wait for the window's news instead of drawing one.
            presence.Wait();
            if (timeUp) closing = true;
            return !closing;
        }

        RL.BeginDrawing();
        // Raylib scales by the display's DPI; the game draws in the framebuffer's own pixels instead.
        Rlgl.LoadIdentity();
        // No full clear: the game area is cleared by its first drawing (with the bars, when the world shows in them).
        Draw.BeginFrame(area, renderWidth, renderHeight, Options.BarColor);
        Draw.WorldFillsWindow = HasBars;
        DrawWorld?.Invoke(Draw);
        Draw.ResetState();
        // The interface is the game area's alone: what slides out of it must not show in the bars.
        Draw.PushClip(new RectF(0, 0, area.Width, area.Height));
        DrawUi?.Invoke(Draw);
        Draw.ResetState();
        focusRing.Draw(Draw, Runtime.FindSystem<KeyboardNavigation>(), dt);
        veil.Draw(Draw);
        toast.Draw(Draw, Text);
        DrawBars();
        Draw.EndFrame();
        if (Options.RecordFramesFolder is { } frames)
            pendingScreenshots.Add(Path.GetFullPath(Path.Combine(frames, $"frame-{FrameCount + 1:D5}.png")));
        WritePendingScreenshots();
        RL.EndDrawing();
        presence.WaitForTurn();
        FrameCount++;

        if (timeUp) closing = true;
        return !closing;
    }

    /// <summary>Ends the loop after the current frame (what the platform's Quit does); safe to call from any thread.</summary>
    public void RequestClose() => closing = true;

    /// <summary>Saves a PNG of the window as it is at the end of the frame being drawn (or of the next one).</summary>
    public void SaveScreenshot(string path) => pendingScreenshots.Add(Path.GetFullPath(path));

    public void ToggleFullscreen()
    {
        if (!RL.IsWindowFullscreen()) windowedSize = new WindowSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ToggleFullscreen();
        UpdateArea();
    }

    void UpdateArea()
    {
        // In fullscreen the screen size keeps the windowed one; the render size is what is really drawn.
        renderWidth = RL.GetRenderWidth();
        renderHeight = RL.GetRenderHeight();
        var fitted = Letterbox.Fit(renderWidth, renderHeight);
        // A minimised window has no size; the game keeps the last real one rather than a zero screen.
        if (fitted.Width > 0 || area.Width == 0) area = fitted;
        if (!RL.IsWindowFullscreen())
        {
            var now = new WindowSize(RL.GetScreenWidth(), RL.GetScreenHeight());
            if (now.IsReasonable) windowedSize = now;
        }
        if (Runtime != null)
        {
            Runtime.ScreenWidth = area.Width;
            Runtime.ScreenHeight = area.Height;
        }
        Platform.ScreenWidth = area.Width;
        Platform.ScreenHeight = area.Height;
    }

    void ReadInput()
    {
        // A window that plays a recording takes no input for the game and does not pause it: the recording has both.
        bool nowFocused = !Options.GameInput || (RL.IsWindowFocused() && !RL.IsWindowMinimized());
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Runtime.SetPaused(!nowFocused);
        }
        // Without the focus no input is read, so no stale key or click waits for the way back.
        if (!focused) return;

        // A tap shorter than a frame never shows in the key state, but it does reach the queue.
        tappedKeys.Clear();
        for (var k = (KeyboardKey)RL.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)RL.GetKeyPressed()) tappedKeys.Add(k);
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        bool fullscreen = Pressed(KeyboardKey.F11) || (alt && enter);
        if (fullscreen) ToggleFullscreen();
        if (Pressed(KeyboardKey.F12)) SaveScreenshot(NewScreenshotPath());
        if (Pressed(KeyboardKey.F9)) ReportRequested?.Invoke();
        if (!Options.GameInput) return;

        var input = Runtime.Input;
        if (Pressed(KeyboardKey.Escape)) input.ReportKey(Key.Back);
        if (enter && !fullscreen) input.ReportKey(Key.Enter);
        if (Pressed(KeyboardKey.Space)) input.ReportKey(Key.Space);
        // Held confirm keys keep a repeating button going (the boss wheel held down).
        if (RL.IsKeyDown(KeyboardKey.Space)) input.ReportKeyHeld(Key.Space);
        if (!alt && (RL.IsKeyDown(KeyboardKey.Enter) || RL.IsKeyDown(KeyboardKey.KpEnter))) input.ReportKeyHeld(Key.Enter);
        if (Pressed(KeyboardKey.Tab))
            input.ReportKey(RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift) ? Key.BackTab : Key.Tab);
        if (RL.IsKeyDown(KeyboardKey.Left) || RL.IsKeyDown(KeyboardKey.A)) input.ReportKeyHeld(Key.Left);
        if (RL.IsKeyDown(KeyboardKey.Right) || RL.IsKeyDown(KeyboardKey.D)) input.ReportKeyHeld(Key.Right);
        if (Pressed(KeyboardKey.F3)) input.ReportKey(Key.ToggleFps);

        // The mouse is the touch: a press counts when it starts inside the game area, and then follows the
        // pointer anywhere until the button is released.
        var mouse = RL.GetMousePosition();
        bool button = RL.IsMouseButtonDown(MouseButton.Left);
        if (button && !pointerDown)
            pointerCaptured = mouse.X >= area.X && mouse.X < area.Right && mouse.Y >= area.Y && mouse.Y < area.Bottom;
        if (Options.LogPointer && button != pointerDown)
            Log.Info($"[Input] pointer {(button ? "down" : "up")} at {(int)mouse.X},{(int)mouse.Y}");
        pointerDown = button;
        input.Report(button && pointerCaptured, Letterbox.WindowToGame(mouse, area));
        if (!button) pointerCaptured = false;
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) input.ReportScroll(wheel);
    }

    bool Pressed(KeyboardKey key) => RL.IsKeyPressed(key) || tappedKeys.Contains(key);

    bool HasBars => area.Width < renderWidth || area.Height < renderHeight;

    /// <summary>The bars show the world run on past the game area, veiled so the game area stands out.</summary>
    void DrawBars()
    {
        var c = Options.BarColor.WithAlpha(BarVeil);
        Draw.FillWindowRect(new PixelRect(0, 0, area.X, renderHeight), c);
        Draw.FillWindowRect(new PixelRect(area.Right, 0, renderWidth - area.Right, renderHeight), c);
        Draw.FillWindowRect(new PixelRect(area.X, 0, area.Width, area.Y), c);
        Draw.FillWindowRect(new PixelRect(area.X, area.Bottom, area.Width, renderHeight - area.Bottom), c);
    }

    void WritePendingScreenshots()
    {
        if (pendingScreenshots.Count == 0) return;
        // Quads still in the batch would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            foreach (var path in pendingScreenshots)
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (RL.ExportImage(image, path))
                {
                    Log.Info($"screenshot saved: {path}");
                    ScreenshotSaved?.Invoke(path);
                }
                else
                {
                    Log.Warning($"screenshot could not be written: {path}");
                    ScreenshotFailed?.Invoke(path);
                }
            }
        }
        finally
        {
            RL.UnloadImage(image);
            pendingScreenshots.Clear();
        }
    }

    string NewScreenshotPath()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Options.Data.Resolve($"screenshot-{stamp}.png");
        for (int n = 2; File.Exists(path) || pendingScreenshots.Contains(path); n++)
            path = Options.Data.Resolve($"screenshot-{stamp}-{n}.png");
        return path;
    }

    WindowSize FitMonitor(WindowSize size)
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        float pw = size.Width * dpiScale, ph = size.Height * dpiScale;
        if (mw <= 0 || mh <= 0 || (pw <= mw && ph <= mh)) return size;
        // A remembered size from a bigger screen: shrink it, keeping its shape, to fit this one.
        float k = MathF.Min(mw / pw, mh / ph) * 0.95f;
        var fitted = new WindowSize(Math.Max(WindowSize.Minimum.Width, (int)(size.Width * k)), Math.Max(WindowSize.Minimum.Height, (int)(size.Height * k)));
        RL.SetWindowSize((int)(fitted.Width * dpiScale), (int)(fitted.Height * dpiScale));
        return fitted;
    }


    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Options.RememberWindowSize) sizeStore.Save(windowedSize, RL.IsWindowFullscreen());
        Platform.QuitRequested -= RequestClose;
        Platform.WindowClipboard = false;
        presence?.Dispose();
        Fonts.Dispose();
        Atlas.Dispose();
        flatShader?.Dispose();
        Audio.Dispose();
        // Leave fullscreen first: it gives the monitor its mode back, and Raylib would otherwise carry the
        // fullscreen flag over to the next window opened in this process.
        if (RL.IsWindowFullscreen()) RL.ToggleFullscreen();
        RL.CloseWindow();
        open = null;
    }
}
