/*
 * Opens real windows through RaylibHost and checks them from outside with an X11 session, which
 * finds the window by its title, moves the focus, covers, minimises and reads its properties.
 * Nothing moves unless a test calls RunFrame, so the helpers run frames until a condition holds or
 * a time limit passes. Two counts are compared throughout: the host's FrameCount tells how often
 * the window drew, the probe's Updates how often the game ran. Pictures are checked by saving a
 * screenshot, running one more frame and reading the file back.
 */
using System.Diagnostics;
using Tidecast.Tests.Shared;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>What makes the window a finished desktop program: its icon, its smallest size, HighDPI, the pause veil.</summary>
[Collection(NativeCollection.Name)]
public sealed class WindowFinishTests
{
    /// <summary>
    /// X11Session.FindWindow looks the window up by this text, so the host's title and the lookups
    /// must stay the same.
    /// </summary>
    const string Title = "Tidecast window test";
    /// <summary>
    /// In bytes this is about (242, 217, 51): bright enough to show a darkening veil, and too low
    /// in blue to be counted as white.
    /// </summary>
    static readonly Color Fill = new(0.95f, 0.85f, 0.2f);

    /// <summary>
    /// The fixed step makes game time independent of the machine's speed. It also makes the host
    /// ignore a lower requested frame rate, which the frame rate test relies on.
    /// </summary>
    static RaylibHostOptions Options(string dir, WindowSize size, Func<int, RgbaImage>? icon = null) => new()
    {
        Data = new PersistentData(dir),
        Title = Title,
        WindowSize = size,
        RememberWindowSize = false,
        TargetFps = 60,
        FixedStep = 1f / 60f,
        EnableAudio = false,
        Icon = icon,
        PausedText = static () => "Paused",
    };

    /// <summary>Counts the frames the game ran and the pauses it heard of.</summary>
    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Stands still while the game is paused, and goes on when the window is merely covered.
        /// </summary>
        public int Updates;
        public readonly List<bool> Pauses = new();
        protected override void Update() => Updates++;
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    /// <summary>
    /// The condition is tested before each frame, so no frame runs once it holds, and the host is
    /// left right after the pass that fulfilled it. The time limit turns a window system that never
    /// answers into a failure instead of a hang.
    /// </summary>
    static void RunUntil(RaylibHost host, Func<bool> condition, string what)
    {
        var end = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(end.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting until " + what);
            host.RunFrame();
        }
    }

    static (int R, int G, int B) Pixel(Raylib_cs.Image img, int x, int y)
    {
        var c = RL.GetImageColor(img, x, y);
        return (c.R, c.G, c.B);
    }

