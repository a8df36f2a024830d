using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Shows the platform's toasts one after another: a rounded dark pill with white text near the bottom of the game
/// area, fading in and out, each for about two seconds.
/// </summary>
public sealed class ToastOverlay
{
    public const float ShowSeconds = 2f;
    public const float FadeSeconds = 0.2f;

    readonly DesktopPlatform platform;
    readonly Sprite pill = new("toast-pill", 72, 64, () => CapsuleImage.Render(72, 64)) { Border = new Vector4(32, 32, 32, 32) };
    string? current;
    float age;

    public ToastOverlay(DesktopPlatform platform) => this.platform = platform;

    public string? Current => current;

    /// <summary>Advances by real (unscaled) time: toasts keep their pace while the game is slowed or paused.</summary>
    public void Update(float dt)
    {
        if (current != null)
        {
            age += dt;
            if (age >= ShowSeconds + 2 * FadeSeconds) current = null;
        }
        if (current == null && platform.TryTakeToast(out var next))
        {
            current = next;
            age = 0;
        }
    }

    public void Draw(Draw2D draw, RaylibTextMeasurer measurer)
    {
        if (current == null || draw.Width <= 0) return;
        float fade = Math.Clamp(MathF.Min(age, ShowSeconds + 2 * FadeSeconds - age) / FadeSeconds, 0f, 1f);
        var rect = Place(current, draw.Width, draw.Height, measurer, out float size);
        draw.DrawSpriteSliced(pill, rect, Matrix3x2.Identity, new Color(0.08f, 0.09f, 0.12f, 0.88f * fade), rect.Height / 64f);
        draw.DrawText(current, rect.Center, size, Color.White.WithAlpha(fade), TextAlign.Center, TextAnchor.Middle);
    }

    /// <summary>
    /// Where a toast's pill goes in a game area of that size (pixels from its bottom left, y up): centred across, its
    /// foot a tenth of the height up, as wide as its text at 2.4 % of the height (narrower text for a long one).
    /// </summary>
    public static RectF Place(string text, float width, float height, RaylibTextMeasurer measurer, out float size)
    {
        size = height * 0.024f;
        float maxText = width * 0.8f;
        float textWidth = measurer.MeasureWidth(text, size);
        if (textWidth > maxText) { size *= maxText / textWidth; textWidth = maxText; }
        float padX = size * 1.1f, pillH = size * 2.2f;
        pillH += (measurer.LineCount(text) - 1) * measurer.LineHeight(size);
        return new RectF((width - textWidth) * 0.5f - padX, height * 0.1f, textWidth + 2 * padX, pillH);
    }
}
