using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// What a frame sent to Raylib, in order: every textured quad (texture, corners in window pixels, texture
/// coordinates, premultiplied colour per corner), every scissor change and every clear. A benchmark replays it
/// through plain Raylib calls to see what the engine costs on top of the drawing itself.
/// </summary>
public sealed class DrawCallLog
{
    public enum Kind { Quad, Scissor, NoScissor, Clear }

    public struct Entry
    {
        public Kind Kind;
        public uint Texture;
        public Vector2 P0, P1, P2, P3;
        public Vector2 T0, T1, T2, T3;
        public uint C0, C1, C2, C3;
        /// <summary>Scissor or cleared rectangle, in framebuffer pixels from the bottom left.</summary>
        public PixelRect Rect;
        public uint ClearColor;
        /// <summary>What the quad draws: the sprite's name, "text" or "shape".</summary>
        public string? Source;
    }

    readonly List<Entry> entries = new();
    Entry pending;
    int corner;
    uint texture, colour;
    string? source;

    public IReadOnlyList<Entry> Entries => entries;

    internal void Texture(uint id) { texture = id; corner = 0; }

    internal void Source(string name) => source = name;

    internal void Colour(byte r, byte g, byte b, byte a) => colour = Pack(r, g, b, a);

    internal void Vertex(float x, float y, float u, float v)
    {
        var p = new Vector2(x, y);
        var t = new Vector2(u, v);
        switch (corner)
        {
            case 0: pending = new Entry { Kind = Kind.Quad, Texture = texture, P0 = p, T0 = t, C0 = colour, Source = source }; break;
            case 1: pending.P1 = p; pending.T1 = t; pending.C1 = colour; break;
            case 2: pending.P2 = p; pending.T2 = t; pending.C2 = colour; break;
            default:
                pending.P3 = p; pending.T3 = t; pending.C3 = colour;
                entries.Add(pending);
                break;
        }
        corner = (corner + 1) & 3;
    }

    internal void Scissor(PixelRect? rect) =>
        entries.Add(rect is { } r ? new Entry { Kind = Kind.Scissor, Rect = r } : new Entry { Kind = Kind.NoScissor });

    internal void Clear(PixelRect rect, byte r, byte g, byte b) =>
        entries.Add(new Entry { Kind = Kind.Clear, Rect = rect, ClearColor = Pack(r, g, b, 255) });

    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);
}
