using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>The real desktop program, in the virtual screen, booting against the real server program.</summary>
public class GameBootTests
{
    [Fact]
    public void The_games_clock_and_remote_settings_come_from_the_server()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("no DISPLAY: run this test in a virtual screen (./test.sh does: xvfb-run -a -s \"-screen 0 1280x1024x24\")");
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null,
            ["--urls", "http://127.0.0.1:0", "--RemoteConfig:middle", "42", "--RemoteConfig:start", "7", "--RemoteConfig:android_dollar_ui", "0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var data = new TempFolder();

        long before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string output = RunGame(server.Base, data.Path);
        long after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        var time = Regex.Match(output, @"\[TimeManager\] server time (\d+)");
        Assert.True(time.Success, "the game did not take the server's time:\n" + output);
        Assert.InRange(long.Parse(time.Groups[1].Value, CultureInfo.InvariantCulture), before, after);
        Assert.Contains("GET /times.php 200", server.Output);
        Assert.Contains("GET /remote_config 200", server.Output);

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
        var ints = prefs.RootElement.GetProperty("ints");
        Assert.Equal(42, ints.GetProperty("remote_data_middle").GetInt32());
        Assert.Equal(7, ints.GetProperty("remote_data_start").GetInt32());
        Assert.Equal(0, ints.GetProperty("android_dollar_ui").GetInt32());
        Assert.Equal(100, ints.GetProperty("remote_data_end").GetInt32());
    }

    static string RunGame(Uri server, string dataFolder)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"), "--data-dir", dataFolder, "--exit-after", "6" })
            info.ArgumentList.Add(a);
        info.Environment["TIDECAST_SERVER_URL"] = server.ToString();
        foreach (var own in new[] { "TIDECAST_TIME_URL", "TIDECAST_REMOTE_CONFIG_URL", "TIDECAST_SIGN_KEY" }) info.Environment.Remove(own);
        var output = new StringBuilder();
        using var game = Process.Start(info)!;
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (!game.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            game.Kill();
            Assert.Fail("the game did not end after --exit-after:\n" + output);
        }
        game.WaitForExit();
        lock (output) return output.ToString();
    }
}
