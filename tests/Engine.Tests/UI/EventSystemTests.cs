/*
 * Tests which object receives a pointer event and whether a press ends as a click, a drag or
 * nothing. Taps and drags go in through the host, and results come back as click counts or as the
 * event log of a PointerRecorder. What lies on top is settled by canvas sorting order, then by
 * hierarchy order, and masks, groups and raycast flags can take an object out of the search.
 * Unless a test sets another size, the screen centre is (540, 960).
 */
namespace Tidecast.Engine.Tests.UI;

/// <summary>Writes down every pointer event it receives.</summary>
sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public Vector2 DragTotal;
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e)
    {
        // Drag events in a row are logged once, so the log does not depend on the number of
        // frames. DragTotal still adds up each delta. The count is tested first because Events[^1]
        // throws on an empty list.
        if (Events.Count == 0 || Events[^1] != "drag") Events.Add("drag");
        DragTotal += e.Delta;
    }
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}

public class EventSystemTests
{
    [Fact]
    public void The_later_sibling_is_on_top_and_only_it_is_clicked()
    {
        var ui = new UiFixture();
        var (a, aClicks) = ui.Button("a", new Vector2(300, 300));
        var (b, bClicks) = ui.Button("b", new Vector2(300, 300), new Vector2(100, 0));

        // Button a spans x from -150 to 150 and b from -50 to 250, so x = 50 lies on both, while
        // -120 further down lies on a alone.
        ui.Host.Tap(ui.Screen(new Vector2(50, 0)));
        Assert.Equal((0, 1), (aClicks(), bClicks()));

        // The first sibling is drawn first and therefore lies underneath, so the same tap now
        // reaches a.
        b.Node.SetAsFirstSibling();
        ui.Host.Tap(ui.Screen(new Vector2(50, 0)));
        Assert.Equal((1, 1), (aClicks(), bClicks()));

        // Where only the lower one lies, it gets the tap.
        ui.Host.Tap(ui.Screen(new Vector2(-120, 0)));
        Assert.Equal((2, 1), (aClicks(), bClicks()));
    }

    [Fact]
    public void A_higher_sorting_order_wins_over_hierarchy_order()
    {
        var ui = new UiFixture();
        ui.Canvas.SortingOrder = 5;
        var (_, lowerInHierarchy) = ui.Button("first", new Vector2(400, 400));
        var second = new SceneObject("Second").AddComponent<Canvas>();
        var (_, laterCanvas) = ui.Button("second", new Vector2(400, 400), parent: second.Node);

        ui.Host.Tap(new Vector2(540, 960));
        Assert.Equal((1, 0), (lowerInHierarchy(), laterCanvas()));

        ui.Canvas.SortingOrder = 0; // same order: the later canvas is drawn over
        ui.Host.Tap(new Vector2(540, 960));
        Assert.Equal((1, 1), (lowerInHierarchy(), laterCanvas()));
        // The canvas list is sorted from bottom to top, so the last entry is the one that gets the
        // pointer first.
        Assert.Same(second, ui.Events.Canvases[^1]);
    }

    public enum Cover { DisabledButton, GroupNotInteractable, GroupNotBlocking, NotRaycastTarget, InactiveObject }

    /// <summary>
    /// Being disabled and being out of the way are different things: a disabled button, or one in a
    /// group that is not interactable, still swallows the tap. The other three cases take the top
    /// button out of the search, so the tap reaches the one below.
    /// </summary>
    [Theory]
    [InlineData(Cover.DisabledButton, false, false)]
    [InlineData(Cover.GroupNotInteractable, false, false)]
    [InlineData(Cover.GroupNotBlocking, false, true)]
    [InlineData(Cover.NotRaycastTarget, false, true)]
    [InlineData(Cover.InactiveObject, false, true)]
    public void What_lies_on_top_decides_whether_a_tap_clicks_and_whether_it_passes_through(Cover cover, bool topClicked, bool bottomClicked)
    {
        var ui = new UiFixture();
        var (_, bottom) = ui.Button("bottom", new Vector2(300, 300));
        var group = UiFixture.Rect(ui.Canvas.Node, "group", new Vector2(300, 300));
        var (top, topClicks) = ui.Button("top", new Vector2(300, 300), parent: group.Node);
        switch (cover)
        {
            case Cover.DisabledButton: top.Interactable = false; break;
            case Cover.GroupNotInteractable: group.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Cover.GroupNotBlocking: group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.NotRaycastTarget: top.GetComponent<Image>()!.RaycastTarget = false; break;
            case Cover.InactiveObject: top.SceneObject.SetActive(false); break;
        }

        ui.Host.Tap(new Vector2(540, 960));

        Assert.Equal(topClicked, topClicks() == 1);
        Assert.Equal(bottomClicked, bottom() == 1);
    }

