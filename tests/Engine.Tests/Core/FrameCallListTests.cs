namespace Tidecast.Engine.Tests.Core;

/// <summary>
/// The frame's Update and LateUpdate lists are kept between frames and gathered again only where the hierarchy
/// changed: after any kind of change they must hold exactly the enabled behaviours on active objects, in hierarchy
/// order, as a fresh walk finds them.
/// </summary>
public class FrameCallListTests
{
    sealed class Ticker : Behaviour
    {
        public List<string>? Log;
        protected internal override void Update() => Log?.Add("U " + Name);
        protected internal override void LateUpdate() => Log?.Add("L " + Name);
    }

    public sealed class Scene3
    {
        public readonly HeadlessHost Host = new();
        public readonly List<string> Log = new();
        public readonly Dictionary<string, SceneObject> Objects = new();

        public Scene3()
        {
            // a(a1(a11), a2)  b(b1)  c   — every object ticks.
            Make("a", null);
            Make("a1", "a");
            Make("a11", "a1");
            Make("a2", "a");
            Make("b", null);
            Make("b1", "b");
            Make("c", null);
        }

        public SceneObject Make(string name, string? parent)
        {
            Host.Runtime.MakeCurrent();
            var obj = new SceneObject(name, parent == null ? null : Objects[parent].Node);
            obj.AddComponent<Ticker>().Log = Log;
            Objects[name] = obj;
            return obj;
        }

        public SceneObject this[string name] => Objects[name];

        /// <summary>Names of the tickers a frame should call, by walking the live scenes now.</summary>
        public List<string> Expected()
        {
            var names = new List<string>();
            foreach (var scene in new[] { Host.Runtime.Scenes.PersistentScene, Host.Runtime.Scenes.ActiveScene })
                foreach (var root in scene.RootObjects) Walk(root, names);
            return names;
        }

        static void Walk(SceneObject o, List<string> names)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is Ticker { Enabled: true } && !c.IsDestroyed) names.Add(o.Name);
            for (int i = 0; i < o.Node.ChildCount; i++) Walk(o.Node.GetChild(i).SceneObject, names);
        }

        /// <summary>The names one frame called Update on, and checks LateUpdate came in the same order.</summary>
        public List<string> StepAndRecord()
        {
            Log.Clear();
            Host.Step();
            var updates = Log.Where(l => l.StartsWith("U ")).Select(l => l[2..]).ToList();
            Assert.Equal(updates, Log.Where(l => l.StartsWith("L ")).Select(l => l[2..]));
            return updates;
        }
    }

    public static TheoryData<string, Action<Scene3>> Changes => new()
    {
        { "deactivate a subtree", s => s["a1"].SetActive(false) },
        { "reactivate a subtree", s => { s["a1"].SetActive(false); s.Host.Step(); s["a1"].SetActive(true); } },
        { "disable a behaviour", s => s["b1"].GetComponent<Ticker>()!.Enabled = false },
        { "re-enable a behaviour", s => { var t = s["b1"].GetComponent<Ticker>()!; t.Enabled = false; s.Host.Step(); t.Enabled = true; } },
        { "add a behaviour", s => s["a2"].AddComponent<Ticker>().Log = s.Log },
        { "add a child", s => s.Make("c1", "c") },
        { "add a root", s => s.Make("d", null) },
        { "move a child to another root", s => s["a11"].Node.SetParent(s["b"].Node) },
        { "make a child a root", s => s["a1"].Node.SetParent(null) },
        { "put a root under another", s => s["c"].Node.SetParent(s["a11"].Node) },
        { "reorder siblings", s => s["a2"].Node.SetAsFirstSibling() },
        { "reorder roots", s => s["c"].Node.SetAsFirstSibling() },
        { "destroy an object", s => { SceneObject.Destroy(s["a1"]); s.Host.Step(); } },
        { "destroy a behaviour", s => { SceneObject.Destroy(s["b1"].GetComponent<Ticker>()); s.Host.Step(); } },
        { "copy a tree", s =>
            {
                var copy = SceneObject.Instantiate(s["a"]);
                copy.Name = "copy";
                // The copier gives each copy a list of its own; these should write where the test reads.
                foreach (var t in copy.GetComponentsInChildren<Ticker>()) t.Log = s.Log;
            } },
        { "keep a root across scenes", s => SceneObject.DontDestroyOnLoad(s["b"]) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_frame_calls_match_a_fresh_walk(string change, Action<Scene3> apply)
    {
        var s = new Scene3();
        s.Host.Step();
        Assert.Equal(s.Expected(), s.StepAndRecord());
        apply(s);
        // Behaviours added by the change get their Start on the next frame and their Update with it.
        var expected = s.Expected();
        Assert.True(expected.Count > 0, change);
        Assert.Equal(expected, s.StepAndRecord());
        Assert.Equal(expected, s.StepAndRecord());
    }

    [Fact]
    public void A_behaviour_switched_off_before_its_first_frame_starts_when_it_comes_back_frames_later()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("late");
        var r = o.AddComponent<Recorder>();
        o.SetActive(false);
        host.RunFrames(5);
        Assert.DoesNotContain("Start", r.Calls);
        o.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);
        host.Step();
        Assert.Single(r.Calls, "Start");
    }
}
