namespace Tidecast.Engine.Tests.Art;

/// <summary>
/// A whole fish made the way game art is made: parts in a group, gradient body, shading clipped inside it, outline
/// on top. Rendered once, checked, and saved for a look (tidecast-art-preview in the temp folder).
/// </summary>
public class ArtShowcaseTests
{
    static readonly Color Ink = Color.Hex("#7a3410");

    static VectorArt Fish()
    {
        var art = new VectorArt(200, 120);
        art.Group(fish =>
        {
            fish.Path(p => p.MoveTo(45, 60).QuadTo(20, 35, 6, 22).QuadTo(20, 60, 6, 98).QuadTo(20, 85, 45, 60).Close(),
                Fill.Linear(6, 60, 45, 60, Color.Hex("#e8692b"), Color.Hex("#ffa340"))).Stroke(Ink, 3);
            var body = fish.Ellipse(105, 60, 68, 40, Fill.Linear(105, 20, 105, 100,
                (0f, Color.Hex("#ffb347")), (0.55f, Color.Hex("#ff7f2a")), (1f, Color.Hex("#ffd27a"))));
            body.Inside(shade =>
            {
                shade.Ellipse(110, 104, 80, 28, Color.Hex("#fff1c9").WithAlpha(0.85f));
                shade.Ellipse(95, 36, 46, 14, Fill.Radial(95, 36, 46, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)));
            }).Stroke(Ink, 3);
            // Stripes drawn later still stay inside the body, under a second pass of its outline.
            fish.Group(stripes =>
            {
                for (int i = 0; i < 3; i++) stripes.Rect(80 + i * 22, 0, 8, 120, Color.Hex("#c8501a").WithAlpha(0.5f)).Rotate(12, 105, 60);
            }).ClipTo(body);
            fish.Outline(body, Ink, 3);
            fish.Circle(146, 50, 10, Color.White).Stroke(Ink, 2);
            fish.Circle(148, 50, 5.5f, Color.Hex("#1d1d2c"));
        });
        return art;
    }

    [Fact]
    public void Fish_parts_land_where_they_are_drawn_and_shading_stays_inside_the_body()
    {
        var image = VectorRasterizer.Render(Fish(), 400, 240);
        var dir = Path.Combine(Path.GetTempPath(), "tidecast-art-preview");
        PngWriter.Save(image, Path.Combine(dir, "showcase-fish.png"));

        // Pixels in canvas units × 2.
        static (int, int, int, int) At(RgbaImage img, float x, float y) => ArtProbe.Rgba(img, (int)(x * 2), (int)(y * 2));
        var gloss = At(image, 80, 32);
        var plainBody = At(image, 72, 62);
        Assert.True(gloss.Item2 > plainBody.Item2 + 25 && gloss.Item4 == 255, $"gloss {gloss} not lighter than the body {plainBody}");
        // The gloss ellipse reaches above the body (y 22..50 against a top at 20 only near x = 105): no paint there.
        Assert.Equal(0, At(image, 56, 24).Item4);
        // Stripes reach the canvas top but show only inside the body.
        Assert.Equal(0, At(image, 100, 5).Item4);
        ArtProbe.AssertColour((0x7a, 0x34, 0x10, 255), At(image, 105, 20.2f), 12);   // outline over the body's top
        ArtProbe.AssertColour((0x1d, 0x1d, 0x2c, 255), At(image, 148, 50), 2);       // pupil over the eye white
        // The outline's outer edge below the eye fades out over a pixel or two instead of stepping.
        var edge = Enumerable.Range(170, 30).Select(y => ArtProbe.Rgba(image, 300, y).A).SkipWhile(a => a == 255).TakeWhile(a => a > 0).ToList();
        Assert.InRange(edge.Count, 1, 2);
    }
}
