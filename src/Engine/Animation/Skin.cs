namespace Tidecast.Engine;

/// <summary>A named set of attachments: (slot, attachment name) → attachment.</summary>
public sealed class Skin
{
    readonly SkeletonData skeleton;
    readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = new();

    internal Skin(SkeletonData skeleton, string name)
    {
        this.skeleton = skeleton;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Puts an attachment under a name on a slot (replacing one of the same name).</summary>
    public Skin Add(string slotName, string attachmentName, RegionAttachment attachment)
    {
        var slot = skeleton.FindSlot(slotName) ?? throw new ArgumentException($"skeleton '{skeleton.Name}' has no slot '{slotName}'", nameof(slotName));
        attachments[(slot.Index, attachmentName)] = attachment;
        return this;
    }

    public IEnumerable<RegionAttachment> Attachments => attachments.Values;

    public RegionAttachment? GetAttachment(int slotIndex, string attachmentName)
        => attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    public override string ToString() => Name;
}
