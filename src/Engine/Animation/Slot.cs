namespace Tidecast.Engine;

/// <summary>A slot of one skeleton instance: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    readonly Skeleton skeleton;
    string? attachmentName;
    bool resolved;
    RegionAttachment? attachment;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        this.skeleton = skeleton;
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; internal set; } = Color.White;

    /// <summary>The name looked up in the skin (then the default skin); null shows nothing.</summary>
    public string? AttachmentName
    {
        get => attachmentName;
        internal set
        {
            if (attachmentName == value) return;
            attachmentName = value;
            resolved = false;
        }
    }

    /// <summary>The attachment shown, or null (no name, or neither skin has it).</summary>
    public RegionAttachment? Attachment
    {
        get
        {
            if (!resolved)
            {
                attachment = attachmentName == null ? null : skeleton.GetAttachment(Data.Index, attachmentName);
                resolved = true;
            }
            return attachment;
        }
    }

    internal void SkinChanged() => resolved = false;

    internal void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => Name;
}
