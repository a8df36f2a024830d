using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// What the window shows while it has lost the focus and the game stands still: the frozen picture under a dark
/// veil, a large pause sign and the word for "paused". It fades in quickly so a short switch away does not flash.
/// </summary>
public sealed class PauseVeil
{
    public const float FadeSeconds = 0.15f;
    public static readonly Color VeilColor = new(0.03f, 0.07f, 0.16f, 0.62f);

    readonly Sprite bar = new("pause-bar", 32, 96, () => CapsuleImage.Render(32, 96)) { Border = new Vector4(16, 16, 16, 16) };
    float shown;

    /// <summary>The word drawn under the sign (the game gives it in the player's language).</summary>
    public Func<string> Text { get; set; } = static () => "Paused";

    public bool IsShown => shown > 0;

    /// <summary>Whether the fade has run its course (fully shown while paused, gone otherwise).</summary>
    public bool IsSettled(bool paused) => paused ? shown >= 1 : shown <= 0;

    public void Update(bool paused, float dt) =>
        shown = Math.Clamp(shown + (paused ? dt : -dt) / FadeSeconds, 0f, 1f);

    public void Draw(Draw2D draw)
    {
        if (shown <= 0 || draw.Width <= 0) return;
        float w = draw.Width, h = draw.Height;
        draw.DrawRect(new RectF(0, 0, w, h), VeilColor.WithAlpha(VeilColor.A * shown));

        var white = Color.White.WithAlpha(shown);
        float barW = h * 0.034f, barH = h * 0.11f, gap = barW * 0.9f;
        float cy = h * 0.56f;
        draw.DrawSpriteSliced(bar, new RectF(w / 2 - gap / 2 - barW, cy - barH / 2, barW, barH), Matrix3x2.Identity, white, barW / 32f);
        draw.DrawSpriteSliced(bar, new RectF(w / 2 + gap / 2, cy - barH / 2, barW, barH), Matrix3x2.Identity, white, barW / 32f);

        var style = new TextStyle(white) { OutlineColor = new Color(0.05f, 0.12f, 0.25f, shown), OutlineWidth = h * 0.004f };
        draw.DrawText(Text(), new Vector2(w / 2, cy - barH / 2 - h * 0.05f), h * 0.05f, style, TextAlign.Center, TextAnchor.Middle);
    }
}
