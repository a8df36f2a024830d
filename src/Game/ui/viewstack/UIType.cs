namespace OviGame;

/// <summary>
/// Which view shows a context: a template's resource path (or a template object held by the caller), the name the
/// view instance gets, and, for views opened as several independent instances, a random key.
/// Equal when all four parts are equal, so it keys the view cache.
/// </summary>
public readonly struct UIType : IEquatable<UIType>
{
    static readonly RuntimeSlot<HashSet<string>> issuedKeys = new();

    /// <summary>A template object held by the caller; none when the type was made from a path.</summary>
    public readonly SceneObject? template;
    readonly string randomString;

    public UIType(string path, bool multiplePush = false)
    {
        Path = path;
        Name = LastPart(path);
        template = null;
        randomString = multiplePush ? NewInstanceKey() : "";
    }

    public UIType(SceneObject template, bool multiplePush = false)
    {
        Path = null;
        Name = template.Name;
        this.template = template;
        randomString = multiplePush ? NewInstanceKey() : "";
    }

    /// <summary>Resource path of the view's template ("View/WinView"); none when made from a template object.</summary>
    public string? Path { get; }

    /// <summary>The name given to the view instance: the part of the path after the last "/".</summary>
    public string Name { get; }

    public bool Equals(UIType other) =>
        Path == other.Path && Name == other.Name && ReferenceEquals(template, other.template)
        && (randomString ?? "") == (other.randomString ?? "");

    public override bool Equals(object? obj) => obj is UIType other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Path, Name, template, randomString ?? "");

    public static bool operator ==(UIType a, UIType b) => a.Equals(b);
    public static bool operator !=(UIType a, UIType b) => !a.Equals(b);

    public override string ToString() => string.Format("path : {0} name : {1}", Path, Name);

    static string LastPart(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>
    /// A key of 0 to 5 characters from digits, letters and punctuation. A key that is empty or was handed out before
    /// would share a cache entry with another instance, so such draws are made again.
    /// </summary>
    static string NewInstanceKey()
    {
        var issued = issuedKeys.Value ??= new HashSet<string>();
        var random = Runtime.Current.Random;
        while (true)
        {
            var key = Utility.GetRnd(random.Range(0, 6), true, true, true, true, "");
            if (key.Length > 0 && issued.Add(key)) return key;
        }
    }
}
