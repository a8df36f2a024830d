namespace OviGame;

/// <summary>One remote switch: where it is kept, its value before any answer, and its setting on the service (key and the service's default).</summary>
public sealed class RemoteDataField
{
    readonly Func<RemoteData, int> get;
    readonly Action<RemoteData, int> set;

    public RemoteDataField(string preferenceKey, int localDefault, RemoteSetting remote, Func<RemoteData, int> get, Action<RemoteData, int> set,
        bool optional = false)
    {
        Optional = optional;
        PreferenceKey = preferenceKey;
        LocalDefault = localDefault;
        RemoteKey = remote.Key;
        RemoteDefault = remote.Default;
        this.get = get;
        this.set = set;
    }

    public string PreferenceKey { get; }
    public int LocalDefault { get; }
    public string RemoteKey { get; }
    public int RemoteDefault { get; }
    /// <summary>An answer without this key is still whole: the key takes its remote default.</summary>
    public bool Optional { get; }

    public int Get(RemoteData data) => get(data);
    public void Set(RemoteData data, int value) => set(data, value);
}
