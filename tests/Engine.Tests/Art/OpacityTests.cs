/*
 * Draws small pictures, rasterizes them and reads single pixels back, to hold opacity and colour
 * alpha to source-over blending with a result that is not premultiplied. Each row of Cases carries
 * a drawing action and the expected bytes; the theory runs the action on a fresh 100 × 100 art,
 * renders it at the same size and probes the middle. A separate fact covers a shape with both fill
 * and outline, which must fade as one.
 */
namespace Tidecast.Engine.Tests.Art;

public class OpacityTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Half of 255 rounds to 128, so red over blue leaves 128 and 127 with full alpha. Over nothing
    /// only the alpha drops, and three halvings give 0.125 × 255, or 32.
    /// </summary>
    public static TheoryData<string, Action<VectorArt>, int, int, int, int> Cases => new()
    {
        // name, drawing on a 100 × 100 canvas, expected colour at (50, 50)
        { "half red over blue", a => { a.Rect(0, 0, 100, 100, Blue); a.Rect(0, 0, 100, 100, Red).Opacity(0.5f); }, 128, 0, 127, 255 },
        { "red at half alpha over blue", a => { a.Rect(0, 0, 100, 100, Blue); a.Rect(0, 0, 100, 100, Red.WithAlpha(0.5f)); }, 128, 0, 127, 255 },
        { "half red over nothing stays red", a => a.Rect(0, 0, 100, 100, Red).Opacity(0.5f), 255, 0, 0, 128 },
        { "opacities multiply", a => a.Group(g => g.Rect(0, 0, 100, 100, Red.WithAlpha(0.5f)).Opacity(0.5f)).Opacity(0.5f), 255, 0, 0, 32 },
        // A faded group fades as one picture: its overlapping parts do not add up.
        { "faded group overlap", a => a.Group(g => { g.Rect(0, 0, 60, 100, Red); g.Rect(40, 0, 60, 100, Red); }).Opacity(0.5f), 255, 0, 0, 128 },
        { "faded group covers what is under", a => { a.Rect(0, 0, 100, 100, Blue); a.Group(g => { g.Rect(0, 0, 100, 100, Red); g.Rect(0, 0, 100, 100, Color.White.WithAlpha(0f)); }).Opacity(0.5f); }, 128, 0, 127, 255 },
        { "zero opacity draws nothing", a => a.Rect(0, 0, 100, 100, Red).Opacity(0), 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opacity_composites_source_over(string name, Action<VectorArt> draw, int r, int g, int b, int a)
    {
        var art = new VectorArt(100, 100);
        draw(art);
        var image = VectorRasterizer.Render(art, 100, 100);
        var actual = ArtProbe.Rgba(image, 50, 50);
        // At zero alpha the colour bytes carry no visible meaning, so only the alpha is compared.
        if (a == 0) Assert.True(actual.A == 0, $"{name}: {actual}");
        else ArtProbe.AssertColour((r, g, b, a), actual);
    }

    [Fact]
    public void Faded_shape_does_not_show_its_fill_through_its_outline()
    {
        var art = new VectorArt(100, 100);
        art.Rect(0, 0, 100, 100, Color.White);
        art.Rect(20, 20, 60, 60, Red).Stroke(Color.Black, 10).Opacity(0.5f);
        var image = VectorRasterizer.Render(art, 100, 100);
        // Just inside the edge the outline covers the fill: half black over white, no red.
        ArtProbe.AssertColour((128, 128, 128, 255), ArtProbe.Rgba(image, 22, 50));
        // In the middle there is only fill: half red over white keeps red at 255 and halves the
        // other two channels.
        ArtProbe.AssertColour((255, 128, 128, 255), ArtProbe.Rgba(image, 50, 50));
    }
}
