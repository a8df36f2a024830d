namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>How far one frame moves the game clock: at a low target rate it must still keep up with real time, in short steps.</summary>
[Collection(NativeCollection.Name)]
public sealed class FrameStepTests
{
    [Theory]
    [InlineData(60, 0.25f)]
    [InlineData(10, 0.25f)]
    [InlineData(5, 0.4f)]
    [InlineData(1, 2f)]
    [InlineData(0, 0.25f)]      // as fast as the machine allows: the plain cap
    public void The_frame_cap_is_at_least_two_target_frames(int fps, float cap) =>
        Assert.Equal(cap, new RaylibHostOptions { Data = new PersistentData(TestImages.TempDir()), TargetFps = fps }.FrameLimit, 5);

    [WindowTheory]
    [InlineData(4, null)]       // measured steps of about a quarter second
    [InlineData(2, 0.5f)]       // fixed steps of half a second, beyond the engine clock's usual third
    public void At_a_low_frame_rate_the_game_clock_moves_by_whole_frames(int fps, float? fixedStep)
    {
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(TestImages.TempDir()),
            RememberWindowSize = false,
            EnableAudio = false,
            TargetFps = fps,
            FixedStep = fixedStep,
        });
        host.RunFrame();   // the first frame's measured time is the window's opening
        var clock = host.Runtime.Clock;
        double start = clock.Time;
        int startSteps = clock.FrameCount;
        const int Frames = 6;
        for (int i = 0; i < Frames; i++) host.RunFrame();
        double perFrame = (clock.Time - start) / Frames;
        // Capped at 0.1 s these were 0.1 (measured) and 1/3 (fixed); a loaded machine only makes frames longer.
        Assert.True(perFrame > (fixedStep ?? 0.2f) * 0.75, $"{perFrame:0.000} s of game time per frame at {fps} fps");
        // Each frame ran as steps of a sixtieth of a second at most.
        double perStep = (clock.Time - start) / (clock.FrameCount - startSteps);
        Assert.True(perStep <= 1.0 / 60 * 1.021, $"steps of {perStep * 1000:0.0} ms at {fps} fps");
    }
}
