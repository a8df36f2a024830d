using System.Numerics;

namespace Tidecast.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. Horizontal: Left, Right. Vertical: Bottom, Top. Radial: Bottom, Right, Top, Left.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>
/// A sprite drawn in the node's rectangle, tinted by the colour: stretched (simple), nine-sliced by the sprite's
/// border, or filled part way (a bar or a clock-like wedge). The window reads the sprite, <see cref="GetDrawRect"/>
/// and, for filled images, <see cref="GetFillRect"/> or <see cref="GetRadialFan"/>.
/// </summary>
public class Image : Graphic
{
    /// <summary>The most points <see cref="GetRadialFan"/> writes: the centre, the start, four corners, the end.</summary>
    public const int RadialFanMaxPoints = 7;

    float fillAmount = 1f;
    int fillOrigin;
    FillMethod fillMethod = FillMethod.Radial360;

    [field: Cloned] public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod
    {
        get => fillMethod;
        set
        {
            fillMethod = value;
            fillOrigin = Math.Min(fillOrigin, MaxOrigin(value));
        }
    }

    /// <summary>One of the <see cref="Engine.FillOrigin"/> values for the fill method; out-of-range values are clamped.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, MaxOrigin(fillMethod));
    }

    /// <summary>Radial fills turn clockwise from their origin when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Makes the rectangle the sprite's size in pixels (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectNode.SetSizeWithCurrentAnchors(new Vector2(Sprite.Width, Sprite.Height));
    }

    /// <summary>The local rectangle the sprite covers: the node's rectangle, shrunk to the sprite's shape when asked.</summary>
    public UiRect GetDrawRect()
    {
        var r = RectNode.Rect;
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced || Sprite.Width <= 0 || Sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0)
            return r;
        var pivot = RectNode.Pivot;
        float spriteRatio = Sprite.Width / (float)Sprite.Height;
        float rectRatio = r.Width / r.Height;
        if (rectRatio > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return new UiRect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / spriteRatio;
        return new UiRect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    /// <summary>
    /// For a horizontal or vertical fill: the visible part of the draw rectangle, and the matching part of the
    /// sprite in 0..1 texture space (y up). Other images return the whole rectangle and the whole sprite.
    /// </summary>
    public UiRect GetFillRect(out UiRect uv)
    {
        var r = GetDrawRect();
        uv = new UiRect(0, 0, 1, 1);
        if (Type != ImageType.Filled) return r;
        float f = fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                uv = fillOrigin == Engine.FillOrigin.Right ? new UiRect(1 - f, 0, f, 1) : new UiRect(0, 0, f, 1);
                return new UiRect(r.X + uv.X * r.Width, r.Y, f * r.Width, r.Height);
            case FillMethod.Vertical:
                uv = fillOrigin == Engine.FillOrigin.Top ? new UiRect(0, 1 - f, 1, f) : new UiRect(0, 0, 1, f);
                return new UiRect(r.X, r.Y + uv.Y * r.Height, r.Width, f * r.Height);
            default:
                return r;
        }
    }

    /// <summary>
    /// For a radial fill: a triangle fan in 0..1 coordinates of the draw rectangle (also the texture coordinates,
    /// y up): the centre first, then the points along the edge from the origin through the filled angle. Returns
    /// the number of points written (at most 7; 0 when nothing shows). Triangles are (0, i, i + 1).
    /// </summary>
    public int GetRadialFan(Span<Vector2> points)
    {
        if (points.Length < RadialFanMaxPoints) throw new ArgumentException("a radial fan needs room for 7 points", nameof(points));
        if (fillAmount <= 0f) return 0;
        float start = fillOrigin switch
        {
            Engine.FillOrigin.RadialRight => 0f,
            Engine.FillOrigin.RadialTop => 90f,
            Engine.FillOrigin.RadialLeft => 180f,
            _ => -90f,
        };
        float direction = FillClockwise ? -1f : 1f;
        float sweep = fillAmount * 360f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = EdgePoint(start);
        // Every origin lies on an axis, so the square's corners come 45, 135, 225 and 315 degrees along the sweep.
        for (float t = 45f; t < sweep; t += 90f) points[n++] = EdgePoint(start + direction * t);
        points[n++] = EdgePoint(start + direction * sweep);
        return n;
    }

    static Vector2 EdgePoint(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float k = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + cos * k, 0.5f + sin * k);
    }

    static int MaxOrigin(FillMethod method) => method == FillMethod.Radial360 ? 3 : 1;
}
