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

    public static AudioClip Build() => SynthMastering.LoopClip(Name, RenderLoop(), 0.165f);

    /// <summary>One pass as a loop, before mastering: ready to be played round and round.</summary>
    public static StereoBuffer RenderLoop() => Render(1, looped: true);

    /// <summary>
    /// The tune played straight through <paramref name="passes"/> times as one long take, before mastering: what
    /// the loop has to sound like when it goes round.
    /// </summary>
    public static StereoBuffer RenderPlayedThrough(int passes) => Render(passes, looped: false);

    static StereoBuffer Render(int passes, bool looped)
    {
        int length = passes * LoopSamples + SynthBuffer.ToSamples(TailSeconds);
        var parts = new Part[5];
        Parallel.Invoke(
            () => parts[0] = PadPart(passes, length),
            () => parts[1] = BassPart(passes, length),
            () => parts[2] = MelodyPart(passes, length, looped),
            () => parts[3] = MalletPart(passes, length),
            () => parts[4] = PercussionPart(passes, length));

        var mix = new StereoBuffer(length);
        var send = new float[length];
        foreach (var part in parts)
        {
            mix.Mix(part.Dry);
            for (int i = 0; i < length; i++) send[i] += part.Send[i];
        }
        if (looped)
        {
            mix = mix.FoldToLoop(LoopSamples);
            send = Fold(send, LoopSamples);
        }

        float[]? roomLeft = null, roomRight = null;
        Parallel.Invoke(
            () => roomLeft = Effect(send, new SynthReverb(0.75f, 0.45f).Process, looped),
            () => roomRight = Effect(send, new SynthReverb(0.75f, 0.45f, 23).Process, looped));
        for (int i = 0; i < mix.Length; i++)
        {
            mix.Left[i] += roomLeft![i] * RoomWet;
            mix.Right[i] += roomRight![i] * RoomWet;
        }
        return mix;
    }

    static int SixteenthAt(int sixteenth) => sixteenth * SixteenthSamples;

    static float[] Fold(float[] data, int loopLength)
    {
        var folded = new float[loopLength];
        for (int i = 0; i < data.Length; i++) folded[i % loopLength] += data[i];
        return folded;
    }

    /// <summary>
    /// Runs a stateful effect (echo, room) over a signal. Over a loop, the effect first hears the loop's last
    /// seconds, as if the loop had already been playing, so its state at the start is its state at the end.
    /// </summary>
    static float[] Effect(float[] signal, Func<float, float> effect, bool looped)
    {
        if (looped)
        {
            int warm = Math.Min(signal.Length, SynthBuffer.ToSamples(WarmUpSeconds));
            for (int i = signal.Length - warm; i < signal.Length; i++) effect(signal[i]);
        }
        var output = new float[signal.Length];
        for (int i = 0; i < signal.Length; i++) output[i] = effect(signal[i]);
        return output;
    }

    static void Send(float[] send, float[] source, int offset, float gain)
    {
        int end = Math.Min(source.Length, send.Length - offset);
        for (int i = 0; i < end; i++) send[offset + i] += source[i] * gain;
    }

    /// <summary>A note placed in the mix: where, how loud, where in the stereo field, how much goes to the room.</summary>
    readonly record struct Placed(int At, float Gain, float Pan, float Send, Func<float[]> Render);

    /// <summary>Renders the notes side by side, then mixes them in order, so the result never depends on timing.</summary>
    static Part Place(List<Placed> notes, int length)
    {
        var rendered = new float[notes.Count][];
        Parallel.For(0, notes.Count, i => rendered[i] = notes[i].Render());
        var dry = new StereoBuffer(length);
        var send = new float[length];
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            dry.Mix(rendered[i], note.At, note.Gain, note.Pan);
            if (note.Send > 0f) Send(send, rendered[i], note.At, note.Gain * note.Send);
        }
        return new Part(dry, send);
    }

    // Every pass is rendered alike (the same seeds), so passes played through match the loop.
    static Part PadPart(int passes, int length)
    {
        var notes = new List<Placed>();
        ReadOnlySpan<float> pans = [-0.35f, 0f, 0.35f];
        for (int pass = 0; pass < passes; pass++)
        {
            uint seed = 1;
            foreach (var chord in Chords)
            {
                float gate = chord.Length * SixteenthSamples / (float)SynthBuffer.SampleRate;
                int at = pass * LoopSamples + SixteenthAt(chord.Start);
                for (int k = 0; k < chord.Pad.Length; k++)
                {
                    double frequency = Pitch.Midi(chord.Pad[k]);
                    uint noteSeed = seed++;
                    notes.Add(new Placed(at, 0.1f, pans[k % pans.Length], 0.5f, () => PadNote(frequency, gate, noteSeed)));
                }
            }
        }
        return Place(notes, length);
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

    static Part BassPart(int passes, int length)
    {
        var notes = new List<Placed>();
        for (int pass = 0; pass < passes; pass++)
        {
            for (int bar = 0; bar < Bars; bar++)
            {
                foreach (var (start, noteLength, interval) in BassPattern(bar))
                {
                    int sixteenth = bar * SixteenthsPerBar + start;
                    double frequency = Pitch.Midi(ChordAt(sixteenth).Bass + interval);
                    float gate = noteLength * SixteenthSamples / (float)SynthBuffer.SampleRate - 0.03f;
                    notes.Add(new Placed(pass * LoopSamples + SixteenthAt(sixteenth), 0.22f, 0f, 0f, () => BassNote(frequency, gate)));
                }
            }
        }
        return Place(notes, length);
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
    static Part MelodyPart(int passes, int length, bool looped)
    {
        var notes = new List<Placed>();
        for (int pass = 0; pass < passes; pass++)
        {
            uint seed = 100;
            foreach (var note in Melody)
            {
                int at = pass * LoopSamples + SixteenthAt(note.Bar * SixteenthsPerBar + note.Start * 2);
                double seconds = note.Length * 2 * SixteenthSamples / (double)SynthBuffer.SampleRate + 0.35;
                double frequency = Pitch.Midi(note.Note);
                uint noteSeed = seed++;
                notes.Add(new Placed(at, 1f, 0f, 0f, () =>
                {
                    var pluck = KarplusStrongPluck.Render(frequency, seconds, 0.45f, 1.4, noteSeed);
                    // Round off the pick's noise so the melody sings rather than scratches.
                    BiquadFilter.LowPass(5000f).Process(pluck);
                    return pluck;
                }));
            }
        }
        var line = Place(notes, length).Dry.Left;
        var dryLine = looped ? Fold(line, LoopSamples) : line;
        var echo = new SynthEcho(3 * SixteenthSamples / (double)SynthBuffer.SampleRate, 0.3f, 1f, 3500f);
        var echoed = Effect(dryLine, echo.Process, looped);
        var repeats = new float[dryLine.Length];
        for (int i = 0; i < dryLine.Length; i++) repeats[i] = echoed[i] - dryLine[i];

        var dry = new StereoBuffer(length);
        const float level = 0.42f;
        dry.Mix(dryLine, 0, level, 0.12f);
        dry.Mix(repeats, 0, level * 0.28f, -0.45f);
        var send = new float[length];
        Send(send, dryLine, 0, level * 0.35f);
        return new Part(dry, send);
    }

    /// <summary>A soft mallet arpeggio on the chord an octave up, and a bell on the first beat of every phrase.</summary>
    static Part MalletPart(int passes, int length)
    {
        var notes = new List<Placed>();
        for (int pass = 0; pass < passes; pass++)
        {
            for (int bar = 0; bar < Bars; bar++)
            {
                int barStart = pass * LoopSamples + bar * BarSamples;
                int density = ArpeggioDensity(bar);
                var pattern = ArpeggioPattern(bar);
                for (int eighth = 0; eighth < 8 && density > 0; eighth++)
                {
                    if (density == 1 && eighth % 2 == 0) continue;
                    var chord = ChordAt(bar * SixteenthsPerBar + eighth * 2);
                    double frequency = Pitch.Midi(chord.Pad[pattern[eighth]] + 12);
                    notes.Add(new Placed(barStart + SixteenthAt(eighth * 2), density == 1 ? 0.09f : 0.1f, -0.3f, 0.4f,
                        () => FmBell.Render(frequency, 4.0, 1.6f, 0.015f, SynthEnvelope.Percussive(0.001f, 0.35f), 0.45)));
                }
                if (HasTwinkle(bar))
                {
                    double frequency = Pitch.Midi(ChordAt(bar * SixteenthsPerBar).Pad[^1] + 24);
                    notes.Add(new Placed(barStart, 0.06f, 0.4f, 0.8f,
                        () => FmBell.Render(frequency, 3.5, 1.5f, 0.1f, SynthEnvelope.Percussive(0.002f, 1.2f), 1.4)));
                }
            }
        }
        return Place(notes, length);
    }

    /// <summary>Shaker sixteenths leaning on the off-beats, a soft kick on one and three, a clap on two and four.</summary>
    static Part PercussionPart(int passes, int length)
    {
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

        var hits = new List<Placed>();
        ReadOnlySpan<float> shakerAccent = [0.55f, 0.25f, 0.85f, 0.3f];
        for (int pass = 0; pass < passes; pass++)
        {
            var humanise = new SynthNoise(911);
            for (int bar = 0; bar < Bars; bar++)
            {
                for (int s = 0; s < SixteenthsPerBar; s++)
                {
                    int at = pass * LoopSamples + SixteenthAt(bar * SixteenthsPerBar + s);
                    float velocity = shakerAccent[s % 4] * humanise.Range(0.85f, 1.15f);
                    var shaker = shakers[humanise.NextUInt() % shakers.Length];
                    hits.Add(new Placed(at, 0.08f * velocity, 0.25f, 0.15f, () => shaker));
                    if (HasKick(bar) && s % 8 == 0) hits.Add(new Placed(at, 0.25f, 0f, 0f, () => kick));
                    if (HasClap(bar) && s % 8 == 4) hits.Add(new Placed(at, 0.12f, -0.05f, 0.45f, () => clap));
                }
            }
        }
        return Place(hits, length);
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
