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
    /// <summary>A toast's text size, as a share of the game area's height.</summary>
    public const float FullSizeShare = 0.024f;
    /// <summary>The smallest share of its size a one-line toast is drawn at before its text takes two lines.</summary>
    public const float LeastShrink = 0.9f;

    readonly DesktopPlatform platform;
    readonly Sprite pill = new("toast-pill", 72, 64, () => CapsuleImage.Render(72, 64)) { Border = new Vector4(32, 32, 32, 32) };
    string? current;
    float age;
    (string Text, float Width, float Height, RectF Pill, float Size, string Lines)? laidOut;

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
        // The layout measures every way to break the text, so it is kept while the toast and the window stay.
        if (laidOut is not { } layout || layout.Text != current || layout.Width != draw.Width || layout.Height != draw.Height)
        {
            var pillRect = Place(current, draw.Width, draw.Height, measurer, out float fitted, out string shown);
            laidOut = layout = (current, draw.Width, draw.Height, pillRect, fitted, shown);
        }
        var rect = layout.Pill;
        draw.DrawSpriteSliced(pill, rect, Matrix3x2.Identity, new Color(0.08f, 0.09f, 0.12f, 0.88f * fade), rect.Height / 64f);
        draw.DrawText(layout.Lines, rect.Center, layout.Size, Color.White.WithAlpha(fade), TextAlign.Center, TextAnchor.Middle);
    }

    /// <summary>
    /// Where a toast's pill goes in a game area of that size (pixels from its bottom left, y up): centred across, its
    /// top where a one-line pill's top is (its foot a tenth of the height up), as wide as its text at 2.4 % of the
    /// height. A text a little too wide is drawn a little smaller; one that would have to shrink further takes two
    /// lines, broken where they come out most even, and the pill grows downward. <paramref name="lines"/> is the text
    /// as drawn.
    /// </summary>
    public static RectF Place(string text, float width, float height, RaylibTextMeasurer measurer, out float size, out string lines)
    {
        size = height * FullSizeShare;
        float maxText = width * 0.8f;
        lines = text;
        float textWidth = measurer.MeasureWidth(text, size);
        if (textWidth * LeastShrink > maxText && measurer.LineCount(text) == 1 && EvenTwoLines(text, measurer, size) is { } two)
        {
            lines = two;
            textWidth = measurer.MeasureWidth(two, size);
        }
        if (textWidth > maxText) { size *= maxText / textWidth; textWidth = maxText; }
        float padX = size * 1.1f, pillH = size * 2.2f;
        float extra = (measurer.LineCount(lines) - 1) * measurer.LineHeight(size);
        return new RectF((width - textWidth) * 0.5f - padX, height * 0.1f - extra, textWidth + 2 * padX, pillH + extra);
    }

    /// <summary>
    /// The text on two lines whose wider one is as narrow as can be, broken at a space, after a zero-width space (Thai)
    /// or beside a wide character (Chinese); none when the text has no such place.
    /// </summary>
    static string? EvenTwoLines(string text, RaylibTextMeasurer measurer, float size)
    {
        string? best = null;
        float bestWidth = float.MaxValue;
        for (int i = 1; i < text.Length; i++)
        {
            string first, second;
            if (text[i] == ' ') (first, second) = (text[..i].TrimEnd(), text[(i + 1)..].TrimStart());
            else if (text[i - 1] == '\u200B' || IsWide(text[i - 1]) || IsWide(text[i])) (first, second) = (text[..i], text[i..]);
            else continue;
            if (first.Length == 0 || second.Length == 0 || char.IsLowSurrogate(text[i]) || IsClosing(second[0])) continue;
            float w = MathF.Max(measurer.MeasureWidth(first, size), measurer.MeasureWidth(second, size));
            if (w < bestWidth) (best, bestWidth) = (first + "\n" + second, w);
        }
        return best;
    }

    static bool IsWide(char c) => c >= '\u2E80' && !char.IsSurrogate(c);

    // A line does not start with the punctuation that closes the one before.
    static bool IsClosing(char c) => c is '。' or '，' or '、' or '！' or '？' or '：' or '；' or '）' or '.' or ',' or '!' or '?';
}
