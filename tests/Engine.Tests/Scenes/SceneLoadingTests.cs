/*
 * Registers scene builders by name on a headless runtime, loads them, and checks what can be found
 * and which callbacks have run. A background load advances only when the test calls Step, so the
 * number of steps decides how far the build has got. The new scene's objects stay out of reach
 * until the load goes live, and the old scene's objects are destroyed at that point unless marked
 * to survive. The blocking LoadScene needs no step at all.
 */
namespace Tidecast.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    sealed class Marker : Behaviour
    {
        /// <summary>
        /// Shared by all Marker instances and not reset here, so the test compares it with an
        /// earlier reading.
        /// </summary>
        public static int Awakes;
        public bool destroyed;
        protected internal override void Awake() => Awakes++;
        protected internal override void OnDestroy() => destroyed = true;
    }

    /// <summary>
    /// Each yielded value is the fraction built, and the load reports nine tenths of it: 0.5 reads
    /// as 0.45 and 1 as 0.9. Only going live brings it to 1.
    /// </summary>
    static IEnumerable<float> BuildSea()
    {
        new SceneObject("sea").AddComponent<Marker>();
        yield return 0.5f;
        new SceneObject("fish");
        yield return 1f;
    }

    [Fact]
    public void Background_load_reports_progress_waits_for_activation_and_replaces_the_scene()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("FishingScene", BuildSea);
        var old = new SceneObject("start").AddComponent<Marker>();
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);

        var load = rt.Scenes.LoadSceneAsync("FishingScene");
        load.AllowActivation = false;
        int before = Marker.Awakes;
        var seen = new List<float>();
        // Two steps run the builder to its end; the other four show the load holding at 0.9.
        for (int i = 0; i < 6; i++) { host.Step(); seen.Add(load.Progress); }
        Assert.Equal([0.45f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen);
        Assert.False(load.IsDone);
        Assert.Null(rt.Find("sea"));
        Assert.Equal(before, Marker.Awakes);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(rt.Find("sea"));
        Assert.True(rt.Find("sea")!.ActiveInHierarchy);
        Assert.True(old.destroyed);
        Assert.Null(rt.Find("start"));
        Assert.Same(keeper, rt.Find("keeper"));
        Assert.Equal("FishingScene", rt.Scenes.ActiveScene.Name);
    }

    sealed class Filler : Behaviour
    {
        /// <summary>
        /// Still reads "template" if Start misses the frame.
        /// </summary>
        public string shown = "template";
        public int updates;
        protected internal override void Start() => shown = "filled";
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void A_scene_that_goes_live_in_the_background_starts_and_updates_in_the_frame_it_goes_live()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Next", () => { new SceneObject("hud").AddComponent<Filler>(); });
        var load = rt.Scenes.LoadSceneAsync("Next");
        host.Step();   // builds
        Assert.False(load.IsDone);
        host.Step();   // goes live: what this frame draws is the started and updated scene
        Assert.True(load.IsDone);
        var filler = rt.Find("hud")!.GetComponent<Filler>()!;
        Assert.Equal("filled", filler.shown);
        // One update, so the frame that built the scene ran none.
        Assert.Equal(1, filler.updates);
    }

    [Fact]
    public void Unknown_scene_is_a_clear_error()
    {
        var host = new HeadlessHost();
        // The call itself throws, before any step.
        var e = Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}

public class PlainBuilderSceneTests
{
    [Fact]
    public void A_builder_that_builds_in_one_call_fills_the_new_scene()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Plain", () => { new SceneObject("made"); });
        host.Runtime.Scenes.LoadScene("Plain");
        var made = host.Runtime.Find("made");
        Assert.NotNull(made);
        Assert.True(made!.ActiveInHierarchy);
        Assert.Same(host.Runtime.Scenes.ActiveScene, made.Scene);
    }
}
