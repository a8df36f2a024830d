using OviGame;

/// <summary>
/// The rating screen: one to five stars and a submit button. Four or five stars lead to the store page, fewer are
/// thanked; either way the game stops asking. It leaves without an animation and destroys itself; covered by another
/// screen it hides, and once uncovered it closes.
/// </summary>
public class RateUsView : BounceInOutView
{
    public const string SelectStarsTextId = "1011";
    public const string ThanksTextId = "1010";
    public const string StarButtonPath = "bg/stars/star";
    public const string SubmitPath = "bg/submit";
    public const string ClosePath = "bg/Back";
    public const string LaterPath = "bg/later";
    const float StarPopScale = 1.3f;
    const float StarPopTime = 0.25f;

    /// <summary>The star images from left to right, set on the template.</summary>
    public Image[] stars = [];
    public int rateLevel = -1;

    public override void InitOnce(BaseContext context)
    {
        rateLevel = -1;
        ShowStars();
        for (int i = 0; i < stars.Length; i++)
        {
            int star = i + 1;
            SceneObject.Find(StarButtonPath + star)!.GetComponent<Button>()!.OnClick.AddListener(() => OnStartBtnClick(star));
        }
        SceneObject.Find(SubmitPath)!.GetComponent<Button>()!.OnClick.AddListener(OnSubmitBtnClick);
        SceneObject.Find(ClosePath)!.GetComponent<Button>()!.OnClick.AddListener(Close);
        SceneObject.Find(LaterPath)?.GetComponent<Button>()?.OnClick.AddListener(Close);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SceneObject.SetActive(true);
    }

    /// <summary>Chooses <paramref name="star"/> stars (1 for the leftmost): those up to it light up.</summary>
    public void OnStartBtnClick(int star)
    {
        if (!IsOnTop) return;
        rateLevel = star;
        ShowStars();
        if (star >= 1 && star <= stars.Length)
        {
            var node = stars[star - 1].Node;
            node.LocalScale = new Vector3(CalmMotion.Reduced ? 1f : StarPopScale);
            node.TweenScale(Vector3.One, StarPopTime).SetEase(CalmMotion.Calm(Ease.OutBack));
        }
    }

    void ShowStars()
    {
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < rateLevel ? Color.White : Color.Black;
    }

    public void OnSubmitBtnClick()
    {
        if (!IsOnTop) return;
        if (rateLevel == -1)
        {
            Utility.MakeToast(TavLocalization.GetText(SelectStarsTextId));
            return;
        }
        if (RateManager.Instance is { } manager) manager.AllowRate = false;
        if (rateLevel > 3)
        {
            ContextManager.Instance.Pop();
            Utility.RateUs();
        }
        else
        {
            Utility.MakeToast(TavLocalization.GetText(ThanksTextId));
            ContextManager.Instance.Pop();
        }
    }

    public void Close()
    {
        if (IsOnTop) ContextManager.Instance.Pop();
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        DestroySelf();
    }

    public override void OnPause(BaseContext context) => SceneObject.SetActive(false);

    /// <summary>Uncovered again, the screen closes: its context leaves the stack with it, so Back below works at once.</summary>
    public override void OnResume(BaseContext context)
    {
        if (context == ShownContext && IsOnTop) ContextManager.Instance.Pop();
    }
}
