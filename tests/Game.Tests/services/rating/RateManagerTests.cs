/*
 * Checks how start-ups are counted and when the rating popup opens. ScreenFixture brings the first
 * RateManager; adding another one on the same preferences plays the next start of the game. An
 * opened popup is recognised by its context on top of f.Stack.
 */
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.services.rating;

[Collection(PopupFixture.Collection)]
public class RateManagerTests : IDisposable
{
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    RateManager NextRun(int bootsBefore, int allow)
    {
        // The values must be stored before AddComponent, since the new manager reads them and
        // counts its own start-up as it is added.
        var prefs = f.Host.Runtime.Preferences;
        prefs.SetInt("boot_times", bootsBefore);
        prefs.SetInt("allow_rate", allow);
        return new SceneObject("next run").AddComponent<RateManager>();
    }

    [Fact]
    public void Each_start_up_is_counted_and_the_answer_is_remembered()
    {
        Assert.Equal((1, true), (f.Rating.bootTimes, f.Rating.AllowRate));
        Assert.Equal(1, f.Host.Runtime.Preferences.GetInt("boot_times"));
        f.Rating.AllowRate = false;
        // The fallback is 1, so a missing key cannot pass for a stored 0.
        Assert.Equal(0, f.Host.Runtime.Preferences.GetInt("allow_rate", 1));

        var next = new SceneObject("next run").AddComponent<RateManager>();
        Assert.Equal((2, false), (next.bootTimes, next.AllowRate));
        Assert.Same(next, RateManager.Instance);
    }

    [Theory]
    [InlineData(13, 1, false)]
    [InlineData(14, 1, true)]
    [InlineData(30, 0, false)]
    public void PopRateView_waits_for_enough_start_ups_and_for_no_answer(int bootsBefore, int allow, bool opens)
    {
        // The new run counts itself first: 13 becomes 14 and is too few, 14 becomes 15 and opens
        // the popup. With 30 the stored answer keeps it shut.
        NextRun(bootsBefore, allow).PopRateView();
        Assert.Equal(opens, f.Stack.PeekOrNull() is RateUsViewContext);
    }

    [Fact]
    public void A_lower_threshold_set_on_the_object_is_used()
    {
        // The threshold has to be set first, because assigning Dollar triggers the check. An
        // amount equal to the threshold is enough.
        f.Rating.rateDollarCount = 0.5f;
        f.Profile.Dollar = 0.5f;
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
    }
}
