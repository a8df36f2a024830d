using System.Collections;

namespace Tidecast.Engine;

/// <summary>
/// A scripted component with the engine's lifecycle: Awake, OnEnable, Start, Update, LateUpdate, OnDisable,
/// OnDestroy and the application pause notice. Timed sequences and repeating calls are started from here.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool awoken, started, enabledCalled, startQueued;
    [NotCloned] FrameCalls frameCalls;

    /// <summary>The per-frame methods this behaviour's type overrides (looked up once per type).</summary>
    internal FrameCalls FrameCalls => frameCalls != FrameCalls.Unknown ? frameCalls : frameCalls = FrameCallsOf.Type(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>A box trigger on this object began touching another one (called once per contact).</summary>
    protected internal virtual void OnTriggerEnter(Component other) { }

    protected Runtime Runtime => SceneObject.Runtime;

    private protected override void OnEnabledChanged()
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed) return;
        if (Enabled) SceneObject.Runtime.Lifecycle.Enable(this);
        else SceneObject.Runtime.Lifecycle.Disable(this);
    }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence? StartSequence(IEnumerator routine)
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"sequence not started: '{SceneObject.Name}' is inactive");
            return null;
        }
        return SceneObject.Runtime.Sequences.Start(this, routine);
    }

    public void StopSequence(Sequence? sequence) => sequence?.Stop();
    public void StopAllSequences() => SceneObject.Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public Sequence? Invoke(Action action, float delay) => StartSequence(Sequences.InvokeAfter(action, delay));

    /// <summary>First call after the delay, then every period; at most one call per frame.</summary>
    public Sequence? InvokeRepeating(Action action, float delay, float period)
        => StartSequence(Sequences.Repeat(SceneObject.Runtime.Clock, action, delay, period));
}
