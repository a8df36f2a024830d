using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Asks the sprite cache to make, ahead, the pictures a scene will draw first: every sprite shown by an active object
/// under the given roots (canvas images, sprite drawers, skeletons' attachments), each as sharp as it will be drawn on
/// a screen of the given size. A loading screen calls it on a scene built in the background, so its first frame does
/// not stop to make them.
/// </summary>
public static class ScenePictures
{
    /// <summary>How many pictures were asked for.</summary>
    public static int PrepareAhead(ISpriteCache cache, IReadOnlyList<SceneObject> roots, int screenWidth, int screenHeight)
    {
        float worldPixelsPerUnit = screenHeight / (2f * 3.9f);
        foreach (var root in roots)
            if (root.GetComponentsInChildren<Camera>().FirstOrDefault() is { } camera && camera.OrthographicSize > 0)
                worldPixelsPerUnit = screenHeight / (2f * camera.OrthographicSize);
        var asked = new Dictionary<Sprite, float>();
        foreach (var root in roots) Walk(root, asked, null, screenWidth, screenHeight, worldPixelsPerUnit);
        foreach (var (sprite, scale) in asked) cache.PrepareAhead(sprite, scale * Headroom);
        return asked.Count;
    }

    /// <summary>
    /// Pictures are made a little finer than their first draw needs: one that pulses or bounces a little larger would
    /// otherwise be made a second time, finer, in the middle of the game.
    /// </summary>
    const float Headroom = 1.2f;

    static void Walk(SceneObject obj, Dictionary<Sprite, float> asked, Canvas? canvas, int screenWidth, int screenHeight, float worldPpu)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<Canvas>() is { } own) canvas = own;
        var scale = obj.Node.LossyScale;
        float lossy = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (obj.GetComponent<Image>() is { Sprite: { } picture } image && canvas != null)
        {
            float canvasScale = Canvas.ComputeScaleFactor(screenWidth, screenHeight, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
            var rect = image.RectNode;
            // A stretched rectangle takes a share of the screen; one of its own size is that size.
            var size = rect.AnchorMin == rect.AnchorMax ? rect.SizeDelta : canvas.ReferenceResolution * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta;
            float fit = MathF.Max(size.X / MathF.Max(1, picture.Width), size.Y / MathF.Max(1, picture.Height));
            Ask(asked, picture, MathF.Max(fit, 0.05f) * canvasScale);
        }
        if (obj.GetComponent<SpriteDrawer>() is { Sprite: { } sprite } drawer)
        {
            var units = sprite.SizeInUnits;
            var drawn = drawer.DrawSize;
            float stretch = units.X <= 0 || units.Y <= 0 ? 1f : MathF.Max(drawn.X / units.X, drawn.Y / units.Y);
            Ask(asked, sprite, worldPpu * lossy * stretch / sprite.PixelsPerUnit);
        }
        if (obj.GetComponent<SkeletonAnimation>()?.SkeletonData is { } skeleton)
            foreach (var attachment in skeleton.DefaultSkin.Attachments)
                Ask(asked, attachment.Sprite, worldPpu * lossy * MathF.Max(attachment.ScaleX, attachment.ScaleY) / attachment.Sprite.PixelsPerUnit);
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, asked, canvas, screenWidth, screenHeight, worldPpu);
    }

    /// <summary>A picture shown at several sizes is made for the largest.</summary>
    static void Ask(Dictionary<Sprite, float> asked, Sprite sprite, float screenPixelsPerSpritePixel) =>
        asked[sprite] = asked.TryGetValue(sprite, out var before) ? MathF.Max(before, screenPixelsPerSpritePixel) : screenPixelsPerSpritePixel;
}
