/*
 * Simulates an ad service with a slot per unit id and a queue of notices that the frame tick
 * empties. Load gives a slot a due time, Tick turns due slots ready or empty, and Show spends a
 * ready slot by opening the overlay. Results of loading and showing wait in the queue, so no
 * caller hears them from inside its own call; reward, click and dismissal come straight from the
 * overlay's callbacks. Initialize must come first, and loads are accepted once the following tick
 * has completed it.
 */
namespace OviGame;

/// <summary>
/// The ad network of the desktop build: loads answer after a set latency and fail at a set rate, and showing an ad
/// plays the game's own promotional clip in a full-screen overlay. All notices are sent from the frame loop.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork, IFrameSystem
{
    /// <summary>
    /// A load moves Empty to Loading, its answer leads to Ready or back to Empty, and showing the
    /// ad returns Ready to Empty.
    /// </summary>
    enum SlotState { Empty, Loading, Ready }

    sealed class Slot
    {
        public SlotState State;
        public double Due;
    }

    enum Notice { Loaded, LoadFailed, Displayed, DisplayFailed }

    readonly struct Pending
    {
        public Pending(AdEvents target, Notice notice, string unit, string reason)
        {
            Target = target;
            Kind = notice;
            Unit = unit;
            Reason = reason;
        }

        public AdEvents Target { get; }
        public Notice Kind { get; }
        public string Unit { get; }
        public string Reason { get; }
    }

    /// <summary>The name under which each load's answer goes into a replay, and the answers.</summary>
    public const string FillChannel = "ad fill", Filled = "filled", NoFill = "no fill";

    readonly Runtime runtime;
    readonly Random failures;
    readonly Func<string?> drawFill;
    readonly Dictionary<string, Slot> interstitials = new();
    readonly Dictionary<string, Slot> rewardeds = new();
    readonly List<Pending> pending = new();
    readonly List<Pending> sending = new();
    bool initializing;
    AdPlayerOverlay? playing;
    /// <summary>
    /// The overlay's callbacks pass the format at most, so the unit id for their notices is kept
    /// here.
    /// </summary>
    string playingUnit = "";

    public DesktopAdNetwork(DesktopAdSettings settings)
    {
        Settings = settings;
        runtime = Runtime.Current;
        // The seed is read once, here; the latency is read at each load and the failure rate at
        // each answer, so those two can change while the game runs.
        failures = new Random(settings.FailureSeed);
        drawFill = DrawFill;
        runtime.AddSystem(FramePhase.AfterUpdate, this);
    }

    public DesktopAdSettings Settings { get; }
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public bool IsAgeRestrictedUser { get; private set; }
    public bool DoNotSell { get; private set; }
    public event Action? Initialized;
    public AdEvents InterstitialEvents { get; } = new();
    public AdEvents RewardedEvents { get; } = new();

    /// <summary>The overlay of the ad on screen, if one is.</summary>
    public AdPlayerOverlay? Playing => playing != null && !playing.IsDestroyed ? playing : null;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey ?? "";

    public void Initialize()
    {
        if (IsInitialized) return;
        // Only sets a flag for the next Tick, so repeated calls before it still raise Initialized
        // once.
        initializing = true;
    }

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell)
    {
        HasUserConsent = hasUserConsent;
        IsAgeRestrictedUser = isAgeRestrictedUser;
        DoNotSell = doNotSell;
    }

    public void LoadInterstitial(string adUnitId) => Load(interstitials, adUnitId);
    public void LoadRewarded(string adUnitId) => Load(rewardeds, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(interstitials, adUnitId);
    public bool IsRewardedReady(string adUnitId) => IsReady(rewardeds, adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, adUnitId);
    public void ShowRewarded(string adUnitId) => Show(AdFormat.Rewarded, adUnitId);

    /// <summary>True while an ad of this unit is being fetched.</summary>
    public bool IsLoading(AdFormat format, string adUnitId)
        => SlotsOf(format).TryGetValue(adUnitId, out var s) && s.State == SlotState.Loading;

    Dictionary<string, Slot> SlotsOf(AdFormat format) => format == AdFormat.Rewarded ? rewardeds : interstitials;
    AdEvents EventsOf(AdFormat format) => format == AdFormat.Rewarded ? RewardedEvents : InterstitialEvents;

    void Load(Dictionary<string, Slot> slots, string adUnitId)
    {
        // An early load is dropped without a notice, so the caller has to ask again once
        // Initialized is raised.
        if (!IsInitialized)
        {
            Log.Info($"[Ads] load of '{adUnitId}' ignored: the ad network is not set up yet");
            return;
        }
        if (!slots.TryGetValue(adUnitId, out var slot)) slots[adUnitId] = slot = new Slot();
        if (slot.State != SlotState.Empty) return;
        slot.State = SlotState.Loading;
        slot.Due = runtime.Clock.UnscaledTime + Settings.LoadLatency;
    }

    static bool IsReady(Dictionary<string, Slot> slots, string adUnitId)
        => slots.TryGetValue(adUnitId, out var s) && s.State == SlotState.Ready;

    void Show(AdFormat format, string adUnitId)
    {
        var events = EventsOf(format);
        // Refused before the slot is touched, so a ready ad stays ready for a later Show.
        if (Playing != null)
        {
            pending.Add(new Pending(events, Notice.DisplayFailed, adUnitId, "another ad is on screen"));
            return;
        }
        if (!SlotsOf(format).TryGetValue(adUnitId, out var slot) || slot.State != SlotState.Ready)
        {
            pending.Add(new Pending(events, Notice.DisplayFailed, adUnitId, "no ad is ready"));
            return;
        }
        // Emptied before the clip opens, so a Load made right after Show fetches the next ad while
        // this one plays.
        slot.State = SlotState.Empty;
        playingUnit = adUnitId;
        playing = AdPlayerOverlay.Open(format, Settings, format == AdFormat.Rewarded ? OnRewardEarned : null, OnClipClicked, OnClipClosed);
        pending.Add(new Pending(events, Notice.Displayed, adUnitId, ""));
    }

    void OnRewardEarned() => RewardedEvents.RaiseRewardReceived(playingUnit);

    void OnClipClicked(AdFormat format) => EventsOf(format).RaiseClicked(playingUnit);

    void OnClipClosed(AdFormat format)
    {
        // Cleared before the notice, so a Dismissed handler that calls Show is not refused because
        // of the ad just closed.
        playing = null;
        EventsOf(format).RaiseDismissed(playingUnit);
    }

    void IFrameSystem.Tick(Runtime r)
    {
        if (initializing)
        {
            initializing = false;
            // Set before Initialized is raised, because its handlers start loads and Load drops
            // them until this is true.
            IsInitialized = true;
            if (Settings.PrerenderArt) AdSprites.Instance.PrepareAhead(r.SpriteCache, r.ScreenHeight);
            Initialized?.Invoke();
        }
        // Answer only queues, so no handler can add a slot while a dictionary is being walked, and
        // a finished load is still reported in this tick.
        Answer(interstitials, InterstitialEvents);
        Answer(rewardeds, RewardedEvents);

        if (pending.Count == 0) return;
        // Handlers may call Show, which adds to pending; sending from a copy leaves the looped
        // list unchanged, and what they add goes out next tick.
        sending.Clear();
        sending.AddRange(pending);
        pending.Clear();
        for (int i = 0; i < sending.Count; i++) Send(sending[i]);
        sending.Clear();
    }

    // Whether a load is filled is the ad player's answer, from outside the game: a replay takes the recorded one.
    void Answer(Dictionary<string, Slot> slots, AdEvents events)
    {
        double now = runtime.Clock.UnscaledTime;
        foreach (var (unit, slot) in slots)
        {
            // The 1e-6 accepts a clock that is a rounding error short: a load at 10.0 with a
            // latency of 1 is due at 11.0 and answered from 10.999999 on.
            if (slot.State != SlotState.Loading || now + 1e-6 < slot.Due) continue;
            bool fails = runtime.Outside.Read(FillChannel, drawFill) == NoFill;
            // A failed load frees the slot without a retry; a new attempt needs another Load call.
            slot.State = fails ? SlotState.Empty : SlotState.Ready;
            pending.Add(new Pending(events, fails ? Notice.LoadFailed : Notice.Loaded, unit, fails ? "no fill" : ""));
        }
    }

    /// <summary>
    /// NextDouble stays below 1: at a rate of 0.25 a draw of 0.2 gives no fill and 0.25 is filled,
    /// while a rate of 1 fails each draw. A rate of 0 draws nothing.
    /// </summary>
    string DrawFill() => Settings.FailureRate > 0 && failures.NextDouble() < Settings.FailureRate ? NoFill : Filled;

    static void Send(in Pending p)
    {
        switch (p.Kind)
        {
            case Notice.Loaded: p.Target.RaiseLoaded(p.Unit); break;
            case Notice.LoadFailed: p.Target.RaiseLoadFailed(p.Unit, p.Reason); break;
            case Notice.Displayed: p.Target.RaiseDisplayed(p.Unit); break;
            case Notice.DisplayFailed: p.Target.RaiseDisplayFailed(p.Unit, p.Reason); break;
        }
    }
}
