/*
 * Plays through the rating screen: lighting stars, submitting, closing, and how it behaves under
 * and over other popups. The screen arrives in two ways, from the settings' rating button or as a
 * prompt when the profile's dollars reach two, and the rating manager's AllowRate decides whether
 * it may still come. Tests tap real nodes and then read the popup stack, the toasts, the opened
 * addresses and the stored preferences. A closed screen leaves the stack at once, but its object
 * is gone only after a further frame, which is why a Step stands before the checks that it no
 * longer exists.
 */
using OviGame;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// The popup tests share this collection, so xUnit runs them one after another; they work through
/// the same static managers, such as the popup stack.
/// </summary>
[Collection(PopupFixture.Collection)]
public class RateUsViewTests : IDisposable
{
    const string View = "RateUsView";
    /// <summary>
    /// The fuller fixture is needed for its rating manager, which opens the prompt and keeps the
    /// answer.
    /// </summary>
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// The colours come in the order of the view's star array: white is lit, black is unlit.
    /// </summary>
    Color[] StarColours() => f.ViewOf<RateUsView>(View).stars.Select(s => s.Color).ToArray();

    /// <summary>
    /// The tapped star sets the level, it does not toggle: star 3 lights three, and star 1
    /// afterwards puts out the second and third.
    /// </summary>
    [Fact]
    public void Tapped_stars_light_up_from_the_left()
    {
        f.Open(new RateUsViewContext());
        Assert.All(StarColours(), c => Assert.Equal(Color.Black, c));
        f.Tap(View, "bg/stars/star3");
        Assert.Equal([Color.White, Color.White, Color.White, Color.Black, Color.Black], StarColours());
        f.Tap(View, "bg/stars/star1");
        Assert.Equal([Color.White, Color.Black, Color.Black, Color.Black, Color.Black], StarColours());
        Assert.Equal(1, f.ViewOf<RateUsView>(View).rateLevel);
    }

    /// <summary>
    /// Three and four stars stand on either side of the limit: three earns a thank-you toast, four
    /// opens the store page without one.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submitting_stops_the_asking_and_sends_only_high_ratings_to_the_store(int stars, bool store)
    {
        f.Open(new SettingViewContext());
        f.Tap("SettingView", "bg/rateus");
        f.Host.RunSeconds(0.5f);
        f.Tap(View, "bg/stars/star" + stars);
        f.Tap(View, "bg/submit");

        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        Assert.False(f.Rating.AllowRate);
        // The default of 1 is what a missing key would give, so a 0 here proves that the answer
        // was written.
        Assert.Equal(0, f.Host.Runtime.Preferences.GetInt("allow_rate", 1));
        if (store)
        {
            Assert.Empty(f.Platform.Toasts);
            Assert.Contains("/store/apps/details?id=", Assert.Single(f.Platform.OpenedUrls));
            Assert.Equal(0, f.Host.Runtime.Preferences.GetInt("allow_rate_us", 1));
        }
        else
        {
            Assert.Equal(["Thank you for your review!"], f.Platform.Toasts);
            Assert.Empty(f.Platform.OpenedUrls);
        }
        f.Host.Step();
        Assert.False(f.Exists(View));

        // The settings screen's rating button now only thanks.
        f.Platform.Toasts.Clear();
        f.Tap("SettingView", "bg/rateus");
        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        Assert.Equal(["Thank you for your review!"], f.Platform.Toasts);
    }

    [Fact]
    public void Submit_without_a_star_keeps_the_screen_open()
    {
        f.Open(new RateUsViewContext());
        f.Tap(View, "bg/submit");
        Assert.Equal(["Please select review stars!"], f.Platform.Toasts);
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
        Assert.True(f.Rating.AllowRate);
    }

    [Theory]
    [InlineData("bg/Back")]
    [InlineData("bg/later")]
    public void Closing_records_no_answer(string button)
    {
        f.Open(new RateUsViewContext());
        // A star is chosen first, to show that only submitting counts: leaving with five stars lit
        // still records nothing.
        f.Tap(View, "bg/stars/star5");
        f.Tap(View, button);
        Assert.Null(f.Stack.PeekOrNull());
        Assert.True(f.Rating.AllowRate);
        Assert.Empty(f.Platform.OpenedUrls);
        f.Host.Step();
        Assert.False(f.Exists(View));
    }

