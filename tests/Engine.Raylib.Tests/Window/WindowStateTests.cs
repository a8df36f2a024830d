/*
 * Runs real windows to check fullscreen and size memory, the toast, quitting, the clipboard and
 * the error for an unreachable display. The memory test opens several hosts one after another on
 * the same data directory, and each must be disposed before the saved file is read or the next one
 * starts. With a fixed step of 1/60 s, a number of frames stands for a known length of game time,
 * which the toast test uses to wait for fading in and for the end.
 */
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>What the window keeps across runs and modes, and what it draws on its own (the toast).</summary>
[Collection(NativeCollection.Name)]
public sealed class WindowStateTests
{
    /// <summary>
    /// A null size leaves the choice to what the last run saved, while a given size overrides it. A
    /// target of 0 sets no frame rate, so the tests do not wait for real time, yet each frame still
    /// counts as 1/60 s.
    /// </summary>
    static RaylibHostOptions Options(string dir, WindowSize? size) => new()
    {
        Data = new PersistentData(dir),
        WindowSize = size,
        TargetFps = 0,
        FixedStep = 1f / 60f,
        EnableAudio = false,
    };

    [WindowFact]
    public void Fullscreen_resizes_the_game_area_and_both_it_and_the_windowed_size_are_remembered_for_the_next_run()
    {
        var dir = TestImages.TempDir();
        // The block ends the host before the store below reads the file.
        using (var host = new RaylibHost(Options(dir, new WindowSize(600, 900))))
        {
            host.RunFrame();
            // The area is the largest 9:16 one in 600 × 900: 900 × 9 / 16 = 506.25, cut to 506.
            Assert.Equal((506, 900), (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight));
            Assert.Equal((506, 900), (host.Platform.ScreenWidth, host.Platform.ScreenHeight));

            host.ToggleFullscreen();
            for (int i = 0; i < 3; i++) host.RunFrame();
            Assert.True(host.IsFullscreen);
            // The virtual screen is 1280×1024: a 576×1024 area between two 352-pixel bars.
            Assert.Equal(new PixelRect(352, 0, 576, 1024), host.GameArea);
            Assert.Equal((576, 1024), (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight));

            host.ToggleFullscreen();
            for (int i = 0; i < 3; i++) host.RunFrame();
            Assert.False(host.IsFullscreen);
            // The same area as before the switch shows that leaving fullscreen restored the 600 ×
            // 900 window.
            Assert.Equal((506, 900), (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight));
            host.ToggleFullscreen();   // closed while fullscreen: the windowed size is still what is kept
            host.RunFrame();
        }
        var store = new WindowSizeStore(Path.Combine(dir, WindowSizeStore.FileName));
        Assert.Equal(new WindowSize(600, 900), store.Load());
        Assert.True(store.LoadFullscreen());

        // Closed fullscreen, it comes back fullscreen, and leaving fullscreen gives back the remembered window.
        using (var again = new RaylibHost(Options(dir, null)))
        {
            for (int i = 0; i < 3; i++) again.RunFrame();
            Assert.True(again.IsFullscreen);
            Assert.Equal(new PixelRect(352, 0, 576, 1024), again.GameArea);
            Assert.Equal(new WindowSize(600, 900), again.WindowedSize);
            again.ToggleFullscreen();
            for (int i = 0; i < 3; i++) again.RunFrame();
            Assert.Equal((600, 900), (RL.GetScreenWidth(), RL.GetScreenHeight()));
        }
        // This host was closed as a window, so the flag saved by the first one must have been
        // cleared.
        Assert.False(store.LoadFullscreen());

        // A window asked for by its size opens as a window, whatever the last run left.
        store.Save(new WindowSize(600, 900), fullscreen: true);
        using (var sized = new RaylibHost(Options(dir, new WindowSize(540, 960))))
        {
            sized.RunFrame();
            Assert.False(sized.IsFullscreen);
        }
    }

