/*
 * Drives a LoopScrollView inside a headless host and checks which entries its limited set of rows
 * shows and where they lie. Each test builds its own rig, takes a list from it and calls Init with
 * the entry count; most then step a frame before reading the rows. The content is moved by a drag,
 * a velocity, the wheel or a direct write to its position, and a further frame or more lets the
 * list recycle before the checks. ItemList is in ring order, which need not start at the lowest
 * id, so tests that care about screen order sort by position or by id first.
 */
namespace Tidecast.Game.Tests.ui.loopscroll;

public class LoopScrollViewTests
{
    // Rows 100 high with 10 between them in the 800-high viewport: with 50 of preload on each side ceil(900 / 110) = 9 rows.
    static readonly Vector2 Row = new(500, 100), Gap = new(0, 10);

    /// <summary>
    /// Three rows take 330 of the 800 units in view, so the entry count limits the number of rows
    /// here, not the 9 that would fill the viewport.
    /// </summary>
    [Fact]
    public void A_list_shorter_than_its_viewport_makes_one_row_per_entry_and_never_recycles_past_its_ends()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        list.Init(3);
        rig.Host.Step();
        Assert.Equal(new[] { 0, 1, 2 }, LoopListRig.Ids(list.ItemList));
        // These positions are relative to the content, so they can be compared after the content
        // itself has moved and sprung back.
        var placed = list.ItemList.Select(r => r.Node.LocalPosition).ToArray();

