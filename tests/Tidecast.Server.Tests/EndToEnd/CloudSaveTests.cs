using System.Net;
using System.Text;
using System.Text.Json;
using Tidecast.Engine;

namespace Tidecast.Server.Tests.EndToEnd;

[Collection(ServerAddressVariable.Collection)]
public class CloudSaveTests
{
    [Fact]
    public void A_save_uploaded_by_the_game_is_restored_into_a_fresh_folder_with_the_same_device_id()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var first = new TempFolder();
        using var second = new TempFolder();
        using var _ = new ServerAddressVariable(server.Base);

        // The first install plays a while, then the player presses download: the server knows nothing, so it uploads.
        var played = new GameClient(first.Path);
        played.Profile.Coin = 4_321_987_654;
        played.Controller.ReadData();
        played.StepUntil(() => StoredVersion(server.Base, played.DeviceId) > 0);
        int uploaded = StoredVersion(server.Base, played.DeviceId);
        Assert.Equal(played.Profile.Version, uploaded);

        // A fresh data folder with the same device id (its identity file) reads the server's newer copy back.
        File.Copy(Path.Combine(first.Path, DeviceIdentity.FileName), Path.Combine(second.Path, DeviceIdentity.FileName));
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

    static int StoredVersion(Uri server, string userId)
    {
        using var http = new HttpClient { BaseAddress = server };
        string body = Support.Wire.GameData(userId);
        using var request = new HttpRequestMessage(HttpMethod.Post, "/ReadData") { Content = new StringContent(body, Encoding.UTF8) };
        request.Headers.Add("sign", Support.Wire.Sign(body));
        using var response = http.Send(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var doc = JsonDocument.Parse(response.Content.ReadAsStream());
        return doc.RootElement.GetProperty("version").GetInt32();
    }
}
