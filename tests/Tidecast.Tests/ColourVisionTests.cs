/*
 * Checks ColourVision.Simulate by measuring distances between colours instead of comparing exact
 * results. One theory feeds it greys and allows almost no change. The other takes colour pairs
 * from Pairs, parses them with Rgb, and compares their distance after the simulation with their
 * distance before it. Everything works on single colours in memory, with no image file or window.
 */
namespace Tidecast.Tests;

/// <summary>The colour-vision simulation the colour-cue pictures are judged through.</summary>
public class ColourVisionTests
{
    /// <summary>
    /// Bytes are subtracted as int, so a negative difference does not wrap before it is squared.
    /// </summary>
    static double Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(128)]
    [InlineData(200)]
    [InlineData(255)]
    public void Greys_look_the_same_to_every_viewer(int level)
    {
        var grey = ((byte)level, (byte)level, (byte)level);
        // Each matrix row sums to about 1, so equal inputs come back nearly equal. The tolerance
        // covers rounding: all three channels off by 1 give a distance of only 1.73.
        foreach (var deficiency in ColourVision.All)
            Assert.True(Distance(ColourVision.Simulate(grey, deficiency), grey) <= 3, $"{deficiency} moves grey {level}");
    }

    public static TheoryData<ColourVision.Deficiency, string, string, bool> Pairs => new()
    {
        // Gold against olive, and a red against a dark olive: alike to red-green deficient eyes, not to blue-yellow ones.
        { ColourVision.Deficiency.Protanopia, "#FFCB2E", "#9ACD32", true },
        { ColourVision.Deficiency.Deuteranopia, "#FFCB2E", "#9ACD32", true },
        { ColourVision.Deficiency.Tritanopia, "#FFCB2E", "#9ACD32", false },
        { ColourVision.Deficiency.Protanopia, "#D03020", "#607020", true },
        { ColourVision.Deficiency.Deuteranopia, "#D03020", "#607020", true },
        { ColourVision.Deficiency.Tritanopia, "#D03020", "#607020", false },
        // Sky blue against sea green, and orange against pink: alike to blue-yellow deficient eyes only.
        { ColourVision.Deficiency.Tritanopia, "#2FB0F0", "#2FD090", true },
        { ColourVision.Deficiency.Deuteranopia, "#2FB0F0", "#2FD090", false },
        { ColourVision.Deficiency.Tritanopia, "#E0A000", "#E07090", true },
        { ColourVision.Deficiency.Protanopia, "#E0A000", "#E07090", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Colours_a_deficiency_confuses_come_close_and_others_stay_apart(ColourVision.Deficiency deficiency, string first, string second, bool confused)
    {
        var a = Rgb(first);
        var b = Rgb(second);
        // For #FFCB2E and #9ACD32, (255, 203, 46) and (154, 205, 50), the real distance is about
        // 101.1. A confused pair must then fall below 45.5 and a distinct one stay above 60.7;
        // anything between fails either way.
        double seen = Distance(ColourVision.Simulate(a, deficiency), ColourVision.Simulate(b, deficiency)), real = Distance(a, b);
        if (confused) Assert.True(seen < real * 0.45, $"{deficiency}: {first} and {second} stay {seen:F0} apart of {real:F0}");
        else Assert.True(seen > real * 0.6, $"{deficiency}: {first} and {second} come {seen:F0} apart of {real:F0}");
    }

    static (byte, byte, byte) Rgb(string hex) =>
        (Convert.ToByte(hex.Substring(1, 2), 16), Convert.ToByte(hex.Substring(3, 2), 16), Convert.ToByte(hex.Substring(5, 2), 16));
}
