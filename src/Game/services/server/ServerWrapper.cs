using System.Collections;
using System.Text;

namespace OviGame;

/// <summary>
/// The game-server client: posts a signed JSON body to the URL of an operation's NetworkData row and hands a
/// successful response to the listeners of that operation, on the main loop. Every request carries the player's
/// secret once the server has issued one (an answer header of the player's first call), which is kept in the data
/// folder. Failed requests are logged and answered
/// with nothing; nothing is retried or queued.
/// </summary>
public class ServerWrapper : Behaviour
{
    public const string ContentType = WireHeaders.ContentType;
    public const string SignHeader = WireHeaders.Sign;
    public const float TimeoutSeconds = 10f;
    const string NoListenerWarning = "移除时间回调失败，字典中无此类型事件";
    /// <summary>The names under which the key's usability and each operation's answers go into a replay.</summary>
    public const string SignKeyChannel = "request signing key", RequestChannel = "game server ";

    static readonly RuntimeSlot<ServerWrapper> instance = new();
    static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public readonly Dictionary<string, List<NetworkDataHandler>> handlerDict = new();
    /// <summary>How long a request may take; a slower one counts as failed.</summary>
    public float timeoutSeconds = TimeoutSeconds;
    /// <summary>Where the table's URLs are moved to (TIDECAST_SERVER_URL); none keeps them.</summary>
    public Uri? serverAddress;
    [NotCloned] int requestsInFlight;
    [NotCloned] string? playerSecret;
    [NotCloned] readonly Dictionary<string, int> inFlightByName = new();

    public static ServerWrapper? Instance => instance.Value;

    /// <summary>A request got no usable answer (with the operation's name and why); its listeners heard nothing.</summary>
    [field: NotCloned] public event Action<string, string>? RequestFailed;

    /// <summary>Requests sent and not answered yet, of every operation.</summary>
    public int RequestsInFlight => requestsInFlight;

    /// <summary>Requests of one operation sent and not answered yet.</summary>
    public int InFlight(string opName) => inFlightByName.GetValueOrDefault(opName);

    /// <summary>The secret the server issued to this player, from the data folder; none before the first answer that issues it.</summary>
    public string? PlayerSecret => playerSecret ??= PlayerSecretFile.Read(Runtime.Current.Data);

    /// <summary>The request-signing key (17 ASCII characters, shared with the server); none when its setting is unusable.</summary>
    internal static string? key => RequestSignKey.Value;

    protected override void Awake()
    {
        instance.Value = this;
        serverAddress = ServerAddress.FromEnvironment();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void AddListener(string opName, NetworkDataHandler callback)
    {
        if (!handlerDict.TryGetValue(opName, out var handlers)) handlerDict.Add(opName, handlers = new List<NetworkDataHandler>());
        handlers.Add(callback);
    }

    public void RemoveListener(string opName, NetworkDataHandler callback)
    {
        if (!handlerDict.TryGetValue(opName, out var handlers))
        {
            Log.Warning(NoListenerWarning);
            return;
        }
        int last = handlers.LastIndexOf(callback);
        if (last >= 0) handlers.RemoveAt(last);
        if (handlers.Count == 0) handlerDict.Remove(opName);
    }

    /// <summary>Sends <paramref name="json"/> for the operation; returns at once, the response reaches the listeners later.</summary>
    public void PostData(string opName, string json) => StartSequence(Post(opName, json));

    /// <summary>The "sign" header for a body: MD5 of the body, "|key=" and the key, as 32 lower-case hex digits.</summary>
    public static string Sign(string json, string signKey) => new RequestSignature(signKey).Sign(json);

    IEnumerator Post(string opName, string json)
    {
        if (!GameData.Instance.networkDataDictionary.TryGetValue(opName, out var row))
        {
            Log.Error($"[ServerWrapper] no NetworkData row for \"{opName}\"; nothing sent");
            RequestFailed?.Invoke(opName, "no address");
            yield break;
        }
        // Whether the key is usable is read as an outside setting (a replay knows it); the key itself never leaves here.
        if (Runtime.Outside.Read(SignKeyChannel, static () => key != null ? "usable" : null) == null)
        {
            Log.Error($"[ServerWrapper] the request-signing key ({RequestSignKey.EnvironmentVariable}) must be {RequestSignKey.Length} ASCII characters; \"{opName}\" not sent");
            RequestFailed?.Invoke(opName, "no signing key");
            yield break;
        }
        var url = ServerAddress.Resolve(row.url, serverAddress);
        float timeout = timeoutSeconds;
        string? secret = PlayerSecret;
        // Whatever the answer's status; never recorded, so a replay, which sends nothing, keeps nothing either.
        string? issued = null;
        // The answer is outside the game: a replay takes the recorded one and sends nothing.
        var call = Runtime.Outside.Ask(RequestChannel + opName, async () =>
        {
            var (answer, secretIssued) = await Send(url, json, secret, timeout);
            issued = secretIssued;
            return answer;
        });
        Count(opName, +1);
        while (!call.IsDone) yield return null;
        Count(opName, -1);
        if (issued != null) KeepSecret(issued);
        if (!call.Answer.Succeeded)
        {
            Log.Info($"[ServerWrapper] \"{opName}\" failed: {call.Answer.Text}");
            RequestFailed?.Invoke(opName, call.Answer.Text);
            yield break;
        }
        if (!handlerDict.TryGetValue(opName, out var handlers)) yield break;
        foreach (var handler in handlers.ToArray()) handler(opName, call.Answer.Text);
    }

    void KeepSecret(string issued)
    {
        if (!PlayerSecretForm.IsWellFormed(issued) || issued == playerSecret) return;
        playerSecret = issued;
        bool kept = PlayerSecretFile.Keep(Runtime.Current.Data, issued);
        Log.Info($"[ServerWrapper] the server issued this player's secret; {(kept ? "kept beside the device id" : "kept for this run")}");
    }

    void Count(string opName, int change)
    {
        requestsInFlight += change;
        int n = inFlightByName.GetValueOrDefault(opName) + change;
        if (n > 0) inFlightByName[opName] = n;
        else inFlightByName.Remove(opName);
    }

    // Runs off the main loop and only reports; the sequence above acts on the answer and on a secret it issued.
    static async Task<(OutsideAnswer Answer, string? Issued)> Send(string url, string json, string? secret, float timeoutSeconds)
    {
        try
        {
            var signKey = key ?? "";
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) };
            message.Content.Headers.TryAddWithoutValidation("Content-Type", ContentType);
            message.Headers.TryAddWithoutValidation(SignHeader, Sign(json, signKey));
            if (secret != null) message.Headers.TryAddWithoutValidation(WireHeaders.PlayerSecret, secret);
            using var response = await Http.SendAsync(message, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            string? issued = response.Headers.TryGetValues(WireHeaders.PlayerSecret, out var values) ? values.FirstOrDefault() : null;
            if ((int)response.StatusCode >= 400) return (OutsideAnswer.Failed("HTTP " + (int)response.StatusCode), issued);
            return (OutsideAnswer.Of(await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false)), issued);
        }
        catch (OperationCanceledException)
        {
            return (OutsideAnswer.Failed($"no answer within {timeoutSeconds:0.#} s"), null);
        }
        catch (Exception e)
        {
            // Refused, reset, an address that cannot be requested: a failed request like any other.
            return (OutsideAnswer.Failed(e.GetType().Name + ": " + e.Message), null);
        }
    }
}
