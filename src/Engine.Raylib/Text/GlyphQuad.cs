namespace Tidecast.Engine.Raylib;

/// <summary>
/// One glyph at an em size of 1: its advance, its quad relative to the pen on the baseline (y up), and where it
/// sits in its font's texture.
/// </summary>
internal struct GlyphQuad
{
    public float Advance;
    public float X0, Top, Width, Height;
    public float U0, V0, U1, V1;
    public bool HasImage => Width > 0 && Height > 0;
}
