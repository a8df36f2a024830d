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
    readonly List<Behaviour> lateUpdateList = new();
    readonly List<Behaviour> pauseList = new();
    // Bumped by every change that can alter which behaviours get frame calls, or their order.
    int hierarchyVersion, collectedVersion = -1;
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
        SpriteCache = options.SpriteCache;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        IsDrawn = options.IsDrawn;
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new Resources(this);
        MakeCurrent();
    }

    public void MakeCurrent() => current = this;

    public GameClock Clock { get; } = new();
    public PointerInput Input { get; } = new();
    /// <summary>What the game learns from outside that is not the player's input (recorded and replayed with a session).</summary>
    public OutsideWorld Outside { get; } = new();
    /// <summary>The recorder of this session, while one runs.</summary>
    internal SessionRecorder? Recorder { get; set; }
    public GameRandom Random { get; }
    /// <summary>Draws for looks only (particles), so that effects never shift the game's own draws.</summary>
    public GameRandom EffectsRandom { get; }
    public Preferences Preferences { get; }
    public PersistentData? Data { get; }
    public IPlatform Platform { get; }
    public IAudioBackend Audio { get; }
    /// <summary>The window's texture cache; none without a window.</summary>
    public ISpriteCache? SpriteCache { get; }
    public SceneManager Scenes { get; }
    public Resources Resources { get; }
    internal Lifecycle Lifecycle { get; }
    internal SequenceScheduler Sequences { get; }

    /// <summary>
    /// Whether anything ever draws this runtime's frames. A host that never does (the balance simulator) turns it off,
    /// and work done only for the picture (particles, the screen twins of world texts) is skipped.
    /// </summary>
    public bool IsDrawn { get; }

    /// <summary>
    /// The player asked for less movement on screen: the camera does not shake and particle systems emit only a few
    /// of their particles. Looks only: nothing the game decides depends on it.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// How much larger than asked every label of this runtime draws its text (the player's text size): 1 draws each
    /// at its own size. Labels lay themselves out again when it changes.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = Math.Clamp(value, 0.5f, 3f);
    }

    float textScale = 1f;

    /// <summary>Size of the game area in pixels (the host updates it on resize).</summary>
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>
    /// Frames per second the game is content with for now (an idle screen), below the host's own rate; 0 for the
    /// host's own. A windowed host draws at the lower of the two.
    /// </summary>
    public int RequestedFrameRate { get; set; }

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

    /// <summary>One frame of one step, in the engine's fixed order.</summary>
    public void Step(float hostDeltaTime) => Step(hostDeltaTime, 0, 1);

    /// <summary>
    /// One step, in the engine's fixed order, as step <paramref name="stepOfFrame"/> of the
    /// <paramref name="stepsInFrame"/> a host frame was split into (see <see cref="FrameStepper"/>): the frame's key
    /// presses and wheel arrive in its first step, held keys stay held in every step, and the pointer's move is
    /// spread over the steps.
    /// </summary>
    public void Step(float hostDeltaTime, int stepOfFrame, int stepsInFrame)
    {
        MakeCurrent();
        if (stepOfFrame == 0) Recorder?.OnFrame(stepsInFrame, hostDeltaTime);
        Clock.Advance(hostDeltaTime, stepOfFrame == 0);
        Input.BeginStep(stepOfFrame, stepsInFrame);
        TickSystems(FramePhase.Input);
        // Background loads advance first: a scene that goes live starts and updates in the very frame it goes live,
        // so the first picture of it is a whole one, never its bare template.
        Scenes.Tick();
        Lifecycle.RunPendingStarts();

        CollectFrameCalls();
        for (int i = 0; i < updateList.Count; i++)
        {
            var b = updateList[i];
            if (b.started && b.IsActiveAndEnabled) b.Update();
        }
        TickSystems(FramePhase.AfterUpdate);
        Sequences.Tick();
        for (int i = 0; i < lateUpdateList.Count; i++)
        {
            var b = lateUpdateList[i];
            if (b.started && b.IsActiveAndEnabled) b.LateUpdate();
        }
        TickSystems(FramePhase.AfterLateUpdate);
        Lifecycle.FlushDestroys();
        Audio.Update();
    }

    /// <summary>Which scene is live, or the order of the roots, changed: the frame lists are gathered again.</summary>
    internal void HierarchyChanged() => hierarchyVersion++;

    /// <summary>
    /// An object, its components, activation, enabling or place in the tree changed: its tree's frame calls are
    /// gathered again.
    /// </summary>
    internal void HierarchyChanged(SceneObject obj)
    {
        hierarchyVersion++;
        var node = obj.Node;
        while (node.Parent != null) node = node.Parent;
        node.SceneObject.frameCallsStale = true;
    }

    /// <summary>The application lost or regained focus: every active behaviour hears of it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Recorder?.OnPause(paused);
        MakeCurrent();
        CollectBehaviours();
        for (int i = 0; i < pauseList.Count; i++)
            if (pauseList[i].IsActiveAndEnabled) pauseList[i].OnApplicationPause(paused);
        pauseList.Clear();
    }

    void CollectBehaviours()
    {
        pauseList.Clear();
        Collect(Scenes.PersistentScene.Roots);
        Collect(Scenes.ActiveScene.Roots);
    }

    // The frame's Update and LateUpdate lists, in hierarchy order, gathered again only after the hierarchy changed,
    // and then only for the trees that changed. Behaviours whose type overrides neither (drawers, labels, images) are
    // left out: calling them would do nothing.
    void CollectFrameCalls()
    {
        if (collectedVersion == hierarchyVersion) return;
        collectedVersion = hierarchyVersion;
        updateList.Clear();
        lateUpdateList.Clear();
        AppendFrameCalls(Scenes.PersistentScene.Roots);
        AppendFrameCalls(Scenes.ActiveScene.Roots);
    }

    void AppendFrameCalls(List<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var updates = root.frameUpdates ??= new List<Behaviour>();
            var lateUpdates = root.frameLateUpdates ??= new List<Behaviour>();
            if (root.frameCallsStale)
            {
                root.frameCallsStale = false;
                updates.Clear();
                lateUpdates.Clear();
                CollectFrameCalls(root, updates, lateUpdates);
            }
            updateList.AddRange(updates);
            lateUpdateList.AddRange(lateUpdates);
        }
    }

    static void CollectFrameCalls(SceneObject obj, List<Behaviour> updates, List<Behaviour> lateUpdates)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.Enabled) continue;
            var calls = b.FrameCalls;
            if ((calls & FrameCalls.Update) != 0) updates.Add(b);
            if ((calls & FrameCalls.LateUpdate) != 0) lateUpdates.Add(b);
        }
        var ch = obj.Node.Children;
        for (int i = 0; i < ch.Count; i++) CollectFrameCalls(ch[i].SceneObject, updates, lateUpdates);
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
            if (comps[i] is Behaviour b && b.Enabled) pauseList.Add(b);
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
    public ISpriteCache? SpriteCache { get; init; }
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public bool IsDrawn { get; init; } = true;
}
