using System.Runtime.InteropServices;

/// <summary>
/// Float samples kept outside the collected heap, for the long buffers of one synthesis: given back to the system
/// the moment the synthesis is done, instead of waiting in the large-object heap for a full collection.
/// </summary>
public sealed unsafe class NativeSamples : IDisposable
{
    float* data;

    public NativeSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        data = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(data == null, this);
            return new Span<float>(data, Length);
        }
    }

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
