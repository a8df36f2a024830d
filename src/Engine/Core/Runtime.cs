namespace Tidecast.Engine;

/// <summary>
/// Everything one host runs: the scenes and their objects, the clock, input, random source, sequences, frame
/// systems, resources, storage, platform and audio. A host makes one and steps it a frame at a time.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? current;

    readonly List<(FramePhase Phase, IFrameSystem System)> systems = new();
    readonly Dictionary<Type, IFrameSystem> systemsByType = new();
    readonly List<Behaviour> updateList = new();
    Scene? creationOverride;
    object?[] slots = new object?[64];

    /// <summary>The runtime of the host on this thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("no engine runtime on this thread; create a host first");
    public static bool HasCurrent => current != null;

    public Runtime(RuntimeOptions options)
    {
        Random = new GameRandom(options.Seed);
        EffectsRandom = new GameRandom(unchecked(options.Seed * 31 + 17));
        Preferences = options.Preferences ?? new Preferences();
        Data = options.Data;
        Platform = options.Platform;
        Audio = options.Audio ?? new SilentAudioBackend();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new Resources(this);
        MakeCurrent();
    }

    public void MakeCurrent() => current = this;

    public GameClock Clock { get; } = new();
    public PointerInput Input { get; } = new();
    public GameRandom Random { get; }
    /// <summary>Draws for looks only (particles), so that effects never shift the game's own draws.</summary>
    public GameRandom EffectsRandom { get; }
    public Preferences Preferences { get; }
    public PersistentData? Data { get; }
    public IPlatform Platform { get; }
    public IAudioBackend Audio { get; }
    public SceneManager Scenes { get; }
    public Resources Resources { get; }
    internal Lifecycle Lifecycle { get; }
    internal SequenceScheduler Sequences { get; }

    /// <summary>Size of the game area in pixels (the host updates it on resize).</summary>
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>True while the application is paused (its window lost focus); changed on the main loop by <see cref="SetPaused"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Where new root objects go: the active scene, or the scene being built.</summary>
    internal Scene CreationScene => creationOverride ?? Scenes.ActiveScene;

    /// <summary>New root objects go into <paramref name="scene"/> until the returned scope is disposed.</summary>
    public CreationScope CreateIn(Scene scene)
    {
        var previous = creationOverride;
        creationOverride = scene;
        return new CreationScope(this, previous);
    }

    public readonly struct CreationScope : IDisposable
    {
        readonly Runtime runtime;
        readonly Scene? previous;
        internal CreationScope(Runtime runtime, Scene? previous) { this.runtime = runtime; this.previous = previous; }
        public void Dispose() => runtime.creationOverride = previous;
    }

    internal object? GetSlot(int id) => id < slots.Length ? slots[id] : null;

    internal void SetSlot(int id, object? value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }

    /// <summary>The system of type T, made and placed at its phase on first use.</summary>
    public T GetSystem<T>(FramePhase phase) where T : class, IFrameSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        AddSystem(phase, made);
        return made;
    }

    public T? FindSystem<T>() where T : class, IFrameSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        systemsByType[system.GetType()] = system;
        systems.Add((phase, system));
    }

    void TickSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase) systems[i].System.Tick(this);
    }

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void Step(float hostDeltaTime)
    {
        MakeCurrent();
        Clock.Advance(hostDeltaTime);
        Input.BeginFrame();
        TickSystems(FramePhase.Input);
        Lifecycle.RunPendingStarts();

        CollectBehaviours();
        for (int i = 0; i < updateList.Count; i++)
        {
            var b = updateList[i];
            if (b.started && b.IsActiveAndEnabled) b.Update();
        }
        TickSystems(FramePhase.AfterUpdate);
        Sequences.Tick();
        Scenes.Tick();
        for (int i = 0; i < updateList.Count; i++)
        {
            var b = updateList[i];
            if (b.started && b.IsActiveAndEnabled) b.LateUpdate();
        }
        TickSystems(FramePhase.AfterLateUpdate);
        Lifecycle.FlushDestroys();
        Audio.Update();
        updateList.Clear();
    }

    /// <summary>The application lost or regained focus: every active behaviour hears of it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        MakeCurrent();
        CollectBehaviours();
        for (int i = 0; i < updateList.Count; i++)
            if (updateList[i].IsActiveAndEnabled) updateList[i].OnApplicationPause(paused);
        updateList.Clear();
    }

    void CollectBehaviours()
    {
        updateList.Clear();
        Collect(Scenes.PersistentScene.Roots);
        Collect(Scenes.ActiveScene.Roots);
    }

    void Collect(List<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.Enabled) updateList.Add(b);
        var ch = obj.Node.Children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i].SceneObject);
    }

    /// <summary>Every live root object: the persistent scene's, then the active scene's (for drawers and hit tests).</summary>
    public void GetLiveRoots(List<SceneObject> into)
    {
        into.Clear();
        into.AddRange(Scenes.PersistentScene.Roots);
        into.AddRange(Scenes.ActiveScene.Roots);
    }

    /// <summary>Finds a live object by path whose first part is a root's name ("Canvas/bg/ok").</summary>
    public SceneObject? Find(string path) => Scenes.PersistentScene.Find(path) ?? Scenes.ActiveScene.Find(path);

    /// <summary>The first active live object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in new[] { Scenes.PersistentScene, Scenes.ActiveScene })
            foreach (var r in scene.Roots)
            {
                var f = FindTag(r, tag);
                if (f != null) return f;
            }
        return null;
    }

    static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var c in o.Node.Children)
        {
            var f = FindTag(c.SceneObject, tag);
            if (f != null) return f;
        }
        return null;
    }
}

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public Preferences? Preferences { get; init; }
    public PersistentData? Data { get; init; }
    public required IPlatform Platform { get; init; }
    public IAudioBackend? Audio { get; init; }
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
}
