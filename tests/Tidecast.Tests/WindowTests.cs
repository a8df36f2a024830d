namespace Tidecast.Tests;

/// <summary>The real program, each run in a virtual screen of its own.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-window").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_demo_scene_draws_where_it_should_and_escape_does_not_close_the_window()
    {
        var shot = Path.Combine(dir, "demo.png");
        using var game = new GameProcess(Path.Combine(dir, "data"), "--demo", "--window", "540x960", "--fixed-step",
            "--screenshot-after", "1", shot, "--exit-after", "6");
        game.WaitForFile(shot, TimeSpan.FromSeconds(60));
        using (var pic = new Picture(shot))
        {
            Assert.Equal((540, 960), (pic.Width, pic.Height));
            // the red marker turns about the world origin, the centre of the game area
            Assert.True(pic.ShareNear(255, 465, 285, 495, (0xE5, 0x39, 0x35)) > 0.9, "no red marker at the centre");
            // sky at the top, sea at the bottom, the green button near the bottom
            Assert.True(pic.ShareNear(10, 300, 100, 400, (0x5E, 0xC8, 0xF2)) > 0.9, "no sky");
            Assert.True(pic.ShareNear(10, 900, 100, 950, (0x1E, 0x6F, 0xB8)) > 0.9, "no sea");
            Assert.True(pic.ShareNear(150, 800, 180, 860, (0x43, 0xA0, 0x47)) > 0.9, "no button");
            // the title is white text with a dark outline over the sky
            Assert.True(pic.ShareNear(130, 50, 410, 110, (255, 255, 255), 20) > 0.1, "no title text");
        }
        game.SendKey("Escape");
        Thread.Sleep(500);
        Assert.False(game.HasExited, "Escape closed the game:\n" + game.Output);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end at --exit-after");
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void The_game_boots_through_its_loading_screen_into_the_fishing_scene()
    {
        var data = Path.Combine(dir, "data");
        var loading = Path.Combine(dir, "loading.png");
        using var game = new GameProcess(data, "--window", "540x960", "--fixed-step", "--screenshot-after", "0.05", loading, "--exit-after", "16");
        game.WaitForFile(loading, TimeSpan.FromSeconds(60));
        using (var pic = new Picture(loading))
        {
            // the backdrop's sky over its sea, and the title in white
            Assert.True(pic.ShareNear(0, 330, 540, 420, (0xA8, 0xDF, 0xFF), 45) > 0.6, "no loading backdrop");
            Assert.True(pic.ShareNear(70, 170, 470, 250, (255, 255, 255), 20) > 0.15, "no title");
            // the spinner's gold ring over the sea
            Assert.True(pic.ShareNear(225, 675, 315, 765, (0xFF, 0xC0, 0x4A), 50) > 0.06, "no spinner");
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not end");
        Assert.Contains("time server unavailable", game.Output);
        // the boot wrote the save files and counted itself
        Assert.True(File.Exists(Path.Combine(data, "json", "Profile_1")), "no profile file:\n" + game.Output);
        Assert.Contains("\"boot_up_times\": 1", File.ReadAllText(Path.Combine(data, "prefs.json")));
        var output = game.Output;
        int start = output.IndexOf("scene 'StartScene' is live", StringComparison.Ordinal);
        int fishing = output.IndexOf("scene 'FishingScene' is live", StringComparison.Ordinal);
        Assert.True(start >= 0 && fishing > start, "the fishing scene did not follow the start scene:\n" + output);
    }
}

/// <summary>Each kind of reward popup opened over the scene in the real window; the pictures stay for a person to look at.</summary>
public sealed class PopupWindowTests
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-popups");

    [Theory]
    [InlineData("win")]
    [InlineData("newfish")]
    [InlineData("giftcoin")]
    public void A_popup_opens_over_the_scene_with_its_panel_and_video_button(string kind)
    {
        Directory.CreateDirectory(Folder);
        var data = Directory.CreateTempSubdirectory("tidecast-popup").FullName;
        try
        {
            // Shot into the test's own folder (another test run may be writing the kept copy), then kept.
            var shot = Path.Combine(data, kind + ".png");
            using var game = new GameProcess(data, "--window", "540x960", "--fixed-step", "--open-popup", kind,
                "--screenshot-after", "4.5", shot, "--exit-after", "4.6");
            game.WaitForFile(shot, TimeSpan.FromSeconds(60));
            File.Copy(shot, Path.Combine(Folder, kind + ".png"), overwrite: true);
            Assert.Contains($"opening the '{kind}' popup", game.Output);
            using var pic = new Picture(shot);
            // the white panel fills the middle of the screen, framed by the dimmed scene
            Assert.True(pic.ShareNear(58, 520, 100, 620, (240, 246, 253), 25) > 0.8, "no panel");
            // the green video button
            Assert.True(pic.ShareNear(120, 0, 420, 960, (0x3C, 0xB5, 0x4A), 45) > 0.01, "no video button");
        }
        finally { Directory.Delete(data, true); }
    }
}