    [Fact]
    public void Covered_it_hides_and_uncovered_it_closes_so_the_screen_below_answers_at_once()
    {
        f.Open(new SettingViewContext());
        f.Tap("SettingView", "bg/rateus");
        f.Host.RunSeconds(0.5f);
        f.Open(new SimpleDialogViewContext("over", null));
        Assert.False(f.Node(View, "bg").ActiveInHierarchy);

        // One pop removes two screens. The stack held settings, rating and dialog; when the dialog
        // goes, the uncovered rating screen closes itself and the settings are on top.
        f.Stack.Pop();
        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        f.Host.Step();
        Assert.False(f.Exists(View));
        f.Tap("SettingView", "bg/Back");
        Assert.Null(f.Stack.PeekOrNull());
    }

    [Fact]
    public void Asked_for_from_settings_while_a_prompt_waits_under_the_win_popup_it_opens_on_top_and_every_screen_still_answers()
    {
        // A dollar caught mid-round brings the prompt; the win popup covers it when the round ends.
        f.Profile.Dollar = 2.5f;
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
        bool? watched = null;
        // The win popup holds its collect button back for two seconds, so it gets 2.2 s to settle
        // before that button is needed at the end.
        f.Open(new WinViewContext(500, false, w => watched = w), settle: 2.2f);
        f.Tap("WinView", "setting");
        f.Host.RunSeconds(0.5f);
        f.Tap("SettingView", "bg/rateus");
        f.Host.RunSeconds(0.5f);

        // One rating screen, on top of the settings: its stars and buttons can be reached.
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
        // Win, settings and rating make three. A fourth entry would mean that the prompt still
        // waits under the win popup besides the new screen.
        Assert.Equal(3, f.Stack.Count);
        f.Tap(View, "bg/stars/star2");
        f.Tap(View, "bg/Back");
        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        f.Tap("SettingView", "bg/Back");
        f.Host.RunSeconds(0.5f);
        Assert.IsType<WinViewContext>(f.Stack.PeekOrNull());
        f.Tap("WinView", "bg/btn");
        f.Host.RunSeconds(0.5f);
        // watched is null until the popup reports, and Assert.False fails on null, so this also
        // proves that the report came.
        Assert.False(watched);
        Assert.Null(f.Stack.PeekOrNull());
        Assert.True(f.Rating.AllowRate);
    }

    [Fact]
    public void A_second_dollar_change_while_the_prompt_waits_under_a_popup_leaves_it_there()
    {
        f.Profile.Dollar = 2.5f;
        f.Open(new WinViewContext(500, false, _ => { }));
        f.Profile.Dollar = 2.6f;
        Assert.IsType<WinViewContext>(f.Stack.PeekOrNull());
        // The prompt and the win popup make two: the change to 2.6 neither adds a prompt nor lifts
        // the waiting one.
        Assert.Equal(2, f.Stack.Count);
    }

    [Fact]
    public void Dollars_reaching_two_open_it_once_and_after_an_answer_never_again()
    {
        f.Profile.Dollar = 1.9f;
        Assert.Null(f.Stack.PeekOrNull());
        // The limit itself counts: 1.9 opens nothing, 2.0 does.
        f.Profile.Dollar = 2.0f;
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
        f.Host.RunSeconds(0.5f);
        f.Profile.Dollar = 2.1f;
        Assert.Equal(1, f.Stack.Count);
        Assert.True(f.Shown(View, "bg"));

        f.Tap(View, "bg/stars/star2");
        f.Tap(View, "bg/submit");
        f.Host.Step();
        // Two stars were a low rating, but an answer all the same, so a further rise brings no new
        // prompt.
        f.Profile.Dollar = 3.0f;
        Assert.Null(f.Stack.PeekOrNull());
    }
}
