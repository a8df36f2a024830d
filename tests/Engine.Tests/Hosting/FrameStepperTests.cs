/*
 * Checks the cutting of host frames at two levels: StepsFor is called directly for the arithmetic,
 * and whole frames are run through a HeadlessHost to see what a behaviour meets. In the host
 * tests, input is reported first, RunFrame then runs the steps, and an InputSeen component writes
 * down clock and input once for each Update. The index in its list is therefore the step number,
 * counted on across frames unless a test clears the list.
 */
using System.Numerics;

namespace Tidecast.Engine.Tests.Hosting;

/// <summary>A host frame run as steps of at most 1/60 s: how it is cut, and what input each step sees.</summary>
public sealed class FrameStepperTests
{
    /// <summary>
    /// Steps share the frame's time equally instead of taking full sixtieths and a remainder: 0.02
    /// s is more than 1/60, so it becomes two steps of 0.01. Zero, negative and NaN times still
    /// give one step, of length 0.
    /// </summary>
    [Theory]
    // frame time, steps, length of each step
    [InlineData(1f / 60f, 1, 1f / 60f)]
    [InlineData(1f / 144f, 1, 1f / 144f)]     // a fast monitor steps once, with its own time
    [InlineData(0.017f, 1, 0.017f)]           // a 60 Hz frame measured a hair long stays one step
    [InlineData(0.02f, 2, 0.01f)]
    [InlineData(1f / 30f, 2, 1f / 60f)]
    [InlineData(0.05f, 3, 1f / 60f)]
    [InlineData(0.1f, 6, 1f / 60f)]
    [InlineData(5f, 15, 1f / 60f)]            // a stall: cut to a quarter second
    [InlineData(0f, 1, 0f)]
    [InlineData(-1f, 1, 0f)]
    [InlineData(float.NaN, 1, 0f)]
    public void A_frame_is_cut_into_equal_steps_no_longer_than_a_sixtieth(float frame, int steps, float step)
    {
        var stepper = new FrameStepper();
        Assert.Equal(steps, stepper.StepsFor(frame, out float each));
        Assert.Equal(step, each, 5);
    }

    [Fact]
    public void A_long_frame_moves_the_clock_by_its_whole_time_in_short_steps()
    {
        var host = new HeadlessHost();
        var seen = new SceneObject().AddComponent<InputSeen>();
        // 0.1 s holds six sixtieths. FrameCount goes up with each step and HostFrameCount with
        // each RunFrame call, hence 6 and 1 below.
        Assert.Equal(6, host.RunFrame(0.1f));
        var clock = host.Runtime.Clock;
        Assert.Equal(0.1, clock.TimeAsDouble, 5);
        Assert.Equal(6, clock.FrameCount);
        Assert.Equal(1, clock.HostFrameCount);
        Assert.All(seen.Steps, s => Assert.Equal(1f / 60f, s.Dt, 5));
    }

    [Fact]
    public void Presses_and_the_wheel_reach_the_first_step_and_held_keys_every_step()
    {
        var host = new HeadlessHost();
        var seen = new SceneObject().AddComponent<InputSeen>();
        // The 0.05 s frame below makes three steps. The wheel's 2 arrives whole in the first of
        // them rather than divided, so adding up ScrollDelta over the steps still gives 2.
        host.Input.ReportKey(Key.Space);
        host.Input.ReportKeyHeld(Key.Left);
        host.Input.ReportScroll(2);
        host.RunFrame(0.05f);
        Assert.Equal([true, false, false], seen.Steps.Select(s => s.Space));
        Assert.Equal([true, true, true], seen.Steps.Select(s => s.Left));
        Assert.Equal([2f, 0f, 0f], seen.Steps.Select(s => s.Scroll));
        // Not reported again, the key is let go by the next frame.
        host.RunFrame(0.05f);
        Assert.All(seen.Steps.Skip(3), s => Assert.False(s.Left));
    }

    [Fact]
    public void A_drag_is_spread_over_the_steps_and_a_press_and_a_release_come_once()
    {
        var host = new HeadlessHost();
        var seen = new SceneObject().AddComponent<InputSeen>();
        host.Input.Report(true, new Vector2(100, 100));
        host.RunFrame(0.05f);
        Assert.Equal([PointerPhase.Began, PointerPhase.Stationary, PointerPhase.Stationary], seen.Steps.Select(s => s.Phase));

        seen.Steps.Clear();
        // The pointer moves by (60, 30) in three steps, so each sees a delta of (20, 10) and the
        // last one stands exactly on the reported position.
        host.Input.Report(true, new Vector2(160, 130));
        host.RunFrame(0.05f);
        Assert.All(seen.Steps, s => Assert.Equal(PointerPhase.Moved, s.Phase));
        Assert.All(seen.Steps, s => Assert.Equal(new Vector2(20, 10), s.Delta));
        Assert.Equal(new Vector2(160, 130), seen.Steps[^1].Position);

        seen.Steps.Clear();
        host.Input.Report(false, new Vector2(160, 130));
        host.RunFrame(0.05f);
        Assert.Equal([PointerPhase.Ended, PointerPhase.None, PointerPhase.None], seen.Steps.Select(s => s.Phase));
    }

    [Fact]
    public void A_frame_of_one_step_sees_its_input_as_a_single_step_always_did()
    {
        var host = new HeadlessHost();
        var seen = new SceneObject().AddComponent<InputSeen>();
        host.Input.Report(true, new Vector2(10, 10));
        host.RunFrame(1f / 60f);
        host.Input.Report(true, new Vector2(70, 10));
        host.RunFrame(1f / 60f);
        Assert.Equal([PointerPhase.Began, PointerPhase.Moved], seen.Steps.Select(s => s.Phase));
        Assert.Equal(new Vector2(60, 0), seen.Steps[1].Delta);
    }

    /// <summary>
    /// Copies the values during Update, because the input differs from step to step and could not
    /// be read back once RunFrame has returned.
    /// </summary>
    sealed class InputSeen : Behaviour
    {
        public readonly List<(float Dt, PointerPhase Phase, Vector2 Position, Vector2 Delta, bool Space, bool Left, float Scroll)> Steps = new();

        protected internal override void Update()
        {
            var input = Runtime.Input;
            Steps.Add((Runtime.Clock.DeltaTime, input.Phase, input.Position, input.Delta, input.WasPressed(Key.Space), input.IsHeld(Key.Left), input.ScrollDelta));
        }
    }
}
