using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidecast.Tests;

/// <summary>
/// The settings, rating and dollar screens driven with the pointer in the real window, against a stand-in game server.
/// The screenshots stay in $TMPDIR/tidecast-screens for a person to look at.
/// </summary>
[Collection("window")]
public sealed class ScreenWindowTests : IDisposable
{
    const string SignKey = "T1decast-S1gn-K3y";
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-screens");

    // Window pixels of a 540 × 960 window (half the 1080 × 1920 canvas).
    static readonly (int X, int Y) SettingsButton = (45, 45), AddDollarButton = (457, 47);
    static readonly (int X, int Y) SoundRow = (270, 240), RateUs = (270, 395), Restore = (352, 615), CloseSettings = (478, 157);
    static readonly (int X, int Y) Star1 = (118, 587), Star3 = (270, 587), Star5 = (422, 587), Submit = (367, 672);

    // A lit star's face: gold under a glassy sheen.
    static readonly (int, int, int) LitStar = (255, 215, 100);

    readonly string data = Directory.CreateTempSubdirectory("tidecast-screens").FullName;
    public void Dispose() => Directory.Delete(data, true);

    static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    JsonElement SavedProfile()
    {
        var file = Path.Combine(data, "json", "Profile_1");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.Clone();
    }

    string Keep(string shot, string name)
    {
        Directory.CreateDirectory(Folder);
        var kept = Path.Combine(Folder, name + ".png");
        File.Copy(shot, kept, overwrite: true);
        return kept;
    }

    [Fact]
    public void Settings_download_rating_and_dollar_screens_work_with_the_pointer()
    {
        using var server = new GameServerStandIn();
        // A player the server does not know: version 0 and no data.
        server.Answer("/ReadData", """{"game_id":"","user_id":"","version":0,"data":"","timestamp":0}""");
        server.Answer("/SubmitData", "ok");
        using var game = new GameProcess(data, new Dictionary<string, string> { ["TIDECAST_SERVER_URL"] = server.BaseUrl },
            "--window", "540x960", "--seed", "4", "--exit-after", "150");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        using (var home = new Picture(game.Screenshot(data)))
            Assert.True(home.ShareNear(160, 30, 290, 65, (0xFF, 0xD8, 0x4A), 40) < 0.08, "the coin counter should show a short 0");

        // Settings: the sound switch is on, then off.
        game.Click(SettingsButton.X, SettingsButton.Y);
        Thread.Sleep(1000);
        using (var pic = new Picture(Keep(game.Screenshot(data), "settings")))
        {
            Assert.True(pic.ShareNear(56, 280, 72, 340, (240, 246, 253), 25) > 0.8, "no settings panel");
            Assert.True(pic.ShareNear(355, 225, 385, 250, (0x3C, 0xC2, 0x4A), 50) > 0.4, "the sound switch is not green (on)");
        }
        game.Click(SoundRow.X, SoundRow.Y);
        Thread.Sleep(600);
        using (var pic = new Picture(Keep(game.Screenshot(data), "settings-sound-off")))
            Assert.True(pic.ShareNear(355, 225, 385, 250, (0x3C, 0xC2, 0x4A), 50) < 0.1, "the sound switch is still green");
        Assert.Contains("\"sound\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")));

        // Restore: the server knows nothing, so the local progress goes up, signed.
        game.Click(Restore.X, Restore.Y);
        var upload = server.WaitFor("/SubmitData", 1, game);
        Assert.Single(server.To("/ReadData"));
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
        game.Click(CloseSettings.X, CloseSettings.Y);
        Thread.Sleep(700);
        game.Click(SettingsButton.X, SettingsButton.Y);
        Thread.Sleep(1000);
        game.Click(Restore.X, Restore.Y);
        server.WaitFor("/ReadData", 2, game);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (SavedProfile().GetProperty("coin").GetInt64() != 777_777)
        {
            Assert.True(DateTime.UtcNow < end, "the newer save did not replace the local one:\n" + game.Output);
            Thread.Sleep(100);
        }
        Assert.Single(server.To("/SubmitData"));
        game.Click(CloseSettings.X, CloseSettings.Y);
        Thread.Sleep(1800);
        using (var pic = new Picture(Keep(game.Screenshot(data), "restored")))
            Assert.True(pic.ShareNear(160, 30, 290, 65, (0xFF, 0xD8, 0x4A), 40) > 0.12, "the coin counter does not show the restored coins");

        // Rating: three stars are thanked and the game stops asking.
        game.Click(SettingsButton.X, SettingsButton.Y);
        Thread.Sleep(1000);
        game.Click(RateUs.X, RateUs.Y);
        Thread.Sleep(1000);
        game.Click(Star3.X, Star3.Y);
        Thread.Sleep(600);
        using (var pic = new Picture(Keep(game.Screenshot(data), "rating-3-stars")))
        {
            Assert.True(pic.ShareNear(Star1.X - 12, Star1.Y - 12, Star1.X + 12, Star1.Y + 12, LitStar, 60) > 0.4, "the first star is not lit");
            Assert.True(pic.ShareNear(Star3.X - 12, Star3.Y - 12, Star3.X + 12, Star3.Y + 12, LitStar, 60) > 0.4, "the third star is not lit");
            Assert.True(pic.ShareNear(Star5.X - 12, Star5.Y - 12, Star5.X + 12, Star5.Y + 12, LitStar, 60) < 0.05, "the fifth star is lit");
        }
        game.Click(Submit.X, Submit.Y);
        Thread.Sleep(500);
        Keep(game.Screenshot(data), "rating-thanks");
        Assert.Contains("\"allow_rate\": 0", File.ReadAllText(Path.Combine(data, "prefs.json")));

        // The dollar screen from the counter's add button.
        game.Click(CloseSettings.X, CloseSettings.Y);
        Thread.Sleep(700);
        game.Click(AddDollarButton.X, AddDollarButton.Y);
        Thread.Sleep(1200);
        using (var pic = new Picture(Keep(game.Screenshot(data), "dollar")))
        {
            Assert.True(pic.ShareNear(150, 620, 390, 690, (0xFF, 0xCB, 0x2E), 60) > 0.3, "no gold cash-out button");
            Assert.True(pic.ShareNear(56, 420, 72, 480, (240, 246, 253), 25) > 0.8, "no dollar card");
            Assert.True(pic.ShareNear(0, 300, 30, 500, (0x16, 0x73, 0xD1), 50) > 0.5, "no sea behind the card");
        }
        Assert.False(game.HasExited, game.Output);
    }
}
