/// <summary>
/// The on/off switch of the settings screen: a rounded track with a white knob, green with the knob at the right when
/// on, grey with the knob at the left when off. The words ON and OFF are labels laid over the free half.
/// </summary>
static class SwitchArt
{
    public static VectorArt Track(int width, int height, bool on)
    {
        var art = new VectorArt(width, height);
        float pad = 5, w = width - 2 * pad, h = height - 2 * pad - 6, r = h / 2f;
        var (light, mid, deep, ink) = on
            ? (UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDeep, UiPalette.GreenDark)
            : (UiPalette.SilverLight, UiPalette.Silver, UiPalette.SilverDark, Color.Hex("#4A586B"));
        art.RoundedRect(pad, pad + 6, w, h, r, deep).Stroke(ink, 5);
        var track = art.RoundedRect(pad, pad, w, h, r, Fill.Linear(0, pad, 0, pad + h, UiArtKit.Stop(0, deep), UiArtKit.Stop(0.45f, mid), UiArtKit.Stop(1, light)));
        // An inner shadow along the top: the track is a groove the knob slides in.
        track.Inside(i => i.RoundedRect(pad, pad, w, h * 0.3f, r, UiPalette.NavyDeep.WithAlpha(0.18f)));
        track.Stroke(ink, 5);

        float kr = h / 2f - 5, kx = on ? pad + w - r : pad + r, ky = pad + h / 2f;
        art.Circle(kx, ky + 4, kr, UiPalette.NavyDeep.WithAlpha(0.3f));
        var knob = art.Circle(kx, ky, kr, Fill.Linear(0, ky - kr, 0, ky + kr, Color.White, Color.Hex("#DCE6F0")));
        knob.Inside(i => i.Ellipse(kx, ky - kr * 0.45f, kr * 0.65f, kr * 0.35f, Color.White.WithAlpha(0.8f)));
        knob.Stroke(ink, 4);
        return art;
    }
}
