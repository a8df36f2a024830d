using System.Collections;
using System.Globalization;
using OviGame;

/// <summary>
/// The dollar screen: the player's dollars against the $10 cash-out threshold, a cash-out button that pays nothing,
/// and a ticker of made-up cash-outs rising and fading. Below the threshold the caption and the button point to it; at
/// or above it they say that this game offers no cash-out, rather than contradicting the balance. It destroys itself
/// when it is left.
/// </summary>
public class InviteView : BaseView
{
    public const float CashOutThreshold = 10f;
    public const string CashOutRefusedTextId = "1012";
    public const string CashOutUnavailableTextId = "1014";
    public const string GoalTextId = "2501";
    public const string GoalReachedTextId = "2502";
    public const string GoalPath = "bg/goal";
    public const string TickerTextId = "2510";
    public const string TickerTimeFormat = "HH:mm dd-MM-yyyy";
    public static readonly Vector3 TickerStart = new(0, -50, 0);
    const int SecondsPerDay = 86400;

    public Button? backBtn;
    public Label? scrollText;
    public Vector3 textMoveVector = new(0, 30, 0);
    public float textMoveTime = 0.5f;
    public Color textStartColor = new(1, 1, 1, 0);
    public override void InitOnce(BaseContext context)
    {
        scrollText = SceneObject.Find("bg/scroll_text_root/text")!.GetComponent<Label>();
        backBtn = SceneObject.Find("bg/Back")!.GetComponent<Button>();
        var bar = SceneObject.Find("bg/progress/bar")!.GetComponent<Image>()!;
        var count = SceneObject.Find("bg/dollar_count")!.GetComponent<Label>()!;
        var cashOut = SceneObject.Find("bg/paypal")!.GetComponent<Button>()!;

        float dollars = GameData.Instance.profileList[0].Dollar;
        bar.FillAmount = Math.Clamp(dollars / CashOutThreshold, 0f, 1f);
        count.Text = "$" + dollars.ToString(CultureInfo.InvariantCulture);
        bool reached = dollars >= CashOutThreshold;
        ShowGoal(reached ? GoalReachedTextId : GoalTextId);
        string refusal = reached ? CashOutUnavailableTextId : CashOutRefusedTextId;
        backBtn!.OnClick.AddListener(() => { if (IsOnTop) ContextManager.Instance.Pop(); });
        cashOut.OnClick.AddListener(() => { if (IsOnTop) Utility.MakeToast(TavLocalization.GetText(refusal)); });
        StartSequence(TextScroll());
    }

    // The caption fills itself from its text id when it starts, so the id is what changes.
    void ShowGoal(string textId)
    {
        var goal = SceneObject.Find(GoalPath);
        if (goal == null) return;
        if (goal.GetComponent<OviText>() is { } localized) localized.textKey = textId;
        if (goal.GetComponent<ITextLabel>() is { } label) label.Text = TavLocalization.GetText(textId);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        DestroySelf();
    }

    /// <summary>One made-up cash-out line: a surname and a time within the last day.</summary>
    public static string TickerLine(string surname, int now, int secondsAgo) =>
        string.Format(TavLocalization.GetText(TickerTextId), surname, Utility.GetRealTime(now - secondsAgo, TickerTimeFormat));

    IEnumerator TextScroll()
    {
        var label = scrollText!;
        var node = label.Node;
        var random = Runtime.Random;
        while (true)
        {
            label.Text = TickerLine(Utility.GenerateSurname(), TimeManager.Instance.TimeStamp, random.Range(0, SecondsPerDay));
            // Each round starts over at y = -50 and transparent; with the default step the line
            // fades in up to -20, rests, then fades out up to 10.
            node.LocalPosition = TickerStart;
            label.Color = textStartColor;
            Rise(label, Color.White);
            yield return new WaitSeconds(random.Range(6f, 10f));
            Rise(label, textStartColor);
            yield return new WaitSeconds(random.Range(4f, 8f));
        }
    }

    /// <summary>
    /// Moves the label one step up from where it stands now while fading it to the given colour.
    /// The target is taken from the current position, so the previous rise must be over first; the
    /// pauses of at least 4 seconds leave ample room for the default half second.
    /// </summary>
    void Rise(Label label, Color to)
    {
        var node = label.Node;
        node.TweenLocalPosition(node.LocalPosition + textMoveVector, textMoveTime);
        Tween.To(() => label.Color, c => label.Color = c, to, textMoveTime, label);
    }
}
