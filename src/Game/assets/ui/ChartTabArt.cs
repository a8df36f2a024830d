/// <summary>
/// The two tabs on top of the fish chart's page, lit gold when chosen and a quiet blue when not, and their icons: a
/// fish and a sailing boat.
/// </summary>
static class ChartTabArt
{
    /// <summary>A tab with rounded top corners; <paramref name="lit"/> is the chosen look, otherwise it sits a little lower and paler.</summary>
    public static VectorArt Tab(int width, int height, bool lit)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height, top = lit ? 4 : 16;
        Color light = lit ? UiPalette.GoldLight : Color.Hex("#A9C6E4");
        Color mid = lit ? UiPalette.Gold : Color.Hex("#7EA3CB");
        Color deep = lit ? UiPalette.GoldDeep : Color.Hex("#5F84AE");
        Color ink = lit ? UiPalette.GoldRim : UiPalette.Navy;
        var path = VectorPath.RoundedRect(6, top, w - 12, h - top + 30, 34, 34, 0, 0);
        var tab = art.Add(path, Fill.Linear(0, top, 0, h, UiArtKit.Stop(0, light), UiArtKit.Stop(0.5f, mid), UiArtKit.Stop(1, deep)));
        if (lit) UiArtKit.Sheen(tab, 30, top + 8, w - 60, (h - top) * 0.34f, 16, 0.6f);
        tab.Stroke(ink, 6);
        return art;
    }

    /// <summary>A round orange fish facing left, with a stripe and an eye.</summary>
    public static VectorArt FishIcon(int size, Color body)
    {
        var art = new VectorArt(size, size);
        float s = size / 100f;
        var ink = ArtPalette.Ink(body);
        art.Path(p => p.MoveTo(70 * s, 50 * s).LineTo(94 * s, 28 * s).QuadTo(88 * s, 50 * s, 94 * s, 72 * s).Close(), ArtPalette.Shade(body, 0.1f))
            .Stroke(ink, 4 * s, LineJoin.Round);
        var fish = art.Ellipse(44 * s, 50 * s, 34 * s, 25 * s, ArtShading.Lit(body, 25 * s, 75 * s));
        fish.Inside(i => i.Rect(50 * s, 0, 9 * s, size, Color.White.WithAlpha(0.75f)));
        fish.Stroke(ink, 4 * s);
        art.Path(p => p.MoveTo(38 * s, 27 * s).QuadTo(48 * s, 12 * s, 62 * s, 28 * s).Close(), ArtPalette.Shade(body, 0.1f)).Stroke(ink, 3.5f * s, LineJoin.Round);
        art.Circle(27 * s, 45 * s, 7 * s, Color.White).Stroke(ink, 2.5f * s);
        art.Circle(25.5f * s, 45 * s, 3.5f * s, ArtPalette.Pupil);
        return art;
    }

    /// <summary>A little red-hulled boat with a white sail.</summary>
    public static VectorArt BoatIcon(int size)
    {
        var art = new VectorArt(size, size);
        float s = size / 100f;
        art.Line(52 * s, 14 * s, 52 * s, 70 * s, 5 * s, ArtPalette.WoodDark);
        art.Path(p => p.MoveTo(56 * s, 16 * s).QuadTo(84 * s, 40 * s, 86 * s, 62 * s).LineTo(56 * s, 62 * s).Close(), Fill.Linear(56 * s, 0, 86 * s, 0, Color.White, Color.Hex("#DCEBFA")))
            .Stroke(UiPalette.Navy, 3.5f * s, LineJoin.Round);
        art.Path(p => p.MoveTo(48 * s, 24 * s).QuadTo(30 * s, 44 * s, 22 * s, 62 * s).LineTo(48 * s, 62 * s).Close(), Fill.Linear(22 * s, 0, 48 * s, 0, Color.Hex("#DCEBFA"), Color.White))
            .Stroke(UiPalette.Navy, 3.5f * s, LineJoin.Round);
        art.Path(p => p.MoveTo(10 * s, 66 * s).LineTo(92 * s, 66 * s).QuadTo(84 * s, 88 * s, 70 * s, 90 * s).LineTo(28 * s, 90 * s).QuadTo(16 * s, 86 * s, 10 * s, 66 * s).Close(),
            ArtShading.Lit(ArtPalette.Red, 66 * s, 90 * s)).Stroke(Color.Hex("#7A1414"), 4 * s, LineJoin.Round);
        art.Line(16 * s, 73 * s, 88 * s, 73 * s, 3.5f * s, Color.White.WithAlpha(0.8f), LineCap.Butt);
        return art;
    }
}
