/// <summary>
/// The fishing scene's own particle effects: the bubble bursts of coin and dollar catches, the hook's bubble trail
/// and the sparkle of an upgrade. Each burst plays once; the pooled effect gives itself back when it is over.
/// </summary>
static class EffectTemplates
{
    /// <summary>
    /// FishingAssets.Register ties these three paths to the methods below, and FishingSceneBuilder
    /// loads them by the same constants and throws when one yields no template.
    /// </summary>
    public const string CoinBubblePath = "Fishing/CoinBubble";
    public const string DollarBubblePath = "Fishing/DollarBubble";
    public const string UpgradePath = "Fishing/UpgradeEffect";

    public static SceneObject CoinBubble() => Burst("CoinBubble", 14, Color.White.WithAlpha(0.9f), useBubbleArt: true, speed: new FloatRange(0.6f, 1.8f), size: new FloatRange(0.06f, 0.16f));

    public static SceneObject DollarBubble() => Burst("DollarBubble", 20, Color.Hex("#B8FFB0"), useBubbleArt: true, speed: new FloatRange(0.8f, 2.4f), size: new FloatRange(0.07f, 0.18f));

    /// <summary>
    /// Reuses Burst, then overrides what makes its particles behave like bubbles: gravity turns
    /// from -0.12 to 0.25 so the sparks fall, they live slightly longer, and they start from a
    /// circle of radius 0.6 instead of 0.25. The overrides must follow the call, because Burst
    /// writes the same fields.
    /// </summary>
    public static SceneObject Upgrade()
    {
        var root = Burst("UpgradeEffect", 28, UiKit.Gold, useBubbleArt: false, speed: new FloatRange(1.2f, 3.2f), size: new FloatRange(0.08f, 0.2f));
        var p = root.GetComponent<ParticleSystem>()!;
        p.Main.GravityModifier = 0.25f;
        p.Main.StartLifetime = new FloatRange(0.6f, 1.1f);
        p.Shape.Radius = 0.6f;
        p.Additive = true;
        return root;
    }

    /// <summary>
    /// Shared recipe for a one-shot effect. The emission rate is zero, so the single burst at time
    /// 0 supplies all the particles.
    /// </summary>
    static SceneObject Burst(string name, int count, Color color, bool useBubbleArt, FloatRange speed, FloatRange size)
    {
        var root = new SceneObject(name);
        var p = root.AddComponent<ParticleSystem>();
        p.SortingOrder = WorldOrder.Bubbles;
        if (useBubbleArt) p.Sprite = ArtLibrary.Sprite("bubble");
        p.Main.Duration = 1f;
        p.Main.Looping = false;
        p.Main.PlayOnAwake = false;
        p.Main.StartLifetime = new FloatRange(0.5f, 1f);
        p.Main.StartSpeed = speed;
        p.Main.StartSize = size;
        p.Main.StartColor = color;
        // Negative gravity makes the particles drift upwards like air in water.
        p.Main.GravityModifier = -0.12f;
        // The cap equals the burst size, so adding a second burst to a caller's effect also means
        // raising this.
        p.Main.MaxParticles = count;
        p.Main.SimulationSpace = ParticleSimulationSpace.World;
        p.Emission.RateOverTime = 0;
        p.Emission.AddBurst(0f, count);
        p.Shape.Type = ParticleShapeType.Circle;
        p.Shape.Radius = 0.25f;
        p.SizeOverLifetime.Enabled = true;
        // Scales the start size over a particle's life: one born at 0.10 is drawn from 0.06 up to
        // 0.12.
        p.SizeOverLifetime.Start = 0.6f;
        p.SizeOverLifetime.End = 1.2f;
        p.ColorOverLifetime.Enabled = true;
        // Fades slowly for most of the life and quickly at the end, on top of any alpha in the
        // start colour.
        p.ColorOverLifetime.Gradient = new ColorGradient().AddAlpha(0f, 1f).AddAlpha(0.7f, 0.8f).AddAlpha(1f, 0f);
        return root;
    }

    /// <summary>The trail of bubbles behind the sinking hook, left where they were made.</summary>
    public static ParticleSystem HookBubbles(SceneObject obj)
    {
        // Adds the system to the caller's object instead of making a root. It loops, but with
        // PlayOnAwake off it stays silent until something starts it.
        var p = obj.AddComponent<ParticleSystem>();
        p.SortingOrder = WorldOrder.Bubbles;
        p.Sprite = ArtLibrary.Sprite("bubble");
        p.Main.Looping = true;
        p.Main.PlayOnAwake = false;
        p.Main.Duration = 1f;
        p.Main.StartLifetime = new FloatRange(0.8f, 1.4f);
        p.Main.StartSpeed = new FloatRange(0.2f, 0.6f);
        p.Main.StartSize = new FloatRange(0.04f, 0.1f);
        p.Main.StartColor = Color.White.WithAlpha(0.8f);
        p.Main.GravityModifier = -0.05f;
        // Leaves ample room: 14 bubbles a second living at most 1.4 s gives about 20 alive at
        // once.
        p.Main.MaxParticles = 60;
        p.Main.SimulationSpace = ParticleSimulationSpace.World;
        p.Emission.RateOverTime = 14;
        p.Shape.Type = ParticleShapeType.Cone;
        p.Shape.Direction = 90;
        p.Shape.Angle = 30;
        p.Shape.Radius = 0.08f;
        p.ColorOverLifetime.Enabled = true;
        p.ColorOverLifetime.Gradient = new ColorGradient().AddAlpha(0f, 1f).AddAlpha(1f, 0f);
        return p;
    }
}
