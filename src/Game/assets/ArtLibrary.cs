/// <summary>
/// The game's pictures and skeletons by name. The art code registers them once at start-up; scenes and templates ask
/// by name, so gameplay code never depends on how a picture is drawn. A missing name is logged once and answered with
/// a loud stand-in, so a forgotten picture shows up at once instead of crashing.
/// </summary>
public static class ArtLibrary
{
    static readonly Dictionary<string, Func<Sprite>> spriteFactories = new();
    static readonly Dictionary<string, Sprite> sprites = new();
    static readonly Dictionary<string, Func<SkeletonData>> skeletonFactories = new();
    static readonly Dictionary<string, SkeletonData> skeletons = new();
    static readonly HashSet<string> reported = new();
    static readonly object Gate = new();
    static Sprite? missing;

    /// <summary>Registers a picture, made on first use (the rasterizing itself happens later, on first draw).</summary>
    public static void RegisterSprite(string name, Func<Sprite> make)
    {
        lock (Gate) { spriteFactories[name] = make; sprites.Remove(name); }
    }

    public static void RegisterSkeleton(string name, Func<SkeletonData> make)
    {
        lock (Gate) { skeletonFactories[name] = make; skeletons.Remove(name); }
    }

    public static bool HasSprite(string name) { lock (Gate) return spriteFactories.ContainsKey(name); }
    public static bool HasSkeleton(string name) { lock (Gate) return skeletonFactories.ContainsKey(name); }

    public static IReadOnlyCollection<string> SpriteNames { get { lock (Gate) return spriteFactories.Keys.ToArray(); } }

    public static Sprite Sprite(string name)
    {
        lock (Gate)
        {
            if (sprites.TryGetValue(name, out var s)) return s;
            if (spriteFactories.TryGetValue(name, out var f)) return sprites[name] = f();
            if (reported.Add(name)) Log.Warning($"[ArtLibrary] no picture named '{name}'");
            return missing ??= MakeMissing();
        }
    }

    /// <summary>The named skeleton, or null (logged once) when none is registered.</summary>
    public static SkeletonData? Skeleton(string name)
    {
        lock (Gate)
        {
            if (skeletons.TryGetValue(name, out var s)) return s;
            if (skeletonFactories.TryGetValue(name, out var f)) return skeletons[name] = f();
            if (reported.Add("skeleton:" + name)) Log.Warning($"[ArtLibrary] no skeleton named '{name}'");
            return null;
        }
    }

    static Sprite MakeMissing() => new("missing", 64, 64, () =>
    {
        var img = new RgbaImage(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                img.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? new Color(1, 0, 1) : Color.Black);
        return img;
    });
}
