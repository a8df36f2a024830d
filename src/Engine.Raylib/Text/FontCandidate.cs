namespace Tidecast.Engine.Raylib;

/// <summary>
/// One face of a font file, as fontconfig lists it or the font folders show it: weight 80 is regular, 200 bold;
/// slant 0 is upright; width 100 normal. <see cref="Face"/> picks the face of a collection (.ttc), 0 otherwise.
/// </summary>
public readonly record struct FontCandidate(string File, string Family, int Weight, int Slant, int Width, int Face = 0)
{
    static readonly string[] LoadableExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    public bool IsLoadable
    {
        get
        {
            foreach (var e in LoadableExtensions)
                if (File.EndsWith(e, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }
    }
}
