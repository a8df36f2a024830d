/*
 * Drives the settings screen by taps and checks that each control changes the running game, its
 * own mark on screen and the stored preference together. The first part covers the general tab and
 * the accessibility tab with its switches, text sizes and list of keys, including that nothing on
 * either page overlaps. The rest follows the buttons that lead elsewhere: links, rating,
 * clipboard, the saved-game download over a loopback server, and closing. A new view is built at
 * each opening, so several tests change a value, open the screen again and look for it there.
 */
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// Sharing the popups' collection keeps these tests from running beside others that change the
/// language or the popup stack.
/// </summary>
[Collection(PopupFixture.Collection)]
public class SettingViewTests : IDisposable
{
    const string View = "SettingView";
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// One tap inverts both values separately instead of setting them alike: sound on and music off
    /// become sound off and music on. The row's off mark follows the sound alone.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_sound_switch_flips_sound_and_music_each_on_its_own(bool sound, bool music)
    {
        f.Audio.SoundStatus = sound;
        f.Audio.MusicStatus = music;
        f.Open(new SettingViewContext());
        Assert.Equal(!sound, f.Shown(View, "bg/sound/off"));

        f.Tap(View, "bg/sound");

        Assert.Equal((!sound, !music), (f.Audio.SoundStatus, f.Audio.MusicStatus));
        Assert.Equal(sound, f.Shown(View, "bg/sound/off"));
        // The fallback of -1 is neither on nor off, so a preference that was never written cannot
        // pass for a stored 0.
        Assert.Equal(sound ? 0 : 1, f.Host.Runtime.Preferences.GetInt("sound", -1));
    }