    [Theory]
    // Threshold: 10 reference pixels, which is 5 screen pixels on a half-size screen.
    [InlineData(1080, 1920, 6, true, true)]
    [InlineData(1080, 1920, 14, true, false)]
    [InlineData(540, 960, 4, true, true)]
    [InlineData(540, 960, 7, true, false)]
    // Outside a scroll list nothing takes the drag, so a moved press still clicks when released on the button.
    [InlineData(1080, 1920, 60, false, true)]
    public void A_drag_past_the_threshold_goes_to_the_scroll_list_and_cancels_the_click(int width, int height, float move, bool inList, bool clicked)
    {
        var ui = new UiFixture(width, height);
        Node parent = ui.Canvas.Node;
        PointerRecorder? list = null;
        if (inList)
        {
            var viewport = ui.Image("list", new Vector2(600, 600));
            // The recorder handles drags, so it stands in for a scroll list as the parent of the
            // row.
            list = viewport.SceneObject.AddComponent<PointerRecorder>();
            parent = viewport.Node;
        }
        var (_, clicks) = ui.Button("row", new Vector2(400, 200), parent: parent);

        // The move is spread over four frames, so that some of it is left to be dragged once the
        // threshold is crossed. The button reaches 100 units up from its centre, which keeps the
        // 60 pixel move of the last case on it.
        ui.Host.Drag(new Vector2(width / 2f, height / 2f), new Vector2(0, move), frames: 4);

        Assert.Equal(clicked ? 1 : 0, clicks());
        if (list != null)
        {
            if (clicked) Assert.Empty(list.Events);
            else
            {
                Assert.Equal(["begin", "drag", "end"], list.Events);
                // Only the movement after the drag began is dragged.
                Assert.InRange(list.DragTotal.Y, 0.5f, move - 1f);
            }
        }
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_a_release_elsewhere_does_not_click()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("ok", new Vector2(300, 120));
        var label = UiFixture.Rect(button.Node, "Text", new Vector2(200, 80)).SceneObject.AddComponent<Label>();
        var recorder = button.SceneObject.AddComponent<PointerRecorder>();

        // The label is what gets hit, but it handles no pointer events, so they go up to the
        // button and the recorder beside it. PointerData.Hit keeps the label.
        ui.Host.TapNode("Canvas/ok/Text");
        Assert.Equal(1, clicks());
        Assert.Equal(["down", "up", "click"], recorder.Events);
        Assert.Same(label, ui.Events.PointerData.Hit);

        // Pressed on the button, released far away (no drag handler takes it): no click.
        recorder.Events.Clear();
        ui.Host.Drag(new Vector2(540, 960), new Vector2(400, 400), frames: 3);
        Assert.Equal(1, clicks());
        // The recorder sits on the button and takes the drag itself. On release "up" comes before
        // "end", and "click" is missing because the pointer ended at (940, 1360), outside the
        // button.
        Assert.Equal(["down", "begin", "drag", "up", "end"], recorder.Events);
    }