        // Pulled far past both ends, it springs back with the same rows in the same places.
        rig.Host.DragAndHold(rig.ScreenCentre, new Vector2(0, 700), frames: 10, holdFrames: 2);
        // The second is for the spring back; without it the opposite drag would start from a list
        // still out of place.
        rig.Host.RunSeconds(1);
        rig.Host.DragAndHold(rig.ScreenCentre, new Vector2(0, -700), frames: 10, holdFrames: 2);
        rig.Host.RunSeconds(1);
        Assert.Equal(new[] { 0, 1, 2 }, LoopListRig.Ids(list.ItemList));
        Assert.Equal(placed, list.ItemList.Select(r => r.Node.LocalPosition).ToArray());
    }

    [Fact]
    public void Rows_come_from_the_pool_and_only_as_many_exist_as_fill_the_viewport_however_long_the_list()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        list.Init(1000);
        rig.Host.Step();
        // The pool keeps a spare or two beside the 9 rows.
        Assert.Equal(9, list.ItemList.Count);
        // Counts the rows in use together with the free ones, so a row created during the fling
        // would show up in the second count even if it had since gone back to the pool.
        int objects = rig.RowObjects;
        Assert.InRange(objects, 9, 11);

        list.ScrollRect!.Velocity = new Vector2(0, 30000);
        rig.Host.RunSeconds(2);
        // The lowest id is tested, so the whole ring must have passed entry 100, which starts
        // 11000 units down.
        Assert.True(list.ItemList.Min(r => r.Id) > 100, "the fling went far down the list");
        Assert.Equal(objects, rig.RowObjects);
        Assert.True(LoopListRig.ConsecutiveAroundTheRing(list.ItemList), string.Join(",", LoopListRig.Ids(list.ItemList)));
    }

    /// <summary>
    /// The ring holds 9 rows: 1 and 4 replace part of it, 9 replaces exactly all of it, and 23 and
    /// 60 skip entries that no row gets to rest on. Even 60 stays clear of the end of the 100
    /// entries.
    /// </summary>
    public static TheoryData<int> JumpRows => new() { 1, 4, 9, 23, 60 };

    [Theory]
    [MemberData(nameof(JumpRows))]
    public void A_jump_of_many_rows_hands_the_rows_that_left_the_top_the_next_indices_in_ring_order(int rows)
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        list.Init(100);
        rig.Host.Step();
        // Laying the list out has already counted updates, so only the difference from here
        // belongs to the jump.
        int updates = rig.Journal.Updates;

        // The content moves up by whole rows at once, as a wheel turn or a fast flick between two frames can.
        var p = rig.Content.Node.LocalPosition;
        rig.Content.Node.LocalPosition = p + new Vector3(0, rows * 110, 0);
        rig.Host.Step();

        var (ids, steps) = LoopListRig.Along(list.ItemList, vertical: true);
        // Checks the ring order of ItemList, where one seam is allowed; the next check sorts by
        // position and allows none.
        Assert.True(LoopListRig.ConsecutiveAroundTheRing(list.ItemList), string.Join(",", LoopListRig.Ids(list.ItemList)));
        Assert.Equal(Enumerable.Range(ids[0], ids.Length), ids);
        Assert.All(steps, s => Assert.Equal(110, s, 3));
        // The rows now show what lies in the viewport: the first visible entry is the one scrolled to.
        int firstVisible = rows;
        // One row above the viewport is tolerated: after a jump of 4 the ids may start at 3 or at
        // 4.
        Assert.InRange(firstVisible, ids[0], ids[0] + 1);
        foreach (var row in list.ItemList) Assert.Equal(list.LayoutPosition(row.Id), row.Node.LocalPosition);
        // Only the rows that left were refilled, once each for every place they moved to.
        Assert.True(rig.Journal.Updates - updates >= Math.Min(rows, 9));
    }

    [Fact]
    public void Scrolling_back_up_refills_the_rows_that_left_the_bottom_with_the_entries_before_the_first()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        list.Init(50);
        rig.Host.Step();
        var p = rig.Content.Node.LocalPosition;
        rig.Content.Node.LocalPosition = p + new Vector3(0, 20 * 110, 0);
        rig.Host.Step();
        // Measured from the starting position, not from the last one, so this goes back 15 rows to
        // an offset of 550. The viewport with its preload then ends at 1400: entry 12 starts at
        // 1320 and is kept, while entry 13 would start at 1430.
        rig.Content.Node.LocalPosition = p + new Vector3(0, 5 * 110, 0);
        rig.Host.Step();
        var (ids, _) = LoopListRig.Along(list.ItemList, vertical: true);
        // Rows leave the bottom until the lowest one is back inside: entries 4 to 12.
        Assert.Equal(Enumerable.Range(4, 9), ids);
        Assert.True(LoopListRig.ConsecutiveAroundTheRing(list.ItemList));
    }

    /// <summary>
    /// The last line counts its gap too, and a part-filled line counts in full: 7 entries at 2 per
    /// line make 4 lines, so 4 * 110 = 440. Most of these lengths are below the viewport's, so they
    /// also show that the content is not stretched to fill it.
    /// </summary>
    public static TheoryData<bool, int, int, float, float, float, float, float> Sizes => new()
    {
        // vertical, entries, per line, row height, gap, top (or left) margin, bottom (or right) margin, expected length
        { true, 6, 1, 100, 10, 30, 40, 30 + 6 * 110 + 40 },
        { true, 7, 2, 100, 10, 0, 0, 4 * 110 },
        { true, 1, 1, 250, 0, 5, 5, 260 },
        { false, 6, 1, 100, 10, 30, 40, 30 + 6 * 110 + 40 },
        { false, 5, 3, 100, 0, 10, 10, 10 + 2 * 100 + 10 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_content_is_as_long_as_its_margins_and_every_line_with_its_gap(bool vertical, int entries, int perLine,
        float rowLength, float gap, float before, float after, float expected)
    {
        var rig = new LoopListRig();
        var size = vertical ? new Vector2(120, rowLength) : new Vector2(rowLength, 120);
        var spacing = vertical ? new Vector2(4, gap) : new Vector2(gap, 4);
        // X is the margin before the first line and Y the one after the last, whichever way the
        // list scrolls.
        var margins = new Vector2(before, after);
        var list = vertical
            ? rig.List(true, size, spacing, perLine, vBlank: margins, hBlank: new Vector2(7, 9))
            : rig.List(false, size, spacing, perLine, hBlank: margins);
        list.Init(entries);
        var content = rig.Content.Size;
        Assert.Equal(expected, vertical ? content.Y : content.X, 3);
        // Across the scroll direction each column also carries its gap, 120 + 4 = 124, so two
        // columns give 7 + 248 + 9 = 264.
        if (vertical) Assert.Equal(7 + 124 * perLine + 9, content.X, 3);
        // The content starts at the viewport's leading edge.
        var corner = rig.View.Node.InverseTransformPoint(rig.Content.Node.Position);
        // The viewport's own space has its origin in the middle, so the top edge is at +400 and
        // the left edge at -300.
        if (vertical) Assert.Equal(LoopListRig.ViewHeight / 2, corner.Y, 3);
        else Assert.Equal(-LoopListRig.ViewWidth / 2, corner.X, 3);
    }

    [Fact]
    public void Rows_of_several_columns_fill_each_line_left_to_right_and_recycle_a_whole_line_at_a_time()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, new Vector2(180, 100), new Vector2(20, 10), perLine: 3, preload: 50, hBlank: new Vector2(0, 0));
        list.Init(60);
        rig.Host.Step();
        Assert.Equal(27, list.ItemList.Count);
        // A cell is 200 by 110 with its gaps, and a row sits in the middle of its cell: columns at
        // -200, 0 and 200, the first line at -55 and the next at -165.
        Assert.Equal(new Vector3(-200, -55, 0), list.ItemList[0].Node.LocalPosition);
        Assert.Equal(new Vector3(200, -55, 0), list.ItemList[2].Node.LocalPosition);
        Assert.Equal(new Vector3(-200, -165, 0), list.ItemList[3].Node.LocalPosition);

        var p = rig.Content.Node.LocalPosition;
        rig.Content.Node.LocalPosition = p + new Vector3(0, 2 * 110, 0);
        rig.Host.Step();
        // Sorted because the recycled lines keep their old places in the ring, which now starts
        // with later entries.
        var ids = LoopListRig.Ids(list.ItemList).OrderBy(i => i).ToArray();
        Assert.Equal(Enumerable.Range(6, 27), ids);
        foreach (var row in list.ItemList) Assert.Equal(list.LayoutPosition(row.Id), row.Node.LocalPosition);
    }

    [Fact]
    public void A_horizontal_list_moved_left_sends_the_rows_that_left_on_the_left_to_the_right_end()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: false, new Vector2(100, 300), new Vector2(10, 0), preload: 50);
        list.Init(40);
        rig.Host.Step();
        // ceil((600 + 100) / 110) = 7 rows, laid out from the left edge.
        Assert.Equal(7, list.ItemList.Count);
        Assert.Equal(new Vector3(55, 0, 0), list.ItemList[0].Node.LocalPosition);

        // 550 is five cells of 110; the check below asks for only three, which leaves slack for
        // travel that does not reach the content.
        rig.Host.DragAndHold(rig.ScreenCentre, new Vector2(-550, 0), frames: 25, holdFrames: 3);
        rig.Host.Step();
        var (ids, steps) = LoopListRig.Along(list.ItemList, vertical: false);
        Assert.True(ids[0] >= 3, "rows left on the left: " + string.Join(",", ids));
        Assert.Equal(Enumerable.Range(ids[0], 7), ids);
        Assert.All(steps, s => Assert.Equal(110, s, 3));

        // Longer than the first drag, so it pulls past the start, and the second that follows lets
        // the list settle at entry 0.
        rig.Host.DragAndHold(rig.ScreenCentre, new Vector2(700, 0), frames: 25, holdFrames: 3);
        rig.Host.RunSeconds(1);
        Assert.Equal(Enumerable.Range(0, 7), LoopListRig.Along(list.ItemList, vertical: false).Ids);
    }

    [Fact]
    public void The_mouse_wheel_over_the_list_scrolls_it_and_the_rows_recycle_as_they_do_under_the_finger()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        // One notch now moves exactly one row, so six notches should bring entry 6 to the top.
        list.SceneObject.GetComponent<ScrollRect>()!.ScrollSensitivity = 110;
        list.Init(30);
        rig.Host.Step();
        float y = rig.Content.Node.LocalPosition.Y;

        // Towards the user: the list moves on to what lies below.
        for (int i = 0; i < 6; i++) rig.Host.ScrollWheel(rig.ScreenCentre, -1);
        rig.Host.Step();
        Assert.Equal(y + 6 * 110, rig.Content.Node.LocalPosition.Y, 2);
        Assert.Equal(Enumerable.Range(6, 9), LoopListRig.Along(list.ItemList, vertical: true).Ids);

        // Outside the list the wheel does nothing.
        rig.Host.ScrollWheel(new Vector2(100, 100), 3);
        Assert.Equal(y + 6 * 110, rig.Content.Node.LocalPosition.Y, 2);
    }

    [Fact]
    public void Laying_the_list_out_again_gives_the_earlier_rows_back_instead_of_leaving_them_on_screen()
    {
        var rig = new LoopListRig();
        var list = rig.List(vertical: true, Row, Gap, preload: 50);
        list.Init(20);
        rig.Host.Step();
        // Copied before the second Init so that the earlier rows can still be checked once the
        // list has been laid out again.
        var first = list.ItemList.ToArray();
        list.Init(4);
        rig.Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3 }, LoopListRig.Ids(list.ItemList));
        // Rows given back must also leave the content node, not just be hidden under it.
        Assert.Equal(4, rig.Content.Node.ChildCount);
        Assert.All(first.Except(list.ItemList), r => Assert.False(r.SceneObject.ActiveSelf));
        // Still one listener: a second one would run every recycling pass twice.
        Assert.Equal(1, list.ScrollRect!.OnValueChanged.ListenerCount);
    }
}
