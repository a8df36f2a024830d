/*
 * Checks TweenPunchAngle, which swings a node's angle around its resting value in shrinking
 * segments and brings it back. The first test compares the planned segments with a hand-made table
 * and then plays them one per frame; the second looks at the easing inside a segment. Both start
 * at 37 degrees, so targets prove to be offsets from the starting angle.
 */
namespace Tidecast.Engine.Tests.Tweening;

/// <summary>
/// The count is vibrato · duration, at least 2. Segment i of n lasts duration · i / (1 + … + n),
/// and its size falls by punch / n each time. Signs alternate, with the opposite swings scaled by
/// elasticity: 10 over 5 segments at 0.5 gives 10, -8 · 0.5 = -4, 6, -2, 0.
/// </summary>
public class PunchAngleTests
{
    // Targets and durations worked out by hand from the punch rule.
    [Theory]
    [InlineData(30f, 1f, 10, 1f,
        new[] { 30f, -27f, 24f, -21f, 18f, -15f, 12f, -9f, 6f, 0f },
        new[] { 2 / 110f, 4 / 110f, 6 / 110f, 8 / 110f, 10 / 110f, 12 / 110f, 14 / 110f, 16 / 110f, 18 / 110f, 20 / 110f })]
    [InlineData(-20f, 1.5f, 0, 1f, new[] { -20f, 0f }, new[] { 0.5f, 1f })]
    [InlineData(10f, 0.5f, 10, 0.5f, new[] { 10f, -4f, 6f, -2f, 0f }, new[] { 1 / 30f, 2 / 30f, 3 / 30f, 4 / 30f, 5 / 30f })]
    [InlineData(-12f, 0.4f, 10, 1f, new[] { -12f, 9f, -6f, 0f }, new[] { 0.04f, 0.08f, 0.12f, 0.16f })]
    public void Segments_follow_the_punch_rule_and_the_tween_comes_back_to_rest(float punch, float duration, int vibrato,
        float elasticity, float[] targets, float[] durations)
    {
        var host = new HeadlessHost();
        // Steps here last as long as a whole segment, up to 1 s, and must not be cut short by the
        // clock's limit.
        host.Runtime.Clock.MaxDeltaTime = 10f;
        var node = new SceneObject("pointer").Node;
        node.LocalAngle = 37f;
        int completed = 0;
        var t = node.TweenPunchAngle(punch, duration, vibrato, elasticity).OnComplete(() => completed++);

        Assert.Equal(targets.Length, t.SegmentCount);
        for (int i = 0; i < targets.Length; i++)
        {
            Assert.Equal(targets[i], t.SegmentTarget(i), 1e-4f);
            Assert.Equal(durations[i], t.SegmentDuration(i), 1e-5f);
        }

        // One frame per segment, each exactly as long as the segment: the angle sits on every target in turn.
        for (int i = 0; i < targets.Length; i++)
        {
            // Checked before every step, so completion may come only with the last segment.
            Assert.Equal(0, completed);
            host.Step(durations[i]);
            Assert.Equal(37f + targets[i], node.LocalAngle, 1e-3f);
        }
        // Exact, unlike the checks in the loop: no rounding drift may remain once the punch is
        // over.
        Assert.Equal(37f, node.LocalAngle);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Each_segment_eases_OutQuad_towards_its_target()
    {
        var host = new HeadlessHost(frameStep: 1f / 60f);
        var node = new SceneObject("pointer").Node;
        node.LocalAngle = 37f;
        // Two segments: 0.5 s out to -20, then 1 s back to rest.
        node.TweenPunchAngle(-20f, 1.5f, vibrato: 0);
        // 15 frames are 0.25 s, half of the first segment. OutQuad gives 0.75 there, so the angle
        // is 37 - 15 = 22.
        host.RunFrames(15);
        Assert.Equal(37f - 20f * 0.75f, node.LocalAngle, 1e-3f);
        host.RunFrames(15);
        Assert.Equal(17f, node.LocalAngle, 1e-3f);
        // Half of the 1 s return segment: the easing starts afresh from 17 and reaches 17 + 15 =
        // 32.
        host.RunFrames(30);
        Assert.Equal(17f + 20f * 0.75f, node.LocalAngle, 1e-3f);
        host.RunFrames(30);
        Assert.Equal(37f, node.LocalAngle);
    }
}
