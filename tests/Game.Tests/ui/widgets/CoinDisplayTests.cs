/*
 * Follows a coin label as the profile balance changes. Gains are counted up over time with a tone,
 * while spending shows at once. The constructor sets the balance, brings the display up and clears
 * the tones, so the tests start from 1,000 and silence.
 */
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.ui.widgets;

[Collection(PopupFixture.Collection)]
public class CoinDisplayTests : IDisposable
{
    readonly PopupFixture f = new();
    readonly Label label;
    public void Dispose() => f.Dispose();

    public CoinDisplayTests()
    {
        f.Profile.Coin = 1_000;
        var obj = UiNodes.Rect(f.Root.Node, "coins", new Vector2(300, 80)).SceneObject;
        label = obj.AddComponent<Label>();
        // Inactive while coinText is assigned, so the display has its label when it first becomes
        // active.
        obj.SetActive(false);
        obj.AddComponent<CoinDisplay>().coinText = label;
        obj.SetActive(true);
        f.Host.Step();
        f.Tones.Clear();
    }

    [Fact]
    public void A_gain_counts_up_over_a_second_with_the_tone_and_ends_on_the_balance()
    {
        Assert.Equal("1,000", label.Text);
        f.Profile.Coin = 2_000;
        f.Host.Step();
        Assert.Equal("1,000", label.Text);

        f.Host.RunSeconds(0.5f);
        // The separators are removed because long.Parse does not accept them by default.
        long mid = long.Parse(label.Text.Replace(",", ""));
        Assert.InRange(mid, 1_100, 1_950);
        Assert.All(f.Tones, t => Assert.Equal("coin_adding", t));
        // Assert.All passes on an empty list, so the count is checked too.
        Assert.True(f.Tones.Count >= 3, $"{f.Tones.Count} count-up tones");

        f.Host.RunSeconds(0.6f);
        Assert.Equal("2,000", label.Text);
    }

    [Fact]
    public void Spending_shows_the_new_balance_at_once_without_the_tone()
    {
        f.Profile.Coin = 400;
        Assert.Equal("400", label.Text);
        f.Host.RunSeconds(1f);
        Assert.Empty(f.Tones);
    }

    [Fact]
    public void Two_quick_gains_end_on_the_profile_balance()
    {
        f.Profile.Coin = 5_000;
        f.Host.RunSeconds(0.3f);
        f.Profile.Coin = 9_000;
        f.Host.RunSeconds(0.3f);
        // Coins spent while the counts run: the label still ends on what the player has.
        f.Profile.Coin = 8_500;
        // The counts overlap, the second starting at 0.3 s. By 2.1 s both are over, and neither
        // may leave its own target on the label.
        f.Host.RunSeconds(1.5f);
        Assert.Equal("8,500", label.Text);
    }

    [Fact]
    public void A_hidden_counter_does_not_follow_and_refreshes_when_shown()
    {
        label.SceneObject.SetActive(false);
        f.Profile.Coin = 1_234_567_890;
        Assert.Equal("1,000", label.Text);
        label.SceneObject.SetActive(true);
        // Large balances are shortened by cutting, not rounding: 1,234,567.89 thousand becomes
        // 1,234,567K.
        Assert.Equal("1,234,567K", label.Text);
    }
}
