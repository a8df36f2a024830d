using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidecast.Tests;

/// <summary>
/// The settings, rating and dollar screens driven with the pointer in the real window, against a stand-in game server.
/// The screenshots stay in $TMPDIR/tidecast-screens for a person to look at.
/// </summary>
public sealed class ScreenWindowTests : IDisposable
{
    const string SignKey = Tidecast.Protocol.RequestSignature.DefaultKey;
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-screens");

    // Window pixels of a 540 × 960 window (half the 1080 × 1920 canvas).
    static readonly (int X, int Y) SettingsButton = (45, 45), AddDollarButton = (487, 47), WinSettingsButton = (50, 55);
    static readonly (int X, int Y) SoundRow = (270, 235), RateUs = (270, 445), Restore = (352, 665), CloseSettings = (478, 102);
    static readonly (int X, int Y) Star1 = (118, 587), Star3 = (270, 587), Star5 = (422, 587), Submit = (367, 672);
    static readonly (int X, int Y) AccessibilityTab = (368, 160), MotionRow = (270, 272), HoldRow = (270, 604), Wheel = (270, 785);
    static readonly (int, int, int) Green = (0x3C, 0xC2, 0x4A), Gold = (0xFF, 0xCB, 0x2E), CoinGold = (0xFF, 0xD8, 0x4A);
    // A lit star's face: gold under a glassy sheen.
    static readonly (int, int, int) LitStar = (255, 215, 100);

    readonly string data = Directory.CreateTempSubdirectory("tidecast-screens").FullName;
    public void Dispose() => Directory.Delete(data, true);

    static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    // The red face of the settings panel's close button, left of its white cross.
    static bool SettingsOpen(Picture p) => p.ShareNear(452, 95, 464, 111, (240, 80, 65), 50) > 0.5;
    static bool SoundOn(Picture p) => p.ShareNear(355, 221, 385, 246, Green, 50) > 0.4;
    // The accessibility tab's lit blue face under its name, and a switch of its page that shows green (on).
    static bool AccessibilityShown(Picture p) => p.ShareNear(330, 174, 450, 179, (0x23, 0x8B, 0xE0), 50) > 0.6;
    static bool SwitchOn(Picture p, (int X, int Y) row) => p.ShareNear(355, row.Y - 14, 385, row.Y + 12, Green, 50) > 0.4;
    // The green face of the rating screen's Submit button, beside its label.
    static bool RatingOpen(Picture p) => p.ShareNear(298, 664, 312, 678, (72, 201, 77), 45) > 0.5;
    static bool StarLit(Picture p, (int X, int Y) star) => p.ShareNear(star.X - 12, star.Y - 12, star.X + 12, star.Y + 12, LitStar, 60) > 0.4;
    static bool DollarOpen(Picture p) => p.ShareNear(150, 620, 390, 690, Gold, 60) > 0.3;
    static double CoinDigits(Picture p) => p.ShareNear(160, 30, 290, 65, CoinGold, 40);

