/*
 * Checks what the free-coin, free-stuff and win popups put on screen, by pushing a context with
 * known amounts onto the popup stack and reading the labels, images and visibility of the view it
 * brings up. Several tests first show and close another popup of the same view, because a view is
 * kept and filled again, and leftovers of the earlier showing must not survive. Time is advanced
 * by running the headless host in frames of 1/50 s, and the runs between a pop and the next push
 * let the closing play out. The win popup's tests also measure its layout in screen coordinates
 * and follow the golden hook's timed doubling.
 */
using OviGame;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.screens;

/// <summary>What each popup shows for each kind of offer.</summary>
[Collection(PopupFixture.Collection)]
public class PopupContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory starts
    /// with its own fixture and leaves its temporary directory to Dispose.
    /// </summary>
    readonly PopupFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// The counts are cut, not rounded: 98,765 reads 98.7K although 98.8K would be nearer, while
    /// 4,567 is still written out in full.
    /// </summary>
    [Theory]
    // type, title shown, count text, coin image, fish image, x3, x10
    [InlineData(PopupViewType.NewFish, "title_newfish", "12.3K", false, true, false, true)]
    [InlineData(PopupViewType.OfflineCoins, "title_offline", "4,567", true, false, true, false)]
    [InlineData(PopupViewType.ProfitCoins, "title_profit", "98.7K", true, false, true, false)]
    public void Free_coin_popup_shows_the_offer_of_its_type(PopupViewType type, string title, string count, bool coin, bool fish, bool x3, bool x10)
    {
        // The profit offer takes its amount from the profile; the context pushed below carries no
        // field for it, only the unlock reward and the offline coins.
        f.Profile.ProfitCoin = 98_765;
        // The odd size of 220 by 130 is there to be recognised again when the picture's node is
        // measured at the end.
        var sprite = new Sprite("fish", 220, 130, () => new RgbaImage(1, 1));
        // Another type first, so the table's every cell is seen to change.
        var first = type == PopupViewType.NewFish ? PopupViewType.OfflineCoins : PopupViewType.NewFish;
        f.Stack.Push(new FreeCoinViewContext(first, null) { newFishSprite = sprite, newFishName = "Earlier Fish" });
        f.Stack.Pop();
        // 0.4 s is 20 frames, in which the first popup finishes closing before the same view is
        // pushed again.
        f.Host.RunSeconds(0.4f);

        // Both amounts are set whatever the type, with different values, so a view that reads the
        // wrong one shows a wrong count.
        f.Stack.Push(new FreeCoinViewContext(type, null) { newFishUnlockReward = 12_345, offlineCoinCount = 4_567, newFishSprite = sprite, newFishName = "Moorish Idol" });

        // Exactly one of the three titles may be visible, so the two others are checked as hidden
        // and not just ignored.
        foreach (var t in new[] { "title_profit", "title_newfish", "title_offline" })
            Assert.Equal(t == title, f.Shown("FreeCoinView", "bg/" + t));
        Assert.Equal(count, f.Text("FreeCoinView", "bg/count/Text"));
        Assert.Equal(coin, f.Shown("FreeCoinView", "bg/box/coin_image"));
        Assert.Equal(fish, f.Shown("FreeCoinView", "bg/box/fish_image"));
        Assert.Equal(x3, f.Shown("FreeCoinView", "bg/video_btn/flag/x3"));
        Assert.Equal(x10, f.Shown("FreeCoinView", "bg/video_btn/flag/x10"));
        // The new fish is named under its picture; the coin offers name nothing.
        Assert.Equal(fish, f.Shown("FreeCoinView", FreeCoinView.FishNamePath));
        if (fish) Assert.Equal("Moorish Idol", f.Text("FreeCoinView", FreeCoinView.FishNamePath));
        if (fish)
        {
            // The image must hold the very sprite given in the context, and its node takes that
            // sprite's size instead of keeping the template's.
            var image = f.Node("FreeCoinView", "bg/box/fish_image").GetComponent<Image>()!;
            Assert.Same(sprite, image.Sprite);
            Assert.Equal(new Vector2(220, 130), image.RectNode.Size);
        }
    }

    [Fact]
    public void Free_coin_popup_of_another_type_leaves_what_it_showed()
    {
        // GiftCoin is no offer of this view. Pushing it must neither fail nor refill the popup, so
        // the 777 of the earlier showing stays although the new context says 1.
        f.Stack.Push(new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 777 });
        f.Stack.Pop();
        f.Host.RunSeconds(0.4f);
        f.Stack.Push(new FreeCoinViewContext(PopupViewType.GiftCoin, null) { offlineCoinCount = 1 });

        Assert.Equal("777", f.Text("FreeCoinView", "bg/count/Text"));
        Assert.True(f.Shown("FreeCoinView", "bg/title_offline"));
    }

    [Theory]
    // type, hooks title, gift title, coin picture and counter, golden hook, plain hook, detail text
    [InlineData(PopupViewType.NoHooks, true, false, false, false, true, "Next free hook in 04:32. Watch a video to get hooks now!")]
    [InlineData(PopupViewType.GiftCoin, false, true, true, false, false, "Watch a video to open the gift and collect the coins!")]
    [InlineData(PopupViewType.GiftGoldenHooks, false, true, false, true, false, "Watch a video to get the golden hook: your next catch pays double!")]
    public void Free_stuff_popup_shows_the_offer_of_its_type(PopupViewType type, bool hooksTitle, bool giftTitle, bool coins, bool golden, bool plain, string detail)
    {
        // 272 s are 4 × 60 + 32, which the no-hooks text must write as 04:32.
        TestHookTimer.WaitFor(272);
        var first = type == PopupViewType.GiftCoin ? PopupViewType.NoHooks : PopupViewType.GiftCoin;
        f.Stack.Push(new FreeStuffViewContext(first, null));
        f.Stack.Pop();
        f.Host.RunSeconds(0.4f);

        // The gift's coins are given for all three types, yet the counter may appear for GiftCoin
        // alone; the other two rows expect it hidden.
        f.Stack.Push(new FreeStuffViewContext(type, null) { giftCoinCount = 1_234_567 });

        const string v = "FreeStuffView";
        Assert.Equal(hooksTitle, f.Shown(v, "bg/title_hooks"));
        Assert.Equal(giftTitle, f.Shown(v, "bg/title_gift"));
        Assert.Equal(coins, f.Shown(v, "bg/box/coin_image"));
        Assert.Equal(coins, f.Shown(v, "bg/count"));
        Assert.Equal(golden, f.Shown(v, "bg/box/golden_hook_image"));
        Assert.Equal(plain, f.Shown(v, "bg/box/normal_hook_image"));
        Assert.Equal(detail, f.Text(v, "bg/detail"));
        // 1,234,567 is 1,234.567 thousand and is cut to one decimal; rounding would give 1,234.6K.
        if (coins) Assert.Equal("1,234.5K", f.Text(v, "bg/count/Text"));
    }

    [Fact]
    public void No_hooks_shows_the_waiting_time_as_it_was_at_entry()
    {
        // The timer really runs on, from 90 to 88 in two seconds. Asserting that first shows that
        // the 01:30 in the text is a value taken at entry and not a clock that stands still.
        TestHookTimer.WaitFor(90);
        f.Stack.Push(new FreeStuffViewContext(PopupViewType.NoHooks, null));
        f.Host.RunSeconds(2f);
        Assert.Equal(88, ClaimTimerHelper.Instance.GetClaimTimer("Hook")!.GetTimeToClaim());

        Assert.Contains("01:30", f.Text("FreeStuffView", "bg/detail"));
    }

    /// <summary>
    /// Nine cells are the limit. With 12 species the ninth cell stands for the last four: it is
    /// named +4, and its reward is 18 + 19 + 20 + 21 = 78.
    /// </summary>
    [Theory]
    // new species, cells shown
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(12, 9)]
    public void Win_popup_lists_each_new_species_without_crowding_and_keeps_its_buttons_in_place_while_it_can(int species, int cells)
    {
        var sprite = new Sprite("fish", 220, 130, () => new RgbaImage(1, 1));
        // Positions are compared as screen rectangles, since the parts hang under different
        // parents and their local coordinates could not be set against each other.
        UiRect Screen(string path) => f.Node("WinView", path).GetComponent<RectNode>()!.ScreenRect;
        f.Stack.Push(new WinViewContext(1, false, null));
        f.Host.RunSeconds(0.5f);
        // The button's place in a popup without new species is the reference for the last
        // assertion. It is read after half a second, when the opening has settled.
        var collectAtRest = Screen("bg/btn").Center;
        f.Stack.Pop();
        f.Host.RunSeconds(0.5f);
        // A showing with a full list next: the cached view must lay itself out again.
        var crowded = new WinViewContext(10, false, null);
        for (int i = 0; i < 12; i++) crowded.newFish.Add(new NewFishReward(sprite, "Earlier " + i, 5));
        f.Stack.Push(crowded);
        f.Host.RunSeconds(0.5f);
        f.Stack.Pop();
        f.Host.RunSeconds(0.5f);

        var win = new WinViewContext(500, false, null);
        // Rewards rise by one from 10, so each cell has its own number and a swapped or skipped
        // species is noticed.
        for (int i = 0; i < species; i++) win.newFish.Add(new NewFishReward(sprite, "Fish " + i, 10 + i));
        f.Stack.Push(win);
        f.Host.RunSeconds(0.5f);

        Assert.Equal(species > 0, f.Shown("WinView", "bg/newfish"));
        var rects = new List<UiRect>();
        for (int i = 1; i <= NewFishListLayout.MaxCells; i++)
        {
            Assert.Equal(i <= cells, f.Shown("WinView", $"bg/newfish/fish{i}"));
            if (i > cells) continue;
            // i counts cells from 1 but the species are named from 0, hence i - 1. Only when the
            // list overflows does the last cell carry a number of species instead of a name.
            string expectedName = species > cells && i == cells ? "+" + (species - cells + 1) : "Fish " + (i - 1);
            long expectedReward = species > cells && i == cells ? Enumerable.Range(cells - 1, species - cells + 1).Sum(k => 10L + k) : 10 + i - 1;
            Assert.Equal(expectedName, f.Text("WinView", $"bg/newfish/fish{i}/name"));
            Assert.Equal("+" + expectedReward, f.Text("WinView", $"bg/newfish/fish{i}/reward"));
            // Three rectangles are added per cell, in a fixed order, so that index / 3 below gives
            // the cell: 0 to 2 are the first, 3 to 5 the second. Parts of the same cell may touch
            // each other. Another number of parts needs another divisor.
            foreach (var part in new[] { "img", "name", "reward" })
                rects.Add(f.Node("WinView", $"bg/newfish/fish{i}/{part}").GetComponent<RectNode>()!.ScreenRect);
        }
        // Nothing of one cell lies on another's, and the list stays between the catch and the video button.
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
                if (a / 3 != b / 3) Assert.True(rects[a].Intersect(rects[b]).Width * rects[a].Intersect(rects[b]).Height < 1, $"cells overlap: {rects[a]} {rects[b]}");
        // Screen y grows upward: the list lies below the catch's box when its top is at most the
        // box's bottom, and above the video button when its bottom is at least the button's top.
        var well = Screen("bg/box");
        var video = Screen("bg/video_btn");
        Assert.All(rects, r => Assert.True(r.YMax <= well.YMin && r.YMin >= video.YMax, $"{r} outside {well} … {video}"));
        // The video's multiplier badge stands out of the button's corner: no line of the list runs under it.
        // Its picture is a burst in a square turned a little, whose box has empty corners: the square itself counts.
        var turned = Screen("bg/video_btn/flag/x3");
        float side = f.Node("WinView", "bg/video_btn/flag/x3").GetComponent<RectNode>()!.SizeDelta.X;
        var badge = new UiRect(turned.Center.X - side / 2, turned.Center.Y - side / 2, side, side);
        Assert.All(rects, r => Assert.True(r.Intersect(badge).Width <= 0 || r.Intersect(badge).Height <= 0, $"{r} under the badge {badge}"));
        // The panel grows upward first, so that the buttons stay where the thumb is, and never under the coin counter.
        Assert.True(Screen("bg/ribbon").YMax <= Screen("coin").YMin, "the ribbon reaches the coin counter");
        Assert.True(Screen("bg").YMin >= 0, "the panel leaves the screen");
        // Up to six species the collect button may not move at all. Seven and twelve are allowed
        // to shift it, as the panel has then used up its room above.
        if (species <= 6) Assert.Equal(collectAtRest, Screen("bg/btn").Center);
    }

    [Fact]
    public void Win_popup_shows_the_coins_and_the_catch()
    {
        // The counter at the top shows the player's coins from the profile, the box the catch from
        // the context; two different amounts keep them apart.
        f.Profile.Coin = 12_345_678;
        f.Stack.Push(new WinViewContext(1_234_567, false, null));

        Assert.Equal("12,345.6K", f.Text("WinView", "coin/count"));
        Assert.Equal("1,234.5K", f.Text("WinView", "bg/box/Text"));
        Assert.False(f.Shown("WinView", "bg/box/golden_hook"));
        // A full second goes past the moment at which a golden hook would have doubled the catch,
        // so a plain win must still read the same.
        f.Host.RunSeconds(1f);
        Assert.Equal("1,234.5K", f.Text("WinView", "bg/box/Text"));
    }

    [Fact]
    public void The_golden_hook_shrinks_into_the_catch_and_doubles_it_half_a_second_later()
    {
        // A bare object stands in for the firework: this test needs something to be found under
        // that path, not sparks.
        f.Host.Runtime.Resources.RegisterTemplate(WinView.FireworkPath, () => new SceneObject("firework"));
        var context = new WinViewContext(600, true, null);
        f.Stack.Push(context);
        var hook = f.Node("WinView", "bg/box/golden_hook");
        Assert.True(hook.ActiveInHierarchy);
        Assert.Equal(Vector3.One, hook.Node.LocalScale);
        Assert.Equal("600", f.Text("WinView", "bg/box/Text"));

        // 23 frames end just short of the half second: the hook has nearly shrunk away, but the
        // catch is not yet doubled. The three frames run below reach 0.52 s, just past it.
        f.Host.RunSeconds(0.46f);
        Assert.Equal("600", f.Text("WinView", "bg/box/Text"));
        Assert.True(hook.Node.LocalScale.X < 0.35f);
        f.Host.RunSeconds(0.06f);

        Assert.Equal("1,200", f.Text("WinView", "bg/box/Text"));
        // The doubling is written back to the context, not merely to the label: 600 becomes 1,200
        // there too.
        Assert.Equal(1200, context.winCoinCount);
        Assert.False(hook.ActiveSelf);
        Assert.True(ResourceManager.Instance.Pools.ContainsKey(WinView.FireworkPath));
    }

    [Fact]
    public void The_golden_hook_s_firework_is_drawn_over_the_win_popup()
    {
        // The real effects are registered here, because this test looks for live particles in the
        // drawing order.
        Effects.Register(f.Host.Runtime.Resources);
        f.Stack.Push(new WinViewContext(600, true, null));
        // 0.7 s is after the doubling at half a second, while the sparks are still alive.
        f.Host.RunSeconds(0.7f);

        var world = new List<WorldDrawer>();
        WorldDrawer.CollectVisible(f.Host.Runtime, world);
        Assert.DoesNotContain(world, d => d is ParticleSystem { ParticleCount: > 0 });

        // On the popup's canvas, after every graphic of the popup itself.
        var graphics = new List<Graphic>();
        f.Root.GetComponent<Canvas>()!.CollectGraphics(graphics);
        var popup = f.Root.Find("WinView")!.Node;
        // The list is in drawing order, so a later index is drawn on top. FindIndex gives -1 when
        // no spark is there, which can never be greater than the popup's last index, so the
        // assertion also fails when no firework plays.
        int lastOfPopup = graphics.FindLastIndex(g => g.Node.IsChildOf(popup));
        int firstSpark = graphics.FindIndex(g => g is ParticleGraphic { System.ParticleCount: > 0 });
        Assert.True(firstSpark > lastOfPopup, $"sparks at {firstSpark}, the popup's last graphic at {lastOfPopup}");

        // It gives itself back once played, also when the popup closed meanwhile.
        f.Stack.Pop();
        f.Host.RunSeconds(2f);
        // The list is used a second time and must not keep the sparks found before.
        graphics.Clear();
        f.Root.GetComponent<Canvas>()!.CollectGraphics(graphics);
        Assert.DoesNotContain(graphics, g => g is ParticleGraphic);
    }

    [Fact]
    public void A_plain_win_after_a_golden_one_shows_no_hook()
    {
        // The golden popup is closed after 0.2 s, with the hook half way and the doubling still to
        // come. Neither may carry over: the plain catch of 50 stays 50 through a whole second, on
        // the label and in the context.
        f.Stack.Push(new WinViewContext(600, true, null));
        f.Host.RunSeconds(0.2f);
        f.Stack.Pop();
        f.Host.RunSeconds(0.4f);
        var plain = new WinViewContext(50, false, null);
        f.Stack.Push(plain);
        f.Host.RunSeconds(1f);

        Assert.False(f.Shown("WinView", "bg/box/golden_hook"));
        Assert.Equal("50", f.Text("WinView", "bg/box/Text"));
        Assert.Equal(50, plain.winCoinCount);
    }
}
