namespace Tidecast.Engine.Tests.Art;

public class StrokeTests
{
    [Theory]
    [InlineData(1f, 50.3f)]
    [InlineData(2.5f, 50f)]
    [InlineData(6f, 50.5f)]
    [InlineData(11.2f, 49.8f)]
    public void Line_is_as_wide_as_asked(float width, float y)
    {
        var art = new VectorArt(100, 100);
        art.Line(10, y, 90, y, width, Color.Black, LineCap.Butt);
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.Equal(width, ArtProbe.ColumnCoverage(image, 50), 0.02);
        // Centred on the path: the coverage's centre of mass is on it.
        double mass = 0, moment = 0;
        for (int row = 0; row < 100; row++)
        {
            double a = ArtProbe.Alpha(image, 50, row);
            mass += a;
            moment += a * (row + 0.5);
        }
        Assert.Equal(y, moment / mass, 0.02);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(123f)]
    public void Slanted_line_covers_length_times_width(float degrees)
    {
        var art = new VectorArt(100, 100);
        float a = degrees * MathF.PI / 180, half = 35;
        float dx = MathF.Cos(a) * half, dy = MathF.Sin(a) * half;
        art.Line(50 - dx, 50 - dy, 50 + dx, 50 + dy, 7, Color.Black, LineCap.Butt);
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.Equal(70 * 7, ArtProbe.Area(image), 70 * 7 * 0.004);
    }

    [Theory]
    [InlineData(LineCap.Butt, 60 * 8)]
    [InlineData(LineCap.Square, 60 * 8 + 8 * 8)]
    [InlineData(LineCap.Round, 60 * 8 + Math.PI * 16)]
    public void Caps_extend_the_ends_as_named(LineCap cap, double area)
    {
        var art = new VectorArt(100, 40);
        art.Line(20, 20, 80, 20, 8, Color.Black, cap);
        var image = VectorRasterizer.Render(art, 100, 40);
        Assert.Equal(area, ArtProbe.Area(image), area * 0.004);
    }

    [Theory]
    [InlineData(LineJoin.Miter, 800)]
    [InlineData(LineJoin.Bevel, 787.5)]
    [InlineData(LineJoin.Round, 775 + Math.PI * 25 / 4)]
    public void Corner_is_joined_as_named(LineJoin join, double area)
    {
        // Two bands 40 long and 10 wide meeting at a right angle; the joins differ only in the outer 5 × 5 corner.
        var art = new VectorArt(100, 100);
        art.Polyline([new(20, 20), new(60, 20), new(60, 60)], 10, Color.Black, LineCap.Butt, join);
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.Equal(area, ArtProbe.Area(image), 2.0);
    }

    [Fact]
    public void Miter_longer_than_the_limit_falls_back_to_a_bevel()
    {
        // A sharp 20-degree turn: the miter would reach far past the limit of 4 half-widths.
        var art = new VectorArt(200, 100);
        art.Path(p => p.MoveTo(10, 50).LineTo(150, 50).LineTo(10, 75)).Stroke(Color.Black, 8, LineJoin.Miter, LineCap.Butt, 4);
        var limited = VectorRasterizer.Render(art, 200, 100);
        var unlimited = new VectorArt(200, 100);
        unlimited.Path(p => p.MoveTo(10, 50).LineTo(150, 50).LineTo(10, 75)).Stroke(Color.Black, 8, LineJoin.Miter, LineCap.Butt, 100);
        var sharp = VectorRasterizer.Render(unlimited, 200, 100);
        Assert.Equal(0f, ArtProbe.Alpha(limited, 165, 50));
        Assert.Equal(1f, ArtProbe.Alpha(sharp, 165, 50));
    }

    [Fact]
    public void Closed_outline_has_no_gap_at_its_start_and_stays_out_of_open_ends()
    {
        var closed = new VectorArt(100, 100);
        closed.Rect(20, 20, 60, 60).Stroke(Color.Black, 6, LineJoin.Miter);
        var image = VectorRasterizer.Render(closed, 100, 100);
        // The outer corner at the path's start is filled by the join; the inside stays empty.
        Assert.Equal(1f, ArtProbe.Alpha(image, 17, 17));
        Assert.Equal(0f, ArtProbe.Alpha(image, 50, 50));
        Assert.Equal(4 * 60 * 6, ArtProbe.Area(image), 2.0);
    }

