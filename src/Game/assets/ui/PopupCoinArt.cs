/// <summary>Gold coins: a single coin for counters, and a heap of them as a prize.</summary>
static class PopupCoinArt
{
    /// <summary>A coin seen from the front, drawn into <paramref name="g"/> around (cx, cy).</summary>
    public static void Coin(ArtGroup g, float cx, float cy, float r)
    {
        // A dark disc a tenth of the radius lower shows as the coin's thickness, so the drawing
        // reaches at least 1.1r below cy.
        g.Circle(cx, cy + r * 0.1f, r, UiPalette.GoldRim);
        var face = g.Circle(cx, cy, r, Fill.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.5f,
            UiArtKit.Stop(0, UiPalette.GoldLight), UiArtKit.Stop(0.45f, UiPalette.Gold), UiArtKit.Stop(1, UiPalette.GoldDeep)));
        // The minimum widths keep the lines visible on small coins; here the floor of 2 applies
        // below a radius of 25.
        face.Stroke(UiPalette.GoldRim, MathF.Max(2, r * 0.08f));
        g.Circle(cx, cy, r * 0.74f).Stroke(UiPalette.GoldDeep, MathF.Max(1.5f, r * 0.07f));
        // A thinner light line on the same circle leaves the darker one showing on both sides,
        // like a raised ring.
        g.Circle(cx, cy, r * 0.74f).Stroke(UiPalette.GoldLight.WithAlpha(0.8f), MathF.Max(1, r * 0.03f));
        g.Star(cx, cy + r * 0.03f, 5, r * 0.46f, r * 0.2f, UiPalette.GoldDeep).Stroke(UiPalette.GoldRim.WithAlpha(0.7f), MathF.Max(1, r * 0.04f));
        g.Ellipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.28f, r * 0.14f, Color.White.WithAlpha(0.55f)).Rotate(-35, cx - r * 0.35f, cy - r * 0.45f);
    }

    /// <summary>A coin lying flat, seen from above at a slant: an ellipse with its edge showing.</summary>
    static void FlatCoin(ArtGroup g, float cx, float cy, float rx)
    {
        float ry = rx * 0.36f, edge = rx * 0.2f;
        // Only the front wall of the coin: down the left side, along the lower half of the ellipse
        // and up the right. The straight closing edge crosses the middle and is hidden by the top
        // face drawn next.
        g.Path(p => p.MoveTo(cx - rx, cy).LineTo(cx - rx, cy + edge).EllipticArc(cx, cy + edge, rx, ry, 180, -180).LineTo(cx + rx, cy).Close(),
            Fill.Linear(cx - rx, 0, cx + rx, 0, UiArtKit.Stop(0, UiPalette.GoldDeep), UiArtKit.Stop(0.5f, UiPalette.Gold), UiArtKit.Stop(1, UiPalette.GoldRim)))
            .Stroke(UiPalette.GoldRim, 3);
        g.Ellipse(cx, cy, rx, ry, Fill.Linear(0, cy - ry, 0, cy + ry, UiPalette.GoldLight, UiPalette.Gold)).Stroke(UiPalette.GoldRim, 3);
        g.Ellipse(cx, cy, rx * 0.7f, ry * 0.7f).Stroke(UiPalette.GoldDeep.WithAlpha(0.8f), 2.5f);
    }

    /// <summary>
    /// Draws from the bottom up so that each coin covers the one below; bottom is the centre of the
    /// lowest coin's top face, not its lowest pixel.
    /// </summary>
    static void Stack(ArtGroup g, float cx, float bottom, float rx, int count)
    {
        // Equals the edge height in FlatCoin, so the coins rest on each other without gaps; change
        // them together.
        float step = rx * 0.2f;
        // The sideways shift is a fixed pattern, the same on each draw: -3, 0, 3, -1.5, 1.5
        // pixels, then again from the start.
        for (int i = 0; i < count; i++) FlatCoin(g, cx + ((i * 7) % 5 - 2) * 1.5f, bottom - i * step, rx);
    }

    public static VectorArt Single(int size)
    {
        var art = new VectorArt(size, size);
        // Lifted slightly to make room for the rim below: at size 100 the discs span 3 to about
        // 95.
        Coin(art, size / 2f, size / 2f - size * 0.03f, size * 0.44f);
        return art;
    }

    /// <summary>Stacks of coins with two standing in front and a few twinkles.</summary>
    public static VectorArt Pile(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        art.Ellipse(w / 2, h * 0.9f, w * 0.42f, h * 0.07f, Color.Hex("#0E4F98").WithAlpha(0.22f));
        // Order is depth here: side stacks, then the tall middle one, then the standing coins.
        // Coin sizes follow the width alone, so a flatter sprite pushes the stacks towards its
        // top.
        Stack(art, w * 0.3f, h * 0.78f, w * 0.15f, 6);
        Stack(art, w * 0.7f, h * 0.8f, w * 0.15f, 5);
        Stack(art, w * 0.5f, h * 0.84f, w * 0.16f, 9);
        Coin(art, w * 0.33f, h * 0.7f, w * 0.15f);
        Coin(art, w * 0.64f, h * 0.72f, w * 0.13f);
        UiArtKit.Sparkle(art, w * 0.2f, h * 0.36f, w * 0.045f, Color.White);
        UiArtKit.Sparkle(art, w * 0.8f, h * 0.42f, w * 0.035f, Color.White);
        UiArtKit.Sparkle(art, w * 0.58f, h * 0.2f, w * 0.03f, Color.White);
        return art;
    }
}
