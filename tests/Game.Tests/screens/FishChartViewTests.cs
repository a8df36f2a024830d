/*
 * Opens the fish chart over edited tables and checks its two tabs: pages of fish for each map, and
 * cards for the boats. Rows are found by their zero-based Id, because the scroll lists reuse a few
 * row objects for many entries. Table edits go in through the fixture's constructor, and unlocks
 * made directly in GameData come before OpenChart, so that the pages are filled from them.
 */
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// The fixture works on static singletons such as GameData.Instance and UIManager.Instance. Classes
/// in one xUnit collection do not run in parallel, which keeps them from changing that state under
/// each other.
/// </summary>
[Collection(PopupFixture.Collection)]
public class FishChartViewTests
{
    /// <summary>
    /// Single throws unless exactly one row holds the map at this moment, so a map that is scrolled
    /// out of the reused rows fails here.
    /// </summary>
    static FishChartItem Page(FishChartView chart, int map) =>
        (FishChartItem)chart.fishScrollView!.ItemList.Single(r => r.Id == map);

    /// <summary>
    /// Hidden slots are skipped because they may still carry the text of an earlier map.
    /// </summary>
    static string[] ShownNames(FishChartItem page) =>
        page.slotList.Where(s => s.ActiveSelf).Select(s => s.Find("name")!.GetComponent<Label>()!.Text).ToArray();

    [Fact]
    public void A_page_shows_the_maps_fish_in_table_order_caught_ones_in_colour_and_hides_the_slots_past_the_last()
    {
        // Hawaii's third fish has no picture: it takes no slot, and the next fish moves up.
        using var f = new CollectionFixture(new FishingTables().Cell(FishingTables.FishSection, "10003", "sprite", "-1"));
        // The second fish is the only one marked caught, so slot 0 must be dark, slot 1 white, and
        // the count 1 of 7: Hawaii's eight less the one without a picture.
        GameData.Instance.fishDataDictionary["10002"].Unlock = 1;
        var chart = f.OpenChart();
        var page = Page(chart, 0);

        Assert.Equal("HAWAII", page.nameText!.Text);
        Assert.Equal(new[] { "Yellow Tang", "Moorish Idol", "Humuhumu", "Parrotfish", "Goatfish", "Mahi-Mahi", "Ahi Tuna" }, ShownNames(page));
        Assert.All(page.slotList.Skip(7), s => Assert.False(s.ActiveSelf));
        Assert.Equal(page.darkColor, page.fishImageList[0].Color);
        Assert.Equal(Color.White, page.fishImageList[1].Color);
        var sprite = page.fishImageList[2].Sprite!;
        // Picture 04 in the third slot shows that images move up together with the names.
        Assert.Equal("fish_100_04", sprite.Name);
        // Sized to the picture's own size, then fitted into the frame.
        Assert.Equal(new Vector2(sprite.Width, sprite.Height), page.fishImageList[2].RectNode.SizeDelta);
        Assert.Equal("1/7", page.countText!.Text);
    }

    [Fact]
    public void A_page_reused_for_a_map_with_fewer_fish_shows_none_of_the_fish_it_showed_before()
    {
        using var f = new CollectionFixture();
        var chart = f.OpenChart();
        var page = Page(chart, 0);
        // Iceland holds 11 fish, Hawaii 8.
        page.UpdateItem(4);
        Assert.Equal(11, page.slotList.Count(s => s.ActiveSelf));
        // Going from 11 fish back to 8 is the risky direction: three slots filled for Iceland have
        // to be hidden again.
        page.UpdateItem(0);
        Assert.Equal(8, ShownNames(page).Length);
        Assert.DoesNotContain("Arctic Skate", ShownNames(page));
    }

    [Fact]
    public void It_opens_on_the_fish_tab_every_time_and_each_tab_shows_its_own_list()
    {
        using var f = new CollectionFixture();
        var chart = f.OpenChart();
        Assert.Equal(0, chart.selectedIndex);
        Assert.True(f.Node("FishChartView/bg/fish_scroll_view").ActiveSelf);
        Assert.False(f.Node("FishChartView/bg/boat_scroll_view").ActiveSelf);
        // The "off" object marks the tab that is not selected, so exactly one of the two is
        // active.
        Assert.False(f.Node("FishChartView/bg/fish/off").ActiveSelf);
        Assert.True(f.Node("FishChartView/bg/boat/off").ActiveSelf);

        f.Tap("FishChartView/bg/boat");
        Assert.Equal(1, chart.selectedIndex);
        Assert.False(f.Node("FishChartView/bg/fish_scroll_view").ActiveSelf);
        Assert.True(f.Node("FishChartView/bg/boat_scroll_view").ActiveSelf);
        Assert.True(f.Node("FishChartView/bg/fish/off").ActiveSelf);
        Assert.False(f.Node("FishChartView/bg/collection").ActiveSelf);

        // Closed, it plays its exit and is gone; the next opening is a new chart on the fish tab.
        f.Tap("FishChartView/bg/Back");
        Assert.Equal(0, f.Stack.Count);
        // The context leaves the stack at once, but the view stays for its exit, so time has to
        // run before it can be missing from the root.
        f.Host.RunSeconds(0.5f);
        Assert.Null(f.Root.Find("FishChartView"));
        var again = f.OpenChart();
        Assert.NotSame(chart, again);
        Assert.Equal(0, again.selectedIndex);
        Assert.True(f.Node("FishChartView/bg/fish_scroll_view").ActiveSelf);
    }

