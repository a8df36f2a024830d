/*
 * Checks what the home screen shows, offers and pays before and after a fishing round, by driving
 * a headless scene with casts, taps and simulated seconds. Each test builds its tables with Quiet,
 * hands them to a FishingRig, and then reads labels, node visibility, the profile or the
 * preferences. The rig's constructor loads the scene and runs one frame, so whatever the scene
 * reads at its start (time stamps, boot counts, stub screens) has to be set in the beforeScene
 * callback. Popups are stubs that wait on the ContextManager stack until the test answers them,
 * and coins won that way reach the profile only after a flight of more than a second.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>The home HUD between rounds: hook stock and countdown, offline coins, profit, gift box, navigation, slides.</summary>
public class HomeHudTests
{
    /// <summary>
    /// OnlyFish without ids drops every species except row 90000, and a cash chance of 0 keeps
    /// chance pickups out of the coin totals. Profile writes the whole row, so a later Profile call
    /// on the result resets the hooks, coins and offline earning given here and has to repeat those
    /// it needs.
    /// </summary>
    static FishingTables Quiet(int hook = 20, long coin = 0, long offlineCoin = 10) => new FishingTables()
        .Profile(hook: hook, coin: coin, offlineCoin: offlineCoin, deepth: 40)
        .OnlyFish()
        .Cell(FishingTables.CashSection, "100", "cashChance", "0");

    /// <summary>
    /// With a full stock no refill period is running, so the seven idle seconds must not count
    /// towards one. The cast takes the stock from 20 to 19 and only then is the time stamped, at
    /// StartTime + 7, with all 45 seconds still to go.
    /// </summary>
    [Fact]
    public void A_full_stock_shows_no_countdown_and_the_first_hook_spent_starts_a_full_period()
    {
        using var rig = new FishingRig(Quiet(hook: 20));
        Assert.Equal(OviGame.TavLocalization.GetText("2100"), rig.Text("tap_btn/title"));
        Assert.Equal("20/20", rig.Text("tap_btn/hook/count"));
        Assert.False(rig.Hud("tap_btn/hook/time").ActiveSelf);
        rig.Host.RunSeconds(7);
        rig.Cast();
        Assert.Equal("19/20", rig.Text("tap_btn/hook/count"));
        Assert.True(rig.Hud("tap_btn/hook/time").ActiveSelf);
        Assert.Equal(45, rig.Manager.HookTimeCount);
        Assert.Equal(FishingRig.StartTime + 7, rig.Runtime.Preferences.GetInt("Hook_time_stamp"));
    }

    [Fact]
    public void A_countdown_of_three_seconds_shows_three_two_one_and_then_refreshes_the_stock()
    {
        // A refill period lasts 45 seconds, so a stamp 42 seconds old leaves 3 on the countdown.
        using var rig = new FishingRig(Quiet(hook: 10), beforeScene: r => r.Preferences.SetInt("Hook_time_stamp", FishingRig.StartTime - 42));
        var shown = new List<string> { rig.Text("tap_btn/hook/time") };
        for (int i = 0; i < 2; i++)
        {
            // Waiting for the text to change, rather than stepping a fixed second, records each
            // value once wherever the frames fall. The limit of 1.1 s still fails a countdown that
            // skips or stalls.
            string before = shown[^1];
            Assert.True(rig.RunUntil(() => rig.Text("tap_btn/hook/time") != before, 1.1f));
            shown.Add(rig.Text("tap_btn/hook/time"));
        }
        Assert.Equal(new[] { "00:03", "00:02", "00:01" }, shown);
        // At 00:01 the stock is still 10; the two hooks of the period arrive only when it runs
        // out, and the countdown then starts again at 45.
        Assert.Equal("10/20", rig.Text("tap_btn/hook/count"));
        Assert.True(rig.RunUntil(() => rig.Profile.Hook == 12, 2f));
        Assert.Equal("12/20", rig.Text("tap_btn/hook/count"));
        Assert.Equal(45, rig.Manager.HookTimeCount);
    }

    [Fact]
    public void Hooks_that_refilled_while_away_are_added_up_to_a_full_stock()
    {
        // 1000 seconds hold 22 whole periods of 45, worth 44 hooks at two each. Added to the 5 in
        // stock that makes 49, which is cut to 20, and a full stock hides the countdown.
        using var rig = new FishingRig(Quiet(hook: 5), beforeScene: r => r.Preferences.SetInt("Hook_time_stamp", FishingRig.StartTime - 1000));
        Assert.Equal(20, rig.Profile.Hook);
        Assert.False(rig.Hud("tap_btn/hook/time").ActiveSelf);
    }

    [Theory]
    // video watched in the no-hooks offer, hooks afterwards
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Without_hooks_a_tap_offers_hooks_instead_of_casting(bool watched, int hooksAfter)
    {
        // With an empty stock the tap must leave the fisherman idle and the button in place. The
        // offer pays two hooks, one refill's worth, if the video was watched, and nothing
        // otherwise.
        using var rig = new FishingRig(Quiet(hook: 0));
        rig.Cast();
        var offer = rig.AwaitPopup<FreeStuffViewContext>(1);
        Assert.Equal(PopupViewType.NoHooks, offer.viewType);
        Assert.Equal(FishermanState.Idle, rig.Fisherman.State);
        Assert.True(rig.Hud("tap_btn").ActiveSelf);
        rig.Answer(watched);
        Assert.Equal(hooksAfter, rig.Profile.Hook);
        Assert.Equal(hooksAfter + "/20", rig.Text("tap_btn/hook/count"));
    }

    /// <summary>
    /// The profile earns 10 coins a minute offline. 61 seconds count as two started minutes and
    /// offer 20, while exactly 60 offer nothing; 3600 seconds are 60 minutes and offer 600.
    /// Watching the video triples the amount, so 20 becomes 60.
    /// </summary>
    [Theory]
    // seconds since the last start, whether coins are offered, the offer, video watched, coins after the flight
    [InlineData(60, false, 0, false, 0)]
    [InlineData(61, true, 20, false, 20)]
    [InlineData(61, true, 20, true, 60)]
    [InlineData(3600, true, 600, false, 600)]
    public void Offline_coins_are_offered_by_whole_minutes_started_after_more_than_a_minute_away(int away, bool offered, long offer, bool watched, long coins)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r => r.Preferences.SetInt(FishingSceneManager.GameLaunchTimeKey, FishingRig.StartTime - away));
        // The launch time is moved up to now during the start itself, whether or not coins are
        // offered, so the same absence is not counted again at the next start.
        Assert.Equal(FishingRig.StartTime, rig.Runtime.Preferences.GetInt(FishingSceneManager.GameLaunchTimeKey));
        var top = ContextManager.Instance.PeekOrNull();
        Assert.Equal(offered, top != null);
        if (!offered) return;
        var context = Assert.IsType<FreeCoinViewContext>(top);
        Assert.Equal(PopupViewType.OfflineCoins, context.viewType);
        Assert.Equal(offer, context.offlineCoinCount);
        rig.Answer(watched);
        // The coins are credited when their flight ends, between 1.2 and 1.4 seconds after the
        // answer. Until then the profile still holds 0.
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(0, rig.Profile.Coin);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(coins, rig.Profile.Coin);
    }

    /// <summary>
    /// The negative stamp lies 3.4 billion seconds back, more than an int can hold, and the two
    /// future stamps give a negative absence. Each is replaced by the current time, so the next
    /// start counts from a usable value.
    /// </summary>
    [Theory]
    [InlineData(-1_700_000_000)]                 // would pay some 58 million minutes
    [InlineData(0)]
    [InlineData(FishingRig.StartTime + 1000)]    // a start that lies in the future
    [InlineData(int.MaxValue)]
    public void A_launch_time_that_cannot_be_counted_from_pays_nothing(int last)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r => r.Preferences.SetInt(FishingSceneManager.GameLaunchTimeKey, last));
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(FishingRig.StartTime, rig.Runtime.Preferences.GetInt(FishingSceneManager.GameLaunchTimeKey));
        Assert.Equal(0, rig.Profile.Coin);
    }

    [Fact]
    public void The_first_launch_offers_no_offline_coins()
    {
        // No launch time is seeded here, so the scene finds none stored. It must write one all the
        // same, or the second start would have nothing to count from.
        using var rig = new FishingRig(Quiet());
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Equal(FishingRig.StartTime, rig.Runtime.Preferences.GetInt(FishingSceneManager.GameLaunchTimeKey));
    }

    /// <summary>
    /// The share is 0.1 + (1 - depth / 100) * 0.4. At 50 m that is 0.3, so 300 of 1000 coins. A
    /// line of 150 m is treated as 100 m and still gives the lowest share, 10 %, rather than a
    /// negative one.
    /// </summary>
    [Theory]
    // line length on a map from 0 to 100 m with a share of 10 % to 50 %, coins held, gift
    [InlineData(100, 1000, 100)]
    [InlineData(0, 1000, 500)]
    [InlineData(50, 1000, 300)]
    [InlineData(150, 1000, 100)]
    public void A_gift_box_gives_a_share_of_the_coins_that_falls_as_the_line_nears_the_map_bottom(int deepth, long coins, long gift)
    {
        // This Profile call replaces the row that Quiet wrote, so hooks and offline earning are
        // back at their defaults; only depth and coins matter to the gift.
        var tables = Quiet().Profile(deepth: deepth, coin: coins).Cell(FishingTables.CashSection, "100", "coinCountRange", "[0.1,0.5]");
        using var rig = new FishingRig(tables);
        var data = GameData.Instance;
        // GiftCoins is called directly, without a round, but it needs the rig first: creating the
        // rig is what loads these tables into GameData.
        Assert.Equal(gift, FishingSceneManager.GiftCoins(data.mapDataDictionary["100"], data.cashDataDictionary["100"], rig.Profile));
    }

    [Fact]
    public void A_coin_gift_box_on_the_beach_pays_its_share_only_with_the_video()
    {
        // A chance of 1 makes the coin gift certain, so the test does not depend on the seed. The
        // coins are given again in Profile because that call rewrites the row.
        var tables = Quiet(coin: 1000).Profile(deepth: 40, coin: 1000)
            .Cell(FishingTables.CashSection, "100", "giftCoinChance", "1")
            .Cell(FishingTables.CashSection, "100", "coinCountRange", "[0.1,0.5]");
        using var rig = new FishingRig(tables);
        var box = rig.Runtime.Find("sea/land_bg/box")!;
        Assert.False(box.ActiveSelf);
        rig.Cast();
        // The sea is emptied as the hook turns, so no catch adds coins to the 1000. The cast
        // button coming back marks the end of the round, and the box may appear only then.
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf));
        Assert.True(box.ActiveSelf);
        Assert.Equal(PopupViewType.GiftCoin, rig.Manager.GiftBoxViewType);

        // The box stands in the world and not in the HUD, so its position goes through the camera
        // to find the screen point to tap.
        var camera = Camera.GetMain(rig.Runtime)!;
        var screen = camera.WorldToScreenPoint(box.Node.Position);
        rig.Host.Tap(new Vector2(screen.X, screen.Y));
        var offer = rig.AwaitPopup<FreeStuffViewContext>(1);
        Assert.Equal(PopupViewType.GiftCoin, offer.viewType);
        // 40 m of a 100 m map: 0.1 + 0.6 * 0.4 = 34 % of 1000.
        Assert.Equal(340, offer.giftCoinCount);
        rig.Answer(true);
        // 1.4 seconds cover the coin flight; the gift is added to the coins already held, 1000 +
        // 340.
        rig.Host.RunSeconds(1.4f);
        Assert.Equal(1340, rig.Profile.Coin);
    }

    [Fact]
    public void A_tap_on_the_sea_beside_the_box_opens_nothing()
    {
        // The box has to be on the beach for this test to mean anything, so its chance is 1. The
        // tap lands away from it: the box must stay and no popup may open.
        var tables = Quiet().Cell(FishingTables.CashSection, "100", "giftCoinChance", "1");
        using var rig = new FishingRig(tables);
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf));
        rig.Host.Tap(new Vector2(100, 900));
        Assert.True(rig.Runtime.Find("sea/land_bg/box")!.ActiveSelf);
        Assert.Null(ContextManager.Instance.PeekOrNull());
    }

    /// <summary>
    /// Watching the video pays three times the gathered coins, so 30 becomes 90.
    /// </summary>
    [Theory]
    // video watched in the profit offer, coins paid
    [InlineData(false, 30)]
    [InlineData(true, 90)]
    public void Profit_coins_gather_from_the_first_frame_and_are_paid_once_collected(bool watched, long paid)
    {
        using var rig = new FishingRig(Quiet());
        // The rig has already run one frame, and that frame pays the first 30 coins.
        Assert.Equal(30, rig.Profile.ProfitCoin);
        Assert.Equal("30", rig.Text("profit/progress/Text"));
        // The frame that paid shows the next period beginning, not a full bar.
        Assert.InRange(rig.HudPart<Image>("profit/progress/bar").FillAmount, 0f, 0.05f);
        // Half a bar after 15 seconds means a period of 30. The rest of the test fits into the
        // second half, so no further payment blurs the totals.
        rig.Host.RunSeconds(15);
        Assert.Equal(0.5f, rig.HudPart<Image>("profit/progress/bar").FillAmount, 1);
        rig.Host.TapNode("FishingUI/profit");
        var offer = rig.AwaitPopup<FreeCoinViewContext>(1);
        Assert.Equal(PopupViewType.ProfitCoins, offer.viewType);
        rig.Answer(watched);
        Assert.Equal(0, rig.Profile.ProfitCoin);
        // The bag's label shows it empty at once, not at the next period.
        Assert.Equal("0", rig.Text("profit/progress/Text"));
        // The bag is emptied by the answer, but the coins reach the profile only after their
        // flight.
        rig.Host.RunSeconds(1.4f);
        Assert.Equal(paid, rig.Profile.Coin);
    }

    /// <summary>
    /// No template is registered for these screens, so nothing can open. The red spots must stay
    /// lit as well, since they may go out only when their screen really opens.
    /// </summary>
    [Theory]
    // button whose screen is not built in this test
    [InlineData("setting")]
    [InlineData("dollar/add")]
    [InlineData("fishchart")]
    [InlineData("map")]
    public void A_button_whose_screen_is_missing_changes_nothing(string button)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r =>
        {
            r.Preferences.SetInt(FishingSceneManager.RedSpotFishChartKey, 1);
            r.Preferences.SetInt(FishingSceneManager.RedSpotMapKey, 1);
        });
        rig.Host.TapNode("FishingUI/" + button);
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.True(rig.Hud("fishchart/red").ActiveSelf);
        Assert.True(rig.Hud("map/red").ActiveSelf);
    }

    [Fact]
    public void The_fish_chart_opens_over_the_home_screen_and_clears_its_red_spot()
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r =>
        {
            r.Preferences.SetInt(FishingSceneManager.RedSpotFishChartKey, 1);
            // The stub template is what makes this tap succeed, in contrast to the case of a
            // missing screen.
            FishingRig.RegisterStubScreen(r, "View/FishChartView");
        });
        Assert.True(rig.Hud("fishchart/red").ActiveSelf);
        rig.Host.TapNode("FishingUI/fishchart");
        Assert.IsType<FishChartViewContext>(ContextManager.Instance.PeekOrNull());
        Assert.False(rig.Hud("fishchart/red").ActiveSelf);
        // The cleared spot is stored too, so it stays off at the next start.
        Assert.Equal(0, rig.Runtime.Preferences.GetInt(FishingSceneManager.RedSpotFishChartKey));
    }

    [Fact]
    public void A_map_chosen_on_the_map_screen_becomes_the_player_s_sea()
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r =>
        {
            r.Preferences.SetInt(FishingSceneManager.RedSpotMapKey, 1);
            FishingRig.RegisterStubScreen(r, "View/MapView");
        });
        Assert.True(rig.Runtime.Find("sea/land_bg/view_hawaii")!.ActiveSelf);
        rig.Host.TapNode("FishingUI/map");
        var map = Assert.IsType<MapViewContext>(ContextManager.Instance.PeekOrNull());
        // The test plays the part of the map screen: it closes the screen first and then reports
        // the choice through the callback. Map 100 shows the Hawaii view and map 101 the Japan
        // view, and just one of them may be active.
        ContextManager.Instance.Pop();
        map.callback!("101");
        Assert.Equal("101", rig.Profile.MapId);
        Assert.True(rig.Runtime.Find("sea/land_bg/view_japan")!.ActiveSelf);
        Assert.False(rig.Runtime.Find("sea/land_bg/view_hawaii")!.ActiveSelf);
        Assert.False(rig.Hud("map/red").ActiveSelf);
    }

    [Fact]
    public void A_round_slides_the_home_HUD_away_and_back_to_exactly_where_it_was()
    {
        using var rig = new FishingRig(Quiet());
        // Positions are taken at rest, before the cast. The fishing count belongs to the round and
        // is hidden now, yet it has to return to its resting place like the others.
        string[] moved = { "setting", "coin", "dollar", "fishchart", "map", "profit", "fishing_count", "gold_progress", "boss_progress", "wheel" };
        var before = moved.ToDictionary(p => p, p => rig.Hud(p).Node.LocalPosition);
        Assert.False(rig.Hud("fishing_count").ActiveSelf);

        rig.Cast();
        // After 0.4 seconds the slide out is complete: home buttons sit 500 to the left, the
        // round's counter 500 to the right, and the upgrade card has shrunk to nothing. Z is left
        // out of the scale check.
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(before["setting"] + new Vector3(-500, 0, 0), rig.Hud("setting").Node.LocalPosition);
        Assert.Equal(before["map"] + new Vector3(-500, 0, 0), rig.Hud("map").Node.LocalPosition);
        Assert.Equal(Vector3.Zero, rig.Hud("line").Node.LocalScale with { Z = 0 });
        Assert.True(rig.Hud("fishing_count").ActiveSelf);
        Assert.Equal(before["fishing_count"] + new Vector3(500, 0, 0), rig.Hud("fishing_count").Node.LocalPosition);

        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf));
        // Frame by frame as the HUD comes back, the map button never crosses a growing upgrade card.
        for (int frame = 0; frame < 30; frame++)
        {
            var map = rig.Hud("map").GetComponent<RectNode>()!.ScreenRect;
            foreach (var card in new[] { "line", "capacity", "offline" })
            {
                var overlap = map.Intersect(rig.Hud(card).GetComponent<RectNode>()!.ScreenRect);
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"frame {frame}: the map button {map} overlaps the {card} card");
            }
            rig.Host.Step();
        }
        // The comparison has no tolerance: an error left by one round would add up over many.
        foreach (var path in moved) Assert.Equal(before[path], rig.Hud(path).Node.LocalPosition);
        Assert.Equal(Vector3.One, rig.Hud("tap_btn").Node.LocalScale);
        Assert.False(rig.Hud("fishing_count").ActiveSelf);
    }

    /// <summary>
    /// Either condition is enough to show the counter. The text is filled in even while it is
    /// hidden.
    /// </summary>
    [Theory]
    // dollars held, boots so far, whether the dollar counter shows, its text
    [InlineData(0f, 1, false, "$0")]
    [InlineData(0f, 10, true, "$0")]
    [InlineData(1.25f, 1, true, "$1.25")]
    public void The_dollar_counter_shows_for_players_with_dollars_or_ten_boots(float dollars, int boots, bool shown, string text)
    {
        var tables = Quiet().Profile(dollar: dollars, deepth: 40);
        using var rig = new FishingRig(tables, beforeScene: r =>
        {
            OviGame.OviGameFramework.Instance.bootUpTimes = boots;
            r.Preferences.SetInt("android_dollar_ui", 0);
        });
        Assert.Equal(shown, rig.Hud("dollar").ActiveSelf);
        Assert.Equal(text, rig.Text("dollar/count"));
        // No frame runs between the change and the check, so setting the dollars has to update the
        // label at once.
        rig.Profile.Dollar = 2.5f;
        Assert.Equal("$2.5", rig.Text("dollar/count"));
    }

    [Theory]
    // boots so far, whether the scene asks for a rating
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void From_the_tenth_boot_the_scene_asks_for_a_rating_whose_ok_opens_the_store_once(int boots, bool asked)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r =>
        {
            OviGame.OviGameFramework.Instance.bootUpTimes = boots;
            // The dialog needs a template to open; with it in place, the boot count alone decides
            // between the two cases.
            FishingRig.RegisterStubScreen(r, SimpleDialogViewContext.ViewPath);
        });
        var dialog = ContextManager.Instance.PeekOrNull() as SimpleDialogViewContext;
        Assert.Equal(asked, dialog != null);
        if (dialog == null) return;
        Assert.Equal(OviGame.TavLocalization.GetText("1003"), dialog.message);
        dialog.okCallback!();
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.Single(rig.Host.Platform.OpenedUrls);
        // The default of 1 makes a missing entry fail the test: OK must really store 0.
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("allow_rate_us", 1));
    }

    [Fact]
    public void F3_shows_the_frame_rate_over_the_fishing_scene_and_hides_it_again()
    {
        using var rig = new FishingRig(Quiet());
        Assert.Empty(ShownFpsLabels(rig));
        rig.Host.PressKey(Key.ToggleFps);
        Assert.Single(ShownFpsLabels(rig));
        rig.Host.PressKey(Key.ToggleFps);
        Assert.Empty(ShownFpsLabels(rig));
    }

    /// <summary>
    /// Finds the counter by its text, searching the whole active scene, so it does not depend on
    /// where the label hangs.
    /// </summary>
    static List<Label> ShownFpsLabels(FishingRig rig) => rig.Runtime.Scenes.ActiveScene.RootObjects
        .SelectMany(root => root.GetComponentsInChildren<Label>())
        .Where(label => label.Text.StartsWith("fps: ", StringComparison.Ordinal)).ToList();
}
