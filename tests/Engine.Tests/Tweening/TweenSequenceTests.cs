/*
 * Checks Tween.Sequence, which places tweens, pauses, callbacks and other sequences on one
 * timeline and drives them itself. The tests build a sequence, step a HeadlessHost with a fixed
 * frame length, and compare values and logged callbacks with the frames worked out from the
 * timeline. They cover placement, delay, easing of the whole, loops, nesting and killing. Building
 * must be finished before the first frame runs and before a sequence is placed in another; the
 * last test holds the refusals.
 */
namespace Tidecast.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Inserts_and_callbacks_land_on_their_frames_and_the_sequence_drives_its_tweens()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var a = new Box();
        var b = new Box { Value = 1f };
        var log = new List<string>();
        int Frame() => host.Runtime.Clock.FrameCount;

        // a fills 0 to 0.5 s, and the appended callback sits at 0.5. b is inserted from 0.25 to
        // 0.75, which lengthens the timeline, so the 0.2 s pause follows b and the end is 0.95 s,
        // frame 19.
        var seq = Tween.Sequence()
            .Append(a.To(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add($"a done@{Frame()}")))
            .AppendCallback(() => log.Add($"after a@{Frame()}"))
            .Insert(0.25f, b.To(2f, 0.5f).SetRelative().SetEase(Ease.Linear).OnStart(() => log.Add($"b start@{Frame()}")))
            .InsertCallback(0.1f, () => log.Add($"0.1@{Frame()}"))
            .AppendInterval(0.2f)
            .OnComplete(() => log.Add($"done@{Frame()}"));
        Assert.Equal(0.95f, seq.Duration, 1e-6f);
        // Placed tweens leave the count of active ones; only the sequence is left in it.
        Assert.Equal(1, Tweens.ActiveCount);

        host.RunFrames(3);
        b.Value = 7f; // before b starts: it must read this
        host.RunFrames(2);
        // Driven once a frame by the sequence only (the runner would double the speed).
        Assert.Equal(0.5f, a.Value, 1e-4f);
        // Frame 5 is exactly b's start, so it has read 7 but not yet moved. Being relative, it
        // then runs from 7 to 9 and stands at 8 on frame 10.
        Assert.Equal(7f, b.Value);
        host.RunFrames(5);
        Assert.Equal(1f, a.Value);
        Assert.Equal(8f, b.Value, 1e-4f);
        host.RunFrames(9);
        Assert.Equal(9f, b.Value);
        // a's own OnComplete comes before the callback appended after it, although both fall on
        // frame 10.
        Assert.Equal(["0.1@2", "b start@5", "a done@10", "after a@10", "done@19"], log);
        Assert.False(seq.IsActive);
        host.RunFrames(5);
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void Join_starts_with_the_previous_tween_and_relative_steps_chain()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var node = new SceneObject("n").Node;
        var box = new Box();
        // With the delay, the first step runs from 0.1 to 0.3 s, the joined box from 0.1 to 0.5 s,
        // and the second step from 0.5 to 0.7 s.
        Tween.Sequence()
            .Append(node.TweenLocalPositionX(1f, 0.2f).SetRelative())
            .Join(box.To(5f, 0.4f).SetEase(Ease.Linear))
            .Append(node.TweenLocalPositionX(1f, 0.2f).SetRelative())
            .SetDelay(0.1f);
        host.Step();
        Assert.Equal(0f, box.Value);
        host.RunFrames(2);
        Assert.Equal(1f, node.LocalPosition.X);
        Assert.Equal(2.5f, box.Value, 1e-4f);
        host.RunFrames(2);
        Assert.Equal(5f, box.Value);
        Assert.Equal(1f, node.LocalPosition.X); // the next step is appended after the longest, the joined one
        host.RunFrames(2);
        // The second step reads its start when its turn comes, at 1. Had it been read when the
        // tween was created, at 0, the node would end at 1.
        Assert.Equal(2f, node.LocalPosition.X);
    }

    [Fact]
    public void The_sequence_ease_maps_its_whole_timeline()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        Tween.Sequence().Append(box.To(1f, 1f).SetEase(Ease.Linear)).SetEase(Ease.OutCubic);
        host.RunFrames(2);
        // At half time the sequence's OutCubic gives 1 - 0.5³ = 0.875, and the linear tween inside
        // shows that position unchanged.
        Assert.Equal(0.875f, box.Value, 1e-5f);
        host.RunFrames(2);
        Assert.Equal(1f, box.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    public void A_looping_sequence_replays_its_tweens_and_callbacks(LoopType type, float secondLoopQuarter, float final)
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        int calls = 0, tweenDone = 0, seqDone = 0;
        Tween.Sequence()
            .Append(box.To(1f, 1f).SetRelative().SetEase(Ease.Linear).OnComplete(() => tweenDone++))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(2, type)
            .OnComplete(() => seqDone++);
        // Five frames are 1.25 s, a quarter into the second pass: Restart is at 0.25 going up,
        // Yoyo at 0.75 going down.
        host.RunFrames(5);
        // The relative end was fixed when the tween first started: each loop replays 0 -> 1.
        Assert.Equal(secondLoopQuarter, box.Value, 1e-5f);
        Assert.Equal(1, tweenDone);
        host.RunFrames(3);
        Assert.Equal(final, box.Value);
        // The sequence's OnComplete fires once after both loops, while a nested OnComplete fires
        // on each forward pass.
        Assert.Equal(1, seqDone);
        Assert.Equal(type == LoopType.Restart ? 2 : 1, calls); // callbacks fire going forwards only
        Assert.Equal(type == LoopType.Restart ? 2 : 1, tweenDone);
    }

    [Fact]
    public void A_looping_sequence_inside_a_restarting_sequence_loops_again_each_time()
    {
        var host = new HeadlessHost(frameStep: 0.125f);
        var box = new Box();
        int starts = 0;
        var inner = Tween.Sequence()
            .AppendCallback(() => starts++)
            .Append(box.To(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Restart);
        var outer = Tween.Sequence().Append(inner).SetLoops(2, LoopType.Restart);
        var seen = new List<(float, int)>();
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            // Steps 1, 3, 5 and 7 fall in the middle of an inner pass, where the box is at 0.5.
            // The other steps land on loop boundaries and are skipped.
            if (i % 2 == 0) seen.Add((box.Value, starts));
        }
        // Four starts are two inner loops in each of two outer ones, so the inner loop count has
        // to begin again with each outer pass.
        Assert.Equal([(0.5f, 1), (0.5f, 2), (0.5f, 3), (0.5f, 4)], seen);
        Assert.Equal(1f, box.Value);
        Assert.False(outer.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_stops_its_tweens_or_completes_everything_once(bool complete)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var a = new Box();
        var b = new Box();
        var log = new List<string>();
        var first = a.To(1f, 0.3f).OnComplete(() => log.Add("a"));
        var second = b.To(1f, 0.3f).OnComplete(() => log.Add("b"));
        var seq = Tween.Sequence().Append(first).AppendCallback(() => log.Add("cb")).Append(second).OnComplete(() => log.Add("seq"));
        // After 0.1 s only the first tween has begun; the callback and the second tween wait at
        // 0.3 s.
        host.Step();
        seq.Kill(complete);
        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        // Completing plays the rest in timeline order, the sequence's own callback last; a plain
        // kill fires nothing.
        Assert.Equal(complete ? ["a", "cb", "b", "seq"] : [], log);
        Assert.Equal(complete ? 1f : 0f, b.Value);
        float aNow = a.Value;
        host.RunFrames(10);
        Assert.Equal(aNow, a.Value);
        Assert.Equal(complete ? 4 : 0, log.Count);
    }

    [Fact]
    public void A_sequence_nested_in_a_sequence_runs_on_the_outer_timeline()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var box = new Box();
        var log = new List<int>();
        var inner = Tween.Sequence()
            .Append(box.To(1f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add(host.Runtime.Clock.FrameCount));
        // The minus sign marks the outer callback in the log, so one list shows both the frame and
        // the order.
        var outer = Tween.Sequence().AppendInterval(0.3f).Append(inner).AppendCallback(() => log.Add(-host.Runtime.Clock.FrameCount));
        Assert.Equal(0.5f, outer.Duration, 1e-6f);
        host.RunFrames(4);
        Assert.Equal(0.5f, box.Value, 1e-4f);
        host.RunFrames(1);
        // Both callbacks fall at 0.5 s, frame 5; the inner sequence finishes its own before the
        // outer one goes on.
        Assert.Equal([5, -5], log);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Invalid_compositions_are_refused()
    {
        var host = new HeadlessHost();
        var box = new Box();

        var seq = Tween.Sequence();
        var once = box.To(1f, 1f);
        seq.Append(once);
        // A tween can have one place only, even while the sequence holding it has not started.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(once)); // already placed
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
        Assert.Throws<InvalidOperationException>(() => seq.Append(box.To(1f, 1f).SetLoops(-1)));

        var running = box.To(2f, 1f);
        // This one step starts both the loose tween and seq, which is why the two refusals below
        // come after it.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running)); // already playing
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f)); // the sequence has started

        var inner = Tween.Sequence();
        Tween.Sequence().Append(inner);
        // No frame has run since, so being placed in another sequence is enough to close inner to
        // additions.
        Assert.Throws<InvalidOperationException>(() => inner.AppendCallback(() => { }));
    }
}
