/*
 * Pins down the timing and value rules of tweens by stepping a HeadlessHost by hand. Each test
 * builds the host first, then starts tweens on the fields of a Box, either through box.To or
 * through Tween.To with a getter and a setter, and advances frames before it reads the values
 * back. The frame step is mostly chosen so that a frame falls on a known fraction of the duration:
 * steps of 0.25 s cut a 1 s tween into quarters. Callbacks feed counters and lists, which show how
 * often and in what order they ran.
 */
namespace Tidecast.Engine.Tests.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// Back and elastic curves leave the range between start and end on their way, and 0.1f + (0.7f
    /// - 0.1f) need not round to 0.7f. The comparison without a tolerance therefore asks for the
    /// end value itself on the last frame, whatever the curve.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InExpo)]
    public void Reaches_the_end_value_exactly_on_the_frame_its_duration_is_reached_and_completes_once(Ease ease)
    {
        var host = new HeadlessHost();
        var box = new Box { Value = 0.1f };
        int completed = 0;
        var t = box.To(0.7f, 0.5f).SetEase(ease).OnComplete(() => completed++);

        // The host's default step puts 0.5 s at frame 30, so 29 frames leave the tween one short
        // and the next Step ends it.
        host.RunFrames(29);
        Assert.False(t.IsComplete);
        Assert.Equal(0, completed);
        host.Step();
        Assert.Equal(0.7f, box.Value);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
        Assert.Equal(1, completed);

        // A finished tween has to let go of its property: ten more frames must neither overwrite
        // this 3 nor repeat the callback.
        box.Value = 3f;
        host.RunFrames(10);
        Assert.Equal(1, completed);
        Assert.Equal(3f, box.Value);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// OutQuad is 1 - (1 - t)^2, which gives 1 - 0.5625 = 0.4375 at t = 0.25 and 0.75 at t = 0.5.
    /// SetEase is left out on purpose, since the default is what is being measured.
    /// </summary>
    [Fact]
    public void The_default_curve_is_OutQuad()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        box.To(8f, 1f);
        host.Step();
        Assert.Equal(8f * 0.4375f, box.Value, 1e-5f);
        host.Step();
        Assert.Equal(8f * 0.75f, box.Value, 1e-5f);
    }

    [Fact]
    public void Delay_holds_the_start_then_the_tween_runs_its_full_duration()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var box = new Box { Value = 1f };
        // Starts are logged as positive frame numbers and completions as negative ones, so one
        // list shows both order and time: 5 is a start in frame 5, -15 a completion in frame 15.
        var log = new List<int>();
        var t = box.To(3f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f)
            .OnStart(() => log.Add(host.Runtime.Clock.FrameCount))
            .OnComplete(() => log.Add(-host.Runtime.Clock.FrameCount));

        host.RunFrames(4);
        Assert.Equal(1f, box.Value);
        Assert.False(t.HasStarted);
        host.Step(); // 0.25 s: starts at its start value
        Assert.Equal([5], log);
        Assert.Equal(1f, box.Value);
        host.RunFrames(5); // 0.5 s: half way
        Assert.Equal(2f, box.Value, 1e-4f);
        // Elapsed leaves the delay out: 0.5 s have passed since creation, but the tween itself has
        // run for 0.25 s.
        Assert.Equal(0.25f, t.Elapsed, 1e-4f);
        host.RunFrames(5);
        Assert.Equal([5, -15], log);
        Assert.Equal(3f, box.Value);
    }

    /// <summary>
    /// Both cases start from 10, the value found when the delay ends. A relative tween then adds
    /// its 5 and ends at 15, an absolute one goes down to 5. Had the start been read at creation,
    /// the relative end would be 1 + 5 = 6.
    /// </summary>
    [Theory]
    [InlineData(true, 15f)]
    [InlineData(false, 5f)]
    public void Start_value_is_read_when_the_delay_ends(bool relative, float expectedEnd)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var box = new Box { Value = 1f };
        box.To(5f, 0.5f).SetRelative(relative).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunFrames(2);
        box.Value = 10f; // changed by someone else while the tween waits
        host.RunFrames(3);
        Assert.Equal(10f, box.Value); // the delay just ended: the tween starts where the value is now
        // Two of the five running frames give the fraction 0.4, so the value is 12 in the relative
        // case and 8 in the absolute one.
        host.RunFrames(2);
        Assert.Equal(10f + (expectedEnd - 10f) * 0.4f, box.Value, 1e-4f);
        host.RunFrames(3);
        Assert.Equal(expectedEnd, box.Value);
    }

    /// <summary>
    /// Near 4e18 neighbouring doubles lie 512 apart, so blending the end points as doubles would
    /// lose single units. In the first row half of 1,000,001 is 500,000.5, which rounds to the even
    /// 500,000. In the second the distance is 12e18, above the long maximum of about 9.2e18.
    /// </summary>
    [Theory]
    [InlineData(4_000_000_000_000_000_000L, 4_000_000_000_001_000_001L, 4_000_000_000_000_500_000L)]
    [InlineData(-6_000_000_000_000_000_000L, 6_000_000_000_000_000_000L, 0L)] // the difference does not fit a long
    [InlineData(9_000_000_000_000_000_000L, 0L, 4_500_000_000_000_000_000L)]
    [InlineData(0L, 3L, 2L)] // 1.5 rounds to the even neighbour
    public void Long_tween_moves_in_whole_units_at_any_size_and_lands_exactly(long from, long to, long half)
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box { Long = from };
        var values = new List<long>();
        // The callback reads box.Long back, so the list also proves that the setter runs before
        // OnUpdate, and that OnUpdate is called once per frame, the last one included.
        Tween.To(() => box.Long, v => box.Long = v, to, 0.5f).SetEase(Ease.Linear).OnUpdate(() => values.Add(box.Long));
        host.Step();
        Assert.Equal(half, box.Long);
        host.Step();
        Assert.Equal(to, box.Long);
        Assert.Equal([half, to], values);
    }

    /// <summary>
    /// The start plus 100 would pass long.MaxValue by 90 and wrap to a negative number, so the end
    /// has to be capped. Ten default frames outlast the 0.1 s duration.
    /// </summary>
    [Fact]
    public void Relative_long_tween_near_the_top_saturates_instead_of_wrapping()
    {
        var host = new HeadlessHost();
        var box = new Box { Long = long.MaxValue - 10 };
        Tween.To(() => box.Long, v => box.Long = v, 100L, 0.1f).SetRelative();
        host.RunFrames(10);
        Assert.Equal(long.MaxValue, box.Long);
    }

    [Fact]
    public void Vector_and_colour_tweens_interpolate_every_component_and_land_exactly()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box { Vector = new Vector3(1, 2, 3), Color = new Color(0.1f, 0.2f, 0.3f, 1f) };
        var endV = new Vector3(-1.3f, 0.7f, 9.1f);
        var endC = new Color(0.9f, 0.65f, 0.05f, 0.35f);
        Tween.To(() => box.Vector, v => box.Vector = v, endV, 0.5f).SetEase(Ease.Linear);
        Tween.To(() => box.Color, c => box.Color = c, endC, 0.5f).SetEase(Ease.Linear);
        // One of two frames is half way, so each component is the mean of its two ends: X is (1 -
        // 1.3) / 2 = -0.15, and alpha, blended like the other channels, is (1 + 0.35) / 2 = 0.675.
        host.Step();
        Assert.Equal(-0.15f, box.Vector.X, 1e-5f);
        Assert.Equal(1.35f, box.Vector.Y, 1e-5f);
        Assert.Equal(6.05f, box.Vector.Z, 1e-5f);
        Assert.Equal(0.5f, box.Color.R, 1e-5f);
        Assert.Equal(0.425f, box.Color.G, 1e-5f);
        Assert.Equal(0.175f, box.Color.B, 1e-5f);
        Assert.Equal(0.675f, box.Color.A, 1e-5f);
        host.Step();
        Assert.Equal(endV, box.Vector);
        Assert.Equal(endC, box.Color);
    }

    /// <summary>
    /// Each loop lasts 1 s. At 1.25 s Restart is a quarter into a fresh run (2.5), while Yoyo is a
    /// quarter into its way back (7.5). An even number of Yoyo loops ends at the start value 0, an
    /// odd number at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 2.5f, 10f)]
    public void Loops_restart_or_run_backwards(LoopType type, int loops, float probeAt, float probeValue, float final)
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        int completed = 0;
        box.To(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        host.RunSeconds(probeAt);
        Assert.Equal(probeValue, box.Value, 1e-4f);
        Assert.Equal(0, completed);
        // Runs the rest of the loops. The callback belongs to the whole tween, not to each loop,
        // hence a single completion.
        host.RunSeconds(loops - probeAt);
        Assert.Equal(final, box.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Infinite_loops_never_complete_and_Complete_leaves_them_running()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        var t = box.To(4f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // Ten whole loops bring Yoyo back to the start, so the eleventh runs forwards and is half
        // way at 10.5 s: 4 * 0.5 = 2. Complete must not disturb this, so the next quarter second
        // gives 3.
        host.RunSeconds(10.5f);
        Assert.Equal(2f, box.Value, 1e-4f);
        t.Complete();
        Assert.True(t.IsActive);
        host.Step();
        Assert.Equal(3f, box.Value, 1e-4f);
    }

    [Fact]
    public void Unscaled_tween_ignores_the_time_scale()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var scaled = new Box();
        var unscaled = new Box();
        scaled.To(1f, 0.5f).SetEase(Ease.Linear);
        unscaled.To(1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        host.Runtime.Clock.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(1f, unscaled.Value);
        // The scaled tween has stood still at zero so far. One 0.1 s frame at double speed counts
        // as 0.2 s of its 0.5 s, which is 0.4.
        host.Runtime.Clock.TimeScale = 2f;
        host.Step();
        Assert.Equal(0.4f, scaled.Value, 1e-5f);
    }

    [Fact]
    public void Two_tweens_on_one_property_both_run_and_the_later_one_is_applied_last()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        int firstDone = 0;
        box.To(100f, 1f).SetEase(Ease.Linear).OnComplete(() => firstDone++);
        var second = box.To(-4f, 0.5f).SetEase(Ease.Linear);
        host.Step();
        // The first wrote 25; the second started after it, from 25, and wrote last.
        Assert.Equal(25f + (-4f - 25f) * 0.5f, box.Value, 1e-4f);
        // The first tween writes 50 in this frame and the second then overwrites it with its end
        // value, -4.
        host.Step();
        Assert.Equal(-4f, box.Value);
        Assert.False(second.IsActive);
        host.Step(); // the first was not cancelled and now owns the value alone
        Assert.Equal(75f, box.Value, 1e-4f);
        host.Step();
        Assert.Equal(100f, box.Value);
        Assert.Equal(1, firstDone);
    }

    /// <summary>
    /// After one quarter the value is 2. A plain kill leaves it there without OnComplete, while a
    /// kill with completion writes 8 and calls it once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end(bool complete)
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        int completed = 0;
        var t = box.To(8f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.Step();
        t.Kill(complete);
        Assert.False(t.IsActive);
        Assert.Equal(complete ? 8f : 2f, box.Value, 1e-5f);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(complete, t.IsComplete);
        // Eight frames are 2 s, twice the duration, so a tween still running in secret would show
        // up here.
        host.RunFrames(8);
        Assert.Equal(complete ? 8f : 2f, box.Value, 1e-5f);
        Assert.Equal(complete ? 1 : 0, completed);
        t.Kill(true); // a dead tween stays dead
        Assert.Equal(complete ? 1 : 0, completed);
    }

    /// <summary>
    /// The start value must still be read although the delay never ran out: 2 plus the relative 3
    /// gives 5. The three callbacks run inside the Complete call, in their usual order.
    /// </summary>
    [Fact]
    public void Complete_during_the_delay_starts_the_tween_and_ends_it_at_once()
    {
        var host = new HeadlessHost();
        var box = new Box { Value = 2f };
        var calls = new List<string>();
        var t = box.To(3f, 1f).SetRelative().SetDelay(5f)
            .OnStart(() => calls.Add("start")).OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("complete"));
        host.Step();
        t.Complete();
        Assert.Equal(5f, box.Value);
        Assert.Equal(["start", "update", "complete"], calls);
    }

    [Fact]
    public void Pause_freezes_the_tween_and_Play_resumes_it()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        var t = box.To(4f, 1f).SetEase(Ease.Linear);
        host.Step();
        t.Pause();
        Assert.False(t.IsPlaying);
        // Four frames would have been enough to finish the tween. Paused time is not made up
        // later, so three more frames are needed after Play.
        host.RunFrames(4);
        Assert.Equal(1f, box.Value, 1e-5f);
        Assert.Equal(0.25f, t.Elapsed, 1e-5f);
        t.Play();
        host.RunFrames(3);
        Assert.Equal(4f, box.Value);
    }

    [Fact]
    public void A_tween_created_while_tweens_run_starts_next_frame_one_created_in_Update_runs_this_frame()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var box = new Box();
        var fromCallback = new Box();
        var fromUpdate = new Box();
        ValueTween<float>? late = null;
        // This tween is created while the tweens are being advanced, so it must sit out the rest
        // of that pass: it has neither started nor gained any time by the end of the frame.
        box.To(1f, 0.25f).OnComplete(() => late = fromCallback.To(1f, 1f).SetEase(Ease.Linear));

        host.Step();
        Assert.NotNull(late);
        Assert.Equal(0f, late.Elapsed);
        Assert.False(late.HasStarted);
        Assert.Equal(0f, fromCallback.Value);

        ValueTween<float>? early = null;
        var hook = new SceneObject("hook").AddComponent<UpdateHook>();
        host.Step(); // Start runs; the hook is updated from this frame
        hook.OnUpdate = () =>
        {
            early = fromUpdate.To(1f, 1f).SetEase(Ease.Linear);
            hook.OnUpdate = null;
        };
        // The late tween has now run for two frames and stands at 0.5. The one made in Update
        // already gets this frame's 0.25 s, because tweens are advanced after Update.
        host.Step();
        Assert.Equal(0.5f, fromCallback.Value, 1e-5f);
        Assert.Equal(0.25f, fromUpdate.Value, 1e-5f);
        Assert.Equal(0.25f, early!.Elapsed, 1e-5f);
    }

    /// <summary>
    /// The exception must not escape from Step, and the other tween has to reach its end on time in
    /// the second frame.
    /// </summary>
    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_own_tween()
    {
        var host = new HeadlessHost(frameStep: 0.25f);
        var errors = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            var bad = new Box();
            var good = new Box();
            var t = bad.To(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            good.To(1f, 0.5f).SetEase(Ease.Linear);
            host.Step();
            Assert.False(t.IsActive);
            Assert.Contains(errors, e => e.Contains("boom"));
            host.Step();
            Assert.Equal(1f, good.Value);
        }
        finally
        {
            // Sinks are registered on the static Log, so one left behind would go on collecting
            // messages from later tests.
            Log.RemoveSink(sink);
        }
    }
}
