using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The fonts text is drawn with: the fonts shipped with the program first, then a system Latin font, CJK font and
/// Thai font for whichever of those scripts the shipped ones lack (found by the characters they cover, through
/// fontconfig or the system's font folders), then any system font that has a character none of them has, and
/// Raylib's built-in font last. Each character is drawn from the first font that has it. Fonts load lazily with just
/// the characters needed; loading needs the window.
/// </summary>
public sealed class FontChain : IDisposable
{
    const int MaxCachedRuns = 4096;
    const int TabSpaces = 4;

    readonly List<FontFace> faces = new();
    readonly FontDiscovery discovery;
    readonly Dictionary<int, short> faceByCodepoint = new();
    readonly HashSet<int> searched = new();
    readonly Dictionary<string, TextRun> runs = new(StringComparer.Ordinal);
    readonly Stack<TextRun> spareRuns = new();
    readonly List<FontFace> reloadScratch = new();
    readonly HashSet<int> missing = new();
    FontFace? builtin;
    bool builtinUsed;
    bool disposed;

    public FontChain(FontChainOptions? options = null, FontDiscovery? discovery = null)
    {
        Options = options ?? new FontChainOptions();
        this.discovery = discovery ?? Options.SystemFonts ?? new FontDiscovery();
        if (Options.FontFiles != null)
        {
            foreach (var f in Options.FontFiles) AddFile(f);
        }
        else
        {
            foreach (var f in Options.BundledFonts) AddFile(f);
            AddFace(FindLatin());
            AddFace(FindCovering(0x4E2D));   // 中: Chinese, and usually Japanese kana and Korean too
            AddFace(FindCovering(0x0E01, Options.ThaiFamilies));   // ก: Thai
        }
        if (faces.Count == 0) Log.Warning("no font files found; text uses Raylib's built-in font");
        var primary = faces.Count > 0 ? faces[0] : null;
        // Printable ASCII comes with the first text: digits and letters seen later then cost no new rasterizing
        // (each reload draws every glyph again and makes a new texture).
        if (primary != null)
            for (int c = 0x20; c < 0x7F; c++)
                if (primary.Covers(c)) primary.Want(c);
        AscentEm = primary?.AscentEm ?? 0.8f;
        DescentEm = primary?.DescentEm ?? 0.2f;
        LineHeightEm = AscentEm + DescentEm + (primary?.LineGapEm ?? 0.15f);
    }

    public FontChainOptions Options { get; }
    /// <summary>Rises each time a font is reloaded with more characters (cached layouts are refreshed).</summary>
    public int Generation { get; private set; }
    /// <summary>Files of the chain in the order they are tried.</summary>
    public IReadOnlyList<string> FontFiles
    {
        get
        {
            var list = new List<string>(faces.Count);
            foreach (var f in faces) list.Add(f.File!);
            return list;
        }
    }
    /// <summary>Line metrics of the first font, in ems: text of size s has lines s × LineHeightEm apart.</summary>
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineHeightEm { get; }
    /// <summary>Characters that no font could draw (each shown as '?').</summary>
    public IReadOnlyCollection<int> MissingCharacters => missing;
    /// <summary>How many times fonts were rasterized (first loads included).</summary>
    public int Reloads { get; private set; }

    /// <summary>The file a character is drawn from; null when only the built-in font (or nothing) has it.</summary>
    public string? FontFileFor(int codepoint)
    {
        int f = FaceIndexFor(codepoint, allowBuiltin: false);
        return f >= 0 ? faces[f].File : null;
    }

    /// <summary>Loads the glyphs of a text ahead of time (a loading screen passes every text it has).</summary>
    public void Require(string text) => GetRun(text);

    FontCandidate? FindLatin()
    {
        if (faces.Exists(f => f.Covers('A'))) return null;
        foreach (var family in Options.LatinFamilies)
        {
            var best = FontDiscovery.PickBest(discovery.OfFamily(family), Options.Weight);
            if (best != null && string.Equals(best.Value.Family, family, StringComparison.OrdinalIgnoreCase)) return best;
        }
        return FindCovering('A');
    }

    FontCandidate? FindCovering(int codepoint, IReadOnlyList<string>? familyOrder = null)
    {
        foreach (var f in faces) if (f.Covers(codepoint)) return null;
        return FontDiscovery.PickBest(discovery.Covering(codepoint), Options.Weight, familyOrder);
    }

    bool AddFace(FontCandidate? candidate) => candidate is { } c && AddFile(c.File, c.Face);

    bool AddFile(string file, int faceIndex = 0)
    {
        foreach (var f in faces)
            if (string.Equals(f.File, file, StringComparison.Ordinal) && f.FaceIndex == faceIndex) return false;
        var face = FontFace.FromFile(file, faceIndex);
        if (face == null) return false;
        faces.Add(face);
        faceByCodepoint.Clear();
        return true;
    }

    FontFace Builtin => builtin ??= FontFace.Builtin();

