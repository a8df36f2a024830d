using Tidecast.Tests.Shared;

namespace Tidecast.Tests;

/// <summary>The real program's window as a desktop shows it: its fish icon, and the veil while another window has the focus.</summary>
public sealed class WindowFinishTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-finish").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    static (int R, int G, int B, int A) Channels(uint argb) => ((int)(argb >> 16) & 255, (int)(argb >> 8) & 255, (int)argb & 255, (int)(argb >> 24));

    [Fact]
    public void The_window_shows_the_fish_icon_and_a_pause_veil_while_another_window_has_the_focus()
    {
        var shot = Path.Combine(dir, "paused.png");
        // Time runs on while paused: the picture is taken well after the focus has gone.
        using var game = new GameProcess(Path.Combine(dir, "data"), "--window", "540x960", "--language", "EN",
            "--screenshot-after", "15", shot, "--exit-after", "16");
        using var x11 = new X11Session(game.Display);
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        var window = X11Session.FindWindow("Tidecast", game.Display);

        var icons = x11.Icons(window);
        Assert.Equal(new[] { 16, 24, 32, 48, 64, 128, 256 }, icons.Select(i => i.Width));
        var icon = icons.Single(i => i.Width == 64);
        // The yellow reef fish in the middle of a blue tile whose corners are see-through.
        var middle = Channels(icon.Argb[32 * 64 + 30]);
        Assert.True(middle.R > 200 && middle.G > 150 && middle.B < 120, $"no yellow fish in the middle: {middle}");
        var top = Channels(icon.Argb[8 * 64 + 32]);
        Assert.True(top.B > 180 && top.R < 150, $"no blue tile at the top: {top}");
        Assert.Equal(0, Channels(icon.Argb[0]).A);

        X11Session.Focus(x11.MakeWindow("another program", 0, 0, 300, 200), game.Display);
        game.WaitForFile(shot, TimeSpan.FromSeconds(60));
        using (var pic = new Picture(shot))
        {
            // The bright sky and sand are dimmed under the veil...
            var sky = pic.At(270, 120);
            Assert.True(sky.R < 110 && sky.G < 140 && sky.B < 170, $"the sky is not veiled: {sky}");
            // ...and the pause sign and "Paused" stand white in the middle.
            Assert.True(pic.ShareNear(140, 360, 400, 560, (255, 255, 255), 25) > 0.08, "no pause sign or word");
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end while paused");
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void A_wide_window_shows_the_scenes_sky_and_sea_in_its_bars_under_a_veil()
    {
        var shot = Path.Combine(dir, "wide.png");
        using var game = new GameProcess(Path.Combine(dir, "data"), "--window", "1280x720", "--language", "EN", "--fixed-step",
            "--screenshot-after", "4", shot, "--exit-after", "4.5");
        game.WaitForFile(shot, TimeSpan.FromSeconds(90));
        using var pic = new Picture(shot);
        // The game area is 405 pixels wide in the middle; the bars are 437 pixels on each side.
        foreach (int x in new[] { 60, 1220 })
        {
            var sky = pic.At(x, 60);
            var sea = pic.At(x, 600);
            Assert.True(sky.B > sky.R + 40 && sky.B > 90, $"no sky in the bar at x {x}: {sky}");
            Assert.True(sea.G > sea.R + 30 && sea.G > 70, $"no sea in the bar at x {x}: {sea}");
            // Veiled: darker than the same sky inside the game area.
            var inside = pic.At(470, 60);
            Assert.True(sky.R + sky.G + sky.B < inside.R + inside.G + inside.B - 60, $"the bar's sky {sky} is not darker than the game's {inside}");
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
