namespace Tidecast.Game.Tests.Assets;

/// <summary>
/// A software contact sheet: sprites and posed skeletons pasted onto one image the way the window would draw them
/// (pivot, pixels per unit, bone transforms, slot colours), so the art can be looked at and probed without a screen.
/// </summary>
sealed class ArtSheet
{
    readonly float[] rgba;

    public ArtSheet(int width, int height, Color top, Color bottom)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)Math.Max(1, height - 1));
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                rgba[i] = c.R; rgba[i + 1] = c.G; rgba[i + 2] = c.B; rgba[i + 3] = 1;
            }
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pastes a sprite with its pivot at sheet pixel (x, y), <paramref name="pixelsPerUnit"/> sheet pixels per world unit.</summary>
    public void Sprite(Sprite sprite, float x, float y, float pixelsPerUnit, Color? tint = null, bool mirror = false, float scale = 1) =>
        Draw(sprite, Matrix3x2.CreateScale(mirror ? -scale : scale, scale), x, y, pixelsPerUnit, tint ?? Color.White);

    /// <summary>Pastes a sprite at its native size (one sprite pixel per sheet pixel), its pivot at (x, y).</summary>
    public void Native(Sprite sprite, float x, float y) => Sprite(sprite, x, y, sprite.PixelsPerUnit);

    /// <summary>A skeleton posed at <paramref name="seconds"/> into an animation, its origin at sheet pixel (x, y).</summary>
    public void Skeleton(SkeletonData data, string? skin, string? animation, float seconds, float x, float y, float pixelsPerUnit, float scale = 1, bool mirror = false)
    {
        var place = Matrix3x2.CreateScale(mirror ? -scale : scale, scale);
        foreach (var item in Pose(data, skin, animation, seconds))
            Draw(item.Sprite, item.Transform * place, x, y, pixelsPerUnit, item.Color);
    }

    /// <summary>
    /// A nine-sliced sprite stretched over the sheet rectangle (x, y, w, h), borders kept at one sprite pixel per sheet
    /// pixel, as the window draws sliced images.
    /// </summary>
    public void Sliced(Sprite sprite, float x, float y, float w, float h)
    {
        var image = sprite.Render();
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        float sx = image.Width / (float)sprite.Width, sy = image.Height / (float)sprite.Height;
        float[] dx = [x, x + b.X, x + w - b.Z, x + w];
        float[] dy = [y, y + b.W, y + h - b.Y, y + h];
        float[] ux = [0, b.X, sprite.Width - b.Z, sprite.Width];
        float[] uy = [0, b.W, sprite.Height - b.Y, sprite.Height];
        for (int py = (int)y; py < (int)(y + h); py++)
            for (int px = (int)x; px < (int)(x + w); px++)
            {
                float fx = px + 0.5f, fy = py + 0.5f;
                int i = fx < dx[1] ? 0 : fx < dx[2] ? 1 : 2, j = fy < dy[1] ? 0 : fy < dy[2] ? 1 : 2;
                float u = ux[i] + (fx - dx[i]) / Math.Max(1e-3f, dx[i + 1] - dx[i]) * (ux[i + 1] - ux[i]);
                float v = uy[j] + (fy - dy[j]) / Math.Max(1e-3f, dy[j + 1] - dy[j]) * (uy[j + 1] - uy[j]);
                Sample(image, u * sx - 0.5f, v * sy - 0.5f, out float r, out float g, out float bl, out float a);
                Blend(px, py, r, g, bl, a);
            }
    }

    void Blend(int px, int py, float r, float g, float b, float a)
    {
        if (a <= 0 || px < 0 || py < 0 || px >= Width || py >= Height) return;
        int i = (py * Width + px) * 4;
        rgba[i] = r * a + rgba[i] * (1 - a);
        rgba[i + 1] = g * a + rgba[i + 1] * (1 - a);
        rgba[i + 2] = b * a + rgba[i + 2] * (1 - a);
        rgba[i + 3] = a + rgba[i + 3] * (1 - a);
    }

    /// <summary>The draw list of a skeleton posed in a headless scene.</summary>
    public static SkeletonDrawItem[] Pose(SkeletonData data, string? skin, string? animation, float seconds) =>
        Posed(data, skin, animation, seconds).DrawItems.ToArray();

    /// <summary>A skeleton in a headless scene, <paramref name="seconds"/> into an animation played looped.</summary>
    public static SkeletonAnimation Posed(SkeletonData data, string? skin, string? animation, float seconds)
    {
        const float step = 1f / 120f;
        var host = new HeadlessHost(frameStep: step);
        host.Runtime.MakeCurrent();
        var obj = new SceneObject("preview");
        var sk = obj.AddComponent<SkeletonAnimation>();
        sk.SkeletonData = data;
        sk.AnimationState.DefaultMix = 0;
        if (skin != null) Assert.True(sk.SetSkin(skin), $"no skin {skin}");
        if (animation != null)
        {
            Assert.NotNull(sk.AnimationState.SetAnimation(0, animation, true));
            host.Step();
            host.RunFrames((int)MathF.Round(seconds / step));
        }
        _ = sk.DrawItems.Length; // brings the pose up to date
        return sk;
    }

    void Draw(Sprite sprite, Matrix3x2 toSkeleton, float ox, float oy, float ppu, Color tint)
    {
        var image = sprite.Render();
        var size = sprite.SizeInUnits;
        // Sprite space (units, pivot at the origin, y up) → sheet pixels.
        var toSheet = toSkeleton * new Matrix3x2(ppu, 0, 0, -ppu, ox, oy);
        if (!Matrix3x2.Invert(toSheet, out var fromSheet)) return;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        Span<Vector2> corners = [new(x0, y0), new(x0 + size.X, y0), new(x0, y0 + size.Y), new(x0 + size.X, y0 + size.Y)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toSheet);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int ix0 = Math.Max(0, (int)MathF.Floor(minX)), ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int iy0 = Math.Max(0, (int)MathF.Floor(minY)), iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (int py = iy0; py <= iy1; py++)
            for (int px = ix0; px <= ix1; px++)
            {
                var q = Vector2.Transform(new Vector2(px + 0.5f, py + 0.5f), fromSheet);
                float u = (q.X - x0) / size.X, v = 1 - (q.Y - y0) / size.Y;
                if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                Sample(image, u * image.Width - 0.5f, v * image.Height - 0.5f, out float r, out float g, out float b, out float a);
                r *= tint.R; g *= tint.G; b *= tint.B; a *= tint.A;
                if (a <= 0) continue;
                int i = (py * Width + px) * 4;
                rgba[i] = r * a + rgba[i] * (1 - a);
                rgba[i + 1] = g * a + rgba[i + 1] * (1 - a);
                rgba[i + 2] = b * a + rgba[i + 2] * (1 - a);
                rgba[i + 3] = a + rgba[i + 3] * (1 - a);
            }
    }

    static void Sample(RgbaImage img, float fx, float fy, out float r, out float g, out float b, out float a)
    {
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float tx = fx - x, ty = fy - y;
        r = g = b = a = 0;
        for (int k = 0; k < 4; k++)
        {
            int sx = Math.Clamp(x + (k & 1), 0, img.Width - 1), sy = Math.Clamp(y + (k >> 1), 0, img.Height - 1);
            float w = ((k & 1) == 0 ? 1 - tx : tx) * ((k >> 1) == 0 ? 1 - ty : ty);
            int i = (sy * img.Width + sx) * 4;
            float pa = img.Pixels[i + 3] / 255f * w;
            r += img.Pixels[i] / 255f * pa; g += img.Pixels[i + 1] / 255f * pa; b += img.Pixels[i + 2] / 255f * pa; a += pa;
        }
        if (a > 0) { r /= a; g /= a; b /= a; }
    }

    public RgbaImage ToImage()
    {
        var img = new RgbaImage(Width, Height);
        for (int i = 0; i < Width * Height; i++)
        {
            img.Pixels[i * 4] = (byte)Math.Clamp((int)(rgba[i * 4] * 255 + 0.5f), 0, 255);
            img.Pixels[i * 4 + 1] = (byte)Math.Clamp((int)(rgba[i * 4 + 1] * 255 + 0.5f), 0, 255);
            img.Pixels[i * 4 + 2] = (byte)Math.Clamp((int)(rgba[i * 4 + 2] * 255 + 0.5f), 0, 255);
            img.Pixels[i * 4 + 3] = 255;
        }
        return img;
    }

    public void Save(string path) => PngWriter.Save(ToImage(), path);
}
