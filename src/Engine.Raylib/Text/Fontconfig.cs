using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tidecast.Engine.Raylib;

/// <summary>Lists fonts through fontconfig's fc-list (Linux and the BSDs); knows when the tool is not there.</summary>
public sealed class Fontconfig
{
    const string Format = "%{file}\t%{family[0]}\t%{weight}\t%{slant}\t%{width}\t%{index}\n";
    readonly string tool;

    /// <param name="tool">The listing tool, looked up on the PATH.</param>
    public Fontconfig(string tool = "fc-list") => this.tool = tool;

    /// <summary>False once fc-list could not be started: the caller looks elsewhere.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Loadable faces matching a fontconfig pattern (":charset=4e2d", a family); null when fc-list is missing.</summary>
    public List<FontCandidate>? List(string pattern)
    {
        if (!Available) return null;
        var found = new List<FontCandidate>();
        try
        {
            var psi = new ProcessStartInfo(tool)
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
            Available = false;
            Log.Info($"fontconfig ({tool}) is not available ({e.Message}); system fonts are looked up in the font folders");
            return null;
        }
        return found;
    }

    public static string CoveringPattern(int codepoint) => ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture);

    public static string FamilyPattern(string family) => family.Replace("-", "\\-").Replace(":", "\\:");

    public static bool TryParseLine(string line, out FontCandidate candidate)
    {
        candidate = default;
        var f = line.Split('\t');
        if (f.Length < 5 || f[0].Length == 0) return false;
        int face = f.Length > 5 ? ParseInt(f[5], 0) : 0;
        candidate = new FontCandidate(f[0], f[1], ParseInt(f[2], 80), ParseInt(f[3], 0), ParseInt(f[4], 100), face);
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
}
