namespace Tidecast.Engine;

/// <summary>
/// A premultiplied RGBA float surface for one band of the image (rows Top .. Top + Height), with the bounds of what
/// has been painted since it was last cleared.
/// </summary>
internal sealed class Layer
{
    public Layer(int width, int height)
    {
        Pixels = Array.Empty<float>();
        ResetBounds();
        Reshape(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Top { get; set; }
    public float[] Pixels { get; private set; }

    /// <summary>
    /// Takes a new size, clear, keeping the buffer when it is large enough (renderers are reused); a new buffer
    /// takes at least a whole band, so pictures that grow one after another do not each make a new one.
    /// </summary>
    public void Reshape(int width, int height)
    {
        Clear();
        Width = width;
        Height = height;
        if (Pixels.Length < width * height * 4) Pixels = new float[Math.Max(width * height, ArtRenderer.BandPixels) * 4];
    }
    public int MinX, MinY, MaxX, MaxY;

    public bool IsEmpty => MaxX < MinX;

    public void Include(int x0, int x1, int y)
    {
        if (x0 < MinX) MinX = x0;
        if (x1 > MaxX) MaxX = x1;
        if (y < MinY) MinY = y;
        if (y > MaxY) MaxY = y;
    }

    /// <summary>Clears what was painted.</summary>
    public void Clear()
    {
        if (!IsEmpty)
        {
            for (int y = MinY; y <= MaxY; y++)
                Pixels.AsSpan(((y - Top) * Width + MinX) * 4, (MaxX - MinX + 1) * 4).Clear();
        }
        ResetBounds();
    }

    void ResetBounds()
    {
        MinX = MinY = int.MaxValue;
        MaxX = MaxY = int.MinValue;
    }
}
