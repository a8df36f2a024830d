/// <summary>
/// Puts a boss together: bones placed at points of one drawing frame (shown pixels, y down, origin at the middle of
/// the boss), and parts drawn in that frame and cut out with their pivots at their bones. The same parts make the
/// skeleton and the still picture, so the two always match.
/// </summary>
sealed class BossRig
{
    const float Ppu = ArtUnits.WorldPpu;
    readonly string name;
    readonly float scale;
    readonly List<(string Name, string Parent, Vector2 At)> bones = new();
    readonly List<(string Slot, string Bone, Action<ArtPiece> Draw, bool Hidden)> parts = new();

    /// <param name="scale">Shrinks or grows the whole drawing (bones and parts together).</param>
    public BossRig(string name, float scale = 1f)
    {
        this.name = name;
        this.scale = scale;
    }

    public BossRig Bone(string bone, string parent, Vector2 at)
    {
        bones.Add((bone, parent, at));
        return this;
    }

    /// <summary>A slot on a bone, drawn over the parts added before it. A hidden part shows only when an animation asks.</summary>
    public BossRig Part(string slot, string bone, Action<ArtPiece> draw, bool hidden = false)
    {
        parts.Add((slot, bone, draw, hidden));
        return this;
    }

    Vector2 At(string bone) => bone is "root" or "body" ? Vector2.Zero : bones.First(b => b.Name == bone).At * scale;

    void Draw(ArtPiece p, Action<ArtPiece> draw)
    {
        if (scale == 1f) draw(p);
        else p.Sub(Transform2D.Scale(scale), draw);
    }

    public SkeletonData Skeleton()
    {
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddBone("body", "root");
        foreach (var (bone, parent, at) in bones)
        {
            var rel = SkeletonMotion.ToUnits(at * scale - At(parent), Ppu);
            data.AddBone(bone, parent, rel.X, rel.Y);
        }
        foreach (var (slot, bone, draw, hidden) in parts)
        {
            var p = new ArtPiece();
            Draw(p, draw);
            data.AddSlot(slot, bone, hidden ? null : slot);
            if (p.Bounds.IsEmpty) continue;
            data.DefaultSkin.Add(slot, slot, new RegionAttachment(p.ToSprite($"{name}/{slot}", At(bone), ArtDetail.World)));
        }
        return data;
    }

    /// <summary>Every visible part in one picture, pivot at the boss's middle.</summary>
    public Sprite Still(string spriteName)
    {
        var p = new ArtPiece();
        foreach (var (_, _, draw, hidden) in parts)
            if (!hidden) Draw(p, draw);
        return p.ToSprite(spriteName, Vector2.Zero, ArtDetail.Thumbnail);
    }
}
