using System.Collections;
using OviGame;

/// <summary>
/// What the three reward popups share: they show an offer, and when their exit animation has finished they hide
/// themselves and tell the context's callback whether the rewarded video was watched to its end.
/// </summary>
public abstract class RewardPopupView : BounceInOutView
{
    public const string ShowSound = "ui_show";
    public const float CollectButtonDelay = 2f;
    public const string VideoButtonPath = "bg/video_btn";
    public const string CollectButtonPath = "bg/btn";
    public const string BackButtonPath = "bg/Back";

    /// <summary>The answer: true only when the popup was closed by the video's reward.</summary>
    protected bool watchAdsFinish;
    [NotCloned] bool closeWhenResumed;
    // Set when the video button is pressed in this entry: a reward is only this entry's if it asked for one.
    [NotCloned] bool videoAsked;
    [NotCloned] Action? onVideoPressed;
    [NotCloned] Func<bool>? isOnTop;
    [NotCloned] Sequence? collectSequence;
    static readonly WaitSeconds CollectWait = new(CollectButtonDelay);

    public bool WatchAdsFinish => watchAdsFinish;

    /// <summary>The plain collect button, hidden for the first seconds of every entry; none in popups without one.</summary>
    protected abstract Button? CollectButton { get; }

    /// <summary>Shows the context's offer (titles, pictures, amounts).</summary>
    protected abstract void ShowContent(BaseContext context);

    /// <summary>Gives the context's callback the answer.</summary>
    protected abstract void Report(BaseContext context, bool answer);

    protected void BindVideoButton()
    {
        var video = SceneObject.Find(VideoButtonPath)!;
        // Heard before the ad button's own press, so the mark is made before any video can reward.
        onVideoPressed ??= () => videoAsked |= IsOnTop;
        video.GetComponent<Button>()!.OnClick.AddListener(onVideoPressed);
        var ads = video.GetComponent<ButtonAds>()!;
        ads.Init(OnVideoRewarded);
        // Like Collect and Back: a popup that is closing or covered starts no video, whose reward it would throw away.
        ads.showAllowed = isOnTop ??= () => IsOnTop;
    }

    protected Button BindBackButton()
    {
        var back = SceneObject.Find(BackButtonPath)!.GetComponent<Button>()!;
        back.OnClick.AddListener(OnBack);
        return back;
    }

    protected Button BindCollectButton()
    {
        var collect = SceneObject.Find(CollectButtonPath)!.GetComponent<Button>()!;
        collect.OnClick.AddListener(OnCollect);
        return collect;
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        AudioManager.Instance?.PlayTone(ShowSound);
        SceneObject.SetActive(true);
        watchAdsFinish = false;
        closeWhenResumed = false;
        videoAsked = false;
        ShowContent(context);
        var collect = CollectButton;
        if (collect != null)
        {
            collect.SceneObject.SetActive(false);
            StopSequence(collectSequence);
            collectSequence = StartSequence(ShowCollectButton());
        }
    }

    IEnumerator ShowCollectButton()
    {
        yield return CollectWait;
        CollectButton!.SceneObject.SetActive(true);
    }

    public override void OnExit(BaseContext context)
    {
        if (context == ShownContext) videoAsked = false;
        OnExit(context, () =>
        {
            bool answer = watchAdsFinish;
            // A popup torn down with the whole stack answers no one.
            if (IsDestroyRequested) return;
            SceneObject.SetActive(false);
            Report(context, answer);
        });
    }

    public override void OnResume(BaseContext context)
    {
        base.OnResume(context);
        // The video rewarded the player while another screen covered the popup: close now that it is on top again.
        if (closeWhenResumed && context == ShownContext)
        {
            closeWhenResumed = false;
            ContextManager.Instance.Pop();
        }
    }

    void OnVideoRewarded()
    {
        // A reward that arrives after the popup was closed, or in a later showing that asked for none, belongs to no offer.
        if (!videoAsked || ShownContext is not { } shown || IsExiting || !ContextManager.Instance.Contains(shown)) return;
        watchAdsFinish = true;
        if (IsOnTop) ContextManager.Instance.Pop();
        else closeWhenResumed = true;
    }

    void OnBack()
    {
        if (!IsOnTop) return;
        ContextManager.Instance.Pop();
    }

    void OnCollect()
    {
        if (!IsOnTop) return;
        watchAdsFinish = false;
        ContextManager.Instance.Pop();
    }
}
