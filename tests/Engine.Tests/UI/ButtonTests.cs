/*
 * Tests how buttons look and react as the pointer, a scroll list, a canvas group or a copy acts on
 * them. UiFixture supplies the canvas and host, and its Button helper returns the button with a
 * function that reads its click count. Input reported to the host takes effect at the next Step,
 * so each pointer state is reported first and checked after a step.
 */
namespace Tidecast.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_held_button_looks_pressed_and_a_disabled_one_looks_disabled()
    {
        var ui = new UiFixture(540, 960); // canvas scale 0.5
        var (button, clicks) = ui.Button("ok", new Vector2(200, 100), new Vector2(100, 0));
        var label = UiFixture.Rect(button.Node, "Text", new Vector2(100, 50), new Vector2(40, 0)).SceneObject.AddComponent<Label>();
        var image = button.GetComponent<Image>()!;
        var centre = ui.Screen(new Vector2(100, 0));

        ui.Host.Input.Report(true, centre);
        ui.Host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, image.Tint);
        // The label is drawn shrunk about the button's centre: its offset of 40 units (20 pixels) becomes 18.4.
        label.GetDrawMatrix(out float a, out _, out _, out float d, out float tx, out float ty);
        // The canvas scale of 0.5 times the pressed scale of 0.92 gives 0.46 on both axes. The
        // matrix works in screen pixels, so the offset below is 20 rather than 40.
        Assert.Equal(0.5f * 0.92f, a, 4);
        Assert.Equal(0.5f * 0.92f, d, 4);
        Assert.Equal(centre.X + 20 * 0.92f, tx, 3);
        Assert.Equal(centre.Y, ty, 3);

        ui.Host.Input.Report(false, centre);
        ui.Host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, image.Tint);
        Assert.Equal(1f, button.VisualScale);
        Assert.Equal(1, clicks());

        button.Interactable = false;
        // The tint changes as soon as Interactable is set, with no frame in between.
        Assert.Equal(button.DisabledColor, image.Tint);
        Assert.Equal(0.5f, image.DrawColor.A, 4);
        // A full press and release on the disabled button must leave the click count at 1.
        ui.Host.Input.Report(true, centre);
        ui.Host.Step();
        Assert.False(button.IsPressed);
        ui.Host.Input.Report(false, centre);
        ui.Host.Step();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_button_lets_go_when_the_list_it_sits_in_starts_scrolling()
    {
        var ui = new UiFixture();
        var viewport = ui.Image("list", new Vector2(600, 800));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        var content = UiFixture.Rect(viewport.Node, "content", new Vector2(600, 2000), anchorMin: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        scroll.Content = content;
        var (row, clicks) = ui.Button("row", new Vector2(500, 100), new Vector2(0, -300), parent: content.Node);
        var start = row.RectNode.ScreenCenter;

        ui.Host.Input.Report(true, start);
        ui.Host.Step();
        Assert.True(row.IsPressed);
        // Moving 40 pixels passes the drag threshold, so the list takes over the gesture and the
        // row drops its pressed state in the same frame.
        ui.Host.Input.Report(true, start + new Vector2(0, 40));
        ui.Host.Step();
        Assert.False(row.IsPressed);
        Assert.True(scroll.IsDragging);
        // The drag began at 40, so going on to 90 moves the content by 50. The first 40 pixels are
        // not made up.
        ui.Host.Input.Report(true, start + new Vector2(0, 90));
        ui.Host.Step();
        // The list follows the finger from where the drag began.
        Assert.Equal(50, content.AnchoredPosition.Y, 3);
        // The pointer is released after the list took the gesture, so no click may follow.
        ui.Host.Input.Report(false, start + new Vector2(0, 90));
        ui.Host.Step();
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_canvas_group_dims_and_disables_everything_below_it()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Rect(ui.Canvas.Node, "panel", new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var inner = UiFixture.Rect(panel.Node, "inner", new Vector2(300, 300)).SceneObject.AddComponent<CanvasGroup>();
        var (button, _) = ui.Button("ok", new Vector2(200, 100), parent: inner.Node);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 1, 1, 0.8f);
        group.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        // Alphas multiply up the hierarchy: 0.8 of the image times 0.5 for each of the two groups
        // is 0.2.
        Assert.Equal(0.2f, image.Alpha, 4);

        // Only the outer group is switched off. The inner one stays interactable, yet the button
        // below both is disabled, and its tint is checked after a frame.
        group.Interactable = false;
        ui.Host.Step();
        Assert.False(button.IsInteractable);
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void A_copied_button_starts_without_the_original_listeners()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("ok", new Vector2(200, 100));
        var copy = SceneObject.Instantiate(button.SceneObject, ui.Canvas.Node).GetComponent<Button>()!;
        // A name of its own gives TapNode a path that leads to the copy.
        copy.Node.Name = "copy";
        Assert.Equal(0, copy.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
        // References inside the copied object must point into the copy. Otherwise the copy would
        // tint the image of the first button.
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);

        ui.Host.TapNode("Canvas/copy");
        // The counter listens to the first button, so a tap on the copy must not move it.
        Assert.Equal(0, clicks());
    }
}
