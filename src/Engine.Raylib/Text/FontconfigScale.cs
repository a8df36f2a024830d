namespace Tidecast.Engine.Raylib;

/// <summary>
/// OpenType's weight and width classes on fontconfig's scales, so fonts found in the font folders and fonts listed by
/// fontconfig are compared alike (fontconfig's own mapping: 400 is 80 regular, 700 is 200 bold).
/// </summary>
public static class FontconfigScale
{
    static readonly (int OpenType, int Fontconfig)[] Weights =
    [
        (0, 0), (100, 0), (200, 40), (300, 50), (350, 55), (380, 75), (400, 80), (500, 100), (600, 180), (700, 200),
        (800, 205), (900, 210), (1000, 215),
    ];

    static readonly int[] Widths = [50, 63, 75, 87, 100, 113, 125, 150, 200];

    public static int Weight(int openType)
    {
        // Old fonts store 1 to 9 for 100 to 900.
        if (openType is >= 1 and <= 9) openType *= 100;
        openType = Math.Clamp(openType, 0, 1000);
        for (int i = 1; i < Weights.Length; i++)
        {
            var (hi, hiFc) = Weights[i];
            if (openType > hi) continue;
            var (lo, loFc) = Weights[i - 1];
            return hi == lo ? hiFc : loFc + (openType - lo) * (hiFc - loFc) / (hi - lo);
        }
        return Weights[^1].Fontconfig;
    }

    public static int Width(int widthClass) => widthClass is >= 1 and <= 9 ? Widths[widthClass - 1] : 100;
}
