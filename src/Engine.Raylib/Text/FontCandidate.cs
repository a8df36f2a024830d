namespace Tidecast.Engine.Raylib;

/// <summary>A font file as fontconfig lists it: weight 80 is regular, 200 bold; slant 0 is upright; width 100 normal.</summary>
public readonly record struct FontCandidate(string File, string Family, int Weight, int Slant, int Width)
{
    public bool IsLoadable =>
        File.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || File.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
