/*
 * Checks the colour stored in pixels that are fully or partly transparent. Texture filtering mixes
 * neighbouring pixels, so a clear pixel holding black would show as a dark fringe. The tests
 * render flat shapes and read the colour channels even where alpha is zero.
 */
namespace Tidecast.Engine.Tests.Art;

public class EdgeColourTests
{
    [Theory]
    [InlineData("#ff2020")]
    [InlineData("#20c040")]
    [InlineData("#ffffff")]
    public void Transparent_pixels_carry_the_nearby_colour_so_filtering_never_darkens_edges(string hex)
    {
        var colour = Color.Hex(hex);
        var art = new VectorArt(64, 64);
        art.Circle(32, 32, 12.3f, colour);
        var image = VectorRasterizer.Render(art, 64, 64);
        var expected = ((int)colour.R8, (int)colour.G8, (int)colour.B8);
        // Runs from pixels just outside the circle, whose top is at y = 19.7, to the far corners,
        // so the colour has to spread over the whole image.
        foreach (var (x, y) in new[] { (32, 18), (46, 32), (20, 20), (1, 1), (63, 63) })
        {
            var p = ArtProbe.Rgba(image, x, y);
            Assert.Equal(0, p.A);
            Assert.True(Math.Abs(p.R - expected.Item1) <= 2 && Math.Abs(p.G - expected.Item2) <= 2 && Math.Abs(p.B - expected.Item3) <= 2,
                $"transparent pixel ({x}, {y}) is {p}");
        }
        // Edge pixels keep their own straight colour at partial alpha.
        var edge = ArtProbe.Rgba(image, 32, 19);
        Assert.InRange(edge.A, 1, 254);
        Assert.True(Math.Abs(edge.R - expected.Item1) <= 2 && Math.Abs(edge.G - expected.Item2) <= 2, $"edge pixel {edge}");
    }

    [Fact]
    public void Transparent_pixel_between_two_colours_takes_the_nearer_paint()
    {
        var art = new VectorArt(64, 16);
        art.Rect(0, 0, 20, 16, Color.Hex("#ff0000"));
        art.Rect(44, 0, 20, 16, Color.Hex("#0000ff"));
        var image = VectorRasterizer.Render(art, 64, 16);
        // Columns 20 and 43 are the first clear ones beside each rectangle. The edges lie on whole
        // pixels, so the colours can be compared exactly.
        var nearRed = ArtProbe.Rgba(image, 20, 8);
        var nearBlue = ArtProbe.Rgba(image, 43, 8);
        Assert.Equal((255, 0, 0, 0), nearRed);
        Assert.Equal((0, 0, 255, 0), nearBlue);
    }
}