    JsonElement SavedProfile()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "json", "Profile_1")));
        return doc.RootElement.Clone();
    }

    static string Keep(string shot, string name)
    {
        Directory.CreateDirectory(Folder);
        var kept = Path.Combine(Folder, name + ".png");
        File.Copy(shot, kept, overwrite: true);
        return kept;
    }

    /// <summary>
    /// Clicks until the screen shows <paramref name="done"/>: a loaded machine can draw a frame slower than the press,
    /// and a press and release inside one frame are not seen. Returns the screenshot that showed it, kept as <paramref name="name"/>.
    /// </summary>
    string ClickUntil(GameProcess game, string name, (int X, int Y) at, Func<Picture, bool> done)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            game.Click(at.X, at.Y, holdSeconds: 0.25);
            Thread.Sleep(900);
            var shot = game.Screenshot(data);
            using var pic = new Picture(shot);
            if (done(pic)) return Keep(shot, name);
        }
        Assert.Fail($"{name}: the click at {at} showed nothing after four tries:\n{game.Output}");
        return "";
    }

    [Fact]
    public void Settings_download_rating_and_dollar_screens_work_with_the_pointer()
    {
        using var server = new GameServerStandIn();
        // A player the server does not know: version 0 and no data.
        server.Answer("/ReadData", """{"game_id":"","user_id":"","version":0,"data":"","timestamp":0}""");
        server.Answer("/SubmitData", "ok");
        using var game = new GameProcess(data, new Dictionary<string, string> { ["TIDECAST_SERVER_URL"] = server.BaseUrl },
            "--window", "540x960", "--seed", "4", "--exit-after", "300");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        double zeroCoins;
        using (var home = new Picture(game.Screenshot(data))) zeroCoins = CoinDigits(home);

        // Settings: the sound switch is on, then off.
        using (var pic = new Picture(ClickUntil(game, "settings", SettingsButton, SettingsOpen)))
            Assert.True(SoundOn(pic), "the sound switch is not green (on)");
        ClickUntil(game, "settings-sound-off", SoundRow, p => !SoundOn(p));
        Assert.Contains("\"sound\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")));

        // Restore: the server knows nothing, so the local progress goes up, signed.
        ClickUntil(game, "settings-restoring", Restore, _ => server.To("/ReadData").Count == 1);
        var upload = server.WaitFor("/SubmitData", 1, game);
        Assert.Equal("application/json;charset=utf-8", upload.ContentType);
        Assert.Equal(Md5(upload.Text + "|key=" + SignKey), upload.Sign);
        using var sent = JsonDocument.Parse(upload.Text);
        var body = sent.RootElement;
        Assert.Equal(["game_id", "user_id", "version", "data", "timestamp"], body.EnumerateObject().Select(p => p.Name));
        Assert.Equal("com.tidecast.idlefishing", body.GetProperty("game_id").GetString());
        Assert.Equal(Md5(File.ReadAllText(Path.Combine(data, "device_id")).Trim()), body.GetProperty("user_id").GetString());
        int localVersion = SavedProfile().GetProperty("version").GetInt32();
        Assert.Equal(localVersion, body.GetProperty("version").GetInt32());
        var snapshot = body.GetProperty("data").GetString()!;
        Assert.Matches("\"Coin\":0[,}]", snapshot);

        // The server's copy is now newer, with more coins: it replaces the local progress.
        var richer = new Regex("\"Coin\":0(?=[,}])").Replace(snapshot, "\"Coin\":777777", 1);
        server.Answer("/ReadData", JsonSerializer.Serialize(new { game_id = "", user_id = "", version = localVersion + 10, data = richer, timestamp = 0 }));
        ClickUntil(game, "settings-closed", CloseSettings, p => !SettingsOpen(p));
        ClickUntil(game, "settings-again", SettingsButton, SettingsOpen);
        ClickUntil(game, "settings-restored", Restore, _ => server.To("/ReadData").Count == 2);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (SavedProfile().GetProperty("coin").GetInt64() != 777_777)
        {
            Assert.True(DateTime.UtcNow < end, "the newer save did not replace the local one:\n" + game.Output);
            Thread.Sleep(100);
        }
        Assert.Single(server.To("/SubmitData"));
        using (var pic = new Picture(ClickUntil(game, "restored", CloseSettings, p => !SettingsOpen(p))))
            Assert.True(CoinDigits(pic) > zeroCoins * 2 + 0.02, $"the coin counter does not show the restored coins ({CoinDigits(pic):F3} against {zeroCoins:F3})");

        // Rating: three stars are thanked and the game stops asking.
        ClickUntil(game, "settings-for-rating", SettingsButton, SettingsOpen);
        ClickUntil(game, "rating", RateUs, RatingOpen);
        using (var pic = new Picture(ClickUntil(game, "rating-3-stars", Star3, p => StarLit(p, Star3))))
        {
            Assert.True(StarLit(pic, Star1), "the first star is not lit");
            Assert.False(StarLit(pic, Star5), "the fifth star is lit");
        }
        ClickUntil(game, "rating-thanks", Submit, p => !RatingOpen(p) && SettingsOpen(p));
        Assert.Contains("\"allow_rate\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")));

        // The dollar screen from the counter's add button.
        ClickUntil(game, "settings-closed-again", CloseSettings, p => !SettingsOpen(p));
        using (var pic = new Picture(ClickUntil(game, "dollar", AddDollarButton, DollarOpen)))
        {
            Assert.True(pic.ShareNear(56, 420, 72, 480, (240, 246, 253), 25) > 0.8, "no dollar card");
            Assert.True(pic.ShareNear(0, 300, 30, 500, (0x16, 0x73, 0xD1), 50) > 0.5, "no sea behind the card");
        }
        Assert.False(game.HasExited, game.Output);
    }

    [Fact]
    public void The_win_popups_settings_button_opens_the_settings_screen()
    {
        using var game = new GameProcess(data, "--window", "540x960", "--open-popup", "win", "--exit-after", "120");
        game.WaitForOutput("opening the 'win' popup", TimeSpan.FromSeconds(60));
        Thread.Sleep(1000);
        ClickUntil(game, "win-settings", WinSettingsButton, SettingsOpen);
    }

    [Fact]
    public void The_accessibility_tab_stores_its_choices_and_then_a_held_wheel_wins_a_boss_in_a_calm_fight()
    {
        using (var game = new GameProcess(data, "--window", "540x960", "--seed", "4", "--exit-after", "300"))
        {
            game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
            Thread.Sleep(1500);
            ClickUntil(game, "settings-general", SettingsButton, SettingsOpen);
            using (var pic = new Picture(ClickUntil(game, "settings-accessibility", AccessibilityTab, AccessibilityShown)))
                Assert.False(SwitchOn(pic, MotionRow) || SwitchOn(pic, HoldRow), "a fresh player has an accessibility choice on");
            ClickUntil(game, "settings-reduced-motion", MotionRow, p => SwitchOn(p, MotionRow));
            ClickUntil(game, "settings-hold-wheel", HoldRow, p => SwitchOn(p, HoldRow));
            var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
            Assert.Contains("\"reduced_motion\": 1", prefs);
            Assert.Contains("\"hold_to_tap\": 1", prefs);
        }

        // The next start reads the choices back: the boss's alarm glows, and a press held on the wheel taps it.
        using var fight = new GameProcess(data, "--window", "540x960", "--seed", "4", "--open-popup", "boss", "--exit-after", "300");
        fight.WaitForOutput("a boss comes up", TimeSpan.FromSeconds(90));
        Thread.Sleep(2000);
        Keep(fight.Screenshot(data), "boss-alarm-calm");
        // The wheel is live 4.5 s after the alarm; a press that begins earlier is not a tap, so it is held again.
        Thread.Sleep(3000);
        for (int attempt = 0; attempt < 3 && !fight.Output.Contains("the boss is caught"); attempt++)
        {
            fight.Click(Wheel.X, Wheel.Y, holdSeconds: 2.6);
            Thread.Sleep(500);
        }
        Assert.Contains("the boss is caught", fight.Output);
        Assert.DoesNotContain("the boss got away", fight.Output);
        Keep(fight.Screenshot(data), "boss-caught-by-holding");
    }
}
