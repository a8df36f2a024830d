namespace Tidecast.Sim;

/// <summary>A remote configuration service that never answers, as when the game server cannot be reached: the stored values stay.</summary>
sealed class UnreachableRemoteConfig : IRemoteConfig
{
    public event Action<IReadOnlyDictionary<string, int>>? FetchCompleted
    {
        add { }
        remove { }
    }

    public void FetchAndActivate() { }
}
