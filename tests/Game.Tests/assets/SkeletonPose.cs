namespace Tidecast.Game.Tests.Assets;

/// <summary>A skeleton posed in a headless scene of its own, for looking at its bones and what it would draw.</summary>
static class SkeletonPose
{
    /// <summary>The draw list of a skeleton posed <paramref name="seconds"/> into an animation.</summary>
    public static SkeletonDrawItem[] Pose(SkeletonData data, string? skin, string? animation, float seconds) =>
        Posed(data, skin, animation, seconds).DrawItems.ToArray();

    /// <summary>A skeleton in a headless scene, <paramref name="seconds"/> into an animation played looped.</summary>
    public static SkeletonAnimation Posed(SkeletonData data, string? skin, string? animation, float seconds)
    {
        const float step = 1f / 120f;
        var host = new HeadlessHost(frameStep: step);
        host.Runtime.MakeCurrent();
        var obj = new SceneObject("preview");
        var sk = obj.AddComponent<SkeletonAnimation>();
        sk.SkeletonData = data;
        sk.AnimationState.DefaultMix = 0;
        if (skin != null) Assert.True(sk.SetSkin(skin), $"no skin {skin}");
        if (animation != null)
        {
            Assert.NotNull(sk.AnimationState.SetAnimation(0, animation, true));
            host.Step();
            host.RunFrames((int)MathF.Round(seconds / step));
        }
        _ = sk.DrawItems.Length; // brings the pose up to date
        return sk;
    }
}
