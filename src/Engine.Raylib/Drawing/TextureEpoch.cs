namespace Tidecast.Engine.Raylib;

/// <summary>
/// Counts changes to what the window's textures hold (pixels uploaded, mipmaps rebuilt, a font's texture made
/// again): a quad that did not change may still draw differently after one, so the frame is then drawn whole.
/// </summary>
internal static class TextureEpoch
{
    static int current;

    public static int Current => Volatile.Read(ref current);

    public static void Advance() => Interlocked.Increment(ref current);
}
