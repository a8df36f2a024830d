/*
 * A scrolling list is dragged, flicked and wheeled through the headless host, and the content's
 * position, velocity and change reports are checked frame by frame. ListFixture builds the
 * viewport and content, and its Y is 0 at the top of the list and grows as the content moves up.
 * The scroll range is the content height less the viewport's 800, so 2200 for the default list.
 */
namespace Tidecast.Engine.Tests.UI;

public class ScrollRectTests
{
    // A vertical list: a 600 × 800 viewport in the middle of the screen (from y 560 to 1360), and content whose top
    // edge starts on the viewport's top edge.
    sealed class ListFixture
    {
        public ListFixture(float contentHeight = 3000, MovementType movement = MovementType.Elastic)
        {
            Ui = new UiFixture();
            var viewport = Ui.Image("list", new Vector2(600, 800));
            viewport.SceneObject.AddComponent<RectMask>();
            Scroll = viewport.SceneObject.AddComponent<ScrollRect>();
            Scroll.Horizontal = false;
            Scroll.MovementType = movement;
            // Anchor and pivot are both at the top centre, which makes the anchored y exactly the
            // distance scrolled.
            Content = UiFixture.Rect(viewport.Node, "content", new Vector2(600, contentHeight),
                anchorMin: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
            Scroll.Content = Content;
            Scroll.OnValueChanged.AddListener(v => Changes.Add(v));
            Ui.Host.Step();
            // Drops anything reported while the first frame settled the layout, so tests see only
            // the changes they cause.
            Changes.Clear();
        }

        public UiFixture Ui { get; }
        public HeadlessHost Host => Ui.Host;
        public ScrollRect Scroll { get; }
        public RectNode Content { get; }
        public List<Vector2> Changes { get; } = new();
        public float Y => Content.AnchoredPosition.Y;
    }

    [Fact]
    public void Content_keeps_moving_after_release_and_its_velocity_decays_by_the_deceleration_rate()
    {
        var list = new ListFixture();
        list.Host.Drag(new Vector2(540, 700), new Vector2(0, 300), frames: 5);
        float atRelease = list.Y;
        Assert.True(list.Scroll.Velocity.Y > 500, $"a fast flick leaves the list moving, velocity {list.Scroll.Velocity.Y}");

        // The rate applies per second, so one frame multiplies the velocity by the rate raised to
        // the frame's length.
        float perFrame = MathF.Pow(list.Scroll.DecelerationRate, list.Host.FrameStep);
        for (int i = 0; i < 30; i++)
        {
            float before = list.Scroll.Velocity.Y, y = list.Y;
            list.Host.Step();
            Assert.True(list.Y > y, "the content glides on");
            Assert.Equal(before * perFrame, list.Scroll.Velocity.Y, 2);
        }
        Assert.True(list.Y > atRelease + 100);

        list.Host.RunSeconds(5);
        // Exactly zero is expected: multiplying by a factor only approaches it, so the list has to
        // stop itself, and the position must then no longer drift.
        Assert.Equal(0, list.Scroll.Velocity.Y);
        float rest = list.Y;
        list.Host.RunFrames(10);
        Assert.Equal(rest, list.Y);
        Assert.InRange(rest, atRelease, 2200);
    }

    [Theory]
    [InlineData(0)]  // flung outwards: the spring first absorbs the speed
    [InlineData(20)] // held still before letting go
    public void Released_past_the_end_it_springs_back_within_a_second_without_overshooting(int holdFrames)
    {
        var list = new ListFixture();
        // Dragging down from the top of the list pulls the content past its end, which makes Y
        // negative.
        list.Host.DragAndHold(new Vector2(540, 1200), new Vector2(0, -300), frames: 10, holdFrames);
        float atRelease = list.Y;
        // The rubber band: pulled past the top, the content moves less than the finger did.
        Assert.InRange(atRelease, -250f, -50f);

        // Both extremes are tracked on every frame, because the final position alone would hide an
        // overshoot that came back.
        float lowest = atRelease, highest = atRelease;
        for (int i = 0; i < 60; i++)
        {
            list.Host.Step();
            lowest = MathF.Min(lowest, list.Y);
            highest = MathF.Max(highest, list.Y);
        }
        Assert.Equal(0, list.Y, 1);
        Assert.True(highest <= 0.01f, $"overshot the end to {highest}");
        // A flung list may carry on up to 80 units before the spring turns it, while one held
        // still has lost its speed and gets only 1 unit of slack.
        Assert.True(lowest >= atRelease - (holdFrames == 0 ? 80 : 1), $"carried on to {lowest} from {atRelease}");
    }

    [Fact]
    public void A_clamped_list_never_leaves_its_ends_and_a_short_list_rests_at_its_pivot()
    {
        var clamped = new ListFixture(movement: MovementType.Clamped);
        clamped.Host.DragAndHold(new Vector2(540, 1200), new Vector2(0, -300), frames: 10, holdFrames: 0);
        Assert.Equal(0, clamped.Y);

        // Content of 500 in a viewport of 800 has nothing to scroll, yet an elastic list still
        // gives way to the drag and then returns to its top.
        var shortList = new ListFixture(contentHeight: 500);
        shortList.Host.Drag(new Vector2(540, 700), new Vector2(0, 300), frames: 5);
        Assert.True(shortList.Y > 0);
        shortList.Host.RunSeconds(1);
        Assert.Equal(0, shortList.Y, 1);
    }

    [Fact]
    public void Value_changes_are_reported_with_the_normalized_position_and_only_when_something_moved()
    {
        var list = new ListFixture();
        list.Host.RunFrames(5);
        Assert.Empty(list.Changes);
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 4);

        // The normalized position is 1 at the top and 0 at the bottom, so Y is (1 - value) × 2200:
        // 0 gives 2200, and 0.25 below gives 1650.
        list.Scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(2200, list.Y, 2);
        // The position changes at once, but the report is looked for only after the next frame.
        list.Host.Step();
        Assert.Equal([new Vector2(0, 0)], list.Changes);

        list.Scroll.NormalizedPosition = new Vector2(0, 0.25f);
        Assert.Equal(1650, list.Y, 2);
        list.Changes.Clear();
        list.Host.Step();
        Assert.Single(list.Changes);
        Assert.Equal(0.25f, list.Changes[0].Y, 4);

        list.Changes.Clear();
        // Moving the finger down lowers Y from 1650, which raises the normalized position above
        // 0.25.
        list.Host.DragAndHold(new Vector2(540, 900), new Vector2(0, -200), frames: 4, holdFrames: 5);
        Assert.NotEmpty(list.Changes);
        Assert.True(list.Changes[^1].Y > 0.25f, "dragging down shows what lies above");
        Assert.Equal(list.Scroll.VerticalNormalizedPosition, list.Changes[^1].Y, 4);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer()
    {
        var list = new ListFixture();
        // A negative wheel delta scrolls towards the end of the list, by the sensitivity for each
        // unit.
        list.Host.ScrollWheel(new Vector2(540, 960), -2f);
        Assert.Equal(2 * list.Scroll.ScrollSensitivity, list.Y, 3);

        list.Host.ScrollWheel(new Vector2(100, 100), -2f); // not over the list
        // Extra frames would reveal any late movement, including a glide left over from the first
        // wheel turn.
        list.Host.RunFrames(3);
        Assert.Equal(2 * list.Scroll.ScrollSensitivity, list.Y, 3);
    }
}
