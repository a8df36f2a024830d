/*
 * Checks how clip shapes limit what a group paints: where the clip sits, how it combines with an
 * outer clip, and how art placed inside a shape is layered. The tests build a small VectorArt,
 * render it at one pixel per canvas unit and probe pixels and areas through ArtProbe. Canvas
 * coordinates can therefore be read directly as pixel coordinates, with y running downwards.
 */
namespace Tidecast.Engine.Tests.Art;

public class ClipTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), White = Color.White;

    [Fact]
    public void Clipped_group_paints_only_inside_the_clip_shape()
    {
        var art = new VectorArt(100, 100);
        // The circle is built at the origin and then moved, so the clip must honour the shape's
        // own transform.
        var clip = new Shape(VectorPath.Circle(0, 0, 20)).Translate(40, 55);
        art.Group(g => g.Rect(0, 0, 100, 100, Red).Opacity(1)).ClipTo(clip);
        var image = VectorRasterizer.Render(art, 100, 100);

        ArtProbe.AssertColour((255, 0, 0, 255), ArtProbe.Rgba(image, 40, 55));
        Assert.Equal(0f, ArtProbe.Alpha(image, 40, 30));
        Assert.Equal(0f, ArtProbe.Alpha(image, 80, 80));
        // This pixel's corner at (54, 41) is 19.8 from the centre and its opposite corner 21.2, so
        // the edge of radius 20 runs through it.
        Assert.InRange(ArtProbe.Alpha(image, 54, 40), 0.02f, 0.98f);
        Assert.Equal(Math.PI * 400, ArtProbe.Area(image), Math.PI * 400 * 0.003);
    }

    [Fact]
    public void Clip_shape_sits_where_the_group_sits_not_where_the_group_moves_its_items()
    {
        var art = new VectorArt(100, 100);
        var body = art.Rect(10, 10, 40, 40, Blue);
        // The group slides its item right by 30, but the clip stays on the body: only 10..50 shows.
        art.Group(Transform2D.Translate(30, 0), g => g.Rect(0, 20, 40, 10, Red)).ClipTo(body);
        var image = VectorRasterizer.Render(art, 100, 100);
        ArtProbe.AssertColour((255, 0, 0, 255), ArtProbe.Rgba(image, 45, 25));
        ArtProbe.AssertColour((0, 0, 255, 255), ArtProbe.Rgba(image, 20, 25));
        Assert.Equal(0f, ArtProbe.Alpha(image, 60, 25));
    }

    [Fact]
    public void Inside_art_is_clipped_to_the_body_and_lies_between_its_fill_and_outline()
    {
        var art = new VectorArt(100, 100);
        // The body spans y 25..75 and the white covers its upper half. The stroke is 4 wide around
        // the edge, so at x = 50 it covers about y 23..27 and must hide the white there.
        art.Ellipse(50, 50, 40, 25, Blue)
            .Inside(g => g.Rect(0, 0, 100, 50, White))
            .Stroke(Color.Black, 4);
        var image = VectorRasterizer.Render(art, 100, 100);

        ArtProbe.AssertColour((255, 255, 255, 255), ArtProbe.Rgba(image, 50, 40));   // top half of the body
        ArtProbe.AssertColour((0, 0, 255, 255), ArtProbe.Rgba(image, 50, 60));       // bottom half
        Assert.Equal(0f, ArtProbe.Alpha(image, 5, 10));                              // above the body
        ArtProbe.AssertColour((0, 0, 0, 255), ArtProbe.Rgba(image, 50, 25));         // the outline, over the white
    }

    [Fact]
    public void Clips_nest()
    {
        var art = new VectorArt(100, 100);
        art.Group(outer =>
        {
            // The inner clip keeps the top half and the outer one the left half. Only their
            // overlap of 50 × 50 may be painted; the two empty probes each lie in just one of the
            // clips.
            outer.Group(inner => inner.Rect(0, 0, 100, 100, Red)).ClipTo(VectorPath.Rect(0, 0, 100, 50));
        }).ClipTo(VectorPath.Rect(0, 0, 50, 100));
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.Equal(50 * 50, ArtProbe.Area(image), 0.5);
        Assert.Equal(1f, ArtProbe.Alpha(image, 25, 25));
        Assert.Equal(0f, ArtProbe.Alpha(image, 75, 25));
        Assert.Equal(0f, ArtProbe.Alpha(image, 25, 75));
    }
}
