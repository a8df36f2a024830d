/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear the echoes into a tail.
/// The comb lengths are spread (and offset per channel) so no single echo rings out.
/// </summary>
public sealed class SynthReverb
{
    static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    static readonly int[] AllPassLengths = { 556, 441 };

    readonly float[][] combs;
    readonly int[] combIndex;
    readonly float[] combStore;
    readonly float[][] allPasses;
    readonly int[] allPassIndex;
    readonly float feedback;
    readonly float damp;

    /// <param name="roomSize">0..1: longer tails for larger rooms.</param>
    /// <param name="damping">0..1: how quickly the highs die away.</param>
    /// <param name="spread">Extra samples on every delay, to make the second channel differ from the first.</param>
    public SynthReverb(float roomSize, float damping, int spread = 0)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        combs = new float[CombLengths.Length][];
        for (int i = 0; i < combs.Length; i++) combs[i] = new float[CombLengths[i] + spread];
        combIndex = new int[combs.Length];
        combStore = new float[combs.Length];
        allPasses = new float[AllPassLengths.Length][];
        for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new float[AllPassLengths[i] + spread];
        allPassIndex = new int[allPasses.Length];
    }

    /// <summary>The reverberated signal alone (no dry part).</summary>
    public float Process(float x)
    {
        float input = x * 0.25f;
        float sum = 0f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            int i = combIndex[c];
            float y = line[i];
            combStore[c] = y * (1f - damp) + combStore[c] * damp;
            line[i] = input + combStore[c] * feedback;
            if (++i == line.Length) i = 0;
            combIndex[c] = i;
            sum += y;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            int i = allPassIndex[a];
            float buffered = line[i];
            float output = buffered - sum;
            line[i] = sum + buffered * 0.5f;
            if (++i == line.Length) i = 0;
            allPassIndex[a] = i;
            sum = output;
        }
        return sum;
    }

    /// <summary>Adds the reverberated signal to <paramref name="data"/> at <paramref name="wet"/>.</summary>
    public void AddTo(float[] data, float wet)
    {
        for (int i = 0; i < data.Length; i++) data[i] += Process(data[i]) * wet;
    }
}
