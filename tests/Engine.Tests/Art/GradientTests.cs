/*
 * Checks the colours that linear and radial fills give at chosen pixels, how a fill follows its
 * shape's transform, and which arguments are refused. The sample table feeds one theory that
 * paints the whole canvas with a fill and reads one pixel. Canvas units equal pixels, and colours
 * are taken at the pixel's centre, so column 24 stands for x = 24.5.
 */
namespace Tidecast.Engine.Tests.Art;

public class GradientTests
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Linear quarter: 24.5 of 100 leaves 0.755 of red, 193, and 0.245 of blue, 62. Three stops:
    /// 74.5 lies 0.49 of the way from green to blue, giving 130 and 125. In the out-of-order case
    /// the last stop, 0.2, is raised to 0.6, so x = 80 is blue; sorting the stops would make it
    /// green.
    /// </summary>
    public static TheoryData<string, Func<Fill>, int, int, int, int, int> Samples => new()
    {
        // name, fill over the whole 100 × 100 canvas, pixel, expected R G B (opaque)
        { "linear start", () => Fill.Linear(0, 0, 100, 0, Red, Blue), 0, 50, 254, 0, 1 },
        { "linear quarter", () => Fill.Linear(0, 0, 100, 0, Red, Blue), 24, 50, 193, 0, 62 },
        { "linear across is constant", () => Fill.Linear(0, 0, 100, 0, Red, Blue), 24, 3, 193, 0, 62 },
        { "linear past its end", () => Fill.Linear(20, 0, 60, 0, Red, Blue), 90, 50, 0, 0, 255 },
        { "linear before its start", () => Fill.Linear(20, 0, 60, 0, Red, Blue), 5, 50, 255, 0, 0 },
        { "linear diagonal", () => Fill.Linear(0, 0, 100, 100, Red, Blue), 69, 29, 128, 0, 127 },
        { "three stops, second half", () => Fill.Linear(0, 0, 100, 0, (0f, Red), (0.5f, Green), (1f, Blue)), 74, 50, 0, 130, 125 },
        { "stops out of order read as raised", () => Fill.Linear(0, 0, 100, 0, (0f, Red), (0.6f, Green), (0.2f, Blue)), 80, 50, 0, 0, 255 },
        { "radial centre", () => Fill.Radial(50, 50, 40, Color.White, Color.Black), 50, 50, 250, 250, 250 },
        { "radial halfway", () => Fill.Radial(50, 50, 40, Color.White, Color.Black), 69, 50, 131, 131, 131 },
        { "radial outside", () => Fill.Radial(50, 50, 40, Color.White, Color.Black), 95, 95, 0, 0, 0 },
        { "radial ellipse", () => Fill.RadialEllipse(50, 50, 40, 20, Color.White, Color.Black), 50, 59, 134, 134, 134 },
        // Focus at x = 30: the point at x = 70 sits on the circle scaled by 2/3 towards the centre.
        { "radial focus", () => Fill.Radial(50, 50, 40, Color.White, Color.Black).WithFocus(30, 50), 69, 50, 87, 87, 87 },
        { "radial at its focus", () => Fill.Radial(50, 50, 40, Color.White, Color.Black).WithFocus(30, 50), 29, 50, 247, 247, 247 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Gradient_colour_at_sample_points(string name, Func<Fill> fill, int x, int y, int r, int g, int b)
    {
        var art = new VectorArt(100, 100);
        // Calling the function here builds a fresh fill for the case.
        art.Rect(0, 0, 100, 100, fill());
        var image = VectorRasterizer.Render(art, 100, 100);
        var actual = ArtProbe.Rgba(image, x, y);
        // Alpha has to be exactly 255, while the colour channels may differ by 3.
        Assert.True(Math.Abs(actual.R - r) <= 3 && Math.Abs(actual.G - g) <= 3 && Math.Abs(actual.B - b) <= 3 && actual.A == 255,
            $"{name}: expected ({r}, {g}, {b}), got {actual}");
    }

    [Fact]
    public void Fade_to_transparent_keeps_its_colour()
    {
        var art = new VectorArt(100, 10);
        art.Rect(0, 0, 100, 10, Fill.Linear(0, 0, 100, 0, Color.White, Color.Clear));
        var image = VectorRasterizer.Render(art, 100, 10);
        var mid = ArtProbe.Rgba(image, 49, 5);
        // Halfway, only alpha has dropped, to about 128. The clear end must not pull the white
        // towards another colour.
        ArtProbe.AssertColour((255, 255, 255, 128), mid);
    }

    [Fact]
    public void Gradient_moves_with_the_shape()
    {
        // Drawn left to right, then turned a quarter about the centre: it now runs top to bottom.
        var art = new VectorArt(100, 100);
        art.Rect(0, 0, 100, 100, Fill.Linear(0, 0, 100, 0, Red, Blue)).Rotate(90, 50, 50);
        var image = VectorRasterizer.Render(art, 100, 100);
        // Row 24 now reads like column 24 did before the turn. The two probes use very different x
        // values to show that x no longer matters.
        ArtProbe.AssertColour((193, 0, 62, 255), ArtProbe.Rgba(image, 80, 24), 3);
        ArtProbe.AssertColour((62, 0, 193, 255), ArtProbe.Rgba(image, 10, 75), 3);
    }

    [Fact]
    public void Gradient_needs_two_stops()
    {
        // Assert.Throws wants the exact type, so a single stop must give a plain ArgumentException
        // and a zero radius the more specific ArgumentOutOfRangeException.
        Assert.Throws<ArgumentException>(() => Fill.Linear(0, 0, 1, 0, (0f, Red)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fill.Radial(0, 0, 0, Red, Blue));
    }
}
