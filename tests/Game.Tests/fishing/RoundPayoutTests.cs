namespace Tidecast.Game.Tests.fishing;

/// <summary>A whole round from the tap to the payout: tally with the map bonus, golden hook, videos and new species.</summary>
public class RoundPayoutTests
{
    // Species 10001 pays 100 (never golden) and 40 for being new; map 100 adds 25 %, so each such fish tallies 125.
    static FishingTables Tables(bool alreadyUnlocked = false) => new FishingTables()
        .Profile(coin: 0, deepth: 40, capacity: 5)
        .Cell(FishingTables.MapSection, "100", "extraCoin", "0.25")
        .Cell(FishingTables.FishSection, "10001", "normalPrice", "100")
        .Cell(FishingTables.FishSection, "10001", "unlockReward", "40")
        .Cell(FishingTables.FishSection, "10001", "goldFishPercentRange", "[0,1]")
        .Cell(FishingTables.FishSection, "10001", "unlock", alreadyUnlocked ? "1" : "0")
        // Every round end leaves a golden-hook gift box on the beach.
        .Cell(FishingTables.CashSection, "100", "giftCoinChance", "0")
        .Cell(FishingTables.CashSection, "100", "giftGoldenHookChance", "1");

    [Theory]
    // golden hook, video in the win popup, video in the new-fish popup, species known before, coins paid
    [InlineData(false, false, false, false, 250 + 40)]
    [InlineData(true, false, false, false, 500 + 40)]
    [InlineData(false, true, false, false, 750 + 40)]
    [InlineData(true, true, false, false, 1500 + 40)]
    [InlineData(false, false, true, false, 250 + 400)]
    [InlineData(false, true, true, false, 750 + 400)]
    [InlineData(false, false, false, true, 250)]
    public void Two_fish_of_one_species_pay_the_tally_with_its_multipliers_and_one_unlock_reward(
        bool goldenHook, bool winVideo, bool newFishVideo, bool alreadyUnlocked, long expected)
    {
        using var rig = new FishingRig(Tables(alreadyUnlocked));
        if (goldenHook) WinGoldenHook(rig);
        using var log = new Tidecast.Game.Tests.Support.LogCapture();

        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        var caught = new List<Fish>();
        for (int i = 0; i < 2; i++)
        {
            caught.Add(rig.PutOnHookPath(f => f.fishId == "10001"));
            rig.Host.Step();
        }
        Assert.All(caught, f => Assert.Equal(FishState.Catched, f.State));
        Assert.Equal("2/5", rig.Text("fishing_count/count"));

        var win = rig.AwaitPopup<WinViewContext>();
        Assert.Equal(250, win.winCoinCount);
        Assert.Equal(goldenHook, win.useGoldenHook);
        rig.Answer(winVideo);

        if (!alreadyUnlocked)
        {
            var newFish = rig.AwaitPopup<FreeCoinViewContext>();
            Assert.Equal(PopupViewType.NewFish, newFish.viewType);
            Assert.Equal(40, newFish.newFishUnlockReward);
            rig.Answer(newFishVideo);
        }
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 10), "the round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(1, GameData.Instance.fishDataDictionary["10001"].Unlock);
        Assert.Equal(0, rig.Profile.Coin);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(expected, rig.Profile.Coin);
        // The log tells what the round paid before the golden hook and the videos.
        Assert.Contains("[Round] settled " + (alreadyUnlocked ? 250 : 290), log.Lines.Select(l => l.Message));
        Assert.False(rig.Manager.UseGoldenHook);
        Assert.Empty(rig.Fisherman.CatchedFishList);
        Assert.Empty(rig.Fishes.SeaFishList);
    }

    [Theory]
    // what the hook brings up, video in the win popup, video in the new-fish popup, interstitials shown at the round end
    [InlineData("nothing", null, null, 1)]
    [InlineData("dollar fish only", null, null, 1)]
    [InlineData("known species", false, null, 1)]
    [InlineData("known species", true, null, 0)]
    [InlineData("new species", false, false, 1)]
    [InlineData("new species", true, false, 1)]
    [InlineData("new species", false, true, 0)]
    [InlineData("new species", true, true, 0)]
    public void An_interstitial_follows_a_round_whose_last_popup_was_declined_or_that_opened_none(
        string catchKind, bool? winVideo, bool? newFishVideo, int interstitials)
    {
        // The dollar fish swims for a player who holds dollars.
        var tables = Tables(alreadyUnlocked: catchKind == "known species")
            .Profile(coin: 0, deepth: 40, capacity: 5, dollar: 0.5f)
            .Cell(FishingTables.CashSection, "100", "cashChance", "1")
            .Cell(FishingTables.CashSection, "100", "cashCountRange", "[0.239,0.239]");
        using var rig = new FishingRig(tables);
        var ads = new Tidecast.Game.Tests.ui.TestAds();
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        if (catchKind != "nothing")
        {
            rig.PutOnHookPath(catchKind == "dollar fish only" ? f => f.isDollarFish : f => f.fishId == "10001");
            rig.Host.Step();
        }
        if (winVideo is { } win)
        {
            rig.AwaitPopup<WinViewContext>();
            rig.Answer(win);
        }
        if (newFishVideo is { } newFish)
        {
            rig.AwaitPopup<FreeCoinViewContext>();
            rig.Answer(newFish);
        }

        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 30), "the round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(interstitials, ads.InterstitialsShown);
    }

    /// <summary>An empty round, then the gift box it leaves, opened with the video: the next cast uses the golden hook.</summary>
    static void WinGoldenHook(FishingRig rig)
    {
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf), "the empty round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        var box = rig.Runtime.Find("sea/land_bg/box")!;
        Assert.True(box.ActiveSelf);
        var camera = Camera.GetMain(rig.Runtime)!;
        var screen = camera.WorldToScreenPoint(box.Node.Position);
        rig.Host.Tap(new Vector2(screen.X, screen.Y));
        Assert.False(box.ActiveSelf);
        var gift = rig.AwaitPopup<FreeStuffViewContext>();
        Assert.Equal(PopupViewType.GiftGoldenHooks, gift.viewType);
        rig.Answer(true);
        Assert.True(rig.Manager.UseGoldenHook);
    }

    [Fact]
    public void An_empty_round_opens_no_popup_and_pays_nothing()
    {
        using var rig = new FishingRig(Tables().Profile(coin: 70, deepth: 40, capacity: 5));
        rig.Cast();
        Assert.True(rig.Hud("mask").ActiveSelf);
        Assert.False(rig.Hud("tap_btn").ActiveSelf);
        Assert.Equal(19, rig.Profile.Hook);
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        rig.RunUntilState(FishermanState.Shougou);
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5));
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.False(rig.Hud("mask").ActiveSelf);
        // Settled all the same: it counts toward the interstitials' first round.
        Assert.Equal(1, new InterstitialPacing(rig.Runtime.Preferences).SettledRounds);
        rig.Host.RunSeconds(2);
        Assert.Equal(70, rig.Profile.Coin);
    }
}
