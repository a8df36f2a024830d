/*
 * Checks the geometry a sprite drawer produces: the four world corners of a plain sprite and the
 * cut lines of a sliced one. MakeSprite supplies a sprite of known size and Build hangs it under a
 * moved, turned and scaled parent. The corner test goes through that whole transform, while the
 * sliced grid comes back in the drawer's own units, untouched by the parent's scale of 2.
 */
namespace Tidecast.Engine.Tests.World;

public class SpriteDrawerTests
{
    /// <summary>
    /// The size of 100 × 50 comes from the arguments, not from the 1 × 1 image; at 100 pixels per
    /// unit that is 1 × 0.5 units.
    /// </summary>
    static Sprite MakeSprite(Vector2? pivot = null, Vector4 border = default)
        => new("s", 100, 50, () => new RgbaImage(1, 1)) { Pivot = pivot ?? new Vector2(0.5f), PixelsPerUnit = 100, Border = border };

    /// <summary>A parent at (1, 2) turned 90° and scaled 2, the drawer's node at (1, 0) under it; sprite 1 × 0.5 units.</summary>
    static SpriteDrawer Build(Sprite sprite)
    {
        new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Node.LocalPosition = new Vector3(1, 2, 0);
        parent.Node.LocalAngle = 90;
        parent.Node.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent.Node);
        child.Node.LocalPosition = new Vector3(1, 0, 0);
        var drawer = child.AddComponent<SpriteDrawer>();
        drawer.Sprite = sprite;
        return drawer;
    }

    // Expected corners worked out by hand: child point p → parent (p + (1, 0)) → ×2 → turn 90° ((x, y) → (−y, x)) → + (1, 2).
    public static TheoryData<bool, bool, float, float, float[]> Corners => new()
    {
        { false, false, 0.5f, 0.5f, [1.5f, 3, 1.5f, 5, 0.5f, 5, 0.5f, 3] },
        { true, false, 0.5f, 0.5f, [1.5f, 5, 1.5f, 3, 0.5f, 3, 0.5f, 5] },
        { false, true, 0.5f, 0.5f, [0.5f, 3, 0.5f, 5, 1.5f, 5, 1.5f, 3] },
        { false, false, 0f, 0f, [1, 4, 1, 6, 0, 6, 0, 4] },
        { true, false, 0f, 0f, [1, 4, 1, 2, 0, 2, 0, 4] },
    };

    /// <summary>
    /// Corners run lower left, lower right, upper right, upper left as seen in the unflipped
    /// sprite. The first is (-0.5, -0.25) → (0.5, -0.25) → (1, -0.5) → (0.5, 1) → (1.5, 3). A flip
    /// moves the positions but keeps this order, so FlipX swaps the first two; with the pivot at
    /// the left edge the sprite swings over to the other side of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void World_corners_follow_a_turned_scaled_parent_and_flip_about_the_pivot(bool flipX, bool flipY, float px, float py, float[] expected)
    {
        var drawer = Build(MakeSprite(new Vector2(px, py)));
        drawer.FlipX = flipX;
        drawer.FlipY = flipY;
        Span<Vector2> c = stackalloc Vector2[4];
        drawer.GetWorldCorners(c);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[2 * i], c[i].X, 1e-4f);
            Assert.Equal(expected[2 * i + 1], c[i].Y, 1e-4f);
        }
    }

    /// <summary>
    /// A border of 10 pixels is 0.1 units, so a width of 2 is cut at -0.9 and 0.9. A width of 0.1
    /// cannot hold two such borders: they shrink to 0.05 each and meet at 0, while the height keeps
    /// its own at full size.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, new[] { -1f, -0.9f, 0.9f, 1f }, new[] { -0.5f, -0.4f, 0.4f, 0.5f })]
    [InlineData(0.1f, 1f, new[] { -0.05f, 0f, 0f, 0.05f }, new[] { -0.5f, -0.4f, 0.4f, 0.5f })]
    public void Sliced_keeps_borders_at_their_size_and_shrinks_them_when_too_small(float w, float h, float[] xs, float[] ys)
    {
        var drawer = Build(MakeSprite(border: new Vector4(10, 10, 10, 10)));
        drawer.DrawMode = SpriteDrawMode.Sliced;
        drawer.Size = new Vector2(w, h);
        Span<float> gx = stackalloc float[4], gy = stackalloc float[4], u = stackalloc float[4], v = stackalloc float[4];
        drawer.GetSlicedGrid(gx, gy, u, v);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(xs[i], gx[i], 1e-4f);
            Assert.Equal(ys[i], gy[i], 1e-4f);
        }
        // The texture cuts stay at 10 / 100 across and 10 / 50 up even when the drawn borders
        // shrink.
        Assert.Equal([0f, 0.1f, 0.9f, 1f], u.ToArray());
        Assert.Equal([0f, 0.2f, 0.8f, 1f], v.ToArray());
        Assert.Equal(new Vector2(w, h), drawer.DrawSize);
    }
}
