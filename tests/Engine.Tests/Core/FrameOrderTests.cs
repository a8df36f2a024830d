/*
 * Steps a headless host frame by frame and checks when behaviours are called, sequences resume,
 * repeating calls fire and pauses are passed on. Each test builds its own HeadlessHost first,
 * because the scene objects made after it belong to that host's runtime, which is also what
 * Runtime.Current then returns. The small behaviours here write what happens to them into lists or
 * counters, and the tests compare these with what the frames run so far should have produced. The
 * expected frame numbers rest on the host's default step of 1/60 s.
 */
using System.Collections;

namespace Tidecast.Engine.Tests.Core;

public class FrameOrderTests
{
    sealed class Spawner : Behaviour
    {
        public List<string> Log = null!;
        public Recorder? Spawned;
        protected internal override void Update()
        {
            Log.Add("spawner.Update");
            if (Spawned == null)
            {
                var o = new SceneObject("late");
                // Awake and OnEnable run inside AddComponent, before Calls and Label are replaced
                // below, so they land in the recorder's own list and only later calls reach the
                // shared log.
                Spawned = o.AddComponent<Recorder>();
                Spawned.Calls = Log;
                Spawned.Label = "late.";
            }
        }
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_next_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        new SceneObject("s").AddComponent<Spawner>().Log = log;
        host.Step();
        Assert.Equal(["spawner.Update"], log.Where(l => !l.StartsWith("late.A") && !l.StartsWith("late.OnE")));
        log.Clear();
        host.Step();
        // Start runs ahead of the frame's Updates, so the late recorder's Start comes before the
        // spawner's Update although the spawner was there first.
        Assert.Equal(["late.Start", "spawner.Update", "late.Update", "late.LateUpdate"], log);
    }

    sealed class SequenceOwner : Behaviour
    {
        public List<string> Log = new();
        /// <summary>
        /// At 1/60 s a step the log reads begin, frame 1, second 61, nested 61, after nested 70. A
        /// nested sequence starts in the frame that yields it, and the outer one goes on in the
        /// frame where it ends.
        /// </summary>
        public IEnumerator Run()
        {
            Log.Add("begin");
            yield return null;
            Log.Add("frame " + Runtime.Clock.FrameCount);
            yield return new WaitSeconds(1f);
            Log.Add("second " + Runtime.Clock.FrameCount);
            yield return Nested();
            Log.Add("after nested " + Runtime.Clock.FrameCount);
        }

        IEnumerator Nested()
        {
            Log.Add("nested " + Runtime.Clock.FrameCount);
            yield return Wait.Until(() => Runtime.Clock.FrameCount >= 70);
        }
    }

    [Fact]
    public void Sequence_runs_to_first_wait_at_once_and_resumes_on_time()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<SequenceOwner>();
        owner.StartSequence(owner.Run());
        Assert.Equal(["begin"], owner.Log);
        host.Step();
        Assert.Equal("frame 1", owner.Log[1]);
        host.RunFrames(59);
        // 60 frames have run, 59 of them since the wait began in frame 1, so the one-second wait
        // is still one step short.
        Assert.Equal(2, owner.Log.Count);
        host.Step();
        // 60 steps of 1/60 s after the frame that started the wait: float drift must not cost a frame
        Assert.Equal(["second 61", "nested 61"], owner.Log.Skip(2));
        host.RunFrames(9);
        Assert.Equal("after nested 70", owner.Log[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_stops_sequences_but_disabling_does_not(bool deactivate)
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var owner = new SceneObject("c", parent.Node).AddComponent<SequenceOwner>();
        var seq = owner.StartSequence(owner.Run())!;
        if (deactivate) parent.SetActive(false);
        else owner.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(!deactivate, seq.IsRunning);
        // After three frames a stopped sequence has logged only "begin", while a running one has
        // added "frame 1" and sits in its one-second wait.
        Assert.Equal(deactivate ? 1 : 2, owner.Log.Count);
    }

    [Fact]
    public void Destroyed_owner_stops_its_sequences()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<SequenceOwner>();
        var seq = owner.StartSequence(owner.Run())!;
        SceneObject.Destroy(owner.SceneObject);
        // destruction happens at the end of the frame, so this frame still resumes it once
        host.RunFrames(120);
        Assert.False(seq.IsRunning);
        // A sequence still alive would have logged "second 61" well within the 120 frames.
        Assert.Equal(["begin", "frame 1"], owner.Log);
    }

    sealed class Counter : Behaviour { public int Calls; public void Hit() => Calls++; }

    [Fact]
    public void Repeating_calls_start_after_the_delay_and_fire_at_most_once_a_frame()
    {
        var host = new HeadlessHost();
        var c = new SceneObject().AddComponent<Counter>();
        c.InvokeRepeating(c.Hit, 0.5f, 0.1f);
        // 29 frames are about 0.483 s, just short of the 0.5 s delay. One more second reaches
        // about 1.483 s and takes in the calls due at 0.5, 0.6 and so on up to 1.4, which makes
        // ten; the range leaves room for one more.
        host.RunFrames(29);
        Assert.Equal(0, c.Calls);
        host.RunSeconds(1.0f);
        Assert.InRange(c.Calls, 10, 11);
        // a period shorter than a frame still gives one call per frame
        var d = new SceneObject().AddComponent<Counter>();
        d.InvokeRepeating(d.Hit, 0f, 0.001f);
        host.RunFrames(10);
        Assert.InRange(d.Calls, 10, 11);
    }

    [Fact]
    public void Large_frame_steps_are_capped()
    {
        var host = new HeadlessHost();
        host.Step(5f);
        // The 5 s step is cut to a third of a second. The next step lies under the cap, so only
        // the time scale acts on it: 0.1 × 0.5 = 0.05.
        Assert.Equal(1f / 3f, Runtime.Current.Clock.DeltaTime, 5);
        Runtime.Current.Clock.TimeScale = 0.5f;
        host.Step(0.1f);
        Assert.Equal(0.05f, Runtime.Current.Clock.DeltaTime, 5);
    }

    sealed class PauseListener : Behaviour
    {
        public List<bool> Seen = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }

    [Fact]
    public void Pause_reaches_active_behaviours_once_per_change()
    {
        var host = new HeadlessHost();
        var l = new SceneObject().AddComponent<PauseListener>();
        var off = new SceneObject();
        var l2 = off.AddComponent<PauseListener>();
        off.SetActive(false);
        // SetPaused calls the listeners before it returns, so no frame needs to be stepped. The
        // second true is no change and goes unreported.
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        Assert.Equal([true, false], l.Seen);
        Assert.Empty(l2.Seen);
    }
}
