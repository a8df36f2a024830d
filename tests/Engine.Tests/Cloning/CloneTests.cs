/*
 * Checks what SceneObject.Instantiate does with a tree of nodes and the fields of its components.
 * References to things inside the copied tree must point at their counterparts in the copy, while
 * references to things outside stay shared. Small behaviours declared here supply the fields:
 * Holder for single references, lists, arrays and callbacks, Collections for the other supported
 * containers, and Shelf for one that is refused. Each test creates a HeadlessHost before any scene
 * object, then builds a source, copies it and compares both sides.
 */
namespace Tidecast.Engine.Tests.Cloning;

sealed class Holder : Behaviour
{
    public Node? inside;
    public SceneObject? outside;
    public Holder? sibling;
    public List<Node> nodes = new();
    public Node[] array = [];
    public int number;
    public string label = "";
    /// <summary>
    /// A delegate holds a reference to its target, so a copied callback has to be bound to the
    /// copied component as well.
    /// </summary>
    public Action? callback;
    public int awakes;
    public int hits;
    public void Hit() => hits++;
    /// <summary>
    /// The count is an ordinary field and is copied too, so a copy starts from its source's number
    /// before its own wake-up adds one.
    /// </summary>
    protected internal override void Awake() => awakes++;
}

sealed class Collections : Behaviour
{
    /// <summary>
    /// The comparer is part of what must be copied; the test looks keys up in a different case to
    /// prove it.
    /// </summary>
    public Dictionary<string, Node> byName = new(StringComparer.OrdinalIgnoreCase);
    public HashSet<Node> seen = new();
    public Queue<Node> waiting = new();
    public Stack<int> undo = new();
}

sealed class Shelf : Behaviour
{
    /// <summary>
    /// LinkedList stands for a container the copier does not support, and the copy must fail
    /// because of it.
    /// </summary>
    public LinkedList<int> kept = new();
}

public class CloneTests
{
    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_shares_outside_ones()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var root = new SceneObject("fish");
        var body = new SceneObject("body", root.Node);
        body.Node.LocalPosition = new Vector3(1, 2, 0);
        var eye = new SceneObject("eye", body.Node);
        // An inactive node, and below a disabled component, show that both states carry over to
        // the copy.
        eye.SetActive(false);
        var h = root.AddComponent<Holder>();
        var h2 = body.AddComponent<Holder>();
        h.inside = eye.Node;
        h.outside = outside;
        h.sibling = h2;
        h.nodes.Add(body.Node);
        h.nodes.Add(outside.Node);
        h.array = [eye.Node];
        h.number = 7;
        h.label = "seven";
        // Bound to the body's component, not to the one that stores it, so the copy has to find
        // its target elsewhere in the tree.
        h.callback = h2.Hit;
        h2.Enabled = false;

        var copy = SceneObject.Instantiate(root);
        var ch = copy.GetComponent<Holder>()!;
        var cbody = copy.Find("body")!;
        Assert.NotSame(root, copy);
        Assert.Same(copy.Find("body/eye")!.Node, ch.inside);
        Assert.False(copy.Find("body/eye")!.ActiveSelf);
        Assert.Same(outside, ch.outside);
        Assert.Same(cbody.GetComponent<Holder>(), ch.sibling);
        Assert.NotSame(h.nodes, ch.nodes);
        // Order is kept: the first entry becomes the copy's own body, the second is still the
        // shared outside node.
        Assert.Equal([cbody.Node, outside.Node], ch.nodes);
        Assert.Same(copy.Find("body/eye")!.Node, ch.array[0]);
        Assert.Equal(7, ch.number);
        Assert.Equal("seven", ch.label);
        Assert.False(ch.sibling!.Enabled);
        Assert.Equal(new Vector3(1, 2, 0), cbody.Node.LocalPosition);

        ch.callback!();
        // The hit must land on the copy's sibling and leave the source's at zero.
        Assert.Equal(1, ch.sibling.hits);
        Assert.Equal(0, h2.hits);
        // fields are copied first, then the copy wakes up
        Assert.Equal(h.awakes + 1, ch.awakes);
        host.Step();
    }

    [Fact]
    public void Templates_never_wake_and_their_copies_do()
    {
        var host = new HeadlessHost();
        // The factory builds its objects with ordinary constructors, yet the component it adds
        // must not wake while the template is being made.
        host.Runtime.Resources.RegisterTemplate("Prefab/thing", () =>
        {
            var t = new SceneObject("thing");
            new SceneObject("child", t.Node).AddComponent<Holder>();
            return t;
        });
        var template = host.Runtime.Resources.Load<SceneObject>("Prefab/thing")!;
        Assert.Equal(0, template.Find("child")!.GetComponent<Holder>()!.awakes);
        Assert.False(template.ActiveInHierarchy);
        // A step is run to show that the wake-up is not merely postponed to the next frame.
        host.Step();
        Assert.Equal(0, template.Find("child")!.GetComponent<Holder>()!.awakes);

        var parent = new SceneObject("parent");
        parent.Node.LocalPosition = new Vector3(5, 0, 0);
        var copy = SceneObject.Instantiate(template, new Vector3(1, 1, 0), parent.Node);
        // The copy is active although its template is not, and its component has woken before
        // Instantiate returns, with no step in between.
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, copy.Find("child")!.GetComponent<Holder>()!.awakes);
        // The position passed in is a world position: the parent sits at x = 5, so treating it as
        // local would give x = 6.
        Assert.Equal(new Vector3(1, 1, 0), copy.Node.Position);
        Assert.Same(parent.Node, copy.Node.Parent);
    }

    [Fact]
    public void Dictionaries_sets_queues_and_stacks_are_copied_with_their_references_remapped()
    {
        // The host is not used again; constructing it is the part this test needs.
        new HeadlessHost();
        var outside = new SceneObject("outside").Node;
        var root = new SceneObject("school");
        var fin = new SceneObject("fin", root.Node).Node;
        var c = root.AddComponent<Collections>();
        c.byName["Fin"] = fin;
        c.byName["away"] = outside;
        c.seen.Add(fin);
        c.waiting.Enqueue(outside);
        c.waiting.Enqueue(fin);
        c.undo.Push(1);
        c.undo.Push(2);

        var copy = SceneObject.Instantiate(root).GetComponent<Collections>()!;
        var copyFin = copy.SceneObject.Find("fin")!.Node;
        Assert.NotSame(c.byName, copy.byName);
        Assert.Same(copyFin, copy.byName["fin"]);
        Assert.Same(outside, copy.byName["AWAY"]);
        Assert.Equal([copyFin], copy.seen);
        // A queue must keep its order, so the outside node still comes first.
        Assert.Equal([outside, copyFin], copy.waiting);
        // A stack lists its top first, so 2 precedes 1. Pushing the items in that listed order
        // would turn the copy upside down.
        Assert.Equal([2, 1], copy.undo);

        // Changing one side leaves the other as it was.
        copy.byName.Clear();
        copy.seen.Clear();
        copy.waiting.Dequeue();
        copy.undo.Pop();
        Assert.Equal(2, c.byName.Count);
        Assert.Single(c.seen);
        Assert.Equal(2, c.waiting.Count);
        Assert.Equal(2, c.undo.Count);
    }

    [Fact]
    public void A_collection_it_cannot_copy_stops_the_copy_with_the_field_named()
    {
        new HeadlessHost();
        var root = new SceneObject("shelf");
        root.AddComponent<Shelf>().kept.AddLast(3);

        var e = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(root));
        // The message has to name both type and field, so that whoever meets the failure can find
        // the collection.
        Assert.Contains("Shelf.kept", e.Message);
    }
}
