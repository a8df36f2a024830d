/// <summary>
/// Fits a picture into a box: the image keeps its sprite's own size and its node is scaled, so the picture keeps its
/// proportions and its pixel density. World pictures (fish, boats) are small or large at their own size on screens.
/// </summary>
public static class ImageFit
{
    public static void Into(Image image, Vector2 box)
    {
        var size = image.RectNode.SizeDelta;
        if (size.X <= 0 || size.Y <= 0) return;
        float k = MathF.Min(box.X / size.X, box.Y / size.Y);
        image.Node.LocalScale = new Vector3(k, k, 1);
    }
}
