/*
 * Lifts the deeper node to the other's depth, then climbs both in step until they share a parent,
 * where sibling index decides, or scene rank first for roots.
 */
namespace Tidecast.Engine;

/// <summary>Compares nodes by drawing order: the persistent scene's roots, then the active scene's, depth first.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Runtime runtime, Node a, Node b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Node x = a, y = b;
        // With depths 3 and 1, x climbs twice and the second loop does not run.
        for (int i = depthA; i > depthB; i--) x = x.Parent!;
        for (int i = depthB; i > depthA; i--) y = y.Parent!;
        if (x == y) return depthA < depthB ? -1 : 1; // an ancestor comes before its descendants
        // Roots all have a null parent, so this also stops for nodes in separate trees.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent == null)
        {
            int sceneX = SceneRank(runtime, x.SceneObject.Scene), sceneY = SceneRank(runtime, y.SceneObject.Scene);
            // Roots of equal rank fall through to sibling index.
            if (sceneX != sceneY) return sceneX.CompareTo(sceneY);
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    static int SceneRank(Runtime runtime, Scene? scene) =>
        scene == runtime.Scenes.PersistentScene ? 0 : scene == runtime.Scenes.ActiveScene ? 1 : 2;
}
