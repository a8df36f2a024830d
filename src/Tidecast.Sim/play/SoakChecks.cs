namespace Tidecast.Sim;

/// <summary>
/// What must hold while a player plays, checked after every frame and every round: the counters stay in range, the
/// game logs no error, no screen or round holds the player longer than the round limit, and the save files read back
/// whole. Each check gives the reason it failed, or null.
/// </summary>
sealed class SoakChecks
{
    readonly double limitMinutes;
    readonly SaveFileCheck saves;

    public SoakChecks(SimOptions options, string dataFolder)
    {
        limitMinutes = options.RoundLimitMinutes;
        saves = new SaveFileCheck(dataFolder);
    }

    double LimitSeconds => limitMinutes * 60;

    /// <summary>After a frame: the player's counters, then the game's log.</summary>
    public string? AfterFrame(Profile profile, GlobalConstData gcd)
        => Counters(profile.Coin, profile.ProfitCoin, profile.Dollar, profile.Hook, gcd.maxHookCount) ?? Logged();

    public static string? Counters(long coins, long profitCoins, float dollars, int hooks, int maxHooks)
    {
        if (coins < 0) return $"the coins are negative ({coins})";
        if (profitCoins < 0) return $"the profit coins are negative ({profitCoins})";
        if (!float.IsFinite(dollars) || dollars < 0) return $"the dollars are {dollars}";
        if (hooks < 0 || hooks > maxHooks) return $"the hooks are {hooks}, outside 0…{maxHooks}";
        return null;
    }

    /// <summary>The first error the game logged on this thread since the launch began.</summary>
    public static string? Logged() => LogWatch.FirstError is { } error ? "an error was logged: " + error : null;

    /// <summary>A screen (a popup, the ad player) that has stood in front of the player this many game seconds.</summary>
    public string? Screen(string what, double secondsShown)
        => secondsShown > LimitSeconds ? $"stuck on {what} for {LimitSeconds / 60:0.#} minutes of game time" : null;

    /// <summary>A round this many game seconds after its cast, with the hook in this state.</summary>
    public string? Round(double secondsSinceCast, FishermanState hook)
        => secondsSinceCast > LimitSeconds
            ? $"the round did not return to the home screen within {limitMinutes:0.#} minutes of game time (the hook is {hook})"
            : null;

    /// <summary>After a round has settled: every save file the game wrote since the last look reads back whole.</summary>
    public string? AfterRound() => saves.Run();
}
