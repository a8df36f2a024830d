/*
 * Checks that a sprite baked in horizontal bands gives the same picture as rendering it whole,
 * with colours premultiplied by alpha. A bake is begun from a sprite, asked for bands until
 * IsDone, and disposed. The tests cover a vector sprite that needs several bands, a sprite that
 * supplies its own image, and the memory allocated when pictures are baked one after another.
 */
namespace Tidecast.Engine.Tests.Art;

public class SpriteBakeTests
{
    // Tall enough for several bands, with a gradient, a faded clipped group and an outline crossing the band seams.
    static VectorArt Tall()
    {
        var art = new VectorArt(60, 400);
        art.Rect(0, 0, 60, 400, Fill.Linear(0, 0, 0, 400, new Color(1, 0, 0), new Color(0, 0, 1)));
        // The circle is wider than the art, so the clip to x = 10..50 is what cuts its sides.
        art.Group(g => g.Circle(30, 200, 80, Color.White).Opacity(0.5f)).ClipTo(VectorPath.Rect(10, 0, 40, 400));
        art.Ellipse(30, 120, 25, 110, null).Stroke(new Color(0, 1, 0, 0.7f), 6);
        return art;
    }

    [Fact]
    public void The_bands_together_are_the_premultiplied_image()
    {
        var sprite = VectorSprite.Create("tall", Tall(), 300, 2000, renderScale: 1);
        var image = sprite.Render();
        using var bake = SpriteBake.Begin(sprite);
        Assert.Equal((image.Width, image.Height), (bake.Width, bake.Height));

        int bands = 0, expectedTop = 0;
        while (!bake.IsDone)
        {
            var rows = bake.NextBand(out int top);
            // Bands must follow each other from the top with no gap or overlap; the total is
            // checked against the height after the loop.
            Assert.Equal(expectedTop, top);
            int count = rows.Length / (bake.Width * 4);
            for (int i = 0; i < rows.Length; i += 4)
            {
                // i counts bytes within the band and j finds the same pixel in the whole image,
                // whose colours are not premultiplied.
                int j = top * bake.Width * 4 + i, a = image.Pixels[j + 3];
                Assert.Equal(a, rows[i + 3]);
                for (int c = 0; c < 3; c++)
                {
                    Assert.True(rows[i + c] <= a, "colour above alpha");
                    // Adding 127 before dividing by 255 rounds to nearest: 200 at alpha 51 gives
                    // 40. One step either way is allowed for rounding at a different stage.
                    Assert.InRange(rows[i + c], (image.Pixels[j + c] * a + 127) / 255 - 1, (image.Pixels[j + c] * a + 127) / 255 + 1);
                }
            }
            expectedTop += count;
            bands++;
        }
        Assert.Equal(image.Height, expectedTop);
        Assert.True(bands > 1, "the picture should need several bands");
        // A finished bake must throw when asked again, not return an empty band.
        Assert.Throws<InvalidOperationException>(() => bake.NextBand(out _));
    }

    [Fact]
    public void A_sprite_with_its_own_image_is_handed_out_premultiplied()
    {
        var sprite = new Sprite("half", 2, 1, () =>
        {
            var img = new RgbaImage(2, 1);
            img.SetPixel(0, 0, Color.FromRgba(200, 100, 50, 255));
            img.SetPixel(1, 0, Color.FromRgba(200, 100, 50, 51));
            return img;
        });
        using var bake = SpriteBake.Begin(sprite);
        // Alpha 51 is a fifth of 255, so 200, 100, 50 become 40, 20, 10, while the opaque pixel is
        // unchanged.
        Assert.Equal([200, 100, 50, 255, 40, 20, 10, 51], bake.NextBand(out int top).ToArray());
        Assert.Equal(0, top);
        Assert.True(bake.IsDone);
    }

    [Fact]
    public void Baking_many_pictures_reuses_its_buffers()
    {
        var art = Tall();
        void Bake()
        {
            using var bake = SpriteBake.Begin(VectorSprite.Create("tall", art, 300, 2000, renderScale: 1));
            while (!bake.IsDone) bake.NextBand(out _);
        }
        // The first bake stays outside the measurement, because it may have to create the buffers
        // that later ones reuse.
        Bake();
        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Bake();
        long perPicture = (GC.GetAllocatedBytesForCurrentThread() - before) / 5;
        // A whole image would be 2.4 MB and its float layers ten times that; the bake keeps to a few kilobytes.
        Assert.True(perPicture < 64 * 1024, $"{perPicture} bytes allocated per picture");
    }
}
