using Tidecast.Engine;

namespace Tidecast.Tests.Layout;

/// <summary>One thing a player would see wrong with a label.</summary>
sealed record LayoutFault(string Screen, string Language, string Path, string Text, string Kind, string Problem)
{
    public override string ToString() => $"{Screen} [{Language}] {Path} \"{Text.Replace("\n", "\\n")}\": {Problem}";
}

/// <summary>
/// Looks at every label a screen shows, as laid out by the measurer the labels use, and finds the ones whose text
/// leaves its box, leaves the picture it sits on, runs under or over a neighbouring control, runs off the screen, or
/// was fitted below a readable size. World texts (the depth signs) are checked against the sign they are written on.
/// At a larger text size it also counts the labels that reach their whole larger size, and, given the sizes of the
/// same labels at 100 %, finds any that the larger size drew smaller.
/// </summary>
sealed class LayoutAudit
{
    /// <summary>
    /// Best fit may shrink a text to this share of the size it was designed at, and no further: past it the text
    /// reads as a smaller type than the labels beside it.
    /// </summary>
    public const float MinReadableShare = 0.7f;
    /// <summary>No text is drawn smaller than this many canvas units (12 pixels in the 540 × 960 window).</summary>
    public const int ReadableFloor = 24;
    /// <summary>
    /// Of a line's box, the top share holds only accents and the bottom share only descenders: two texts whose boxes
    /// meet there do not touch. Overlaps are measured on the band between.
    /// </summary>
    const float AccentShare = 0.16f, DescenderShare = 0.12f;
    /// <summary>Pictures of light meant to shine behind a text (the rays behind an amount).</summary>
    static readonly string[] Glows = ["rays"];
    /// <summary>Canvas units a text may pass an edge by before it shows (antialiasing, rounding).</summary>
    const float Slack = 1.5f;
    /// <summary>An overlap thinner than this, in canvas units, is two edges touching, not text under a control.</summary>
    const float TouchDepth = 3f;
    const float Invisible = 0.05f;

    readonly List<Graphic> graphics = new();
    readonly List<Shape> shapes = new();
    readonly List<UiRect> backdrops = new();

    public List<LayoutFault> Faults { get; } = new();

    /// <summary>The size each label was drawn at, by screen, language, path and text.</summary>
    public Dictionary<(string Screen, string Language, string Path, string Text), int> Sizes { get; } = new();

    /// <summary>The sizes of the same tour at 100 %: no label may be drawn smaller than there.</summary>
    public IReadOnlyDictionary<(string Screen, string Language, string Path, string Text), int>? Baseline { get; init; }

    /// <summary>The labels (as <see cref="Sizes"/> keys them) drawn at no less than the readable share of their whole scaled size.</summary>
    public HashSet<(string Screen, string Language, string Path, string Text)> AtFullSize { get; } = new();

    /// <summary>A visible graphic, where it is drawn and where its visible pixels are, in screen pixels.</summary>
    readonly record struct Shape(Graphic Graphic, UiRect Rect, UiRect Ink, int Order);

    public void Check(Runtime runtime, string screen, string language)
    {
        var canvases = EventSystem.Of(runtime).Canvases;
        foreach (var canvas in canvases) CheckCanvas(runtime, canvas, screen, language);
        CheckWorldLabels(runtime, screen, language);
    }

