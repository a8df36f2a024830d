using OviGame;

/// <summary>A HUD label whose text is a localized caption, filled by <see cref="OviText"/>.</summary>
public sealed class CaptionLabel : Label, ITextLabel
{
}
