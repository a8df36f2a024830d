namespace Tidecast.Engine;

/// <summary>A clip's coverage for one band of the image; zero everywhere outside its bounds.</summary>
internal sealed class CoverageMask : ICoverageSink
{
    public CoverageMask(int width, int height)
    {
        Values = Array.Empty<float>();
        Reset();
        Reshape(width, height);
    }

    public int Width { get; private set; }
    public int Top { get; set; }
    public float[] Values { get; private set; }

    /// <summary>Takes a new size, clear, keeping the buffer when it is large enough.</summary>
    public void Reshape(int width, int height)
    {
        Clear();
        Width = width;
        if (Values.Length < width * height) Values = new float[Math.Max(width * height, ArtRenderer.BandPixels)];
    }
    public int MinX, MinY, MaxX, MaxY;

    public bool IsEmpty => MaxX < MinX;

    public void Row(int y, int x0, ReadOnlySpan<float> coverage)
    {
        coverage.CopyTo(Values.AsSpan((y - Top) * Width + x0, coverage.Length));
        if (x0 < MinX) MinX = x0;
        if (x0 + coverage.Length - 1 > MaxX) MaxX = x0 + coverage.Length - 1;
        if (y < MinY) MinY = y;
        if (y > MaxY) MaxY = y;
    }

    public void Clear()
    {
        if (!IsEmpty)
        {
            for (int y = MinY; y <= MaxY; y++) Values.AsSpan((y - Top) * Width + MinX, MaxX - MinX + 1).Clear();
        }
        Reset();
    }

    void Reset()
    {
        MinX = MinY = int.MaxValue;
        MaxX = MaxY = int.MinValue;
    }
}
