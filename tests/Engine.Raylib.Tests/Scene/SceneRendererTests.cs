using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Scene;

/// <summary>The scene renderer in a real window: filled images show the part they compute; canvas particles keep their place among the graphics.</summary>
[Collection(NativeCollection.Name)]
public sealed class SceneRendererTests
{
    static readonly Sprite White = new("renderer_white", 16, 16, () => TestImages.Solid(16, 16, Color.White));

    [WindowFact]
    public void Filled_images_show_the_part_their_fill_describes()
    {
        using var host = Window("filled.png", out var shot);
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

    [WindowFact]
    public void Particles_on_a_canvas_show_over_the_panel_before_them_and_under_the_picture_after()
    {
        using var host = Window("canvas_particles.png", out var shot);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Panel(canvas, "panel", Vector2.Zero, new Vector2(800, 800), new Color(0, 0, 1));
        // Still sparks, 240 units across, in a row 300 units right of the centre.
        var sparks = new SceneObject("sparks", canvas.Node).AddComponent<RectNode>();
        sparks.AnchoredPosition = new Vector2(300, 0);
        var system = sparks.SceneObject.AddComponent<ParticleSystem>();
        system.Main.StartSpeed = new FloatRange(0, 0);
        system.Main.StartSize = new FloatRange(240, 240);
        system.Main.StartLifetime = new FloatRange(10, 10);
        system.Main.StartColor = new ColorRange(new Color(1, 0, 0), new Color(1, 0, 0));
        system.Emission.RateOverTime = 0;
        system.Emission.AddBurst(0, 20);
        system.Shape.Type = ParticleShapeType.Circle;
        system.Shape.Radius = 0;
        sparks.SceneObject.AddComponent<ParticleGraphic>();
        system.Play();
        // A green square after the sparks covers their right-hand side.
        Panel(canvas, "cover", new Vector2(400, 0), new Vector2(80, 400), new Color(0, 1, 0));
        for (int i = 0; i < 3; i++) host.RunFrame();
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            Raylib_cs.Color At(float cx, float cy) => RL.GetImageColor(img, (int)(270 + cx * 0.5f), (int)(480 - cy * 0.5f));
            var spark = At(300, 0);
            Assert.True(spark.R > 200 && spark.B < 60, $"the sparks' centre is {spark}");
            var panel = At(-200, 0);
            Assert.True(panel.B > 200 && panel.R < 60, $"the panel is {panel}");
            var cover = At(400, 0);
            Assert.True(cover.G > 200 && cover.R < 60, $"the cover is {cover}");
        }
        finally { RL.UnloadImage(img); }
    }

    /// <summary>A 540×960 window on black that draws its canvases through the scene renderer.</summary>
    static RaylibHost Window(string file, out string shot)
    {
        var dir = TestImages.TempDir();
        shot = Path.Combine(dir, file);
        Console.WriteLine($"scene renderer screenshot: {shot}");
        var host = TestWindow.Open(dir);
        var renderer = new SceneRenderer(host.Runtime);
        host.DrawWorld = d => d.DrawRect(new RectF(0, 0, d.Width, d.Height), Color.Black);
        host.DrawUi = renderer.DrawUi;
        return host;
    }

    static void Panel(Canvas canvas, string name, Vector2 at, Vector2 size, Color color)
    {
        var rect = new SceneObject(name, canvas.Node).AddComponent<RectNode>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = White;
        image.Color = color;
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
