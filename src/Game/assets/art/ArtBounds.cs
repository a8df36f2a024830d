/// <summary>The box a piece of art reaches, in its frame.</summary>
sealed class ArtBounds
{
    /// <summary>
    /// The edges start inside out, so the first point sets all four: after Include(3, 5), MinX and
    /// MaxX are both 3. Until then IsEmpty holds.
    /// </summary>
    public float MinX { get; private set; } = float.PositiveInfinity;
    public float MinY { get; private set; } = float.PositiveInfinity;
    public float MaxX { get; private set; } = float.NegativeInfinity;
    public float MaxY { get; private set; } = float.NegativeInfinity;
    public bool IsEmpty => MinX > MaxX;

    public void Include(float x, float y)
    {
        MinX = MathF.Min(MinX, x); MaxX = MathF.Max(MaxX, x);
        MinY = MathF.Min(MinY, y); MaxY = MathF.Max(MaxY, y);
    }
}
