using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Tapping and dragging UI nodes by path in headless tests, with clear errors when a node cannot be reached.</summary>
public static class UiTesting
{
    /// <summary>The live, active object at a path ("Canvas/bg/ok"); throws when it is missing or inactive.</summary>
    public static SceneObject FindActive(this HeadlessHost host, string path)
    {
        var obj = host.Runtime.Find(path) ?? throw new InvalidOperationException($"no live object at '{path}'");
        if (!obj.ActiveInHierarchy)
            throw new InvalidOperationException($"'{path}' is inactive ('{NearestSwitchedOff(obj).Node.Path}' is switched off)");
        return obj;
    }

    /// <summary>The centre of the node's rectangle in screen pixels (its position when it has no rectangle).</summary>
    public static Vector2 ScreenCenterOf(this HeadlessHost host, Node node)
    {
        EventSystem.Of(host.Runtime).RefreshCanvases();
        var rect = node.SceneObject.GetComponent<RectNode>();
        if (rect != null) return rect.ScreenCenter;
        var p = node.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Taps the centre of the node at <paramref name="path"/>: pointer down one frame, up the next. Throws when the node
    /// is missing, inactive, or when the tap would land on something else (it is covered, or catches no taps).
    /// </summary>
    public static void TapNode(this HeadlessHost host, string path)
    {
        var point = ReachablePoint(host, path);
        host.Tap(point);
    }

    /// <summary>Presses on the node at <paramref name="path"/>, moves by <paramref name="screenDelta"/> pixels over some frames, releases.</summary>
    public static void DragNode(this HeadlessHost host, string path, Vector2 screenDelta, int frames = 10)
    {
        var point = ReachablePoint(host, path);
        host.Drag(point, screenDelta, frames);
    }

    /// <summary>
    /// A drag that rests at its end for <paramref name="holdFrames"/> frames before the release, so nothing is flung.
    /// </summary>
    public static void DragAndHold(this HeadlessHost host, Vector2 from, Vector2 screenDelta, int frames, int holdFrames)
    {
        var input = host.Input;
        input.Report(true, from);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            input.Report(true, from + screenDelta * (i / (float)frames));
            host.Step();
        }
        for (int i = 0; i < holdFrames; i++) host.Step();
        input.Report(false, from + screenDelta);
        host.Step();
    }

    /// <summary>Turns the mouse wheel at a screen point for one frame (positive: away from the user).</summary>
    public static void ScrollWheel(this HeadlessHost host, Vector2 screenPoint, float amount)
    {
        host.Input.Report(false, screenPoint);
        host.Input.ReportScroll(amount);
        host.Step();
    }

    static Vector2 ReachablePoint(HeadlessHost host, string path)
    {
        var obj = host.FindActive(path);
        var point = host.ScreenCenterOf(obj.Node);
        var hit = EventSystem.Of(host.Runtime).Raycast(point);
        if (hit == null)
            throw new InvalidOperationException($"'{path}' catches no taps: nothing that takes the pointer lies at its centre {Format(point)}");
        if (!hit.Node.IsChildOf(obj.Node))
        {
            string why = obj.Node.IsChildOf(hit.Node) ? "catches no taps itself" : "is covered";
            throw new InvalidOperationException($"'{path}' {why}: a tap at its centre {Format(point)} lands on '{hit.Node.Path}'");
        }
        return point;
    }

    static SceneObject NearestSwitchedOff(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (!o.ActiveSelf) return o;
        return obj;
    }

    static string Format(Vector2 p) => $"({p.X:0.#}, {p.Y:0.#})";
}
