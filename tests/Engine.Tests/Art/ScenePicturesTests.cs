/*
 * Builds a small scene and checks what ScenePictures.PrepareAhead asks of a sprite cache for it.
 * The scene holds two canvas images sharing one sprite, an inactive popup and a scaled fish
 * outside the canvas. A recording cache stands in for the real one, so the test can read back
 * which sprites were asked for and at what sharpness.
 */
namespace Tidecast.Engine.Tests.Art;

public class ScenePicturesTests
{
    sealed class RecordingCache : ISpriteCache
    {
        public readonly Dictionary<Sprite, float> Asked = new();
        /// <summary>
        /// Dictionary.Add throws on a key it already holds, so asking twice for one sprite fails
        /// the test right here.
        /// </summary>
        public void PrepareAhead(Sprite sprite, float screenPixelsPerSpritePixel) => Asked.Add(sprite, screenPixelsPerSpritePixel);
        public int PendingAhead => Asked.Count;
        public double AheadBudgetMilliseconds { get; set; } = 3;
    }

    static Sprite Picture(string name, int size, float ppu = 100) => new(name, size, size, () => new RgbaImage(1, 1)) { PixelsPerUnit = ppu };

    [Fact]
    public void A_built_scene_asks_for_each_picture_it_shows_once_as_sharp_as_its_largest_draw_and_skips_hidden_ones()
    {
        var host = new HeadlessHost();
        var cache = new RecordingCache();
        var button = Picture("button", 100);
        var fish = Picture("fish", 64, ppu: 160);
        var hidden = Picture("popup", 200);
        {
            var ui = new SceneObject("ui");
            ui.AddComponent<Canvas>();
            foreach (var (name, size) in new[] { ("small", 100f), ("large", 150f) })
            {
                var image = new SceneObject(name, ui.Node).AddComponent<Image>();
                image.Sprite = button;
                // The 100-pixel sprite needs a sharpness of 1 at size 100 and 1.5 at size 150. The
                // smaller is added first, so keeping the first request instead of the largest
                // would miss the lower bound.
                image.RectNode.SizeDelta = new Vector2(size, size);
            }
            var popup = new SceneObject("popup", ui.Node);
            popup.AddComponent<Image>().Sprite = hidden;
            popup.SetActive(false);
            var swimmer = new SceneObject("fish");
            // The node's scale has to enter the result: 2 × 246 / 160 is about 3.1, while an
            // unscaled fish would need only about 1.5.
            swimmer.Node.LocalScale = new Vector3(2, 2, 1);
            swimmer.AddComponent<SpriteDrawer>().Sprite = fish;

            int asked = ScenePictures.PrepareAhead(cache, host.Runtime.Scenes.ActiveScene.RootObjects, 1080, 1920);
            Assert.Equal(2, asked);
        }
        Assert.DoesNotContain(hidden, cache.Asked.Keys);
        // On the 1080 × 1920 reference screen the larger button is drawn 1.5 times its pixels, with some to spare.
        Assert.InRange(cache.Asked[button], 1.5f, 2f);
        // 1920 pixels show 7.8 units: 246 pixels a unit, the fish twice its 160 pixels a unit.
        Assert.InRange(cache.Asked[fish], 2 * 246f / 160, 2 * 1.3f * 246f / 160);
    }
}
