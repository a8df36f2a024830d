using System.Net;
using System.Text.Json;

namespace Tidecast.Server.Tests.Http;

public class SaveEndpointTests
{
    const long Now = 1_700_000_000;

    [Fact]
    public async Task An_unknown_player_reads_version_0_and_empty_data_so_the_game_uploads()
    {
        await using var server = await RunningServer.StartAsync(clock: new FixedClock(Now));
        string user = Support.Wire.NewUserId();
        var (status, body) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        Assert.Equal(HttpStatusCode.OK, status);
        // Compared as raw text, so the order of the members and the compact form are checked along
        // with the values.
        Assert.Equal($"{{\"game_id\":\"com.tidecast.idlefishing\",\"user_id\":\"{user}\",\"version\":0,\"data\":\"\",\"timestamp\":0}}", body);
    }

    [Fact]
    public async Task An_upload_reads_back_byte_for_byte_in_the_compact_record()
    {
        await using var server = await RunningServer.StartAsync(clock: new FixedClock(Now));
        string user = Support.Wire.NewUserId();
        // Five billion is beyond the range of an int, so a narrower type on the way would show up
        // here.
        string snapshot = Support.Wire.Snapshot(coins: 5_000_000_000);
        var (status, answer) = await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 7, snapshot));
        Assert.Equal(HttpStatusCode.OK, status);
        // The answer to an upload confirms the version and the time but leaves data empty; the
        // snapshot is not sent back.
        Assert.Equal($"{{\"game_id\":\"com.tidecast.idlefishing\",\"user_id\":\"{user}\",\"version\":7,\"data\":\"\",\"timestamp\":{Now}}}", answer);

        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        // The request was sent with timestamp 0, and the stored record must carry the server's
        // time in its place.
        Assert.Equal(Support.Wire.GameData(user, 7, snapshot).Replace("\"timestamp\":0", $"\"timestamp\":{Now}"), read);
    }

    [Fact]
    public async Task An_answer_escapes_only_what_JSON_requires()
    {
        await using var server = await RunningServer.StartAsync(clock: new FixedClock(Now));
        string user = Support.Wire.NewUserId();
        string snapshot = Support.Wire.Snapshot(mapId: "pêche 漁 😀 <&>+`");
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 3, snapshot))).Status);
        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        string data = snapshot.Replace("\\", "\\\\").Replace("\"", "\\\"");
        Assert.Equal($"{{\"game_id\":\"com.tidecast.idlefishing\",\"user_id\":\"{user}\",\"version\":3,\"data\":\"{data}\",\"timestamp\":{Now}}}", read);
    }

    // Each step uploads a version; the expected status, then the version stored afterwards.
    public static TheoryData<int[], HttpStatusCode[], int> Sequences => new()
    {
        { [5, 4], [HttpStatusCode.OK, HttpStatusCode.Conflict], 5 },
        { [5, 5], [HttpStatusCode.OK, HttpStatusCode.OK], 5 },
        { [5, 6, 2, 6], [HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.OK], 6 },
        { [0, -1], [HttpStatusCode.OK, HttpStatusCode.BadRequest], 0 },
        { [int.MaxValue, int.MaxValue - 1], [HttpStatusCode.OK, HttpStatusCode.Conflict], int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public async Task A_lower_version_is_refused_with_409_and_changes_nothing(int[] versions, HttpStatusCode[] expected, int stored)
    {
        await using var server = await RunningServer.StartAsync();
        string user = Support.Wire.NewUserId();
        string lastAccepted = "";
        for (int i = 0; i < versions.Length; i++)
        {
            string snapshot = Support.Wire.Snapshot(coins: 1000 + i);
            string before = await server.FingerprintAsync();
            var (status, answer) = await server.CallAsync("/SubmitData", Support.Wire.GameData(user, versions[i], snapshot));
            Assert.Equal(expected[i], status);
            if (status == HttpStatusCode.OK) lastAccepted = snapshot;
            else
            {
                Assert.Equal(before, await server.FingerprintAsync());
                if (status == HttpStatusCode.Conflict) Assert.Equal(stored, JsonDocument.Parse(answer).RootElement.GetProperty("version").GetInt32());
            }
        }
        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        using var final = JsonDocument.Parse(read);
        Assert.Equal(stored, final.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(lastAccepted, final.RootElement.GetProperty("data").GetString());
    }

    [Fact]
    public async Task A_snapshot_written_by_the_game_itself_is_accepted_and_read_back()
    {
        using var folder = new TempDirectory();
        string snapshot = GameSnapshot.FreshInstall(folder.Path);
        await using var server = await RunningServer.StartAsync();
        string user = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 2, snapshot))).Status);
        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        using var doc = JsonDocument.Parse(read);
        Assert.Equal(snapshot, doc.RootElement.GetProperty("data").GetString());
    }
}
