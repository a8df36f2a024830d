namespace Tidecast.Engine.Tests.Art;

public class WindingTests
{
    // Two squares in one path, overlapping over 40..60 × 40..60; the second either the same way round or reversed.
    static void Overlapping(VectorPath p, bool reverseSecond)
    {
        p.MoveTo(20, 20).LineTo(60, 20).LineTo(60, 60).LineTo(20, 60).Close();
        if (reverseSecond) p.MoveTo(40, 40).LineTo(40, 80).LineTo(80, 80).LineTo(80, 40).Close();
        else p.MoveTo(40, 40).LineTo(80, 40).LineTo(80, 80).LineTo(40, 80).Close();
    }

    // An outer square with an inner one inside it (30..70), the inner either the same way round or reversed.
    static void Nested(VectorPath p, bool reverseInner)
    {
        p.MoveTo(10, 10).LineTo(90, 10).LineTo(90, 90).LineTo(10, 90).Close();
        if (reverseInner) p.MoveTo(30, 30).LineTo(30, 70).LineTo(70, 70).LineTo(70, 30).Close();
        else p.MoveTo(30, 30).LineTo(70, 30).LineTo(70, 70).LineTo(30, 70).Close();
    }

    // A five-point star drawn as one self-crossing line: the pentagon in the middle is wound twice.
    static void Pentagram(VectorPath p)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = (-90 + i * 144) * MathF.PI / 180;
            float x = 50 + 40 * MathF.Cos(a), y = 50 + 40 * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
    }

    public static TheoryData<string, Action<VectorPath>, FillRule, int, int, int, int, float> Cases => new()
    {
        // name, path, rule, probe inside the double-wound or hole region, probe in a singly-wound region, expected alpha at the first probe
        { "self-overlap, non-zero", p => Overlapping(p, false), FillRule.NonZero, 50, 50, 30, 30, 1f },
        { "self-overlap, even-odd", p => Overlapping(p, false), FillRule.EvenOdd, 50, 50, 30, 30, 0f },
        { "reversed overlap, non-zero", p => Overlapping(p, true), FillRule.NonZero, 50, 50, 70, 70, 0f },
        { "hole by reverse winding, non-zero", p => Nested(p, true), FillRule.NonZero, 50, 50, 20, 20, 0f },
        { "same-way nested, non-zero", p => Nested(p, false), FillRule.NonZero, 50, 50, 20, 20, 1f },
        { "same-way nested, even-odd", p => Nested(p, false), FillRule.EvenOdd, 50, 50, 20, 20, 0f },
        { "pentagram, non-zero", Pentagram, FillRule.NonZero, 50, 50, 50, 15, 1f },
        { "pentagram, even-odd", Pentagram, FillRule.EvenOdd, 50, 50, 50, 15, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fill_rule_decides_what_overlaps_and_holes_cover(string name, Action<VectorPath> build, FillRule rule,
        int innerX, int innerY, int singleX, int singleY, float expectedInner)
    {
        var art = new VectorArt(100, 100);
        art.Path(build, Color.White).WithFillRule(rule);
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.True(expectedInner == ArtProbe.Alpha(image, innerX, innerY), $"{name}: alpha {ArtProbe.Alpha(image, innerX, innerY)} at the inner probe");
        Assert.True(ArtProbe.Alpha(image, singleX, singleY) == 1f, $"{name}: singly wound region not filled");
        Assert.Equal(0f, ArtProbe.Alpha(image, 97, 2));
    }

    [Fact]
    public void Overlapping_sub_paths_keep_smooth_edges_where_they_coincide()
    {
        // Two copies of one circle in one path: every edge pixel is crossed twice, yet must not come out heavier.
        var single = new VectorArt(64, 64);
        single.Circle(32, 32, 20, Color.White);
        var doubled = new VectorArt(64, 64);
        doubled.Path(p => p.Arc(32, 32, 20, 0, 360).Close().MoveTo(52, 32).Arc(32, 32, 20, 0, 360).Close(), Color.White);
        var a = VectorRasterizer.Render(single, 64, 64);
        var b = VectorRasterizer.Render(doubled, 64, 64);
        Assert.Equal(a.Pixels, b.Pixels);
    }
}
