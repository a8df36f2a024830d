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

    [NotCloned] internal int collectIndex;

    /// <summary>
    /// Fills <paramref name="into"/> with every drawer that is enabled on an active live object, in drawing order:
    /// by sorting order, then in hierarchy order (persistent scene first, parents before children). Allocates
    /// nothing once the list has grown to size.
    /// </summary>
    public static void CollectVisible(Runtime runtime, List<WorldDrawer> into)
    {
        into.Clear();
        Walk(runtime.Scenes.PersistentScene.Roots, into);
        Walk(runtime.Scenes.ActiveScene.Roots, into);
        for (int i = 0; i < into.Count; i++) into[i].collectIndex = i;
        into.Sort(DrawOrder.Instance);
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
            if (comps[i] is WorldDrawer d && d.Enabled && !d.IsDestroyed) into.Add(d);
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, into);
    }

    sealed class DrawOrder : IComparer<WorldDrawer>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(WorldDrawer? x, WorldDrawer? y)
        {
            int c = x!.SortingOrder.CompareTo(y!.SortingOrder);
            return c != 0 ? c : x.collectIndex.CompareTo(y.collectIndex);
        }
    }
}
