namespace Tidecast.Engine;

/// <summary>The pose of one skeleton: its bones and slots, made from shared <see cref="SkeletonData"/>.</summary>
public sealed class Skeleton
{
    readonly Bone[] bones;
    readonly Slot[] slots;

    internal Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.Bones[i];
            bones[i] = new Bone(bd, bd.Parent == null ? null : bones[bd.Parent.Index]);
        }
        slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.Slots[i];
            slots[i] = new Slot(this, sd, bones[sd.Bone.Index]);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => bones;
    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;
    /// <summary>The skin in use; null means the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public Bone? FindBone(string name)
    {
        var d = Data.FindBone(name);
        return d == null ? null : bones[d.Index];
    }

    public Slot? FindSlot(string name)
    {
        var d = Data.FindSlot(name);
        return d == null ? null : slots[d.Index];
    }

    internal Bone[] BoneArray => bones;
    internal Slot[] SlotArray => slots;

    internal void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (int i = 0; i < slots.Length; i++) slots[i].SkinChanged();
    }

    /// <summary>The skin's attachment for the slot and name, else the default skin's.</summary>
    internal RegionAttachment? GetAttachment(int slotIndex, string name)
        => Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    internal void SetToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
        for (int i = 0; i < slots.Length; i++) slots[i].SetToSetupPose();
    }

    internal void SetBonesAndColorsToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
        for (int i = 0; i < slots.Length; i++) slots[i].Color = slots[i].Data.Color;
    }

    internal void UpdateWorldTransform()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].UpdateWorldTransform();
    }
}
