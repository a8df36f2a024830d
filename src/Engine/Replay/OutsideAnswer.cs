namespace Tidecast.Engine;

/// <summary>What something outside the game answered: a text, or the reason there was none.</summary>
public readonly record struct OutsideAnswer(bool Succeeded, string Text)
{
    public static OutsideAnswer Of(string text) => new(true, text);
    public static OutsideAnswer Failed(string reason) => new(false, reason);
}
