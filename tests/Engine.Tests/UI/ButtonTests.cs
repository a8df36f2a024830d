/*
 * Plays pointer and key input into a headless UI and checks how buttons look, when they click and
 * when they let go. Input is reported first and acted on by the next Step, so each check follows a
 * report and a step. The clicks function handed back with a button reads a running count that is
 * not reset between the phases of a test. Held buttons are timed in frames, at 60 a second.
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
        // Canvas scale times pressed scale: 0.5 * 0.92 = 0.46 pixels per unit on both axes.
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
        // The tint follows the Interactable setter at once, with no step between.
        Assert.Equal(button.DisabledColor, image.Tint);
        Assert.Equal(0.5f, image.DrawColor.A, 4);
        ui.Host.Input.Report(true, centre);
        ui.Host.Step();
        Assert.False(button.IsPressed);
        ui.Host.Input.Report(false, centre);
        ui.Host.Step();
        // The count is still the 1 from the first tap, so pressing and releasing the disabled
        // button added nothing.
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_button_lets_go_when_the_list_it_sits_in_starts_scrolling()
    {
        var ui = new UiFixture();
        var viewport = ui.Image("list", new Vector2(600, 800));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        // Anchor and pivot are both at the top centre, so AnchoredPosition.Y starts at 0 and reads
        // directly as the distance scrolled.
        var content = UiFixture.Rect(viewport.Node, "content", new Vector2(600, 2000), anchorMin: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        scroll.Content = content;
        var (row, clicks) = ui.Button("row", new Vector2(500, 100), new Vector2(0, -300), parent: content.Node);
        var start = row.RectNode.ScreenCenter;

        ui.Host.Input.Report(true, start);
        ui.Host.Step();
        Assert.True(row.IsPressed);
        // A move of 40 is enough to turn the press into a drag, which takes the press away from
        // the row.
        ui.Host.Input.Report(true, start + new Vector2(0, 40));
        ui.Host.Step();
        Assert.False(row.IsPressed);
        Assert.True(scroll.IsDragging);
        // The drag began at 40, so moving on to 90 shifts the content by 90 - 40 = 50, not by 90.
        ui.Host.Input.Report(true, start + new Vector2(0, 90));
        ui.Host.Step();
        // The list follows the finger from where the drag began.
        Assert.Equal(50, content.AnchoredPosition.Y, 3);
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
        // The image's own alpha is multiplied by that of both groups: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, image.Alpha, 4);

        // Only the outer group is switched off; the button sits under the inner one, so the state
        // has to pass through it.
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
        // Gives the copy a path of its own, so that the tap below cannot land on the original.
        copy.Node.Name = "copy";
        Assert.Equal(0, copy.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
        // The reference must point at the copy's own image, or pressing the copy would tint the
        // original.
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);

        ui.Host.TapNode("Canvas/copy");
        Assert.Equal(0, clicks());
    }
}

/// <summary>A button that repeats its click while it is held, by the pointer or by a confirm key.</summary>
public class RepeatingButtonTests
{
    /// <summary>
    /// In seconds: 12 frames at 60 a second.
    /// </summary>
    const float Interval = 0.2f;

    // How the button is held, frames it is seen held (60 a second, the first one included), clicks expected.
    public static IEnumerable<object[]> Holds() => new[]
    {
        new object[] { "pointer", 1, 1 },
        new object[] { "pointer", 12, 1 },
        new object[] { "pointer", 13, 2 },
        new object[] { "pointer", 60, 5 },
        new object[] { "pointer", 61, 6 },
        new object[] { "space", 0, 1 },
        new object[] { "space", 60, 5 },
        new object[] { "enter", 30, 3 },
    };

    /// <summary>
    /// Clicks fall on held frames 1, 13, 25, 37, 49 and 61. So 12 frames give one click and 13 give
    /// two, while 60 give five and 61 give six. The row with 0 frames is a key pressed but never
    /// reported as held, which still clicks once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_press_clicks_at_once_and_then_every_interval_and_its_release_adds_none(string by, int frames, int expected)
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("wheel", new Vector2(200, 200));
        button.IsDefault = true;
        button.RepeatInterval = Interval;
        ui.Host.Step();
        var centre = button.RectNode.ScreenCenter;
        var key = by == "space" ? Key.Space : Key.Enter;

        if (by == "pointer") ui.Host.Input.Report(true, centre);
        else
        {
            // The press is reported once, but the held state again before every step. A pointer
            // report stays in force until the next one, so the loop below leaves the pointer
            // alone.
            ui.Host.Input.ReportKey(key);
            if (frames > 0) ui.Host.Input.ReportKeyHeld(key);
        }
        ui.Host.Step();
        Assert.Equal(1, clicks());
        // Starts at 1 because the step above was already the first held frame.
        for (int i = 1; i < frames; i++)
        {
            if (by != "pointer") ui.Host.Input.ReportKeyHeld(key);
            ui.Host.Step();
        }
        if (by == "pointer") ui.Host.Input.Report(false, centre);
        // Thirty frames are two and a half intervals, long enough for a repeat that outlived the
        // release to show up.
        ui.Host.RunFrames(30);

        Assert.Equal(expected, clicks());
        Assert.False(button.IsRepeating);
    }

    [Fact]
    public void A_hold_stops_clicking_once_the_button_is_disabled_and_a_plain_button_clicks_once_on_release()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("wheel", new Vector2(200, 200));
        button.RepeatInterval = Interval;
        ui.Host.Step();
        var centre = button.RectNode.ScreenCenter;
        ui.Host.Input.Report(true, centre);
        // Clicks on frames 1, 13 and 25 make three.
        ui.Host.RunFrames(25);
        Assert.Equal(3, clicks());
        button.Interactable = false;
        // The pointer is still down, and 60 more frames would have brought five more clicks had
        // the repeat gone on.
        ui.Host.RunFrames(60);
        Assert.Equal(3, clicks());
        ui.Host.Input.Report(false, centre);
        ui.Host.Step();
        Assert.Equal(3, clicks());

        // Without an interval a long press is one tap, counted when it is let go.
        button.Interactable = true;
        button.RepeatInterval = 0;
        ui.Host.Input.Report(true, centre);
        ui.Host.RunFrames(60);
        Assert.Equal(3, clicks());
        ui.Host.Input.Report(false, centre);
        ui.Host.Step();
        Assert.Equal(4, clicks());
    }
}
