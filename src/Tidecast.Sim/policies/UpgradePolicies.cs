/*
 * Maps policy names to new policy objects and checks a typed list against them. A new policy needs
 * both an entry in Names, which "all" expands to, and a case in Create.
 */
namespace Tidecast.Sim;

/// <summary>The policies by name; the first is the default player.</summary>
public static class UpgradePolicies
{
    public static readonly string[] Names = { "cheapest", "best-value", "line-first" };

    public static IUpgradePolicy Create(string name) => name switch
    {
        "cheapest" => new CheapestFirstPolicy(),
        "best-value" => new BestValuePolicy(),
        "line-first" => new LineFirstPolicy(),
        _ => throw new ArgumentException($"unknown policy '{name}' (known: {string.Join(", ", Names)})"),
    };

    /// <summary>"a,b" or "all"; each name once, in the order given.</summary>
    public static List<string> ParseList(string text)
    {
        var list = new List<string>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part == "all")
            {
                // "line-first,all" gives line-first, cheapest, best-value.
                foreach (var n in Names) if (!list.Contains(n)) list.Add(n);
                continue;
            }
            // Called only for its exception, so an unknown name fails here and not later on a
            // player's thread.
            Create(part);
            if (!list.Contains(part)) list.Add(part);
        }
        if (list.Count == 0) throw new ArgumentException("--policy needs at least one name");
        return list;
    }
}
