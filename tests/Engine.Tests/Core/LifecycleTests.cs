/*
 * Checks the order of a behaviour's lifecycle calls from AddComponent to destruction, and which of
 * them wait for activation or enabling. Recorder appends the name of each call to a list, and the
 * tests compare that list after each change or frame. It is shared with other tests of this
 * namespace, which may swap its list and label to merge several sources into one log.
 */
namespace Tidecast.Engine.Tests.Core;

sealed class Recorder : Behaviour
{
    public List<string> Calls = new();
    public string Label = "";
    void Add(string s) => Calls.Add(Label + s);
    protected internal override void Awake() => Add("Awake");
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() => Add("Start");
    protected internal override void Update() => Add("Update");
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");
}

public class LifecycleTests
{
    [Fact]
    public void Lifecycle_runs_in_frame_order()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);
        SceneObject.Destroy(o);
        // Destroy only marks the object: it still gets Update and LateUpdate in the next step,
        // then OnDisable and OnDestroy at the end of it.
        Assert.False(o.IsDestroyed);
        host.Step();
        Assert.True(o.IsDestroyed);
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], r.Calls.Skip(5));
    }

    [Fact]
    public void Awake_waits_for_first_activation_and_start_only_when_enabled()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.Node);
        var r = child.AddComponent<Recorder>();
        r.Enabled = false;
        host.Step();
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        // Activating the parent wakes the child's behaviour even while it is disabled; OnEnable
        // and Start wait until Enabled is set.
        Assert.Equal(["Awake"], r.Calls);
        host.Step();
        Assert.Equal(["Awake"], r.Calls);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls);
    }
}
