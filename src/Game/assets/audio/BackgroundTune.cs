using static BackgroundTuneScore;

/// <summary>
/// Renders the background tune "bgm": a soft pad, a round bass, a plucked melody with an echo, a mallet arpeggio,
/// a bell now and then, and light percussion (shaker, soft kick, clap), in a small room.
/// The loop is seamless: whatever rings past the last bar is wrapped round onto the first, and the echo and the
/// room hear the end of the loop before its start, so playing it round and round sounds like one long take.
/// </summary>
public static class BackgroundTune
{
    public const string Name = "bgm";

    /// <summary>Samples in a sixteenth note: a whole number at this tempo, so every note starts on a sample.</summary>
    public const int SixteenthSamples = SynthBuffer.SampleRate * 15 / Bpm;
    public const int BarSamples = SixteenthsPerBar * SixteenthSamples;
    public const int LoopSamples = Bars * BarSamples;

    const double TailSeconds = 4.0;
    const double WarmUpSeconds = 4.0;
    const float RoomWet = 0.35f;

    /// <summary>One instrument's share: what it adds to the mix and what it sends to the room.</summary>
    readonly record struct Part(StereoBuffer Dry, float[] Send);

    public static AudioClip Build()
    {
        int length = LoopSamples + SynthBuffer.ToSamples(TailSeconds);
        var parts = new Part[5];
        Parallel.Invoke(
            () => parts[0] = PadPart(length),
            () => parts[1] = BassPart(length),
            () => parts[2] = MelodyPart(length),
            () => parts[3] = MalletPart(length),
            () => parts[4] = PercussionPart(length));

        var mix = new StereoBuffer(length);
        var send = new float[length];
        foreach (var part in parts)
        {
            mix.Mix(part.Dry);
            for (int i = 0; i < length; i++) send[i] += part.Send[i];
        }
        var loop = mix.FoldToLoop(LoopSamples);
        var roomInput = Fold(send, LoopSamples);

        var left = new SynthReverb(0.75f, 0.45f);
        var right = new SynthReverb(0.75f, 0.45f, 23);
        var roomLeft = ProcessLooped(roomInput, left.Process);
        var roomRight = ProcessLooped(roomInput, right.Process);
        for (int i = 0; i < LoopSamples; i++)
        {
            loop.Left[i] += roomLeft[i] * RoomWet;
            loop.Right[i] += roomRight[i] * RoomWet;
        }
        return SynthMastering.LoopClip(Name, loop, 0.8f);
    }

    static int SixteenthAt(int sixteenth) => sixteenth * SixteenthSamples;

    static float[] Fold(float[] data, int loopLength)
    {
        var folded = new float[loopLength];
        for (int i = 0; i < data.Length; i++) folded[i % loopLength] += data[i];
        return folded;
    }

    /// <summary>
    /// Runs a stateful effect over a loop as if the loop had already been playing: the effect first hears the
    /// loop's last seconds, so its state at the start equals its state at the end.
    /// </summary>
    static float[] ProcessLooped(float[] loop, Func<float, float> effect)
    {
        int warm = Math.Min(loop.Length, SynthBuffer.ToSamples(WarmUpSeconds));
        for (int i = loop.Length - warm; i < loop.Length; i++) effect(loop[i]);
        var output = new float[loop.Length];
        for (int i = 0; i < loop.Length; i++) output[i] = effect(loop[i]);
        return output;
    }

    static void Send(float[] send, float[] source, int offset, float gain)
    {
        int end = Math.Min(source.Length, send.Length - offset);
        for (int i = 0; i < end; i++) send[offset + i] += source[i] * gain;
    }

    static Part PadPart(int length)
    {
        var dry = new StereoBuffer(length);
        var send = new float[length];
        ReadOnlySpan<float> pans = [-0.35f, 0f, 0.35f];
        uint seed = 1;
        foreach (var chord in Chords)
        {
            float gate = chord.Length * SixteenthSamples / (float)SynthBuffer.SampleRate;
            for (int k = 0; k < chord.Pad.Length; k++)
            {
                var note = PadNote(Pitch.Midi(chord.Pad[k]), gate, seed++);
                dry.Mix(note, SixteenthAt(chord.Start), 0.1f, pans[k % pans.Length]);
                Send(send, note, SixteenthAt(chord.Start), 0.05f);
            }
        }
        return new Part(dry, send);
    }

