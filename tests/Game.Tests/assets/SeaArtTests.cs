namespace Tidecast.Game.Tests.Assets;

/// <summary>The water pictures do what the sea scene needs: the surface tiles, and every map has its own water going dark below.</summary>
public class SeaArtTests
{
    static SeaArtTests() => FishingArt.Register();

    [Fact]
    public void The_surface_strip_tiles_without_a_seam()
    {
        var image = ArtLibrary.Sprite("sea_surface").Render();
        // Placed side by side, the last column meets the first: that step must be no bigger than the steps between
        // neighbouring columns inside the strip, in colour and in cover.
        for (int y = 0; y < image.Height; y++)
        {
            int inside = 0;
            for (int x = 1; x < image.Width; x++) inside = Math.Max(inside, Step(image.GetPixel(x - 1, y), image.GetPixel(x, y)));
            int seam = Step(image.GetPixel(image.Width - 1, y), image.GetPixel(0, y));
            Assert.True(seam <= inside + 6, $"row {y}: the ends step by {seam}, the strip itself by at most {inside}");
        }
        // Above the crest the strip is clear, so the land and sky show through.
        Assert.Equal(0, image.GetPixel(image.Width / 3, 0).A8);
    }

    static int Step(Color a, Color b) => Math.Max(Math.Abs(a.A8 - b.A8), a.A8 > 0 && b.A8 > 0 ? Math.Abs(a.G8 - b.G8) : 0);

    public static TheoryData<string> Maps => new() { "100", "101", "102", "103", "104", "105" };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_has_its_own_water_that_darkens_with_depth(string map)
    {
        var mine = ArtLibrary.Sprite("sea_gradient_" + map).Render();
        var top = mine.GetPixel(mine.Width / 2, 2);
        var deep = mine.GetPixel(mine.Width / 2, mine.Height - 2);
        Assert.True(ArtPalette.Luminance(deep) < ArtPalette.Luminance(top) * 0.4f, $"map {map}: the deep is not much darker than the surface");
        foreach (var other in new[] { "100", "101", "102", "103", "104", "105" }.Where(m => m != map))
        {
            var theirs = ArtLibrary.Sprite("sea_gradient_" + other).Render().GetPixel(mine.Width / 2, 2);
            float d = MathF.Abs(top.R - theirs.R) + MathF.Abs(top.G - theirs.G) + MathF.Abs(top.B - theirs.B);
            Assert.True(d > 0.08f, $"maps {map} and {other} share a water colour");
        }
    }
}
