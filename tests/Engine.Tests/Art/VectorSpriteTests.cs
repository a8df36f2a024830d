namespace Tidecast.Engine.Tests.Art;

public class VectorSpriteTests
{
    [Fact]
    public void Sprite_renders_its_art_at_render_scale_on_first_use_and_only_once()
    {
        var art = new VectorArt(50, 30);
        var sprite = VectorSprite.Create("coin", art, 50, 30, pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 200, renderScale: 3,
            border: new Vector4(4, 5, 6, 7));

        // Drawn after the sprite was made: it shows only if rendering waited for the first use.
        art.Rect(0, 0, 50, 30, Color.Hex("#ff0000"));
        var first = sprite.Render();
        art.Rect(0, 0, 50, 30, Color.Hex("#0000ff"));
        var second = sprite.Render();

        Assert.Same(first, second);
        Assert.Equal((150, 90), (first.Width, first.Height));
        Assert.Equal((255, 0, 0, 255), ArtProbe.Rgba(first, 75, 45));
        Assert.Equal((50, 30), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(200f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector4(4, 5, 6, 7), sprite.Border);
        Assert.Equal("coin", sprite.Name);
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
