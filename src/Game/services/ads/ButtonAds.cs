using System.Collections;

namespace OviGame;

/// <summary>
/// The watch-a-video button of the reward popups: shows the rewarded video when one is ready, otherwise waits for
/// one, telling the player every second how long it has been loading (the child "notice").
/// </summary>
public class ButtonAds : Behaviour
{
    public const string NoticePath = "notice";
    public const string NoticePrefix = "ads loading ";

    public Button? button;
    /// <summary>Runs when the video has rewarded the player.</summary>
    public Action? adsFinishCallback;
    /// <summary>Seconds between two checks while waiting.</summary>
    public float wait = 1f;
    public Label? loadingAdsNoticeText;
    /// <summary>Checks made while waiting: the seconds waited.</summary>
    public int adsLoadingTime;
    /// <summary>Asked before a video starts, on the press and by the wait: a screen that is closing or covered shows none.</summary>
    [NotCloned] public Func<bool>? showAllowed;

    [NotCloned] Sequence? waiting;
    SceneObject? notice;
    [NotCloned] Action? onClick;

    public bool IsWaiting => waiting is { IsRunning: true };

    /// <summary>Binds the button; the popups call this once with the reward to grant.</summary>
    public void Init(Action adsFinishCallback)
    {
        this.adsFinishCallback = adsFinishCallback;
        FindParts();
        if (button == null)
        {
            Log.Warning($"[ButtonAds] '{SceneObject.Name}' has no button");
            return;
        }
        onClick ??= OnPress;
        button.OnClick.RemoveListener(onClick);
        button.OnClick.AddListener(onClick);
    }

    protected override void Awake()
    {
        FindParts();
        ShowNotice(false);
    }

    void FindParts()
    {
        button ??= GetComponent<Button>();
        notice ??= SceneObject.Find(NoticePath);
        loadingAdsNoticeText ??= notice?.GetComponentInChildren<Label>(includeInactive: true);
    }

    void OnPress()
    {
        if (IsWaiting || !ShowAllowed) return;
        var plugins = PluginManager.Instance;
        if (plugins.IsRewardedAdsReady()) plugins.ShowRewardAds(adsFinishCallback);
        else waiting = StartSequence(WaitForVideo());
    }

    IEnumerator WaitForVideo()
    {
        var plugins = PluginManager.Instance;
        while (true)
        {
            if (ShowAllowed && plugins.IsRewardedAdsReady())
            {
                ShowNotice(false);
                waiting = null;
                plugins.ShowRewardAds(adsFinishCallback);
                yield break;
            }
            ShowNotice(true);
            if (loadingAdsNoticeText != null) loadingAdsNoticeText.Text = NoticePrefix + adsLoadingTime;
            adsLoadingTime++;
            yield return new WaitSeconds(wait);
        }
    }

    bool ShowAllowed => showAllowed == null || showAllowed();

    void ShowNotice(bool shown)
    {
        var target = notice ?? loadingAdsNoticeText?.SceneObject;
        target?.SetActive(shown);
    }

    // The popup closed: the wait ends and starts from 0 next time.
    protected override void OnDisable()
    {
        StopSequence(waiting);
        waiting = null;
        ShowNotice(false);
        adsLoadingTime = 0;
    }
}
