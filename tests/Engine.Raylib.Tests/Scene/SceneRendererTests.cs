using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Scene;

/// <summary>The scene renderer in a real window: what a filled image shows on screen is the part the image computes.</summary>
[Collection(NativeCollection.Name)]
public sealed class SceneRendererTests
{
    static readonly Sprite White = new("renderer_white", 16, 16, () => TestImages.Solid(16, 16, Color.White));

    [WindowFact]
    public void Filled_images_show_the_part_their_fill_describes()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "filled.png");
        Console.WriteLine($"filled images screenshot: {shot}");
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir), WindowSize = new WindowSize(540, 960), RememberWindowSize = false,
            TargetFps = 0, FixedStep = 1f / 60f, EnableAudio = false,
        });
        var renderer = new SceneRenderer(host.Runtime);
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Color.Black);
        host.DrawUi = renderer.DrawUi;
        // The canvas is 1080×1920 units on a 540×960 game area: half a pixel per unit, origin at the centre.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Filled(canvas, "bar", new Vector2(-300, 0), FillMethod.Horizontal, FillOrigin.Left, 0.5f);
        Filled(canvas, "clock", new Vector2(0, 0), FillMethod.Radial360, FillOrigin.RadialBottom, 0.25f);
        Filled(canvas, "column", new Vector2(300, 0), FillMethod.Vertical, FillOrigin.Top, 0.25f);
        for (int i = 0; i < 3; i++) host.RunFrame();
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            // Canvas units to screen pixels (y down from the top of the window).
            bool Lit(float cx, float cy)
            {
                var c = RL.GetImageColor(img, (int)(270 + cx * 0.5f), (int)(480 - cy * 0.5f));
                return c.R > 200 && c.G > 200 && c.B > 200;
            }
            // Half a bar from the left.
            Assert.True(Lit(-380, 0)); Assert.False(Lit(-220, 0));
            // A quarter clock from the bottom, clockwise: the bottom-left quadrant only.
            Assert.True(Lit(-50, -50)); Assert.False(Lit(50, -50)); Assert.False(Lit(-50, 50)); Assert.False(Lit(50, 50));
            // A quarter column from the top.
            Assert.True(Lit(300, 80)); Assert.False(Lit(300, -20));
        }
        finally { RL.UnloadImage(img); }
    }

    static void Filled(Canvas canvas, string name, Vector2 at, FillMethod method, int origin, float amount)
    {
        var rect = new SceneObject(name, canvas.Node).AddComponent<RectNode>();
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = White;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
    }
}
