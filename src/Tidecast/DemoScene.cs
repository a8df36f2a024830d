/*
 * Builds a world of coloured sprites, looping tweens and a particle burst, with a canvas on it
 * that holds a title and a tap button. Register only hands Build to the runtime under Name, so the
 * objects come into being when that scene is loaded. The pictures come from Solid and Disc, which
 * give each sprite a painting delegate instead of finished pixels. Build keeps no static state:
 * the tap count lives in the button's listener.
 */
using System.Numerics;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// A small scene that exercises the engine in the window: sprites that move, a tween, a button that counts taps,
/// a label and a particle burst. Its red marker sits at the world origin (the centre of the game area), which the
/// window test looks for.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.Hex("#5EC8F2");

        var sea = new SceneObject("sea");
        sea.Node.LocalPosition = new Vector3(0, -2.6f, 0);
        var seaDrawer = sea.AddComponent<SpriteDrawer>();
        seaDrawer.Sprite = Solid("demo_sea", 64, 64, Color.Hex("#1E6FB8"));
        seaDrawer.DrawMode = SpriteDrawMode.Sliced;
        seaDrawer.Size = new Vector2(12, 2.6f);

        // No position is set, which leaves the marker at the origin; moving it would break the
        // window test.
        var marker = new SceneObject("marker");
        var md = marker.AddComponent<SpriteDrawer>();
        md.Sprite = Solid("demo_marker", 100, 100, Color.Hex("#E53935"));
        md.SortingOrder = 5;
        // Linear easing holds the turn at a steady 90 degrees a second, with no slowing where one
        // 4 second turn meets the next.
        marker.Node.TweenLocalAngle(360, 4f).SetEase(Ease.Linear).SetLoops(-1).SetRelative();

        var sun = new SceneObject("sun");
        sun.Node.LocalPosition = new Vector3(1.2f, 2.8f, 0);
        var sd = sun.AddComponent<SpriteDrawer>();
        sd.Sprite = Disc("demo_sun", 96, Color.Hex("#FFD54F"));
        sun.Node.TweenScale(1.15f, 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        for (int i = 0; i < 6; i++)
        {
            var fish = new SceneObject("fish" + i);
            // The x positions run from -2 to 1.5 in steps of 0.7, while i % 3 spreads the fish
            // over three depths: -1.4, -1.9 and -2.4.
            fish.Node.LocalPosition = new Vector3(-2f + i * 0.7f, -1.4f - (i % 3) * 0.5f, 0);
            var fd = fish.AddComponent<SpriteDrawer>();
            // Name and colour both follow i % 3, so fish 0 and 3 share a name and also a picture.
            // A colour that varied by i alone would give one name two pictures.
            fd.Sprite = Disc("demo_fish" + (i % 3), 40, i % 3 == 0 ? Color.Hex("#FF8A65") : i % 3 == 1 ? Color.Hex("#AED581") : Color.Hex("#FFF176"));
            fd.SortingOrder = 3;
            // The target is read from the position set above, so the position must come first.
            // Durations from 1.5 to 2.5 seconds keep the fish out of step.
            fish.Node.TweenLocalPositionX(fish.Node.LocalPosition.X + 0.6f, 1.5f + i * 0.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        var burst = new SceneObject("burst");
        burst.Node.LocalPosition = new Vector3(-1.2f, 1.2f, 0);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Main.Duration = 1.5f;
        ps.Main.Looping = true;
        ps.Main.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.Main.StartSpeed = new FloatRange(1.5f, 2.5f);
        ps.Main.StartSize = new FloatRange(0.08f, 0.16f);
        ps.Main.StartColor = new ColorRange(Color.Hex("#FFF59D"), Color.Hex("#FF8A65"));
        ps.Main.GravityModifier = 0.3f;
        // With no steady rate, the particles come only from the burst of 40 at the start of each
        // 1.5 second cycle. The longest lifetime is 1.1 seconds, so one burst has died out before
        // the next.
        ps.Emission.RateOverTime = 0;
        ps.Emission.AddBurst(0, 40);
        ps.SortingOrder = 8;
        ps.Additive = true;
        ps.Play();

        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var title = new SceneObject("title", canvasObj.Node);
        var titleRect = title.AddComponent<RectNode>();
        // Equal anchors pin the title to the top centre, which makes SizeDelta its actual size and
        // the negative y a distance down from the top.
        titleRect.AnchorMin = titleRect.AnchorMax = new Vector2(0.5f, 1f);
        titleRect.SizeDelta = new Vector2(900, 160);
        titleRect.AnchoredPosition = new Vector2(0, -160);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "Tidecast";
        titleLabel.FontSize = 120;
        titleLabel.Alignment = TextAnchor.MiddleCenter;
        titleLabel.OutlineColor = Color.Hex("#0D3B66");
        titleLabel.OutlineWidth = 6;

        var button = new SceneObject("button", canvasObj.Node);
        var br = button.AddComponent<RectNode>();
        br.AnchorMin = br.AnchorMax = new Vector2(0.5f, 0f);
        br.SizeDelta = new Vector2(520, 170);
        br.AnchoredPosition = new Vector2(0, 260);
        var bimg = button.AddComponent<Image>();
        bimg.Sprite = Solid("demo_button", 64, 64, Color.Hex("#43A047"));
        var b = button.AddComponent<Button>();
        b.TargetGraphic = bimg;
        var text = new SceneObject("Text", button.Node);
        var tr = text.AddComponent<RectNode>();
        // Anchors at opposite corners with a zero SizeDelta make the label fill the button and
        // follow its size.
        tr.AnchorMin = Vector2.Zero;
        tr.AnchorMax = Vector2.One;
        tr.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.Text = "Taps: 0";
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label covers the whole button, so it must let the pointer through to the image
        // beneath.
        label.RaycastTarget = false;
        int taps = 0;
        // The listener captures the local counter, so each build of the scene starts again from
        // zero. The increment comes before the text is made: the first tap shows 1.
        b.OnClick.AddListener(() => label.Text = "Taps: " + ++taps);
    }

    static Sprite Solid(string name, int w, int h, Color c) => new(name, w, h, () =>
    {
        var img = new RgbaImage(w, h);
        for (int y = 0; y < h; y++) for (int x = 0; x < w; x++) img.SetPixel(x, y, c);
        return img;
    });

    static Sprite Disc(string name, int size, Color c) => new(name, size, size, () =>
    {
        var img = new RgbaImage(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance is taken from the pixel's centre, hence the 0.5, and the last pixel of
                // radius becomes a soft edge. With size 40, r is 20: pixel (39, 20) has d of about
                // 19.51 and alpha 0.49, while the corner (0, 0) has d of about 27.6 and is clamped
                // to 0.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                img.SetPixel(x, y, c.WithAlpha(Math.Clamp(r - d, 0f, 1f)));
            }
        return img;
    });
}
