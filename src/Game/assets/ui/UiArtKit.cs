/// <summary>Small drawing helpers shared by the UI art: glossy highlights, soft shadows, sparkles.</summary>
static class UiArtKit
{
    public static GradientStop Stop(float at, Color c) => new(at, c);

    /// <summary>A soft drop shadow under a rounded rectangle: layers that grow and fade.</summary>
    public static void SoftShadow(ArtGroup g, float x, float y, float w, float h, float radius, float spread, float alpha)
    {
        const int layers = 10;
        for (int i = layers; i >= 1; i--)
        {
            float grow = spread * i / layers;
            g.RoundedRect(x - grow, y - grow, w + 2 * grow, h + 2 * grow, radius + grow, new Color(0.02f, 0.08f, 0.2f, alpha / layers * 1.6f));
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(ArtGroup g, float cx, float cy, float r, Color c)
    {
        g.Star(cx, cy, 4, r, r * 0.22f, c);
        g.Circle(cx, cy, r * 0.28f, Color.White);
    }

    /// <summary>A white sheen over the top part of a shape, painted inside it.</summary>
    public static void Sheen(Shape shape, float x, float y, float w, float h, float radius, float alpha)
    {
        shape.Inside(i => i.RoundedRect(x, y, w, h, radius,
            Fill.Linear(0, y, 0, y + h, Stop(0, Color.White.WithAlpha(alpha)), Stop(1, Color.White.WithAlpha(alpha * 0.15f)))));
    }

    /// <summary>A heart centred near (cx, cy), <paramref name="s"/> about half its width; its point at the bottom.</summary>
    public static VectorPath Heart(float cx, float cy, float s) => new VectorPath().MoveTo(cx, cy + s * 0.85f)
        .CubicTo(cx - s * 0.35f, cy + s * 0.5f, cx - s * 1.05f, cy + s * 0.1f, cx - s * 0.95f, cy - s * 0.45f)
        .CubicTo(cx - s * 0.85f, cy - s * 1.05f, cx - s * 0.15f, cy - s * 1.0f, cx, cy - s * 0.45f)
        .CubicTo(cx + s * 0.15f, cy - s * 1.0f, cx + s * 0.85f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.45f)
        .CubicTo(cx + s * 1.05f, cy + s * 0.1f, cx + s * 0.35f, cy + s * 0.5f, cx, cy + s * 0.85f).Close();
}
