using System.Text.Json;

namespace OviGame;

/// <summary>
/// Asks the attribution service which ad network brought the player, remembers it across runs, and reports depth
/// milestones to the service. A player who came from a promotion sees the dollar features early. It sits on the start
/// scene's attribution object, which it keeps alive across scene changes.
/// </summary>
public class KochavaAttributeHandler : Behaviour
{
    public const string NetworkKey = "kc_network_key";
    /// <summary>The network of an organic install.</summary>
    public const string Organic = "FREE";
    /// <summary>Answers this long or shorter carry no attribution.</summary>
    public const int MinAttributedLength = 50;
    /// <summary>
    /// The longest network name kept. Real names are a few words; a longer one is cut, so that an answer of megabytes
    /// does not become a preference file of megabytes rewritten at every preference write.
    /// </summary>
    public const int MaxNetworkLength = 64;

    static readonly RuntimeSlot<KochavaAttributeHandler> instance = new();

    /// <summary>Depth milestones in metres; the index of a milestone is the type of the event it sends.</summary>
    public List<int> levelPointList = new();
    public string network = Organic;
    /// <summary>The attribution service; the one beside this behaviour unless the scene sets another.</summary>
    public IAttributionSdk? sdk;

    [NotCloned] Action? onAttribution;

    public static KochavaAttributeHandler? Instance => instance.Value;

    public bool FromPromotion => network != Organic;

    protected override void Awake()
    {
        instance.Value = this;
        network = Runtime.Preferences.GetString(NetworkKey, Organic);
        sdk ??= GetComponent<IAttributionSdk>();
        if (sdk != null)
        {
            onAttribution = AttributeCallback;
            sdk.AttributionAvailable += onAttribution;
        }
        // The fishing scene reads the answer through Instance, so the object outlives the start scene.
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (sdk != null && onAttribution != null) sdk.AttributionAvailable -= onAttribution;
        if (instance.Value == this) instance.Value = null;
    }

    /// <summary>The service has attribution data: take the network from it once, then stop listening.</summary>
    public void AttributeCallback()
    {
        var text = sdk?.AttributionData;
        if (string.IsNullOrEmpty(text)) return;
        sdk!.StopAttributionNotices();
        var prefs = Runtime.Preferences;
        if (text.Length > MinAttributedLength && ReadNetwork(text) is { } attributed)
        {
            network = attributed;
            prefs.SetString(NetworkKey, network);
        }
        else prefs.SetString(NetworkKey, Organic);
    }

    // The string member "network" of a JSON object; null for text that is not one or has no such member, which
    // then counts as organic rather than as a promotion.
    static string? ReadNetwork(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("network", out var member)
                && member.ValueKind == JsonValueKind.String
                && member.GetString() is { Length: > 0 } name)
                return Shortened(name);
            Log.Warning("[Attribution] the attribution data has no network name");
        }
        catch (JsonException e)
        {
            Log.Warning($"[Attribution] the attribution data is not JSON: {e.Message}");
        }
        return null;
    }

    // Cut at a character boundary: half of a surrogate pair would not survive the preference file.
    static string Shortened(string name)
    {
        if (name.Length <= MaxNetworkLength) return name;
        int end = char.IsHighSurrogate(name[MaxNetworkLength - 1]) ? MaxNetworkLength - 1 : MaxNetworkLength;
        Log.Warning($"[Attribution] the network name is {name.Length} characters long; the first {end} are kept");
        return name[..end];
    }

    /// <summary>Reports a milestone depth (metres) as the event whose type is its place in <see cref="levelPointList"/>.</summary>
    public void TrackingLevelComplete(int level)
    {
        int i = levelPointList.IndexOf(level);
        if (i < 0 || sdk == null) return;
        sdk.SendEvent(i, UtilitySettings.PackageIdentifier, new Dictionary<string, object>
        {
            ["level"] = level,
            ["dollar"] = ProfileDollars(),
        });
    }

    static float ProfileDollars()
    {
        var profiles = GameData.Instance.profileList;
        return profiles.Count > 0 ? profiles[0].Dollar : 0f;
    }
}
