namespace OviGame;

/// <summary>
/// The install-attribution service as the game sees it: a notice that attribution data is available, the data as
/// text, a way to stop the notices, and events sent with a type number, a name and custom values.
/// </summary>
public interface IAttributionSdk
{
    /// <summary>Raised on the main loop, again and again until <see cref="StopAttributionNotices"/>.</summary>
    event Action? AttributionAvailable;
    string AttributionData { get; }
    void StopAttributionNotices();
    void SendEvent(int eventType, string name, IReadOnlyDictionary<string, object> customValues);
}
