/*
 * Keys are sent through the headless host to a screen of five buttons, and the tests compare which
 * button has the focus and how often each was clicked. Every test builds a fresh Screen, whose
 * constructor lays out the buttons and runs one frame before the first key. Click counts come back
 * as an array in the fixed order a, ok, disabled, away, covered, so one comparison also proves
 * that the other buttons stayed untouched. The scope test adds a popup and narrows the keys to it
 * through ScopeProvider.
 */
namespace Tidecast.Engine.Tests.UI;

/// <summary>Tab, Enter and Space over a screen of buttons: what the focus reaches and what each key presses.</summary>
public class KeyboardNavigationTests
{
    /// <summary>
    /// Five buttons in hierarchy order: "a", "ok" (the default), a disabled one, one pushed off the screen, and one
    /// hidden under a panel drawn after it. Only "a" and "ok" can be tapped, so only they take the focus.
    /// </summary>
    sealed class Screen
    {
        public readonly UiFixture Ui = new();
        public readonly Button A, Ok, Disabled, Away, Covered;
        public readonly Func<int> AClicks, OkClicks, DisabledClicks, AwayClicks, CoveredClicks;

        /// <summary>
        /// Creation order sets the hierarchy order, and with it the order in which Tab visits the
        /// buttons.
        /// </summary>
        public Screen()
        {
            (A, AClicks) = Ui.Button("a", new Vector2(200, 100), new Vector2(0, 300));
            (Ok, OkClicks) = Ui.Button("ok", new Vector2(200, 100), new Vector2(0, 0));
            Ok.IsDefault = true;
            (Disabled, DisabledClicks) = Ui.Button("disabled", new Vector2(200, 100), new Vector2(0, -200));
            Disabled.Interactable = false;
            (Away, AwayClicks) = Ui.Button("away", new Vector2(200, 100), new Vector2(3000, 0));
            (Covered, CoveredClicks) = Ui.Button("covered", new Vector2(200, 100), new Vector2(0, -600));
            // The panel must come after "covered" to be drawn over it. It spans y from -750 to
            // -450, so it hides that button completely and leaves "disabled", which ends at -250,
            // in the open.
            Ui.Image("panel", new Vector2(400, 300), new Vector2(0, -600));
            Ui.Host.Step();
        }

        /// <summary>
        /// Looked up again on each access, so the tests depend on getting the same instance for a
        /// runtime: a scope set through one access must hold for later key presses.
        /// </summary>
        public KeyboardNavigation Navigation => KeyboardNavigation.Of(Ui.Runtime);
        public void Press(Key key) => Ui.Host.PressKey(key);
        public int[] Clicks() => new[] { AClicks(), OkClicks(), DisabledClicks(), AwayClicks(), CoveredClicks() };
    }