    [Fact]
    public void Outline_follows_the_shape_transform_and_scales_with_it()
    {
        var art = new VectorArt(100, 100);
        art.Line(0, 0, 40, 0, 2, Color.Black, LineCap.Butt).Scale(2, 2).Translate(10, 50).MirrorX(50);
        var image = VectorRasterizer.Render(art, 100, 100);
        // Scaled twice: 80 long, 4 wide, from x = 10..90 once mirrored about 50.
        Assert.Equal(80 * 4, ArtProbe.Area(image), 2.0);
        Assert.Equal(4, ArtProbe.ColumnCoverage(image, 30), 0.02);
    }

    [Fact]
    public void Single_point_with_round_caps_draws_a_dot()
    {
        var art = new VectorArt(40, 40);
        art.Path(p => p.MoveTo(20, 20).LineTo(20, 20)).Stroke(Color.Black, 10);
        var image = VectorRasterizer.Render(art, 40, 40);
        // Round pieces keep their true area (a polygon inside the circle would come out about half a pixel short).
        Assert.Equal(Math.PI * 25, ArtProbe.Area(image), 0.15);
    }

    public static TheoryData<string, Vector2[]> Polylines => new()
    {
        { "zigzag turning both ways", [new(10, 60), new(30, 20), new(45, 70), new(60, 25), new(62, 75), new(90, 40)] },
        { "tight spiral of short steps", Spiral() },
        { "doubling back", [new(20, 50), new(80, 50), new(30, 52), new(70, 70)] },
        { "crossing its own corner", [new(20, 80), new(50, 50), new(80, 80), new(85, 20), new(50, 15), new(50, 95)] },
    };

    static Vector2[] Spiral()
    {
        var points = new Vector2[60];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * 0.35f, r = 6 + i * 0.6f;
            points[i] = new Vector2(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
        }
        return points;
    }

    [Theory]
    [MemberData(nameof(Polylines))]
    public void Round_joined_line_is_the_union_of_its_segments_drawn_as_capsules(string name, Vector2[] points)
    {
        // Overlapping pieces must add up to their union whichever way the line turns: no holes, no seams.
        const float width = 9, r = width / 2;
        var joined = new VectorArt(100, 100);
        joined.Polyline(points, width, Color.Black);
        // The reference: every segment as a capsule, all wound the same way, filled together as one outline.
        var capsules = new VectorArt(100, 100);
        capsules.Path(path =>
        {
            for (int i = 1; i < points.Length; i++)
            {
                Vector2 p = points[i - 1], q = points[i], d = Vector2.Normalize(q - p), n = new Vector2(-d.Y, d.X) * r;
                float side = MathF.Atan2(n.Y, n.X) * 180 / MathF.PI;
                path.MoveTo(p + n).LineTo(q + n).Arc(q.X, q.Y, r, side, -180).LineTo(p - n).Arc(p.X, p.Y, r, side + 180, -180).Close();
            }
        }, Color.Black);
        var a = VectorRasterizer.Render(joined, 100, 100);
        var b = VectorRasterizer.Render(capsules, 100, 100);
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                float fa = ArtProbe.Alpha(a, x, y), fb = ArtProbe.Alpha(b, x, y);
                Assert.True(MathF.Abs(fa - fb) <= 0.02f, $"{name}: ({x}, {y}) joined {fa}, capsules {fb}");
            }
    }

    [Fact]
    public void Wide_outline_on_a_small_circle_covers_the_ring_exactly()
    {
        // Width 16 on radius 10: the flattened steps are far shorter than the width and every piece overlaps many others.
        var art = new VectorArt(64, 64);
        art.Circle(32, 32, 10).Stroke(Color.Black, 16);
        var image = VectorRasterizer.Render(art, 64, 64);
        Assert.Equal(Math.PI * (18 * 18 - 2 * 2), ArtProbe.Area(image), 1.5);
        Assert.Equal(0f, ArtProbe.Alpha(image, 32, 32));
    }
}
