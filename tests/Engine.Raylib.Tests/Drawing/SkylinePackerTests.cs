/*
 * Checks the rectangle packer through TryInsert alone: random sizes must stay apart and inside the
 * page, equal squares must reach the grid count exactly, and impossible sizes must be refused.
 */
namespace Tidecast.Engine.Raylib.Tests.Drawing;

public sealed class SkylinePackerTests
{
    [Fact]
    public void Mixed_rectangles_never_overlap_and_stay_inside_the_page()
    {
        var packer = new SkylinePacker(512, 512);
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(4, 90), h = random.Next(4, 90);
            // A refusal does not end the loop, because a smaller rectangle may still fit later.
            if (!packer.TryInsert(w, h, out int x, out int y)) continue;
            Assert.InRange(x, 0, 512 - w);
            Assert.InRange(y, 0, 512 - h);
            // The comparisons are strict, so rectangles may share an edge.
            foreach (var p in placed)
                Assert.False(x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h,
                    $"({x},{y},{w},{h}) overlaps ({p.X},{p.Y},{p.W},{p.H})");
            placed.Add((x, y, w, h));
        }
        // Random sizes still fill most of the page before it runs out of room.
        Assert.True(packer.UsedArea > 512 * 512 * 0.7, $"only {packer.UsedArea} of {512 * 512} used");
    }

    [Theory]
    [InlineData(256, 64, 16)]
    [InlineData(256, 100, 4)]
    [InlineData(100, 100, 1)]
    public void Equal_squares_fill_the_page_as_a_grid_and_then_it_is_full(int page, int side, int fits)
    {
        // A 256 page holds two 100 squares each way, four in all; the 56 left over cannot take a
        // fifth.
        var packer = new SkylinePacker(page, page);
        for (int i = 0; i < fits; i++) Assert.True(packer.TryInsert(side, side, out _, out _), $"square {i} did not fit");
        Assert.False(packer.TryInsert(side, side, out _, out _));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    public void Impossible_sizes_are_refused(int w, int h)
    {
        Assert.False(new SkylinePacker(256, 256).TryInsert(w, h, out _, out _));
    }
}
