/*
 * Plays ArmSkeleton's named animations on a headless host and checks the resulting pose, sprites,
 * skins, callbacks and mixing. A test sets an animation on track 0, runs a counted number of
 * frames, then reads the bones or the draw items, so expected values follow from frame count times
 * frame step. With the upper bone turned by an angle a, the hand is at (2·cos a, 2·sin a), and
 * "swing" goes from 0° to 90° in one second. Tests about callbacks and mixing use a coarser step
 * of 0.05 s.
 */
namespace Tidecast.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    const float Step = 0.0125f;

    static (HeadlessHost Host, SkeletonAnimation Skeleton) Make()
    {
        var host = new HeadlessHost(frameStep: Step);
        return (host, ArmSkeleton.Spawn(host));
    }

    /// <summary>
    /// Rounds before the cast because the float quotient may fall just below a whole number, and
    /// plain truncation would then lose a frame. 1.1 s gives 88 frames.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    /// <summary>
    /// At 0.5 s the linear swing is at 45°, while the stepped one still holds its first key at 0°.
    /// The eased one is already at 45° after 0.125 s. The 1.1 s rows run past the last key, where
    /// the pose stays at 90°.
    /// </summary>
    [Theory]
    [InlineData("swing", 0.5f, 1.41421f, 1.41421f)]
    [InlineData("swing", 1.1f, 0f, 2f)]
    [InlineData("swingStepped", 0.5f, 2f, 0f)]
    [InlineData("swingStepped", 1.1f, 0f, 2f)]
    [InlineData("swingEased", 0.125f, 1.41421f, 1.41421f)]
    [InlineData("slide", 0.5f, 2.5f, 0.5f)]
    [InlineData("stretch", 0.5f, 4f, 0f)]
    public void The_hand_moves_with_the_keyed_upper_bone(string animation, float seconds, float x, float y)
    {
        var (host, skeleton) = Make();
        skeleton.AnimationState.SetAnimation(0, animation, false);
        host.RunFrames(Frames(seconds));
        // Confirms that the track really reached the intended time, so a wrong pose below points
        // at the keys and not at the clock.
        Assert.Equal(seconds, skeleton.AnimationState.Current!.TrackTime, 1e-3f);
        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(x, hand.WorldX, 1e-3f);
        Assert.Equal(y, hand.WorldY, 1e-3f);
    }

    [Fact]
    public void Bone_world_position_goes_through_the_node()
    {
        var (host, skeleton) = Make();
        skeleton.Node.LocalPosition = new Vector3(10, 5, 0);
        skeleton.Node.LocalScale = new Vector3(-1, 1, 1);
        skeleton.AnimationState.SetAnimation(0, "hold90", true);
        host.Step();
        // In skeleton space "hold90" puts the hand at (0, 2). The mirrored x leaves 0 as it is,
        // and the node's offset of (10, 5) makes it (10, 7).
        var world = skeleton.GetBoneWorldPosition(skeleton.FindBone("hand")!);
        Assert.Equal(10f, world.X, 1e-4f);
        Assert.Equal(7f, world.Y, 1e-4f);
    }

    [Theory]
    [InlineData(0.25f, "open")]
    [InlineData(0.6f, "fist")]
    [InlineData(0.9f, null)]
    public void Attachment_keys_switch_what_the_hand_slot_draws(float seconds, string? sprite)
    {
        var (host, skeleton) = Make();
        skeleton.AnimationState.SetAnimation(0, "grab", false);
        host.RunFrames(Frames(seconds));
        var items = skeleton.DrawItems.ToArray();
        // Picks out the hand slot's sprites by identity, so the body doesn't count. A null sprite
        // in the case means the slot must draw nothing.
        var hand = items.Where(i => i.Sprite == ArmSkeleton.Open || i.Sprite == ArmSkeleton.Fist).ToArray();
        if (sprite == null) Assert.Empty(hand);
        else
        {
            var item = Assert.Single(hand);
            Assert.Equal(sprite, item.Sprite.Name);
            // M31 and M32 are the translation part of the matrix, so this is where the sprite is
            // placed.
            Assert.Equal(2.5f, item.Transform.M31, 1e-4f);
            Assert.Equal(0f, item.Transform.M32, 1e-4f);
        }
        var body = items.Single(i => i.Sprite == ArmSkeleton.Body);
        // The same animation fades the body linearly: at 0.25 s its alpha is 0.75, at 0.9 s it is
        // 0.1.
        Assert.Equal(1 - seconds, body.Color.A, 1e-2f);
    }

    [Fact]
    public void A_skin_replaces_only_what_it_has_and_the_default_skin_fills_the_rest()
    {
        var (host, skeleton) = Make();
        // Reads the names in draw order, so the comparisons below check the order as well as the
        // choice of sprites. They run before any host step, which means SetSkin has to refresh the
        // draw items itself.
        string[] Drawn() => skeleton.DrawItems.ToArray().Select(i => i.Sprite.Name).ToArray();

        Assert.Equal(["body", "open"], Drawn());
        Assert.True(skeleton.SetSkin("chuan101"));
        Assert.Equal(["boat101", "body", "open"], Drawn());
        Assert.True(skeleton.SetSkin("red"));
        // Going from one skin to another drops what the first one added: the boat disappears, and
        // "open" comes from the default skin again.
        Assert.Equal(["body_red", "open"], Drawn());

        var warnings = new List<string>();
        // Log is static and xUnit runs test classes in parallel by default, so the sink may hear
        // other tests, even from other threads. Hence the filter on the name, the lock, and the
        // removal in a finally block.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning && message.Contains("chuan999")) lock (warnings) warnings.Add(message); };
        Log.AddSink(sink);
        try { Assert.False(skeleton.SetSkin("chuan999")); }
        finally { Log.RemoveSink(sink); }
        Assert.Single(warnings);
        Assert.Equal("red", skeleton.SkinName);
        Assert.Equal(["body_red", "open"], Drawn());
        // A later frame must not bring the rejected skin in or lose the current one.
        host.Step();
        Assert.Equal(["body_red", "open"], Drawn());
    }

    [Theory]
    [InlineData(false, 9, 0)]
    [InlineData(false, 41, 1)]
    [InlineData(true, 9, 0)]
    [InlineData(true, 41, 4)]
    public void Complete_fires_once_for_a_single_play_and_at_the_end_of_each_loop(bool loop, int frames, int expected)
    {
        // The counts fit a clip of about half a second: 9 frames reach 0.45 s, before the end, and
        // 41 frames reach 2.05 s, just past the fourth loop end.
        var host = new HeadlessHost(frameStep: 0.05f);
        var skeleton = ArmSkeleton.Spawn(host);
        var entry = skeleton.AnimationState.SetAnimation(0, "once", loop)!;
        int own = 0, any = 0;
        entry.Complete += _ => own++;
        // The state raises its own Complete with the same entry object that SetAnimation returned,
        // so both counters must agree.
        skeleton.AnimationState.Complete += e => { Assert.Same(entry, e); any++; };
        host.RunFrames(frames);
        Assert.Equal(expected, own);
        Assert.Equal(expected, any);
        // A looping entry never reports IsComplete here, even after four loop ends.
        Assert.Equal(!loop && expected > 0, entry.IsComplete);
    }

    [Fact]
    public void Events_fire_each_time_their_moment_is_passed()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var skeleton = ArmSkeleton.Spawn(host);
        var seen = new List<string>();
        skeleton.AnimationState.SetAnimation(0, "once", true)!.Event += (_, e) => seen.Add(e.Name);
        // 21 frames make 1.05 s, enough for two passes over the clip and so two splashes.
        host.RunFrames(21);
        Assert.Equal(["splash", "splash"], seen);
    }

    [Fact]
    public void A_complete_handler_can_start_the_next_animation()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var skeleton = ArmSkeleton.Spawn(host);
        int completes = 0;
        skeleton.AnimationState.SetAnimation(0, "once", false)!.Complete += _ =>
        {
            completes++;
            // Replaces the current entry while its own event is being raised, so the state must
            // tolerate a change of track in the middle of an update. The finished entry must not
            // fire again in the frames that follow.
            skeleton.AnimationState.SetAnimation(0, "hold90", true);
        };
        host.RunFrames(20);
        Assert.Equal(1, completes);
        Assert.Equal("hold90", skeleton.AnimationName);
        Assert.Equal(0f, skeleton.FindBone("hand")!.WorldX, 1e-4f);
    }

    [Fact]
    public void An_unknown_animation_warns_and_keeps_the_current_one_playing()
    {
        var (host, skeleton) = Make();
        var swing = skeleton.AnimationState.SetAnimation(0, "swing", true);
        host.RunFrames(Frames(0.25f));
        var warnings = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning && message.Contains("no_such_anim")) lock (warnings) warnings.Add(message); };
        Log.AddSink(sink);
        // An unknown name yields null and a warning instead of an exception, and leaves the
        // playing entry in place.
        try { Assert.Null(skeleton.AnimationState.SetAnimation(0, "no_such_anim", false)); }
        finally { Log.RemoveSink(sink); }
        Assert.Single(warnings);
        Assert.Same(swing, skeleton.AnimationState.Current);
        // Twice 0.25 s gives 45° only if the failed call left the track time alone; a restart
        // would show 22.5°.
        host.RunFrames(Frames(0.25f));
        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(1.41421f, hand.WorldX, 1e-3f);
        Assert.Equal(1.41421f, hand.WorldY, 1e-3f);
    }

    [Fact]
    public void A_new_animation_fades_in_over_the_mix_time()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var skeleton = ArmSkeleton.Spawn(host);
        skeleton.AnimationState.DefaultMix = 0.1f;
        skeleton.AnimationState.SetAnimation(0, "hold90", true);
        host.Step();
        var hand = skeleton.FindBone("hand")!;
        // The first animation has nothing to fade from: it is at its full 90° after 0.05 s,
        // although the mix time is 0.1 s.
        Assert.Equal(2f, hand.WorldY, 1e-4f);
        skeleton.AnimationState.SetAnimation(0, "hold0", true);
        host.Step();
        // Half of the mix time has passed, so the pose lies halfway between 90° and 0°. The next
        // step completes the fade. The bone object is fetched once and shows the new pose after
        // each step.
        Assert.Equal(45f, hand.WorldRotation, 1e-2f);
        host.Step();
        Assert.Equal(0f, hand.WorldRotation, 1e-2f);
    }

    [Fact]
    public void Time_scale_slows_the_animation()
    {
        var (host, skeleton) = Make();
        skeleton.AnimationState.TimeScale = 0.5f;
        skeleton.AnimationState.SetAnimation(0, "swing", false);
        // One second of host time at half speed is 0.5 s of track time, hence 45°.
        host.RunFrames(Frames(1f));
        Assert.Equal(45f, skeleton.FindBone("hand")!.WorldRotation, 1e-2f);
    }

    [Fact]
    public void Only_track_zero_exists()
    {
        var (_, skeleton) = Make();
        // A wrong track index throws, unlike a wrong animation name, which only warns.
        Assert.Throws<ArgumentOutOfRangeException>(() => skeleton.AnimationState.SetAnimation(1, "swing", true));
    }

    [Fact]
    public void A_copy_shares_the_data_but_has_its_own_pose_skin_and_track()
    {
        var (host, skeleton) = Make();
        skeleton.SetSkin("chuan101");
        skeleton.AnimationState.SetAnimation(0, "swing", true);
        host.RunFrames(Frames(0.5f));

        var copy = SceneObject.Instantiate(skeleton.SceneObject).GetComponent<SkeletonAnimation>()!;
        Assert.Same(skeleton.SkeletonData, copy.SkeletonData);
        Assert.NotSame(skeleton.Skeleton, copy.Skeleton);
        Assert.NotSame(skeleton.AnimationState, copy.AnimationState);
        Assert.Equal("swing", copy.AnimationName);
        Assert.Equal("chuan101", copy.SkinName);
        // The copy takes over the animation's name and the skin but starts from time zero,
        // although the source is 0.5 s in.
        Assert.Equal(0f, copy.AnimationState.Current!.TrackTime);

        copy.SetSkin("red");
        copy.AnimationState.SetAnimation(0, "hold90", true);
        host.RunFrames(Frames(0.25f));
        // One host steps both skeletons. The source carries on to 0.75 s, which is 67.5°,
        // untouched by the animation and skin just set on the copy.
        Assert.Equal(67.5f, skeleton.FindBone("hand")!.WorldRotation, 1e-2f);
        Assert.Equal(90f, copy.FindBone("hand")!.WorldRotation, 1e-2f);
        Assert.Contains(skeleton.DrawItems.ToArray(), i => i.Sprite == ArmSkeleton.Boat101);
        Assert.Contains(copy.DrawItems.ToArray(), i => i.Sprite == ArmSkeleton.BodyRed);
        Assert.DoesNotContain(skeleton.DrawItems.ToArray(), i => i.Sprite == ArmSkeleton.BodyRed);
    }
}
