namespace OviGame;

/// <summary>
/// On the boss wheel: when the player chose it, a press held on the wheel (or Space or Enter held) taps it at the
/// simulator's steady rate, so a boss can be won without tapping fast; the caption under the wheel says so. Each tap
/// is the wheel's own click, so the fight's rules are the same either way.
/// </summary>
public sealed class HoldToTapWheel : AccessibilityFollower
{
    public const float TapsPerSecond = 5f;
    public const string TapTextId = "2113";
    public const string HoldTextId = "2440";

    /// <summary>The caption under the wheel; set on the template.</summary>
    public Label? tip;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnChoicesChanged();
    }

    protected override void OnChoicesChanged()
    {
        bool hold = AccessibilitySettings.Instance.HoldToTap;
        if (GetComponent<Button>() is { } wheel) wheel.RepeatInterval = hold ? 1f / TapsPerSecond : 0f;
        if (tip == null) return;
        string id = hold ? HoldTextId : TapTextId;
        // The caption's text id follows too, so its first showing writes the right text.
        if (tip.GetComponent<OviText>() is { } text) text.textKey = id;
        tip.Text = TavLocalization.GetText(id);
    }
}
