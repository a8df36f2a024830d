namespace Tidecast.Engine;

/// <summary>A sound as 16-bit PCM samples, interleaved when there are two channels.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public short[] Samples { get; }

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Backend-owned handle (a loaded sound); set lazily by the audio backend.</summary>
    internal object? BackendHandle { get; set; }
}
