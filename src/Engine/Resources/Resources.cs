namespace Tidecast.Engine;

/// <summary>A text resource ("GameData/TableData/gamedata", "TavLocalization/EN").</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text) { Name = name; Text = text; }
    public string Name { get; }
    public string Text { get; }
}

/// <summary>
/// Resources by path, registered by the game: text assets, templates (object trees built by code, kept in the
/// never-live template scene), audio clips and any other asset such as the configuration asset. Each is made on
/// first load and kept.
/// </summary>
public sealed class Resources
{
    readonly Runtime runtime;
    readonly Dictionary<string, Func<object>> factories = new();
    readonly Dictionary<string, object> loaded = new();

    internal Resources(Runtime runtime) { this.runtime = runtime; }

    public void Register<T>(string path, Func<T> factory) where T : class => factories[path] = factory;

    public void RegisterText(string path, Func<string> text) => Register(path, () => new TextAsset(LastPart(path), text()));

    /// <summary>A template: <paramref name="build"/> makes the root object (and its children); it is never woken up.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () =>
    {
        using (runtime.CreateIn(runtime.Scenes.TemplateScene))
        {
            var root = build();
            root.Name = LastPart(path);
            return root;
        }
    });

    public bool Contains(string path) => factories.ContainsKey(path) || loaded.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/>, or null when nothing of that type is registered there.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out var obj))
        {
            if (!factories.TryGetValue(path, out var f)) return null;
            obj = f();
            loaded[path] = obj;
        }
        return obj as T;
    }

    /// <summary>Forgets a loaded resource so the next load makes it anew.</summary>
    public void Unload(string path) => loaded.Remove(path);

    static string LastPart(string path)
    {
        int i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }
}
