using OviGame;

/// <summary>
/// The template of one fish species: the Fish behaviour with its hit box on the root, the picture on "sk" (a skeleton
/// with "move" and "moveGold" when the art has one), the golden glow "sk/light" with the star outline that goes with it
/// for players who want shapes beside colours ("sk/light/cue/star"), and the tail point "trail". The art
/// is drawn facing left at its own size in world units; the fish's 1.3 scale is applied when it spawns.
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

        var still = ArtLibrary.Sprite(art);
        var size = still.SizeInUnits;
        var pivot = still.Pivot;

        var sk = new SceneObject("sk", root.Node);
        ArtFit.Figure(sk, art, WorldOrder.Fish);

        var glow = ArtLibrary.Sprite("fish_glow");
        var light = new SceneObject("light", sk.Node);
        var lightDrawer = light.AddComponent<SpriteDrawer>();
        lightDrawer.Sprite = glow;
        lightDrawer.SortingOrder = WorldOrder.FishLight;
        lightDrawer.Additive = true;
        float glowScale = ArtFit.ToWidth(glow, size.X * 1.5f);
        light.Node.LocalScale = new Vector3(glowScale, glowScale, 1);
        light.Node.LocalPosition = new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0);
        // The star sits on the fish's back, its own size whatever the glow's scale.
        var cue = new SceneObject("cue", light.Node);
        cue.AddComponent<ColourCue>();
        cue.Node.LocalScale = new Vector3(1f / glowScale, 1f / glowScale, 1);
        var star = new SceneObject("star", cue.Node);
        var starDrawer = star.AddComponent<SpriteDrawer>();
        starDrawer.Sprite = ArtLibrary.Sprite(CueArt.StarName);
        starDrawer.SortingOrder = WorldOrder.FishCue;
        star.Node.LocalPosition = new Vector3(0, size.Y * 0.45f, 0);
        light.SetActive(false);

        // The tail is the picture's right end: pictures face left.
        var trail = new SceneObject("trail", root.Node);
        trail.Node.LocalPosition = new Vector3((1f - pivot.X) * size.X, 0, 0);

        var box = root.AddComponent<BoxTrigger>();
        box.Size = new Vector2(size.X * 0.8f, MathF.Max(0.12f, size.Y * 0.6f));
        box.Offset = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
        return root;
    }
}
