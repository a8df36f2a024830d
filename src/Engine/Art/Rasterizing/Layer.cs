namespace Tidecast.Engine;

/// <summary>
/// A premultiplied RGBA float surface for one band of the image (rows Top .. Top + Height), with the bounds of what
/// has been painted since it was last cleared.
/// </summary>
internal sealed class Layer
{
    public Layer(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
        ResetBounds();
    }

    public int Width { get; }
    public int Height { get; }
    public int Top { get; set; }
    public float[] Pixels { get; }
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
