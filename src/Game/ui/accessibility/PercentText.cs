namespace OviGame;

/// <summary>Writes a percentage into the label beside it the way the player's language writes one ("125%", "125 %", "%125").</summary>
public sealed class PercentText : Behaviour
{
    public const string FormatTextId = "2441";

    public int percent;

    protected override void Start()
    {
        if (GetComponent<ITextLabel>() is { } label)
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TavLocalization.GetText(FormatTextId), percent);
    }
}
