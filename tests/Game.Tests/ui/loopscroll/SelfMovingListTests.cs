/*
 * Drives the paged carousel and the endless list through a headless host, then checks the ids,
 * positions and status of their rows. Each test builds its own LoopListRig and puts one list on
 * its viewport: Carousel leaves Init to the test, while Endless calls it itself. Finger movement
 * is reported first and takes effect in the Step that follows, and a turn or glide needs further
 * frames before its settled state can be read. Carousel tests read the visible page through
 * CurrentPage; endless ones sort the rows by x with LeftToRight and pass them to AssertCyclic and
 * LargestHole.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.ui.loopscroll;

/// <summary>The carousel that turns a page at a time and the endless list that glides: both move their content themselves.</summary>
public class SelfMovingListTests
{
    /// <summary>
    /// Init is left to the caller, so a test can choose the entry count and start page and decide
    /// whether the page event is attached before or after the first layout.
    /// </summary>
    static LoopScrollViewGroup Carousel(LoopListRig rig, int capacity)
    {
        var list = rig.View.SceneObject.AddComponent<LoopScrollViewGroup>();
        list.groupCapacity = capacity;
        list.content = rig.Content.Node;
        list.itemTemplate = rig.Template;
        // The margin on each side of a page: with three columns on a 1080 wide page, each column
        // gets (1080 - 2 * 40) / 3 = 333.33 units.
        list.hBlank = 40;
        return list;
    }

    /// <summary>The ids of the current page's slots (the middle third), null for a hidden slot.</summary>
    static int?[] CurrentPage(LoopScrollViewGroup list)
    {
        // ItemList holds the previous, current and next page in that order, so skipping one
        // capacity lands on the current page. Activity is tested before the id is read because a
        // hidden slot still carries an id.
        int c = list.groupCapacity;
        return list.ItemList.Skip(c).Take(c).Select(r => r.SceneObject.ActiveSelf ? r.Id : (int?)null).ToArray();
    }

    /// <summary>
    /// A negative dx pulls in the next page, a positive one the previous. The wait outlasts a whole
    /// turn, which takes about 0.43 s, so callers read a settled list.
    /// </summary>
    static void Swipe(LoopListRig rig, float dx)
    {
        rig.Host.Drag(rig.ScreenCentre, new Vector2(dx, 0), frames: 6);
        // 1080 units at 2500 a second, and a frame to start.
        rig.Host.RunSeconds(0.6f);
    }

    /// <summary>
    /// Ten entries at three a page make pages 0 to 3, the last holding only entry 9. The rows cover
    /// a turn each way, a wrap past each end, and swipes of 30 and 15 pixels, which must turn a
    /// full page just as 200 do.
    /// </summary>
    public static TheoryData<int, float, int, int?[]> Turns => new()
    {
        // start page, swipe (screen pixels), page after, what its slots show (10 entries, 3 a page)
        { 0, -200, 1, new int?[] { 3, 4, 5 } },
        { 2, -30, 3, new int?[] { 9, null, null } },
        { 3, -200, 0, new int?[] { 0, 1, 2 } },
        { 0, 200, 3, new int?[] { 9, null, null } },
        { 1, 15, 0, new int?[] { 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_swipe_turns_one_whole_page_and_wraps_around_the_ends(int start, float swipe, int after, int?[] slots)
    {
        var rig = new LoopListRig();
        var list = Carousel(rig, 3);
        var told = new List<int>();
        // Attached before Init, so the later check for exactly one report also proves that laying
        // out on the start page reports nothing.
        list.currentGroupIndexEvent = told.Add;
        list.Init(10, start);
        Assert.Equal(4, list.GroupCount);
        // Three pages of three slots exist however many entries there are.
        Assert.Equal(9, list.ItemList.Count);

        Swipe(rig, swipe);
        Assert.Equal(after, list.CurrentGroupIndex);
        Assert.Equal(new[] { after }, told);
        Assert.Equal(LoopScrollViewStatus.ReadyToScroll, list.Status);
        Assert.Equal(slots, CurrentPage(list));
        // The current page lies across the list's own width, its columns evenly spaced inside the margins.
        var xs = list.ItemList.Skip(3).Take(3).Select(r => rig.View.Node.InverseTransformPoint(r.Node.Position).X).ToArray();
        // Column centres lie half a column, 166.67, inside the margins: about -333.33, 0 and
        // 333.33 from the middle.
        Assert.Equal(new[] { -540 + 40 + 166.67f, 0, 540 - 40 - 166.67f }, xs, new Near(0.1f));
    }

    [Fact]
    public void The_pages_either_side_of_the_current_one_are_laid_out_and_a_partly_filled_page_hides_its_empty_slots()
    {
        var rig = new LoopListRig();
        var list = Carousel(rig, 4);
        list.Init(10, 0);
        // Pages of 4: the previous page of page 0 is the last, which holds 8 and 9 and two empty slots.
        var slots = list.ItemList.Select(r => r.SceneObject.ActiveSelf ? r.Id : -1).ToArray();
        Assert.Equal(new[] { 8, 9, -1, -1, 0, 1, 2, 3, 4, 5, 6, 7 }, slots);
        // A hidden slot still holds the last entry, so nothing reads past the data.
        Assert.Equal(9, list.ItemList[2].Id);
    }

    [Fact]
    public void A_drag_that_starts_while_a_page_is_still_turning_is_ignored()
    {
        var rig = new LoopListRig();
        var list = Carousel(rig, 3);
        list.Init(9);
        rig.Host.Drag(rig.ScreenCentre, new Vector2(-150, 0), frames: 4);
        rig.Host.Step();
        // Stop is the status while the page turns by itself; without this check the second drag
        // might come after the turn and prove nothing.
        Assert.Equal(LoopScrollViewStatus.Stop, list.Status);
        rig.Host.Drag(rig.ScreenCentre, new Vector2(-150, 0), frames: 4);
        rig.Host.RunSeconds(1);
        // Nine entries make three pages, so a second drag that counted would have ended on page 2.
        Assert.Equal(1, list.CurrentGroupIndex);
    }

    [Fact]
    public void While_the_finger_rests_the_page_rests_under_it()
    {
        var rig = new LoopListRig();
        var list = Carousel(rig, 3);
        list.Init(9);
        rig.Host.Input.Report(true, rig.ScreenCentre);
        rig.Host.Step();
        rig.Host.Input.Report(true, rig.ScreenCentre + new Vector2(-60, 0));
        rig.Host.Step();
        // Taken with the finger still down and the page 60 pixels or less off its place; it must
        // not creep in the next 20 frames. Only the release lets the turn finish.
        float x = rig.Content.Node.LocalPosition.X;
        rig.Host.RunFrames(20);
        Assert.Equal(x, rig.Content.Node.LocalPosition.X);
        rig.Host.Input.Report(false, rig.ScreenCentre + new Vector2(-60, 0));
        rig.Host.RunSeconds(1);
        Assert.Equal(1, list.CurrentGroupIndex);
    }

    /// <summary>
    /// The cases lay out the same count again, a count that adds a fourth page, a page other than
    /// the one being turned to, and no entries.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(10, 2, 2)]
    [InlineData(0, 0, 0)]
    public void Laid_out_again_while_a_page_is_turning_the_carousel_drops_the_turn_and_shows_the_page_it_was_given(int count, int index, int shown)
    {
        using var log = new LogCapture();
        var rig = new LoopListRig();
        var list = Carousel(rig, 3);
        var told = new List<int>();
        list.Init(9);
        // Attached after the first Init and before the drag, so an empty list at the end means
        // that neither the dropped turn nor the second Init reported a page.
        list.currentGroupIndexEvent = told.Add;
        rig.Host.Drag(rig.ScreenCentre, new Vector2(-150, 0), frames: 4);
        rig.Host.Step();
        Assert.Equal(LoopScrollViewStatus.Stop, list.Status);

        list.Init(count, index);
        rig.Host.RunSeconds(1);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Empty(told);
        Assert.Equal(shown, list.CurrentGroupIndex);
        Assert.Equal(LoopScrollViewStatus.ReadyToScroll, list.Status);
        // With no entries there is no page whose position or ids could be compared.
        if (count == 0) return;
        // Each page moves the content one canvas width: page 0 rests at -540 and page 2 at -540 -
        // 2160 = -2700.
        Assert.Equal(-540 - 1080 * shown, rig.Content.Node.LocalPosition.X, 2);
        Assert.Equal(new int?[] { 3 * shown, 3 * shown + 1, 3 * shown + 2 }, CurrentPage(list));
    }

    [Fact]
    public void The_carousel_page_follows_the_finger_pixel_for_pixel_in_a_window_the_canvas_does_not_fit_by_width()
    {
        // 900 × 700 with the canvas matched half to the width and half to the height, as the showcase does.
        var rig = new LoopListRig(900, 700, match: 0.5f);
        var list = Carousel(rig, 3);
        list.Init(9);
        // Position is compared, not LocalPosition, because the finger is measured in screen pixels
        // and local units differ from them by the canvas scale.
        float start = rig.Content.Node.Position.X;
        var from = rig.ScreenCentre;
        rig.Host.Input.Report(true, from);
        rig.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            rig.Host.Input.Report(true, from + new Vector2(-20 * i, 0));
            rig.Host.Step();
        }
        rig.Host.Step();
        // The finger travelled 5 * 20 = 100 pixels. The content may lag by up to 10 of them, with
        // half a pixel of slack at both ends.
        Assert.InRange(start - rig.Content.Node.Position.X, 100 - 10.5f, 100.5f);
    }

    /// <summary>
    /// Rows are 100 wide with a gap of 20, which gives the pitch of 120 that the checks below count
    /// in. The preload margin of 120 adds one pitch on each side of the viewport.
    /// </summary>
    static LoopScrollViewInfinite Endless(LoopListRig rig, int count, float offset = 0)
    {
        var list = rig.View.SceneObject.AddComponent<LoopScrollViewInfinite>();
        list.content = rig.Content.Node;
        list.itemTemplate = rig.Template;
        list.itemSize = new Vector2(100, 300);
        list.spaceing = new Vector2(20, 0);
        list.preloadThreshold = 120;
        list.Init(count, offset);
        return list;
    }

    /// <summary>The rows from left to right with the x of each in the list's own space.</summary>
    static (int Id, float X)[] LeftToRight(LoopListRig rig, LoopScrollViewInfinite list) =>
        list.ItemList.Select(r => (r.Id, rig.View.Node.InverseTransformPoint(r.Node.Position).X)).OrderBy(p => p.Item2).ToArray();

    /// <summary>
    /// The ids must wrap from the last entry to entry 0. With fewer entries than rows they repeat:
    /// one entry gives 0, 0, 0, since (0 + 1) % 1 is 0.
    /// </summary>
    static void AssertCyclic((int Id, float X)[] rows, int count)
    {
        for (int i = 1; i < rows.Length; i++)
        {
            Assert.Equal((rows[i - 1].Id + 1) % count, rows[i].Id);
            Assert.Equal(120, rows[i].X - rows[i - 1].X, 2);
        }
    }

    /// <summary>
    /// Twelve rows make a cycle of 1440 units, so 2000 and -3333 start more than a full cycle away,
    /// while 45 is less than one pitch.
    /// </summary>
    public static TheoryData<float> Offsets => new() { 0f, 45f, -500f, 2000f, -3333f };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void The_endless_list_shows_the_last_entry_left_of_the_first_whatever_its_starting_offset(float offset)
    {
        var rig = new LoopListRig();
        var list = Endless(rig, 12, offset);
        // ceil((600 + 240) / 120) = 7 rows from the left preload edge.
        Assert.Equal(7, list.ItemList.Count);
        var rows = LeftToRight(rig, list);
        AssertCyclic(rows, 12);
        Assert.InRange(rows[0].X, -300 - 120 - 0.01f, -300 - 120 + 120);
        // Entry 0 sits at the content's origin (or a whole number of turns of 12 rows away).
        foreach (var (id, x) in rows)
        {
            // For offset 45 the leftmost row lies at -315 and shows entry 9: (-315 - 45 - 1080) /
            // 1440 = -1, a whole turn. A wrong id would leave a fraction.
            float turns = (x - offset - id * 120) / (12 * 120);
            Assert.Equal(MathF.Round(turns), turns, 3);
        }
        if (offset == 0)
        {
            Assert.Equal(0, rows.Single(r => MathF.Abs(r.X) < 0.01f).Id);
            Assert.Equal(11, rows.Single(r => MathF.Abs(r.X + 120) < 0.01f).Id);
        }
    }

    [Fact]
    public void Dragged_it_follows_the_finger_at_any_window_size_then_glides_to_rest_with_its_rows_still_in_cycle()
    {
        // A half-size window: the canvas is drawn at half scale, and the finger's pixels are canvas units doubled.
        var rig = new LoopListRig(540, 960);
        var list = Endless(rig, 9);
        var start = rig.Content.Node.Position;
        var from = rig.ScreenCentre;
        rig.Host.Input.Report(true, from);
        rig.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            rig.Host.Input.Report(true, from + new Vector2(20 * i, 0));
            rig.Host.Step();
        }
        // Past the drag threshold the content moves with the finger, pixel for pixel.
        float moved = rig.Content.Node.Position.X - start.X;
        Assert.InRange(moved, 180 - 20.5f, 200.5f);
        rig.Host.Input.Report(false, from + new Vector2(220, 0));
        rig.Host.Step();
        Assert.Equal(LoopScrollViewStatus.Slide, list.Status);
        Assert.True(rig.Host.RunUntil(() => list.Status == LoopScrollViewStatus.Stop, 10), "the glide came to rest");
        // The release is reported 20 pixels beyond the last move, so only travel past those 20
        // counts as gliding.
        Assert.True(rig.Content.Node.Position.X - start.X > moved + 20, "it glided on after the release");
        AssertCyclic(LeftToRight(rig, list), 9);
        var rows = LeftToRight(rig, list);
        Assert.InRange(rows[0].X, -300 - 120 - 120, -300 - 120 + 0.01f + 120);
    }

    /// <summary>The longest stretch of the viewport that no row's cell (the row and its gap) covers.</summary>
    static float LargestHole(LoopListRig rig, LoopScrollViewInfinite list)
    {
        // Sweeps from the left edge of the viewport; edge is how far the cells seen so far reach.
        // Cells are 120 wide and meet exactly, so a correct list gives 0.
        float edge = -LoopListRig.ViewWidth / 2, hole = 0;
        foreach (var (_, x) in LeftToRight(rig, list))
        {
            // The cell's left side is capped at the viewport's right edge, so a gap outside the
            // view does not count. Rows off to the left give a negative value, which the maximum
            // drops.
            hole = MathF.Max(hole, MathF.Min(x - 60, LoopListRig.ViewWidth / 2) - edge);
            edge = MathF.Max(edge, x + 60);
        }
        // The stretch after the last cell counts too; with no rows this is the full 600.
        return MathF.Max(hole, LoopListRig.ViewWidth / 2 - edge);
    }

    /// <summary>
    /// At 400 pixels a frame the content jumps more than three pitches at once. Counts of 1 to 3
    /// are below the seven rows, so entries must appear several times.
    /// </summary>
    public static TheoryData<int, float, int, int> Flicks => new()
    {
        // entries, pixels the finger moves a frame, frames it moves, frames it rests before letting go
        { 12, 400, 3, 0 },
        { 12, -400, 3, 0 },
        { 12, 400, 3, 2 },
        { 12, -400, 3, 2 },
        { 12, 90, 8, 0 },
        { 1, 400, 3, 0 },
        { 2, -400, 3, 0 },
        { 3, 300, 4, 2 },
        { 3, -50, 6, 0 },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void However_fast_it_is_flicked_either_way_and_however_few_its_entries_the_endless_list_leaves_no_hole(
        int count, float step, int frames, int rest)
    {
        var rig = new LoopListRig();
        var list = Endless(rig, count);
        var holes = new List<string>();
        int frame = 0;
        // Runs after the first layout and after each frame, since a hole may last only one frame.
        // Holes are collected so that the failure message can count them, while a broken id order
        // fails at once.
        void Look()
        {
            float hole = LargestHole(rig, list);
            if (hole > 0.01f) holes.Add($"frame {frame}: {hole:0.#}");
            AssertCyclic(LeftToRight(rig, list), count);
            frame++;
        }
        void Step()
        {
            rig.Host.Step();
            Look();
        }

        Look();
        var from = rig.ScreenCentre;
        rig.Host.Input.Report(true, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            rig.Host.Input.Report(true, from + new Vector2(step * i, 0));
            Step();
        }
        for (int i = 0; i < rest; i++) Step();
        rig.Host.Input.Report(false, from + new Vector2(step * frames, 0));
        Step();
        // The cap of 600 frames, ten seconds, makes a glide that never ends fail the next
        // assertion instead of hanging the test.
        for (int i = 0; i < 600 && list.Status != LoopScrollViewStatus.Stop; i++) Step();
        Assert.Equal(LoopScrollViewStatus.Stop, list.Status);
        for (int i = 0; i < 10; i++) Step();
        Assert.True(holes.Count == 0, $"{holes.Count} of {frame} frames with a hole: " + string.Join(", ", holes.Take(8)));
        Assert.Equal(7, list.ItemList.Count);
    }

    [Fact]
    public void A_finger_that_rested_before_letting_go_leaves_nothing_to_glide_with()
    {
        var rig = new LoopListRig();
        var list = Endless(rig, 9);
        // The five frames at rest make the difference: a release straight from movement puts the
        // list into Slide.
        rig.Host.DragAndHold(rig.ScreenCentre, new Vector2(-300, 0), frames: 10, holdFrames: 5);
        float x = rig.Content.Node.LocalPosition.X;
        rig.Host.RunFrames(30);
        Assert.Equal(x, rig.Content.Node.LocalPosition.X);
        Assert.Equal(LoopScrollViewStatus.Stop, list.Status);
        AssertCyclic(LeftToRight(rig, list), 9);
    }

    sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
