using OviGame;

/// <summary>
/// Seconds until the hook timer's next claim, for the no-hooks offer. Merge point: the claim timers set
/// <see cref="Source"/> to the "Hook" timer's GetTimeToClaim; each runtime has its own. Unset, the offer reads 0.
/// </summary>
public static class HookRefillTimer
{
    public const string TimerName = "Hook";

    static readonly RuntimeSlot<Func<int>> source = new();

    public static Func<int>? Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    public static int SecondsToClaim() => Math.Max(0, source.Value?.Invoke() ?? 0);
}
