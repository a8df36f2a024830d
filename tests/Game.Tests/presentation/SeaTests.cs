/*
 * Opens the fishing scene without fish and checks what surrounds them: edge scenery, sky, depth
 * markers, land views, props, pop-ups and the dog. Layout tests read positions and drawn bounds
 * straight after the scene is built or after ChangeMapView. Timed tests advance the host to just
 * before and just after a moment and check both sides, so the length of each step matters. Pop-ups
 * are made through SeaController and are pooled again when their time is up.
 */
using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.presentation;

/// <summary>The sea: scenery pinned to the screen edges, depth markers, land views and the catch pop-ups.</summary>
public class SeaTests
{
    static FishingTables Quiet() => new FishingTables().Profile(deepth: 40).OnlyFish().Cell(FishingTables.CashSection, "100", "cashChance", "0");

    [Theory]
    // screen size
    [InlineData(1080, 1920)]
    [InlineData(1200, 1920)]
    public void The_edge_scenery_and_the_depth_markers_stick_to_the_screen_edges(int width, int height)
    {
        // The size has to be set before the scene is built, since the scenery and bounds are read
        // here without a frame having been run.
        using var rig = new FishingRig(Quiet(), beforeScene: r => { r.ScreenWidth = width; r.ScreenHeight = height; });
        // Half the visible width is half the view's height times the aspect ratio: 3.9 * 1080 /
        // 1920 is about 2.194, and with a width of 1200 it is about 2.438.
        float half = 3.9f * width / height;
        Assert.Equal(-half, rig.Runtime.Find("sea/left_root")!.Node.Position.X, 3);
        Assert.Equal(half, rig.Runtime.Find("sea/right_root")!.Node.Position.X, 3);
        Assert.Equal(half, rig.Runtime.Find("sea/deep_flag")!.Node.Position.X, 3);
        // The swimming bounds lie boundExtra outside the visible edges, so fish turn out of sight.
        Assert.Equal(half + rig.Gcd.boundExtra, rig.Manager.rightBound, 3);
        Assert.Equal(-half - rig.Gcd.boundExtra, rig.Manager.localLeftBound, 3);
    }

    [Fact]
    public void Wherever_the_camera_goes_in_a_round_the_sky_or_the_water_fills_its_view()
    {
        using var rig = new FishingRig(Quiet());
        var camera = rig.Runtime.Find("Main Camera")!.GetComponent<Camera>()!;
        var band = rig.Runtime.Find("sea/sky_band")!.GetComponent<SpriteDrawer>()!;
        // Starts from the resting height and is raised inside the condition below, which thereby
        // records the camera's peak during the round.
        float highest = camera.Node.Position.Y;
        rig.Cast();
        // Down to the line's end, up through the surface after the hook and back to rest.
        bool rose = false;
        Assert.True(rig.RunUntil(() =>
        {
            float y = camera.Node.Position.Y;
            highest = MathF.Max(highest, y);
            // Once set, this stays set. Without it the wait would end at once, because the camera
            // already rests near 0 before it goes down.
            rose |= y > 0.3f;
            return rose && MathF.Abs(y) < 1e-3f;
        }), "the camera never came back to the surface");
        Assert.True(highest > 0.3f, $"the camera never rose over the surface ({highest})");
        Assert.True(band.TryGetWorldBounds(out var min, out var max));
        Assert.True(max.Y >= highest + camera.OrthographicSize, $"the sky ends at {max.Y}, under the view's top edge {highest + camera.OrthographicSize}");
        // As wide as a wide window's bars show.
        Assert.True(min.X <= -SeaBackdrop.BarsWidth / 2 + 0.01f && max.X >= SeaBackdrop.BarsWidth / 2 - 0.01f);
    }

