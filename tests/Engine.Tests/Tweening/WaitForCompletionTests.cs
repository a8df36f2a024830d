/*
 * Checks when a coroutine that yields tween.WaitForCompletion() wakes up again. TweenWaiter logs
 * the frame numbers before and after the wait, and the tests compare the whole log, so both the
 * frame and the order within it count.
 */
using System.Collections;

namespace Tidecast.Engine.Tests.Tweening;

sealed class TweenWaiter : Behaviour
{
    public readonly List<string> Log = new();

    /// <summary>
    /// The log line after the yield reads IsComplete, which tells a finished tween (True) from a
    /// killed one (False).
    /// </summary>
    public IEnumerator WaitFor(Tween tween, string label)
    {
        Log.Add($"{label} wait@{Runtime.Clock.FrameCount}");
        yield return tween.WaitForCompletion();
        Log.Add($"{label} resumed@{Runtime.Clock.FrameCount} complete={tween.IsComplete}");
    }
}

public class WaitForCompletionTests
{
    [Fact]
    public void A_timed_sequence_resumes_in_the_frame_its_tween_completes()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var waiter = new SceneObject("w").AddComponent<TweenWaiter>();
        var box = new Box();
        var tween = box.To(1f, 0.5f).OnComplete(() => waiter.Log.Add($"complete@{host.Runtime.Clock.FrameCount}"));
        var seq = Tween.Sequence().AppendInterval(0.3f);
        waiter.StartSequence(waiter.WaitFor(tween, "tween"));
        waiter.StartSequence(waiter.WaitFor(seq, "seq"));
        // With 0.1 s steps the interval ends in frame 3 and the tween in frame 5. "complete@5"
        // comes before "tween resumed@5" because OnComplete runs before the waiting coroutine goes
        // on.
        host.RunFrames(8);
        Assert.Equal(["tween wait@0", "seq wait@0", "seq resumed@3 complete=True", "complete@5", "tween resumed@5 complete=True"], waiter.Log);
    }

    [Fact]
    public void Killing_the_tween_ends_the_wait_too()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var waiter = new SceneObject("w").AddComponent<TweenWaiter>();
        var box = new Box();
        var tween = box.To(1f, 5f);
        waiter.StartSequence(waiter.WaitFor(tween, "tween"));
        host.RunFrames(2);
        tween.Kill();
        host.Step();
        Assert.Equal(["tween wait@0", "tween resumed@3 complete=False"], waiter.Log);
    }
}
