namespace OviGame;

/// <summary>
/// Lets the window draw fewer frames while the game rests: after a minute at the home screen without input, with no
/// screen or popup open, no round under way and no tween playing, the game asks for 30 frames a second; the next
/// input, screen or tween asks for the full rate again. A switch on the settings screen (on by default, kept in the
/// preferences like the sound switches) turns it off.
/// </summary>
public sealed class IdleFrameRate : Behaviour
{
    public const string PreferenceKey = "idle_frame_rate";
    public const float IdleAfterSeconds = 60f;
    public const int RestingFrameRate = 30;

    static readonly RuntimeSlot<IdleFrameRate> instanceSlot = new();

    bool switchedOn = true;
    float secondsWithoutInput;

    public static IdleFrameRate? Instance => instanceSlot.Value;

    /// <summary>The settings switch.</summary>
    public bool SwitchedOn
    {
        get => switchedOn;
        set
        {
            switchedOn = value;
            Runtime.Preferences.SetInt(PreferenceKey, value ? 1 : 0);
        }
    }

    /// <summary>Whether the game is asking for the lower rate now.</summary>
    public bool Resting => Runtime.RequestedFrameRate == RestingFrameRate;

    protected override void Awake()
    {
        instanceSlot.Value = this;
        var prefs = Runtime.Preferences;
        switchedOn = !prefs.HasKey(PreferenceKey) || prefs.GetInt(PreferenceKey) != 0;
    }

    protected override void OnDestroy()
    {
        if (instanceSlot.Value == this) instanceSlot.Value = null;
        Runtime.RequestedFrameRate = 0;
    }

    protected override void Update()
    {
        if (Runtime.Input.HadInput) secondsWithoutInput = 0;
        else secondsWithoutInput += Runtime.Clock.UnscaledDeltaTime;
        bool rest = switchedOn && secondsWithoutInput >= IdleAfterSeconds && AtHomeAndStill();
        Runtime.RequestedFrameRate = rest ? RestingFrameRate : 0;
    }

    /// <summary>The bare home screen with nothing moving that a lower rate would spoil.</summary>
    bool AtHomeAndStill() =>
        ContextManager.Instance.Count == 0
        && FishermanController.Instance is null or { State: FishermanState.Idle }
        && TweenRunner.For(Runtime).ActiveCount == 0;
}
