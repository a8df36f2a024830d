/*
 * Checks when the plug-in facade asks the network for another ad. The first two tests raise
 * notices by hand on a scripted network and read its call log, which the fixture leaves empty. The
 * last runs the desktop network in simulated time and measures the gap between a failed load and
 * the successful one after it.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class AdReloadTests
{
    public enum Notice { LoadFailed, DisplayFailed, Dismissed }

    // A failed load is tried again after 3 s; a failed display or a closed ad loads the next at once.
    [Theory]
    [InlineData(AdFormat.Interstitial, Notice.LoadFailed, 3f)]
    [InlineData(AdFormat.Interstitial, Notice.DisplayFailed, 0f)]
    [InlineData(AdFormat.Interstitial, Notice.Dismissed, 0f)]
    [InlineData(AdFormat.Rewarded, Notice.LoadFailed, 3f)]
    [InlineData(AdFormat.Rewarded, Notice.DisplayFailed, 0f)]
    [InlineData(AdFormat.Rewarded, Notice.Dismissed, 0f)]
    public void Notices_that_load_again(AdFormat format, Notice notice, float delay)
    {
        var f = new AdsFixture();
        // Events, unit id and expected log entry must belong to the same format, or the notice
        // would concern another ad.
        var events = format == AdFormat.Rewarded ? f.Network.RewardedEvents : f.Network.InterstitialEvents;
        var unit = format == AdFormat.Rewarded ? f.Config.androidRewardedId : f.Config.androidInterstitialId;
        var load = format == AdFormat.Rewarded ? f.LoadRewarded : f.LoadInterstitial;

        switch (notice)
        {
            case Notice.LoadFailed: events.RaiseLoadFailed(unit, "no fill"); break;
            case Notice.DisplayFailed: events.RaiseDisplayFailed(unit, "no ad is ready"); break;
            case Notice.Dismissed: events.RaiseDismissed(unit); break;
        }

        if (delay > 0)
        {
            // For the 3 s case the log must be empty at once and at 2.9 s, and hold the load at
            // 3.1 s.
            Assert.Empty(f.Network.Calls);
            f.Host.RunSeconds(delay - 0.1f);
            Assert.Empty(f.Network.Calls);
            f.Host.RunSeconds(0.2f);
        }
        // Comparing the whole log also rules out a second load or one for the other format.
        Assert.Equal([load], f.Network.Calls);
    }

    [Fact]
    public void Loaded_and_displayed_notices_load_nothing()
    {
        var f = new AdsFixture();
        foreach (var (events, unit) in new[] { (f.Network.InterstitialEvents, f.Config.androidInterstitialId), (f.Network.RewardedEvents, f.Config.androidRewardedId) })
        {
            events.RaiseLoaded(unit);
            events.RaiseDisplayed(unit);
            events.RaiseClicked(unit);
        }
        // 4 s outlasts the 3 s retry delay, so a load scheduled by mistake would show up in the
        // log.
        f.Host.RunSeconds(4f);
        Assert.Empty(f.Network.Calls);
    }

    // The desktop network end to end: every load fails until the failure rate drops, and the retry comes 3 s later.
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_desktop_network_is_tried_again_3_seconds_after_a_failed_load(AdFormat format)
    {
        // Frames of 0.05 s set the timing check's tolerance: about one frame early or two late
        // around 3.5 s.
        var host = new HeadlessHost(frameStep: 0.05f);
        var settings = new DesktopAdSettings { LoadLatency = 0.5f, FailureRate = 1f };
        var network = new DesktopAdNetwork(settings);
        var config = new PluginManagerConfig();
        PluginManager.Instance.Init(config, network, new ScriptedRemoteConfig());
        var unit = format == AdFormat.Rewarded ? config.androidRewardedId : config.androidInterstitialId;
        var events = format == AdFormat.Rewarded ? network.RewardedEvents : network.InterstitialEvents;
        // Keeps the order and the unscaled time of each answer; the wait conditions below go by
        // its count.
        var seen = new List<(string What, double At)>();
        events.LoadFailed += (_, _) => seen.Add(("failed", host.Runtime.Clock.UnscaledTime));
        events.Loaded += _ => seen.Add(("loaded", host.Runtime.Clock.UnscaledTime));

        Assert.True(host.RunUntil(() => seen.Count == 1, 5f));
        Assert.Equal("failed", seen[0].What);
        // The network holds this same settings object, so the change reaches the retry. It has to
        // come before the 3 s delay runs out.
        settings.FailureRate = 0f;
        Assert.True(host.RunUntil(() => seen.Count == 2, 10f));

        Assert.Equal("loaded", seen[1].What);
        // the retry waits 3 s, then the load takes its latency again
        Assert.InRange(seen[1].At - seen[0].At, 3.5 - 0.06, 3.5 + 0.11);
        Assert.True(format == AdFormat.Rewarded ? network.IsRewardedReady(unit) : network.IsInterstitialReady(unit));
    }
}
