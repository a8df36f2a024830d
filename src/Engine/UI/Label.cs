using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Text drawn in the node's rectangle: font size, alignment, wrapping, line spacing, an optional outline and shadow,
/// and best fit (the largest size up to <see cref="MaxSize"/> at which the text fits, never below
/// <see cref="MinSize"/>). A runtime's text scale (the player's text size) draws every label larger, as far as its box
/// takes: a best-fit label fits between its minimum and its scaled maximum, any other one between its own size and its
/// scaled size, so a larger text size never draws a label smaller than it was. The layout is kept until something it
/// depends on changes; the window draws <see cref="Layout"/>.
/// </summary>
public class Label : Graphic
{
    string text = "";
    int fontSize = 40;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    bool bestFit;
    int minSize = 10, maxSize = 40;
    HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    float lineSpacing = 1f;

    [NotCloned] LabelLayout? layout;
    [NotCloned] readonly List<LineSpan> spans = new();
    [NotCloned] bool settingsChanged = true;
    [NotCloned] UiRect laidOutRect;
    [NotCloned] ITextMeasurer? laidOutMeasurer;
    [NotCloned] int laidOutMetricsVersion;
    [NotCloned] float laidOutScale = 1f;

    public virtual string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>The size the game asks for; best fit draws at <see cref="Layout"/>'s size instead.</summary>
    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(1, value));
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public bool BestFit
    {
        get => bestFit;
        set => Change(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => Change(ref minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => maxSize;
        set => Change(ref maxSize, Math.Max(1, value));
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Change(ref horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => Change(ref verticalOverflow, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Drawn around each glyph when set.</summary>
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Drawn under the text, offset by <see cref="ShadowOffset"/>, when set.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The text scale of the runtime this label lives in (1 for a label not in a scene).</summary>
    public float TextScale => SceneObject?.Runtime.TextScale ?? 1f;

    /// <summary>A size as drawn: <paramref name="size"/> times the text scale.</summary>
    public int Scaled(int size)
    {
        float scale = TextScale;
        return scale == 1f ? size : Math.Max(1, (int)MathF.Round(size * scale));
    }

    /// <summary>The width of the text's widest line at <see cref="FontSize"/> (scaled), without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            TextWrapper.Break(TextMetrics.Measurer, text, Scaled(fontSize), float.PositiveInfinity, null, out float widest);
            return widest;
        }
    }

    /// <summary>The height of the text at <see cref="FontSize"/> (scaled), wrapped at the rectangle's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            var m = TextMetrics.Measurer;
            int size = Scaled(fontSize);
            int lines = TextWrapper.Break(m, text, size, WrapWidth(RectNode.Rect), null, out _);
            return TextHeight(m, size, lines);
        }
    }

    /// <summary>The text laid out for drawing, brought up to date first.</summary>
    public LabelLayout Layout
    {
        get
        {
            var rect = RectNode.Rect;
            var m = TextMetrics.Measurer;
            int metrics = TextMetrics.Version;
            float scale = TextScale;
            if (layout == null || settingsChanged || rect != laidOutRect || m != laidOutMeasurer || metrics != laidOutMetricsVersion || scale != laidOutScale)
                Relayout(rect, m, metrics, scale);
            return layout!;
        }
    }

    /// <summary>The font size the text is drawn at.</summary>
    public int FinalFontSize => Layout.FontSize;

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        settingsChanged = true;
    }

    void Relayout(UiRect rect, ITextMeasurer m, int metricsVersion, float scale)
    {
        layout ??= new LabelLayout();
        int size = fontSize;
        if (bestFit)
        {
            // Fitting need not grow steadily with the size (a larger size may break a word better), so a larger text
            // size searches upward from the size the label fits at without it: never below it.
            size = FindBestFit(m, rect, Math.Min(minSize, maxSize), maxSize);
            if (scale > 1f) size = FindBestFit(m, rect, size, Scaled(maxSize));
            else if (scale < 1f) size = FindBestFit(m, rect, Scaled(Math.Min(minSize, maxSize)), Scaled(maxSize));
        }
        else if (scale > 1f) size = FindBestFit(m, rect, fontSize, Scaled(fontSize));
        else size = Scaled(fontSize);
        int count = TextWrapper.Break(m, text, size, WrapWidth(rect), spans, out float widest);
        float lineHeight = m.LineHeight(size);
        float advance = lineHeight * lineSpacing;
        if (verticalOverflow == VerticalWrapMode.Truncate)
            count = Math.Min(count, rect.Height < lineHeight ? 0 : 1 + (advance > 0 ? (int)((rect.Height - lineHeight) / advance + 1e-4f) : count));

        float height = count == 0 ? 0 : lineHeight + (count - 1) * advance;
        float top = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.YMin + height,
            _ => rect.Center.Y + height * 0.5f,
        };
        int column = (int)alignment % 3;

        var lines = layout.lines;
        lines.Clear();
        widest = 0;
        for (int i = 0; i < count; i++)
        {
            var s = spans[i];
            float x = column switch
            {
                0 => rect.XMin,
                2 => rect.XMax - s.Width,
                _ => rect.Center.X - s.Width * 0.5f,
            };
            string lineText = s.Hyphenated ? string.Concat(text.AsSpan(s.Start, s.Length - 1), "-")
                : s.Start == 0 && s.Length == text.Length ? text : text.Substring(s.Start, s.Length);
            lines.Add(new LabelLine(lineText, x, top - i * advance, s.Width));
            widest = MathF.Max(widest, s.Width);
        }
        spans.Clear();

        layout.FontSize = size;
        layout.LineHeight = lineHeight;
        layout.LineAdvance = advance;
        layout.Size = new Vector2(widest, height);
        layout.Version++;
        laidOutRect = rect;
        laidOutMeasurer = m;
        laidOutMetricsVersion = metricsVersion;
        laidOutScale = scale;
        settingsChanged = false;
    }

    /// <summary>The largest size from <paramref name="lo"/> to <paramref name="hi"/> at which the text fits the rectangle; lo when none does.</summary>
    int FindBestFit(ITextMeasurer m, UiRect rect, int lo, int hi)
    {
        if (Fits(m, rect, hi)) return hi;
        int best = lo;
        hi--;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(m, rect, mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    // A size that has to cut a word between its letters does not fit: a smaller size that keeps every word whole
    // reads better; only when even the smallest size cuts does the cut stay.
    bool Fits(ITextMeasurer m, UiRect rect, int size)
    {
        const float slack = 0.01f;
        int lines = TextWrapper.Break(m, text, size, WrapWidth(rect), null, out float widest, out bool cutWord);
        return !cutWord && widest <= rect.Width + slack && TextHeight(m, size, lines) <= rect.Height + slack;
    }

    float WrapWidth(UiRect rect) => horizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(0, rect.Width) : float.PositiveInfinity;

    float TextHeight(ITextMeasurer m, int size, int lines) =>
        lines == 0 ? 0 : m.LineHeight(size) * (1 + (lines - 1) * lineSpacing);
}