    [WindowFact]
    public void A_toast_shows_as_a_dark_pill_with_white_text_near_the_bottom_and_then_goes()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "toast.png");
        var background = new Color(0.9f, 0.8f, 0.3f);
        using var host = new RaylibHost(Options(dir, new WindowSize(540, 960)));
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), background);
        host.Platform.ShowToast("Copied!");
        for (int i = 0; i < 30; i++) host.RunFrame();   // half a second: fully faded in
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            // The pill sits 10% above the bottom; its left end is dark, its middle holds white letters.
            int pillCentreY = 960 - 96 - 25;
            // The centre works out at y = 839, and x = 210 lies left of the letters, so this reads
            // the pill itself.
            var left = RL.GetImageColor(img, 270 - 60, pillCentreY);
            Assert.True(left.R < 60 && left.G < 60 && left.B < 60, $"no dark pill: {left.R},{left.G},{left.B}");
            int white = 0;
            // An area of 80 × 30 pixels around the pill's centre. The background's blue is only
            // about 77, so it cannot pass for white.
            for (int x = 230; x < 310; x++)
            for (int y = pillCentreY - 15; y < pillCentreY + 15; y++)
            {
                var c = RL.GetImageColor(img, x, y);
                if (c.R > 220 && c.G > 220 && c.B > 220) white++;
            }
            Assert.True(white > 40, $"no text on the pill ({white} white pixels)");
            // A point well above the pill must still show the background, about (230, 204, 77).
            var above = RL.GetImageColor(img, 270, 600);
            Assert.True(above.R > 200 && above.G > 180, "the toast covers more than the bottom");
        }
        finally
        {
            RL.UnloadImage(img);
        }
        // Two more seconds of game time, enough for the toast to run out.
        for (int i = 0; i < 120; i++) host.RunFrame();
        Assert.Null(GetToast(host));
    }

    [WindowFact]
    public void Quitting_from_the_game_ends_the_loop_after_that_frame()
    {
        using var host = new RaylibHost(Options(TestImages.TempDir(), new WindowSize(540, 960)));
        // FrameCount is still 4 while the fifth frame is drawn, so quitting here lets that frame
        // finish and the count ends at 5.
        host.DrawUi = _ => { if (host.FrameCount == 4) host.Runtime.Platform.Quit(); };
        host.Run();
        Assert.Equal(5, host.FrameCount);
        Assert.True(host.IsClosing);
        // Once closing, a further RunFrame reports false, which tells a caller's own loop to stop.
        Assert.False(host.RunFrame());
    }

    [WindowFact]
    public void The_clipboard_is_the_windows()
    {
        using var host = new RaylibHost(Options(TestImages.TempDir(), new WindowSize(540, 960)));
        host.RunFrame();
        host.Platform.Clipboard = "device 8f3a";
        host.RunFrame();
        Assert.Equal("device 8f3a", host.Platform.Clipboard);
        // Read through raylib as well, so a value merely kept inside the platform object would not
        // pass.
        Assert.Equal("device 8f3a", RL.GetClipboardText_());
    }

    /// <summary>
    /// Reads the host's private field by name, so renaming that field breaks this helper. Current
    /// is null when no toast is showing. If the field holds no ToastOverlay the answer is "no
    /// overlay", which makes the caller's null check fail instead of passing by accident.
    /// </summary>
    static string? GetToast(RaylibHost host) =>
        typeof(RaylibHost).GetField("toast", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(host) is ToastOverlay t ? t.Current : "no overlay";
}

/// <summary>
/// Changes the DISPLAY variable and a static setting, both shared by the whole process. Belonging
/// to the native collection keeps this test from running at the same time as the window tests in
/// it.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class UnreachableDisplayTests
{
    [WindowFact]
    public void A_display_that_cannot_be_reached_is_a_clear_error_not_a_crash()
    {
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        var patience = RaylibHost.DisplayPatience;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", ":4711");
            // A short patience keeps the expected failure quick; it has to be set before the host
            // is constructed.
            RaylibHost.DisplayPatience = TimeSpan.FromMilliseconds(200);
            var e = Assert.Throws<NoDisplayException>(() => new RaylibHost(new RaylibHostOptions { Data = new PersistentData(TestImages.TempDir()) }));
            // The message must name the display that was tried, so that the user can see which
            // setting is wrong.
            Assert.Contains(":4711", e.Message);
        }
        finally
        {
            // Restored even on failure, or later window tests would look for the wrong display. If
            // the variable was not set before, the saved null removes it again.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
            RaylibHost.DisplayPatience = patience;
        }
    }
}
