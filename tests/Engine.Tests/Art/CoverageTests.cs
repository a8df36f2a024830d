/*
 * Measures how exactly the rasterizer covers pixels. Tests draw opaque white shapes and compare
 * summed alpha with the area known from geometry, or probe single pixels and rows along an edge.
 * Further cases cover shapes that leave the canvas, canvases stretched to another pixel size, and
 * images tall enough to be drawn in bands. Tolerances mix a small share of the area with about a
 * pixel of slack, as errors gather along the edge.
 */
namespace Tidecast.Engine.Tests.Art;

public class CoverageTests
{
    /// <summary>
    /// The fractional centres keep edges off the pixel grid, and the last two rows repeat one
    /// circle with 1 and 16 as supersample, so the area must hold whatever the setting.
    /// </summary>
    [Theory]
    [InlineData(32f, 32f, 20f, 4)]
    [InlineData(32.3f, 31.7f, 20f, 4)]
    [InlineData(30.5f, 33.25f, 12.6f, 4)]
    [InlineData(32.3f, 31.7f, 20f, 1)]
    [InlineData(32.3f, 31.7f, 20f, 16)]
    public void Circle_is_opaque_inside_clear_outside_partial_on_the_edge_with_its_true_area(float cx, float cy, float r, int supersample)
    {
        var art = new VectorArt(64, 64);
        art.Circle(cx, cy, r, Color.White);
        var image = VectorRasterizer.Render(art, 64, 64, supersample);

        Assert.Equal(1f, ArtProbe.Alpha(image, (int)cx, (int)cy));
        Assert.Equal(0f, ArtProbe.Alpha(image, 1, 1));
        Assert.Equal(0f, ArtProbe.Alpha(image, (int)(cx + r + 2), (int)cy));
        // Where the edge crosses a pixel diagonally, the pixel is only partly covered.
        float d = r * MathF.Sqrt(0.5f);
        // The circle's point at 45°: for centre (32, 32) and radius 20, d is 14.14 and the pixel
        // is (46, 17), which the edge cuts.
        float edge = ArtProbe.Alpha(image, (int)(cx + d), (int)(cy - d));
        Assert.InRange(edge, 0.02f, 0.98f);
        Assert.Equal(Math.PI * r * r, ArtProbe.Area(image), Math.PI * r * r * 0.003 + 1);
    }

    [Fact]
    public void Nearly_flat_edge_ramps_smoothly_along_the_row()
    {
        // Top edge falls 2 pixels over 64: every pixel along row 10 should differ from its neighbour by a sliver.
        var art = new VectorArt(64, 32);
        // The edge crosses y = 11 at x = 32, so coverage of row 10 falls by about 1/32 = 0.03 per
        // pixel and then stays at zero. Counting four sample rows alone would give jumps of 0.25,
        // far over the 0.06 allowed below.
        art.Polygon([0, 10, 64, 12, 64, 30, 0, 30], Color.White);
        var image = VectorRasterizer.Render(art, 64, 32, 4);

        float previous = ArtProbe.Alpha(image, 0, 10);
        for (int x = 1; x < 64; x++)
        {
            float a = ArtProbe.Alpha(image, x, 10);
            Assert.True(a <= previous + 0.005f, $"coverage rose at x={x}");
            Assert.True(previous - a < 0.06f, $"coverage jumped by {previous - a} at x={x}");
            previous = a;
        }
        Assert.InRange(ArtProbe.Alpha(image, 0, 10), 0.95f, 1f);
        Assert.InRange(ArtProbe.Alpha(image, 63, 10), 0f, 0.05f);
    }

