/// <summary>The particle effects played by resource path: fireworks for a big win and the water magic at the boat.</summary>
static class Effects
{
    public static void Register(Resources resources)
    {
        resources.RegisterTemplate("Prefab/firework", Firework);
        resources.RegisterTemplate("Prefab/water_magic", WaterMagic);
    }

    static SceneObject Firework()
    {
        var root = new SceneObject("firework");
        var burst = Burst(root, "burst", 0f, Color.Hex("#FFE27A"), Color.Hex("#FF6B6B"), 60);
        burst.Main.Duration = 1.6f;
        var second = Burst(new SceneObject("burst2", root.Node), "", 0.35f, Color.Hex("#7CF7FF"), Color.Hex("#B388FF"), 45);
        second.Node.LocalPosition = new Vector3(0.9f, 0.6f, 0);
        var third = Burst(new SceneObject("burst3", root.Node), "", 0.7f, Color.Hex("#B9F6CA"), Color.Hex("#FFD54F"), 45);
        third.Node.LocalPosition = new Vector3(-0.8f, 0.4f, 0);
        return root;
    }

    static ParticleSystem Burst(SceneObject on, string _, float at, Color a, Color b, int count)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.Main.Duration = 1.6f;
        ps.Main.Looping = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new FloatRange(0.7f, 1.2f);
        ps.Main.StartSpeed = new FloatRange(1.8f, 3.2f);
        ps.Main.StartSize = new FloatRange(0.07f, 0.15f);
        ps.Main.StartColor = new ColorRange(a, b);
        ps.Main.GravityModifier = 0.12f;
        ps.Main.MaxParticles = 120;
        ps.Emission.RateOverTime = 0;
        ps.Emission.AddBurst(at, count);
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Shape.Radius = 0.05f;
        ps.SizeOverLifetime.Enabled = true;
        ps.SizeOverLifetime.Start = 1f;
        ps.SizeOverLifetime.End = 0.2f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.Between(Color.White, Color.White.WithAlpha(0));
        ps.Additive = true;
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
