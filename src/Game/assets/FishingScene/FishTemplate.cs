/// <summary>
/// The template of one fish species: the Fish behaviour with its hit box on the root, the picture on "sk" (a skeleton
/// with "move" and "moveGold" when the art has one), the golden glow "sk/light" and the tail point "trail". Pictures
/// face left; rarer species are drawn larger.
/// </summary>
static class FishTemplate
{
    public const string PathPrefix = "Fishing/Fish_";

    public static string PathOf(string fishId) => PathPrefix + fishId;

    public static SceneObject Build(FishData record, string art)
    {
        var root = new SceneObject("Fish_" + record.id) { Layer = FishingLayers.Fish };
        var fish = root.AddComponent<Fish>();
        fish.fishId = record.id;

        float width = 0.55f + 0.17f * Math.Clamp(record.rare, 0, 2);
        var still = ArtLibrary.Sprite(art);
        float s = ArtFit.ToWidth(still, width);
        float height = still.SizeInUnits.Y * s;

        var sk = new SceneObject("sk", root.Node);
        ArtFit.Figure(sk, art, WorldOrder.Fish);
        sk.Node.LocalScale = new Vector3(s, s, 1);

        var glow = ArtLibrary.Sprite("fish_glow");
        var light = new SceneObject("light", sk.Node);
        var lightDrawer = light.AddComponent<SpriteDrawer>();
        lightDrawer.Sprite = glow;
        lightDrawer.SortingOrder = WorldOrder.FishLight;
        lightDrawer.Additive = true;
        float glowScale = ArtFit.ToWidth(glow, width * 1.5f) / s;
        light.Node.LocalScale = new Vector3(glowScale, glowScale, 1);
        light.SetActive(false);

        var trail = new SceneObject("trail", root.Node);
        trail.Node.LocalPosition = new Vector3(width / 2f, 0, 0);

        var box = root.AddComponent<BoxTrigger>();
        box.Size = new Vector2(width * 0.8f, MathF.Max(0.12f, height * 0.6f));
        return root;
    }
}
