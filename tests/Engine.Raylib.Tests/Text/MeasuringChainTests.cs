namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>The font chain measuring only, as the layout check uses it: no window, and the window's own widths.</summary>
[Collection(NativeCollection.Name)]
public sealed class MeasuringChainTests
{
    static readonly string[] Samples = ["Tap to fish", "Wiederherstellen", "Копировать", "点击钓鱼", "แตะเพื่อตกปลา", "Pêcher\u00A0!"];

    [Fact]
    public void A_chain_that_only_measures_needs_no_window_and_measures_every_script()
    {
        using var chain = new FontChain(new FontChainOptions { MeasureOnly = true });
        var m = new RaylibTextMeasurer(chain);
        foreach (var text in Samples) Assert.True(m.MeasureWidth(text, 40) > 10 * text.Length / 2, text);
        // A no-break space is as wide as a space; a soft hyphen and a zero-width space take no room.
        Assert.Equal(m.MeasureWidth("a b", 40), m.MeasureWidth("a\u00A0b", 40), 3);
        Assert.Equal(m.MeasureWidth("ab", 40), m.MeasureWidth("a\u00ADb\u200B", 40), 3);
        Assert.Empty(chain.MissingCharacters);
    }

    [WindowFact]
    public void It_gives_the_widths_the_window_draws_with()
    {
        float[] measured;
        using (var chain = new FontChain(new FontChainOptions { MeasureOnly = true }))
        {
            var m = new RaylibTextMeasurer(chain);
            measured = Samples.Select(s => m.MeasureWidth(s, 40)).ToArray();
        }
        using var host = TestWindow.Open();
        for (int i = 0; i < Samples.Length; i++) Assert.Equal(measured[i], host.Text.MeasureWidth(Samples[i], 40), 2);
    }
}
