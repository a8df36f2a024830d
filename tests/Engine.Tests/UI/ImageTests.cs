/*
 * Checks the geometry an Image produces: the rectangle and texture part of a bar fill, the
 * triangle fan of a radial fill, and the drawn size for a given sprite. Bar rectangles are in
 * canvas units around the image's centre, while fan points lie in a unit square with y pointing
 * up. RadialFan sets up an image and returns its fan, which the radial tests compare point by
 * point, by area, by coverage and by where the rim lies.
 */
namespace Tidecast.Engine.Tests.UI;

public class ImageTests
{
    static Sprite MakeSprite(int w, int h) => new("s", w, h, () => new RgbaImage(w, h));

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_within_zero_and_one(float set, float expected)
    {
        var ui = new UiFixture();
        var image = ui.Image("bar", new Vector2(200, 100));
        // Math.Clamp hands NaN back unchanged, so the NaN row needs more than a plain clamp to end
        // at 0.
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// The image spans -100 to 100 across and -50 to 50 up. A quarter from the right is therefore
    /// 50 wide starting at x = 50, and its texture part starts at u = 0.75, so the picture is cut
    /// off and not squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -100, -50, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 50, -50, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -100, -50, 200, 25, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -100, 25, 200, 25, 0, 0.75f, 1, 0.25f)]
    public void A_bar_fill_shows_the_part_next_to_its_origin(FillMethod method, int origin,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var ui = new UiFixture();
        var image = ui.Image("bar", new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        Assert.Equal(new UiRect(x, y, w, h), image.GetFillRect(out var uv));
        Assert.Equal(new UiRect(u, v, uw, vh), uv);
    }

    [Fact]
    public void Fill_origin_is_clamped_to_the_fill_method()
    {
        var ui = new UiFixture();
        var image = ui.Image("bar", new Vector2(200, 100));
        image.FillOrigin = FillOrigin.RadialLeft;
        Assert.Equal(3, image.FillOrigin);
        // Horizontal has fewer origins than the radial method, so the 3 set before now reads as
        // its highest one, Right.
        image.FillMethod = FillMethod.Horizontal;
        Assert.Equal(FillOrigin.Right, image.FillOrigin);
        image.FillOrigin = -4;
        Assert.Equal(FillOrigin.Left, image.FillOrigin);
    }

    /// <summary>
    /// A fan lists the centre, the point on the edge at the origin, each corner passed and the end
    /// point. A quarter clockwise from the top starts at (0.5, 1), passes (1, 1) and ends at (1,
    /// 0.5). An end that falls on a corner is listed once, a full turn repeats its start point for
    /// seven in all, and an amount of 0 gives no points.
    /// </summary>
    public static TheoryData<int, bool, float, Vector2[]> Fans => new()
    {
        { FillOrigin.RadialTop, true, 0.25f, [new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f)] },
        { FillOrigin.RadialBottom, false, 0.5f, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 1), new(0.5f, 1)] },
        { FillOrigin.RadialLeft, true, 0.125f, [new(0.5f, 0.5f), new(0, 0.5f), new(0, 1)] },
        { FillOrigin.RadialRight, true, 1f, [new(0.5f, 0.5f), new(1, 0.5f), new(1, 0), new(0, 0), new(0, 1), new(1, 1), new(1, 0.5f)] },
        { FillOrigin.RadialTop, true, 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_radial_fill_is_a_fan_from_the_centre_along_the_edge(int origin, bool clockwise, float amount, Vector2[] expected)
    {
        var fan = RadialFan(origin, clockwise, amount);
        // Checked before the loop, so a missing or repeated point fails here and the indexing
        // below stays in range.
        Assert.Equal(expected.Length, fan.Length);
        for (int i = 0; i < fan.Length; i++)
            Assert.True(Vector2.Distance(expected[i], fan[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {fan[i]}");
    }

    static Vector2[] RadialFan(int origin, bool clockwise, float amount)
    {
        var ui = new UiFixture();
        var image = ui.Image("clock", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        // GetRadialFan fills the buffer and returns how many points it wrote; the slice is taken
        // after that call and drops the unused tail.
        var fan = new Vector2[Image.RadialFanMaxPoints];
        return fan[..image.GetRadialFan(fan)];
    }

    // At multiples of 45° the swept share of the square equals the fill amount, for any origin and direction.
    [Theory]
    [InlineData(0.125f, FillOrigin.RadialBottom, true)]
    [InlineData(0.25f, FillOrigin.RadialBottom, true)]
    [InlineData(0.5f, FillOrigin.RadialRight, false)]
    [InlineData(0.625f, FillOrigin.RadialTop, true)]
    [InlineData(0.75f, FillOrigin.RadialLeft, false)]
    [InlineData(0.875f, FillOrigin.RadialBottom, false)]
    [InlineData(1f, FillOrigin.RadialTop, true)]
    public void A_radial_fan_sweeps_the_share_of_the_square_it_fills(float amount, int origin, bool clockwise)
    {
        // Each 45° step cuts off a triangle with base and height 0.5, which is 1/8 of the square,
        // so 0.625 is five of them. Between those angles the area and the fill amount differ,
        // because the rim is square and not round.
        var fan = RadialFan(origin, clockwise, amount);
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            // Half the cross product of two edges from the centre is the triangle's area; the
            // absolute value makes it work for both directions.
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        Assert.Equal(amount, area, 4);
    }

    [Theory]
    // A quarter from the bottom: clockwise sweeps towards the left (like a clock from six to nine), anticlockwise to the right.
    [InlineData(FillOrigin.RadialBottom, true, 0.1f, 0.1f, true)]
    [InlineData(FillOrigin.RadialBottom, true, 0.9f, 0.1f, false)]
    [InlineData(FillOrigin.RadialBottom, false, 0.9f, 0.1f, true)]
    [InlineData(FillOrigin.RadialBottom, false, 0.1f, 0.1f, false)]
    // A quarter from the top, clockwise: the top-right corner.
    [InlineData(FillOrigin.RadialTop, true, 0.9f, 0.9f, true)]
    [InlineData(FillOrigin.RadialTop, true, 0.1f, 0.9f, false)]
    // A quarter from the right, clockwise: the bottom-right corner.
    [InlineData(FillOrigin.RadialRight, true, 0.9f, 0.1f, true)]
    [InlineData(FillOrigin.RadialRight, true, 0.9f, 0.9f, false)]
    public void A_quarter_radial_fill_covers_the_quadrant_after_its_origin(int origin, bool clockwise, float x, float y, bool inside)
    {
        var fan = RadialFan(origin, clockwise, 0.25f);
        var p = new Vector2(x, y);
        bool covered = false;
        // Neighbouring rim points form a triangle with the centre, and the point is covered if any
        // of them holds it.
        for (int i = 1; i + 1 < fan.Length; i++) covered |= InTriangle(p, fan[0], fan[i], fan[i + 1]);
        Assert.Equal(inside, covered);
    }

    [Fact]
    public void The_rim_of_a_radial_fan_stays_on_the_square()
    {
        // Runs from 0.01 to about 0.99, mostly ending between corners. The centre is skipped, as
        // it is not on the rim.
        for (float amount = 0.01f; amount <= 1f; amount += 0.07f)
            foreach (var p in RadialFan(FillOrigin.RadialLeft, true, amount)[1..])
            {
                Assert.InRange(p.X, -1e-5f, 1 + 1e-5f);
                Assert.InRange(p.Y, -1e-5f, 1 + 1e-5f);
                // With both coordinates already in range, one of them at 0 or 1 puts the point on
                // an edge.
                Assert.True(p.X is < 1e-5f or > 1 - 1e-5f || p.Y is < 1e-5f or > 1 - 1e-5f, $"{p} is not on the edge");
            }
    }

    /// <summary>
    /// The point is outside when it lies left of one side and right of another. Checking for mixed
    /// signs accepts both windings, which clockwise and anticlockwise fans need, and a point on a
    /// border counts as inside.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p: positive when p is to the left of the line
    /// from a to b, zero when on it.
    /// </summary>
    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var ui = new UiFixture();
        var frame = UiFixture.Rect(ui.Canvas.Node, "frame", new Vector2(200, 100));
        var r = UiFixture.Rect(frame.Node, "fish", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var image = r.SceneObject.AddComponent<Image>();
        image.Sprite = MakeSprite(64, 32);

        // Inside the 200 by 100 frame this takes a size delta of (-136, -68).
        image.SetNativeSize(); // stretched anchors too: the size, not the size delta, becomes the sprite's
        Assert.Equal(new Vector2(64, 32), r.Size);

        // With stretched anchors, a zero delta fills the frame again.
        r.SizeDelta = Vector2.Zero;
        image.Sprite = MakeSprite(50, 50);
        Assert.Equal(new UiRect(-100, -50, 200, 100), image.GetDrawRect());
        // The square sprite could grow 4 times across but only 2 times up, so the smaller factor
        // wins and gives 100 by 100, centred.
        image.PreserveAspect = true;
        Assert.Equal(new UiRect(-50, -50, 100, 100), image.GetDrawRect());
    }
}
