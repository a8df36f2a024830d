/*
 * Rectangles are laid out from anchors, pivot, size delta and anchored position, and the tests
 * compare the resulting local positions, sizes and screen rectangles with worked numbers. A node's
 * local position is that of its pivot, measured from the parent's pivot, whereas the anchored
 * position is measured from the anchors. Most of the tests place nodes with UiFixture.Rect, then
 * change one thing (the parent's size, its pivot, the parent itself) and check which values stay
 * and which follow. Xy and AssertClose carry the comparisons that need a tolerance.
 */
namespace Tidecast.Engine.Tests.UI;

public class RectNodeTests
{
    // The canvas is 1080 × 1920 with its pivot in the middle, so its rectangle runs from (-540, -960) to (540, 960).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, expected local position, expected size
        { new(0.5f), new(0.5f), new(0.5f), new(100, 50), new(10, 20), new(10, 20), new(100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(30, -40), new(-510, 920), new(200, 100) },
        { new(1, 0), new(1, 0), new(0.5f), new(80, 80), new(-50, 50), new(490, -910), new(80, 80) },
        { Vector2.Zero, Vector2.One, new(0.5f), new(-40, -60), Vector2.Zero, Vector2.Zero, new(1040, 1860) },
        { Vector2.Zero, new(1, 0), new(0.5f, 0), new(-20, 150), new(0, 30), new(0, -930), new(1060, 150) },
        { new(0.2f, 0.5f), new(0.8f, 0.5f), new(1, 0.5f), new(0, 80), new(5, 5), new(329, 5), new(648, 80) },
    };

    /// <summary>
    /// In the last row the anchors lie at x = -540 + 0.2 × 1080 = -324 and at 324, so a zero size
    /// delta gives a width of 648. The pivot is on the right edge, so the position counts from 324,
    /// and adding 5 gives 329.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchored_position_and_local_position_agree(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition, Vector2 expectedLocal, Vector2 expectedSize)
    {
        var ui = new UiFixture();
        var r = UiFixture.Rect(ui.Canvas.Node, "r", sizeDelta, anchoredPosition, anchorMin, anchorMax, pivot);

        AssertClose(expectedLocal, Xy(r.Node.LocalPosition));
        AssertClose(expectedSize, r.Size);
        AssertClose(anchoredPosition, r.AnchoredPosition);
        var rect = r.Rect;
        // The rectangle is relative to the node's own pivot: a 200 × 100 node with pivot (0, 1)
        // has its minimum at (0, -100).
        AssertClose(-pivot * expectedSize, rect.Min);

        // Moving the node itself (as a position tween does) moves the anchored position by the same amount.
        r.Node.LocalPosition += new Vector3(7, -3, 0);
        AssertClose(anchoredPosition + new Vector2(7, -3), r.AnchoredPosition);
    }

