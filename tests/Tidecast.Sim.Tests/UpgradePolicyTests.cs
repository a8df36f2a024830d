namespace Tidecast.Sim.Tests;

/// <summary>What each policy buys, given the coins in hand, the three buttons and what each level would add to a round.</summary>
public class UpgradePolicyTests
{
    static UpgradeOffer Line(long price, bool max = false) => new(UpgradeButton.Line, price, max);
    static UpgradeOffer Cap(long price, bool max = false) => new(UpgradeButton.Capacity, price, max);
    static UpgradeOffer Off(long price, bool max = false) => new(UpgradeButton.Offline, price, max);

    public static TheoryData<string, long, UpgradeOffer[], double[], UpgradeButton?> Cases => new()
    {
        // policy, coins, buttons, gain per round of line / capacity / offline, choice
        { "cheapest", 100, [Line(100), Cap(40), Off(60)], [1, 1, 1], UpgradeButton.Capacity },
        { "cheapest", 39, [Line(100), Cap(40), Off(60)], [1, 1, 1], null },
        { "cheapest", 1000, [Line(100), Cap(40, max: true), Off(60)], [1, 1, 1], UpgradeButton.Offline },
        { "cheapest", 1000, [Line(50), Cap(50), Off(60)], [1, 1, 1], UpgradeButton.Line },
        { "cheapest", 1000, [Line(0, max: true), Cap(0, max: true), Off(0, max: true)], [1, 1, 1], null },
        { "line-first", 150, [Line(100), Cap(10), Off(10)], [1, 1, 1], UpgradeButton.Line },
        // Saving for the line: only small change goes elsewhere.
        { "line-first", 90, [Line(100), Cap(40), Off(20)], [1, 1, 1], UpgradeButton.Offline },
        { "line-first", 90, [Line(100), Cap(40), Off(30)], [1, 1, 1], null },
        { "line-first", 90, [Line(100, max: true), Cap(40), Off(30)], [1, 1, 1], UpgradeButton.Offline },
        { "best-value", 1000, [Line(100), Cap(40), Off(60)], [30, 8, 1], UpgradeButton.Line },
        { "best-value", 1000, [Line(100), Cap(40), Off(60)], [10, 8, 1], UpgradeButton.Capacity },
        // The best buy is not affordable yet: save for it rather than buy something worse.
        { "best-value", 90, [Line(100), Cap(40), Off(60)], [30, 8, 1], null },
        { "best-value", 1000, [Line(100, max: true), Cap(40), Off(60)], [30, 0, 3], UpgradeButton.Offline },
        // Nothing adds anything: the cheapest.
        { "best-value", 1000, [Line(100), Cap(40), Off(60)], [0, 0, 0], UpgradeButton.Capacity },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Policies_choose(string policy, long coins, UpgradeOffer[] offers, double[] gains, UpgradeButton? expected)
    {
        var situation = new UpgradeSituation(coins, offers, t => gains[(int)t]);
        Assert.Equal(expected, UpgradePolicies.Create(policy).Choose(situation));
    }

    [Theory]
    [InlineData("all", new[] { "cheapest", "best-value", "line-first" })]
    [InlineData("line-first, cheapest,line-first", new[] { "line-first", "cheapest" })]
    public void Policy_lists(string text, string[] expected) => Assert.Equal(expected, UpgradePolicies.ParseList(text));

    [Theory]
    [InlineData("cheapest,greedy")]
    [InlineData(" , ")]
    public void Unknown_or_missing_policies_are_refused(string text) => Assert.Throws<ArgumentException>(() => UpgradePolicies.ParseList(text));
}
