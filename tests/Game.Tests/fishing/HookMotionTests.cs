/*
 * Follows the hook through one cast in a headless scene and compares its speed, position, line and
 * camera with the tables. A test casts, runs until the fisherman reaches a given state, and then
 * measures over a frame or a drag. The states come in the order HookDownStart, HookDownEnd
 * (braking), HookUpStart (steerable), HookUpEnd (pulled to the rod tip) and Shougou (reeled in).
 * Depth is the negated local Y of the hook, and a frame lasts 1/60 s unless a test passes its own
 * time.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>The hook through a cast: drop speed, braking, the turn, steering and the pull-up; the camera that follows it.</summary>
public class HookMotionTests
{
    /// <summary>
    /// Without species or cash nothing meets the hook on its way, so its motion depends on depth
    /// and map alone. The cash chance is cleared for the chosen map only, which is why the map id
    /// is passed on.
    /// </summary>
    static FishingTables Quiet(int deepth = 60, string mapId = "100") => new FishingTables()
        .Profile(deepth: deepth, mapId: mapId, capacity: 30)
        .OnlyFish()
        .Cell(FishingTables.CashSection, mapId, "cashChance", "0");

    [Theory]
    // map, drop speed as a multiple of the table's
    [InlineData("100", 1f)]
    [InlineData("101", 1.5f)]
    [InlineData("102", 2f)]
    public void The_hook_drops_faster_on_later_maps(string mapId, float factor)
    {
        using var rig = new FishingRig(Quiet(mapId: mapId));
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownStart);
        float y0 = rig.Hook.LocalPosition.Y;
        // One frame is measured after the state is reached, so the distance is exactly speed / 60,
        // with the speed being the table's times the map's factor.
        rig.Host.Step();
        Assert.Equal(rig.Gcd.dropSpeed * factor, rig.Fisherman.HookSpeed, 4);
        Assert.Equal(y0 - rig.Gcd.dropSpeed * factor / 60f, rig.Hook.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The reachable depth is the shorter of the line and the map's 100 m, and braking starts 2 m
    /// above it: 60 gives 58, while 150 is cut to 100 and gives 98.
    /// </summary>
    [Theory]
    // line length, map's deepest point, depth at which the hook starts to brake
    [InlineData(60, 58)]
    [InlineData(150, 98)]
    public void The_hook_brakes_one_braking_distance_above_the_reachable_depth(int deepth, float brakeAt)
    {
        using var rig = new FishingRig(Quiet(deepth: deepth));
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownEnd);
        Assert.Equal(Math.Min(deepth, 100), rig.Fisherman.MaxDepth);
        // The hook moves in whole frames, so it can pass the mark by up to one frame's drop before
        // the state changes.
        Assert.InRange(-rig.Hook.LocalPosition.Y, brakeAt, brakeAt + rig.Gcd.dropSpeed / 60f + 1e-3f);
    }

    /// <summary>
    /// A frame of 0.05 s or more uses up the whole braking at once. The speed must then stop at
    /// dropMinSpeed exactly, not fall below it, and the hook turns in the same frame; a normal
    /// frame leaves it braking.
    /// </summary>
    [Theory]
    // frame time of the braking frame, whether the hook turns in that frame
    [InlineData(0.05f, true)]
    [InlineData(0.1f, true)]
    [InlineData(1f / 60f, false)]
    public void A_long_frame_brakes_to_the_slowest_speed_at_once(float dt, bool turns)
    {
        using var rig = new FishingRig(Quiet());
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownEnd);
        rig.Host.Step(dt);
        Assert.Equal(turns ? FishermanState.HookUpStart : FishermanState.HookDownEnd, rig.Fisherman.State);
        if (turns) Assert.Equal(rig.Gcd.dropMinSpeed, rig.Fisherman.HookSpeed);
    }

    /// <summary>
    /// Steering goes by the share of the window that was dragged: 40 pixels move the hook 0.6 at a
    /// width of 1080, and twice as far at 540, where they are twice the share.
    /// </summary>
    [Theory]
    // screen width and height, drag in pixels, hook movement in world units
    [InlineData(1080, 1920, 40f, 0.6f)]
    [InlineData(540, 960, 40f, 1.2f)]
    [InlineData(1080, 1920, -40f, -0.6f)]
    public void A_drag_anywhere_steers_the_hook_with_the_same_feel_at_any_window_size(int width, int height, float dragPixels, float moved)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r => { r.ScreenWidth = width; r.ScreenHeight = height; });
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        // From the middle, where a drag either way has room.
        var middle = rig.Hook.Position;
        rig.Hook.Position = new Vector3(0, middle.Y, middle.Z);
        float x0 = rig.Hook.Position.X;
        var start = new Vector2(width * 0.5f, height * 0.5f);
        rig.Host.Drag(start, new Vector2(dragPixels, 0), frames: 4);
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);
        Assert.Equal(x0 + moved, rig.Hook.Position.X, 3);
    }

    [Theory]
    // screen width and height (the portrait game area, and narrower and wider ones), drag in pixels (far past an edge)
    [InlineData(1080, 1920, 3000f)]
    [InlineData(1080, 1920, -3000f)]
    [InlineData(540, 1200, 3000f)]
    [InlineData(1080, 1440, -3000f)]
    [InlineData(1920, 1080, 3000f)]
    public void Steering_past_an_edge_holds_the_whole_hook_inside_the_view(int width, int height, float dragPixels)
    {
        using var rig = new FishingRig(Quiet(), beforeScene: r => { r.ScreenWidth = width; r.ScreenHeight = height; });
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.Host.Drag(new Vector2(width / 2f, height / 2f), new Vector2(dragPixels, 0), frames: 6);
        var camera = Camera.GetMain(rig.Runtime)!;
        float side = MathF.Sign(dragPixels);
        // Two limits apply, the visible edge less a margin and the fixed bound of the sea, and the
        // one nearer the middle wins. The line's lower end has to stop there together with the
        // hook.
        float edge = camera.Node.Position.X + side * (camera.VisibleHalfWidth - FishermanController.ViewMargin);
        float bound = side > 0 ? MathF.Min(edge, rig.Manager.rightBound) : MathF.Max(edge, rig.Manager.leftBound);
        Assert.Equal(bound, rig.Hook.Position.X, 4);
        Assert.Equal(bound, rig.Fisherman.HookLine!.GetWorldPoint(1).X, 4);
        // The hook's picture is whole on screen.
        var drawer = rig.Fisherman.HookSpriteRenderer!;
        Assert.True(drawer.TryGetWorldBounds(out var min, out var max));
        Assert.InRange(camera.WorldToViewportPoint(new Vector3(min, 0)).X, 0f, 1f);
        Assert.InRange(camera.WorldToViewportPoint(new Vector3(max, 0)).X, 0f, 1f);
    }

    [Fact]
    public void A_hook_steered_aside_is_pulled_straight_at_the_rod_tip_and_then_reeled_in()
    {
        using var rig = new FishingRig(Quiet(deepth: 40));
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        // The drag puts the hook to one side, so that the way to the tip is slanted and a purely
        // vertical pull would be noticed.
        rig.Host.Drag(new Vector2(540, 960), new Vector2(150, 0), frames: 3);
        rig.RunUntilState(FishermanState.HookUpEnd);
        var tip = rig.Fisherman.HookRootTransform.Position;
        var before = rig.Hook.Position;
        rig.Host.Step();
        var step = rig.Hook.Position - before;
        var toTip = tip - before;
        // A hook standing still would also give a cross product of zero, so movement is checked
        // first.
        Assert.True(step.Length() > 0);
        // Moving along the line to the tip: the cross product of the two vanishes.
        Assert.Equal(0f, step.X * toTip.Y - step.Y * toTip.X, 3);
        rig.RunUntilState(FishermanState.Shougou);
        // Reeled in, the hook is hidden and back at its start position, ready for the next cast.
        Assert.False(rig.Hook.SceneObject.ActiveSelf);
        Assert.Equal(FishermanController.hookStartPosition, rig.Hook.Position);
    }

    [Fact]
    public void The_camera_follows_the_hook_down_and_glides_back_to_the_surface()
    {
        using var rig = new FishingRig(Quiet(deepth: 40));
        var camera = Camera.GetMain(rig.Runtime)!.Node;
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownEnd);
        // The camera keeps 0.2 above the hook on the way down. After the round it needs about half
        // a second to glide back to height 0.
        Assert.Equal(rig.Hook.Position.Y + 0.2f, camera.Position.Y, 4);
        rig.RunUntilState(FishermanState.Shougou);
        rig.Host.RunSeconds(0.55f);
        Assert.Equal(0f, camera.Position.Y, 4);
    }

    [Fact]
    public void The_line_runs_from_where_it_enters_the_water_to_the_hook()
    {
        using var rig = new FishingRig(Quiet());
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownStart);
        // 20 frames take the hook well away from its start, so the two ends of the line are
        // clearly apart: point 0 stays at the start position and point 1 moves with the hook.
        rig.Host.RunFrames(20);
        var line = rig.Fisherman.HookLine!;
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(0.02f, line.StartWidth);
        Assert.Equal(new Vector2(FishermanController.hookStartPosition.X, FishermanController.hookStartPosition.Y), line.GetWorldPoint(0));
        var hook = rig.Hook.Position;
        Assert.Equal(new Vector2(hook.X, hook.Y), line.GetWorldPoint(1));
    }
}
