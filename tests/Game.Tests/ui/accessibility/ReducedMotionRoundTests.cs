using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.ui.accessibility;

/// <summary>Reduced motion changes only the looks: the same seeded rounds give the same catches, coins and timings.</summary>
public class ReducedMotionRoundTests
{
    /// <summary>What a session leaves behind: the round controller's log lines with their frames, and the end state.</summary>
    sealed record Session(List<string> Lines, long Coin, int Hook, int GoldFish, string Unlocked, bool SawFade, bool AlarmSteady, int MostSparks);

    /// <summary>
    /// A line of 100 m on the first map, whose boss always comes; the golden count one short of a golden round. A
    /// player presses Space four times a second for the whole session: it casts, taps the boss wheel and collects
    /// every popup plainly.
    /// </summary>
    static Session Play(bool reducedMotion, float seconds)
    {
        var tables = new FishingTables()
            .Profile(coin: 0, deepth: 100, capacity: 10, goldFish: 4)
            .Cell(FishingTables.BossSection, "1", "deepRange", "[40,80]")
            .Cell(FishingTables.BossSection, "1", "appareChanceRange", "[1,1]");
        using var rig = new FishingRig(tables, seed: 2024, popups: false, beforeScene: r =>
        {
            GameResources.RegisterViews(r.Resources);
            AccessibilitySettings.Instance.ReducedMotion = reducedMotion;
        });
        Assert.Equal(reducedMotion, rig.Runtime.ReducedMotion);
        var lines = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        Log.Sink sink = (_, message) =>
        {
            if (Environment.CurrentManagedThreadId == thread && message.StartsWith("[FishingSceneManager]", StringComparison.Ordinal))
                lines.Add($"{rig.Runtime.Clock.FrameCount}: {message}");
        };
        Log.AddSink(sink);
        bool sawFade = false, alarmSteady = false;
        int mostSparks = 0, alarmFrames = 0;
        var roots = new List<SceneObject>();
        try
        {
            var alarm = rig.Hud("effect/boss");
            var faded = new[] { "setting", "coin", "tap_btn", "fishing_count", "wheel" }.Select(rig.Hud).ToList();
            int frames = (int)(seconds * 60);
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % 15 == 0) rig.Host.Input.ReportKey(Key.Space);
                rig.Host.Step();
                foreach (var part in faded)
                    if (part.GetComponent<CanvasGroup>() is { Alpha: > 0.05f and < 0.95f }) sawFade = true;
                alarmFrames = alarm.ActiveSelf ? alarmFrames + 1 : 0;
                // The alarm flashes for half a second at a time; held, it glows for two and a half.
                if (alarmFrames > 60) alarmSteady = true;
                if (frame % 6 != 0) continue;
                rig.Runtime.GetLiveRoots(roots);
                foreach (var root in roots)
                    foreach (var ps in root.GetComponentsInChildren<ParticleSystem>()) mostSparks = Math.Max(mostSparks, ps.ParticleCount);
            }
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        var unlocked = string.Join(",", GameData.Instance.fishDataList.Where(f => f.Unlock != 0).Select(f => f.id));
        return new Session(lines, rig.Profile.Coin, rig.Profile.Hook, rig.Profile.GoldFish, unlocked, sawFade, alarmSteady, mostSparks);
    }

    [Fact]
    public void The_same_seeded_rounds_with_and_without_reduced_motion_catch_the_same_fish_and_pay_the_same_coins()
    {
        var full = Play(reducedMotion: false, seconds: 150);
        var calm = Play(reducedMotion: true, seconds: 150);

        // The session was a real one: fish caught, a boss fought, rounds settled, coins paid.
        Assert.Contains(full.Lines, l => l.Contains("caught "));
        Assert.Contains(full.Lines, l => l.Contains("a boss comes up"));
        Assert.True(full.Coin > 0);

        Assert.Equal(full.Lines, calm.Lines);
        Assert.Equal((full.Coin, full.Hook, full.GoldFish, full.Unlocked), (calm.Coin, calm.Hook, calm.GoldFish, calm.Unlocked));

        // And the looks did change: slides faded, the alarm glowed instead of flashing, the sparks were few.
        Assert.False(full.SawFade);
        Assert.True(calm.SawFade);
        Assert.False(full.AlarmSteady);
        Assert.True(calm.AlarmSteady);
        Assert.True(calm.MostSparks <= ParticleSystem.ReducedMaxAlive, $"{calm.MostSparks} sparks at once");
        Assert.True(full.MostSparks > ParticleSystem.ReducedMaxAlive, $"{full.MostSparks} sparks at most without reduced motion");
    }
}
