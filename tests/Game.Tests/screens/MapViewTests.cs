/*
 * Opens the map screen with a chosen line length and current map, then checks its islands, layout,
 * marker and answer. Tables gives the starting profile, and OpenMap collects whatever the screen
 * reports in a list, so a test can see both the map chosen and how often it answered. Islands are
 * numbered from zero in the order of mapDataList, so island 2 stands for map "102".
 */
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.screens;

[Collection(PopupFixture.Collection)]
public class MapViewTests
{
    // Japan's bonus is taken away, and the line is exactly as long as Sydney's start depth.
    static FishingTables Tables(int deepth = 200, string mapId = "100") =>
        new FishingTables().Profile(deepth: deepth, mapId: mapId).Cell(FishingTables.MapSection, "101", "extraCoin", "0");

    /// <summary>
    /// With a 200 m line, island 2 is open because reaching its start depth exactly is enough,
    /// while 290 and 500 are still out of reach. Island 1 has a bonus of 0, which hides its label
    /// instead of showing +0%.
    /// </summary>
    public static TheoryData<int, bool, string?, string?> Islands => new()
    {
        // island, locked, its note, its bonus label (none: hidden)
        { 0, false, null, "+5%" },
        { 1, false, null, null },
        { 2, false, null, "+20%" },
        { 3, true, "290m to unlock", "+30%" },
        { 5, true, "500m to unlock", "+50%" },
    };

    [Theory]
    [MemberData(nameof(Islands))]
    public void Each_island_shows_its_name_bonus_and_lock_and_is_closed_only_below_its_start_depth(int i, bool locked, string? note, string? bonus)
    {
        using var f = new CollectionFixture(Tables());
        f.OpenMap(new List<string>());
        string island = "MapView/bg/island" + i;
        Assert.Equal(GameData.Instance.mapDataList[i].name, f.Text(island + "/name"));
        Assert.Equal(locked, f.Node(island + "/lock").ActiveSelf);
        Assert.Equal(locked, f.Node(island + "/info").ActiveSelf);
        Assert.Equal(!locked, f.Part<Button>(island).Interactable);
        if (note != null) Assert.Equal(note, f.Text(island + "/info/Text"));
        Assert.Equal(bonus != null, f.Node(island + "/extra").ActiveSelf);
        if (bonus != null) Assert.Equal(bonus, f.Text(island + "/extra"));
        // The islands have grown to their full size.
        Assert.Equal(Vector3.One, f.Node(island).Node.LocalScale);
    }

    [Fact]
    public void Each_name_keeps_to_its_scrolls_flat_paper_and_no_bonus_reaches_another_islands_plaque()
    {
        using var f = new CollectionFixture(Tables());
        f.OpenMap(new List<string>());
        // Screen rectangles are used so that parts of different islands can be compared in one
        // space.
        UiRect Rect(string path) => f.Node("MapView/bg/" + path).GetComponent<RectNode>()!.ScreenRect;
        int count = GameData.Instance.mapDataList.Count;
        for (int i = 0; i < count; i++)
        {
            var plaque = Rect($"island{i}/plaque");
            var name = Rect($"island{i}/name");
            // The rolls at the scroll's two ends take this much of its width each.
            float roll = (plaque.Width - SeaChartArt.PlaquePaperWidth(plaque.Width, plaque.Height)) / 2;
            // The name must lie between the rolls: a plaque 200 wide with 160 of paper has rolls
            // of 20, leaving 20 to 180 from its left edge.
            Assert.True(name.XMin >= plaque.XMin + roll && name.XMax <= plaque.XMax - roll, $"island {i}: the name {name} runs onto the rolls of {plaque}");
            var bonus = Rect($"island{i}/extra");
            // The inner loop includes j equal to i, so a bonus must keep off its own island's
            // plaque too.
            for (int j = 0; j < count; j++)
            {
                var other = Rect($"island{j}/plaque");
                var overlap = bonus.Intersect(other);
                // Rectangles that only touch have an overlap of zero width or height and pass.
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the bonus of island {i} {bonus} reaches the plaque of island {j} {other}");
            }
        }
    }

    [Fact]
    public void The_marker_stands_at_the_current_maps_anchor()
    {
        using var f = new CollectionFixture(Tables(mapId: "102"));
        f.OpenMap(new List<string>());
        // The anchor and the marker share the parent bg, so their local positions can be compared
        // directly.
        Assert.Equal(f.Node("MapView/bg/l2").Node.LocalPosition, f.Node("MapView/bg/location").Node.LocalPosition);
    }

    /// <summary>
    /// Back reports the map that was current on opening, "101" here, so the caller gets an answer
    /// even when nothing new is chosen.
    /// </summary>
    public static TheoryData<string, string?> Choices => new()
    {
        // what is tapped, the map reported (none: the chart stays open)
        { "bg/island2", "102" },
        { "bg/island0", "100" },
        { "bg/Back", "101" },
        { "bg/island4", null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void An_open_island_or_back_closes_the_chart_and_reports_the_map_a_closed_island_does_nothing(string tapped, string? reported)
    {
        using var f = new CollectionFixture(Tables(mapId: "101"));
        var answers = new List<string>();
        var view = f.OpenMap(answers);
        Assert.Equal("101", view.selectMapId);
        // The closed island is tapped by its place on the screen, and a frame is run before
        // checking that nothing was reported and the screen is still open.
        if (tapped == "bg/island4")
        {
            // A closed island catches the tap but its button does not answer.
            f.Host.Tap(f.Host.ScreenCenterOf(f.Node("MapView/bg/island4").Node));
            f.Host.Step();
            Assert.Empty(answers);
            Assert.Equal(1, f.Stack.Count);
            return;
        }
        f.Tap("MapView/" + tapped);
        // Comparing the whole list also proves that the answer came once.
        Assert.Equal(new[] { reported! }, answers);
        Assert.Equal(0, f.Stack.Count);
        // The stack is empty straight after the tap, but the view's object is gone only after
        // another frame.
        f.Host.Step();
        Assert.Null(f.Root.Find("MapView"));
    }

    [Fact]
    public void Choosing_the_map_already_current_still_closes_the_chart_and_reports_it()
    {
        // The tapped island is the current map, so closing must not depend on the choice being a
        // change.
        using var f = new CollectionFixture(Tables(mapId: "102"));
        var answers = new List<string>();
        f.OpenMap(answers);
        f.Tap("MapView/bg/island2");
        Assert.Equal(new[] { "102" }, answers);
        Assert.Equal(0, f.Stack.Count);
    }
}
