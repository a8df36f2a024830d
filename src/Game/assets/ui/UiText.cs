using OviGame;

/// <summary>A label that a localized-text component can fill (its text set from a text id when it starts).</summary>
public class UiText : Label, ITextLabel
{
}
