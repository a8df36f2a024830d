using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Finds out whether the window's back buffer still holds the last frame after the buffers are swapped (a software
/// renderer's single back buffer does; a graphics card's chain of buffers does not), by drawing three frames of
/// barely different colours and reading the buffer back. Runs once, as the window opens.
/// </summary>
internal static class BackBufferCheck
{
    const int Frames = 3;

    public static unsafe bool KeepsLastFrame(Color background)
    {
        byte r = background.R8, g = background.G8, b0 = background.B8;
        // Colours a step apart, so the check shows nothing a player could see.
        int step = b0 > 255 - Frames ? -1 : 1;
        for (int i = 0; i < Frames; i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(r, g, (byte)(b0 + step * i), (byte)255));
            RL.EndDrawing();
        }
        RL.BeginDrawing();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return false;
            var c = RL.GetImageColor(image, image.Width / 2, image.Height / 2);
            return c.R == r && c.G == g && c.B == (byte)(b0 + step * (Frames - 1));
        }
        finally
        {
            RL.UnloadImage(image);
            RL.EndDrawing();
        }
    }
}
