using System.Globalization;

namespace Tidecast.Bench;

public static class Program
{
    const double FrameBudgetMicros = 1_000_000 / 60.0;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Tidecast.Engine.Log.ConsoleEnabled = false;
        Console.WriteLine("Tidecast benchmarks (one run, figures side by side)");
        Console.WriteLine();

        var h = HeadlessFrameBench.Run();
        Console.WriteLine($"headless swarm ({SwarmScene.Count} objects, tweens, sequences), {h.Frames} frames after warm-up:");
        Console.WriteLine($"  logic per frame      {h.MicrosPerFrame,10:F1} µs   ({h.MicrosPerFrame / FrameBudgetMicros * 100:F2} % of a 16.7 ms frame; target < 3 %)");
        Console.WriteLine($"  allocated per frame  {h.BytesPerFrame,10:F1} B    (target 0)");
        Console.WriteLine();

        var w = WindowFrameBench.Run();
        if (w is { } r)
        {
            Console.WriteLine($"window swarm ({SwarmScene.Count} rotating sprites, Xvfb + llvmpipe), {r.Frames} frames after warm-up:");
            Console.WriteLine($"  engine frame         {r.EngineMs,10:F2} ms");
            Console.WriteLine($"  bare Raylib frame    {r.BareMs,10:F2} ms");
            Console.WriteLine($"  ratio                {r.Ratio,10:F2}      (target <= 1.25)");
        }
        else Console.WriteLine("window benchmark skipped: no display (run under xvfb-run)");
        return 0;
    }
}
