using System.Globalization;

namespace Tidecast.Engine.Raylib;

/// <summary>A window size in pixels, as given on the command line ("540x960") or remembered from the last run.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 90;
    public const int MaxSide = 16384;

    public static readonly WindowSize Default = new(540, 960);
    /// <summary>The smallest window the layout survives: a quarter of the phone screen the layout is drawn for.</summary>
    public static readonly WindowSize Minimum = new(270, 480);

    /// <summary>This size grown, side by side, to at least <paramref name="floor"/>.</summary>
    public WindowSize AtLeast(WindowSize floor) => new(Math.Max(Width, floor.Width), Math.Max(Height, floor.Height));

    public bool IsReasonable => Width is >= MinSide and <= MaxSide && Height is >= MinSide and <= MaxSide;

    /// <summary>Parses "WxH" (also "W×H" or "W*H"); false for anything else or a size outside the sane range.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        int sep = s.IndexOfAny(['x', 'X', '×', '*']);
        if (sep <= 0 || sep == s.Length - 1) return false;
        if (!int.TryParse(s.AsSpan(0, sep), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(s.AsSpan(sep + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        var parsed = new WindowSize(w, h);
        if (!parsed.IsReasonable) return false;
        size = parsed;
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
