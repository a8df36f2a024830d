using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// A page of art drawn by the window as the game draws it: world pieces (sprites, posed skeletons) under an
/// orthographic camera, interface pieces on the game's 1080×1920 canvas, over a plain backdrop. Places are window
/// pixels from the top left; world pieces are placed by their pivot, interface pieces by their top-left corner.
/// </summary>
sealed class ArtPage : IDisposable
{
    const float CameraPixelsPerUnit = 100f;
    readonly GameWindow window;
    readonly SceneObject camera, canvasRoot;
    readonly List<SceneObject> pieces = new();

    public ArtPage(GameWindow window, Color backdrop)
    {
        this.window = window;
        window.Runtime.MakeCurrent();
        camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = GameWindow.Height / (2f * CameraPixelsPerUnit);
        cam.BackgroundColor = backdrop;
        canvasRoot = new SceneObject("Canvas");
        canvasRoot.AddComponent<Canvas>();
        Blank = window.Shoot(Path.Combine(window.DataDir, $"blank-{Guid.NewGuid():N}.png"));
    }

    /// <summary>The page as drawn before any piece was placed.</summary>
    public Picture Blank { get; }

    static Vector3 World(float x, float y) =>
        new((x - GameWindow.Width / 2f) / CameraPixelsPerUnit, (GameWindow.Height / 2f - y) / CameraPixelsPerUnit, 0);

    SceneObject Piece(string name, float x, float y, float pixelsPerUnit, float scale, bool mirror)
    {
        var o = new SceneObject(name);
        o.Node.Position = World(x, y);
        float s = scale * pixelsPerUnit / CameraPixelsPerUnit;
        o.Node.LocalScale = new Vector3(mirror ? -s : s, s, 1);
        pieces.Add(o);
        return o;
    }

    /// <summary>A sprite with its pivot at (x, y), <paramref name="pixelsPerUnit"/> window pixels per world unit.</summary>
    public void Sprite(Sprite sprite, float x, float y, float pixelsPerUnit, Color? tint = null, bool mirror = false, float scale = 1)
    {
        var drawer = Piece(sprite.Name, x, y, pixelsPerUnit, scale, mirror).AddComponent<SpriteDrawer>();
        drawer.Sprite = sprite;
        drawer.Color = tint ?? Color.White;
    }

    /// <summary>A skeleton held still <paramref name="seconds"/> into an animation played looped, its origin at (x, y).</summary>
    public void Skeleton(SkeletonData data, string? skin, string? animation, float seconds, float x, float y, float pixelsPerUnit,
        float scale = 1, bool mirror = false)
    {
        var sk = Piece(data.Name, x, y, pixelsPerUnit, scale, mirror).AddComponent<SkeletonAnimation>();
        sk.SkeletonData = data;
        sk.AnimationState.DefaultMix = 0;
        if (skin != null) Assert.True(sk.SetSkin(skin), $"no skin {skin}");
        if (animation == null) return;
        var entry = sk.AnimationState.SetAnimation(0, animation, true);
        Assert.NotNull(entry);
        entry.TrackTime = seconds;
        entry.TimeScale = 0;
    }

    /// <summary>An interface image, its top-left corner at (x, y), at its native size or stretched to w × h canvas units.</summary>
    public void Image(Sprite sprite, float x, float y, float? width = null, float? height = null, bool sliced = false)
    {
        var o = new SceneObject(sprite.Name, canvasRoot.Node);
        var rect = o.AddComponent<RectNode>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        if (width is { } w && height is { } h) rect.SizeDelta = new Vector2(w, h);
        else image.SetNativeSize();
        rect.AnchoredPosition = new Vector2(x, -y) * CanvasUnitsPerPixel;
        pieces.Add(o);
    }

    /// <summary>The canvas is 1080 units across the 540-pixel window.</summary>
    public const float CanvasUnitsPerPixel = 1080f / GameWindow.Width;

    /// <summary>Draws the page and saves it at <paramref name="path"/>.</summary>
    public Picture Shoot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        window.RunFrames(1);
        return window.Shoot(path);
    }

    /// <summary>True when the page's pixels inside the box differ from the empty page somewhere.</summary>
    public static bool Drew(Picture page, Picture blank, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(page.Width, x1); y1 = Math.Min(page.Height, y1);
        int changed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var a = page.At(x, y);
                var b = blank.At(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30) changed++;
            }
        return changed > 20;
    }

    public void Dispose()
    {
        foreach (var o in pieces) SceneObject.Destroy(o);
        SceneObject.Destroy(canvasRoot);
        SceneObject.Destroy(camera);
        window.RunFrames(1);
        Blank.Dispose();
    }
}