    /// <summary>Two slightly detuned saws and a soft octave below, darkened, swelling in slowly and breathing.</summary>
    static float[] PadNote(double frequency, float gate, uint seed)
    {
        var envelope = new SynthEnvelope(0.5f, 1.0f, 0.8f, 1.2f);
        var output = new float[SynthBuffer.ToSamples(envelope.Length(gate))];
        var noise = new SynthNoise(seed * 7919);
        var a = new SynthPhase(noise.Range(0f, 1f));
        var b = new SynthPhase(noise.Range(0f, 1f));
        var sub = new SynthPhase(noise.Range(0f, 1f));
        float breath = noise.Range(0f, 6.28f);
        var warm = BiquadFilter.LowPass(1400f, 0.6f);
        double fa = frequency * 1.004, fb = frequency * 0.996;
        double stepA = fa / SynthBuffer.SampleRate, stepB = fb / SynthBuffer.SampleRate;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float tone = 0.5f * (SynthWaves.Saw(a.Advance(fa), stepA) + SynthWaves.Saw(b.Advance(fb), stepB))
                         + 0.35f * SynthWaves.Triangle(sub.Advance(frequency * 0.5));
            float tremolo = 1f + 0.08f * MathF.Sin(2f * MathF.PI * 0.3f * t + breath);
            output[n] = envelope.Level(t, gate) * tremolo * warm.Process(tone);
        }
        return output;
    }

    static Part BassPart(int length)
    {
        var dry = new StereoBuffer(length);
        for (int bar = 0; bar < Bars; bar++)
            foreach (var (start, noteLength, interval) in BassPattern(bar))
            {
                int sixteenth = bar * SixteenthsPerBar + start;
                int root = ChordAt(sixteenth).Bass;
                float gate = noteLength * SixteenthSamples / (float)SynthBuffer.SampleRate - 0.03f;
                dry.Mix(BassNote(Pitch.Midi(root + interval), gate), SixteenthAt(sixteenth), 0.22f);
            }
        return new Part(dry, new float[length]);
    }

    static Chord ChordAt(int sixteenth)
    {
        foreach (var chord in Chords)
            if (sixteenth >= chord.Start && sixteenth < chord.Start + chord.Length) return chord;
        return Chords[^1];
    }

    /// <summary>A round bass: a sine with a touch of its octave, gently saturated and kept low.</summary>
    static float[] BassNote(double frequency, float gate)
    {
        var envelope = new SynthEnvelope(0.008f, 0.4f, 0.55f, 0.08f);
        var output = new float[SynthBuffer.ToSamples(envelope.Length(gate))];
        var p1 = new SynthPhase(0);
        var p2 = new SynthPhase(0);
        var low = BiquadFilter.LowPass(700f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float tone = SynthWaves.Sine(p1.Advance(frequency)) + 0.3f * SynthWaves.Sine(p2.Advance(frequency * 2));
            output[n] = envelope.Level(t, gate) * low.Process(MathF.Tanh(1.5f * tone) / MathF.Tanh(1.5f));
        }
        return output;
    }

    /// <summary>The plucked melody, with a dotted-eighth echo thrown to the other side.</summary>
    static Part MelodyPart(int length)
    {
        var line = new float[length];
        uint seed = 100;
        foreach (var note in Melody)
        {
            int start = SixteenthAt(note.Bar * SixteenthsPerBar + note.Start * 2);
            double seconds = note.Length * 2 * SixteenthSamples / (double)SynthBuffer.SampleRate + 0.35;
            var pluck = KarplusStrongPluck.Render(Pitch.Midi(note.Note), seconds, 0.45f, 1.4, seed++);
            // Round off the pick's noise so the melody sings rather than scratches.
            BiquadFilter.LowPass(5000f).Process(pluck);
            Send(line, pluck, start, 1f);
        }
        var loop = Fold(line, LoopSamples);
        var echo = new SynthEcho(3 * SixteenthSamples / (double)SynthBuffer.SampleRate, 0.3f, 1f, 3500f);
        var echoed = ProcessLooped(loop, echo.Process);
        var repeats = new float[LoopSamples];
        for (int i = 0; i < LoopSamples; i++) repeats[i] = echoed[i] - loop[i];

        var dry = new StereoBuffer(length);
        const float level = 0.42f;
        dry.Mix(loop, 0, level, 0.12f);
        dry.Mix(repeats, 0, level * 0.28f, -0.45f);
        var send = new float[length];
        Send(send, loop, 0, level * 0.35f);
        return new Part(dry, send);
    }

    /// <summary>A soft mallet arpeggio on the chord an octave up, and a bell on the first beat of every phrase.</summary>
    static Part MalletPart(int length)
    {
        var dry = new StereoBuffer(length);
        var send = new float[length];
        for (int bar = 0; bar < Bars; bar++)
        {
            int density = ArpeggioDensity(bar);
            var pattern = ArpeggioPattern(bar);
            for (int eighth = 0; eighth < 8 && density > 0; eighth++)
            {
                if (density == 1 && eighth % 2 == 0) continue;
                int sixteenth = bar * SixteenthsPerBar + eighth * 2;
                var chord = ChordAt(sixteenth);
                var note = FmBell.Render(Pitch.Midi(chord.Pad[pattern[eighth]] + 12), 4.0, 1.6f, 0.015f, SynthEnvelope.Percussive(0.001f, 0.35f), 0.45);
                float gain = density == 1 ? 0.09f : 0.1f;
                dry.Mix(note, SixteenthAt(sixteenth), gain, -0.3f);
                Send(send, note, SixteenthAt(sixteenth), gain * 0.4f);
            }
            if (HasTwinkle(bar))
            {
                var chord = ChordAt(bar * SixteenthsPerBar);
                var bell = FmBell.Render(Pitch.Midi(chord.Pad[^1] + 24), 3.5, 1.5f, 0.1f, SynthEnvelope.Percussive(0.002f, 1.2f), 1.4);
                dry.Mix(bell, SixteenthAt(bar * SixteenthsPerBar), 0.06f, 0.4f);
                Send(send, bell, SixteenthAt(bar * SixteenthsPerBar), 0.06f * 0.8f);
            }
        }
        return new Part(dry, send);
    }

    /// <summary>Shaker sixteenths leaning on the off-beats, a soft kick on one and three, a clap on two and four.</summary>
    static Part PercussionPart(int length)
    {
        var dry = new StereoBuffer(length);
        var send = new float[length];
        var shakers = new float[4][];
        for (int i = 0; i < shakers.Length; i++)
        {
            var burst = SynthVoices.Filter(SynthVoices.NoiseBurst(0.06, 0.003f, 0.035f, 900 + (uint)i), BiquadFilter.HighPass(6000f));
            shakers[i] = SynthVoices.Filter(burst, BiquadFilter.LowPass(11000f));
        }
        var kick = SynthVoices.Bloop(115, 46, 0.07, 0.22f, 0.3);
        var kickClick = SynthVoices.Filter(SynthVoices.NoiseBurst(0.01, 0.0005f, 0.004f, 910), BiquadFilter.LowPass(3000f));
        for (int i = 0; i < kickClick.Length; i++) kick[i] += 0.15f * kickClick[i];
        var clap = Clap();

        ReadOnlySpan<float> shakerAccent = [0.55f, 0.25f, 0.85f, 0.3f];
        var humanise = new SynthNoise(911);
        for (int bar = 0; bar < Bars; bar++)
        {
            for (int s = 0; s < SixteenthsPerBar; s++)
            {
                int at = SixteenthAt(bar * SixteenthsPerBar + s);
                float velocity = shakerAccent[s % 4] * humanise.Range(0.85f, 1.15f);
                var shaker = shakers[humanise.NextUInt() % shakers.Length];
                dry.Mix(shaker, at, 0.08f * velocity, 0.25f);
                Send(send, shaker, at, 0.08f * velocity * 0.15f);
                if (HasKick(bar) && s % 8 == 0) dry.Mix(kick, at, 0.25f);
                if (HasClap(bar) && s % 8 == 4)
                {
                    dry.Mix(clap, at, 0.12f, -0.05f);
                    Send(send, clap, at, 0.12f * 0.45f);
                }
            }
        }
        return new Part(dry, send);
    }

    /// <summary>Three quick bursts of band-limited noise: hands meeting not quite at once.</summary>
    static float[] Clap()
    {
        var clap = new float[SynthBuffer.ToSamples(0.12)];
        ReadOnlySpan<double> offsets = [0, 0.007, 0.015];
        for (int i = 0; i < offsets.Length; i++)
        {
            var burst = SynthVoices.NoiseBurst(0.1, 0.0005f, i == offsets.Length - 1 ? 0.07f : 0.012f, 920 + (uint)i);
            int at = SynthBuffer.ToSamples(offsets[i]);
            for (int n = 0; n < burst.Length && at + n < clap.Length; n++) clap[at + n] += burst[n];
        }
        return SynthVoices.Filter(clap, BiquadFilter.BandPass(1500f, 1.1f));
    }
}
