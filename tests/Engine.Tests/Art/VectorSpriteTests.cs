using System.Runtime.CompilerServices;

namespace Tidecast.Engine.Tests.Art;

public class VectorSpriteTests
{
    [Fact]
    public void Sprite_renders_its_art_at_render_scale_when_asked_and_keeps_no_image()
    {
        var art = new VectorArt(50, 30);
        var sprite = VectorSprite.Create("coin", art, 50, 30, pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 200, renderScale: 3,
            border: new Vector4(4, 5, 6, 7));

        // Drawn after the sprite was made: it shows only if rendering waited for the first use.
        art.Rect(0, 0, 50, 30, Color.Hex("#ff0000"));
        var first = RenderRed(sprite);
        // The window keeps the pixels in its atlas; the sprite holds no image that would outlive the upload.
        GC.Collect();
        Assert.False(first.IsAlive);
        Assert.Equal((50, 30), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(200f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector4(4, 5, 6, 7), sprite.Border);
        Assert.Equal("coin", sprite.Name);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RenderRed(Sprite sprite)
    {
        var image = sprite.Render();
        Assert.Equal((150, 90), (image.Width, image.Height));
        Assert.Equal((255, 0, 0, 255), ArtProbe.Rgba(image, 75, 45));
        return new WeakReference(image);
    }

    [Fact]
    public void Sprite_defaults_to_a_centred_pivot_and_double_resolution()
    {
        var art = new VectorArt(1, 1);
        art.Circle(0.5f, 0.5f, 0.5f, Color.White);
        var sprite = VectorSprite.Create("dot", art, 16, 8);
        var image = sprite.Render();
        Assert.Equal((32, 16), (image.Width, image.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
    }
}
