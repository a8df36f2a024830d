using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tidecast.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The bare side of a fair comparison: the exact calls one engine frame sent to Raylib, written out as a Raylib
/// program would make them — DrawTexturePro for every quad that is a rectangle (texture, source rectangle,
/// destination, rotation, tint, in order), rlgl quads for the other shapes, the same scissors and clears — and
/// replayed every frame in the same window, with the same textures and blending.
/// </summary>
sealed class DrawCallReplay
{
    const int QuadsMode = 0x0007;

    enum Op { Sprite, Quad, Scissor, NoScissor, Clear }

    readonly record struct Call(Op Op, Texture2D Texture, Rectangle Source, Rectangle Destination, float Rotation,
        Raylib_cs.Color Tint, DrawCallLog.Entry Entry);

    readonly List<Call> calls = new();

    public DrawCallReplay(DrawCallLog log)
    {
        foreach (var e in log.Entries) calls.Add(Convert(e));
    }

    public int Calls => calls.Count;
    public int Sprites { get; private set; }

    Call Convert(in DrawCallLog.Entry e)
    {
        switch (e.Kind)
        {
            case DrawCallLog.Kind.Scissor: return new Call(Op.Scissor, default, default, default, 0, default, e);
            case DrawCallLog.Kind.NoScissor: return new Call(Op.NoScissor, default, default, default, 0, default, e);
            case DrawCallLog.Kind.Clear: return new Call(Op.Clear, default, default, default, 0, Unpack(e.ClearColor), e);
        }
        // A texture "one unit" wide: source rectangles are given in texture coordinates directly.
        var texture = new Texture2D { Id = e.Texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!TryAsRectangle(e, out var source, out var destination, out float rotation))
            return new Call(Op.Quad, texture, default, default, 0, default, e);
        Sprites++;
        return new Call(Op.Sprite, texture, source, destination, rotation, Unpack(e.C0), e);
    }

    /// <summary>A quad drawn as DrawTexturePro draws: a rotated rectangle with a uniform tint and an axis-aligned source.</summary>
    static bool TryAsRectangle(in DrawCallLog.Entry e, out Rectangle source, out Rectangle destination, out float rotation)
    {
        source = destination = default;
        rotation = 0;
        if (e.C1 != e.C0 || e.C2 != e.C0 || e.C3 != e.C0) return false;
        // Corners in emission order: top left, bottom left, bottom right, top right; mirrored quads run the other way.
        Vector2 a = e.P0, b = e.P1, c = e.P2, d = e.P3, ta = e.T0, tb = e.T1, td = e.T3;
        Vector2 top = d - a, side = b - a;
        if (top.X * side.Y - top.Y * side.X < 0)
        {
            (a, b, c, d) = (e.P3, e.P2, e.P1, e.P0);
            (ta, tb, td) = (e.T3, e.T2, e.T0);
            top = d - a;
            side = b - a;
        }
        float w = top.Length(), h = side.Length();
        if (w < 1e-4f || h < 1e-4f) return false;
        if (MathF.Abs(Vector2.Dot(top, side)) > 1e-3f * w * h || Vector2.Distance(c, a + top + side) > 0.01f) return false;
        if (ta.X != tb.X || ta.Y != td.Y) return false;
        float uL = ta.X, uR = td.X, vT = ta.Y, vB = tb.Y;
        // Raylib reads a negative source width or height as a mirror.
        source = new Rectangle(MathF.Min(uL, uR), MathF.Min(vT, vB), uR - uL, vB - vT);
        destination = new Rectangle(a.X, a.Y, w, h);
        rotation = MathF.Atan2(top.Y, top.X) * (180f / MathF.PI);
        return true;
    }

    static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>Draws the frame <paramref name="count"/> times; milliseconds per frame.</summary>
    public double Frames(int count)
    {
        var sw = Stopwatch.StartNew();
        for (int f = 0; f < count; f++) Frame();
        return sw.Elapsed.TotalMilliseconds / count;
    }

    /// <summary>One frame, read back from the screen before it is shown (to check the replay draws what the engine drew).</summary>
    public Image CaptureFrame()
    {
        Frame(capture: true);
        return captured;
    }

    Image captured;

    void Frame(bool capture = false)
    {
        // The engine's clears are in the log; the window is not cleared whole on either side.
        RL.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        var origin = Vector2.Zero;
        foreach (var call in calls)
        {
            switch (call.Op)
            {
                case Op.Sprite:
                    RL.DrawTexturePro(call.Texture, call.Source, call.Destination, origin, call.Rotation, call.Tint);
                    break;
                case Op.Quad:
                    DrawQuad(call.Entry);
                    break;
                case Op.Scissor:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(call.Entry.Rect.X, call.Entry.Rect.Y, call.Entry.Rect.Width, call.Entry.Rect.Height);
                    break;
                case Op.NoScissor:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                    break;
                case Op.Clear:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(call.Entry.Rect.X, call.Entry.Rect.Y, call.Entry.Rect.Width, call.Entry.Rect.Height);
                    Rlgl.ClearColor(call.Tint.R, call.Tint.G, call.Tint.B, 255);
                    Rlgl.ClearScreenBuffers();
                    break;
            }
        }
        RL.EndBlendMode();
        if (capture)
        {
            Rlgl.DrawRenderBatchActive();
            captured = RL.LoadImageFromScreen();
        }
        RL.EndDrawing();
    }

    static void DrawQuad(in DrawCallLog.Entry e)
    {
        Rlgl.SetTexture(e.Texture);
        Rlgl.Begin(QuadsMode);
        Corner(e.P0, e.T0, e.C0);
        Corner(e.P1, e.T1, e.C1);
        Corner(e.P2, e.T2, e.C2);
        Corner(e.P3, e.T3, e.C3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector2 p, Vector2 t, uint c)
    {
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
