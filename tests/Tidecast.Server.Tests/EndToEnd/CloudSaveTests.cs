using System.Net;
using System.Text.Json;
using OviGame;
using Tidecast.Engine;

namespace Tidecast.Server.Tests.EndToEnd;

[Collection(ServerAddressVariable.Collection)]
public class CloudSaveTests
{
    [Fact]
    public void A_save_uploaded_by_the_game_is_restored_into_a_fresh_folder_with_its_device_id_and_secret_and_not_with_the_id_alone()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var first = new TempDirectory();
        using var second = new TempDirectory();
        using var _ = new ServerAddressVariable(server.Base);

        // The first install plays a while, then the player presses download: the server knows nothing, so it uploads.
        var played = new GameClient(first.Path);
        played.Profile.Coin = 4_321_987_654;
        played.Controller.ReadData();
        played.StepUntil(() => server.Output.Contains("POST /SubmitData 200"));
        // The server issued the player's secret on the first call; the game keeps it beside its device id.
        string secret = File.ReadAllText(Path.Combine(first.Path, PlayerSecretFile.FileName));
        Assert.Equal(secret, played.Wrapper.PlayerSecret);
        int uploaded = StoredVersion(server.Base, played.DeviceId, secret);
        Assert.Equal(played.Profile.Version, uploaded);
        Assert.DoesNotContain(played.DeviceId, server.Output);
        Assert.DoesNotContain(secret, server.Output);

        // Someone who knows only the device id: the server refuses them, and nothing of the save reaches them.
        using var stranger = new TempDirectory();
        File.Copy(Path.Combine(first.Path, DeviceIdentity.FileName), Path.Combine(stranger.Path, DeviceIdentity.FileName));
        var copied = new GameClient(stranger.Path);
        Assert.Equal(played.DeviceId, copied.DeviceId);
        copied.Controller.ReadData();
        copied.StepUntil(() => server.Output.Contains("POST /ReadData 401"));
        Assert.NotEqual(4_321_987_654, copied.Profile.Coin);
        Assert.False(File.Exists(Path.Combine(stranger.Path, PlayerSecretFile.FileName)));

        // A fresh data folder with the same device id and secret (the two files beside each other) reads the
        // server's newer copy back.
        foreach (var file in new[] { DeviceIdentity.FileName, PlayerSecretFile.FileName })
            File.Copy(Path.Combine(first.Path, file), Path.Combine(second.Path, file));
        var restored = new GameClient(second.Path);
        Assert.Equal(played.DeviceId, restored.DeviceId);
        Assert.NotEqual(4_321_987_654, restored.Profile.Coin);
        Assert.True(restored.Profile.Version < uploaded);
        restored.Controller.ReadData();
        restored.StepUntil(() => restored.Profile.Coin == 4_321_987_654);
        Assert.Equal(4_321_987_654, restored.Profile.Coin);
        // The restore was written to the fresh folder's own save file, so the next launch shows the same coins.
        string saved = Directory.GetFiles(Path.Combine(second.Path, "json"), "Profile_*").Single();
        Assert.Equal(4_321_987_654, JsonDocument.Parse(File.ReadAllText(saved)).RootElement.GetProperty("coin").GetInt64());
        Assert.Contains("POST /SubmitData 200", server.Output);
    }

    // Where the settings screen's Restore button sits in a 540x960 window.
    const int RestoreX = 352, RestoreY = 662;

    [Fact]
    public void The_real_game_uploads_from_the_settings_screen_and_a_fresh_folder_restores_the_same_coins()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var first = new TempDirectory();
        using var second = new TempDirectory();

        // A first launch makes the save files; the player's progress is then 4,321,987,654 coins, and its save
        // version is that of a profile saved many times, higher than a fresh install's.
        using (var launch = new GameWindow(server.Base, first.Path, "--exit-after", "2"))
            Assert.True(launch.WaitForExit(TimeSpan.FromSeconds(120)), launch.Output);
        string profile = Directory.GetFiles(Path.Combine(first.Path, "json"), "Profile_*").Single();
        string text = File.ReadAllText(profile);
        Assert.Contains("\"version\":1,", text);
        File.WriteAllText(profile, text.Replace("\"coin\":0,", "\"coin\":4321987654,").Replace("\"version\":1,", "\"version\":40,"));

        using (var played = new GameWindow(server.Base, first.Path, "--open-popup", "settings", "--exit-after", "120"))
        {
            played.WaitForOutput("opening the 'settings' popup");
            played.ClickUntil(RestoreX, RestoreY, () => server.Output.Contains("POST /SubmitData 200"), "the upload");
        }

        foreach (var file in new[] { DeviceIdentity.FileName, PlayerSecretFile.FileName })
            File.Copy(Path.Combine(first.Path, file), Path.Combine(second.Path, file));
        using var fresh = new GameWindow(server.Base, second.Path, "--open-popup", "settings", "--exit-after", "120");
        fresh.WaitForOutput("opening the 'settings' popup");
        fresh.ClickUntil(RestoreX, RestoreY, () => fresh.Output.Contains("replaced the local one", StringComparison.Ordinal), "'replaced the local one'");
        string saved = Directory.GetFiles(Path.Combine(second.Path, "json"), "Profile_*").Single();
        Assert.Equal(4_321_987_654, JsonDocument.Parse(File.ReadAllText(saved)).RootElement.GetProperty("coin").GetInt64());
    }

    static int StoredVersion(Uri server, string userId, string secret)
    {
        using var http = new HttpClient { BaseAddress = server };
        using var request = Support.Wire.Signed(server, "/ReadData", Support.Wire.GameData(userId));
        request.Headers.Add(Tidecast.Protocol.WireHeaders.PlayerSecret, secret);
        using var response = http.Send(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var doc = JsonDocument.Parse(response.Content.ReadAsStream());
        return doc.RootElement.GetProperty("version").GetInt32();
    }
}