/// <summary>The rare moments of a round, staged by the showcase and read back from a screenshot.</summary>
public sealed class RareMomentWindowTests
{
    [Theory]
    [InlineData("boss", true)]
    [InlineData("golden", false)]
    public void The_boss_fight_shows_its_wheel_and_its_red_bar_only_when_the_boss_bites(string kind, bool bossFight)
    {
        var data = Directory.CreateTempSubdirectory("tidecast-rare").FullName;
        try
        {
            var shot = Path.Combine(data, kind + ".png");
            // the hook reaches the bottom and turns by about 10 s; the boss's escape timer still runs at 13 s
            using var game = new GameProcess(data, "--window", "540x960", "--fixed-step", "--open-popup", kind,
                "--screenshot-after", "13", shot, "--exit-after", "13.1");
            game.WaitForFile(shot, TimeSpan.FromSeconds(90));
            Assert.Contains($"staging the {(bossFight ? "boss" : "golden round")}", game.Output);
            using var pic = new Picture(shot);
            // the wheel's violet and blue wedges at the bottom centre (the sea's teal is far from both)
            double violet = pic.ShareNear(170, 690, 370, 880, (172, 132, 255), 30);
            double blue = pic.ShareNear(170, 690, 370, 880, (78, 160, 235), 30);
            // the boss's red bar across the top
            double red = pic.ShareNear(100, 120, 440, 148, (255, 72, 72), 30);
            Assert.True(bossFight == (violet > 0.02 && blue > 0.02), $"wheel: violet {violet:F3}, blue {blue:F3}");
            Assert.True(bossFight == red > 0.1, $"red bar {red:F3}");
            // The golden round reads gold along the screen's edges (a flat tint over the sea read olive).
            double goldEdge = pic.ShareNear(0, 300, 24, 700, (0xF5, 0xB5, 0x3A), 45);
            Assert.True(bossFight ? goldEdge < 0.1 : goldEdge > 0.5, $"gold along the edge {goldEdge:F3}");
        }
        finally { Directory.Delete(data, true); }
    }
}

/// <summary>A whole round played with the pointer in the real window.</summary>
public sealed class RoundWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-round").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Tapping_the_start_button_plays_a_round_whose_catch_is_paid_in_coins()
    {
        var data = Path.Combine(dir, "data");
        using var game = new GameProcess(data, "--window", "540x960", "--seed", "3", "--exit-after", "60");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        long before = GameProcess.SavedCoins(data);
        Assert.Equal(0, before);
        // the big start button sits at the bottom centre of the portrait screen
        game.Click(270, 725);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(45);
        long coins = before;
        while (coins <= before && DateTime.UtcNow < end && !game.HasExited)
        {
            Thread.Sleep(1000);
            // the win popup's collect button, once it shows
            game.Click(270, 667);
            coins = GameProcess.SavedCoins(data);
        }
        Assert.True(coins > before, $"coins stayed at {coins}:\n{game.Output}");
    }
}
