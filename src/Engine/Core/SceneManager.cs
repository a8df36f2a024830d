namespace Tidecast.Engine;

/// <summary>
/// Builds a scene's objects. Each yielded value is the build's progress in [0, 1] and ends one frame of
/// background work; a builder that yields nothing builds in one go.
/// </summary>
public delegate IEnumerable<float> SceneBuilder();

/// <summary>A scene being loaded in the background.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) { SceneName = name; }

    public string SceneName { get; }
    /// <summary>0 to 0.9 while building, 0.9 while waiting for activation, 1 when the scene is live.</summary>
    public float Progress { get; internal set; }
    /// <summary>When false, a finished build waits (at progress 0.9) until this is set.</summary>
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
    /// <summary>The objects built so far, not live yet (none once the scene is live: it is the active scene then).</summary>
    public IReadOnlyList<SceneObject> StagedRoots => IsDone || Staging == null ? Array.Empty<SceneObject>() : Staging.RootObjects;
    internal Scene? Staging;
    internal IEnumerator<float>? Build;
}

/// <summary>Scenes by name: registered builders, the active scene, the persistent scene and the template store.</summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly Dictionary<string, SceneBuilder> builders = new();
    readonly List<SceneLoad> loads = new();

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled", true);
        PersistentScene = new Scene("DontDestroyOnLoad", true);
        TemplateScene = new Scene("Templates", false);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    /// <summary>Holds templates: never live, so nothing in it wakes up until it is copied into a live scene.</summary>
    public Scene TemplateScene { get; }

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public void Register(string name, Action build) => builders[name] = () => { build(); return Array.Empty<float>(); };

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the active scene at once.</summary>
    public void LoadScene(string name)
    {
        var load = Begin(name);
        while (Advance(load)) { }
        load.AllowActivation = true;
        Activate(load);
    }

    public SceneLoad LoadSceneAsync(string name)
    {
        var load = Begin(name);
        loads.Add(load);
        return load;
    }

    SceneLoad Begin(string name)
    {
        if (!builders.TryGetValue(name, out var builder)) throw new ArgumentException($"no scene named '{name}' is registered");
        var load = new SceneLoad(name) { Staging = new Scene(name, false) };
        load.Build = Run(builder, load).GetEnumerator();
        return load;
    }

    IEnumerable<float> Run(SceneBuilder builder, SceneLoad load)
    {
        // A builder that is not an iterator does all its work when called, so the call too must create into the new scene.
        IEnumerator<float> e;
        using (runtime.CreateIn(load.Staging!)) e = builder().GetEnumerator();
        using var owned = e;
        while (true)
        {
            bool more;
            using (runtime.CreateIn(load.Staging!)) more = e.MoveNext();
            if (!more) yield break;
            yield return e.Current;
        }
    }

    /// <summary>Runs one step of the build; false when the build has finished.</summary>
    bool Advance(SceneLoad load)
    {
        if (load.Build == null) return false;
        if (load.Build.MoveNext())
        {
            load.Progress = Math.Clamp(load.Build.Current, 0f, 1f) * 0.9f;
            return true;
        }
        load.Build.Dispose();
        load.Build = null;
        load.Progress = 0.9f;
        return false;
    }

    /// <summary>One frame of every background load (called by the runtime).</summary>
    internal void Tick()
    {
        for (int i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            if (load.Build != null) { Advance(load); continue; }
            if (!load.AllowActivation) continue;
            loads.RemoveAt(i--);
            Activate(load);
        }
    }

    void Activate(SceneLoad load)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
        old.IsLive = false;
        var scene = load.Staging!;
        scene.IsLive = true;
        ActiveScene = scene;
        runtime.HierarchyChanged();
        foreach (var root in scene.Roots.ToArray()) root.RefreshActiveState();
        load.Progress = 1f;
        load.IsDone = true;
        Log.Info($"scene '{scene.Name}' is live");
        load.RaiseCompleted();
    }
}
