/*
 * Plays rounds from the cast to the credited coins and checks what they pay, which popups open and
 * when an interstitial follows. Tables fixes the prices and chances so that the amounts can be
 * worked out by hand. The tests share one pattern: cast, wait for the hook to rise, clear the sea,
 * place chosen fish on the hook's path, answer the popup and wait for the start button to return.
 * WinGoldenHook plays a preliminary round for the cases that need the golden hook.
 */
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

    /// <summary>
    /// Two fish tally 2 x 125 = 250. The golden hook doubles the tally and the video triples it, so
    /// both together give 250 x 2 x 3 = 1500. The unlock reward of 40 ignores the golden hook but
    /// is paid tenfold with the video, and it is absent when the species was known.
    /// </summary>
    [Theory]
    // golden hook, video in the win popup, species known before, coins paid
    [InlineData(false, false, false, 250 + 40)]
    [InlineData(true, false, false, 500 + 40)]
    [InlineData(false, true, false, 750 + 400)]
    [InlineData(true, true, false, 1500 + 400)]
    [InlineData(false, false, true, 250)]
    [InlineData(false, true, true, 750)]
    public void Two_fish_of_one_species_pay_the_tally_with_its_multipliers_and_one_unlock_reward_from_the_one_popup(
        bool goldenHook, bool video, bool alreadyUnlocked, long expected)
    {
        using var rig = new FishingRig(Tables(alreadyUnlocked));
        if (goldenHook) WinGoldenHook(rig);
        // Capture starts after the golden hook has been won, which keeps the gift popup of that
        // earlier round out of the log and lets the check below expect a single push.
        using var log = new Tidecast.Game.Tests.Support.LogCapture();

        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        var caught = new List<Fish>();
        for (int i = 0; i < 2; i++)
        {
            // Each fish is placed and then caught by its own step before the next one is placed.
            caught.Add(rig.PutOnHookPath(f => f.fishId == "10001"));
            rig.Host.Step();
        }
        Assert.All(caught, f => Assert.Equal(FishState.Catched, f.State));
        Assert.Equal("2/5", rig.Text("fishing_count/count"));

        var win = rig.AwaitPopup<WinViewContext>();
        // The popup carries the tally before any multiplier: it is 250 with the golden hook as
        // well, and the doubling shows only in the coins paid.
        Assert.Equal(250, win.winCoinCount);
        Assert.Equal(goldenHook, win.useGoldenHook);
        var record = GameData.Instance.fishDataDictionary["10001"];
        // Two fish of one new species give one entry, and a species that was already unlocked
        // gives none.
        Assert.Equal(alreadyUnlocked ? [] : [(RecordNames.Of(record), 40L)], win.newFish.Select(n => (n.name, n.unlockReward)));
        Assert.All(win.newFish, n => Assert.NotNull(n.sprite));
        rig.Answer(video);

        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 10), "the round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(1, record.Unlock);
        // The start button returns before the coins reach the profile, so the balance is still 0
        // here and is complete half a second later.
        Assert.Equal(0, rig.Profile.Coin);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(expected, rig.Profile.Coin);
        // One popup for the whole round, and the log tells what it paid before the golden hook and the video.
        var messages = log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(["[ViewStack] push WinViewContext"], messages.Where(m => m.StartsWith("[ViewStack] push", StringComparison.Ordinal)));
        // The logged amount is the plain tally plus the plain reward, 250 + 40 = 290, whatever the
        // golden hook and the video do to the payout.
        Assert.Contains("[Round] settled " + (alreadyUnlocked ? 250 : 290), messages);
        // The golden hook lasts for one round: the flag is down again once the round is settled.
        Assert.False(rig.Manager.UseGoldenHook);
        Assert.Empty(rig.Fisherman.CatchedFishList);
        Assert.Empty(rig.Fishes.SeaFishList);
    }

    [Fact]
    public void Each_new_species_of_a_round_is_listed_once_in_catch_order_and_paid_ten_times_with_the_video()
    {
        var tables = Tables().Cell(FishingTables.FishSection, "10002", "unlockReward", "25").Cell(FishingTables.FishSection, "10002", "goldFishPercentRange", "[0,1]");
        using var rig = new FishingRig(tables);
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        // The repeated 10002 comes after another species, so the expected list of 10002 then 10001
        // shows both that duplicates are dropped and that the first catch sets the order.
        foreach (var id in new[] { "10002", "10001", "10002" })
        {
            rig.PutOnHookPath(f => f.fishId == id);
            rig.Host.Step();
        }
        var win = rig.AwaitPopup<WinViewContext>();
        Assert.Equal(["10002", "10001"], win.newFish.Select(n => GameData.Instance.fishDataList.First(f => RecordNames.Of(f) == n.name).id));
        Assert.Equal([25L, 40L], win.newFish.Select(n => n.unlockReward));
        // The tally is read from the popup because the price of 10002 is not fixed in these
        // tables. The video triples it and pays the rewards tenfold, 10 x 65 = 650.
        long tally = win.winCoinCount;
        rig.Answer(true);
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 10), "the round did not end");
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(3 * tally + 10 * (25 + 40), rig.Profile.Coin);
    }

    /// <summary>
    /// A null video means that no popup is expected, so none is awaited or answered. Only a watched
    /// video spares the player the interstitial; declining it, or a round without a popup, leads to
    /// one.
    /// </summary>
    [Theory]
    // what the hook brings up, video in the win popup, interstitials shown at the round end
    [InlineData("nothing", null, 1)]
    [InlineData("dollar fish only", null, 1)]
    [InlineData("known species", false, 1)]
    [InlineData("known species", true, 0)]
    [InlineData("new species", false, 1)]
    [InlineData("new species", true, 0)]
    public void An_interstitial_follows_a_round_whose_popup_was_declined_or_that_opened_none(string catchKind, bool? video, int interstitials)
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
            // The dollar fish is picked by its flag and the others by species id. A dollar fish
            // alone opens no win popup, so that round ends like an empty one.
            rig.PutOnHookPath(catchKind == "dollar fish only" ? f => f.isDollarFish : f => f.fishId == "10001");
            rig.Host.Step();
        }
        if (video is { } watched)
        {
            rig.AwaitPopup<WinViewContext>();
            rig.Answer(watched);
        }

        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 30), "the round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(interstitials, ads.InterstitialsShown);
    }

    /// <summary>An empty round, then the gift box it leaves, opened with the video: the next cast uses the golden hook.</summary>
    static void WinGoldenHook(FishingRig rig)
    {
        // Nothing is caught, so no win popup gets in the way, and the tables make the gift box
        // left at the round end hold the golden hook for certain.
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf), "the empty round did not end");
        Assert.Null(ContextManager.Instance.PeekOrNull());
        var box = rig.Runtime.Find("sea/land_bg/box")!;
        Assert.True(box.ActiveSelf);
        var camera = Camera.GetMain(rig.Runtime)!;
        // The box lives in world space while taps are given in screen coordinates, so its position
        // is projected through the main camera first.
        var screen = camera.WorldToScreenPoint(box.Node.Position);
        rig.Host.Tap(new Vector2(screen.X, screen.Y));
        // The tap itself removes the box, before the popup is answered.
        Assert.False(box.ActiveSelf);
        var gift = rig.AwaitPopup<FreeStuffViewContext>();
        Assert.Equal(PopupViewType.GiftGoldenHooks, gift.viewType);
        rig.Answer(true);
        // The flag is raised by the answer with the video, ready for the caller's next cast.
        Assert.True(rig.Manager.UseGoldenHook);
    }

    [Fact]
    public void An_empty_round_opens_no_popup_and_pays_nothing()
    {
        // Starting with 70 coins rather than 0 lets the last check tell an untouched balance from
        // one that was reset.
        using var rig = new FishingRig(Tables().Profile(coin: 70, deepth: 40, capacity: 5));
        rig.Cast();
        Assert.True(rig.Hud("mask").ActiveSelf);
        Assert.False(rig.Hud("tap_btn").ActiveSelf);
        // The cast is charged even though the round brings up nothing: the stock of 20 drops to
        // 19.
        Assert.Equal(19, rig.Profile.Hook);
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        rig.RunUntilState(FishermanState.Shougou);
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5));
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.False(rig.Hud("mask").ActiveSelf);
        // Settled all the same: it counts toward the interstitials' first round.
        Assert.Equal(1, new InterstitialPacing(rig.Runtime.Preferences).SettledRounds);
        // Payouts arrive with a delay after the round ends, so the wait gives a wrong credit time
        // to appear before the balance is compared.
        rig.Host.RunSeconds(2);
        Assert.Equal(70, rig.Profile.Coin);
    }
}
