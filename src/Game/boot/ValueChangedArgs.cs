namespace OviGame;

/// <summary>A 64-bit value before and after a change (coins).</summary>
public sealed class ValueChangedArgs : EventArgs
{
    public readonly long startValue;
    public readonly long endValue;

    public ValueChangedArgs(long startValue, long endValue)
    {
        this.startValue = startValue;
        this.endValue = endValue;
    }
}
