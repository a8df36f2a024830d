using System.Globalization;

namespace OviGame;

/// <summary>
/// A full-screen ad played by the desktop ad network: the game's own clip over everything else, with a countdown.
/// A rewarded ad earns its reward when the clip has played to its end and may be closed at any time (closed early,
/// it earns nothing); it closes itself a moment after the end. An interstitial can be skipped after a few seconds
/// and closes itself at its end. It runs on unscaled time, so a paused game does not stop it.
/// </summary>
public sealed class AdPlayerOverlay : Behaviour
{
    public const string ObjectName = "AdPlayer";
    /// <summary>Above every screen of the game.</summary>
    public const int SortingOrder = 30000;
    /// <summary>How long a rewarded ad stays on its last picture after earning the reward.</summary>
    public const float EndCardSeconds = 2f;

    AdFormat format;
    float duration, skipAfter;
    [NotCloned] Action? onReward;
    [NotCloned] Action<AdFormat>? onClick, onClose;
    [NotCloned] AdPlayerView? view;
    [NotCloned] Action? closePressed, clickPressed;
    string status = "";
    int statusSeconds = int.MinValue;

    public AdFormat Format => format;
    public float Elapsed { get; private set; }
    public float Duration => duration;
    public bool RewardEarned { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Rewarded ads can always be closed; interstitials once their skip time has passed.</summary>
    public bool CanClose => format == AdFormat.Rewarded || Elapsed >= skipAfter;

    internal AdPlayerView View => view!;

    /// <summary>Opens the player on the scene that survives scene changes and starts the clip.</summary>
    public static AdPlayerOverlay Open(AdFormat format, DesktopAdSettings settings, Action? onReward,
        Action<AdFormat>? onClick, Action<AdFormat>? onClose)
    {
        var root = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var view = AdPlayerView.Build(root);
        var overlay = root.AddComponent<AdPlayerOverlay>();
        overlay.format = format;
        overlay.duration = format == AdFormat.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds;
        overlay.skipAfter = settings.InterstitialSkipAfter;
        overlay.onReward = onReward;
        overlay.onClick = onClick;
        overlay.onClose = onClose;
        overlay.view = view;
        overlay.closePressed = overlay.RequestClose;
        overlay.clickPressed = overlay.OnCallToAction;
        view.CloseButton.OnClick.AddListener(overlay.closePressed);
        view.CallToActionButton.OnClick.AddListener(overlay.clickPressed);
        overlay.Refresh();
        return overlay;
    }

    protected override void Update()
    {
        if (IsClosed || view == null) return;
        Elapsed += Runtime.Clock.UnscaledDeltaTime;
        if (format == AdFormat.Rewarded && !RewardEarned && Elapsed >= duration)
        {
            RewardEarned = true;
            onReward?.Invoke();
        }
        Refresh();
        if (format == AdFormat.Interstitial ? Elapsed >= duration : RewardEarned && Elapsed >= duration + EndCardSeconds)
            Close();
    }

    void Refresh()
    {
        var v = view!;
        v.Pose(Elapsed, duration);
        int left = (int)MathF.Ceiling(MathF.Max(0f, duration - Elapsed) - 1e-4f);
        int? countdown = RewardEarned ? null : left;
        if (format == AdFormat.Rewarded)
        {
            if (RewardEarned) SetStatus("Reward earned!", -1);
            else SetStatus(null, left);
        }
        else
        {
            int skipIn = (int)MathF.Ceiling(MathF.Max(0f, skipAfter - Elapsed) - 1e-4f);
            SetStatus(skipIn > 0 ? null : "", skipIn);
        }
        v.ShowHud(status, countdown, CanClose);
    }

    // The line is rebuilt only when its number changes.
    void SetStatus(string? fixedText, int seconds)
    {
        if (fixedText != null)
        {
            if (!ReferenceEquals(status, fixedText)) status = fixedText;
            statusSeconds = int.MinValue;
            return;
        }
        if (seconds == statusSeconds) return;
        statusSeconds = seconds;
        var n = seconds.ToString(CultureInfo.InvariantCulture);
        status = format == AdFormat.Rewarded ? "Reward in " + n + " s" : "Skip in " + n + " s";
    }

    /// <summary>The close button: ends the ad when it may be closed.</summary>
    public void RequestClose()
    {
        if (CanClose) Close();
    }

    void OnCallToAction() => onClick?.Invoke(format);

    void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        SceneObject.Destroy(SceneObject);
        onClose?.Invoke(format);
    }

    // Taken away some other way, the ad still counts as closed.
    protected override void OnDestroy()
    {
        if (IsClosed) return;
        IsClosed = true;
        onClose?.Invoke(format);
    }
}
