using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// The main screens drawn by the real window with the colour cues off and on, each also as a viewer with
/// protanopia, deuteranopia and tritanopia sees it, written to "tidecast-colour-vision" in the temp folder for a
/// look. Where a cue adds a shape, that shape must show to every one of those viewers; locked boats and islands
/// carry their padlocks either way.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ColourCuePictureTests : IClassFixture<BootedGame>
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-colour-vision");
    readonly GameWindow window;

    public ColourCuePictureTests(BootedGame game)
    {
        window = game.Window;
        window.Runtime.MakeCurrent();
    }

    /// <summary>A pixel a viewer would call different: one channel apart by a quarter of its range.</summary>
    static int Differing(Picture a, Picture b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 64) count++;
            }
        return count;
    }

    /// <summary>
    /// The screen as it is, with time standing still, drawn without and with the cues; both pictures and their
    /// simulations are kept. Returns, for each viewer, how many pixels the cues changed.
    /// </summary>
    Dictionary<ColourVision.Deficiency, int> Shoot(string screen)
    {
        var settings = AccessibilitySettings.Instance;
        var clock = window.Runtime.Clock;
        clock.TimeScale = 0;
        try
        {
            settings.ColourCues = false;
            window.RunFrames(2);
            string off = Path.Combine(Folder, screen + "-plain.png"), on = Path.Combine(Folder, screen + "-cues.png");
            using (var first = window.Shoot(off))
            using (var again = window.Shoot(Path.Combine(window.DataDir, screen + "-again.png")))
                Assert.True(Differing(first, again) == 0, $"{screen}: the picture changes while time stands still");
            settings.ColourCues = true;
            window.RunFrames(2);
            window.Shoot(on).Dispose();

            var changed = new Dictionary<ColourVision.Deficiency, int>();
            foreach (var deficiency in ColourVision.All)
            {
                string name = deficiency.ToString().ToLowerInvariant();
                string seenOff = Path.Combine(window.DataDir, $"{screen}-plain-{name}.png"), seenOn = Path.Combine(Folder, $"{screen}-cues-{name}.png");
                ColourVision.SimulateFile(off, seenOff, deficiency);
                ColourVision.SimulateFile(on, seenOn, deficiency);
                using var a = new Picture(seenOff);
                using var b = new Picture(seenOn);
                changed[deficiency] = Differing(a, b);
            }
            return changed;
        }
        finally
        {
            clock.TimeScale = 1;
            settings.ColourCues = false;
        }
    }

    static void AssertShows(string screen, Dictionary<ColourVision.Deficiency, int> changed, int least)
    {
        foreach (var (deficiency, pixels) in changed)
            Assert.True(pixels >= least, $"{screen}: the cues change only {pixels} pixels as seen with {deficiency} (at least {least} expected)");
    }

    void Settle(float seconds) => window.RunSeconds(seconds);

    [Fact]
    public void Every_cue_keeps_a_shape_that_each_colour_vision_sees()
    {
        Directory.CreateDirectory(Folder);
        var round = FishingSceneManager.Instance!;

        // Home: both red "new" spots, each a dot with a thick rim and a mark.
        round.SetFishchartRedSpot(true);
        round.SetMapRedSpot(true);
        Settle(0.5f);
        AssertShows("home", Shoot("home"), 150);
        round.SetFishchartRedSpot(false);
        round.SetMapRedSpot(false);

        // The fish chart: every fish not caught yet has its padlock beside its dark picture.
        ContextManager.Instance.Push(new FishChartViewContext());
        Settle(1.5f);
        AssertShows("fishchart", Shoot("fishchart"), 1000);
        // The boats and the sea chart carry their padlocks with or without the cues.
        window.Runtime.Find("UIRoot/FishChartView/bg/boat")!.GetComponent<Button>()!.Click();
        Settle(1f);
        Assert.All(Shoot("boats"), c => Assert.True(c.Value == 0, $"boats: the cues changed {c.Value} pixels as seen with {c.Key}"));
        ContextManager.Instance.Pop();
        Settle(1f);
        ContextManager.Instance.Push(new MapViewContext(null));
        Settle(1.5f);
        Assert.All(Shoot("map"), c => Assert.True(c.Value == 0, $"map: the cues changed {c.Value} pixels as seen with {c.Key}"));
        ContextManager.Instance.Pop();
        Settle(1f);
        Assert.Null(ContextManager.Instance.PeekOrNull());

        // A golden round: its sparkles down the sides, and a star outline on every golden fish.
        var data = GameData.Instance;
        data.profileList[0].GoldFish = data.globalConstDataList[0].catchedGoldFish - 1;
        window.Runtime.Find("FishingUI/tap_btn")!.GetComponent<Button>()!.Click();
        var fisherman = FishermanController.Instance!;
        window.RunUntil(() => fisherman.State == FishermanState.HookUpStart, TimeSpan.FromSeconds(60), "the hook rising");
        var fishes = FishController.Instance!;
        var chosen = fishes.SeaFishList.First(f => !f.isPooled && f.State == FishState.Swim);
        if (!chosen.IsGold) chosen.BornCrazy(chosen.Node.LocalPosition.Y, chosen.Node.LocalPosition.Y);
        chosen.SceneObject.SetActive(true);
        chosen.Node.Position = fishes.HookTransform.Position;
        window.RunUntil(() => round.GameStatus == GameStatus.GoldFish, TimeSpan.FromSeconds(10), "the golden round");
        Settle(2.5f);
        AssertShows("golden", Shoot("golden"), 1500);
    }
}
