namespace Tidecast.Engine.Raylib.Tests.Scene;

/// <summary>The focus ring reads on every colour the game's buttons have, its own yellow included.</summary>
public sealed class FocusRingTests
{
    [Theory]
    [InlineData("#FFC93C")]   // the chart's lit tab
    [InlineData("#FFD35C")]   // gold buttons
    [InlineData("#FFFFFF")]   // white panels
    [InlineData("#1F64AE")]   // navy book cover
    [InlineData("#4FD65A")]   // green buttons
    public void Across_the_ring_a_solid_band_stands_out_sharply_from_the_button_under_it(string background)
    {
        var under = Color.Hex(background);
        var ring = FocusRingOverlay.RenderRing();
        // A row through the ring's left side, half-way down.
        int y = ring.Height / 2;
        float most = 0;
        for (int x = 0; x < ring.Width / 2; x++)
        {
            // A faint halo is not seen against a busy button: only what the ring covers solidly counts.
            var p = ring.GetPixel(x, y);
            if (p.A >= 0.9f) most = MathF.Max(most, Contrast(p with { A = 1 }, under));
        }
        Assert.True(most >= 3f, $"the ring's best contrast on {background} is only {most:0.0}:1");
    }

    static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
