using System.Text.Json;

namespace OviGame;

/// <summary>
/// The remote configuration of the desktop build: one GET of a JSON object of key → integer from the game server,
/// run off the main loop and reported on it. A refused connection, a time-out, an error status, text that is not
/// such an object, or an answer that lacks one of the required keys is a failed refresh: nothing is reported and the stored
/// values stay.
/// </summary>
public sealed class HttpRemoteConfig : IRemoteConfig, IFrameSystem
{
    public const string UrlVariable = "TIDECAST_REMOTE_CONFIG_URL";
    public const string DefaultUrl = "http://127.0.0.1:8787/remote_config";

    static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The name under which each answer goes into a replay.</summary>
    public const string Channel = "remote config";

    OutsideCall? fetch;

    public HttpRemoteConfig(string url, float timeoutSeconds = 5f)
    {
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        Runtime.Current.AddSystem(FramePhase.AfterUpdate, this);
    }

    /// <summary>From TIDECAST_REMOTE_CONFIG_URL, else "remote_config" on the TIDECAST_SERVER_URL server, else the default.</summary>
    public static HttpRemoteConfig FromEnvironment() => new(ServerAddress.ServiceUrl(UrlVariable, "remote_config", DefaultUrl));

    public string Url { get; }
    public float TimeoutSeconds { get; }

    /// <summary>The keys an answer must hold.</summary>
    public static IEnumerable<string> RequiredKeys
    {
        get
        {
            foreach (var f in RemoteData.Fields)
                if (!f.Optional) yield return f.RemoteKey;
        }
    }

    public bool IsFetching => fetch != null;

    public event Action<IReadOnlyDictionary<string, int>>? FetchCompleted;

    /// <summary>Starts a refresh unless one is already on its way.</summary>
    public void FetchAndActivate()
    {
        if (fetch != null) return;
        string url = Url;
        float timeout = TimeoutSeconds;
        // The answer is outside the game: a replay takes the recorded one and asks no one.
        fetch = Runtime.Current.Outside.Ask(Channel, () => Fetch(url, timeout));
    }

    void IFrameSystem.Tick(Runtime runtime)
    {
        if (fetch == null || !fetch.IsDone) return;
        var answer = fetch.Answer;
        fetch = null;
        var values = answer.Succeeded ? Parse(answer.Text) : null;
        if (values == null)
        {
            string failure = answer.Succeeded ? "not a JSON object with the integer keys" : answer.Text;
            Log.Info($"[RemoteConfig] no usable answer from {Url} ({failure}); the stored values stay");
            return;
        }
        FetchCompleted?.Invoke(values);
    }

    // Runs off the main loop, so it only reports the body; the frame loop reads, logs and applies it.
    static async Task<OutsideAnswer> Fetch(string url, float timeoutSeconds)
    {
        try
        {
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return OutsideAnswer.Failed("status " + (int)response.StatusCode);
            return OutsideAnswer.Of(await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            return OutsideAnswer.Failed($"no answer within {timeoutSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // Any other failure (refused, a URL setting that cannot be fetched) is a refresh without an answer.
            return OutsideAnswer.Failed(e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>
    /// The values of an answer, or null when it is not a JSON object holding each required key (and each optional one it
    /// sends) as a 32-bit integer.
    /// </summary>
    public static Dictionary<string, int>? Parse(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, int>();
            foreach (var f in RemoteData.Fields)
            {
                if (!doc.RootElement.TryGetProperty(f.RemoteKey, out var v))
                {
                    if (f.Optional) continue;
                    return null;
                }
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) return null;
                values[f.RemoteKey] = n;
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
