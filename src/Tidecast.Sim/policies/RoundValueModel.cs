namespace Tidecast.Sim;

/// <summary>
/// What a round is worth by the tables, for weighing upgrades: the rising hook fills from the bottom with a share of
/// the fish it passes, up to its capacity, and the map adds its bonus. Offline earning is valued by the coins a
/// break brings, spread over the rounds of a session.
/// </summary>
public sealed class RoundValueModel
{
    /// <summary>The share of the fish the hook passes that end up on it (the bots catch about this many).</summary>
    public const double CatchShare = 0.4;

    readonly IReadOnlyList<FishData> fish;
    readonly GlobalConstData gcd;

    public RoundValueModel(IReadOnlyList<FishData> fish, GlobalConstData gcd)
    {
        this.fish = fish;
        this.gcd = gcd;
    }

    /// <summary>Coins of one round on <paramref name="map"/> with this line and capacity (no golden rounds, no boss).</summary>
    public double CoinsPerRound(MapData map, int deepth, int capacity)
    {
        int reach = Math.Min(deepth, map.maxDepth);
        double caught = 0, value = 0;
        // One metre at a time, from where the hook turns up to where it is pulled out.
        for (double d = reach - gcd.fishSpace; d > gcd.slopDropLength && caught < capacity; d -= 1)
        {
            for (int i = 0; i < fish.Count; i++)
            {
                var f = fish[i];
                int lo = f.depthRange[0], hi = f.depthRange[1];
                if (f.count <= 0 || lo >= deepth || d < lo || d >= hi || hi <= lo) continue;
                double n = Math.Min(CatchShare * f.count / (hi - lo), capacity - caught);
                if (n <= 0) break;
                double goldShare = GoldShare(f);
                caught += n;
                value += n * (CatchPrice.Of(f, golden: false) * (1 - goldShare) + CatchPrice.Of(f, golden: true) * goldShare);
            }
        }
        return value * (1 + map.extraCoin);
    }

    static double GoldShare(FishData f)
    {
        var p = f.goldFishPercentRange;
        if (p == null || p.Length < 2 || p[1] <= p[0]) return 0;
        // p is drawn from p[0] up to p[1] - 1, then compared with a draw from 0 to 99.
        return (p[0] + p[1] - 1) / 2.0 / 100.0;
    }

    /// <summary>
    /// What the next level of a track adds to a round. The offline earning's extra coins of one break (watching the
    /// video some of the time) count over the rounds of one session.
    /// </summary>
    public double GainPerRound(UpgradeButton button, MapData map, Profile profile, long nextOfflineEarning, double breakMinutes,
        double videoChance, double roundsPerSession)
    {
        switch (button)
        {
            case UpgradeButton.Line:
                return CoinsPerRound(map, profile.Deepth + LineUpgradeTrack.Step, profile.Capacity) - CoinsPerRound(map, profile.Deepth, profile.Capacity);
            case UpgradeButton.Capacity:
                return CoinsPerRound(map, profile.Deepth, profile.Capacity + 1) - CoinsPerRound(map, profile.Deepth, profile.Capacity);
            default:
                double perBreak = (nextOfflineEarning - profile.OfflineCoin) * breakMinutes * (1 + 2 * videoChance);
                return perBreak / Math.Max(1, roundsPerSession);
        }
    }
}
