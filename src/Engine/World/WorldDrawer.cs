namespace Tidecast.Engine;

/// <summary>
/// Something drawn in the world under the camera: sprites, lines, skeletons and particles. Lower sorting orders are
/// drawn first; equal orders keep hierarchy order. Drawers carry data only; the window does the drawing.
/// </summary>
public abstract class WorldDrawer : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>Tint multiplied into everything this drawer shows.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Additive blending (glows, sparks) instead of ordinary alpha blending.</summary>
    public bool Additive { get; set; }

    [ThreadStatic] static WorldDrawer[]? sortScratch;

    /// <summary>
    /// Fills <paramref name="into"/> with every drawer that is enabled on an active live object (but particles that a
    /// canvas draws, see <see cref="ParticleGraphic"/>), in drawing order:
    /// by sorting order, then in hierarchy order (persistent scene first, parents before children). Allocates
    /// nothing once the list has grown to size.
    /// </summary>
    public static void CollectVisible(Runtime runtime, List<WorldDrawer> into)
    {
        into.Clear();
        Walk(runtime.Scenes.PersistentScene.Roots, into);
        Walk(runtime.Scenes.ActiveScene.Roots, into);
        SortStable(into);
    }

    /// <summary>A bottom-up merge sort by sorting order: stable, so hierarchy order holds among equals (List.Sort is neither stable nor allocation-free with a comparer).</summary>
    static void SortStable(List<WorldDrawer> list)
    {
        int n = list.Count;
        if (n < 2) return;
        bool sorted = true;
        for (int i = 1; i < n && sorted; i++) sorted = list[i - 1].SortingOrder <= list[i].SortingOrder;
        if (sorted) return;
        var scratch = sortScratch;
        // Grown by doubling: a scene that keeps gaining drawers reallocates only now and then.
        if (scratch == null || scratch.Length < 2 * n) sortScratch = scratch = new WorldDrawer[Math.Max(4 * n, 64)];
        var a = scratch.AsSpan(0, n);
        var b = scratch.AsSpan(n, n);
        for (int i = 0; i < n; i++) a[i] = list[i];
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + 2 * width, n);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) b[k++] = a[j].SortingOrder < a[i].SortingOrder ? a[j++] : a[i++];
                while (i < mid) b[k++] = a[i++];
                while (j < hi) b[k++] = a[j++];
            }
            var t = a; a = b; b = t;
        }
        for (int i = 0; i < n; i++) list[i] = a[i];
        scratch.AsSpan(0, 2 * n).Clear();
    }

    static void Walk(List<SceneObject> roots, List<WorldDrawer> into)
    {
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], into);
    }

    static void Walk(SceneObject obj, List<WorldDrawer> into)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is WorldDrawer d && d.Enabled && !d.IsDestroyed && !(d is ParticleSystem p && ParticleGraphic.DrawsOnCanvas(p))) into.Add(d);
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, into);
    }
}
