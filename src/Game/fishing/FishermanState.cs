/// <summary>Where the hook is in a cast.</summary>
public enum FishermanState
{
    Idle = 0,
    /// <summary>Declared for completeness; nothing enters it.</summary>
    HookTurnGold = 1,
    /// <summary>Casting animation; the hook is not yet in the water.</summary>
    Xiagou = 2,
    HookDownStart = 3,
    /// <summary>Braking near the bottom.</summary>
    HookDownEnd = 4,
    /// <summary>A boss fight holds the hook where it is.</summary>
    BoosCatched = 5,
    /// <summary>Rising through the fish: fish bite and the player steers.</summary>
    HookUpStart = 6,
    /// <summary>Pulled straight to the rod tip.</summary>
    HookUpEnd = 7,
    /// <summary>Reeled in: the catch is handed over.</summary>
    Shougou = 8,
}
