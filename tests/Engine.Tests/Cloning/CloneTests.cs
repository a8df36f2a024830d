/*
 * Checks how SceneObject.Instantiate copies a tree of objects with their components. The small
 * Behaviour classes at the top each hold one kind of state: public fields, collections, marked
 * private fields, or fields the copier must refuse. Each test builds a tree around one of them,
 * fills it, copies it and compares the two sides. References into the tree must lead to the copy's
 * own nodes, references out of it stay shared, and state with no clear rule must stop the copy
 * with an exception naming the field.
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
    public Action? callback;
    /// <summary>
    /// Copied like the other fields, so a copy starts from the source's count and its own Awake
    /// adds one: 1 in the source gives 2 in the copy.
    /// </summary>
    public int awakes;
    public int hits;
    public void Hit() => hits++;
    protected internal override void Awake() => awakes++;
}

sealed class Collections : Behaviour
{
    /// <summary>
    /// The comparer is part of what a copy must keep: the test stores "Fin" and "away" but looks up
    /// "fin" and "AWAY" in the copy.
    /// </summary>
    public Dictionary<string, Node> byName = new(StringComparer.OrdinalIgnoreCase);
    public HashSet<Node> seen = new();
    public Queue<Node> waiting = new();
    public Stack<int> undo = new();
}

sealed class Shelf : Behaviour
{
    /// <summary>
    /// Holds plain numbers with no references to remap, so the refusal comes from the collection's
    /// type and not from what is in it.
    /// </summary>
    public LinkedList<int> kept = new();
}

/// <summary>Private state of every kind the rule tells apart.</summary>
sealed class Keeper : Behaviour
{
    [Cloned] List<int> setUp = new();
    /// <summary>
    /// The -1 marks a list fresh from construction. After Fill the source holds -1 and 2, so a copy
    /// showing only -1 did not take the source's list.
    /// </summary>
    [NotCloned] List<int> cache = new() { -1 };
    /// <summary>
    /// The field: target puts the mark on the property's backing field, which is where the state
    /// lives.
    /// </summary>
    [field: Cloned] public Sprite? Picture { get; set; }
    Node? part;
    int count;
    string note = "";

    public void Fill(Node part)
    {
        setUp.Add(1);
        cache.Add(2);
        this.part = part;
        count = 3;
        note = "three";
    }

    /// <summary>
    /// Hands out the lists themselves, not copies, so a test can compare their identity between
    /// source and copy.
    /// </summary>
    public (List<int> SetUp, List<int> Cache, Node? Part, int Count, string Note) State => (setUp, cache, part, count, note);
}

sealed class Undecided : Behaviour
{
    /// <summary>
    /// Neither this list nor the delegate below carries a mark. The test leaves the list empty and
    /// the delegate null, so the refusal depends on the declared fields and not on their current
    /// values.
    /// </summary>
    readonly List<Node> seen = new();
    Action? done;
    public void Finish(Action then) => done = then;
    public int Seen => seen.Count + (done == null ? 0 : 1);
}

/// <summary>A struct is copied as it is, so a reference inside it would be shared even when it points into the tree.</summary>
sealed class UndecidedInStruct : Behaviour
{
    (Node? Where, int Count) last;
    public void Saw(Node where) => last = (where, last.Count + 1);
    public Node? Last => last.Where;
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
        // A delegate bound to a component inside the tree: the copy's callback must hit the copied
        // sibling, which the two hit counts tell apart after the call.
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
        Assert.Equal([cbody.Node, outside.Node], ch.nodes);
        Assert.Same(copy.Find("body/eye")!.Node, ch.array[0]);
        Assert.Equal(7, ch.number);
        Assert.Equal("seven", ch.label);
        Assert.False(ch.sibling!.Enabled);
        Assert.Equal(new Vector3(1, 2, 0), cbody.Node.LocalPosition);

        ch.callback!();
        Assert.Equal(1, ch.sibling.hits);
        Assert.Equal(0, h2.hits);
        // fields are copied first, then the copy wakes up
        Assert.Equal(h.awakes + 1, ch.awakes);
        // Runs a frame with source and copy both in the scene; it checks only that nothing throws.
        host.Step();
    }

    [Fact]
    public void Templates_never_wake_and_their_copies_do()
    {
        var host = new HeadlessHost();
        // The factory builds an ordinary active tree. Loading it as a template must still leave it
        // inactive in the hierarchy, with Awake not called on the child's component.
        host.Runtime.Resources.RegisterTemplate("Prefab/thing", () =>
        {
            var t = new SceneObject("thing");
            new SceneObject("child", t.Node).AddComponent<Holder>();
            return t;
        });
        var template = host.Runtime.Resources.Load<SceneObject>("Prefab/thing")!;
        Assert.Equal(0, template.Find("child")!.GetComponent<Holder>()!.awakes);
        Assert.False(template.ActiveInHierarchy);
        // A frame passes with the template loaded, to show that stepping the host does not wake it
        // either.
        host.Step();
        Assert.Equal(0, template.Find("child")!.GetComponent<Holder>()!.awakes);

        var parent = new SceneObject("parent");
        parent.Node.LocalPosition = new Vector3(5, 0, 0);
        // The position is meant in world space: under a parent at x = 5 the copy must still report
        // (1, 1, 0), where a local reading would give (6, 1, 0).
        var copy = SceneObject.Instantiate(template, new Vector3(1, 1, 0), parent.Node);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, copy.Find("child")!.GetComponent<Holder>()!.awakes);
        Assert.Equal(new Vector3(1, 1, 0), copy.Node.Position);
        Assert.Same(parent.Node, copy.Node.Parent);
    }

    [Fact]
    public void Dictionaries_sets_queues_and_stacks_are_copied_with_their_references_remapped()
    {
        new HeadlessHost();
        var outside = new SceneObject("outside").Node;
        var root = new SceneObject("school");
        var fin = new SceneObject("fin", root.Node).Node;
        var c = root.AddComponent<Collections>();
        c.byName["Fin"] = fin;
        c.byName["away"] = outside;
        c.seen.Add(fin);
        c.waiting.Enqueue(outside);
        // The outside node goes in first and the inner one second, so the check on the copy covers
        // both the order and the remapping of a single entry.
        c.waiting.Enqueue(fin);
        c.undo.Push(1);
        // A stack enumerates from the top, giving 2, 1. Pushing the items in that order onto a new
        // stack would reverse them, and the expected [2, 1] catches that.
        c.undo.Push(2);

        var copy = SceneObject.Instantiate(root).GetComponent<Collections>()!;
        var copyFin = copy.SceneObject.Find("fin")!.Node;
        Assert.NotSame(c.byName, copy.byName);
        Assert.Same(copyFin, copy.byName["fin"]);
        Assert.Same(outside, copy.byName["AWAY"]);
        Assert.Equal([copyFin], copy.seen);
        Assert.Equal([outside, copyFin], copy.waiting);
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

        // The exception must come out of Instantiate itself, with the declaring type and field in
        // its message, so whoever reads it can find the field to change.
        var e = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(root));
        Assert.Contains("Shelf.kept", e.Message);
    }

    [Fact]
    public void Private_state_is_copied_as_marked_and_plain_values_and_scene_references_need_no_mark()
    {
        new HeadlessHost();
        var root = new SceneObject("keeper");
        var part = new SceneObject("part", root.Node);
        var keeper = root.AddComponent<Keeper>();
        var picture = new Sprite("keeper_picture", 4, 4, () => new RgbaImage(4, 4));
        keeper.Picture = picture;
        keeper.Fill(part.Node);

        var copy = SceneObject.Instantiate(root).GetComponent<Keeper>()!;
        var state = copy.State;
        Assert.Equal([1], state.SetUp);
        Assert.NotSame(keeper.State.SetUp, state.SetUp);
        // The copy keeps the list its own construction made.
        Assert.Equal([-1], state.Cache);
        // Marking a sprite as cloned still shares the same instance, unlike the marked list above,
        // which gets a new list with equal contents.
        Assert.Same(picture, copy.Picture);
        Assert.Same(copy.SceneObject.Find("part")!.Node, state.Part);
        Assert.Equal(3, state.Count);
        Assert.Equal("three", state.Note);
    }

    [Fact]
    public void Private_state_that_says_nothing_about_copies_stops_the_copy_with_the_fields_named()
    {
        new HeadlessHost();
        // Each case pairs a way to add the component with the fields expected in the message. The
        // order matters, since the last assertion compares the names as a sequence.
        foreach (var (add, fields) in new (Action<SceneObject>, string[])[]
        {
            (o => o.AddComponent<Undecided>(), ["Undecided.seen", "Undecided.done"]),
            (o => o.AddComponent<UndecidedInStruct>(), ["UndecidedInStruct.last"]),
        })
        {
            var root = new SceneObject("shared");
            // The component sits on a child, so the copy must examine the whole tree and not just
            // the root.
            add(new SceneObject("inner", root.Node));

            var e = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(root));
            foreach (var field in fields) Assert.Contains(field, e.Message);
            Assert.Contains("[NotCloned]", e.Message);
            Assert.Contains("[Cloned]", e.Message);
            // Asks the rule directly by component type, with no copy made, and expects the same
            // fields that stopped Instantiate, in declaration order.
            Assert.Equal(fields, CloneRule.UndecidedFields(root.Node.GetChild(0).SceneObject.Components[0].GetType())
                .Select(f => f.DeclaringType!.Name + "." + f.Name));
        }
    }
}
