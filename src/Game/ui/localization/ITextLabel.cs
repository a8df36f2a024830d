namespace OviGame;

/// <summary>
/// What <see cref="OviText"/> needs of the text label beside it: a text to set. Merge point: once the engine has its
/// UI text label, <see cref="OviText"/> looks that label up instead of this.
/// </summary>
public interface ITextLabel
{
    string Text { get; set; }
}