    // Index into faces, faces.Count for the built-in font, −1 for none.
    int FaceIndexFor(int codepoint, bool allowBuiltin)
    {
        if (faceByCodepoint.TryGetValue(codepoint, out var known) && (allowBuiltin || known < faces.Count)) return known;
        for (int i = 0; i < faces.Count; i++)
            if (!faces[i].Broken && faces[i].Covers(codepoint)) { faceByCodepoint[codepoint] = (short)i; return i; }
        if (Options.SearchForMissingCharacters && Options.FontFiles == null && searched.Add(codepoint))
        {
            var found = FontDiscovery.PickBest(discovery.Covering(codepoint), Options.Weight);
            if (AddFace(found) && faces[^1].Covers(codepoint))
            {
                faceByCodepoint[codepoint] = (short)(faces.Count - 1);
                return faces.Count - 1;
            }
        }
        if (!allowBuiltin || Options.MeasureOnly) return -1;
        int result = Builtin.Covers(codepoint) ? faces.Count : -1;
        if (result >= 0 && !builtinUsed)
        {
            builtinUsed = true;
            Log.Warning($"no font file has U+{codepoint:X4}; it and others like it are drawn with Raylib's built-in font");
        }
        faceByCodepoint[codepoint] = (short)result;
        return result;
    }

    FontFace Face(int index) => index < faces.Count ? faces[index] : Builtin;

    /// <summary>The laid-out run of a text, loading any glyph it needs.</summary>
    internal TextRun GetRun(string text)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!runs.TryGetValue(text, out var run))
        {
            if (runs.Count >= MaxCachedRuns)
            {
                foreach (var r in runs.Values) spareRuns.Push(r);
                runs.Clear();
            }
            run = spareRuns.Count > 0 ? spareRuns.Pop() : new TextRun();
            run.Decode(text);
            runs[text] = run;
        }
        if (run.Generation != Generation) Resolve(run);
        return run;
    }

    void Resolve(TextRun run)
    {
        // Pass 1: pick a font for each character and ask the fonts for the ones they lack.
        bool reload = false;
        for (int i = 0; i < run.Count; i++)
        {
            int c = run.Codepoints[i];
            if (c == '\n' || TextRun.IsInvisible(c)) { run.Faces[i] = -1; continue; }
            if (TextRun.DrawnAsSpace(c)) c = ' ';
            int f = FaceIndexFor(c, allowBuiltin: true);
            if (f < 0)
            {
                NoteMissing(c);
                c = '?';
                f = FaceIndexFor('?', allowBuiltin: true);
            }
            run.Faces[i] = (short)f;
            if (f >= 0 && Face(f).Want(c)) reload = true;
        }
        if (reload) ReloadWanted();

        // Pass 2: glyphs and line widths.
        int line = 0;
        float width = 0, max = 0;
        run.LineStarts[0] = 0;
        for (int i = 0; i < run.Count; i++)
        {
            int c = run.Codepoints[i];
            if (c == '\n')
            {
                run.LineWidths[line] = width;
                max = Math.Max(max, width);
                width = 0;
                run.LineStarts[++line] = i + 1;
                run.Glyphs[i] = -1;
                continue;
            }
            int f = run.Faces[i];
            if (f < 0) { run.Glyphs[i] = -1; continue; }
            var face = Face(f);
            int lookup = TextRun.DrawnAsSpace(c) ? ' ' : c;
            if (!face.TryGetGlyph(lookup, out int g))
            {
                NoteMissing(c);
                if (!face.TryGetGlyph('?', out g)) { run.Glyphs[i] = -1; continue; }
            }
            run.Glyphs[i] = g;
            float adv = face.Glyph(g).Advance;
            width += c == '\t' ? adv * TabSpaces : adv;
        }
        run.LineWidths[line] = width;
        run.MaxWidth = Math.Max(max, width);
        ThaiMarks.Lift(run, this);
        run.Generation = Generation;
    }

    void NoteMissing(int c)
    {
        if (c == '?' || !missing.Add(c)) return;
        Log.Warning($"no font has U+{c:X4}; it is drawn as '?'");
    }

    void ReloadWanted()
    {
        reloadScratch.Clear();
        foreach (var f in faces) if (f.NeedsReload) reloadScratch.Add(f);
        if (reloadScratch.Count == 0) return;
        // Quads already batched may still sample the old font textures.
        if (!Options.MeasureOnly)
        {
            BeforeTexturesChange?.Invoke();
            Rlgl.DrawRenderBatchActive();
        }
        foreach (var f in reloadScratch)
        {
            f.Reload(Options.BaseSize, Options.MeasureOnly);
            Reloads++;
        }
        reloadScratch.Clear();
        Generation++;
    }

    /// <summary>Called before font textures are made again, so that what was drawn with the old ones is sent first.</summary>
    internal Action? BeforeTexturesChange { get; set; }

    internal float AdvanceOf(TextRun run, int i)
    {
        int g = run.Glyphs[i];
        if (g < 0) return 0;
        float adv = Face(run.Faces[i]).Glyph(g).Advance;
        return run.Codepoints[i] == '\t' ? adv * TabSpaces : adv;
    }

    internal ref readonly GlyphQuad GlyphOf(TextRun run, int i) => ref Face(run.Faces[i]).Glyph(run.Glyphs[i]);
    internal uint TextureOf(TextRun run, int i) => Face(run.Faces[i]).TextureId;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var f in faces) f.Dispose();
        builtin?.Dispose();
        faces.Clear();
        runs.Clear();
    }
}
