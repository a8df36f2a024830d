using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Draws a sprite at its node: centred on the sprite's pivot, one world unit per <see cref="Sprite.PixelsPerUnit"/>
/// pixels, through the node's world matrix. Flipping mirrors the picture about the pivot.
/// </summary>
public sealed class SpriteDrawer : WorldDrawer
{
    [field: Cloned] public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units when <see cref="DrawMode"/> is Sliced (ignored for Simple).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The drawn size in the node's units: the sprite's own size, or <see cref="Size"/> when sliced.</summary>
    public Vector2 DrawSize => Sprite == null ? Vector2.Zero : DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.SizeInUnits;

    /// <summary>The picture's rectangle in the node's space before flipping: from −pivot × size to (1 − pivot) × size.</summary>
    public void GetLocalRect(out Vector2 min, out Vector2 max)
    {
        var size = DrawSize;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
        min = -pivot * size;
        max = (Vector2.One - pivot) * size;
    }

    /// <summary>
    /// The world positions of the picture's corners, in texture order: bottom-left, bottom-right, top-right,
    /// top-left of the image (after flipping, these are where those image corners land).
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        GetLocalRect(out var min, out var max);
        float left = min.X, right = max.X, bottom = min.Y, top = max.Y;
        if (FlipX) { left = -min.X; right = -max.X; }
        if (FlipY) { bottom = -min.Y; top = -max.Y; }
        var m = Node.GetWorldMatrix2D();
        corners[0] = Vector2.Transform(new Vector2(left, bottom), m);
        corners[1] = Vector2.Transform(new Vector2(right, bottom), m);
        corners[2] = Vector2.Transform(new Vector2(right, top), m);
        corners[3] = Vector2.Transform(new Vector2(left, top), m);
    }

    /// <summary>
    /// The nine-slice grid in the node's space, before flipping: four x and four y lines (left to right, bottom
    /// to top) and the matching texture fractions (u from the left, v from the bottom). Borders keep their size in
    /// units; when the area is smaller than both borders together they shrink in proportion.
    /// </summary>
    public void GetSlicedGrid(Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        if (xs.Length < 4 || ys.Length < 4 || us.Length < 4 || vs.Length < 4) throw new ArgumentException("needs room for four lines");
        GetLocalRect(out var min, out var max);
        var sprite = Sprite;
        var border = sprite?.Border ?? Vector4.Zero;
        float ppu = sprite?.PixelsPerUnit ?? 1f;
        float w = sprite?.Width ?? 1, h = sprite?.Height ?? 1;
        Lines(min.X, max.X, border.X / ppu, border.Z / ppu, xs);
        Lines(min.Y, max.Y, border.Y / ppu, border.W / ppu, ys);
        us[0] = 0; us[1] = border.X / w; us[2] = 1 - border.Z / w; us[3] = 1;
        vs[0] = 0; vs[1] = border.Y / h; vs[2] = 1 - border.W / h; vs[3] = 1;
    }

    static void Lines(float from, float to, float startBorder, float endBorder, Span<float> into)
    {
        float length = to - from;
        float sum = startBorder + endBorder;
        if (sum > length && sum > 0)
        {
            float k = length / sum;
            startBorder *= k;
            endBorder *= k;
        }
        into[0] = from;
        into[1] = from + startBorder;
        into[2] = to - endBorder;
        into[3] = to;
    }

    /// <summary>The axis-aligned world box around the picture (for culling); false without a sprite.</summary>
    public bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (Sprite == null) return false;
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return true;
    }
}
