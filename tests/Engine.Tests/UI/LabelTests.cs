namespace Tidecast.Engine.Tests.UI;

// The approximate measurer: 0.55 em per Latin character, 1 em per CJK character, lines 1.2 em apart.
public class LabelTests
{
    static Label MakeLabel(UiFixture ui, Vector2 size, string text)
    {
        var label = UiFixture.Rect(ui.Canvas.Node, "label", size).SceneObject.AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Theory]
    [InlineData("Hello", 300, 100, true, 10, 60, 60)]          // fits at the largest size
    [InlineData("Hello", 110, 200, false, 10, 60, 40)]         // one line: 2.75 em across 110
    [InlineData("AB CD", 100, 200, true, 10, 80, 80)]          // wraps at the space into two lines of 1.1 em
    [InlineData("AB CD", 100, 200, true, 10, 90, 83)]          // two lines 2.4 em tall within 200
    [InlineData("Hello world", 50, 50, false, 20, 60, 20)]     // nothing fits: never below the minimum
    [InlineData("你好世界", 200, 100, false, 10, 80, 50)]      // four wide characters across 200
    [InlineData("A\nB\nC", 200, 120, false, 10, 100, 33)]      // three lines 3.6 em tall within 120
    [InlineData("ABCDEFGHIJ", 111, 200, true, 10, 60, 20)]     // a word is kept whole: 5.5 em across 111
    [InlineData("AB CDEFGHIJ", 110, 200, true, 10, 60, 25)]    // wraps at the space, the long word whole: 4.4 em
    [InlineData("ABCDEFGHIJ", 50, 200, true, 10, 60, 10)]      // whole at no size: the smallest, cut
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, bool wrap, int min, int max, int expected)
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(width, height), text);
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.BestFit = true;
        label.MinSize = min;
        label.MaxSize = max;

        Assert.Equal(expected, label.FinalFontSize);
        Assert.Equal(40, label.FontSize); // the asked-for size is left alone
    }

    [Theory]
    // box width, best fit (else a plain size of 40), text scale, size drawn; "Hello" is 2.75 em wide, 1.2 em tall
    [InlineData(300, true, 1.5f, 60)]     // room for the whole scale: 40 grows to 60
    [InlineData(300, true, 1.25f, 50)]
    [InlineData(150, true, 1.5f, 54)]     // as large as the box takes: 150 / 2.75 em
    [InlineData(100, true, 1.5f, 36)]     // no room: as at 100 %, never smaller
    [InlineData(300, false, 1.5f, 60)]
    [InlineData(150, false, 1.5f, 54)]
    [InlineData(100, false, 1.5f, 40)]    // a plain label already too wide for its box stays at its own size
    [InlineData(300, false, 1f, 40)]
    public void The_text_scale_draws_a_label_larger_as_far_as_its_box_takes_and_never_smaller(float width, bool bestFit, float scale, int expected)
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(width, 100), "Hello");
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.FontSize = 40;
        label.BestFit = bestFit;
        label.MinSize = 10;
        label.MaxSize = 40;
        int unscaled = label.FinalFontSize;

        ui.Runtime.TextScale = scale;
        Assert.Equal(expected, label.FinalFontSize);
        Assert.True(label.FinalFontSize >= unscaled);
        Assert.Equal(40, label.FontSize);
        Assert.Equal(ApproximateTextMeasurer.NarrowEm * 5 * label.Scaled(40), label.PreferredWidth, 3);
        ui.Runtime.TextScale = 1f;
        Assert.Equal(unscaled, label.FinalFontSize);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -75, 50, -75, 2)]
    [InlineData(TextAnchor.MiddleCenter, -55, 48, -22, 0)]
    [InlineData(TextAnchor.LowerRight, -35, 46, 31, -2)]
    public void Wrapped_lines_are_placed_by_the_alignment(TextAnchor alignment, float x0, float top0, float x1, float top1)
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(150, 100), "AB CD EF");
        label.FontSize = 40; // 22 per character, lines 48 apart
        label.Alignment = alignment;

        var layout = label.Layout;
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new LabelLine("AB CD", x0, top0, 110), layout.Lines[0]);
        Assert.Equal(new LabelLine("EF", x1, top1, 44), layout.Lines[1]);
        Assert.Equal(new Vector2(110, 96), layout.Size);
    }

    [Theory]
    [InlineData("one two three", 160, new[] { "one two", "three" })]
    [InlineData("你好世界你好", 100, new[] { "你好", "世界", "你好" })]
    [InlineData("abcdefghij", 100, new[] { "abcd", "efgh", "ij" })]
    [InlineData("top\r\n\nbottom  ", 1000, new[] { "top", "", "bottom" })]
    [InlineData("long-tailed-ray", 160, new[] { "long-", "tailed-", "ray" })]
    [InlineData("x-10 -ab", 100, new[] { "x-10", "-ab" })]
    [InlineData("abcd\u200Befgh", 100, new[] { "abcd\u200B", "efgh" })]
    [InlineData("Gelb\u00ADflossen\u00ADthun", 280, new[] { "Gelbflossen-", "thun" })]
    public void Text_wraps_at_spaces_hyphens_and_zero_width_spaces_between_wide_characters_and_inside_overlong_words(string text, float width, string[] lines)
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(width, 500), text);
        label.FontSize = 40;
        var layout = label.Layout;
        var actual = new List<string>();
        foreach (var line in layout.Lines) actual.Add(line.Text);
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_the_settings_or_the_rectangle_change()
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(400, 100), "Score");
        int v = label.Layout.Version;

        ui.Host.RunFrames(3);
        label.Text = new string("Score".ToCharArray()); // equal text, new string
        Assert.Equal(v, label.Layout.Version);

        label.Text = "Score: 10";
        Assert.Equal(v + 1, label.Layout.Version);
        Assert.Equal("Score: 10", label.Layout.Lines[0].Text);

        label.RectNode.SizeDelta = new Vector2(150, 100);
        Assert.Equal(v + 2, label.Layout.Version);
        Assert.Equal(2, label.Layout.LineCount);

        label.BestFit = true;
        Assert.Equal(v + 3, label.Layout.Version);
        Assert.Equal(v + 3, label.Layout.Version);
    }

    [Fact]
    public void Preferred_sizes_measure_the_text_at_the_asked_size()
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(100, 100), "AB CD");
        label.FontSize = 20;
        Assert.Equal(55, label.PreferredWidth, 3);  // one line of five characters
        Assert.Equal(24, label.PreferredHeight, 3); // fits the width, so one line
        label.FontSize = 40;
        Assert.Equal(110, label.PreferredWidth, 3);
        Assert.Equal(96, label.PreferredHeight, 3); // wrapped into two lines
        Assert.Equal(new Vector2(110, 96), TextMetrics.Measure("AB CD\nEF", 40));
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle()
    {
        var ui = new UiFixture();
        var label = MakeLabel(ui, new Vector2(1000, 100), "a\nb\nc");
        label.FontSize = 40;
        Assert.Equal(3, label.Layout.LineCount);
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(2, label.Layout.LineCount);
    }
}
