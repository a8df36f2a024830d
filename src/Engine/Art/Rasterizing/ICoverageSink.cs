namespace Tidecast.Engine;

/// <summary>Receives a shape's coverage one pixel row at a time (0 = outside, 1 = fully inside).</summary>
internal interface ICoverageSink
{
    void Row(int y, int x0, ReadOnlySpan<float> coverage);
}
