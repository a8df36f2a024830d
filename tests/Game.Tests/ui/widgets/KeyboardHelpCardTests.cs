/*
 * Boots the game through its loading screen and checks how long the key card holds back the
 * fishing scene. A first start waits for a key, a click or the end of HoldSeconds, and a later one
 * goes straight on. A stored preference tells the two apart, and it is set once the game is up.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.ui.widgets;

/// <summary>The keys shown once, on the first start's loading screen, which waits for them to be read.</summary>
public class KeyboardHelpCardTests
{
    const string Card = "StartCanvas/startview/keys";

    /// <summary>
    /// Looks the card up afresh on each call; the result is null when no such object exists.
    /// </summary>
    static SceneObject? CardObject(LoadingBoot boot) => boot.Host.Runtime.Find(Card);

    public static IEnumerable<object[]> Dismissals() => new[]
    {
        new object[] { "space" }, new object[] { "enter" }, new object[] { "tab" }, new object[] { "click" },
    };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void On_the_first_start_the_loaded_game_waits_behind_the_card_until_a_key_or_a_click(string how)
    {
        using var boot = new LoadingBoot();
        Assert.True(CardObject(boot)!.ActiveInHierarchy);
        Assert.Equal("Steer the rising hook", boot.Host.Runtime.Find(Card + "/row1/text")!.GetComponent<Label>()!.Text);
        Assert.False(boot.Host.Runtime.Find(Card + "/ready")!.ActiveSelf);

        // While Loading is null the comparison is false, so stepping goes on until it exists and
        // has reached 0.9.
        Assert.True(boot.StepUntil(() => boot.Loading?.Progress >= 0.9f));
        // Sixty more frames with the load ready show that the card, not the loading, is holding
        // the game back.
        boot.Host.RunFrames(60);
        Assert.Null(FishingSceneManager.Instance);
        Assert.True(boot.Host.Runtime.Find(Card + "/ready")!.ActiveInHierarchy, "no 'press any key' once ready");

        switch (how)
        {
            case "space": boot.Host.PressKey(Key.Space); break;
            case "enter": boot.Host.PressKey(Key.Enter); break;
            case "tab": boot.Host.PressKey(Key.Tab); break;
            // Takes the "click" case, a tap away from any key press.
            default: boot.Host.Tap(new Vector2(540, 300)); break;
        }
        Assert.True(boot.StepUntil(() => FishingSceneManager.Instance != null), "the game did not come up");
        Assert.Equal(1, boot.Host.Runtime.Preferences.GetInt(KeyboardHelpCard.SeenKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Left_alone_a_first_start_comes_up_a_few_seconds_after_it_is_ready_and_a_later_one_at_once(bool seenBefore)
    {
        // The preference is written through the boot's setup callback, so it is in place when the
        // loading screen decides whether to show the card.
        using var boot = new LoadingBoot(r => { if (seenBefore) KeyboardHelpCard.MarkSeen(r.Preferences); });
        boot.Host.Step();
        Assert.Equal(!seenBefore, CardObject(boot)!.ActiveSelf);
        Assert.True(boot.StepUntil(() => boot.Loading?.Progress >= 0.9f));
        // Measured from the moment the load is ready, so loading time does not count towards the
        // wait.
        double ready = boot.Host.Runtime.Clock.UnscaledTime;
        Assert.True(boot.StepUntil(() => FishingSceneManager.Instance != null), "the game did not come up");
        double waited = boot.Host.Runtime.Clock.UnscaledTime - ready;
        if (seenBefore) Assert.True(waited < 0.5, $"a later start waited {waited:F2} s");
        else Assert.InRange(waited, KeyboardHelpCard.HoldSeconds - 0.05, KeyboardHelpCard.HoldSeconds + 0.5);
        // Letting the time run out marks the card as seen just as a key press does.
        Assert.Equal(1, boot.Host.Runtime.Preferences.GetInt(KeyboardHelpCard.SeenKey));
    }
}
