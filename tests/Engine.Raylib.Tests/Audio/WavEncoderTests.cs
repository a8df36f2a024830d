/*
 * Checks the WAV encoder from two sides: the header is read field by field at its fixed offsets,
 * then raylib itself decodes a whole file and must return identical samples. The first catches a
 * wrong field by name, the second proves that a real decoder accepts the result.
 */
using System.Buffers.Binary;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Audio;

[Collection(NativeCollection.Name)]
public sealed class WavEncoderTests
{
    [Theory]
    [InlineData(44100, 1)]
    [InlineData(22050, 2)]
    public void The_header_describes_16_bit_pcm(int rate, int channels)
    {
        var clip = new AudioClip("tone", rate, channels, new short[channels * 100]);
        var wav = WavEncoder.Encode(clip);
        // A 44-byte header, then 100 frames of two bytes per channel: 244 bytes for mono, 444 for
        // stereo.
        Assert.Equal(44 + 200 * channels, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, eight bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 Hz in stereo gives 88200.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(200 * channels, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    [Fact]
    public unsafe void Raylib_decodes_the_bytes_back_into_the_same_samples()
    {
        var samples = new short[2 * 480];
        // Even indices are the left channel and odd ones the right; their different slopes expose
        // swapped channels.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i % 2 == 0 ? i * 37 - 9000 : -i * 11);
        samples[0] = short.MinValue;
        samples[1] = short.MaxValue;
        var clip = new AudioClip("stereo", 48000, 2, samples);

        var wave = RL.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            Assert.True(RL.IsWaveValid(wave));
            // The count is in frames, so 960 interleaved values read as 480.
            Assert.Equal((48000u, 2u, 16u, 480u), (wave.SampleRate, wave.Channels, wave.SampleSize, wave.SampleCount));
            // This span views native memory, so it must be compared before UnloadWave frees it.
            var decoded = new ReadOnlySpan<short>(wave.Data, samples.Length);
            Assert.True(decoded.SequenceEqual(samples));
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }
}
