/*
 * Checks how a canvas fits itself to the screen: its scale factor, its size in canvas units, and
 * the screen rectangles of nodes anchored to it. The reference size is 1080 x 1920, and the match
 * value shifts the weight from width (0) to height (1). A new window size is checked after a Step,
 * a new match value straight away.
 */
namespace Tidecast.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The factor is (width / 1080)^(1 - match) * (height / 1920)^match. For 2160 x 1920 at 0.5
    /// that is the square root of 2 * 1, about 1.414, where a plain average would give 1.5. For
    /// 1080 x 1080 at 0.5 it is the square root of 0.5625, which is 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.0f, 1.0f)]
    [InlineData(1080, 1920, 1.0f, 1.0f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0.0f, 1.0f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(1080, 1080, 1.0f, 0.5625f)]
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    [InlineData(720, 1920, 0.5f, 0.81649658f)]
    [InlineData(720, 1920, 1.0f, 1.0f)]
    public void Scale_factor_blends_width_and_height_in_log_space(int width, int height, float match, float expected)
    {
        var ui = new UiFixture(width, height, match);
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(expected, Canvas.ComputeScaleFactor(width, height, new Vector2(1080, 1920), match), 4);
        // The canvas fills the screen: centred, its rectangle the screen measured in canvas units.
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0), ui.Canvas.Node.Position);
        Assert.Equal(width / expected, ui.Canvas.RectNode.Size.X, 2);
        Assert.Equal(height / expected, ui.Canvas.RectNode.Size.Y, 2);
        var screen = ui.Canvas.RectNode.ScreenRect;
        Assert.Equal(0, screen.XMin, 2);
        Assert.Equal(0, screen.YMin, 2);
        Assert.Equal(width, screen.XMax, 2);
        Assert.Equal(height, screen.YMax, 2);
    }

    [Fact]
    public void Canvas_follows_the_window_and_stretched_nodes_keep_their_margins()
    {
        var ui = new UiFixture(1080, 1920, match: 1f);
        // On a node stretched between two anchors the size is relative to the parent: -40 makes it
        // 40 units smaller, 20 on each side.
        var bg = UiFixture.Rect(ui.Canvas.Node, "bg", new Vector2(-40, -40), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var corner = UiFixture.Rect(bg.Node, "corner", new Vector2(100, 100), new Vector2(-10, -10), anchorMin: Vector2.One, pivot: Vector2.One);

        ui.Runtime.ScreenWidth = 1440;
        ui.Runtime.ScreenHeight = 2560;
        ui.Host.Step();

        Assert.Equal(2560f / 1920f, ui.Canvas.ScaleFactor, 4);
        // With match 1 the height rules and the scale is 4/3, so the canvas still measures 1080 x
        // 1920 units and the background 1040 x 1880. Its margin of 20 units becomes about 26.7
        // pixels.
        Assert.Equal(new Vector2(1040, 1880), bg.Size);
        var bgScreen = bg.ScreenRect;
        float margin = 20 * ui.Canvas.ScaleFactor;
        Assert.Equal(margin, bgScreen.XMin, 2);
        Assert.Equal(2560 - margin, bgScreen.YMax, 2);
        // The corner node stays 10 units in from the top right corner of the stretched background.
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        var cornerScreen = corner.ScreenRect;
        Assert.Equal(1440 - margin - 10 * ui.Canvas.ScaleFactor, cornerScreen.XMax, 2);
        Assert.Equal(2560 - margin - 10 * ui.Canvas.ScaleFactor, cornerScreen.YMax, 2);
    }

    [Fact]
    public void Match_changed_at_run_time_refits_at_once()
    {
        var ui = new UiFixture(1080, 1080, match: 0f);
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        // No Step follows: the setter itself has to refit the canvas, whose height becomes 1080 /
        // 0.5625 = 1920 units.
        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(0.5625f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1920f, ui.Canvas.RectNode.Size.Y, 2);
    }
}