    [Fact]
    public void Tab_walks_the_buttons_a_tap_could_reach_and_wraps_round_both_ways()
    {
        var s = new Screen();
        // Names are nullable so that a lost focus shows up as a null in the comparison instead of
        // throwing.
        var seen = new List<string?>();
        // Two buttons can take the focus, so the third Tab is the one that wraps, from "ok" back
        // to "a".
        for (int i = 0; i < 3; i++)
        {
            s.Press(Key.Tab);
            seen.Add(s.Navigation.Focused?.SceneObject.Name);
        }
        // Going back from the first button wraps to the last, "ok".
        s.Press(Key.BackTab);
        seen.Add(s.Navigation.Focused?.SceneObject.Name);
        s.Press(Key.BackTab);
        seen.Add(s.Navigation.Focused?.SceneObject.Name);

        Assert.Equal(new[] { "a", "ok", "a", "ok", "a" }, seen);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, s.Clicks());
    }

    /// <summary>
    /// With two tabs the focus is on "ok", which is also the default; the count of 1 shows that
    /// Enter does not press it once for each role.
    /// </summary>
    public static IEnumerable<object[]> KeyCases() => new[]
    {
        // tabs first, key pressed, clicks of a, ok, disabled, away, covered
        new object[] { 0, Key.Enter, new[] { 0, 1, 0, 0, 0 } },
        new object[] { 0, Key.Space, new[] { 0, 1, 0, 0, 0 } },
        new object[] { 1, Key.Enter, new[] { 1, 0, 0, 0, 0 } },
        // Space is the confirm key, never the focused button's: only Enter presses what Tab chose.
        new object[] { 1, Key.Space, new[] { 0, 1, 0, 0, 0 } },
        new object[] { 2, Key.Enter, new[] { 0, 1, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Enter_presses_the_focused_button_and_otherwise_the_keys_press_the_default(int tabs, Key key, int[] clicks)
    {
        var s = new Screen();
        for (int i = 0; i < tabs; i++) s.Press(Key.Tab);
        s.Press(key);
        Assert.Equal(clicks, s.Clicks());
    }

    [Fact]
    public void A_key_press_calls_the_same_handler_as_a_tap()
    {
        var s = new Screen();
        var calls = new List<string>();
        // The list gets one entry per call, so a key press that ran the handler twice would leave
        // three entries.
        s.Ok.OnClick.AddListener(() => calls.Add("ok"));
        s.Press(Key.Space);
        s.Ui.Host.Tap(s.Ok.RectNode.ScreenCenter);
        Assert.Equal(new[] { "ok", "ok" }, calls);
    }

    [Fact]
    public void The_focus_leaves_a_button_that_hides_and_a_pointer_press_drops_it()
    {
        var s = new Screen();
        s.Press(Key.Tab);
        Assert.Same(s.A, s.Navigation.Focused);
        Assert.True(s.Navigation.TryGetFocusRect(out var min, out var max));
        Assert.Equal(s.A.RectNode.ScreenRect.Size, max - min);

        s.A.SceneObject.SetActive(false);
        // The focus is read after a frame has run with the button hidden.
        s.Ui.Host.Step();
        Assert.Null(s.Navigation.Focused);
        Assert.False(s.Navigation.TryGetFocusRect(out _, out _));

        s.A.SceneObject.SetActive(true);
        s.Press(Key.Tab);
        Assert.Same(s.A, s.Navigation.Focused);
        // The point (5, 5) is in the corner of the screen, away from all the buttons, so the press
        // drops the focus without clicking anything.
        s.Ui.Host.Tap(new Vector2(5, 5));
        Assert.Null(s.Navigation.Focused);
        // With no focus left, Enter falls back to the default button: "ok" gets the click and "a"
        // does not.
        s.Press(Key.Enter);
        Assert.Equal(new[] { 0, 1, 0, 0, 0 }, s.Clicks());
    }

    [Fact]
    public void The_scope_limits_the_keys_to_the_screen_on_top()
    {
        var s = new Screen();
        var popup = UiFixture.Rect(s.Ui.Canvas.Node, "popup", new Vector2(300, 300), new Vector2(300, 600));
        var (inside, insideClicks) = s.Ui.Button("inside", new Vector2(200, 100), Vector2.Zero, popup.Node);
        inside.IsDefault = true;
        // Two buttons are now marked as default, "ok" and "inside", and the scope decides which
        // one the confirm key presses.
        s.Navigation.ScopeProvider = () => popup.Node;
        s.Ui.Host.Step();

        s.Press(Key.Tab);
        Assert.Same(inside, s.Navigation.Focused);
        // "inside" is the only button in the scope, so Tab wraps onto it again and does not escape
        // to "a".
        s.Press(Key.Tab);
        Assert.Same(inside, s.Navigation.Focused);
        s.Press(Key.Space);
        Assert.Equal(1, insideClicks());
        Assert.Equal(0, s.OkClicks());

        // The screen closes: the focus goes with it, and the keys reach the screen below again.
        popup.SceneObject.SetActive(false);
        // A null provider lifts the limit, which makes "ok" the default that Space finds.
        s.Navigation.ScopeProvider = null;
        s.Ui.Host.Step();
        Assert.Null(s.Navigation.Focused);
        s.Press(Key.Space);
        Assert.Equal(1, insideClicks());
        Assert.Equal(1, s.OkClicks());
    }

    [Fact]
    public void Without_a_default_button_the_confirm_keys_press_nothing()
    {
        // Tab is not pressed here, so Enter has neither a focused button nor a default to press.
        var s = new Screen();
        s.Ok.IsDefault = false;
        s.Press(Key.Space);
        s.Press(Key.Enter);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, s.Clicks());
    }
}
