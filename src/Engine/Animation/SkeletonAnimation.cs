using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Shows and plays a skeleton on its node. The <see cref="SkeletonData"/> is shared; the pose, the skin in use and
/// what is playing belong to this component (a copied object starts its own, from the skin and animation that were
/// last set here). Each Update moves the animation on by the frame time and poses the bones.
/// </summary>
public sealed class SkeletonAnimation : WorldDrawer
{
    [Cloned] SkeletonData? skeletonData;
    string? skinName;
    string? animationName;
    bool loop;
    internal float timeScale = 1f;
    internal float defaultMix = 0.1f;

    [NotCloned] Skeleton? skeleton;
    [NotCloned] AnimationState? state;
    [NotCloned] SkeletonDrawItem[] drawItems = Array.Empty<SkeletonDrawItem>();
    [NotCloned] int drawCount;
    [NotCloned] bool poseDirty = true;

    public SkeletonData? SkeletonData
    {
        get => skeletonData;
        set
        {
            if (skeletonData == value) return;
            skeletonData = value;
            skeleton = null;
            state = null;
            EnsureInitialized();
        }
    }

    /// <summary>The pose of this skeleton; null without skeleton data.</summary>
    public Skeleton? Skeleton
    {
        get
        {
            EnsureInitialized();
            return skeleton;
        }
    }

    /// <summary>Track 0; present once skeleton data is set.</summary>
    public AnimationState AnimationState
    {
        get
        {
            EnsureInitialized();
            return state ??= new AnimationState(this, 0, 0);
        }
    }

    /// <summary>The skin set last ("default" when none was).</summary>
    public string SkinName => skinName ?? SkeletonData.DefaultSkinName;

    /// <summary>The animation playing on track 0, or null.</summary>
    public string? AnimationName => AnimationState.Current?.AnimationName;

    /// <summary>
    /// Uses a skin: each slot shows the skin's attachment for its attachment name, or the default skin's where the
    /// skin has none. An unknown skin logs a warning and keeps the current one.
    /// </summary>
    public bool SetSkin(string name)
    {
        EnsureInitialized();
        var data = skeletonData;
        if (data == null || skeleton == null)
        {
            Log.Warning($"'{Name}': no skeleton data to set skin '{name}'");
            return false;
        }
        var skin = data.FindSkin(name);
        if (skin == null)
        {
            Log.Warning($"'{Name}': skeleton '{data.Name}' has no skin '{name}'; keeping '{SkinName}'");
            return false;
        }
        skinName = name;
        skeleton.SetSkin(skin == data.DefaultSkin ? null : skin);
        poseDirty = true;
        return true;
    }

    public Bone? FindBone(string name) => Skeleton?.FindBone(name);

    /// <summary>A bone's position in world space (through this node's placement), the pose brought up to date first.</summary>
    public Vector3 GetBoneWorldPosition(Bone bone)
    {
        EnsurePose();
        return Node.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0));
    }

    /// <summary>The attachments to draw this frame, back to front.</summary>
    public ReadOnlySpan<SkeletonDrawItem> DrawItems
    {
        get
        {
            EnsurePose();
            return new ReadOnlySpan<SkeletonDrawItem>(drawItems, 0, drawCount);
        }
    }

    protected internal override void Awake() => EnsureInitialized();

    protected internal override void Update()
    {
        if (state == null || skeleton == null) return;
        var clock = SceneObject.Runtime.Clock;
        state.Update(clock.DeltaTime, clock.FrameCount);
        poseDirty = true;
        // In a runtime that is never drawn the bones are posed only when read (a bone follower, a bone's position).
        if (SceneObject.Runtime.IsDrawn) EnsurePose();
    }

    internal bool IsStateOf(AnimationState s) => state == s;

    /// <summary>Called by the state when track 0 changes: remembered for copies, and the pose is redone.</summary>
    internal void TrackChanged(TrackEntry? entry)
    {
        animationName = entry?.AnimationName;
        loop = entry?.Loop ?? false;
        poseDirty = true;
    }

    void EnsureInitialized()
    {
        if (skeleton != null || skeletonData == null) return;
        var data = skeletonData;
        skeleton = new Skeleton(data);
        state = new AnimationState(this, data.Bones.Count, data.Slots.Count);
        drawItems = new SkeletonDrawItem[data.Slots.Count];
        drawCount = 0;
        if (skinName != null)
        {
            var skin = data.FindSkin(skinName);
            if (skin != null) skeleton.SetSkin(skin == data.DefaultSkin ? null : skin);
        }
        if (animationName != null)
        {
            var animation = data.FindAnimation(animationName);
            if (animation != null) state.Start(animation, loop, fade: false);
        }
        poseDirty = true;
    }

    /// <summary>Poses the bones and rebuilds the draw list if anything changed since the last time.</summary>
    internal void EnsurePose()
    {
        EnsureInitialized();
        if (!poseDirty || skeleton == null || state == null) return;
        poseDirty = false;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        var slots = skeleton.SlotArray;
        int n = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            drawItems[n++] = new SkeletonDrawItem(attachment.Sprite, attachment.LocalMatrix * slot.Bone.WorldMatrix, slot.Color * attachment.Color);
        }
        drawCount = n;
    }
}
