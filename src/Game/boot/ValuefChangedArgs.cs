namespace OviGame;

/// <summary>A float value before and after a change (dollars).</summary>
public sealed class ValuefChangedArgs : EventArgs
{
    public readonly float startValue;
    public readonly float endValue;

    public ValuefChangedArgs(float startValue, float endValue)
    {
        this.startValue = startValue;
        this.endValue = endValue;
    }
}
