namespace Tidecast.Engine;

/// <summary>
/// Placement and opacity for any art item, written as a chain: <c>g.Circle(...).Rotate(30, 0, 0).Opacity(0.5f)</c>.
/// Each call applies after the ones before it.
/// </summary>
public static class ArtItemPlacement
{
    public static T Transform<T>(this T item, Transform2D transform) where T : ArtItem
    {
        item.Placement = item.Placement.Then(transform);
        return item;
    }

    public static T Translate<T>(this T item, float dx, float dy) where T : ArtItem => item.Transform(Transform2D.Translate(dx, dy));

    public static T Rotate<T>(this T item, float degrees, float cx = 0, float cy = 0) where T : ArtItem =>
        item.Transform(Transform2D.Rotate(degrees, cx, cy));

    public static T Scale<T>(this T item, float sx, float sy, float cx = 0, float cy = 0) where T : ArtItem =>
        item.Transform(Transform2D.Scale(sx, sy, cx, cy));

    public static T MirrorX<T>(this T item, float axisX = 0) where T : ArtItem => item.Transform(Transform2D.MirrorX(axisX));

    public static T MirrorY<T>(this T item, float axisY = 0) where T : ArtItem => item.Transform(Transform2D.MirrorY(axisY));

    /// <summary>Multiplies the item's opacity (0 hides it, 1 leaves it as it is).</summary>
    public static T Opacity<T>(this T item, float opacity) where T : ArtItem
    {
        item.OpacityValue *= Math.Clamp(opacity, 0f, 1f);
        return item;
    }
}
