namespace Tidecast.Engine;

/// <summary>
/// The shared description of a skeleton: bones (parents before children), slots in draw order, skins and
/// animations. Built once by code and shared by every skeleton that shows it; per-object pose lives in
/// <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    readonly List<BoneData> bones = new();
    readonly List<SlotData> slots = new();
    readonly Dictionary<string, BoneData> bonesByName = new();
    readonly Dictionary<string, SlotData> slotsByName = new();
    readonly Dictionary<string, Skin> skins = new();
    readonly Dictionary<string, SkeletonAnimationData> animations = new();

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(this, DefaultSkinName);
        skins.Add(DefaultSkinName, DefaultSkin);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => bones;
    public IReadOnlyList<SlotData> Slots => slots;
    public Skin DefaultSkin { get; }

    /// <summary>Adds a bone; the first bone is the root and has no parent, every later one names an existing parent.</summary>
    public BoneData AddBone(string name, string? parent = null, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        if (bonesByName.ContainsKey(name)) throw new ArgumentException($"bone '{name}' already exists", nameof(name));
        BoneData? p = null;
        if (parent != null && !bonesByName.TryGetValue(parent, out p)) throw new ArgumentException($"no parent bone '{parent}'", nameof(parent));
        if (p == null && bones.Count > 0) throw new ArgumentException($"bone '{name}' needs a parent: only the first bone is the root", nameof(parent));
        var bone = new BoneData(bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY };
        bones.Add(bone);
        bonesByName.Add(name, bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn over every slot added before it.</summary>
    public SlotData AddSlot(string name, string bone, string? attachmentName = null)
    {
        if (slotsByName.ContainsKey(name)) throw new ArgumentException($"slot '{name}' already exists", nameof(name));
        var b = FindBone(bone) ?? throw new ArgumentException($"no bone '{bone}'", nameof(bone));
        var slot = new SlotData(slots.Count, name, b, attachmentName);
        slots.Add(slot);
        slotsByName.Add(name, slot);
        return slot;
    }

    public Skin AddSkin(string name)
    {
        if (skins.ContainsKey(name)) throw new ArgumentException($"skin '{name}' already exists", nameof(name));
        var skin = new Skin(this, name);
        skins.Add(name, skin);
        return skin;
    }

    public SkeletonAnimationData AddAnimation(string name, float? duration = null)
    {
        if (animations.ContainsKey(name)) throw new ArgumentException($"animation '{name}' already exists", nameof(name));
        var animation = new SkeletonAnimationData(this, name);
        if (duration is { } d) animation.Duration = d;
        animations.Add(name, animation);
        return animation;
    }

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);
    public SkeletonAnimationData? FindAnimation(string name) => animations.GetValueOrDefault(name);
    public IEnumerable<SkeletonAnimationData> Animations => animations.Values;

    public override string ToString() => Name;
}
