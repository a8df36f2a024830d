/*
 * Checks where transforms put shapes, by rendering and probing pixels and the total covered area.
 * Most cases move one small white square that starts off-centre, so a wrong direction or order
 * lands it somewhere else. The others cover nested groups against chained calls, art reused inside
 * other art, art that contains itself, and the default transform value.
 */
namespace Tidecast.Engine.Tests.Art;

public class TransformTests
{
    // A 10 × 10 square centred on (75, 50), right of the canvas centre.
    static void Square(ArtGroup g) => g.Rect(70, 45, 10, 10, Color.White);

    /// <summary>
    /// Each row gives a transform, a pixel the moved square must cover and its area. Order matters:
    /// rotating (75, 50) gives (50, 75), and shifting then gives (60, 75); shifting first gives
    /// (85, 50), which rotates to (50, 85). Scaling by half leaves a 5 × 5 square centred at x =
    /// 62.5.
    /// </summary>
    public static TheoryData<string, Transform2D, int, int, double> Placements => new()
    {
        // y points down, so a positive turn carries +x to +y: the square goes below the centre.
        { "rotate 90 about the centre", Transform2D.Rotate(90, 50, 50), 50, 75, 100 },
        { "rotate -90 about the centre", Transform2D.Rotate(-90, 50, 50), 50, 25, 100 },
        { "rotate 180 about the centre", Transform2D.Rotate(180, 50, 50), 25, 50, 100 },
        { "mirror across x = 50", Transform2D.MirrorX(50), 25, 50, 100 },
        { "mirror across y = 30", Transform2D.MirrorY(30), 75, 10, 100 },
        { "translate", Transform2D.Translate(-50, 10), 25, 60, 100 },
        { "scale about the centre", Transform2D.Scale(0.5f, 0.5f, 50, 50), 62, 50, 25 },
        { "rotate then translate", Transform2D.Rotate(90, 50, 50).ThenTranslate(10, 0), 60, 75, 100 },
        { "translate then rotate", Transform2D.Translate(10, 0).ThenRotate(90, 50, 50), 50, 85, 100 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Group_transform_moves_its_shapes(string name, Transform2D transform, int x, int y, double area)
    {
        var art = new VectorArt(100, 100);
        art.Group(transform, Square);
        var image = VectorRasterizer.Render(art, 100, 100);
        Assert.True(ArtProbe.Alpha(image, x, y) == 1f, $"{name}: nothing at ({x}, {y})");
        Assert.True(ArtProbe.Alpha(image, 75, 50) == 0f, $"{name}: square still at its old place");
        Assert.Equal(area, ArtProbe.Area(image), 1.5);
    }

    [Fact]
    public void Nested_groups_apply_inner_first_and_shape_chains_in_order()
    {
        var nested = new VectorArt(100, 100);
        // The inner turn takes the square to (50, 75) and the outer shift to (60, 75). The
        // opposite order would end at (50, 85), which is why that pixel must be empty.
        nested.Group(Transform2D.Translate(10, 0), outer => outer.Group(Transform2D.Rotate(90, 50, 50), Square));
        var chained = new VectorArt(100, 100);
        chained.Rect(70, 45, 10, 10, Color.White).Rotate(90, 50, 50).Translate(10, 0);
        foreach (var art in new[] { nested, chained })
        {
            var image = VectorRasterizer.Render(art, 100, 100);
            Assert.Equal(1f, ArtProbe.Alpha(image, 60, 75));
            Assert.Equal(0f, ArtProbe.Alpha(image, 50, 85));
        }
    }

    [Fact]
    public void Art_used_inside_other_art_is_placed_by_each_use()
    {
        var dot = new VectorArt(10, 10);
        // Centred on the dot's own corner, so three quarters of it lie outside the 10 × 10 canvas.
        // The area expected below counts whole circles, so Use must not clip to that canvas.
        dot.Circle(0, 0, 4, Color.Hex("#ff0000"));
        var art = new VectorArt(100, 100);
        art.Use(dot, Transform2D.Translate(20, 20));
        art.Use(dot, Transform2D.Scale(2).ThenTranslate(70, 70)).Opacity(0.5f);
        var image = VectorRasterizer.Render(art, 100, 100);
        ArtProbe.AssertColour((255, 0, 0, 255), ArtProbe.Rgba(image, 20, 20));
        // Doubling makes the radius 8. This pixel is about 6 from the centre at (70, 70), so it is
        // covered only if the scale was applied.
        ArtProbe.AssertColour((255, 0, 0, 128), ArtProbe.Rgba(image, 76, 70));
        // One circle of radius 4 at full alpha plus one of radius 8 at half.
        Assert.Equal(Math.PI * 16 + 0.5 * Math.PI * 64, ArtProbe.Area(image), 1.5);
    }

    [Fact]
    public void Art_that_contains_itself_is_refused()
    {
        var art = new VectorArt(10, 10);
        art.Circle(5, 5, 2, Color.White);
        art.Use(art);
        // Only the render is expected to throw; adding the art to itself must succeed.
        Assert.Throws<InvalidOperationException>(() => VectorRasterizer.Render(art, 10, 10));
    }

    [Fact]
    public void Default_transform_is_the_identity()
    {
        // A default value runs no constructor, and a plain zero matrix would collapse every point
        // to the origin, so the type itself has to present this state as the identity.
        Transform2D none = default;
        Assert.Equal(Matrix3x2.Identity, none.Matrix);
        Assert.True(none.IsIdentity);
        Assert.Equal(new Vector2(3, 4), none.Apply(new Vector2(3, 4)));
        Assert.Equal(Transform2D.Identity, none);
    }
}
