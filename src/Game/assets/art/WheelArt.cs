/// <summary>
/// The boss fight's tapping wheel ("wheel", 440 × 440): eight bright segments, a golden rim studded with lights, and
/// a hub with a hook. It turns about its centre, its pivot.
/// </summary>
static class WheelArt
{
    public const string Name = "wheel";

    public static Sprite Make() => UiArt.Make(Name, 440, 440, g =>
    {
        const float c = 220, rim = 212, face = 180;
        Color[] segments = [ArtPalette.Coral, ArtPalette.Orange, ArtPalette.Sun, ArtPalette.Leaf, ArtPalette.Turquoise, ArtPalette.Blue, ArtPalette.Violet, ArtPalette.Magenta];
        g.Circle(c, c + 6, rim, Color.Black.WithAlpha(0.2f));
        g.Circle(c, c, rim, Fill.Linear(0, c - rim, 0, c + rim, ArtPalette.GoldLight, ArtPalette.GoldDeep)).Stroke(ArtPalette.GoldDark, 5);
        for (int i = 0; i < segments.Length; i++)
        {
            float a0 = i * 45 - 90 - 22.5f;
            var seg = new VectorPath().MoveTo(c, c).Arc(c, c, face, a0, 45).Close();
            g.Add(seg, Fill.Radial(c, c, face, ArtPalette.Tint(segments[i], 0.45f), segments[i])).Stroke(ArtPalette.Ink(segments[i]), 3);
            // A star on every segment.
            float am = (a0 + 22.5f) * MathF.PI / 180f;
            g.Star(c + MathF.Cos(am) * face * 0.66f, c + MathF.Sin(am) * face * 0.66f, 5, 22, 9, Color.White.WithAlpha(0.9f), a0 + 112.5f);
        }
        g.Circle(c, c, face, null).Stroke(ArtPalette.GoldDark, 5);
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * MathF.PI / 180f;
            float x = c + MathF.Cos(a) * (rim - 16), y = c + MathF.Sin(a) * (rim - 16);
            g.Circle(x, y, 8, Fill.Radial(x - 2, y - 2, 9, Color.White, i % 2 == 0 ? Color.Hex("#fff27a") : Color.Hex("#ffb0b0"))).Stroke(ArtPalette.GoldDark, 2);
        }
        // Shine over the top half of the wheel.
        g.Add(new VectorPath().Arc(c, c, face - 4, 200, 140).Arc(c, c + 60, face - 30, 320, -100).Close(), Color.White.WithAlpha(0.2f));
        var hub = g.Circle(c, c, 62, Fill.Radial(c - 14, c - 18, 72, Color.White, Color.Hex("#d8e4f4")));
        hub.Stroke(UiArt.Outline, 5);
        UiArt.Hook(g, c + 12, c - 40, 76, ArtPalette.Gold);
    }, pivot: new Vector2(0.5f, 0.5f));
}
