/*
 * Checks the cash-out screen from the player's dollars to its bar, labels and toast, then the
 * timed ticker line, then closing. Dollars are set on the profile before the screen opens. The
 * ticker test depends on its order of waits, as each one carries the line into its next phase.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using OviGame;

namespace Tidecast.Game.Tests.screens;

[Collection(PopupFixture.Collection)]
public class InviteViewTests : IDisposable
{
    const string View = "InviteView";
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each has its own fixture, and
    /// toasts do not add up between cases.
    /// </summary>
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    const string Below = "YOU NEED MORE THAN $10 TO CASH OUT!", Unavailable = "Cash-out is not available in the desktop game.";
    const string Goal = "Reach $10 to cash out", NotOffered = "Cash-out is not offered in this version";

    /// <summary>
    /// The bar is dollars over 10, held at 1: 3.5 gives 0.35 and 12.34 still gives 1. Exactly 10
    /// already counts as reached, while 9.99 does not.
    /// </summary>
    [Theory]
    // dollars, bar, amount, caption, what the cash-out button says
    [InlineData(12.34f, 1f, "$12.34", NotOffered, Unavailable)]
    [InlineData(3.5f, 0.35f, "$3.5", Goal, Below)]
    [InlineData(10f, 1f, "$10", NotOffered, Unavailable)]
    [InlineData(9.99f, 0.999f, "$9.99", Goal, Below)]
    [InlineData(0.07f, 0.007f, "$0.07", Goal, Below)]
    [InlineData(0f, 0f, "$0", Goal, Below)]
    public void The_bar_the_amount_the_caption_and_the_button_agree_with_the_dollars(float dollars, float fill, string label, string caption, string toast)
    {
        f.Profile.Dollar = dollars;
        f.Open(new InviteViewContext());
        Assert.Equal(fill, f.Node(View, "bg/progress/bar").GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(label, f.Text(View, "bg/dollar_count"));
        Assert.Equal(caption, f.Text(View, InviteView.GoalPath));

        f.Tap(View, "bg/paypal");
        Assert.Equal([toast], f.Platform.Toasts);
        // Pressing the button must only raise the toast and leave the balance as it was.
        Assert.Equal(dollars, f.Profile.Dollar);
    }

    [Fact]
    public void The_ticker_line_rises_in_fades_stays_and_rises_out_with_a_time_from_the_last_day()
    {
        f.Host.FrameStep = 0.05f;
        // No settling time, so the line is caught at its start, 50 below and fully transparent.
        f.Open(new InviteViewContext(), settle: 0);
        var text = f.Node(View, "bg/scroll_text_root/text");
        var label = text.GetComponent<Label>()!;
        Assert.Equal(new Vector3(0, -50, 0), text.Node.LocalPosition);
        Assert.Equal(0f, label.Color.A);

        var line = Regex.Match(label.Text, "^([A-Z][A-Za-z]+) cash out \\$10 in (\\d\\d:\\d\\d \\d\\d-\\d\\d-\\d{4})$");
        Assert.True(line.Success, label.Text);
        int now = TimeManager.Instance.TimeStamp;
        // The current time goes through the same minute format as the line, so both lose their
        // seconds and a line from this very minute gives 0, not a negative gap.
        var latest = DateTime.ParseExact(Utility.GetRealTime(now, "HH:mm dd-MM-yyyy"), "HH:mm dd-MM-yyyy", CultureInfo.InvariantCulture);
        var shown = DateTime.ParseExact(line.Groups[2].Value, "HH:mm dd-MM-yyyy", CultureInfo.InvariantCulture);
        Assert.InRange((latest - shown).TotalSeconds, 0, 86400);

        f.Host.RunSeconds(0.6f);
        Assert.Equal(-20f, text.Node.LocalPosition.Y, 3);
        Assert.Equal(1f, label.Color.A, 3);
        // It stays for 6 to 10 s, then rises out over half a second.
        f.Host.RunSeconds(5f);
        Assert.Equal(-20f, text.Node.LocalPosition.Y, 3);
        // 0.6 + 5 + 6 = 11.6 s in all, which covers the longest stay of 10 s and the half second
        // of rising out.
        Assert.True(f.Host.RunUntil(() => label.Color.A == 0f, 6f), "the line never faded out");
        Assert.Equal(10f, text.Node.LocalPosition.Y, 3);
        // The next line comes 4 to 8 s later, again from below.
        Assert.True(f.Host.RunUntil(() => label.Color.A > 0f, 9f), "no next line");
        Assert.True(text.Node.LocalPosition.Y < -20f);
    }

    [Fact]
    public void Back_closes_and_destroys_the_screen_at_once()
    {
        f.Open(new InviteViewContext());
        var view = f.ViewOf<InviteView>(View);
        f.Tap(View, "bg/Back");
        Assert.Null(f.Stack.PeekOrNull());
        Assert.True(view.IsDestroyRequested);
        Assert.False(f.Exists(View));
    }
}
