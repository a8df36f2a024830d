namespace Tidecast.Server.Tests.Http;

public class RequestLogTests
{
    [Fact]
    public async Task Each_request_logs_one_line_without_the_key_the_sign_or_the_snapshot()
    {
        const string key = "Qx7-private-key17";
        await using var server = await RunningServer.StartAsync(settings: ["--SignKey", key]);
        string user = Support.Wire.NewUserId();
        string upload = Support.Wire.GameData(user, 4, Support.Wire.Snapshot(mapId: "MARKERMAP"));
        string read = Support.Wire.GameData(user);
        string[] signs = [Support.Wire.Sign(upload, key), Support.Wire.Sign(read, key)];

        await server.CallAsync("/SubmitData", upload, signs[0]);
        await server.CallAsync("/ReadData", read, signs[1]);
        await server.CallAsync("/SubmitData", upload, Support.Wire.Sign(upload));
        await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 3, Support.Wire.Snapshot(mapId: "MARKERMAP")),
            Support.Wire.Sign(Support.Wire.GameData(user, 3, Support.Wire.Snapshot(mapId: "MARKERMAP")), key));
        await server.Client.GetAsync("/no/such/%0Apath");

        var lines = server.Logs.Lines.Where(l => l.Contains("RequestLog")).ToArray();
        Assert.Equal(5, lines.Length);
        Assert.Contains("POST /SubmitData 200", lines[0]);
        Assert.Contains("POST /ReadData 200", lines[1]);
        Assert.Contains("POST /SubmitData 401", lines[2]);
        Assert.Contains("POST /SubmitData 409", lines[3]);
        Assert.Contains("lower than the stored 4", lines[3]);
        Assert.Contains("404", lines[4]);
        // The player is known once the body was read as the record; a refused sign never gets that far. The line
        // names the player by a short hash: the id is what the game sends, and the secret may not be logged either.
        Assert.Equal([true, true, false, true, false], lines.Select(l => l.Contains(Players.PlayerTag.Of(user))));
        foreach (var line in server.Logs.Lines)
        {
            Assert.DoesNotContain(user, line);
            Assert.DoesNotContain(server.Secrets.For(user)!, line);
            Assert.DoesNotContain(key, line);
            Assert.DoesNotContain("MARKERMAP", line);
            Assert.DoesNotContain("no/such", line);
            foreach (var sign in signs) Assert.DoesNotContain(sign, line);
        }
    }
}
