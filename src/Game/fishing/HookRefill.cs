/// <summary>
/// The hook stock: a cast spends one; each refill period that has passed adds some back, never past a full stock;
/// a video watched when the stock is empty adds the same number at once.
/// </summary>
public static class HookRefill
{
    public static bool Full(Profile profile, GlobalConstData gcd) => profile.Hook >= gcd.maxHookCount;

    /// <summary>The cast that spends the first hook of a full stock starts the refill countdown.</summary>
    public static bool CastStartsCountdown(Profile profile, GlobalConstData gcd) => profile.Hook == gcd.maxHookCount;

    /// <summary>Adds the hooks of the refill periods that passed, within 0 and a full stock.</summary>
    public static void AddPeriods(Profile profile, int periods, GlobalConstData gcd) =>
        profile.Hook = Math.Clamp(profile.Hook + periods * gcd.hookCountAdd, 0, gcd.maxHookCount);

    /// <summary>The hooks a video gives: one period's worth, on top of what the stock holds.</summary>
    public static void AddForVideo(Profile profile, GlobalConstData gcd) => profile.Hook += gcd.hookCountAdd;
}
