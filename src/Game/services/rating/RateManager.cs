namespace OviGame;

/// <summary>
/// Counts start-ups and offers the rating screen once the player's dollars reach a threshold, on every dollar change
/// from then on, until the player has answered it.
/// </summary>
public class RateManager : Behaviour
{
    public const string BootTimesKey = "boot_times";
    public const string AllowRateKey = "allow_rate";

    static readonly RuntimeSlot<RateManager> instance = new();

    public int bootTimes;
    public int allowRate = 1;
    public int rateBootTimes = 15;
    public float rateDollarCount = 2f;

    [NotCloned] OviEventHandler? onDollarChanged;

    public static RateManager? Instance => instance.Value;

    public bool AllowRate
    {
        get => allowRate == 1;
        set
        {
            allowRate = value ? 1 : 0;
            Runtime.Preferences.SetInt(AllowRateKey, allowRate);
        }
    }

    protected override void Awake()
    {
        instance.Value = this;
        var prefs = Runtime.Preferences;
        bootTimes = prefs.GetInt(BootTimesKey, 0) + 1;
        prefs.SetInt(BootTimesKey, bootTimes);
        allowRate = prefs.GetInt(AllowRateKey, 1);
    }

    protected override void OnEnable()
    {
        onDollarChanged ??= OnDollarChanged;
        OviEventManager.Instance.AddListener(OviEventType.Dollar_Changed, onDollarChanged);
    }

    protected override void OnDisable()
    {
        if (onDollarChanged != null) OviEventManager.Instance.RemoveListener(OviEventType.Dollar_Changed, onDollarChanged);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    /// <summary>Opens the rating screen after enough start-ups while the player has not answered it.</summary>
    public void PopRateView()
    {
        if (bootTimes >= rateBootTimes && AllowRate) Open();
    }

    void OnDollarChanged(object sender, EventArgs? args)
    {
        var profiles = GameData.Instance.profileList;
        if (profiles.Count == 0 || allowRate != 1) return;
        if (profiles[0].Dollar >= rateDollarCount) Open();
    }

    static void Open()
    {
        // A prompt already waiting (perhaps under a popup) is not raised over that popup by every dollar change.
        var stack = ContextManager.Instance;
        if (stack.ContainsView(new UIType(RateUsViewContext.ViewPath))) return;
        stack.Push(new RateUsViewContext());
    }
}
