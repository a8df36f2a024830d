/*
 * Steps a headless host holding the swarm through unmeasured warm-up frames, then divides the time
 * and bytes of a longer run by its frame count.
 */
using System.Diagnostics;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>Logic cost of one frame without a window, and the managed bytes it allocates.</summary>
static class HeadlessFrameBench
{
    public readonly record struct Result(double MicrosPerFrame, double BytesPerFrame, int Frames);

    public static Result Run(int warmup = 600, int frames = 6000)
    {
        var host = new HeadlessHost(seed: 7);
        SwarmScene.Build();
        for (int i = 0; i < warmup; i++) host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The counter covers this thread and only grows, so a collection during the loop does not
        // lower the difference.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Step();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        return new Result(sw.Elapsed.TotalMilliseconds * 1000 / frames, bytes / (double)frames, frames);
    }
}
