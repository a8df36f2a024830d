/// <summary>
/// The particle effects played by resource path: fireworks for a big win (in the world, and the same burst on a
/// screen's canvas) and the water magic at the boat.
/// </summary>
static class Effects
{
    public const string FireworkPath = "Prefab/firework";
    /// <summary>The firework drawn by the canvas it is placed under, so it shows over a popup.</summary>
    public const string ScreenFireworkPath = "Prefab/firework_screen";
    /// <summary>Canvas units per world metre: the 1920-unit reference height over the camera's 7.8 m.</summary>
    const float CanvasUnitsPerMetre = 1920f / 7.8f;

    public static void Register(Resources resources)
    {
        resources.RegisterTemplate(FireworkPath, () => Firework(1f, onCanvas: false));
        resources.RegisterTemplate(ScreenFireworkPath, () => Firework(CanvasUnitsPerMetre, onCanvas: true));
        resources.RegisterTemplate("Prefab/water_magic", WaterMagic);
    }

    /// <summary>Three bursts; <paramref name="unit"/> is a metre in the effect's own units.</summary>
    static SceneObject Firework(float unit, bool onCanvas)
    {
        var root = new SceneObject("firework");
        var burst = Burst(root, 0f, Color.Hex("#FFE27A"), Color.Hex("#FF6B6B"), 60, unit, onCanvas);
        burst.Main.Duration = 1.6f;
        var second = Burst(new SceneObject("burst2", root.Node), 0.35f, Color.Hex("#7CF7FF"), Color.Hex("#B388FF"), 45, unit, onCanvas);
        second.Node.LocalPosition = new Vector3(0.9f, 0.6f, 0) * unit;
        var third = Burst(new SceneObject("burst3", root.Node), 0.7f, Color.Hex("#B9F6CA"), Color.Hex("#FFD54F"), 45, unit, onCanvas);
        third.Node.LocalPosition = new Vector3(-0.8f, 0.4f, 0) * unit;
        return root;
    }

    static ParticleSystem Burst(SceneObject on, float at, Color a, Color b, int count, float unit, bool onCanvas)
    {
        var ps = on.AddComponent<ParticleSystem>();
        if (onCanvas)
        {
            on.AddComponent<RectNode>();
            on.AddComponent<ParticleGraphic>();
        }
        ps.Main.Duration = 1.6f;
        ps.Main.Looping = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new FloatRange(0.7f, 1.2f);
        ps.Main.StartSpeed = new FloatRange(1.8f * unit, 3.2f * unit);
        ps.Main.StartSize = new FloatRange(0.07f * unit, 0.15f * unit);
        ps.Main.StartColor = new ColorRange(a, b);
        // Gravity is in world units: on a canvas this matches the world burst at the reference resolution.
        ps.Main.GravityModifier = 0.12f * unit;
        ps.Main.MaxParticles = 120;
        ps.Emission.RateOverTime = 0;
        ps.Emission.AddBurst(at, count);
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Shape.Radius = 0.05f * unit;
        ps.SizeOverLifetime.Enabled = true;
        ps.SizeOverLifetime.Start = 1f;
        ps.SizeOverLifetime.End = 0.2f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.Between(Color.White, Color.White.WithAlpha(0));
        // Added light washes out to white on a pale panel; over a screen the sparks keep their colours.
        ps.Additive = !onCanvas;
        ps.SortingOrder = 200;
        return ps;
    }

    static SceneObject WaterMagic()
    {
        var root = new SceneObject("water_magic");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Main.Duration = 1.2f;
        ps.Main.Looping = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new FloatRange(0.5f, 1.0f);
        ps.Main.StartSpeed = new FloatRange(1.2f, 2.4f);
        ps.Main.StartSize = new FloatRange(0.06f, 0.14f);
        ps.Main.StartColor = new ColorRange(Color.Hex("#E0FFFF"), Color.Hex("#7FDBFF"));
        ps.Main.GravityModifier = 0.5f;
        ps.Main.MaxParticles = 80;
        ps.Emission.RateOverTime = 0;
        ps.Emission.AddBurst(0, 30);
        ps.Emission.AddBurst(0.15f, 20);
        ps.Shape.Type = ParticleShapeType.Cone;
        ps.Shape.Angle = 35;
        ps.Shape.Radius = 0.15f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.Between(Color.White, Color.White.WithAlpha(0));
        ps.Additive = true;
        ps.SortingOrder = 60;
        return root;
    }
}