    /// <summary>
    /// Each row holds a label, a drawing and its exact area. Rounded corners lose (4 - π)·r² in
    /// total, and a radius of 100 on a height of 40 is cut to 20. A star with n points covers
    /// n·R·r·sin(π/n). The major arc is three quarters of a disc plus the right triangle at its
    /// centre. Arc radii of 5 cannot span a chord of 60, so they grow to 30.
    /// </summary>
    public static TheoryData<string, Action<VectorArt>, double> Shapes => new()
    {
        { "ellipse", a => a.Ellipse(50, 40, 30, 17.5f, Color.White), Math.PI * 30 * 17.5 },
        { "rect", a => a.Rect(10.25f, 12.5f, 60.5f, 40.75f, Color.White), 60.5 * 40.75 },
        { "rounded rect", a => a.RoundedRect(10, 10, 70, 50, 12, Color.White), 70 * 50 - (4 - Math.PI) * 144 },
        { "rounded rect radius too big", a => a.RoundedRect(10, 10, 70, 40, 100, Color.White), 70 * 40 - (4 - Math.PI) * 400 },
        { "five-point star", a => a.Star(50, 40, 5, 35, 15, Color.White), 5 * 35 * 15 * Math.Sin(Math.PI / 5) },
        { "eight-point star", a => a.Star(50, 40, 8, 30, 22, Color.White, 11), 8 * 30 * 22 * Math.Sin(Math.PI / 8) },
        // A parabolic segment closed by its chord covers 2/3 of the triangle of its control points.
        { "quadratic curve", a => a.Path(p => p.MoveTo(10, 70).QuadTo(50, 0, 90, 70).Close(), Color.White), 2.0 / 3 * (80 * 70 / 2.0) },
        // The same parabola as a cubic (degree raised).
        { "cubic curve", a => a.Path(p => p.MoveTo(10, 70).CubicTo(10 + 80 / 3f, 70 - 140 / 3f, 90 - 80 / 3f, 70 - 140 / 3f, 90, 70).Close(), Color.White), 2.0 / 3 * (80 * 70 / 2.0) },
        { "half disc by arc", a => a.Path(p => p.MoveTo(20, 50).ArcTo(30, 30, 0, false, true, 80, 50).Close(), Color.White), Math.PI * 900 / 2 },
        { "major arc", a => a.Path(p => p.MoveTo(40, 40).ArcTo(25, 25, 0, true, true, 65, 65).Close(), Color.White), Math.PI * 625 * 0.75 + 625 / 2.0 },
        { "pie by centre arc", a => a.Path(p => p.MoveTo(50, 40).Arc(50, 40, 30, -90, 120).Close(), Color.White), Math.PI * 900 / 3 },
        { "radii too small are stretched", a => a.Path(p => p.MoveTo(20, 50).ArcTo(5, 5, 0, false, false, 80, 50).Close(), Color.White), Math.PI * 900 / 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_exact_area(string name, Action<VectorArt> draw, double area)
    {
        var art = new VectorArt(100, 80);
        draw(art);
        var image = VectorRasterizer.Render(art, 100, 80);
        // Allows 0.4 % of the area plus one pixel: about 6.7 pixels for the half disc of 1414.
        Assert.True(Math.Abs(ArtProbe.Area(image) - area) <= area * 0.004 + 1, $"{name}: area {ArtProbe.Area(image):F2}, expected {area:F2}");
    }

    /// <summary>
    /// A circle centred on a corner keeps a quarter of its area, and one centred on a side keeps
    /// half. The one at x = 160 begins at 140, beyond the canvas, and must leave nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.25)]
    [InlineData(100f, 40f, 0.5)]
    [InlineData(50f, 80f, 0.5)]
    [InlineData(50f, 0f, 0.5)]
    [InlineData(0f, 40f, 0.5)]
    [InlineData(100f, 80f, 0.25)]
    [InlineData(160f, 40f, 0.0)]
    public void Shapes_hanging_off_the_canvas_keep_their_visible_part(float cx, float cy, double fraction)
    {
        var art = new VectorArt(100, 80);
        art.Circle(cx, cy, 20, Color.White);
        var image = VectorRasterizer.Render(art, 100, 80);
        Assert.Equal(Math.PI * 400 * fraction, ArtProbe.Area(image), 1.0);
    }

    [Fact]
    public void Canvas_is_stretched_over_the_pixel_size()
    {
        var art = new VectorArt(10, 10);
        // Half of the 10 × 10 canvas, scaled by 8 across and 4 down, becomes 40 × 40 pixels. The
        // edge falls exactly between columns 39 and 40, so neither may be partly covered.
        art.Rect(0, 0, 5, 10, Color.White);
        var image = VectorRasterizer.Render(art, 80, 40);
        Assert.Equal(80, image.Width);
        Assert.Equal(40, image.Height);
        Assert.Equal(40 * 40, ArtProbe.Area(image), 0.5);
        Assert.Equal(1f, ArtProbe.Alpha(image, 39, 20));
        Assert.Equal(0f, ArtProbe.Alpha(image, 40, 20));
    }

    [Fact]
    public void Tall_images_drawn_in_bands_match_one_piece()
    {
        // 64 × 40000 pixels is drawn in several bands of rows; shapes crossing the seams must not change.
        var art = new VectorArt(64, 40000);
        art.Ellipse(32, 20000, 30, 19990, Color.Hex("#3070c0"));
        art.Rect(5, 16370, 50, 20, Color.Hex("#ff000080"));
        var image = VectorRasterizer.Render(art, 64, 40000, 2);
        // The rectangle lies wholly within the ellipse, which is about 59 wide at that height, so
        // it adds no area of its own.
        Assert.Equal(Math.PI * 30 * 19990, ArtProbe.Area(image) - 0, Math.PI * 30 * 19990 * 0.002);
        // Leaves out the rectangle's first and last rows. Red at alpha 128 over the blue should
        // give about (151, 55, 95); the default tolerance takes up the integer truncation.
        for (int y = 16371; y < 16389; y++)
            ArtProbe.AssertColour((0xff * 128 / 255 + 0x30 * 127 / 255, 0x70 * 127 / 255, 0xc0 * 127 / 255, 255), ArtProbe.Rgba(image, 30, y));
    }
}