    /// <summary>A 540×960 window filled with one colour, a probe counting the game's frames, ten frames run; and its X window.</summary>
    static RaylibHost FilledWindow(string dir, out Probe probe, out nuint window)
    {
        var host = new RaylibHost(Options(dir, new WindowSize(540, 960)));
        probe = new SceneObject("probe").AddComponent<Probe>();
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Fill);
        // The first frames let the window appear and settle before a test takes its counts. The
        // caller owns the returned host and must dispose it.
        for (int i = 0; i < 10; i++) host.RunFrame();
        window = X11Session.FindWindow(Title);
        return host;
    }

    [WindowFact]
    public void Losing_the_focus_freezes_the_game_under_a_veil_until_the_focus_comes_back()
    {
        var dir = TestImages.TempDir();
        using var x11 = new X11Session();
        using var host = FilledWindow(dir, out var probe, out var game);
        Assert.True(probe.Updates > 0);

        var other = x11.MakeWindow("another program", 0, 0, 200, 200);
        X11Session.Focus(other);
        RunUntil(host, () => host.Runtime.IsPaused, "the game heard that the focus went");
        // The counts are taken once the pause is known, since frames may still run while the focus
        // change is on its way.
        int updates = probe.Updates, gameFrames = host.Runtime.Clock.FrameCount, windowFrames = host.FrameCount;
        // The veil fades in (a few frames are drawn), and then the window waits instead of drawing the same picture.
        for (int i = 0; i < 30; i++) host.RunFrame();
        int drawn = host.FrameCount;
        // Of thirty passes at least two draw the fade and at most twenty do, so drawing has
        // stopped before the thirty are over.
        Assert.InRange(drawn - windowFrames, 2, 20);
        for (int i = 0; i < 30; i++) host.RunFrame();
        // Thirty more passes must leave all three counts alone: frames drawn, game updates and
        // clock steps.
        Assert.Equal(drawn, host.FrameCount);
        Assert.Equal(updates, probe.Updates);
        Assert.Equal(gameFrames, host.Runtime.Clock.FrameCount);

        var shot = Path.Combine(dir, "veil.png");
        // The picture is written during the next RunFrame, which must work although the window has
        // stopped drawing by itself.
        host.SaveScreenshot(shot);
        host.RunFrame();
        var img = RL.LoadImage(shot);
        try
        {
            // The bright game area is darkened all over; the pause sign and the word stand out white in the middle.
            var corner = Pixel(img, 20, 20);
            // The fill's red of about 242 and green of about 217 must both fall below 140, even in
            // the corner, far from the sign.
            Assert.True(corner.R < 140 && corner.G < 140, $"no veil: {corner}");
            int white = 0;
            // Every second pixel in both directions is sampled, 120 by 130 points around the
            // middle column x = 270. More than 300 white samples stand for roughly 1200 white
            // pixels.
            for (int y = 300; y < 560; y += 2)
                for (int x = 150; x < 390; x += 2)
                {
                    var c = Pixel(img, x, y);
                    if (c.R > 230 && c.G > 230 && c.B > 230) white++;
                }
            Assert.True(white > 300, $"no pause sign or word ({white} white pixels)");
        }
        finally
        {
            RL.UnloadImage(img);
        }

        X11Session.Focus(game);
        // Read afresh, because the screenshot's frame may have been drawn since the earlier count.
        int waiting = host.FrameCount;
        RunUntil(host, () => !host.Runtime.IsPaused, "the game heard that the focus came back");
        // The pass that hears of the focus draws at once.
        Assert.Equal(waiting + 1, host.FrameCount);
        for (int i = 0; i < 5; i++) host.RunFrame();
        Assert.True(probe.Updates > updates, "the game did not go on");
        // One pause and one resume: the game must not hear of the same change twice.
        Assert.Equal(new[] { true, false }, probe.Pauses);
    }

    [WindowFact]
    public void A_window_nobody_can_see_draws_nothing_until_it_can_be_seen_again()
    {
        using var x11 = new X11Session();
        using var host = FilledWindow(TestImages.TempDir(), out var probe, out var game);

        // Another window over all of it: the game keeps the focus and goes on, but nothing is drawn.
        var cover = x11.MakeWindow("a window on top", 0, 0, 1280, 1024);
        // The window system reports the cover with some delay, so the counts are taken after the
        // drawing has really ceased.
        RunUntilNothingIsDrawn(host, "the window was covered");
        int drawn = host.FrameCount, updates = probe.Updates;
        for (int i = 0; i < 20; i++) host.RunFrame();
        Assert.Equal(drawn, host.FrameCount);
        // Being covered is no pause: the game keeps its focus and its updates while drawing is
        // left out.
        Assert.True(probe.Updates > updates, "the covered game stood still");

        x11.CloseWindow(cover);
        RunUntil(host, () => host.FrameCount > drawn + 2, "the uncovered window drew again");

        // Minimised: it pauses and draws nothing, not even the veil.
        x11.Minimise(game);
        RunUntil(host, () => host.Runtime.IsPaused, "the game heard that it was minimised");
        // Counted after the pause is heard; the twenty passes that follow may not draw a fading
        // veil, unlike after a mere loss of focus.
        drawn = host.FrameCount;
        for (int i = 0; i < 20; i++) host.RunFrame();
        Assert.Equal(drawn, host.FrameCount);

        x11.Restore(game);
        // Restoring alone need not bring the focus back, and without the focus the game would stay
        // paused.
        X11Session.Focus(game);
        RunUntil(host, () => !host.Runtime.IsPaused && host.FrameCount > drawn + 2, "the restored window drew again");
    }

    [WindowFact]
    public void The_window_draws_at_the_lower_rate_a_resting_game_asks_for_unless_its_steps_are_fixed()
    {
        var dir = TestImages.TempDir();
        // Built without Options because it must have no fixed step; otherwise the requested rate
        // would be ignored.
        using (var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir), Title = Title, WindowSize = new WindowSize(270, 480), RememberWindowSize = false,
            TargetFps = 60, EnableAudio = false,
        }))
        {
            host.RunFrame();
            Assert.Equal(60, host.FrameRate);
            host.Runtime.RequestedFrameRate = 30;
            host.RunFrame();
            Assert.Equal(30, host.FrameRate);
            // Paced at 30 a second, ten frames take a third of a second at least.
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < 10; i++) host.RunFrame();
            // Ten frames at 30 a second take about 333 ms, and at 60 about 167 ms. The limit of
            // 280 ms tells the two apart and leaves room for timer inaccuracy.
            Assert.True(sw.Elapsed >= TimeSpan.FromMilliseconds(280), $"ten frames took {sw.ElapsedMilliseconds} ms");
            // Zero withdraws the request, and the target rate applies again.
            host.Runtime.RequestedFrameRate = 0;
            host.RunFrame();
            Assert.Equal(60, host.FrameRate);
            // A rate above the target is no request to rest.
            host.Runtime.RequestedFrameRate = 120;
            host.RunFrame();
            Assert.Equal(60, host.FrameRate);
        }
        // The same request with a fixed step of a sixtieth: the rate stays at 60.
        using (var host = new RaylibHost(Options(dir, new WindowSize(270, 480))))
        {
            host.Runtime.RequestedFrameRate = 30;
            host.RunFrame();
            Assert.Equal(60, host.FrameRate);
        }
    }

    static void RunUntilNothingIsDrawn(RaylibHost host, string what)
    {
        var end = Stopwatch.StartNew();
        // Ten passes in a row must draw nothing; a single drawn frame sets the count back to zero,
        // so a short gap between frames is not taken for the end of drawing.
        for (int still = 0; still < 10;)
        {
            Assert.True(end.Elapsed < TimeSpan.FromSeconds(20), "the window kept drawing after " + what);
            int before = host.FrameCount;
            host.RunFrame();
            still = host.FrameCount == before ? still + 1 : 0;
        }
    }

    [WindowFact]
    public void The_window_offers_its_icon_at_every_size_and_asks_for_a_smallest_size()
    {
        // Opaque red on the left and half transparent blue on the right: swapped colour channels,
        // a lost alpha or a mirrored picture would show up in the checks below.
        static RgbaImage Icon(int size)
        {
            var img = new RgbaImage(size, size);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    img.SetPixel(x, y, x < size / 2 ? new Color(1, 0, 0) : new Color(0, 0, 1, 0.5f));
            return img;
        }

        using var x11 = new X11Session();
        // Asked for less than the smallest size, the window opens at the smallest size.
        using var host = new RaylibHost(Options(TestImages.TempDir(), new WindowSize(200, 300), Icon));
        host.RunFrame();
        Assert.Equal((270, 480), (RL.GetScreenWidth(), RL.GetScreenHeight()));
        var window = X11Session.FindWindow(Title);

        Assert.Equal((WindowSize.Minimum.Width, WindowSize.Minimum.Height), x11.MinimumSize(window));
        var icons = x11.Icons(window);
        // The sizes must also come in the order of WindowIcon.Sizes, as the two sequences are
        // compared item by item.
        Assert.Equal(WindowIcon.Sizes, icons.Select(i => i.Width));
        Assert.All(icons, i => Assert.Equal(i.Width, i.Height));
        var icon32 = icons.Single(i => i.Width == 32);
        // Pixels are stored row by row, so this is row 5, column 3, in the red half. The value
        // holds alpha, red, green and blue from the highest byte down.
        Assert.Equal(0xFFFF0000u, icon32.Argb[5 * 32 + 3]);
        uint halfBlue = icon32.Argb[5 * 32 + 28];
        // Blue stays at full strength beside its alpha of one half: the colour is not multiplied
        // by the alpha. Half of 255 is 127.5, so either rounding is accepted.
        Assert.Equal(0x0000FFu, halfBlue & 0xFFFFFFu);
        Assert.InRange(halfBlue >> 24, 127u, 128u);
    }

    [WindowFact]
    public void On_a_HighDPI_display_the_window_and_what_it_draws_grow_by_the_scale()
    {
        var dir = TestImages.TempDir();
        using var x11 = new X11Session();
        // 192 dots per inch is twice the usual 96, a scale of 2. It is set before the host exists,
        // so the window already opens with it.
        x11.SetResources("Xft.dpi:\t192\n");
        var touches = new List<Vector2>();
        using var host = new RaylibHost(Options(dir, new WindowSize(300, 500)));
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Fill);
        // Positions are noted at the moment a press begins, so holding the button over several
        // frames adds one entry.
        host.DrawUi = _ => { if (host.Runtime.Input.Phase == PointerPhase.Began) touches.Add(host.Runtime.Input.Position); };
        for (int i = 0; i < 3; i++) host.RunFrame();

        // Logical 300 × 500 is 600 × 1000 pixels: the game area is a 9:16 band of the full height.
        Assert.Equal((600, 1000), (RL.GetRenderWidth(), RL.GetRenderHeight()));
        // 1000 × 9 / 16 is 562.5, cut to 562. The 38 pixels left over are shared as 19 on either
        // side.
        Assert.Equal(new PixelRect(19, 0, 562, 1000), host.GameArea);
        Assert.Equal(new WindowSize(300, 500), host.WindowedSize);
        var window = X11Session.FindWindow(Title);
        // The smallest size is given in logical units, so the window system must be told twice as
        // many pixels.
        Assert.Equal((2 * WindowSize.Minimum.Width, 2 * WindowSize.Minimum.Height), x11.MinimumSize(window));

        var shot = Path.Combine(dir, "hidpi.png");
        host.SaveScreenshot(shot);
        host.RunFrame();
        var img = RL.LoadImage(shot);
        try
        {
            Assert.Equal((600, 1000), (img.Width, img.Height));
            // Filled to its far corner, not drawn into the top-left quarter.
            foreach (var (x, y) in new[] { (30, 10), (570, 10), (30, 990), (570, 990), (300, 500) })
            {
                var c = Pixel(img, x, y);
                Assert.True(c.R > 200 && c.G > 180 && c.B < 100, $"({x}, {y}) is {c}, not the game's fill");
            }
        }
        finally
        {
            RL.UnloadImage(img);
        }

        // The mouse lands where it is in pixels: window (300, 900) is game (281, 100).
        using var driver = Process.Start(new ProcessStartInfo("sh", ["-c",
            $"xdotool mousemove --window {window} 300 900 mousedown 1 sleep 0.2 mouseup 1"]) { UseShellExecute = false })!;
        // The click comes from another process while frames run here. The button stays down for
        // 0.2 s so that a frame can see the press.
        RunUntil(host, () => touches.Count > 0, "the click arrived");
        driver.WaitForExit(10_000);
        // 300 less the bar of 19 is 281, and with y counted upwards 1000 - 900 is 100.
        Assert.Equal(new Vector2(281, 100), touches[0]);
    }
}
