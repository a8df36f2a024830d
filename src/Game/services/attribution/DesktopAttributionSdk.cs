using System.Globalization;
using System.Text;

namespace OviGame;

/// <summary>
/// The attribution service of the desktop build. The attribution answer is the text of the TIDECAST_ATTRIBUTION
/// setting, or else of the file "attribution.txt" in the data folder; with neither the player is organic and no
/// notice comes. Events are written to the log.
/// </summary>
public sealed class DesktopAttributionSdk : Behaviour, IAttributionSdk
{
    public const string AttributionVariable = "TIDECAST_ATTRIBUTION";
    public const string AttributionFile = "attribution.txt";

    /// <summary>Seconds between two notices while they are not stopped.</summary>
    public float noticeInterval = 1f;

    string? attribution;
    bool stopped;
    double nextNotice = double.NegativeInfinity;

    [field: NotCloned] public event Action? AttributionAvailable;

    /// <summary>Where the answer comes from; set before the object wakes to replace the setting and the file.</summary>
    public Func<string?> source = ReadSetting;

    public string AttributionData => attribution ?? "";

    public bool NoticesStopped => stopped;

    /// <summary>The events sent so far, in order (also logged).</summary>
    [field: NotCloned] public List<(int Type, string Name, IReadOnlyDictionary<string, object> Values)> SentEvents { get; } = new();

    protected override void Awake() => attribution = source();

    static string? ReadSetting()
    {
        var text = EnvironmentChannel.Read(AttributionVariable);
        if (!string.IsNullOrEmpty(text)) return text;
        var data = Runtime.Current.Data;
        if (data == null) return null;
        try
        {
            var file = data.Resolve(AttributionFile);
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Attribution] {AttributionFile} unreadable: {e.Message}");
            return null;
        }
    }

    protected override void Update()
    {
        if (stopped || string.IsNullOrEmpty(attribution)) return;
        double now = Runtime.Clock.UnscaledTime;
        if (now < nextNotice) return;
        nextNotice = now + noticeInterval;
        AttributionAvailable?.Invoke();
    }

    public void StopAttributionNotices() => stopped = true;

    public void SendEvent(int eventType, string name, IReadOnlyDictionary<string, object> customValues)
    {
        SentEvents.Add((eventType, name, customValues));
        var line = new StringBuilder();
        line.Append("[Attribution] event ").Append(eventType.ToString(CultureInfo.InvariantCulture)).Append(" '").Append(name).Append('\'');
        foreach (var (key, value) in customValues)
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        Log.Info(line.ToString());
    }
}
