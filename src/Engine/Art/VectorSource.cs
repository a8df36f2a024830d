namespace Tidecast.Engine;

/// <summary>The vector art behind a sprite and the pixel size it is rendered at.</summary>
internal sealed record VectorSource(VectorArt Art, int PixelWidth, int PixelHeight, int Supersample);
