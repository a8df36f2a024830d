namespace OviGame;

/// <summary>
/// The remote configuration service: asked to refresh, it reports each successful answer on the main loop as
/// integer values by key. A failed refresh reports nothing.
/// </summary>
public interface IRemoteConfig
{
    event Action<IReadOnlyDictionary<string, int>>? FetchCompleted;
    void FetchAndActivate();
}
