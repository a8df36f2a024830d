/*
 * Starts the server with chosen remote settings, boots the game against it and checks the exchange
 * from both sides: the clock line the game prints, the values it writes to prefs.json, and the
 * requests the server logs. Stored is polled while the game may still be writing that file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>The real desktop program, in the virtual screen, booting against the real server program.</summary>
[Collection(ServerAddressVariable.Collection)]
public class GameBootTests
{
    [Fact]
    public void The_games_clock_and_remote_settings_come_from_the_server()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null,
            ["--urls", "http://127.0.0.1:0", "--RemoteConfig:middle", "42", "--RemoteConfig:start", "7", "--RemoteConfig:android_dollar_ui", "0",
                "--RemoteConfig:interstitial_gap", "90", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var data = new TempDirectory();

        // The game's server time must lie between two readings of this machine's clock, taken
        // before the launch and after the line appears. All are whole seconds, so a fast boot may
        // give three equal numbers, and the range includes its ends.
        long before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var game = new GameWindow(server.Base, data.Path, "--exit-after", "120");
        game.WaitForOutput("[TimeManager] server time");
        long after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var time = Regex.Match(game.Output, @"\[TimeManager\] server time (\d+)");
        Assert.InRange(long.Parse(time.Groups[1].Value, CultureInfo.InvariantCulture), before, after);

        // The remote settings arrive a little later and are kept in the preference store, one key after another.
        string prefs = Path.Combine(data.Path, "prefs.json");
        // 42, 7, 0 and 90 are the values given on the command line above; 100 and 4 belong to keys
        // this test does not set. A missing key gives null, which is not equal to 0, so
        // android_dollar_ui must really be stored.
        game.WaitFor(() => Stored(prefs, "remote_data_middle") == 42 && Stored(prefs, "remote_data_start") == 7
                           && Stored(prefs, "android_dollar_ui") == 0 && Stored(prefs, "remote_data_end") == 100
                           && Stored(prefs, "remote_data_interstitial_gap") == 90 && Stored(prefs, "remote_data_interstitial_first_round") == 4,
            "the server's remote settings in prefs.json");
        Assert.Contains("GET /times.php 200", server.Output);
        Assert.Contains("GET /remote_config 200", server.Output);
    }

    /// <summary>
    /// Null means "not there yet": no file, a file caught half written, no "ints" object or no such
    /// key. The caller's wait then simply tries again.
    /// </summary>
    static int? Stored(string prefs, string key)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
            return doc.RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }
}
