using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Drawing;

/// <summary>How the atlas bakes vector art: with the detail its draws need, in bands, ahead when asked.</summary>
[Collection(NativeCollection.Name)]
public sealed class SpriteAtlasTests
{
    // Red above, blue below, a green stripe across the middle: what shows where tells rows apart.
    static Sprite Striped(string name, int width, int height)
    {
        var art = new VectorArt(100, 100);
        art.Rect(0, 0, 100, 50, new Color(1, 0, 0));
        art.Rect(0, 50, 100, 50, new Color(0, 0, 1));
        art.Rect(0, 48, 100, 4, new Color(0, 1, 0));
        return VectorSprite.Create(name, art, width, height, renderScale: 2);
    }

    [WindowFact]
    public void Art_is_baked_with_the_detail_its_draws_need_and_again_finer_when_drawn_larger()
    {
        using var host = TestWindow.Open();
        var sprite = Striped("detail", 200, 200);   // 400 × 400 pixels at full detail
        float side = 90;
        host.DrawUi = d => d.DrawSprite(sprite, new RectF(10, 10, side, side), Color.White);
        host.RunFrame();
        Assert.Equal(100, host.Atlas.GetRegion(sprite, side * side, side * side).PixelWidth);   // a quarter each way is enough

        side = 112;
        host.RunFrame();   // a moment's overshoot (a popup bouncing in) is shown a little magnified, not baked again
        Assert.Equal(1, host.Atlas.SpritesPacked);

        side = 150;
        host.RunFrame();
        Assert.Equal(200, host.Atlas.GetRegion(sprite, side * side, side * side).PixelWidth);

        side = 180;
        host.RunFrame();   // still within what half the detail shows sharply: no new bake
        Assert.Equal(2, host.Atlas.SpritesPacked);

        side = 500;
        host.RunFrame();
        Assert.Equal(400, host.Atlas.GetRegion(sprite, side * side, side * side).PixelWidth);
        Assert.Equal(3, host.Atlas.SpritesPacked);
        Assert.Equal(400, host.Atlas.GetRegion(sprite).PixelWidth);   // full detail asks for nothing new
        Assert.Equal(3, host.Atlas.SpritesPacked);
    }

    [WindowFact]
    public void A_picture_taller_than_a_band_arrives_whole()
    {
        var dir = TestImages.TempDir();
        var shot = Path.Combine(dir, "bands.png");
        using var host = TestWindow.Open();
        var sprite = Striped("tall", 200, 460);   // 920 rows at full detail: several bands
        host.DrawUi = d => d.DrawSprite(sprite, new RectF(100, 20, 200, 920), Color.White);
        host.RunFrame();
        Assert.True(host.Atlas.GetRegion(sprite).PixelHeight > 2 * (ArtRendererBandRows(400)));
        host.SaveScreenshot(shot);
        host.RunFrame();

        var img = RL.LoadImage(shot);
        try
        {
            // Screen rows from the top: the sprite spans 960 − 940 = 20 … 940; every row is red, green or blue but
            // for the smooth edges of the stripe. A seam between bands would be a row of something else.
            int red = 0, green = 0, blue = 0, edges = 0;
            for (int y = 22; y < 938; y++)
            {
                var c = RL.GetImageColor(img, 200, y);
                if (c.R > 200 && c.G < 60 && c.B < 60) red++;
                else if (c.G > 200 && c.R < 60 && c.B < 60) green++;
                else if (c.B > 200 && c.R < 60 && c.G < 60) blue++;
                else edges++;
            }
            Assert.True(edges <= 4, $"{edges} rows are neither red, green nor blue");
            Assert.InRange(red, 420, 445);
            Assert.InRange(green, 30, 45);
            Assert.InRange(blue, 420, 445);
        }
        finally { RL.UnloadImage(img); }
    }

    // Rows in one band of a picture this wide (the renderer bands about 64 K pixels).
    static int ArtRendererBandRows(int width) => (1 << 16) / width;

    [WindowFact]
    public void Sprites_asked_for_ahead_are_baked_in_later_frames_without_being_drawn()
    {
        using var host = TestWindow.Open();
        var sprites = Enumerable.Range(0, 6).Select(i => Striped("ahead" + i, 300, 300)).ToArray();
        foreach (var s in sprites) host.Runtime.SpriteCache!.PrepareAhead(s, 0.5f);
        Assert.Equal(6, host.Atlas.PendingAhead);
        for (int i = 0; i < 120 && host.Atlas.PendingAhead > 0; i++) host.RunFrame();
        Assert.Equal(0, host.Atlas.PendingAhead);
        Assert.Equal(6, host.Atlas.SpritesPacked);
        // Made for half a screen pixel per sprite pixel: 150 pixels shown, a quarter of 600 is enough.
        Assert.Equal(150, host.Atlas.GetRegion(sprites[0], 150 * 150, 150 * 150).PixelWidth);
        Assert.Equal(6, host.Atlas.SpritesPacked);
    }
}
