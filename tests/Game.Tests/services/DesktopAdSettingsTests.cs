/*
 * Checks how ad settings are read from environment text and how the desktop network behaves at a
 * middling failure rate. The reading tests pass a dictionary lookup in place of the process
 * environment, so cases cannot disturb each other. One of them also opens an overlay with the
 * settings it read, tying the upper limit to the text on screen.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class DesktopAdSettingsTests
{
    [Theory]
    [InlineData(null, null, 1f, 0f)]            // defaults
    [InlineData("2.5", "0.25", 2.5f, 0.25f)]
    [InlineData(" 0 ", "1", 0f, 1f)]
    [InlineData("-3", "1.5", 0f, 1f)]           // clamped to what makes sense
    [InlineData("soon", "half", 1f, 0f)]        // unreadable: the default, with a warning
    [InlineData("0,5", "NaN", 1f, 0f)]
    public void Latency_and_failure_rate_from_the_environment(string? latency, string? failureRate, float expectedLatency, float expectedRate)
    {
        var vars = new Dictionary<string, string?>
        {
            ["TIDECAST_AD_LATENCY"] = latency,
            ["TIDECAST_AD_FAILURE_RATE"] = failureRate,
        };
        // A null value stands for an unset variable. Spaces around a number are accepted, while a
        // decimal comma and NaN count as unreadable.
        var s = DesktopAdSettings.From(name => vars.GetValueOrDefault(name));
        Assert.Equal(expectedLatency, s.LoadLatency);
        Assert.Equal(expectedRate, s.FailureRate);
        // Variables that are not set leave the clip lengths and the skip time at their defaults.
        Assert.Equal((5f, 6f, 3f), (s.RewardedSeconds, s.InterstitialSeconds, s.InterstitialSkipAfter));
    }

    [Theory]
    [InlineData("3.4e38", 99f)]
    [InlineData("1e30", 99f)]
    [InlineData("120", 99f)]
    [InlineData("99", 99f)]
    [InlineData("30", 30f)]
    public void Clip_lengths_stay_within_what_the_countdown_can_show(string seconds, float expected)
    {
        // One text feeds four settings, as all of them share the upper limit of 99: 120 becomes 99
        // and 30 stays.
        var vars = new Dictionary<string, string?>
        {
            ["TIDECAST_AD_REWARDED_SECONDS"] = seconds,
            ["TIDECAST_AD_INTERSTITIAL_SECONDS"] = seconds,
            ["TIDECAST_AD_SKIP_AFTER"] = seconds,
            ["TIDECAST_AD_LATENCY"] = seconds,
        };
        var s = DesktopAdSettings.From(name => vars.GetValueOrDefault(name));
        Assert.Equal((expected, expected, expected, expected), (s.RewardedSeconds, s.InterstitialSeconds, s.InterstitialSkipAfter, s.LoadLatency));

        var host = new HeadlessHost(frameStep: 1f / 30f);
        var overlay = AdPlayerOverlay.Open(AdFormat.Rewarded, s, null, null, null);
        host.Step();
        // One frame after opening, the countdown still shows the full length, in whole seconds.
        Assert.Equal(((int)expected).ToString(System.Globalization.CultureInfo.InvariantCulture), overlay.View.Countdown.Text);
        Assert.Equal($"Reward in {(int)expected} s", overlay.View.Status.Text);
    }

    // With half the loads failing, both answers come, and each failed load is tried again until one succeeds.
    [Fact]
    public void A_failure_rate_between_the_ends_gives_both_answers()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        // The latency equals one frame, so the two steps after each load are enough for its
        // answer.
        var network = new DesktopAdNetwork(new DesktopAdSettings { LoadLatency = 0.1f, FailureRate = 0.5f, FailureSeed = 7 });
        int loaded = 0, failed = 0;
        network.RewardedEvents.Loaded += _ => loaded++;
        network.RewardedEvents.LoadFailed += (_, _) => failed++;
        network.Initialize();
        host.Step();
        for (int i = 0; i < 200; i++)
        {
            network.LoadRewarded("u");
            host.Step();
            host.Step();
            // A loaded ad is shown and closed at once, so that the next round has to load again.
            // After a failure the next round simply asks anew.
            if (network.IsRewardedReady("u"))
            {
                network.ShowRewarded("u");
                host.Step();
                network.Playing!.RequestClose();
            }
        }
        // Half of 200 rounds is about 100; the wide band leaves room for the spread of random
        // outcomes.
        Assert.InRange(loaded, 60, 140);
        Assert.InRange(failed, 60, 140);
    }
}