    /// <summary>The one-way switches: their row, the preference that keeps them, and what they switch.</summary>
    public static TheoryData<string, string, Func<ScreenFixture, bool>> Switches => new()
    {
        { "vibrate", AudioManager.VibrateKey, f => f.Audio.VibrateStatus },
        { "powersaver", IdleFrameRate.PreferenceKey, f => f.Idle.SwitchedOn },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_flips_shows_its_off_mark_and_is_remembered(string row, string key, Func<ScreenFixture, bool> isOn)
    {
        f.Open(new SettingViewContext());
        // Both switches start switched on, without an off mark. The two taps then go off and on
        // again, so each direction is seen to be stored.
        Assert.False(f.Shown(View, $"bg/{row}/off"));
        f.Tap(View, $"bg/{row}");
        Assert.False(isOn(f));
        Assert.True(f.Shown(View, $"bg/{row}/off"));
        Assert.Equal(0, f.Host.Runtime.Preferences.GetInt(key, -1));
        f.Tap(View, $"bg/{row}");
        Assert.True(isOn(f));
        Assert.False(f.Shown(View, $"bg/{row}/off"));
        Assert.Equal(1, f.Host.Runtime.Preferences.GetInt(key, -1));
    }

    [Fact]
    public void The_screen_shows_the_version_and_the_device_id_and_only_the_first_rating_button()
    {
        f.Platform.ApplicationVersion = "2.3.4";
        f.Open(new SettingViewContext());
        Assert.Equal("version:2.3.4", f.Text(View, "bg/version"));
        // The screen shows the MD5 sum of the platform's device id, not the id itself; the copy
        // button and the server request use the same form.
        Assert.Equal(Utility.Md5Sum("headless-device"), f.Text(View, "bg/gamedata/uuid"));
        Assert.True(f.Shown(View, "bg/rateus"));
        Assert.False(f.Shown(View, "bg/rateus_appstore"));
    }

    /// <summary>Each row of the keys with its text id; the heading is 2701.</summary>
    static readonly (string Row, string TextId)[] KeyRows =
        [("cast", "2702"), ("steer", "2703"), ("focus", "2704"), ("back", "2705"), ("fullscreen", "2706")];

    public static TheoryData<string, string, string> KeyLanguages => new()
    {
        { "English", "Play with the keyboard", "Steer the rising hook" },
        { "German", "Mit der Tastatur spielen", "Den steigenden Haken lenken" },
        { "Russian", "Игра с клавиатуры", "Вести поднимающийся крючок" },
    };

    [Theory]
    [MemberData(nameof(KeyLanguages))]
    public void The_accessibility_tab_lists_the_keys_in_the_players_language(string language, string heading, string steer)
    {
        // The language is chosen before the screen opens, so its texts are filled in that language
        // from the start.
        TavLocalization.ManualSetLanguage(language);
        f.Open(new SettingViewContext());
        Assert.False(f.Shown(View, Keys));
        f.Tap(View, SettingViewTemplate.AccessibilityTabPath);

        Assert.True(f.Shown(View, Keys));
        Assert.Equal(heading, f.Text(View, Keys + "/title"));
        Assert.Equal(steer, f.Text(View, Keys + "/steer/text"));
        // The rows are compared with the text table by id, whereas the heading and the steering
        // line are written out in the test. Without those literals, a language that was never
        // applied would look right on both sides.
        Assert.All(KeyRows, r => Assert.Equal(TavLocalization.GetText(r.TextId), f.Text(View, $"{Keys}/{r.Row}/text")));
        Assert.Equal(["Space", "Enter"], new[] { "key0", "key1" }.Select(k => f.Text(View, Keys + "/cast/" + k + "/label")));
    }

    /// <summary>
    /// Path of the well that holds the keys, under the accessibility page; a row inside it is this
    /// path plus its name.
    /// </summary>
    const string Keys = SettingViewTemplate.AccessibilityPagePath + "/keys";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_tab_shows_its_page_inside_the_panel_and_nothing_on_it_overlaps(bool accessibility)
    {
        f.Open(new SettingViewContext());
        if (accessibility) f.Tap(View, SettingViewTemplate.AccessibilityTabPath);
        UiRect RectOf(SceneObject o) => o.GetComponent<RectNode>()!.ScreenRect;
        var screen = new UiRect(0, 0, f.Host.Platform.ScreenWidth, f.Host.Platform.ScreenHeight);
        var bg = f.Node(View, "bg");
        var panel = RectOf(bg);
        int m = UiSprites.PanelShadowMargin;
        // The panel's rectangle includes the margin its shadow is drawn in, so m comes off every
        // side, and 2 × m off the width and the height, to get the visible panel.
        var inside = new UiRect(panel.X + m, panel.Y + m, panel.Width - 2 * m, panel.Height - 2 * m);
        // Half a unit of slack on each side forgives rounding in the layout; anything further out
        // fails.
        static bool Within(UiRect outer, UiRect r) => r.XMin >= outer.XMin - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMin >= outer.YMin - 0.5f && r.YMax <= outer.YMax + 0.5f;
        static IEnumerable<SceneObject> Children(SceneObject o) => Enumerable.Range(0, o.Node.ChildCount).Select(i => o.Node.GetChild(i).SceneObject);

        Assert.All(new[] { "bg", "bg/ribbon", "bg/Back" }, p => Assert.True(Within(screen, RectOf(f.Node(View, p))), p + " leaves the screen"));
        // Exactly one of the two tabs is lit, the one whose page is open.
        Assert.True(f.Shown(View, SettingViewTemplate.GeneralTabPath + "/lit") != accessibility);
        Assert.True(f.Shown(View, SettingViewTemplate.AccessibilityTabPath + "/lit") == accessibility);

        // The panel's own parts, the frame aside: each inside the panel and none over another. The accessibility page
        // is a bare node whose rows are the page's parts.
        var frame = new[] { "ribbon", "title", "Back" };
        var page = f.Node(View, SettingViewTemplate.AccessibilityPagePath);
        Assert.Equal(accessibility, page.ActiveSelf);
        // The accessibility page itself is left out, since as one big node it would overlap
        // nothing and hide clashes between its rows; its children are taken in its place. Inactive
        // nodes do not count, as they are not drawn.
        var parts = Children(bg).Where(o => o.ActiveSelf && !frame.Contains(o.Name) && o != page)
            .Concat(accessibility ? Children(page) : []).ToList();
        Assert.Contains(parts, o => o.Name == (accessibility ? "keys" : "version"));
        // On the accessibility tab neither the sound nor the saved-game row may be among the
        // parts. On the general tab at least one of them must be, which makes All false there.
        Assert.Equal(accessibility, parts.All(o => o.Name is not ("sound" or "gamedata")));
        foreach (var a in parts)
        {
            Assert.True(Within(inside, RectOf(a)), a.Name + " leaves the panel");
            foreach (var b in parts.Where(b => b != a))
                Assert.True(RectOf(a).Intersect(RectOf(b)).Width * RectOf(a).Intersect(RectOf(b)).Height == 0, $"{a.Name} overlaps {b.Name}");
        }
        // The general tab has no list of keys, so its case ends here.
        if (!accessibility) return;

        // Every cap and text of the keys inside their well.
        var keys = RectOf(f.Node(View, Keys));
        // Walks the whole tree below the well with a stack of its own, so a label inside a key cap
        // is measured against the well just as the cap is.
        var pending = new Stack<Node>([f.Node(View, Keys).Node]);
        while (pending.TryPop(out var node))
            for (int i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                Assert.True(Within(keys, RectOf(child.SceneObject)), child.SceneObject.Name + " leaves the keys' well");
                pending.Push(child);
            }
    }

    /// <summary>
    /// Path of a row on the accessibility page, from the row's name.
    /// </summary>
    static string Row(string row) => SettingViewTemplate.AccessibilityPagePath + "/" + row;

    [Fact]
    public void The_accessibility_switches_store_each_choice_at_once_and_show_it()
    {
        var prefs = f.Host.Runtime.Preferences;
        var settings = AccessibilitySettings.Instance;
        f.Open(new SettingViewContext());
        f.Tap(View, SettingViewTemplate.AccessibilityTabPath);
        // Each row's path goes with its preference key and a function for its value. It has to be
        // a function: the value is asked for before and after the tap, and a plain bool would keep
        // the old one.
        var rows = new (string Row, string Key, Func<bool> Value)[]
        {
            (AccessibilityChoices.MotionPath, AccessibilitySettings.ReducedMotionKey, () => settings.ReducedMotion),
            (AccessibilityChoices.CuesPath, AccessibilitySettings.ColourCuesKey, () => settings.ColourCues),
            (AccessibilityChoices.HoldPath, AccessibilitySettings.HoldToTapKey, () => settings.HoldToTap),
        };
        foreach (var (row, key, value) in rows)
        {
            Assert.False(value());
            Assert.True(f.Shown(View, Row(row) + "/off"));
            f.Tap(View, Row(row));
            Assert.True(value(), row);
            Assert.Equal(1, prefs.GetInt(key));
            Assert.False(f.Shown(View, Row(row) + "/off"));
        }
        // Reduced motion must also reach the runtime, which holds a flag of its own, in both
        // directions.
        Assert.True(f.Host.Runtime.ReducedMotion);
        // Switching this one off again leaves a mixed state, one off and two on, so the new
        // opening further down cannot pass by showing all the rows alike.
        f.Tap(View, Row(AccessibilityChoices.MotionPath));
        Assert.False(settings.ReducedMotion);
        Assert.False(f.Host.Runtime.ReducedMotion);
        Assert.Equal(0, prefs.GetInt(AccessibilitySettings.ReducedMotionKey, -1));

        // The back tab and a new opening show what is stored.
        f.Tap(View, SettingViewTemplate.GeneralTabPath);
        Assert.True(f.Shown(View, "bg/sound"));
        Assert.False(f.Shown(View, SettingViewTemplate.AccessibilityPagePath));
        f.Tap(View, "bg/Back");
        f.Host.RunSeconds(0.5f);
        // A new opening starts on the general tab again, though the accessibility tab had been
        // used before.
        f.Open(new SettingViewContext());
        Assert.True(f.Shown(View, "bg/sound"));
        f.Tap(View, SettingViewTemplate.AccessibilityTabPath);
        Assert.True(f.Shown(View, Row(AccessibilityChoices.MotionPath) + "/off"));
        Assert.False(f.Shown(View, Row(AccessibilityChoices.CuesPath) + "/off"));
        Assert.False(f.Shown(View, Row(AccessibilityChoices.HoldPath) + "/off"));
    }

    /// <summary>
    /// The percentage follows the language: French puts a no-break space before the sign, and
    /// Turkish puts the sign in front of the number.
    /// </summary>
    [Theory]
    [InlineData("English", "125%")]
    [InlineData("French", "125\u00a0%")]
    [InlineData("Turkish", "%125")]
    public void The_text_sizes_light_the_chosen_one_store_it_and_are_written_as_the_language_writes_a_percentage(string language, string written)
    {
        TavLocalization.ManualSetLanguage(language);
        f.Open(new SettingViewContext());
        f.Tap(View, SettingViewTemplate.AccessibilityTabPath);
        string Size(int percent) => Row(AccessibilityChoices.TextSizePath) + "/" + percent;
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(written), f.Text(View, Size(125) + "/label"));
        // The sizes are listed in rising order, with 100 first and 150 last, and the first is lit
        // until the player chooses.
        Assert.Equal([true, false, false], AccessibilitySettings.TextSizes.Select(p => f.Shown(View, Size(p) + "/lit")));

        // The measured label belongs to the general tab, which is not the open one, so the new
        // size has to reach hidden text as well.
        var sound = f.Node(View, "bg/sound/label").GetComponent<Label>()!;
        int before = sound.FinalFontSize;
        // 150 per cent must give the runtime a text scale of 1.5, at once and without opening the
        // screen again.
        f.Tap(View, Size(150));
        Assert.Equal(150, AccessibilitySettings.Instance.TextSize);
        // At once: the screen's own words are larger.
        Assert.Equal(1.5f, f.Host.Runtime.TextScale);
        Assert.True(sound.FinalFontSize > before, $"the sound row's name stays at {sound.FinalFontSize}");
        Assert.Equal(150, f.Host.Runtime.Preferences.GetInt(AccessibilitySettings.TextSizeKey));
        Assert.Equal([false, false, true], AccessibilitySettings.TextSizes.Select(p => f.Shown(View, Size(p) + "/lit")));
        f.Tap(View, Size(100));
        Assert.Equal(100, AccessibilitySettings.Instance.TextSize);
        // Back at 100 the size is exactly the first one, so the scale is applied to the label's
        // base size and does not pile up with each change.
        Assert.Equal(before, sound.FinalFontSize);
        Assert.Equal([true, false, false], AccessibilitySettings.TextSizes.Select(p => f.Shown(View, Size(p) + "/lit")));
    }