    [Fact]
    public void Pointer_over_ui_covers_hits_and_gestures_that_began_on_the_ui()
    {
        var ui = new UiFixture();
        ui.Image("hud", new Vector2(200, 200));
        var input = ui.Host.Input;

        input.Report(false, new Vector2(540, 960));
        ui.Host.Step();
        Assert.True(ui.Events.IsPointerOverUI);

        // The HUD covers 440 to 640 across and 860 to 1060 up, so (100, 100) is clear of it, and a
        // press that begins there belongs to the world.
        input.Report(true, new Vector2(100, 100));
        ui.Host.Step();
        Assert.False(ui.Events.IsPointerOverUI);
        input.Report(false, new Vector2(100, 100));
        ui.Host.Step();

        // A press on the HUD dragged out over the world still belongs to the HUD, up to the frame of its release.
        input.Report(true, new Vector2(540, 960));
        ui.Host.Step();
        input.Report(true, new Vector2(100, 100));
        ui.Host.Step();
        Assert.True(ui.Events.IsPointerOverUI);
        // The frame of the release still counts as UI, so game code that acts on a release does
        // not react to it. The next frame goes by position alone again.
        input.Report(false, new Vector2(100, 100));
        ui.Host.Step();
        Assert.True(ui.Events.IsPointerOverUI);
        ui.Host.Step();
        Assert.False(ui.Events.IsPointerOverUI);
    }

    [Fact]
    public void A_mask_stops_rows_outside_the_viewport_from_catching_taps()
    {
        var ui = new UiFixture();
        var (_, header) = ui.Button("header", new Vector2(600, 100), new Vector2(0, 300));
        var viewport = ui.Image("viewport", new Vector2(600, 400));
        viewport.SceneObject.AddComponent<RectMask>();
        // A row scrolled up out of the viewport lies over the header.
        var (rowButton, row) = ui.Button("row", new Vector2(600, 100), new Vector2(0, 300), parent: viewport.Node);

        // The viewport ends 200 units above the centre and the row spans 250 to 350, the same
        // place as the header. The row comes later in the hierarchy and would win the tap if the
        // mask did not cut it off.
        ui.Host.Tap(ui.Screen(new Vector2(0, 300)));

        Assert.Equal((1, 0), (header(), row()));
        Assert.True(rowButton.GetComponent<Image>()!.TryGetScreenClip(out var clip));
        // The clip is the viewport in screen pixels: 540 - 300 = 240 and 960 - 200 = 760 for its
        // lower left corner.
        Assert.Equal(new UiRect(240, 760, 600, 400), clip);
    }

    public enum Unreachable { Missing, Inactive, Covered, NoTarget }

    /// <summary>
    /// The full messages are compared, since they are what a failing test shows its reader. For an
    /// inactive node the message names the ancestor that is switched off, and for a covered one the
    /// object that takes the tap.
    /// </summary>
    [Theory]
    [InlineData(Unreachable.Missing, "no live object at 'Canvas/panel/ok'")]
    [InlineData(Unreachable.Inactive, "'Canvas/panel/ok' is inactive ('Canvas/panel' is switched off)")]
    [InlineData(Unreachable.Covered, "'Canvas/panel/ok' is covered: a tap at its centre (540, 960) lands on 'Canvas/popup'")]
    [InlineData(Unreachable.NoTarget, "'Canvas/panel/ok' catches no taps: nothing that takes the pointer lies at its centre (540, 960)")]
    public void TapNode_says_why_a_node_cannot_be_tapped(Unreachable why, string message)
    {
        var ui = new UiFixture();
        var panel = UiFixture.Rect(ui.Canvas.Node, "panel", new Vector2(500, 500));
        if (why != Unreachable.Missing)
        {
            var (ok, _) = ui.Button("ok", new Vector2(200, 100), parent: panel.Node);
            // The panel carries no graphic either, so nothing at all is left to hit at the centre.
            if (why == Unreachable.NoTarget) ok.GetComponent<Image>()!.RaycastTarget = false;
        }
        if (why == Unreachable.Inactive) panel.SceneObject.SetActive(false);
        // The popup is a later sibling of the panel and larger than the button, so it lies over
        // the button's centre.
        if (why == Unreachable.Covered) ui.Image("popup", new Vector2(800, 800));

        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.TapNode("Canvas/panel/ok"));
        Assert.Equal(message, error.Message);
    }
}
