using System.Diagnostics;

namespace Tidecast.Tests;

/// <summary>
/// What a sound sink played, recorded as it happens (16-bit mono from parec). Each chunk read is stamped with the
/// test clock, so a moment the game reported (a log line's arrival) can be found in the recording.
/// </summary>
sealed class SinkRecording : IDisposable
{
    readonly Process recorder;
    readonly Thread reader;
    readonly List<short> samples = new();
    readonly List<(TimeSpan At, int Samples)> stamps = new();

    public SinkRecording(Process recorder)
    {
        this.recorder = recorder;
        reader = new Thread(Read) { IsBackground = true, Name = "parec reader" };
        reader.Start();
    }

    public static int Rate => PrivateSoundServer.Rate;

    /// <summary>Samples recorded so far.</summary>
    public int Count { get { lock (samples) return samples.Count; } }

    void Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        int carry = -1;
        while (true)
        {
            int n;
            try { n = stream.Read(buffer, 0, buffer.Length); }
            catch (IOException) { return; }
            catch (ObjectDisposedException) { return; }
            if (n <= 0) return;
            var now = GameProcess.Clock.Elapsed;
            lock (samples)
            {
                int i = 0;
                if (carry >= 0) { samples.Add((short)(carry | buffer[0] << 8)); carry = -1; i = 1; }
                for (; i + 1 < n; i += 2) samples.Add((short)(buffer[i] | buffer[i + 1] << 8));
                if (i < n) carry = buffer[i];
                stamps.Add((now, samples.Count));
            }
        }
    }

    /// <summary>Waits until the recorder delivers sound (parec takes a moment to start).</summary>
    public void WaitUntilRecording(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (Count < Rate / 10)
        {
            if (recorder.HasExited) Assert.Fail("the recorder stopped before recording anything");
            if (clock.Elapsed > limit) Assert.Fail($"the recorder gave nothing in {limit.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    /// <summary>The sample that was arriving at a moment of the test clock (the first one read after it).</summary>
    public int SampleAt(TimeSpan at)
    {
        lock (samples)
        {
            foreach (var (when, count) in stamps)
                if (when >= at) return count;
            return samples.Count;
        }
    }

    /// <summary>Root mean square of each block of <paramref name="blockSeconds"/> in a stretch, on a 0…1 scale.</summary>
    public List<double> BlockLevels(int from, int to, double blockSeconds)
    {
        int block = (int)(Rate * blockSeconds);
        var levels = new List<double>();
        lock (samples)
        {
            to = Math.Min(to, samples.Count);
            for (int start = Math.Max(0, from); start + block <= to; start += block)
            {
                double sum = 0;
                for (int i = start; i < start + block; i++) sum += (double)samples[i] * samples[i];
                levels.Add(Math.Sqrt(sum / block) / 32768.0);
            }
        }
        return levels;
    }

    /// <summary>The loudest sample in a stretch, on a 0…1 scale.</summary>
    public double Peak(int from, int to)
    {
        lock (samples)
        {
            int peak = 0;
            for (int i = Math.Max(0, from); i < Math.Min(to, samples.Count); i++) peak = Math.Max(peak, Math.Abs((int)samples[i]));
            return peak / 32768.0;
        }
    }

    public void Dispose()
    {
        try { if (!recorder.HasExited) { recorder.Kill(); recorder.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        reader.Join(5000);
        recorder.Dispose();
    }
}
