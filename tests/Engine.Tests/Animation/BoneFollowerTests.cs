/*
 * Checks that a node with a BoneFollower lands on the "hand" bone after the host has stepped. Make
 * and the local Rig build the same chain: a host, an arm skeleton, and a child node that carries
 * the follower. The tests then start an animation, step the host a counted number of frames and
 * compare node positions with the arm's geometry. The hand lies 2 units from the skeleton's
 * origin, and "swing" turns it 90° per second from the x axis.
 */
namespace Tidecast.Engine.Tests.Animation;

public class BoneFollowerTests
{
    static (HeadlessHost Host, SkeletonAnimation Skeleton, BoneFollower Follower) Make(bool followRotation)
    {
        var host = new HeadlessHost(frameStep: 0.0125f);
        var skeleton = ArmSkeleton.Spawn(host);
        skeleton.Node.LocalPosition = new Vector3(10, 5, 0);
        var tip = new SceneObject("hook_bone", skeleton.Node);
        // The follower sets x and y from the bone but leaves this depth alone, so the test expects
        // z to remain 3.
        tip.Node.LocalPosition = new Vector3(0, 0, 3);
        var follower = tip.AddComponent<BoneFollower>();
        follower.BoneName = "hand";
        follower.FollowRotation = followRotation;
        return (host, skeleton, follower);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 45f)]
    public void The_node_sits_on_the_bone_after_each_frame(bool followRotation, float angle)
    {
        var (host, skeleton, follower) = Make(followRotation);
        skeleton.AnimationState.SetAnimation(0, "swing", false);
        // 40 frames of 0.0125 s make 0.5 s, so the arm stands at 45° and the hand at 2·cos 45° =
        // 1.41421 on both axes, added to the node's (10, 5).
        host.RunFrames(40);
        var p = follower.Node.Position;
        Assert.Equal(10 + 1.41421f, p.X, 1e-3f);
        Assert.Equal(5 + 1.41421f, p.Y, 1e-3f);
        Assert.Equal(3f, p.Z, 1e-4f);
        Assert.Equal(angle, follower.Node.EulerZ, 1e-2f);

        // Something that moves the node during the frame is overruled at LateUpdate.
        follower.Node.Position = new Vector3(-2, -0.4f, 0);
        host.Step();
        // One more frame brings the track to 0.5125 s, which is 46.125° at 90° per second.
        Assert.Equal(10 + 2 * MathF.Cos(46.125f * MathF.PI / 180), follower.Node.Position.X, 1e-3f);
    }

    [Fact]
    public void A_copied_rig_follows_its_own_skeleton()
    {
        var (host, skeleton, _) = Make(false);
        skeleton.AnimationState.SetAnimation(0, "hold90", true);
        // The copy's follower has to find the copied skeleton. If it held on to the source, its
        // tip would land near (10, 7) instead of (-8, 0).
        var copy = SceneObject.Instantiate(skeleton.SceneObject).GetComponent<SkeletonAnimation>()!;
        copy.Node.LocalPosition = new Vector3(-10, 0, 0);
        copy.AnimationState.SetAnimation(0, "hold0", true);
        host.Step();
        var copyTip = copy.SceneObject.Find("hook_bone")!.Node.Position;
        Assert.Equal(-8f, copyTip.X, 1e-4f);
        Assert.Equal(0f, copyTip.Y, 1e-4f);
        var tip = skeleton.SceneObject.Find("hook_bone")!.Node.Position;
        Assert.Equal(10f, tip.X, 1e-4f);
        Assert.Equal(7f, tip.Y, 1e-4f);
    }

    [Fact]
    public void In_a_runtime_that_is_never_drawn_the_follower_still_sits_on_the_moving_bone()
    {
        static BoneFollower Rig(HeadlessHost host)
        {
            var skeleton = ArmSkeleton.Spawn(host);
            skeleton.AnimationState.SetAnimation(0, "swing", true);
            var tip = new SceneObject("hook_bone", skeleton.Node);
            var follower = tip.AddComponent<BoneFollower>();
            follower.BoneName = "hand";
            return follower;
        }
        var drawn = new HeadlessHost(frameStep: 0.0125f);
        var drawnTip = Rig(drawn);
        var undrawn = new HeadlessHost(frameStep: 0.0125f, isDrawn: false);
        var undrawnTip = Rig(undrawn);
        for (int i = 0; i < 60; i++)
        {
            drawn.Step();
            undrawn.Step();
            // Both hosts take identical steps, so the positions are compared without a tolerance.
            Assert.Equal(drawnTip.Node.Position, undrawnTip.Node.Position);
        }
        // Guards against two followers that agree because neither moves: after 0.75 s the hand is
        // at 67.5°, so y is about 1.85.
        Assert.True(undrawnTip.Node.Position.Y > 0.5f);
    }
}
