namespace Tidecast.Engine.Raylib;

/// <summary>
/// Finds the system's font files: through fontconfig where it is (Linux), else by looking into the system's font
/// folders (Windows, macOS, and Linux without fontconfig's tools).
/// </summary>
public sealed class FontDiscovery
{
    readonly Fontconfig? fontconfig;
    readonly Lazy<FontFolders> folders;

    /// <summary>This system's way: fontconfig on Linux and the BSDs while its tools answer, the font folders otherwise.</summary>
    public FontDiscovery()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()) fontconfig = new Fontconfig();
        folders = new Lazy<FontFolders>(() => new FontFolders(FontFolders.ForThisSystem()));
    }

    /// <summary>Only these folders, never fontconfig.</summary>
    public FontDiscovery(FontFolders folders) => this.folders = new Lazy<FontFolders>(folders);

    /// <summary>Fontconfig first, these folders once its tools turn out to be missing.</summary>
    public FontDiscovery(Fontconfig fontconfig, FontFolders folders)
    {
        this.fontconfig = fontconfig;
        this.folders = new Lazy<FontFolders>(folders);
    }

    /// <summary>Loadable faces that have a glyph for <paramref name="codepoint"/>.</summary>
    public List<FontCandidate> Covering(int codepoint) =>
        fontconfig?.List(Fontconfig.CoveringPattern(codepoint)) ?? folders.Value.Covering(codepoint);

    /// <summary>Loadable faces of one family ("DejaVu Sans").</summary>
    public List<FontCandidate> OfFamily(string family) =>
        fontconfig?.List(Fontconfig.FamilyPattern(family)) ?? folders.Value.OfFamily(family);

    /// <summary>
    /// The best of several faces for a chain: upright, normal width, weight closest to the one wanted, then by
    /// family preference order (earlier is better, unlisted last), then by path and face so the choice is stable.
    /// </summary>
    public static FontCandidate? PickBest(IReadOnlyList<FontCandidate> candidates, int weight, IReadOnlyList<string>? familyOrder = null)
    {
        FontCandidate? best = null;
        (int, int, int, int, string, int) bestKey = default;
        foreach (var c in candidates)
        {
            if (!c.IsLoadable) continue;
            int familyRank = int.MaxValue;
            if (familyOrder != null)
                for (int i = 0; i < familyOrder.Count; i++)
                    if (string.Equals(familyOrder[i], c.Family, StringComparison.OrdinalIgnoreCase)) { familyRank = i; break; }
            var key = (familyRank, c.Slant == 0 ? 0 : 1, Math.Abs(c.Width - 100), Math.Abs(c.Weight - weight), c.File, c.Face);
            if (best == null || Compare(key, bestKey) < 0) { best = c; bestKey = key; }
        }
        return best;
    }

    static int Compare((int, int, int, int, string, int) a, (int, int, int, int, string, int) b)
    {
        int c = a.Item1.CompareTo(b.Item1); if (c != 0) return c;
        c = a.Item2.CompareTo(b.Item2); if (c != 0) return c;
        c = a.Item3.CompareTo(b.Item3); if (c != 0) return c;
        c = a.Item4.CompareTo(b.Item4); if (c != 0) return c;
        c = string.CompareOrdinal(a.Item5, b.Item5); if (c != 0) return c;
        return a.Item6.CompareTo(b.Item6);
    }
}
