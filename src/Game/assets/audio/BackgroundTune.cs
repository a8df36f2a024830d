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

    public static AudioClip Build()
    {
        using var bus = Render(1, looped: true);
        return SynthMastering.LoopClip(Name, bus.Left.Span, bus.Right.Span, 0.165f);
    }

    /// <summary>One pass as a loop, before mastering: ready to be played round and round.</summary>
    public static StereoBuffer RenderLoop() => ToStereo(Render(1, looped: true));

    /// <summary>
    /// The tune played straight through <paramref name="passes"/> times as one long take, before mastering: what
    /// the loop has to sound like when it goes round.
    /// </summary>
    public static StereoBuffer RenderPlayedThrough(int passes) => ToStereo(Render(passes, looped: false));

    static StereoBuffer ToStereo(Bus bus)
    {
        using (bus)
        {
            var stereo = new StereoBuffer(bus.Length);
            bus.Left.Span.CopyTo(stereo.Left);
            bus.Right.Span.CopyTo(stereo.Right);
            return stereo;
        }
    }

    /// <summary>
    /// Where the parts play into: the mix and the room's send, at the finished length. A loop takes whatever rings
    /// past its end round onto its start as it is added, so no longer take is ever held. The buffers live outside
    /// the collected heap and go back when the bus is disposed.
    /// </summary>
    sealed class Bus(int length, bool wraps) : IDisposable
    {
        public readonly NativeSamples Left = new(length), Right = new(length), Send = new(length);
        public readonly bool Wraps = wraps;
        // One place per note rendered side by side, reused note after note and part after part, outside the
        // collected heap like the bus: the notes leave nothing behind for a collection to find.
        public readonly NoteScratch[] Scratch = Enumerable.Range(0, Math.Max(2, Environment.ProcessorCount)).Select(_ => new NoteScratch()).ToArray();
        public int Length => Send.Length;

        public void AddSend(ReadOnlySpan<float> source, int offset, float gain)
        {
            var send = Send.Span;
            for (int i = 0; i < source.Length; i++)
            {
                int j = offset + i;
                if (Wraps) j %= send.Length;
                else if (j >= send.Length) break;
                send[j] += source[i] * gain;
            }
        }

        public void AddDry(ReadOnlySpan<float> source, int offset, float gain, float pan) =>
            StereoBuffer.MixInto(Left.Span, Right.Span, source, offset, gain, pan, Wraps);

        public void Dispose()
        {
            Left.Dispose();
            Right.Dispose();
            Send.Dispose();
            foreach (var s in Scratch) s.Dispose();
        }
    }

    static Bus Render(int passes, bool looped)
    {
        int length = passes * LoopSamples + SynthBuffer.ToSamples(TailSeconds);
        var bus = new Bus(looped ? LoopSamples : length, looped);
        try
        {
            // One part after another, always in the same order, so the sums come out the same every time. The
            // melody goes first: its line is laid out in the room's send, still empty, and turned into its share there.
            AddMelody(passes, bus);
            Place(PadNotes(passes), bus);
            Place(BassNotes(passes), bus);
            Place(MalletNotes(passes), bus);
            Place(PercussionHits(passes), bus);
            Parallel.Invoke(
                () => AddRoom(bus.Send, new SynthReverb(0.75f, 0.45f), bus.Left, looped),
                () => AddRoom(bus.Send, new SynthReverb(0.75f, 0.45f, 23), bus.Right, looped));
            return bus;
        }
        catch
        {
            bus.Dispose();
            throw;
        }
    }

    static int SixteenthAt(int sixteenth) => sixteenth * SixteenthSamples;

    /// <summary>
    /// Feeds a signal through a stateful effect (echo, room). Over a loop, the effect first hears the loop's last
    /// seconds, as if the loop had already been playing, so its state at the start is its state at the end.
    /// </summary>
    static void WarmUp(ReadOnlySpan<float> signal, Func<float, float> effect, bool looped)
    {
        if (!looped) return;
        int warm = Math.Min(signal.Length, SynthBuffer.ToSamples(WarmUpSeconds));
        for (int i = signal.Length - warm; i < signal.Length; i++) effect(signal[i]);
    }

    static void AddRoom(NativeSamples sendSamples, SynthReverb room, NativeSamples channelSamples, bool looped)
    {
        var send = sendSamples.Span;
        var channel = channelSamples.Span;
        WarmUp(send, room.Process, looped);
        for (int i = 0; i < send.Length; i++) channel[i] += room.Process(send[i]) * RoomWet;
    }

    /// <summary>Makes a note's samples into <paramref name="into"/>: written into its buffer, or an array the voice already has.</summary>
    delegate void NoteVoice(NoteScratch into);

    /// <summary>
    /// Where one note at a time is made: a buffer outside the collected heap, grown to the longest note it has held
    /// (what it held before is not cleared), or an array the voice hands over.
    /// </summary>
    sealed class NoteScratch : IDisposable
    {
        NativeSamples buffer = new(0);
        float[]? handed;
        int length;

        public Span<float> Take(int samples)
        {
            if (buffer.Length < samples)
            {
                buffer.Dispose();
                buffer = new NativeSamples(samples);
            }
            handed = null;
            length = samples;
            return buffer.Span[..samples];
        }

        public void Hand(float[] samples)
        {
            handed = samples;
            length = samples.Length;
        }

        public ReadOnlySpan<float> Samples => handed ?? (ReadOnlySpan<float>)buffer.Span[..length];

        public void Dispose() => buffer.Dispose();
    }

    /// <summary>A voice that makes a fresh array (or hands back a shared one); the buffer is left alone.</summary>
    static NoteVoice Own(Func<float[]> make) => into => into.Hand(make());

    /// <summary>A voice that writes <paramref name="seconds"/> of samples into the buffer.</summary>
    static NoteVoice Into(double seconds, SpanAction write) => into => write(into.Take(SynthBuffer.ToSamples(seconds)));

    delegate void SpanAction(Span<float> samples);

    /// <summary>A note placed in the mix: where, how loud, where in the stereo field, how much goes to the room.</summary>
    readonly record struct Placed(int At, float Gain, float Pan, float Send, NoteVoice Render);

    /// <summary>
    /// Renders the notes side by side a batch at a time and mixes each batch in order, so the result never depends
    /// on timing and only one batch of notes is ever held.
    /// </summary>
    static void Place(List<Placed> notes, Bus bus, bool dry = true)
    {
        var scratch = bus.Scratch;
        int batch = scratch.Length;
        for (int first = 0; first < notes.Count; first += batch)
        {
            int count = Math.Min(batch, notes.Count - first);
            Parallel.For(0, count, i => notes[first + i].Render(scratch[i]));
            for (int i = 0; i < count; i++)
            {
                var note = notes[first + i];
                var samples = scratch[i].Samples;
                if (dry) bus.AddDry(samples, note.At, note.Gain, note.Pan);
                else bus.AddSend(samples, note.At, note.Gain);
                if (dry && note.Send > 0f) bus.AddSend(samples, note.At, note.Gain * note.Send);
            }
        }
    }

    // Every pass is rendered alike (the same seeds), so passes played through match the loop.
    static List<Placed> PadNotes(int passes)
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
                    notes.Add(new Placed(at, 0.1f, pans[k % pans.Length], 0.5f, into => PadNote(frequency, gate, noteSeed, into)));
                }
            }
        }
        return notes;
    }

    /// <summary>Two slightly detuned saws and a soft octave below, darkened, swelling in slowly and breathing.</summary>
    static void PadNote(double frequency, float gate, uint seed, NoteScratch into)
    {
        var envelope = new SynthEnvelope(0.5f, 1.0f, 0.8f, 1.2f);
        int length = SynthBuffer.ToSamples(envelope.Length(gate));
        var output = into.Take(length);
        var noise = new SynthNoise(seed * 7919);
        var a = new SynthPhase(noise.Range(0f, 1f));
        var b = new SynthPhase(noise.Range(0f, 1f));
        var sub = new SynthPhase(noise.Range(0f, 1f));
        float breath = noise.Range(0f, 6.28f);
        var warm = BiquadFilter.LowPass(1400f, 0.6f);
        double fa = frequency * 1.004, fb = frequency * 0.996;
        double stepA = fa / SynthBuffer.SampleRate, stepB = fb / SynthBuffer.SampleRate;
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float tone = 0.5f * (SynthWaves.Saw(a.Advance(fa), stepA) + SynthWaves.Saw(b.Advance(fb), stepB))
                         + 0.35f * SynthWaves.Triangle(sub.Advance(frequency * 0.5));
            float tremolo = 1f + 0.08f * MathF.Sin(2f * MathF.PI * 0.3f * t + breath);
            output[n] = envelope.Level(t, gate) * tremolo * warm.Process(tone);
        }
    }

    static List<Placed> BassNotes(int passes)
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
                    notes.Add(new Placed(pass * LoopSamples + SixteenthAt(sixteenth), 0.22f, 0f, 0f, into => BassNote(frequency, gate, into)));
                }
            }
        }
        return notes;
    }

    static Chord ChordAt(int sixteenth)
    {
        foreach (var chord in Chords)
            if (sixteenth >= chord.Start && sixteenth < chord.Start + chord.Length) return chord;
        return Chords[^1];
    }

    /// <summary>A round bass: a sine with a touch of its octave, gently saturated and kept low.</summary>
    static void BassNote(double frequency, float gate, NoteScratch into)
    {
        var envelope = new SynthEnvelope(0.008f, 0.4f, 0.55f, 0.08f);
        int length = SynthBuffer.ToSamples(envelope.Length(gate));
        var output = into.Take(length);
        var p1 = new SynthPhase(0);
        var p2 = new SynthPhase(0);
        var low = BiquadFilter.LowPass(700f);
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float tone = SynthWaves.Sine(p1.Advance(frequency)) + 0.3f * SynthWaves.Sine(p2.Advance(frequency * 2));
            output[n] = envelope.Level(t, gate) * low.Process(MathF.Tanh(1.5f * tone) / MathF.Tanh(1.5f));
        }
    }

    /// <summary>The plucked melody, with a dotted-eighth echo thrown to the other side.</summary>
    static void AddMelody(int passes, Bus bus)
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
                notes.Add(new Placed(at, 1f, 0f, 0f, Into(seconds, pluck =>
                {
                    KarplusStrongPluck.Render(frequency, 0.45f, 1.4, noteSeed, pluck);
                    // Round off the pick's noise so the melody sings rather than scratches.
                    BiquadFilter.LowPass(5000f).Process(pluck);
                })));
            }
        }
        // The line on its own (already wrapped round when looped), in the empty send; then the echo runs along it,
        // and each sample of the line gives way to the melody's own send as it is passed.
        Place(notes, bus, dry: false);
        var dryLine = bus.Send.Span;
        var echo = new SynthEcho(3 * SixteenthSamples / (double)SynthBuffer.SampleRate, 0.3f, 1f, 3500f);
        WarmUp(dryLine, echo.Process, bus.Wraps);

        const float level = 0.42f;
        StereoBuffer.PanGains(level, 0.12f, out float dl, out float dr);
        StereoBuffer.PanGains(level * 0.28f, -0.45f, out float rl, out float rr);
        var left = bus.Left.Span;
        var right = bus.Right.Span;
        for (int i = 0; i < dryLine.Length; i++)
        {
            float d = dryLine[i];
            float repeat = echo.Process(d) - d;
            left[i] += d * dl + repeat * rl;
            right[i] += d * dr + repeat * rr;
            dryLine[i] = d * (level * 0.35f);
        }
    }

    /// <summary>A soft mallet arpeggio on the chord an octave up, and a bell on the first beat of every phrase.</summary>
    static List<Placed> MalletNotes(int passes)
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
                        Into(0.45, bell => FmBell.Render(frequency, 4.0, 1.6f, 0.015f, SynthEnvelope.Percussive(0.001f, 0.35f), 0.45, bell))));
                }
                if (HasTwinkle(bar))
                {
                    double frequency = Pitch.Midi(ChordAt(bar * SixteenthsPerBar).Pad[^1] + 24);
                    notes.Add(new Placed(barStart, 0.06f, 0.4f, 0.8f,
                        Into(1.4, bell => FmBell.Render(frequency, 3.5, 1.5f, 0.1f, SynthEnvelope.Percussive(0.002f, 1.2f), 1.4, bell))));
                }
            }
        }
        return notes;
    }

    /// <summary>Shaker sixteenths leaning on the off-beats, a soft kick on one and three, a clap on two and four.</summary>
    static List<Placed> PercussionHits(int passes)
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
                    hits.Add(new Placed(at, 0.08f * velocity, 0.25f, 0.15f, Own(() => shaker)));
                    if (HasKick(bar) && s % 8 == 0) hits.Add(new Placed(at, 0.25f, 0f, 0f, Own(() => kick)));
                    if (HasClap(bar) && s % 8 == 4) hits.Add(new Placed(at, 0.12f, -0.05f, 0.45f, Own(() => clap)));
                }
            }
        }
        return hits;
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
