using System.Collections;

namespace OviGame;

/// <summary>
/// The watch-a-video button of the reward popups: a press shows a rewarded video when one is ready; otherwise the
/// button keeps checking once a second, telling the player that an ad is loading, and shows the video as soon as it
/// is ready. A reward that arrives after the button was put away (its popup closed) is dropped.
/// Merge point: the ad facade owns this button; it reaches the ads through <see cref="GameAds"/>.
/// </summary>
public class ButtonAds : Behaviour
{
    public const string NoticePath = "notice";
    public const string NoticePrefix = "ads loading ";

    public Button? button;
    [NotCloned] Action? adsFinishCallback;
    public float wait = 1f;
    [NotCloned] Sequence? waiting;
    public Label? loadingAdsNoticeText;
    public int adsLoadingTime;
    [NotCloned] bool bound;
    // Counts the times the button was put away; a reward asked for before that belongs to an offer that is gone.
    [NotCloned] int shownGeneration;

    public bool IsWaiting => waiting is { IsRunning: true };

    /// <summary>Binds the button; <paramref name="adsFinish"/> runs when a video has rewarded the player.</summary>
    public void Init(Action adsFinish)
    {
        adsFinishCallback = adsFinish;
        button ??= GetComponent<Button>();
        loadingAdsNoticeText ??= SceneObject.Find(NoticePath)?.GetComponent<Label>();
        if (bound || button == null) return;
        bound = true;
        button.OnClick.AddListener(OnPress);
    }

    void OnPress()
    {
        if (IsWaiting || adsFinishCallback == null) return;
        if (GameAds.IsRewardedAdsReady()) ShowVideo();
        else waiting = StartSequence(WaitForVideo());
    }

    IEnumerator WaitForVideo()
    {
        var pause = new WaitSeconds(wait);
        while (true)
        {
            if (GameAds.IsRewardedAdsReady())
            {
                SetNotice(false);
                waiting = null;
                ShowVideo();
                yield break;
            }
            SetNotice(true, NoticePrefix + adsLoadingTime);
            adsLoadingTime++;
            yield return pause;
        }
    }

    void ShowVideo()
    {
        int generation = shownGeneration;
        var callback = adsFinishCallback!;
        GameAds.ShowRewardAds(() =>
        {
            if (generation == shownGeneration) callback();
        });
    }

    void SetNotice(bool shown, string? text = null)
    {
        if (loadingAdsNoticeText == null) return;
        if (text != null) loadingAdsNoticeText.Text = text;
        loadingAdsNoticeText.SceneObject.SetActive(shown);
    }

    protected override void OnDisable()
    {
        StopSequence(waiting);
        waiting = null;
        SetNotice(false);
        adsLoadingTime = 0;
        shownGeneration++;
    }
}