    void CheckCanvas(Runtime runtime, Canvas canvas, string screen, string language)
    {
        // World texts move with the sea; they are judged against their signs instead.
        if (!canvas.IsActiveAndEnabled || canvas.SceneObject.GetComponent<WorldTextLayer>() != null) return;
        canvas.CollectGraphics(graphics);
        shapes.Clear();
        var screenRect = new UiRect(0, 0, runtime.ScreenWidth, runtime.ScreenHeight);
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.Alpha < Invisible) continue;
            if (g is Image { Sprite: null } plain && plain.Color.A < Invisible) continue;
            UiRect rect, ink;
            if (g is Label label)
            {
                if (label.Text.Trim().Length == 0 || label.Layout.LineCount == 0) continue;
                rect = ink = ScreenRect(g, TextRect(label, label.Layout, withOutline: true));
            }
            else if (g is Image image)
            {
                rect = ScreenRect(g, image.GetFillRect(out _));
                ink = image.Type == ImageType.Simple && image.Sprite != null ? ScreenRect(g, Ink(image.Sprite, image.GetDrawRect())) : rect;
            }
            else rect = ink = ScreenRect(g, g.RectNode.Rect);
            if (g.TryGetScreenClip(out var clip))
            {
                rect = rect.Intersect(clip);
                ink = ink.Intersect(clip);
            }
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            var seen = rect.Intersect(screenRect);
            if (seen.Width <= 0 || seen.Height <= 0) continue;
            shapes.Add(new Shape(g, rect, ink, i));
        }
        foreach (var shape in shapes)
            if (shape.Graphic is Label label)
                CheckLabel(label, shape, screenRect, screen, language);
    }

    void CheckLabel(Label label, Shape shape, UiRect screenRect, string screen, string language)
    {
        // A row scrolled partly out of its list is judged when it is in view.
        var box = ScreenRect(label, label.RectNode.Rect);
        if (label.TryGetScreenClip(out var clip) && !Inside(box, clip, Slack)) return;
        var layout = label.Layout;
        var text = shape.Rect;
        void Fault(string kind, string problem) => Faults.Add(new LayoutFault(screen, language, label.Node.Path, label.Text, kind, problem));

        // The box holds the letters; their outline may reach past it.
        var letters = ScreenRect(label, TextRect(label, layout, withOutline: false));
        if (letters.Width > box.Width + Slack || letters.Height > box.Height + Slack)
            Fault("box", $"text {Size(letters)} does not fit its box {Size(box)}");
        // Readability is judged against the size the label was designed at; a larger text size grows it from there as
        // far as its box takes.
        int designed = label.BestFit ? Math.Max(label.MaxSize, label.FontSize) : label.FontSize;
        var key = (screen, language, label.Node.Path, label.Text);
        Sizes[key] = layout.FontSize;
        if (layout.FontSize >= label.Scaled(designed) * MinReadableShare) AtFullSize.Add(key);
        if (Baseline != null && Baseline.TryGetValue(key, out int before) && layout.FontSize < before)
            Fault("shrunk", $"drawn at size {layout.FontSize}, smaller than the {before} it has at 100 %");
        if (layout.FontSize < designed * MinReadableShare)
            Fault("size", $"fitted at size {layout.FontSize} of {designed} ({100 * layout.FontSize / designed} %), below the readable {MinReadableShare:P0}");
        else if (layout.FontSize < ReadableFloor)
            Fault("size", $"drawn at size {layout.FontSize}, below the readable {ReadableFloor}");
        if (!Inside(text, screenRect, Slack)) Fault("screen", $"text {text} runs off the screen");

        // The picture the label is written on: its parent's, when the label's box lies on it.
        var parent = label.Node.Parent?.SceneObject;
        var onto = parent?.GetComponent<Image>();
        if (onto != null && onto.IsActiveAndEnabled && onto.Alpha >= Invisible && onto.Sprite != null)
        {
            var picture = ScreenRect(onto, onto.GetDrawRect());
            if (Inside(box, picture, Slack) && !Inside(text, picture, Slack))
                Fault("picture", $"text {text} leaves the picture it is written on {picture} ({onto.Node.Name})");
        }

        // Controls, pictures and texts beside it: the text may not run under or over them. A picture that takes the
        // whole text is its backdrop (or hides it on purpose, as a tab's unselected look does).
        foreach (var other in shapes)
            if (other.Order > shape.Order && other.Graphic is not Label && AreNeighbours(label.Node, other.Graphic.Node) && Inside(text, other.Rect, Slack))
                return;   // hidden by a picture drawn over it, as a tab's unselected look hides its lit caption
        var band = Band(text, layout.LineHeight * label.Node.LossyScale.Y);
        backdrops.Clear();
        foreach (var other in shapes)
            if (other.Order < shape.Order && other.Graphic is not Label && AreNeighbours(label.Node, other.Graphic.Node) && Inside(text, other.Rect, Slack))
                backdrops.Add(other.Rect);
        foreach (var other in shapes)
        {
            var g = other.Graphic;
            if (g == label || !AreNeighbours(label.Node, g.Node) || Array.IndexOf(Glows, g.Node.Name) >= 0) continue;
            // What lies on the text's backdrop under the text is part of it (a bar's fill in its groove).
            if (other.Order < shape.Order && g is not Label && backdrops.Exists(b => Inside(other.Rect, b, Slack))) continue;
            var overlap = band.Intersect(g is Label l0 ? Band(other.Ink, l0.Layout.LineHeight * l0.Node.LossyScale.Y) : other.Ink);
            if (overlap.Width < TouchDepth || overlap.Height < TouchDepth) continue;
            if (g is not Label && Inside(text, other.Rect, Slack)) continue;
            bool behind = other.Order < shape.Order;
            string what = g is Label l ? $"the text \"{l.Text.Replace("\n", "\\n")}\" of {g.Node.Path}" : g.Node.Path;
            Fault("neighbour " + g.Node.Path, $"text {text} {(behind ? "runs over" : "runs under")} {what} {other.Ink}");
        }
    }

    /// <summary>A text block without the accent room of its first line and the descender room of its last.</summary>
    static UiRect Band(UiRect text, float lineHeight) =>
        new(text.X, text.Y + lineHeight * DescenderShare, text.Width, MathF.Max(0, text.Height - lineHeight * (AccentShare + DescenderShare)));

    /// <summary>The part of a picture's rectangle its visible pixels take (faint glows and clear margins left out).</summary>
    static UiRect Ink(Sprite sprite, UiRect drawn)
    {
        if (!inkBySprite.TryGetValue(sprite, out var share)) inkBySprite[sprite] = share = MeasureInk(sprite);
        return new UiRect(drawn.X + share.X * drawn.Width, drawn.Y + share.Y * drawn.Height, share.Width * drawn.Width, share.Height * drawn.Height);
    }

    static readonly Dictionary<Sprite, UiRect> inkBySprite = new();

    /// <summary>The box of the pixels at least a third opaque, as shares of the picture (y up).</summary>
    static UiRect MeasureInk(Sprite sprite)
    {
        var image = sprite.Render();
        int x0 = image.Width, y0 = image.Height, x1 = -1, y1 = -1;
        var p = image.Pixels;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (p[(y * image.Width + x) * 4 + 3] >= 85)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        if (x1 < 0) return default;
        float w = image.Width, h = image.Height;
        // Rows run down in the image and up on the canvas.
        return new UiRect(x0 / w, 1 - (y1 + 1) / h, (x1 + 1 - x0) / w, (y1 + 1 - y0) / h);
    }

    /// <summary>Siblings, or a node inside a sibling: the controls laid out beside one another under one parent.</summary>
    static bool AreNeighbours(Node label, Node other)
    {
        var parent = label.Parent;
        if (parent == null) return false;
        for (var n = other; n != null; n = n.Parent)
        {
            if (n == label) return false;       // the label's own decorations
            if (n.Parent == parent) return true;
        }
        return false;
    }

    /// <summary>The depth signs and other texts on world objects, against the sprite they are written on.</summary>
    void CheckWorldLabels(Runtime runtime, string screen, string language)
    {
        var roots = new List<SceneObject>();
        runtime.GetLiveRoots(roots);
        var labels = new List<Label>();
        foreach (var root in roots)
        {
            if (root.GetComponent<Canvas>() != null) continue;
            labels.AddRange(root.GetComponentsInChildren<Label>());
        }
        foreach (var label in labels)
        {
            var obj = label.SceneObject;
            if (!obj.ActiveInHierarchy || label.Canvas != null || label.Text.Trim().Length == 0) continue;
            var layout = label.Layout;
            var text = WorldRect(obj.Node, TextRect(label, layout, withOutline: true));
            for (int i = 0; i < obj.Node.ChildCount; i++)
            {
                var child = obj.Node.GetChild(i);
                var sign = child.SceneObject.GetComponent<SpriteDrawer>();
                if (sign == null || !sign.TryGetWorldBounds(out var min, out var max)) continue;
                var picture = UiRect.FromMinMax(min, max);
                float slack = Slack * picture.Height / 100f;
                if (!Inside(text, picture, slack))
                    Faults.Add(new LayoutFault(screen, language, obj.Node.Path, label.Text, "sign",
                        $"text {Size(text)} m leaves the sign it is written on {picture} m ({child.Name})"));
            }
        }
    }

    /// <summary>The text's block in the label's local space: its lines' boxes, widened by the outline.</summary>
    static UiRect TextRect(Label label, LabelLayout layout, bool withOutline)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in layout.Lines)
        {
            left = MathF.Min(left, line.X);
            right = MathF.Max(right, line.X + line.Width);
        }
        var lines = layout.Lines;
        float top = lines[0].Top, bottom = lines[^1].Top - layout.LineHeight;
        float outline = withOutline && label.OutlineColor.HasValue ? label.OutlineWidth : 0;
        return new UiRect(left - outline, bottom, right - left + 2 * outline, top - bottom);
    }

    static UiRect ScreenRect(Graphic g, UiRect local)
    {
        g.GetDrawMatrix(out float a, out float b, out float c, out float d, out float tx, out float ty);
        return Transform(local, a, b, c, d, tx, ty);
    }

    static UiRect WorldRect(Node node, UiRect local)
    {
        node.GetWorld2D(out float a, out float b, out float c, out float d, out float tx, out float ty);
        return Transform(local, a, b, c, d, tx, ty);
    }

    static UiRect Transform(UiRect r, float a, float b, float c, float d, float tx, float ty)
    {
        Span<Vector2> corners = [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMax, r.YMax), new(r.XMin, r.YMax)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in corners)
        {
            var q = new Vector2(a * p.X + c * p.Y + tx, b * p.X + d * p.Y + ty);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return UiRect.FromMinMax(min, max);
    }

    static bool Inside(UiRect inner, UiRect outer, float slack) =>
        inner.XMin >= outer.XMin - slack && inner.XMax <= outer.XMax + slack && inner.YMin >= outer.YMin - slack && inner.YMax <= outer.YMax + slack;

    static string Size(UiRect r) => $"{r.Width:0.##}×{r.Height:0.##}";
}
