using System.Collections;
using System.Globalization;

namespace OviGame;

/// <summary>A clock in Unix seconds that does not follow the device's clock setting: fetched once, then advanced by game time.</summary>
public class TimeManager
{
    static readonly RuntimeSlot<TimeManager> instance = new();
    // A few redirects are followed; an answer that is still a redirect after them is a failure, never its body.
    static readonly HttpClient Http = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3 }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The names under which the answer and the fallback's clock reading go into a replay.</summary>
    public const string TimeChannel = "time server", LocalClockChannel = "local clock";

    public static readonly DateTime TimeZeroPoint = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// The time server: TIDECAST_TIME_URL, else "times.php" on the TIDECAST_SERVER_URL server, else the shipped
    /// default (the local game server).
    /// </summary>
    public string timeUrl = ServerAddress.ServiceUrl("TIDECAST_TIME_URL", "times.php", "http://127.0.0.1:8787/times.php");
    public int timeStamp;
    /// <summary>How long the request may take before the local clock is used instead.</summary>
    public float timeoutSeconds = 5f;
    /// <summary>Where the fallback reads the device's wall clock (replaceable for tests).</summary>
    public Func<DateTime> localClock = () => DateTime.Now;

    public static TimeManager Instance => instance.Value ??= new TimeManager();

    public int TimeStamp => timeStamp + (int)Runtime.Current.Clock.Time;

    /// <summary>The timed sequence that fetches the time; the boot waits for it to end.</summary>
    public IEnumerator Init()
    {
        // The answer, and the wall clock when there is none, are outside the game: a replay takes the recorded ones.
        var outside = Runtime.Current.Outside;
        var call = outside.Ask(TimeChannel, Ask);
        while (!call.IsDone) yield return null;
        if (call.Answer.Succeeded && int.TryParse(call.Answer.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            timeStamp = value;
            Log.Info($"[TimeManager] server time {value}");
        }
        else
        {
            var local = outside.Read(LocalClockChannel, () => LocalFallback(localClock()).ToString(CultureInfo.InvariantCulture));
            timeStamp = int.TryParse(local, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int read) ? read : 0;
            Log.Info($"[TimeManager] time server unavailable, using the local clock {timeStamp}");
        }
    }

    async Task<OutsideAnswer> Ask()
    {
        var asked = OutsideServices.Instance.TrustedTime?.Invoke() ?? Fetch(timeUrl, timeoutSeconds);
        int? fetched;
        try { fetched = await asked.ConfigureAwait(false); }
        catch (Exception e) when (e is not OutOfMemoryException) { fetched = null; }
        return fetched is { } v ? OutsideAnswer.Of(v.ToString(CultureInfo.InvariantCulture)) : OutsideAnswer.Failed("no time");
    }

    /// <summary>Seconds from 1970 to the local wall-clock time read as if it were UTC, halves to even.</summary>
    public static int LocalFallback(DateTime local)
        => (int)Math.Round((local - TimeZeroPoint).TotalSeconds, MidpointRounding.ToEven);

    // Any failure (no connection, time-out, a status other than 2xx, an empty or non-numeric body, a time outside
    // the believable window) gives null.
    static async Task<int?> Fetch(string url, float timeoutSeconds)
    {
        try
        {
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            var body = (await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false)).Trim();
            if (body.Length == 0) return null;
            if (!int.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return null;
            if (PlausibleTime.IsPlausible(v)) return v;
            Log.Warning($"[TimeManager] the time server answered {v}, which is no believable time");
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }
}
