using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The portrait game area inside the window: as large as fits at the game's aspect ratio, centred, with bars on
/// the two other sides. Game-area pixels have their origin at the area's bottom-left corner and y pointing up.
/// </summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static PixelRect Fit(int windowWidth, int windowHeight, int aspectWidth = AspectWidth, int aspectHeight = AspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PixelRect(0, 0, 0, 0);
        // Integer maths so that a window of exactly the aspect ratio gets no bar at all.
        long widthForFullHeight = (long)windowHeight * aspectWidth / aspectHeight;
        int w, h;
        if (widthForFullHeight <= windowWidth)
        {
            h = windowHeight;
            w = (int)Math.Max(1, widthForFullHeight);
        }
        else
        {
            w = windowWidth;
            h = (int)Math.Max(1, (long)windowWidth * aspectHeight / aspectWidth);
        }
        return new PixelRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window position (pixels, y down) as a game-area position (pixels from the area's bottom left, y up).</summary>
    public static Vector2 WindowToGame(Vector2 window, PixelRect area) =>
        new(window.X - area.X, area.Y + area.Height - window.Y);

    public static Vector2 GameToWindow(Vector2 game, PixelRect area) =>
        new(area.X + game.X, area.Y + area.Height - game.Y);

    /// <summary>The affine map from game-area pixels to window pixels (a y flip and the bar offset).</summary>
    public static Matrix3x2 GameToWindowMatrix(PixelRect area) => new(1, 0, 0, -1, area.X, area.Y + area.Height);
}
