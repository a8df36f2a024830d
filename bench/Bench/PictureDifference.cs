using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Bench;

/// <summary>How far two pictures of the same size are apart: the mean difference per colour channel (0..255) and the largest.</summary>
static class PictureDifference
{
    public readonly record struct Result(double Mean, int Max, double DifferingShare);

    public static unsafe Result Between(string a, string b)
    {
        var x = RL.LoadImage(a);
        var y = RL.LoadImage(b);
        try { return Between(ref x, ref y); }
        finally
        {
            RL.UnloadImage(x);
            RL.UnloadImage(y);
        }
    }

    /// <summary>Compares two loaded pictures, turned into 8-bit RGBA in place (the caller unloads them).</summary>
    public static unsafe Result Between(ref Image x, ref Image y)
    {
        if (x.Width != y.Width || x.Height != y.Height) return new Result(double.NaN, 255, 1);
        RL.ImageFormat(ref x, PixelFormat.UncompressedR8G8B8A8);
        RL.ImageFormat(ref y, PixelFormat.UncompressedR8G8B8A8);
        byte* p = (byte*)x.Data, q = (byte*)y.Data;
        long sum = 0, n = (long)x.Width * x.Height, differing = 0;
        int max = 0;
        for (long i = 0; i < n; i++)
        {
            bool differs = false;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(p[i * 4 + c] - q[i * 4 + c]);
                sum += d;
                if (d > max) max = d;
                differs |= d != 0;
            }
            if (differs) differing++;
        }
        return new Result(sum / (n * 3.0), max, differing / (double)n);
    }
}
