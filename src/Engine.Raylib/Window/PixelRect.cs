namespace Tidecast.Engine.Raylib;

/// <summary>A rectangle of whole window pixels, y down from the window's top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