    [Fact]
    public void The_fish_tab_counts_the_collection_over_every_map()
    {
        using var f = new CollectionFixture();
        foreach (var id in new[] { "10001", "10005", "10104", "10511" }) GameData.Instance.fishDataDictionary[id].Unlock = 1;
        var chart = f.OpenChart();
        // 8 + 9 + 10 + 10 + 11 + 11 fish with a picture (the dollar fish has none).
        Assert.Equal("Collection 4/59", f.Text("FishChartView/bg/collection/Text"));
        Assert.Equal(4 / 59f, chart.collectionBar!.FillAmount, 4);
        Assert.Equal(6, chart.IslandCount);
    }

    [Fact]
    public void The_wheel_over_the_fish_tab_scrolls_through_every_map_with_the_same_few_pages()
    {
        using var f = new CollectionFixture();
        var chart = f.OpenChart();
        var list = chart.fishScrollView!;
        // Copied to an array so that the rows from before the scrolling can be compared, in order,
        // with those after it.
        var pages = list.ItemList.ToArray();
        var centre = f.Host.ScreenCenterOf(list.Node);
        for (int i = 0; i < 40; i++) f.Host.ScrollWheel(centre, -1);
        f.Host.RunSeconds(1);
        Assert.Equal(pages, list.ItemList.ToArray());
        // Six maps have ids 0 to 5, so id 5 is the end of the list.
        Assert.Contains(5, list.ItemList.Select(r => r.Id));
        Assert.Equal("MAGICLAND", Page(chart, 5).nameText!.Text);
    }

    /// <summary>
    /// Colour and tapping are separate rules: value 2 is drawn in colour yet cannot be tapped, and
    /// only 0 shows the lock.
    /// </summary>
    public static TheoryData<int, bool, bool> BoatStates => new()
    {
        // the boat's unlock value, drawn in colour, can be tapped
        { 0, false, false },
        { 1, true, true },
        { 2, true, false },
    };

    [Theory]
    [MemberData(nameof(BoatStates))]
    public void Only_an_unlocked_boat_can_be_chosen_and_only_a_boat_never_unlocked_is_darkened(int unlock, bool colour, bool tappable)
    {
        using var f = new CollectionFixture(new FishingTables().Cell(FishingTables.BoatSection, "3", "unlock", unlock.ToString()));
        f.OpenChart();
        f.Tap("FishChartView/bg/boat");
        var card = (BoatChartItem)f.Part<FishChartView>("FishChartView").boatScrollView!.ItemList.Single(r => r.Id == 2);
        Assert.Equal("Fishing Skiff", card.nameText!.Text);
        Assert.Equal(colour ? Color.White : card.darkColor, card.boatImage!.Color);
        Assert.Equal(tappable, card.button!.Interactable);
        Assert.Equal(unlock == 0, card.lockObj!.ActiveSelf);
        if (unlock == 0) Assert.Equal("Unlocks at 344/MIN", card.requirementText!.Text);

        // Every card has the same name, so it is tapped where it shows.
        f.Host.Tap(f.Host.ScreenCenterOf(card.Node));
        // A refused tap leaves the profile on boat "1", and the in-use mark follows the same
        // outcome.
        Assert.Equal(tappable ? "3" : "1", f.Profile.BoatId);
        Assert.Equal(tappable, card.inUseObj!.ActiveSelf);
        // The chart stays open.
        Assert.Equal(1, f.Stack.Count);
    }

    /// <summary>
    /// Amounts under a thousand stay plain, and larger ones are shortened: 2500 becomes 2.5K and
    /// 12000000 becomes 12M.
    /// </summary>
    [Theory]
    [InlineData("3", "80", "Unlocks at 80/MIN")]
    [InlineData("8", "2500", "Unlocks at 2.5K/MIN")]
    [InlineData("7", "1600", "Unlocks at 1.6K/MIN")]
    [InlineData("8", "12000000", "Unlocks at 12M/MIN")]
    public void A_locked_boat_names_the_offline_earning_that_unlocks_it_in_the_money_format_of_the_upgrade_buttons(
        string boat, string earning, string shown)
    {
        using var f = new CollectionFixture(new FishingTables().Cell(FishingTables.BoatSection, boat, "unlockOfflineCoin", earning));
        f.OpenChart();
        f.Tap("FishChartView/bg/boat");
        // The boat's table id less one gives its row, so boat "8" is row 7, and it must be present
        // without scrolling.
        var card = (BoatChartItem)f.Part<FishChartView>("FishChartView").boatScrollView!.ItemList.Single(r => r.Id == int.Parse(boat) - 1);
        Assert.Equal(shown, card.requirementText!.Text);
    }
}
