/// <summary>What a fish is doing.</summary>
public enum FishState
{
    Swim = 0,
    /// <summary>Hanging on the hook.</summary>
    Catched = 1,
    /// <summary>Reeled in, spinning on its way to the boat.</summary>
    Gathered = 2,
}
