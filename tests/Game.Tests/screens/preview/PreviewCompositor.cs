namespace Tidecast.Game.Tests.screens.preview;

/// <summary>
/// Draws a canvas's graphics into an image the way the window would, in software: sprites rasterized from their
/// art and sampled through each graphic's draw matrix, plain colour quads, and labels set in a real font with
/// their outline and shadow. Over a painted sea, so the dimming mask shows.
/// </summary>
public sealed class PreviewCompositor
{
    readonly PreviewFont? font = PreviewFont.FindBold();
    readonly Dictionary<Sprite, RgbaImage> rendered = new();
    readonly float[] r, g, b;
    readonly int width, height;

    public PreviewCompositor(int width, int height)
    {
        this.width = width;
        this.height = height;
        r = new float[width * height];
        g = new float[width * height];
        b = new float[width * height];
        PaintBackdrop();
    }

    public bool HasFont => font != null;

    /// <summary>A stand-in for the fishing scene behind the popup: sky, the sea's surface and deepening water.</summary>
    void PaintBackdrop()
    {
        var sky = Color.Hex("#9FE3FF");
        var surface = Color.Hex("#2FA5E8");
        var deep = Color.Hex("#0A3C78");
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)height;
            Color c = t < 0.22f ? Color.Lerp(Color.Hex("#D8F4FF"), sky, t / 0.22f) : Color.Lerp(surface, deep, (t - 0.22f) / 0.78f);
            for (int x = 0; x < width; x++)
            {
                // A few light shafts in the water.
                float shaft = t > 0.22f ? MathF.Max(0, MathF.Sin((x * 0.006f) + t * 3f)) * 0.06f * (1 - t) : 0;
                int i = y * width + x;
                r[i] = c.R + shaft; g[i] = c.G + shaft; b[i] = c.B + shaft;
            }
        }
    }

    public void Draw(Canvas canvas)
    {
        EventSystem.Of(canvas.SceneObject.Runtime).RefreshCanvases();
        var graphics = new List<Graphic>();
        canvas.CollectGraphics(graphics);
        foreach (var graphic in graphics)
        {
            var color = graphic.DrawColor;
            if (color.A <= 0.001f) continue;
            graphic.GetDrawMatrix(out float a, out float bb, out float c, out float d, out float tx, out float ty);
            var m = new Matrix3x2(a, bb, c, d, tx, ty);
            switch (graphic)
            {
                case Image image: DrawImage(image, m, color); break;
                case Label label: DrawLabel(label, m, color); break;
            }
        }
    }

    void DrawImage(Image image, Matrix3x2 m, Color color)
    {
        var rect = image.GetDrawRect();
        if (image.Sprite == null)
        {
            Blit(rect, m, color, null);
            return;
        }
        if (!rendered.TryGetValue(image.Sprite, out var pixels)) rendered[image.Sprite] = pixels = image.Sprite.Render();
        Blit(rect, m, color, pixels);
    }

    void DrawLabel(Label label, Matrix3x2 m, Color color)
    {
        if (font == null) return;
        var layout = label.Layout;
        if (layout.LineCount == 0) return;
        var rect = label.RectNode.Rect;
        float size = layout.FontSize;
        float outline = label.OutlineColor.HasValue ? label.OutlineWidth : 0;
        float pad = outline * 2 + 12 + MathF.Abs(label.ShadowOffset.Y);
        // The text's own box: the label's rectangle widened so overflowing text and its outline fit.
        float widest = 0;
        foreach (var line in layout.Lines) widest = MathF.Max(widest, font.Width(line.Text, size));
        float left = MathF.Min(rect.XMin, rect.Center.X - widest / 2) - pad, right = MathF.Max(rect.XMax, rect.Center.X + widest / 2) + pad;
        float top = MathF.Max(rect.YMax, layout.Lines[0].Top) + pad;
        float bottom = MathF.Min(rect.YMin, layout.Lines[^1].Top - layout.LineHeight) - pad;
        var box = new UiRect(left, bottom, right - left, top - bottom);
        var art = new VectorArt(box.Width, box.Height);

        // The font's ascent sits the glyphs in the line box as the window's font would.
        float ascent = size * font.Ascender / (font.Ascender - font.Descender) * (layout.LineHeight / size) * 0.9f;
        int column = (int)label.Alignment % 3;
        var fills = new List<(VectorPath Path, float Dx, float Dy)>();
        foreach (var line in layout.Lines)
        {
            float w = font.Width(line.Text, size);
            float x = column switch { 0 => rect.XMin, 2 => rect.XMax - w, _ => rect.Center.X - w / 2 };
            float baseline = top - line.Top + ascent + (layout.LineHeight - size) * 0.1f;
            var path = new VectorPath();
            float pen = x - left;
            foreach (var ch in line.Text)
            {
                font.AddGlyph(path, ch, pen, baseline, size);
                pen += font.Advance(ch) * size / font.UnitsPerEm;
            }
            fills.Add((path, 0, 0));
        }
        if (label.ShadowColor is { } shadow)
            foreach (var f in fills)
            {
                var s = art.Add(f.Path, shadow.WithAlpha(shadow.A)).Translate(label.ShadowOffset.X, -label.ShadowOffset.Y);
                if (outline > 0) s.Stroke(shadow, outline * 2, LineJoin.Round);
            }
        if (label.OutlineColor is { } oc)
            foreach (var f in fills) art.Add(f.Path, oc).Stroke(oc, outline * 2, LineJoin.Round);
        foreach (var f in fills) art.Add(f.Path, Color.White);
        int pw = Math.Max(1, (int)MathF.Ceiling(box.Width)), ph = Math.Max(1, (int)MathF.Ceiling(box.Height));
        var pixels = VectorRasterizer.Render(art, pw * 2, ph * 2);
        // Label colour multiplies the fill only; the outline and shadow keep their own colours but share the alpha.
        TintFill(pixels, label.Color, color.A);
        Blit(box, m, new Color(1, 1, 1, 1), pixels);
    }

    /// <summary>Pure white pixels are the text's fill: paint them in the label's colour; fade everything by alpha.</summary>
    static void TintFill(RgbaImage image, Color fill, float alpha)
    {
        var p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            if (p[i + 3] == 0) continue;
            float rr = p[i] / 255f, gg = p[i + 1] / 255f, bbb = p[i + 2] / 255f;
            // How white the pixel is: 1 inside the fill, 0 on the outline.
            float k = MathF.Min(rr, MathF.Min(gg, bbb));
            k = k * k * k;
            p[i] = (byte)Math.Clamp((rr * (1 - k) + fill.R * k) * 255, 0, 255);
            p[i + 1] = (byte)Math.Clamp((gg * (1 - k) + fill.G * k) * 255, 0, 255);
            p[i + 2] = (byte)Math.Clamp((bbb * (1 - k) + fill.B * k) * 255, 0, 255);
            p[i + 3] = (byte)Math.Clamp(p[i + 3] * alpha * (fill.A * k + (1 - k)), 0, 255);
        }
    }

    /// <summary>Draws a local rectangle through the matrix: the pixels stretched over it, or a plain colour.</summary>
    void Blit(UiRect rect, Matrix3x2 m, Color tint, RgbaImage? pixels)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m), Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m), Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m),
        ];
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var c in corners) { minX = MathF.Min(minX, c.X); maxX = MathF.Max(maxX, c.X); minY = MathF.Min(minY, c.Y); maxY = MathF.Max(maxY, c.Y); }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        for (int sy = y0; sy <= y1; sy++)
            for (int sx = x0; sx <= x1; sx++)
            {
                var local = Vector2.Transform(new Vector2(sx + 0.5f, sy + 0.5f), inv);
                float u = (local.X - rect.XMin) / rect.Width, v = (local.Y - rect.YMin) / rect.Height;
                if (u < 0 || u > 1 || v < 0 || v > 1) continue;
                float sr = 1, sg = 1, sb = 1, sa = 1;
                if (pixels != null) Sample(pixels, u, 1 - v, out sr, out sg, out sb, out sa);
                sr *= tint.R; sg *= tint.G; sb *= tint.B; sa *= tint.A;
                if (sa <= 0) continue;
                // Screen y runs up; the image's rows run down.
                int i = (height - 1 - sy) * width + sx;
                r[i] = r[i] * (1 - sa) + sr * sa;
                g[i] = g[i] * (1 - sa) + sg * sa;
                b[i] = b[i] * (1 - sa) + sb * sa;
            }
    }

    /// <summary>Bilinear sample of straight-alpha pixels (premultiplied while blending), u right and v down.</summary>
    static void Sample(RgbaImage img, float u, float v, out float r, out float g, out float b, out float a)
    {
        float fx = u * img.Width - 0.5f, fy = v * img.Height - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        float pr = 0, pg = 0, pb = 0, pa = 0;
        var p = img.Pixels;
        for (int k = 0; k < 4; k++)
        {
            int x = Math.Clamp(ix + (k & 1), 0, img.Width - 1), y = Math.Clamp(iy + (k >> 1), 0, img.Height - 1);
            float w = ((k & 1) == 1 ? tx : 1 - tx) * ((k >> 1) == 1 ? ty : 1 - ty);
            int i = (y * img.Width + x) * 4;
            float al = p[i + 3] / 255f * w;
            pr += p[i] / 255f * al; pg += p[i + 1] / 255f * al; pb += p[i + 2] / 255f * al; pa += al;
        }
        a = pa;
        if (pa > 0) { r = pr / pa; g = pg / pa; b = pb / pa; }
        else r = g = b = 0;
    }

    public RgbaImage ToImage()
    {
        var image = new RgbaImage(width, height);
        for (int i = 0; i < r.Length; i++)
        {
            image.Pixels[i * 4] = ToByte(r[i]);
            image.Pixels[i * 4 + 1] = ToByte(g[i]);
            image.Pixels[i * 4 + 2] = ToByte(b[i]);
            image.Pixels[i * 4 + 3] = 255;
        }
        return image;
    }

    /// <summary>The colour at a screen pixel (y up), as drawn so far.</summary>
    public Color At(int x, int y)
    {
        int i = (height - 1 - y) * width + x;
        return new Color(r[i], g[i], b[i]);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