    /// <summary>
    /// Expected addresses are taken from the game's own settings, so changing one there needs no
    /// change here. The privacy and the terms button lead to the same page.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "bg/facebook", new PluginManagerConfig().facebookMainPage },
        { "bg/suggestion", "mailto:" + new PluginManagerConfig().developerEmail + "?" },
        { "bg/privacy", UtilitySettings.MakerPage + "/privacy.html" },
        { "bg/term", UtilitySettings.MakerPage + "/privacy.html" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Each_link_button_opens_its_address(string button, string address)
    {
        f.Open(new SettingViewContext());
        f.Tap(View, button);
        // Only the beginning is compared, because the mail address is followed by more after its
        // question mark. Single also makes sure that one tap opens one address.
        Assert.StartsWith(address, Assert.Single(f.Platform.OpenedUrls));
    }

    [Theory]
    [InlineData("bg/rateus")]
    [InlineData("bg/rateus_appstore")]
    public void The_rating_buttons_open_the_rating_screen_until_the_player_has_rated(string button)
    {
        f.Open(new SettingViewContext());
        var settings = f.ViewOf<SettingView>(View);
        // The hidden twin is pressed through its own button (it cannot be tapped on screen).
        void Press()
        {
            if (button == "bg/rateus") f.Tap(View, button);
            else settings.rateUsAppStoreBtn!.OnClick.Invoke();
        }

        Press();
        Assert.IsType<RateUsViewContext>(f.Stack.PeekOrNull());
        // The rating screen is taken off without an answer, so the second press differs from the
        // first in AllowRate alone.
        f.Stack.Pop();
        f.Host.RunSeconds(0.5f);

        f.Rating.AllowRate = false;
        Press();
        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        Assert.Equal(["Thank you for your review!"], f.Platform.Toasts);
    }

    [Fact]
    public void The_copy_button_puts_the_device_id_on_the_clipboard()
    {
        f.Open(new SettingViewContext());
        f.Tap(View, "bg/gamedata/copy");
        Assert.Equal(Utility.Md5Sum("headless-device"), f.Platform.Clipboard);
        Assert.Equal(["Device ID copied"], f.Platform.Toasts);
    }

    [Fact]
    public void The_download_button_disables_itself_and_asks_the_server_for_the_saved_game()
    {
        // The answer is laid ready before the tap, so the request finds it however soon it
        // arrives. Its body is a JSON null.
        f.Server.Answer("/ReadData", 200, "null");
        f.Open(new SettingViewContext());
        var download = f.Node(View, "bg/gamedata/download").GetComponent<Button>()!;
        f.Tap(View, "bg/gamedata/download");
        Assert.False(download.Interactable);
        // The spinner turns in the icon's place, clear of the label.
        Assert.True(f.Shown(View, "bg/gamedata/download/spinner"));
        Assert.False(f.Shown(View, SettingView.DownloadIconPath));

        var request = f.Server.WaitFor("/ReadData", f.Host);
        Assert.Contains("\"user_id\":\"" + Utility.Md5Sum("headless-device") + "\"", request.Text);
        // The answer comes over a real socket.
        Assert.True(WallClock.StepUntil(f.Host, () => f.Wrapper.RequestsInFlight == 0 && !f.Shown(View, "bg/gamedata/download/spinner")),
            "the answer was never handled");
        Assert.True(f.Shown(View, SettingView.DownloadIconPath));
        f.Tap(View, "bg/gamedata/download");
        // The button stays disabled after the answer, so the second tap sends nothing and the
        // server has still seen a single request.
        Assert.Single(f.Server.To("/ReadData"));
        Assert.False(download.Interactable);
    }

    [Fact]
    public void Back_closes_the_screen_with_its_bounce_and_the_next_opening_is_a_new_one()
    {
        var below = new SimpleDialogViewContext("below", null);
        f.Open(below);
        f.Open(new SettingViewContext());
        var first = f.ViewOf<SettingView>(View);
        f.Tap(View, "bg/Back");
        // The screen leaves the stack as soon as Back is tapped, while its view is still there for
        // the bounce. That is why the view can be tapped a second time, and why that tap must not
        // pop the dialog.
        Assert.Same(below, f.Stack.PeekOrNull());
        // A second tap while it bounces out does not close the screen below.
        f.Tap(View, "bg/Back");
        Assert.Same(below, f.Stack.PeekOrNull());
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Exists(View));

        // The sound is switched off while no settings screen exists, so the off mark below can
        // only come from the new view reading the value as it opens.
        f.Audio.SoundStatus = false;
        f.Open(new SettingViewContext());
        Assert.NotSame(first, f.ViewOf<SettingView>(View));
        Assert.True(f.Shown(View, "bg/sound/off"));
    }

    [Fact]
    public void The_win_popups_settings_button_opens_the_settings_over_it()
    {
        var win = new WinViewContext(500, false, null);
        f.Open(win);
        f.Tap("WinView", "setting");
        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        f.Host.RunSeconds(0.5f);
        f.Tap(View, "bg/Back");
        // The same context is on top again, so the settings lay over the win popup and did not
        // replace it.
        Assert.Same(win, f.Stack.PeekOrNull());
    }
}
