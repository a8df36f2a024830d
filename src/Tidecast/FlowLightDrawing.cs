using System.Numerics;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>Draws a light sweep as an additive band over its image, kept inside the image's rectangle.</summary>
static class FlowLightDrawing
{
    public static void DrawAfter(Draw2D draw, Graphic g, Matrix3x2 m)
    {
        if (g is not Image image) return;
        var light = image.SceneObject.GetComponent<FlowLight>();
        if (light == null || !light.TryGetBand(out float cx, out float skew, out float outer, out _, out _, out var color, out float peak)) return;
        var r = image.GetDrawRect();
        var corners = new UiRect(r.X, r.Y, r.Width, r.Height);
        // the band's left edge, centre and right edge at the bottom (y 0) and top (y 1) of the unit square
        float b = cx - skew * 0.5f, t = cx + skew * 0.5f;
        var glow = color.WithAlpha(1) * (peak * g.DrawColor.A);
        glow = glow.WithAlpha(0);
        var clear = new Color(0, 0, 0, 0);
        Vector2 P(float ux, float uy) => Vector2.Transform(new Vector2(corners.X + Math.Clamp(ux, 0, 1) * corners.Width, corners.Y + uy * corners.Height), m);
        bool additive = draw.Additive;
        draw.Additive = true;
        draw.DrawQuad(P(b - outer, 0), P(b, 0), P(t, 1), P(t - outer, 1), clear, glow, glow, clear);
        draw.DrawQuad(P(b, 0), P(b + outer, 0), P(t + outer, 1), P(t, 1), glow, clear, clear, glow);
        draw.Additive = additive;
    }
}
