/// <summary>
/// A key of the keyboard, for the settings screen's list of keys: a pale face on a darker lip. The arrow keys carry
/// their arrow drawn on the face, as the fonts' arrows come out too small to read on a small key.
/// </summary>
static class KeyCapArt
{
    /// <summary>The lip under the face, as a share of the cap's height; a label sits this much above the centre.</summary>
    public const float LipShare = 0.12f;
    static readonly Color Edge = Color.Hex("#1D3F7A");

    /// <param name="arrow">-1 for a left arrow on the face, 1 for a right one, 0 for a plain face.</param>
    public static VectorArt Cap(int width, int height, int arrow = 0)
    {
        var art = new VectorArt(width, height);
        float pad = 3, lip = height * LipShare, w = width - 2 * pad, h = height - 2 * pad - lip, r = Math.Min(14f, h / 3f);
        art.RoundedRect(pad, pad + lip, w, h, r, Color.Hex("#7E93C4")).Stroke(Edge, 3);
        art.RoundedRect(pad, pad, w, h, r, Fill.Linear(0, pad, 0, pad + h, Color.White, Color.Hex("#E3ECFA"))).Stroke(Edge, 3);
        if (arrow != 0)
        {
            float cx = width / 2f, cy = pad + h / 2f, s = h * 0.3f, d = Math.Sign(arrow);
            art.Path(p => p.MoveTo(cx - d * s, cy).LineTo(cx + d * s, cy), null).Stroke(UiPalette.Ink, h * 0.13f);
            art.Path(p => p.MoveTo(cx + d * s * 0.1f, cy - s * 0.75f).LineTo(cx + d * s, cy).LineTo(cx + d * s * 0.1f, cy + s * 0.75f), null)
                .Stroke(UiPalette.Ink, h * 0.13f);
        }
        return art;
    }
}
