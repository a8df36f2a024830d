namespace Tidecast.Engine.Raylib.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly portrait 9:16: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(700, 960, 80, 0, 540, 960)]     // too wide: bars left and right
    [InlineData(1280, 1024, 352, 0, 576, 1024)] // landscape monitor
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(1001, 1000, 219, 0, 562, 1000)] // an odd leftover pixel goes to the right bar
    [InlineData(9, 16, 0, 0, 9, 16)]
    [InlineData(1, 1000, 0, 499, 1, 1)]         // never an empty area for a non-empty window
    [InlineData(0, 960, 0, 0, 0, 0)]            // a window with no size (minimised) has no area
    public void The_game_area_is_the_largest_centred_9_by_16_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        Assert.Equal(new PixelRect(x, y, w, h), Letterbox.Fit(ww, wh));
    }

    [Theory]
    // window point → game point, in the 700×960 window with the area at x 80..620
    [InlineData(80, 960, 0, 0)]         // bottom-left corner of the area is the game's origin
    [InlineData(620, 0, 540, 960)]      // top-right corner
    [InlineData(350, 480, 270, 480)]    // centre
    [InlineData(180, 860, 100, 100)]
    [InlineData(40, 480, -40, 480)]     // on the left bar: outside the area, still mapped
    public void Window_pixels_map_to_game_pixels_with_y_up(float wx, float wy, float gx, float gy)
    {
        var area = Letterbox.Fit(700, 960);
        var game = Letterbox.WindowToGame(new Vector2(wx, wy), area);
        Assert.Equal(new Vector2(gx, gy), game);
        Assert.Equal(new Vector2(wx, wy), Letterbox.GameToWindow(game, area));
        Assert.Equal(new Vector2(wx, wy), Vector2.Transform(game, Letterbox.GameToWindowMatrix(area)));
    }

    [Fact]
    public void Bars_above_and_below_shift_the_mapping_vertically()
    {
        var area = Letterbox.Fit(540, 1200);   // 120 px bars above and below
        Assert.Equal(new Vector2(0, 0), Letterbox.WindowToGame(new Vector2(0, 1080), area));
        Assert.Equal(new Vector2(10, 960), Letterbox.WindowToGame(new Vector2(10, 120), area));
    }
}