    [Fact]
    public void Children_keep_anchored_positions_and_margins_when_the_parent_is_resized()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Rect(ui.Canvas.Node, "panel", new Vector2(400, 300));
        var fill = UiFixture.Rect(panel.Node, "fill", new Vector2(-20, -20), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var badge = UiFixture.Rect(panel.Node, "badge", new Vector2(50, 50), new Vector2(-5, -5), anchorMin: Vector2.One, pivot: Vector2.One);
        var dot = UiFixture.Rect(fill.Node, "dot", new Vector2(10, 10), Vector2.Zero, anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        // The panel's top right corner is at (200, 150) from its centre, and the badge's pivot
        // sits 5 inside it on both axes.
        AssertClose(new Vector2(195, 145), Xy(badge.Node.LocalPosition));

        // Only the parent changes here; the children must follow without being touched. The fill
        // keeps its total margin of 20, and the badge moves to 300 - 5 and 250 - 5.
        panel.SizeDelta = new Vector2(600, 500);

        AssertClose(new Vector2(580, 480), fill.Size);
        AssertClose(Vector2.Zero, Xy(fill.Node.LocalPosition));
        AssertClose(new Vector2(295, 245), Xy(badge.Node.LocalPosition));
        AssertClose(new Vector2(-5, -5), badge.AnchoredPosition);
        // A grandchild pinned to the stretched child's corner follows that corner too.
        AssertClose(new Vector2(-290, -240), Xy(dot.Node.LocalPosition));

        // Moving the pivot keeps anchored positions: the panel shifts, its children stay on their anchors.
        panel.Pivot = Vector2.Zero;
        // With the anchored position fixed, a pivot in the bottom left corner puts that corner on
        // the canvas's centre, so the whole panel moves up and right.
        AssertClose(Vector2.Zero, panel.AnchoredPosition);
        var badgeScreen = badge.ScreenRect;
        var panelScreen = panel.ScreenRect;
        Assert.Equal(panelScreen.XMax - 5, badgeScreen.XMax, 3);
        Assert.Equal(panelScreen.YMax - 5, badgeScreen.YMax, 3);
    }

    [Fact]
    public void A_copy_of_a_template_put_under_the_canvas_keeps_its_anchored_layout()
    {
        var ui = new UiFixture();
        SceneObject template;
        // SceneObject's constructor is given no scene, so this scope is what places the template's
        // objects in the template scene. Both must be created before it is disposed.
        using (ui.Runtime.CreateIn(ui.Runtime.Scenes.TemplateScene))
        {
            template = new SceneObject("View");
            var root = template.AddComponent<RectNode>();
            root.SetAnchors(Vector2.Zero, Vector2.One);
            // Without a parent rectangle to stretch over, the root has no size yet, so "setting"
            // lies at (-20, -20) from it; the last assertion checks that this still holds after
            // copying.
            root.SizeDelta = Vector2.Zero;
            UiFixture.Rect(template.Node, "setting", new Vector2(100, 100), new Vector2(-20, -20), anchorMin: Vector2.One, pivot: Vector2.One);
        }

        var view = SceneObject.Instantiate(template, ui.Canvas.Node);

        var setting = view.Find("setting")!.GetComponent<RectNode>()!;
        // Under the canvas the stretched root takes its full size, which puts the setting's top
        // right corner at 1080 - 20 and 1920 - 20.
        AssertClose(new Vector2(1080, 1920), view.GetComponent<RectNode>()!.Size);
        AssertClose(new Vector2(-20, -20), setting.AnchoredPosition);
        var screen = setting.ScreenRect;
        Assert.Equal(1060, screen.XMax, 3);
        Assert.Equal(1900, screen.YMax, 3);
        // The template itself is untouched.
        AssertClose(new Vector2(-20, -20), Xy(template.Find("setting")!.Node.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_under_another_parent_keeps_the_world_placement_or_the_anchored_position(bool worldPositionStays)
    {
        var ui = new UiFixture();
        var panel = UiFixture.Rect(ui.Canvas.Node, "panel", new Vector2(400, 300), new Vector2(100, 200));
        var icon = UiFixture.Rect(ui.Canvas.Node, "icon", new Vector2(60, 60), new Vector2(30, -30), anchorMin: new Vector2(0, 1), pivot: new Vector2(0, 1));
        // Read before the move, since the icon's screen rectangle is what the first case must
        // preserve.
        var before = icon.ScreenRect;

        icon.Node.SetParent(panel.Node, worldPositionStays);

        if (worldPositionStays)
        {
            Assert.Equal(before, icon.ScreenRect);
            // Panel's top left is at (-100, 350) on the canvas and the icon's top left at (-510, 930).
            AssertClose(new Vector2(-410, 580), icon.AnchoredPosition);
        }
        else
        {
            // Here the numbers stay and the icon jumps: its top left corner ends up 30 right of
            // and 30 below the panel's.
            AssertClose(new Vector2(30, -30), icon.AnchoredPosition);
            var p = panel.ScreenRect;
            Assert.Equal(p.XMin + 30, icon.ScreenRect.XMin, 3);
            Assert.Equal(p.YMax - 30, icon.ScreenRect.YMax, 3);
        }
    }

    [Fact]
    public void Size_with_current_anchors_and_world_corners_in_screen_pixels()
    {
        var ui = new UiFixture(540, 960); // scale 0.5: canvas units are two screen pixels
        var strip = UiFixture.Rect(ui.Canvas.Node, "strip", new Vector2(0, 100), anchorMin: new Vector2(0, 0.5f), anchorMax: new Vector2(1, 0.5f));

        // The strip is stretched across 1080 units, so a width of 500 needs a size delta of 500 -
        // 1080 = -580.
        strip.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        Assert.Equal(-580, strip.SizeDelta.X, 3);
        AssertClose(new Vector2(500, 100), strip.Size);

        // The corners run bottom left, top left, top right, bottom right. The strip is centred on
        // pixel (270, 480), and at scale 0.5 its 500 × 100 units cover 250 × 50 pixels, hence x
        // from 145 to 395 and y from 455 to 505.
        Span<Vector3> corners = stackalloc Vector3[4];
        strip.GetWorldCorners(corners);
        AssertClose(new Vector2(145, 455), Xy(corners[0]));
        AssertClose(new Vector2(145, 505), Xy(corners[1]));
        AssertClose(new Vector2(395, 505), Xy(corners[2]));
        AssertClose(new Vector2(395, 455), Xy(corners[3]));
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares by distance, as the layout arithmetic leaves small rounding errors that exact
    /// equality would reject.
    /// </summary>
    static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
