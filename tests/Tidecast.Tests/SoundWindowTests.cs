using Xunit.Abstractions;
using System.Text.Json.Nodes;

namespace Tidecast.Tests;

/// <summary>
/// The sound is heard as it plays: the game streams its music a frame at a time, and a machine busy with the windows
/// of the tests that run side by side starves that stream. So the sound test runs by itself, after them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "sound";
}

/// <summary>
/// The real program's sound heard through a real device: a private PulseAudio server with a null sink, whose monitor
/// is recorded while a round is played from the keyboard. The music must be there, each catch a peak above it, and
/// with the sound and music switches off the recording must be silent although the game is connected and catching.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class SoundWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-sound").FullName;
    readonly ITestOutputHelper log;

    public SoundWindowTests(ITestOutputHelper log) => this.log = log;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A data folder whose stored switches are set (the settings screen stores them the same way).</summary>
    string DataFolder(string name, bool sound, bool music)
    {
        var data = Path.Combine(dir, name);
        Directory.CreateDirectory(data);
        var ints = new JsonObject { ["sound"] = sound ? 1 : 0, ["music"] = music ? 1 : 0, ["vibrate"] = 1 };
        File.WriteAllText(Path.Combine(data, "prefs.json"), new JsonObject { ["ints"] = ints, ["strings"] = new JsonObject() }.ToJsonString());
        return data;
    }

    /// <summary>Boots the game into the sound server, waits a moment of music, casts with Space and waits for catches.</summary>
    static (TimeSpan Live, TimeSpan Cast, List<TimeSpan> Catches) PlayARound(GameProcess game)
    {
        var live = game.WaitForLine("scene 'FishingScene' is live", TimeSpan.FromSeconds(90));
        Thread.Sleep(3500);
        var cast = GameProcess.Clock.Elapsed;
        game.SendKey("space");
        // The hook sinks to 30 m and rises through the shallow fish: the round's catches come within seconds.
        game.WaitForLine("caught", TimeSpan.FromSeconds(60));
        Thread.Sleep(4000);
        return (live, cast, game.TimesOf("[FishingSceneManager] caught"));
    }

    [Fact]
    public void The_music_plays_the_catches_ring_out_and_switched_off_the_game_is_silent()
    {
        using var server = new PrivateSoundServer();

        // Sound and music on.
        using (var recording = server.Record())
        {
            recording.WaitUntilRecording(TimeSpan.FromSeconds(30));
            using var game = new GameProcess(DataFolder("on", sound: true, music: true), server.ClientEnvironment,
                "--window", "540x960", "--seed", "3", "--exit-after", "120");
            var (live, cast, catches) = PlayARound(game);
            Assert.DoesNotContain("no sound device", game.Output);
            Assert.True(catches.Count > 0, "no fish was caught:\n" + game.Output);

            // The music: a steady level over the seconds between the scene's start and the cast.
            int from = recording.SampleAt(live + TimeSpan.FromSeconds(1)), to = recording.SampleAt(cast);
            var music = recording.BlockLevels(from, to, 0.05);
            Assert.True(music.Count >= 20, $"only {music.Count} blocks of music were recorded");
            double playing = music.Count(l => l > 0.01) / (double)music.Count;
            Assert.True(playing > 0.9, $"the music sounds in only {playing:P0} of the blocks before the cast:\n{server.Log}");
            double musicPeak = Percentile(Peaks(recording, from, to, 0.05), 0.95);
            log.WriteLine($"music: {playing:P0} of {music.Count} blocks sound, level {music.Average():F3}, block peaks (95th percentile) {musicPeak:F3}");
            Assert.InRange(musicPeak, 0.02, 0.6);

            // Each catch: a peak well above the music, within a second of the line that reported it.
            foreach (var at in catches)
            {
                double peak = recording.Peak(recording.SampleAt(at - TimeSpan.FromSeconds(0.1)), recording.SampleAt(at + TimeSpan.FromSeconds(0.6)));
                log.WriteLine($"catch at {at.TotalSeconds:F2} s: peak {peak:F3}");
                Assert.True(peak > 2 * musicPeak && peak > 0.2,
                    $"the catch at {at.TotalSeconds:F2} s peaks at {peak:F3}, the music at {musicPeak:F3}");
            }
        }

        // Sound and music off: the game is still playing into the sink (its stream is open) and still catching.
        using (var recording = server.Record())
        {
            recording.WaitUntilRecording(TimeSpan.FromSeconds(30));
            using var game = new GameProcess(DataFolder("off", sound: false, music: false), server.ClientEnvironment,
                "--window", "540x960", "--seed", "3", "--exit-after", "120");
            var (live, _, catches) = PlayARound(game);
            Assert.True(catches.Count > 0, "no fish was caught:\n" + game.Output);
            Assert.True(server.PlayingStreams >= 2, "the game has no stream open on the sound server:\n" + server.Log);
            int from = recording.SampleAt(live), to = recording.Count;
            Assert.True(to - from > PrivateSoundServer.Rate * 6, $"only {(to - from) / (double)PrivateSoundServer.Rate:F1} s were recorded");
            double peak = recording.Peak(from, to);
            log.WriteLine($"switched off: {catches.Count} catches, {(to - from) / (double)PrivateSoundServer.Rate:F1} s recorded, peak {peak:F5}, {server.PlayingStreams} streams");
            Assert.True(peak < 0.001, $"switched off, the game still sounds (peak {peak:F4})");
        }
    }

    [Fact]
    public void Without_a_sound_device_the_game_says_so_in_one_line_and_plays_on()
    {
        // No server at this address, and an ALSA that knows no device: no sound on any machine.
        var alsaConfig = Path.Combine(dir, "asound.conf");
        File.WriteAllText(alsaConfig, "");
        var environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "no-server"),
            ["ALSA_CONFIG_PATH"] = alsaConfig,
        };
        using var game = new GameProcess(Path.Combine(dir, "data"), environment, "--demo", "--window", "540x960", "--exit-after", "1");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        var lines = game.Output.Split('\n');
        Assert.Single(lines, l => l.Contains("sound device", StringComparison.Ordinal));
        Assert.Contains("[warn] no sound device", game.Output);
        Assert.DoesNotContain(lines, l => l.Contains("ALSA", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
    }

    static List<double> Peaks(SinkRecording recording, int from, int to, double blockSeconds)
    {
        int block = (int)(PrivateSoundServer.Rate * blockSeconds);
        var peaks = new List<double>();
        for (int start = from; start + block <= to; start += block) peaks.Add(recording.Peak(start, start + block));
        return peaks;
    }

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }
}
