using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tidecast.Engine.Raylib;

/// <summary>Finds font files through fontconfig's command-line tools; without them, finds nothing.</summary>
public sealed class FontDiscovery
{
    const string Format = "%{file}\t%{family[0]}\t%{weight}\t%{slant}\t%{width}\n";
    bool toolMissing;

    /// <summary>Loadable fonts that have a glyph for <paramref name="codepoint"/>.</summary>
    public List<FontCandidate> Covering(int codepoint) =>
        List(":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture));

    /// <summary>Loadable fonts of one family ("DejaVu Sans").</summary>
    public List<FontCandidate> OfFamily(string family) => List(family.Replace("-", "\\-").Replace(":", "\\:"));

    List<FontCandidate> List(string pattern)
    {
        var found = new List<FontCandidate>();
        if (toolMissing) return found;
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(pattern);
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add(Format);
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                if (TryParseLine(line, out var c) && c.IsLoadable) found.Add(c);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            toolMissing = true;
            Log.Warning($"fontconfig (fc-list) is not available, text uses the built-in font: {e.Message}");
        }
        return found;
    }

    public static bool TryParseLine(string line, out FontCandidate candidate)
    {
        candidate = default;
        var f = line.Split('\t');
        if (f.Length < 5 || f[0].Length == 0) return false;
        candidate = new FontCandidate(f[0], f[1], ParseInt(f[2], 80), ParseInt(f[3], 0), ParseInt(f[4], 100));
        return true;
    }

    // Variable fonts list a range ("[100 900]"): take its start, the other fields default.
    static int ParseInt(string s, int fallback)
    {
        s = s.Trim().TrimStart('[');
        int end = 0;
        while (end < s.Length && (char.IsDigit(s[end]) || s[end] == '.')) end++;
        return double.TryParse(s.AsSpan(0, end), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? (int)v : fallback;
    }

    /// <summary>
    /// The best of several files for a chain: upright, normal width, weight closest to the one wanted, then by
    /// family preference order (earlier is better, unlisted last), then by path so the choice is stable.
    /// </summary>
    public static FontCandidate? PickBest(IReadOnlyList<FontCandidate> candidates, int weight, IReadOnlyList<string>? familyOrder = null)
    {
        FontCandidate? best = null;
        (int, int, int, int, string) bestKey = default;
        foreach (var c in candidates)
        {
            if (!c.IsLoadable) continue;
            int familyRank = int.MaxValue;
            if (familyOrder != null)
                for (int i = 0; i < familyOrder.Count; i++)
                    if (string.Equals(familyOrder[i], c.Family, StringComparison.OrdinalIgnoreCase)) { familyRank = i; break; }
            var key = (familyRank, c.Slant == 0 ? 0 : 1, Math.Abs(c.Width - 100), Math.Abs(c.Weight - weight), c.File);
            if (best == null || Compare(key, bestKey) < 0) { best = c; bestKey = key; }
        }
        return best;
    }

    static int Compare((int, int, int, int, string) a, (int, int, int, int, string) b)
    {
        int c = a.Item1.CompareTo(b.Item1); if (c != 0) return c;
        c = a.Item2.CompareTo(b.Item2); if (c != 0) return c;
        c = a.Item3.CompareTo(b.Item3); if (c != 0) return c;
        c = a.Item4.CompareTo(b.Item4); if (c != 0) return c;
        return string.CompareOrdinal(a.Item5, b.Item5);
    }
}
