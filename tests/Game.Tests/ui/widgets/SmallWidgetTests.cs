/*
 * Checks small UI components on a headless host that advances time only when told to. Each test
 * creates the host first, then builds scene objects, sets the component's fields, steps or runs
 * the host, and reads the outcome. The steps are 0.02 s long, so timed checks use ranges or leave
 * a margin around the moments when something changes. Where the host's size is given, the screen's
 * shape is the input under test.
 */
using OviGame;

namespace Tidecast.Game.Tests.ui.widgets;

/// <summary>The start-up adapters, the best-fit label, the light sweep, the fps readout and the toast.</summary>
public class SmallWidgetTests
{
    static HeadlessHost Host(int width = 1080, int height = 1920) =>
        new(frameStep: 0.02f, platform: new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height });

    [Theory]
    [InlineData(900, 2000, 0.2f)]   // thinner than the reference
    [InlineData(1080, 1920, 0.5f)]  // the reference itself
    [InlineData(1200, 1600, 0.8f)]  // fatter
    public void Screen_adaptation_matches_width_or_height_by_the_screen_shape(int width, int height, float match)
    {
        var host = Host(width, height);
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var adaptation = root.AddComponent<ScreenAdaptation>();
        adaptation.thin = 0.2f;
        adaptation.middle = 0.5f;
        adaptation.fat = 0.8f;
        // The fields are set before this first step, which is when the component is expected to
        // apply them. Width over height is 0.45, 0.5625 and 0.75 in the three rows.
        host.Step();
        Assert.Equal(match, canvas.MatchWidthOrHeight);
    }

    /// <summary>
    /// The ratios are 0.45, 0.5, 0.6, 0.7 and 0.75. Exactly 0.5 and exactly 0.7 still count as
    /// middle; only below or above them do thin and fat apply.
    /// </summary>
    [Theory]
    [InlineData(450, 1000, 2f)]
    [InlineData(500, 1000, 3f)]
    [InlineData(600, 1000, 3f)]
    [InlineData(700, 1000, 3f)]
    [InlineData(750, 1000, 4f)]
    public void Auto_scaler_scales_by_the_screen_aspect_with_both_bounds_in_the_middle(int width, int height, float scale)
    {
        var host = Host(width, height);
        var obj = new SceneObject("thing");
        var scaler = obj.AddComponent<AutoScaler>();
        scaler.thin = 2f;
        scaler.middle = 3f;
        scaler.fat = 4f;
        host.Step();
        Assert.Equal(new Vector3(scale), obj.Node.LocalScale);
    }

    /// <summary>
    /// In the third row 20 characters take 11 em, so a width of 100 allows only about 9, and the
    /// minimum of 12 wins. In the fourth the box would allow far more than 80, so the maximum wins.
    /// An empty text keeps the size it had.
    /// </summary>
    [Theory]
    // text, box width, box height, font size before, min, max, expected size
    [InlineData("12345", 275, 200, 40, 10, 200, 100)]   // 5 chars × 0.55 em = 2.75 em: 100 fills the width
    [InlineData("12345", 1000, 60, 40, 10, 200, 50)]    // the height binds: 1.2 em per line
    [InlineData("12345678901234567890", 100, 100, 40, 12, 200, 12)]
    [InlineData("1", 2000, 2000, 40, 10, 80, 80)]
    [InlineData("", 100, 100, 40, 10, 80, 40)]
    public void Best_fit_label_sizes_its_font_to_its_box(string text, float width, float height, int before, int min, int max, int expected)
    {
        Host();
        var r = new SceneObject("label").AddComponent<RectNode>();
        r.SizeDelta = new Vector2(width, height);
        var label = r.SceneObject.AddComponent<BestFitBitmapFontText>();
        label.FontSize = before;
        label.MinSize = min;
        label.MaxSize = max;

        // Set last, once box and limits are in place. No host step follows, so the setter itself
        // has to do the fitting.
        label.Text = text;

        Assert.Equal(expected, label.FontSize);
        Assert.Equal(HorizontalWrapMode.Overflow, label.HorizontalOverflow);
    }

    [Fact]
    public void Best_fit_label_fits_the_text_it_starts_with()
    {
        var host = Host();
        var r = new SceneObject("label").AddComponent<RectNode>();
        r.SizeDelta = new Vector2(110, 200);
        // Inactive during the setup, so that the size of 40, assigned after the text, is what the
        // label has when it is activated.
        r.SceneObject.SetActive(false);
        var label = r.SceneObject.AddComponent<BestFitBitmapFontText>();
        label.MaxSize = 300;
        label.Text = "ab";
        label.FontSize = 40;
        r.SceneObject.SetActive(true);
        host.Step();
        // Two characters take 1.1 em, so the width of 110 gives 100. The height of 200 would allow
        // 166 and does not bind.
        Assert.Equal(100, label.FontSize);
    }

    [Fact]
    public void Light_sweep_moves_from_start_to_end_then_waits_the_interval_before_the_next()
    {
        var host = Host();
        var obj = new SceneObject("shine");
        obj.AddComponent<RectNode>();
        obj.AddComponent<Image>();
        var light = obj.AddComponent<FlowLight>();
        light.startDelay = 0.5f;
        light.startOffset = -0.2f;
        light.endOffset = 1.2f;
        light.duration = 1f;
        light.interval = 2f;
        host.Step();
        // Still within the start delay, so the band sits at the start offset.
        Assert.True(light.TryGetBand(out float centre, out float skew, out float outer, out _, out _, out _, out float peak));
        Assert.Equal(-0.2f, centre);
        Assert.Equal(0.5f, skew);
        Assert.Equal(0.35f, peak);
        Assert.Equal(0.08f, outer, 4);
        Assert.Equal("Custom/UI/FlowLight", light.Material!.Shader);

        host.RunSeconds(0.5f);
        Assert.Equal(-0.2f, Offset(light));
        host.RunSeconds(0.5f);
        // Halfway through the sweep a linear move would be at 0.5, the middle of -0.2 and 1.2. The
        // lower bound of 0.6 asks for a band that is already ahead of that.
        Assert.InRange(Offset(light), 0.6f, 1.19f);
        host.RunSeconds(0.55f);
        // This is 0.05 s past the end of the one-second sweep, so the band must rest exactly on
        // the end offset.
        Assert.Equal(1.2f, Offset(light));
        // The next sweep begins two seconds after this one ended.
        host.RunSeconds(1.9f);
        Assert.Equal(1.2f, Offset(light));
        // The sweep ended about 1.95 s ago. Another 0.2 s passes the two-second interval by 0.15
        // s, so the band must be back near the start.
        host.RunSeconds(0.2f);
        Assert.True(Offset(light) < 0.5f);

        static float Offset(FlowLight l) => l.Material!.GetFloat("_XOffset");
    }

    [Fact]
    public void Light_adds_the_most_on_its_centre_line_and_nothing_far_from_it()
    {
        var host = Host();
        var obj = new SceneObject("shine");
        obj.AddComponent<Image>();
        var light = obj.AddComponent<FlowLight>();
        // Equal offsets hold the band still at 0.5, so the result does not depend on when the
        // light is sampled.
        light.startOffset = light.endOffset = 0.5f;
        light.skew = 0;
        host.Step();
        Assert.Equal(0.35f, light.LightAt(0.5f, 0.5f), 3);
        Assert.Equal(0f, light.LightAt(0.9f, 0.5f));
        Assert.True(light.LightAt(0.55f, 0.5f) < light.LightAt(0.5f, 0.5f));
    }

    [Fact]
    public void Fps_readout_shows_zero_for_the_first_second_then_the_rate_and_toggles_with_its_key()
    {
        var host = Host();
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        var fps = root.AddComponent<ShowFPS>();
        long now = 5_000;
        // A hand-driven clock replaces the readout's own, so the measured rate does not depend on
        // the machine's speed.
        fps.nowMilliseconds = () => now;
        var label = root.Find("fps")!.GetComponent<Label>()!;
        Assert.False(fps.Visible);

        // The clock moves after each step, so these frames see 5000 to 5975 ms and the second is
        // not yet full. The next step sees 6000.
        for (int i = 0; i < 40; i++) { host.Step(); now += 25; }
        Assert.Equal("fps: 0", label.Text);
        host.Step();
        // 41 frames, counting the one that started the second, over exactly 1000 ms.
        Assert.Equal("fps: 41", label.Text);
        Assert.Equal(41, ShowFPS.mLastFps);

        // The readout has been hidden until now, yet its text was updated: the key changes only
        // whether it shows.
        host.PressKey(Key.ToggleFps);
        Assert.True(fps.Visible);
        host.PressKey(Key.ToggleFps);
        Assert.False(fps.Visible);
    }

    [Fact]
    public void Fps_readout_counts_the_host_frames_by_their_measured_time_not_the_steps_they_ran_as()
    {
        var host = Host();
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        // The clock is not replaced here, so the readout's default time source is under test.
        // Counting steps instead of frames would give a rate several times higher.
        root.AddComponent<ShowFPS>();
        var label = root.Find("fps")!.GetComponent<Label>()!;
        // A tenth of a second a frame, each run as six steps: ten frames a second, whatever the steps.
        for (int i = 0; i < 25; i++) host.RunFrame(0.1f);
        Assert.Equal("fps: 10", label.Text);
    }

    [Fact]
    public void Toast_fades_in_black_stays_fades_out_and_restores_its_label()
    {
        var host = Host();
        var obj = new SceneObject("toast");
        obj.AddComponent<RectNode>();
        var label = obj.AddComponent<Label>();
        // A colour other than black and a disabled label make it visible at the end that both were
        // put back.
        label.Color = Color.Hex("#336699");
        label.Enabled = false;
        var toast = obj.AddComponent<ShowToast>();
        toast.txt = label;
        Assert.Same(toast, ShowToast.Instance);

        toast.showToast("Saved", 1f);
        Assert.True(label.Enabled);
        Assert.Equal("Saved", label.Text);
        // The checks fit a fade in of 0.5 s, a stay of 1 s and a fade out of 0.5 s: 0.25 s is
        // halfway in, 0.75 s fully shown, 1.75 s halfway out and 2.15 s over.
        host.RunSeconds(0.25f);
        Assert.Equal(0, label.Color.R);
        Assert.InRange(label.Color.A, 0.4f, 0.6f);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, label.Color.A);
        host.RunSeconds(1f);
        Assert.InRange(label.Color.A, 0.4f, 0.6f);
        host.RunSeconds(0.4f);
        Assert.False(label.Enabled);
        Assert.Equal(Color.Hex("#336699"), label.Color);
    }
}
