/*
 * Turns a runtime's nodes into Draw2D calls in two passes: DrawWorld for what the main camera
 * shows and DrawUi for the canvases. DrawWorld clears the game area, so it has to come before
 * DrawUi in a frame or it would wipe the interface. Each pass collects objects into a list, picks
 * a draw method by concrete type and gives it a matrix that ends in screen space. DrawParticles
 * serves both passes, with only the matrix and tint differing. The lists and the point buffer are
 * shared by the calls on one instance, so a pass must not be started from inside another.
 */
using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Draws a runtime's live scenes: the world through the main camera (drawers by sorting order), then every canvas
/// in order. Walks reused lists, so a steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    readonly Runtime runtime;
    readonly List<WorldDrawer> drawers = new();
    readonly List<Graphic> graphics = new();
    readonly List<Canvas> canvases = new();
    /// <summary>
    /// Scratch space for DrawLine; its length is also the largest number of points drawn for one
    /// line.
    /// </summary>
    readonly Vector2[] linePoints = new Vector2[64];
    /// <summary>
    /// Stays null until a particle system without a sprite has particles to draw.
    /// </summary>
    Sprite? dot;

    public SceneRenderer(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Drawn right after each graphic, inside its clip, with the graphic's local-to-screen matrix.</summary>
    public Action<Draw2D, Graphic, Matrix3x2>? DrawAfterGraphic { get; set; }

    /// <summary>Tiny round sprite for particles that have no picture.</summary>
    Sprite Dot => dot ??= new Sprite("engine_particle_dot", 32, 32, MakeDot) { PixelsPerUnit = 32 };

    static RgbaImage MakeDot()
    {
        var img = new RgbaImage(32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // Sampling at pixel centres keeps the dot symmetric; dividing by the half size
                // makes d equal 1 at the rim.
                float dx = (x + 0.5f - 16) / 16f, dy = (y + 0.5f - 16) / 16f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The slope of 2.2 keeps the core solid and fades only the outer part: d = 0.5
                // gives 1.1, clamped to 1, while d = 0.8 gives 0.44, which squares to about 0.19.
                // The colour is white so that the tint alone sets the hue.
                float a = Math.Clamp((1f - d) * 2.2f, 0f, 1f);
                img.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        return img;
    }

    public void DrawWorld(Draw2D draw)
    {
        var camera = Camera.GetMain(runtime);
        // Without a main camera even the clear is skipped, so the game area keeps what it held.
        if (camera == null) return;
        draw.ClearGameArea(camera.BackgroundColor);
        var view = camera.GetWorldToScreenMatrix();
        float ppu = camera.PixelsPerUnit;
        WorldDrawer.CollectVisible(runtime, drawers);
        for (int i = 0; i < drawers.Count; i++)
        {
            var d = drawers[i];
            // Set for each drawer, since the blend mode stays on the draw object; the reset after
            // the loop keeps an additive last drawer from affecting the interface.
            draw.Additive = d.Additive;
            switch (d)
            {
                case SpriteDrawer s: DrawSprite(draw, s, view); break;
                case LineDrawer l: DrawLine(draw, l, view, ppu); break;
                case SkeletonAnimation sk: DrawSkeleton(draw, sk, view); break;
                // Particle positions are in simulation space, so they go to world space first and
                // then to the screen.
                case ParticleSystem p: DrawParticles(draw, p, p.SimulationToWorld * view, p.Color); break;
            }
        }
        draw.Additive = false;
        drawers.Clear();
    }

    static void DrawSprite(Draw2D draw, SpriteDrawer s, in Matrix3x2 view)
    {
        var sprite = s.Sprite;
        if (sprite == null) return;
        s.GetLocalRect(out var min, out var max);
        // System.Numerics applies the left matrix first: local to world, then world to screen.
        var m = s.Node.GetWorldMatrix2D() * view;
        var rect = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        // A sliced sprite that is flipped takes the other branch and is stretched whole. The last
        // argument turns border pixels into world units: at 100 pixels per unit, a 20 pixel border
        // is 0.2 units wide.
        if (s.DrawMode == SpriteDrawMode.Sliced && !s.FlipX && !s.FlipY)
            draw.DrawSpriteSliced(sprite, rect, m, s.Color, 1f / sprite.PixelsPerUnit);
        else
        {
            // The mirror stands on the left, so it acts in local space about the node's origin,
            // not about the middle of the rectangle.
            if (s.FlipX) m = Matrix3x2.CreateScale(-1, 1) * m;
            if (s.FlipY) m = Matrix3x2.CreateScale(1, -1) * m;
            draw.DrawSprite(sprite, rect, m, s.Color);
        }
    }

    void DrawLine(Draw2D draw, LineDrawer l, in Matrix3x2 view, float ppu)
    {
        int n = Math.Min(l.PositionCount, linePoints.Length);
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var w = l.GetWorldPoint(i);
            linePoints[i] = Vector2.Transform(new Vector2(w.X, w.Y), view);
        }
        // The line has one width throughout, the mean of both ends in pixels and at least 1 so
        // thin lines stay visible: 0.1 and 0.3 units at 100 pixels per unit give 20.
        float width = Math.Max(1f, (l.StartWidth + l.EndWidth) * 0.5f * ppu);
        draw.DrawPolyline(linePoints.AsSpan(0, n), width, l.ColorAt(0), l.ColorAt(1));
    }

    static void DrawSkeleton(Draw2D draw, SkeletonAnimation sk, in Matrix3x2 view)
    {
        var node = sk.Node.GetWorldMatrix2D() * view;
        var items = sk.DrawItems;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var sprite = item.Sprite;
            var size = sprite.SizeInUnits;
            // Places the sprite so that its pivot falls on the item's origin: pivot (0.5, 0) and
            // size 2 × 4 give a rectangle from (-1, 0) to (1, 4).
            var rect = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
            draw.DrawSprite(sprite, rect, item.Transform * node, item.Color * sk.Color);
        }
    }

    void DrawParticles(Draw2D draw, ParticleSystem p, in Matrix3x2 toScreen, Color tint)
    {
        var parts = p.Particles;
        if (parts.Length == 0) return;
        var sprite = p.Sprite ?? Dot;
        // Size is the particle's width and the height follows the picture: a 64 × 32 sprite has
        // aspect 0.5, so size 2 draws 2 × 1.
        var aspect = sprite.Height == 0 ? 1f : sprite.Height / (float)sprite.Width;
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly var q = ref parts[i];
            float half = q.Size * 0.5f;
            // Rotation is in degrees. It comes before the translation so that each particle turns
            // about its own centre instead of swinging around the system's origin.
            var local = Matrix3x2.CreateRotation(q.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(q.Position);
            var rect = new RectF(-half, -half * aspect, q.Size, q.Size * aspect);
            draw.DrawSprite(sprite, rect, local * toScreen, q.Color * tint);
        }
    }

    /// <summary>Particles drawn as a graphic of their canvas: a local system moves with its node, a world one sits in screen pixels as canvas nodes do.</summary>
    void DrawCanvasParticles(Draw2D draw, ParticleGraphic g, in Matrix3x2 m, Color color)
    {
        var p = g.System;
        if (p == null) return;
        var toScreen = p.Main.SimulationSpace == ParticleSimulationSpace.Local ? m : Matrix3x2.Identity;
        draw.Additive = p.Additive;
        DrawParticles(draw, p, toScreen, color * p.Color);
        // Back to normal blending, or the graphics after this one would be drawn additively too.
        draw.Additive = false;
    }

    public void DrawUi(Draw2D draw)
    {
        var events = EventSystem.Of(runtime);
        canvases.Clear();
        // The loop walks a copy, so a DrawAfterGraphic callback that changes the event system's
        // canvases does not disturb this pass.
        canvases.AddRange(events.Canvases);
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.CollectGraphics(graphics);
            for (int i = 0; i < graphics.Count; i++) DrawGraphic(draw, graphics[i]);
            graphics.Clear();
        }
        canvases.Clear();
    }

    void DrawGraphic(Draw2D draw, Graphic g)
    {
        var color = g.DrawColor;
        // A practically transparent graphic is left out entirely, DrawAfterGraphic included.
        if (color.A <= 0.001f) return;
        g.GetDrawMatrix(out float a, out float b, out float c, out float d, out float tx, out float ty);
        var m = new Matrix3x2(a, b, c, d, tx, ty);
        bool clipped = g.TryGetScreenClip(out var clip);
        if (clipped)
        {
            // This return must stay ahead of PushClip. Once the clip is pushed, control has to
            // reach PopClip below, or the clip would remain for later graphics.
            if (clip.Width <= 0 || clip.Height <= 0) return;
            draw.PushClip(new RectF(clip.X, clip.Y, clip.Width, clip.Height));
        }
        // A graphic of another type draws nothing here, but its DrawAfterGraphic call still
        // happens.
        switch (g)
        {
            case Image image: DrawImage(draw, image, m, color); break;
            case Label label: DrawLabel(draw, label, m, color); break;
            case ParticleGraphic particles: DrawCanvasParticles(draw, particles, m, color); break;
        }
        DrawAfterGraphic?.Invoke(draw, g, m);
        if (clipped) draw.PopClip();
    }

    static void DrawImage(Draw2D draw, Image image, in Matrix3x2 m, Color color)
    {
        var r = image.GetDrawRect();
        var rect = new RectF(r.X, r.Y, r.Width, r.Height);
        var sprite = image.Sprite;
        if (sprite == null)
        {
            // An image without a sprite is a plain coloured quad. Its corners are transformed here
            // because DrawQuad takes no matrix.
            var p0 = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
            var p1 = Vector2.Transform(new Vector2(rect.Right, rect.Y), m);
            var p2 = Vector2.Transform(new Vector2(rect.Right, rect.Top), m);
            var p3 = Vector2.Transform(new Vector2(rect.X, rect.Top), m);
            draw.DrawQuad(p0, p1, p2, p3, color, color, color, color);
            return;
        }
        switch (image.Type)
        {
            case ImageType.Sliced:
                // Border scale relative to 100 pixels per unit: a sprite at 100 keeps its border
                // size in canvas units, one at 200 gets half.
                draw.DrawSpriteSliced(sprite, rect, m, color, 100f / sprite.PixelsPerUnit);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
            {
                Span<Vector2> fan = stackalloc Vector2[Image.RadialFanMaxPoints];
                // The buffer has room for the largest fan; only the n points written are passed
                // on.
                int n = image.GetRadialFan(fan);
                draw.DrawSpriteFan(sprite, rect, fan[..n], m, color);
                break;
            }
            case ImageType.Filled:
            {
                var part = image.GetFillRect(out var uv);
                draw.DrawSpritePart(sprite, new RectF(part.X, part.Y, part.Width, part.Height), new RectF(uv.X, uv.Y, uv.Width, uv.Height), m, color);
                break;
            }
            default:
                draw.DrawSprite(sprite, rect, m, color);
                break;
        }
    }

    static void DrawLabel(Draw2D draw, Label label, in Matrix3x2 m, Color color)
    {
        var layout = label.Layout;
        var lines = layout.Lines;
        if (lines.Length == 0) return;
        // Outline and shadow alpha are multiplied by the label's own, so they fade together with
        // the text: 0.8 on a label at 0.5 becomes 0.4.
        var style = new TextStyle(color)
        {
            OutlineColor = label.OutlineColor is { } oc ? oc.WithAlpha(oc.A * color.A) : default,
            OutlineWidth = label.OutlineColor.HasValue ? label.OutlineWidth : 0,
            ShadowColor = label.ShadowColor is { } sc ? sc.WithAlpha(sc.A * color.A) : default,
            ShadowOffset = label.ShadowOffset,
        };
        for (int i = 0; i < lines.Length; i++)
        {
            ref readonly var line = ref lines[i];
            // Skipping an empty line leaves its gap intact, since each line carries its own
            // position from the layout.
            if (line.Text.Length == 0) continue;
            // The offset is applied before the label's matrix, so lines rotate and scale with the
            // label. Left and Top alignment below make this point the line's top-left corner.
            var at = Matrix3x2.CreateTranslation(line.X, line.Top) * m;
            draw.DrawText(line.Text, at, layout.FontSize, style, TextAlign.Left, TextAnchor.Top);
        }
    }
}
