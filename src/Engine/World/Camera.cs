using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tidecast.Engine;

/// <summary>
/// An orthographic camera looking down −z at its node's world x and y. It shows <see cref="OrthographicSize"/> world
/// units above and below its centre and as many as the screen's aspect gives to each side. Screen points are pixels
/// of the game area with the origin at the bottom left and y up; viewport points run from 0 to 1 across it.
/// Rotation and scale of the camera's node are not applied.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    static readonly ConditionalWeakTable<Runtime, List<Camera>> EnabledByRuntime = new();

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 3.9f;
    public Color BackgroundColor { get; set; } = Color.Black;
    /// <summary>Cameras with lower depth are drawn first.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// A world offset the window adds to the view (the vibration stand-in shakes the picture through it). The
    /// conversions below ignore it, so taps land where the world really is.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    Runtime OwnerRuntime => SceneObject.Runtime;

    /// <summary>Width ÷ height of the game area.</summary>
    public float Aspect => OwnerRuntime.ScreenHeight <= 0 ? 1f : OwnerRuntime.ScreenWidth / (float)OwnerRuntime.ScreenHeight;

    public float VisibleHalfHeight => OrthographicSize;
    public float VisibleHalfWidth => OrthographicSize * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize <= 0 ? 0f : OwnerRuntime.ScreenHeight / (2f * OrthographicSize);

    Vector3 Center => Node.Position;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Center;
        return new Vector3(
            0.5f + (world.X - c.X) / (2f * VisibleHalfWidth),
            0.5f + (world.Y - c.Y) / (2f * VisibleHalfHeight),
            world.Z - c.Z);
    }

    /// <summary>The world point at a viewport point; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Center;
        return new Vector3(
            c.X + (viewport.X - 0.5f) * 2f * VisibleHalfWidth,
            c.Y + (viewport.Y - 0.5f) * 2f * VisibleHalfHeight,
            c.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * OwnerRuntime.ScreenWidth, v.Y * OwnerRuntime.ScreenHeight, v.Z);
    }

    /// <summary>The world point under a screen point; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float w = OwnerRuntime.ScreenWidth, h = OwnerRuntime.ScreenHeight;
        return ViewportToWorldPoint(new Vector3(w <= 0 ? 0 : screen.X / w, h <= 0 ? 0 : screen.Y / h, screen.Z));
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>
    /// World to screen pixels (origin bottom left, y up) as one matrix for the window, optionally with the shake
    /// offset applied.
    /// </summary>
    public Matrix3x2 GetWorldToScreenMatrix(bool includeShake = true)
    {
        var c = Center;
        float cx = c.X, cy = c.Y;
        if (includeShake) { cx += ShakeOffset.X; cy += ShakeOffset.Y; }
        float k = PixelsPerUnit;
        return new Matrix3x2(k, 0, 0, k, OwnerRuntime.ScreenWidth * 0.5f - cx * k, OwnerRuntime.ScreenHeight * 0.5f - cy * k);
    }

    protected internal override void OnEnable()
    {
        var list = EnabledByRuntime.GetOrCreateValue(OwnerRuntime);
        if (!list.Contains(this)) list.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (EnabledByRuntime.TryGetValue(OwnerRuntime, out var list)) list.Remove(this);
    }

    /// <summary>The main camera of the current runtime: see <see cref="GetMain"/>.</summary>
    public static Camera? Main => Runtime.HasCurrent ? GetMain(Runtime.Current) : null;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or else the first enabled camera.</summary>
    public static Camera? GetMain(Runtime runtime)
    {
        if (!EnabledByRuntime.TryGetValue(runtime, out var list)) return null;
        Camera? first = null;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.SceneObject.Tag == MainCameraTag) return c;
            first ??= c;
        }
        return first;
    }

    /// <summary>Every enabled camera on an active object, by depth (then in the order they were enabled).</summary>
    public static void CollectActive(Runtime runtime, List<Camera> into)
    {
        into.Clear();
        if (!EnabledByRuntime.TryGetValue(runtime, out var list)) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled) into.Add(list[i]);
        // Insertion sort: stable and allocation-free for the handful of cameras a scene has.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }
}
