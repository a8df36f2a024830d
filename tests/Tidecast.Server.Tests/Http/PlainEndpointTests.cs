using System.Globalization;
using System.Net;

namespace Tidecast.Server.Tests.Http;

public class PlainEndpointTests
{
    [Fact]
    public async Task The_time_is_unix_seconds_as_bare_decimal_text()
    {
        await using var server = await RunningServer.StartAsync();
        long before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string body = await server.Client.GetStringAsync("/times.php");
        long after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Assert.Matches("^[0-9]+$", body);
        // The two readings around the call allow for the second changing while it runs.
        Assert.InRange(long.Parse(body, CultureInfo.InvariantCulture), before, after);
    }

    [Fact]
    public async Task The_time_comes_from_the_servers_clock()
    {
        // With a fixed clock the answer can be compared exactly, which shows that it does not come
        // from the system time.
        await using var server = await RunningServer.StartAsync(clock: new FixedClock(1_700_000_000));
        Assert.Equal("1700000000", await server.Client.GetStringAsync("/times.php"));
    }

    public static TheoryData<string[], string> RemoteConfigs => new()
    {
        { [], "{\"banner\":0,\"start\":100,\"middle\":100,\"end\":100,\"cbi\":0,\"cbr\":0,\"android_dollar_ui\":1,\"ios_dollar_ui\":0,"
            + "\"interstitial_first_round\":4,\"interstitial_gap\":180}" },
        { ["--RemoteConfig:middle", "37", "--RemoteConfig:android_dollar_ui", "0", "--RemoteConfig:cbr", "-4", "--RemoteConfig:interstitial_gap", "0"],
            "{\"banner\":0,\"start\":100,\"middle\":37,\"end\":100,\"cbi\":0,\"cbr\":-4,\"android_dollar_ui\":0,\"ios_dollar_ui\":0,"
            + "\"interstitial_first_round\":4,\"interstitial_gap\":0}" },
        { ["--RemoteConfig:interstitial_first_round", "0", "--RemoteConfig:interstitial_gap", "600"],
            "{\"banner\":0,\"start\":100,\"middle\":100,\"end\":100,\"cbi\":0,\"cbr\":0,\"android_dollar_ui\":1,\"ios_dollar_ui\":0,"
            + "\"interstitial_first_round\":0,\"interstitial_gap\":600}" },
    };

    [Theory]
    [MemberData(nameof(RemoteConfigs))]
    public async Task The_remote_config_is_every_remote_setting_from_the_settings(string[] settings, string expected)
    {
        await using var server = await RunningServer.StartAsync(settings: settings);
        using var response = await server.Client.GetAsync("/remote_config");
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(expected, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Each row is unusable in its own way: not a number, one past int.MaxValue, a number that is
    /// still refused, an unknown name, and keys of 16 and 18 characters, either side of the 17 that
    /// RequestLogTests starts with.
    /// </summary>
    [Theory]
    [InlineData("--RemoteConfig:start", "often", "RemoteConfig:start")]
    [InlineData("--RemoteConfig:end", "2147483648", "RemoteConfig:end")]
    [InlineData("--Limits:MaxBodyBytes", "12", "Limits:MaxBodyBytes")]
    [InlineData("--Storage:Provider", "oracle", "Storage:Provider")]
    [InlineData("--SignKey", "Sixteen-chars-16", "signing key")]
    [InlineData("--SignKey", "Eighteen-chars--18", "signing key")]
    public async Task A_setting_that_cannot_be_used_stops_the_start_and_names_it(string name, string value, string named)
    {
        var e = await Assert.ThrowsAsync<SettingsException>(() => RunningServer.StartAsync(settings: [name, value]));
        Assert.Contains(named, e.Message);
        // The message must name the key setting without repeating its value, or the secret would
        // end up wherever the error is shown.
        if (name == "--SignKey") Assert.DoesNotContain(value, e.Message);
    }

    [Fact]
    public async Task The_health_probes_answer()
    {
        await using var server = await RunningServer.StartAsync();
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/healthz")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/readyz")).StatusCode);
    }
}
