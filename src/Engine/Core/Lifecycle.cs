/*
 * Drives behaviours through Awake, OnEnable, Start, OnDisable and OnDestroy, using flags kept on
 * each behaviour to avoid repeating a step. Refresh spreads an active state down the tree and
 * calls Activate or Disable where it changed; Enable queues a first Start, which RunPendingStarts
 * runs later. Destruction is queued and carried out by FlushDestroys, while DestroyNow tears a
 * subtree down at once.
 */
namespace Tidecast.Engine;

/// <summary>Activation, enabling, the Start queue and deferred destruction: the lifecycle rules in one place.</summary>
internal sealed class Lifecycle
{
    readonly Runtime runtime;
    readonly List<Behaviour> pendingStart = new();
    readonly List<Behaviour> startSnapshot = new();
    readonly List<SceneObject> destroyObjects = new();
    /// <summary>
    /// Set by enabling a behaviour that has not started; lets RunPendingStarts return early while
    /// the queued ones are all still waiting.
    /// </summary>
    bool startsDue;
    readonly List<Component> destroyComponents = new();

    public Lifecycle(Runtime runtime) { this.runtime = runtime; }

    /// <summary>A behaviour joined an active object: Awake, then OnEnable if enabled.</summary>
    public void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            b.Awake();
        }
        // Awake may have disabled or destroyed the behaviour or deactivated its object, so all
        // three are checked afterwards.
        if (b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Enable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.enabledCalled) return;
        // Set before the callback, so an OnEnable that leads back here does not run twice.
        b.enabledCalled = true;
        if (!b.started) startsDue = true;
        b.OnEnable();
        // A behaviour switched off and on before its Start is still queued, and startQueued keeps
        // it from being added again.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStart.Add(b);
        }
    }

    public void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        b.OnDisable();
    }

    /// <summary>Walks the subtree, setting each object's active state and calling what changed, parents first.</summary>
    public void Refresh(SceneObject obj, bool parentActive)
    {
        bool now = parentActive && obj.ActiveSelf && !obj.IsDestroyed;
        if (now != obj.ActiveInHierarchy)
        {
            obj.SetActiveInHierarchyRaw(now);
            var comps = obj.ComponentList;
            if (now)
            {
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b && !b.IsDestroyed && obj.ActiveInHierarchy) Activate(b);
            }
            else
            {
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b)
                    {
                        // Sequences stop even for a disabled behaviour, for which Disable does
                        // nothing.
                        runtime.Sequences.StopAll(b);
                        Disable(b);
                    }
            }
        }
        // Children are visited even when this object did not change, and they get its state as it
        // is now, since a callback above may have switched it again.
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].SceneObject, obj.ActiveInHierarchy);
    }

    /// <summary>Runs the Start of every behaviour queued before this frame that is enabled on an active object.</summary>
    public void RunPendingStarts()
    {
        // Queued behaviours on inactive objects wait; only an enabling since the last check can make one due.
        if (pendingStart.Count == 0 || !startsDue) return;
        // Cleared before any Start runs, so a behaviour enabled by one of them raises it again.
        // That behaviour joins pendingStart, not the snapshot, and waits for the next call.
        startsDue = false;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var b in startSnapshot)
        {
            if (b.IsDestroyed || b.started) continue;
            // One that is not active goes back in the queue with startQueued still true; a later
            // Enable then only raises startsDue.
            if (b.IsActiveAndEnabled)
            {
                b.started = true;
                b.startQueued = false;
                b.Start();
            }
            else pendingStart.Add(b);
        }
        startSnapshot.Clear();
    }

    public void QueueDestroy(SceneObject obj) => destroyObjects.Add(obj);
    public void QueueDestroy(Component c) => destroyComponents.Add(c);

    /// <summary>End of frame: OnDisable, OnDestroy, then removal, for everything destroyed this frame.</summary>
    public void FlushDestroys()
    {
        // OnDisable and OnDestroy may queue more destruction. Each round copies and clears a list
        // before working on it, and the loop ends when both are empty.
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            if (destroyComponents.Count > 0)
            {
                var list = destroyComponents.ToArray();
                destroyComponents.Clear();
                foreach (var c in list) DestroyComponentNow(c);
            }
            if (destroyObjects.Count > 0)
            {
                var list = destroyObjects.ToArray();
                destroyObjects.Clear();
                foreach (var o in list) DestroyNow(o);
            }
        }
    }

    void DestroyComponentNow(Component c)
    {
        // The same component may have been queued twice, or gone already with its object.
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            runtime.Sequences.StopAll(b);
            if (b.SceneObject.ActiveInHierarchy) Disable(b);
            // OnDestroy is paired with Awake: a behaviour that never woke gets neither.
            if (b.awoken) b.OnDestroy();
        }
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Destroys an object and its subtree at once (scene unloads and the end-of-frame flush).</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        Teardown(obj);
        runtime.HierarchyChanged(obj);
        // Only the top object is detached; its descendants stay linked beneath it and are marked
        // destroyed by Teardown.
        if (obj.Node.Parent != null) obj.Node.Parent.Children.Remove(obj.Node);
        else obj.Scene?.Roots.Remove(obj);
    }

    void Teardown(SceneObject obj)
    {
        bool wasActive = obj.ActiveInHierarchy;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b)
            {
                runtime.Sequences.StopAll(b);
                if (wasActive) Disable(b);
            }
        // A second pass, so every behaviour on the object has had its OnDisable before the first
        // OnDestroy runs.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.awoken && !b.IsDestroyed) b.OnDestroy();
        // The marks come after the callbacks, so OnDestroy still sees its object as not destroyed;
        // children are torn down after their parent.
        obj.SetActiveInHierarchyRaw(false);
        obj.IsDestroyed = true;
        foreach (var c in comps) c.IsDestroyed = true;
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Teardown(children[i].SceneObject);
    }
}
