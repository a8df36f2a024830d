/// <summary>The popup body: a white rounded panel with a navy outline over a soft shadow, and the header ribbon.</summary>
static class PopupPanelArt
{
    /// <summary>The margin around the panel in its sprite, where the shadow lies.</summary>
    public const int ShadowMargin = 48;

    public static VectorArt Panel(int width, int height)
    {
        var art = new VectorArt(width, height);
        float m = ShadowMargin, w = width - 2 * m, h = height - 2 * m;
        const float r = 64;
        UiArtKit.SoftShadow(art, m, m + 22, w, h, r, 36, 0.5f);
        var body = art.RoundedRect(m, m, w, h, r, Fill.Linear(0, m, 0, m + h, UiPalette.PanelTop, UiPalette.PanelBottom));
        body.Inside(i =>
        {
            // A faint band of sea colour along the bottom edge, like light through water.
            i.RoundedRect(m, m + h - 90, w, 90, 0, Fill.Linear(0, m + h - 90, 0, m + h, UiPalette.SeaLight.WithAlpha(0), UiPalette.SeaLight.WithAlpha(0.35f)));
        });
        body.Stroke(UiPalette.Navy, 9);
        art.RoundedRect(m + 12, m + 12, w - 24, h - 24, r - 12).Stroke(Color.White.WithAlpha(0.9f), 4);
        return art;
    }

    /// <summary>A light-blue well that holds the popup's picture.</summary>
    public static VectorArt Well(int width, int height)
    {
        var art = new VectorArt(width, height);
        var well = art.RoundedRect(4, 4, width - 8, height - 8, 44,
            Fill.RadialEllipse(width / 2f, height * 0.45f, width * 0.6f, height * 0.7f, Color.Hex("#E9F7FF"), UiPalette.Well));
        well.Inside(i => i.RoundedRect(0, 0, width, 18, 0, UiPalette.WellEdge.WithAlpha(0.5f)));
        well.Stroke(UiPalette.WellEdge, 5);
        return art;
    }

    /// <summary>A bright ribbon with folded tails, for a title; blue unless another palette is given.</summary>
    public static VectorArt Ribbon(int width, int height, RibbonPalette? palette = null)
    {
        var c = palette ?? RibbonPalette.Blue;
        var art = new VectorArt(width, height);
        float w = width, h = height;
        float tail = w * 0.14f, bandTop = h * 0.12f, bandBottom = h * 0.78f, sag = h * 0.1f;
        // Tails behind the band, each with a notch.
        foreach (bool left in new[] { true, false })
        {
            float x0 = left ? 6 : w - 6, x1 = left ? tail + 40 : w - tail - 40, notch = left ? tail * 0.45f : w - tail * 0.45f;
            float top = bandTop + h * 0.16f, bottom = h - 6;
            art.Path(p => p.MoveTo(x0, top).LineTo(x1, top).LineTo(x1, bottom).LineTo(x0, bottom).LineTo(notch, (top + bottom) / 2).Close(),
                Fill.Linear(0, top, 0, bottom, c.TailTop, c.TailBottom)).Stroke(c.Outline, 7, LineJoin.Round);
            // The fold where the tail tucks under the band.
            float fx = left ? tail : w - tail;
            art.Path(p => p.MoveTo(fx, bandBottom - 2).LineTo(x1, bandBottom - 2).LineTo(x1, bottom - 4).Close(), c.Fold.WithAlpha(0.55f));
        }
        // The band: its edges bow gently upwards in the middle.
        var band = art.Path(p => p
            .MoveTo(tail, bandTop + sag)
            .QuadTo(w / 2, bandTop - sag, w - tail, bandTop + sag)
            .LineTo(w - tail, bandBottom + sag * 0.6f)
            .QuadTo(w / 2, bandBottom - sag * 1.4f, tail, bandBottom + sag * 0.6f)
            .Close(),
            Fill.Linear(0, bandTop, 0, bandBottom, UiArtKit.Stop(0, c.BandLight), UiArtKit.Stop(0.45f, c.Band), UiArtKit.Stop(1, c.BandDeep)));
        band.Inside(i => i.Rect(0, 0, w, bandTop + (bandBottom - bandTop) * 0.42f, Color.White.WithAlpha(0.22f)));
        band.Stroke(c.Outline, 8, LineJoin.Round);
        UiArtKit.Sparkle(art, tail + 38, bandTop + sag + 30, 16, Color.White.WithAlpha(0.9f));
        UiArtKit.Sparkle(art, w - tail - 46, bandTop + sag + 26, 11, Color.White.WithAlpha(0.8f));
        return art;
    }

    /// <summary>
    /// A glow that lies along the screen's edges and leaves its middle clear: warm colour over the whole frame
    /// without hiding the scene in the middle.
    /// </summary>
    public static VectorArt EdgeGlow(int width, int height, Color color)
    {
        var art = new VectorArt(width, height);
        float across = width * 0.22f, down = height * 0.13f;
        GradientStop[] Fade() => [UiArtKit.Stop(0, color.WithAlpha(0.82f)), UiArtKit.Stop(0.45f, color.WithAlpha(0.38f)), UiArtKit.Stop(1, color.WithAlpha(0))];
        art.Rect(0, 0, across, height, Fill.Linear(0, 0, across, 0, Fade()));
        art.Rect(width - across, 0, across, height, Fill.Linear(width, 0, width - across, 0, Fade()));
        art.Rect(0, 0, width, down, Fill.Linear(0, 0, 0, down, Fade()));
        art.Rect(0, height - down, width, down, Fill.Linear(0, height, 0, height - down, Fade()));
        return art;
    }

    /// <summary>Soft rays of light fanning out from the centre, behind a prize.</summary>
    public static VectorArt Rays(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f;
        var glow = Fill.Radial(c, c, r, UiArtKit.Stop(0, Color.Hex("#FFF7C2").WithAlpha(0.95f)), UiArtKit.Stop(0.55f, Color.Hex("#FFE38A").WithAlpha(0.45f)), UiArtKit.Stop(1, Color.Hex("#FFE38A").WithAlpha(0)));
        const int rays = 14;
        for (int k = 0; k < rays; k++)
        {
            float a0 = (k * 2f) * MathF.PI / rays, a1 = a0 + MathF.PI / rays * 0.8f;
            art.Polygon([c, c, c + r * MathF.Cos(a0), c + r * MathF.Sin(a0), c + r * MathF.Cos(a1), c + r * MathF.Sin(a1)], glow);
        }
        art.Circle(c, c, r * 0.42f, Fill.Radial(c, c, r * 0.42f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0)));
        return art;
    }
}
