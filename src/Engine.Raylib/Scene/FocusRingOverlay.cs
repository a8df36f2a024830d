using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The keyboard focus made visible: a white rounded ring between two solid dark edges, with a soft dark halo, drawn
/// a little way out around the focused button over the interface. White and dark together read on every colour the
/// buttons have (a yellow ring vanished on the yellow tab). It breathes gently so the eye finds it.
/// </summary>
public sealed class FocusRingOverlay
{
    const int Size = 96;
    const float Radius = 30f, Thickness = 7f, Edge = 2.5f, Halo = 5f;
    public static readonly Color RingColor = new(1f, 1f, 0.94f);
    public static readonly Color EdgeColor = new(0.05f, 0.07f, 0.12f);

    readonly Sprite ring = new("focus-ring", Size, Size, RenderRing) { Border = new Vector4(44, 44, 44, 44) };
    float age;

    public void Draw(Draw2D draw, KeyboardNavigation? navigation, float dt)
    {
        age += dt;
        if (navigation == null || draw.Width <= 0 || !navigation.TryGetFocusRect(out var min, out var max)) return;
        float pad = draw.Height * 0.012f;
        var rect = new RectF(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
        float pulse = 0.8f + 0.2f * MathF.Sin(age * MathF.Tau * 0.8f);
        // The ring keeps one thickness on every button: its border scales with the screen, not the button.
        float borderScale = draw.Height / 1920f * 1.4f;
        draw.DrawSpriteSliced(ring, rect, Matrix3x2.Identity, Color.White.WithAlpha(pulse), borderScale);
    }

    // A rounded-rectangle outline in the ring colour inside solid dark edges, over a soft dark halo, transparent inside
    // and out.
    internal static RgbaImage RenderRing()
    {
        var img = new RgbaImage(Size, Size);
        float edge = Halo + Edge + Thickness / 2f + 1f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float cx = Math.Clamp(px, edge + Radius, Size - edge - Radius);
            float cy = Math.Clamp(py, edge + Radius, Size - edge - Radius);
            // Distance from the ring's centre line: 0 on it, growing inwards and outwards.
            float d = MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - Radius);
            float ringCover = Math.Clamp(Thickness / 2f + 0.5f - d, 0f, 1f);
            float edgeCover = Math.Clamp(Thickness / 2f + Edge + 0.5f - d, 0f, 1f);
            float haloCover = Math.Clamp((Thickness / 2f + Edge + Halo - d) / Halo, 0f, 1f) * 0.5f;
            var under = Blend(EdgeColor.WithAlpha(haloCover), EdgeColor.WithAlpha(edgeCover));
            img.SetPixel(x, y, Blend(under, RingColor.WithAlpha(ringCover)));
        }
        return img;
    }

    static Color Blend(Color under, Color over)
    {
        float a = over.A + under.A * (1 - over.A);
        if (a <= 0) return new Color(0, 0, 0, 0);
        float Mix(float o, float u) => (o * over.A + u * under.A * (1 - over.A)) / a;
        return new Color(Mix(over.R, under.R), Mix(over.G, under.G), Mix(over.B, under.B), a);
    }
}