    [Theory]
    // deepest point of the last map, markers made, depth of the last one in the markers' units
    [InlineData(9, 0, 0f)]
    [InlineData(95, 9, -9000f)]
    [InlineData(600, 60, -60000f)]
    public void Depth_markers_are_made_every_ten_metres_down_to_the_deepest_map(int maxDepth, int count, float lastY)
    {
        // Only the last map's depth is changed, and the count follows it in whole tens: 9 gives
        // none, 95 gives 9 and 600 gives 60.
        using var rig = new FishingRig(Quiet().Cell(FishingTables.MapSection, "105", "maxDepth", maxDepth.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var flags = rig.Runtime.Find("sea/deep_flag")!.Node;
        // The flag node has other children as well, so markers are picked by a name ending in m.
        // The "0m" at the surface is left out because it is not one of the counted steps.
        var markers = Enumerable.Range(0, flags.ChildCount).Select(flags.GetChild).Where(n => n.Name.EndsWith('m') && n.Name != "0m").ToList();
        Assert.Equal(count, markers.Count);
        for (int k = 1; k <= count; k++)
        {
            var marker = markers[k - 1];
            Assert.Equal(10 * k + "m", marker.Name);
            Assert.Equal(10 * k + "m", marker.SceneObject.GetComponent<Label>()!.Text);
            Assert.Equal(-1000f * k, marker.LocalPosition.Y);
            Assert.Equal(Vector3.One, marker.LocalScale);
            Assert.True(marker.SceneObject.ActiveSelf);
        }
        // With a depth of 9 there are no markers, and taking the last one would throw.
        if (count > 0)
        {
            Assert.Equal(lastY, markers[^1].LocalPosition.Y);
            // A metre is 100 of the markers' units, so the marker sits at its depth in the world.
            Assert.Equal(lastY / 100f, markers[^1].Position.Y, 3);
        }
    }

    [Theory]
    // map, the land view shown (none for the magic land)
    [InlineData("100", "view_hawaii")]
    [InlineData("102", "view_sydney")]
    [InlineData("104", "view_iceland")]
    [InlineData("105", null)]
    public void Each_map_shows_its_own_land(string mapId, string? view)
    {
        // For map 105 the expected view is null, which equals none of the names, so all five views
        // must be off.
        using var rig = new FishingRig(Quiet());
        SeaController.Instance!.ChangeMapView(mapId);
        foreach (var name in new[] { "view_hawaii", "view_japan", "view_sydney", "view_egypt", "view_iceland" })
            Assert.Equal(name == view, rig.Runtime.Find("sea/land_bg/" + name)!.ActiveSelf);
    }

    [Theory]
    // map, whether the dog and the box stand on a jetty (or the magic sea's rock) instead of the land's own ground
    [InlineData("100", false)]
    [InlineData("101", true)]
    [InlineData("102", true)]
    [InlineData("103", true)]
    [InlineData("104", true)]
    [InlineData("105", true)]
    public void On_every_shore_the_dog_and_the_gift_box_stand_on_near_ground_drawn_over_the_land(string mapId, bool onPerch)
    {
        using var rig = new FishingRig(Quiet());
        // Another shore first, so each map is seen to place its props itself.
        SeaController.Instance!.ChangeMapView(mapId == "101" ? "100" : "101");
        SeaController.Instance.ChangeMapView(mapId);
        // The picture sits in an img child of each prop, so drawing order and bounds are read
        // there and not on the prop's root.
        SpriteDrawer Drawer(string path) => rig.Runtime.Find("sea/land_bg/" + path + "/img")!.GetComponent<SpriteDrawer>()!;
        var perch = rig.Runtime.Find("sea/land_bg/perch")!;
        Assert.Equal(onPerch, perch.ActiveSelf);
        foreach (var prop in new[] { "dog", "box" })
        {
            var drawer = Drawer(prop);
            Assert.True(drawer.SortingOrder > WorldOrder.Land, $"{prop} is drawn under the land");
            // On land of its own the perch is off, so there is no deck to measure and only the
            // drawing order counts.
            if (!onPerch) continue;
            // The order has to be land, then perch, then prop; otherwise the land hides the perch
            // or the perch hides the feet.
            Assert.True(Drawer("perch").SortingOrder > WorldOrder.Land && Drawer("perch").SortingOrder < drawer.SortingOrder);
            Assert.True(drawer.TryGetWorldBounds(out var min, out var max));
            Assert.True(Drawer("perch").TryGetWorldBounds(out var deckMin, out var deckMax));
            // Standing on it: the middle over the deck, the feet on its upper part (a rock's top is deep), not above it on the land behind.
            float middle = (min.X + max.X) / 2;
            Assert.InRange(middle, deckMin.X, deckMax.X);
            // The lowest third of the perch is ruled out: for a deck from 0 to 3 the feet must lie
            // between 1 and 3.
            Assert.InRange(min.Y, deckMin.Y + (deckMax.Y - deckMin.Y) / 3, deckMax.Y);
        }
    }

    [Fact]
    public void A_map_of_another_name_leaves_the_land_as_it_was()
    {
        // The land is chosen by the map's name and not by its id. An unknown name matches no view,
        // so the one shown at the start stays.
        using var rig = new FishingRig(Quiet().Cell(FishingTables.MapSection, "103", "name", "ATLANTIS"));
        SeaController.Instance!.ChangeMapView("103");
        Assert.True(rig.Runtime.Find("sea/land_bg/view_hawaii")!.ActiveSelf);
        Assert.False(rig.Runtime.Find("sea/land_bg/view_egypt")!.ActiveSelf);
    }

    [Fact]
    public void Two_coin_pop_ups_show_plain_digits_where_the_fish_were_and_leave_after_two_seconds()
    {
        using var rig = new FishingRig(Quiet());
        var sea = SeaController.Instance!;
        sea.ShowCatchedCoinAndBubble(new Vector3(-1, -3, 0), 1234567);
        rig.Host.RunSeconds(0.5f);
        sea.ShowCatchedCoinAndBubble(new Vector3(1, -4, 0), 21);
        var popUps = sea.DeepFlag!.SceneObject.GetComponentsInChildren<CatchedFishCoin>();
        Assert.Equal(2, popUps.Count);
        // Large counts are written in full, without separators or a shortened form. The order is
        // that of the calls, which the index checks below rely on.
        Assert.Equal(new[] { "1234567", "21" }, popUps.Select(p => p.CountText!.Text));
        Assert.True(Vector3.Distance(new Vector3(-1, -3, 0), popUps[0].Node.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, -4, 0), popUps[1].Node.Position) < 1e-4f);

        // The count is drawn by a twin on the world-text canvas, over the pop-up's place on the screen.
        rig.Host.Step();
        var twin = popUps[0].CountText!.GetComponent<WorldLabel>()!.Twin!;
        Assert.Equal("1234567", twin.Text);
        Assert.True(twin.IsActiveAndEnabled);
        var expected = Camera.GetMain(rig.Runtime)!.WorldToScreenPoint(popUps[0].CountText!.Node.Position);
        Assert.Equal(expected.X, twin.Node.Position.X, 1);
        Assert.Equal(expected.Y, twin.Node.Position.Y, 1);

        // The first pop-up is now about 1.95 seconds old and the second 1.45. After 0.1 more only
        // the first has passed two seconds, and half a second later the second has too.
        rig.Host.RunSeconds(1.45f);
        Assert.False(popUps[0].isPooled);
        rig.Host.RunSeconds(0.1f);
        Assert.True(popUps[0].isPooled);
        Assert.False(popUps[1].isPooled);
        // The twin lives on another canvas, so it has to be hidden along with its pop-up or the
        // number would stay on the screen.
        Assert.False(twin.IsActiveAndEnabled);
        rig.Host.RunSeconds(0.5f);
        Assert.True(popUps[1].isPooled);
    }

    [Fact]
    public void A_dollar_pop_up_flies_to_the_middle_while_it_doubles_and_leaves_after_one_second()
    {
        using var rig = new FishingRig(Quiet());
        var sea = SeaController.Instance!;
        sea.ShowCatchedDollarAndBubble(new Vector3(-2, -5, 0), 0.05f);
        var popUp = sea.DeepFlag!.SceneObject.GetComponentInChildren<CatchedDollar>()!;
        Assert.Equal("$0.05", popUp.CountText!.Text);
        rig.Host.RunSeconds(0.95f);
        Assert.False(popUp.isPooled);
        // Close to the end of its second it has to be almost at x 0 and y -2, and almost at double
        // size.
        Assert.InRange(popUp.Node.Position.X, -0.1f, 0f);
        Assert.InRange(popUp.Node.Position.Y, -2.1f, -2f);
        Assert.InRange(popUp.Node.LocalScale.X, 1.9f, 2f);
        rig.Host.RunSeconds(0.1f);
        Assert.True(popUp.isPooled);
        // Going back to the pool does not reset the scale: the pop-up keeps the full 2 it ended
        // with.
        Assert.Equal(new Vector3(2), popUp.Node.LocalScale);
    }

    [Fact]
    public void The_dog_does_a_flourish_every_ten_seconds_and_rests_in_between()
    {
        using var rig = new FishingRig(Quiet());
        var dog = rig.Runtime.Find("sea/land_bg/dog")!.GetComponent<Dog>()!;
        // Idle is 1 to 3 while a flourish plays and 0 at rest; which of the three comes is left
        // open.
        Assert.InRange(dog.Idle, 1, 3);
        // The flourish ends between 2.45 and 2.55 seconds. The 7.5 seconds added later bring the
        // clock to 10.05, just after the next one starts.
        rig.Host.RunSeconds(2.45f);
        Assert.NotEqual(0, dog.Idle);
        rig.Host.RunSeconds(0.1f);
        Assert.Equal(0, dog.Idle);
        rig.Host.RunSeconds(7.5f);
        Assert.InRange(dog.Idle, 1, 3);
    }
}
