namespace Tidecast.Engine.Raylib.Tests.Drawing;

public sealed class RadialFillTests
{
    static Vector2[] Fan(float amount, int origin, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(amount, origin, clockwise, points);
        return points[..n];
    }

    static float Area(Vector2[] fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    // At multiples of 45° the swept share of the square equals the fill amount, for any origin and direction.
    [Theory]
    [InlineData(0.125f, 0, true)]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.5f, 1, false)]
    [InlineData(0.625f, 2, true)]
    [InlineData(0.75f, 3, false)]
    [InlineData(0.875f, 0, false)]
    [InlineData(1f, 2, true)]
    public void The_swept_area_matches_the_amount(float amount, int origin, bool clockwise)
    {
        Assert.Equal(amount, Area(Fan(amount, origin, clockwise)), 4);
    }

    [Theory]
    // A quarter from the bottom: clockwise sweeps towards the left (like a clock from six to nine), anticlockwise to the right.
    [InlineData(0, true, 0.1f, 0.1f, true)]
    [InlineData(0, true, 0.9f, 0.1f, false)]
    [InlineData(0, false, 0.9f, 0.1f, true)]
    [InlineData(0, false, 0.1f, 0.1f, false)]
    // A quarter from the top, clockwise: the top-right corner.
    [InlineData(2, true, 0.9f, 0.9f, true)]
    [InlineData(2, true, 0.1f, 0.9f, false)]
    // A quarter from the right, clockwise: the bottom-right corner.
    [InlineData(1, true, 0.9f, 0.1f, true)]
    [InlineData(1, true, 0.9f, 0.9f, false)]
    public void A_quarter_fill_covers_the_quadrant_after_its_origin(int origin, bool clockwise, float x, float y, bool inside)
    {
        var fan = Fan(0.25f, origin, clockwise);
        bool covered = false;
        for (int i = 1; i + 1 < fan.Length; i++) covered |= InTriangle(new Vector2(x, y), fan[0], fan[i], fan[i + 1]);
        Assert.Equal(inside, covered);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_is_drawn_for_no_fill(float amount) => Assert.Empty(Fan(amount, 0, true));

    [Fact]
    public void The_rim_stays_on_the_square()
    {
        for (float a = 0.01f; a <= 1f; a += 0.07f)
            foreach (var p in Fan(a, 3, true)[1..])
            {
                Assert.InRange(p.X, 0f, 1f);
                Assert.InRange(p.Y, 0f, 1f);
                Assert.True(p.X is < 1e-5f or > 1 - 1e-5f || p.Y is < 1e-5f or > 1 - 1e-5f, $"{p} is not on the edge");
            }
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
