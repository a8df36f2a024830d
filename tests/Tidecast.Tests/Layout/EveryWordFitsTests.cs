using OviGame;
using Xunit.Abstractions;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Tests.Layout;

/// <summary>The layout tests change the process-wide text measurer: nothing else may lay out text meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LayoutCollection
{
    public const string Name = "layout";
}

/// <summary>
/// Every screen and popup in every language, laid out with the fonts the window draws with: no text leaves its box
/// or its picture, runs under a neighbouring control or off the screen, or is shrunk below a readable size; at each
/// of the text sizes a player can choose. At a larger size every label must also be drawn at least as large as at
/// 100 %, and the test tells how many reach their whole larger size (the others grow as far as their boxes take).
/// </summary>
[Collection(LayoutCollection.Name)]
public sealed class EveryWordFitsTests(ITestOutputHelper output)
{
    // The tour at 100 % is the same for each size (the larger ones compare their labels with it): the first case
    // that needs it keeps it for the others, all measured with the same shipped fonts.
    static LayoutAudit? tourAt100;
    static int[] missingAt100 = [];

    static LayoutAudit TourAt100(FontChain fonts)
    {
        if (tourAt100 == null)
        {
            var audit = new LayoutAudit();
            foreach (var language in Enum.GetValues<LanguageType>()) ScreenTour.Run(language, 100, audit);
            missingAt100 = fonts.MissingCharacters.ToArray();
            tourAt100 = audit;
        }
        return tourAt100;
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_label_of_every_screen_fits_in_every_language(int textSize)
    {
        var previous = TextMetrics.Measurer;
        using var fonts = new FontChain(GameFonts.Measuring);
        TextMetrics.Measurer = new UiTextMeasurer(new RaylibTextMeasurer(fonts));
        LayoutAudit? baseline = null;
        LayoutAudit audit;
        try
        {
            if (textSize == 100) audit = TourAt100(fonts);
            else
            {
                baseline = TourAt100(fonts);
                audit = new LayoutAudit { Baseline = baseline.Sizes };
                foreach (var language in Enum.GetValues<LanguageType>()) ScreenTour.Run(language, textSize, audit);
            }
        }
        finally
        {
            TextMetrics.Measurer = previous;
        }
        if (baseline != null)
        {
            // Each label once, wherever it was seen: the screen it belongs to, in each language.
            var labels = audit.Sizes.GroupBy(s => (s.Key.Language, s.Key.Path, s.Key.Text)).Select(g => g.First()).ToList();
            int full = labels.Count(l => audit.AtFullSize.Contains(l.Key));
            int grown = labels.Count(l => baseline.Sizes.TryGetValue(l.Key, out int before) && l.Value > before);
            output.WriteLine($"At {textSize} %: of {labels.Count} labels in ten languages, {full} ({100 * full / Math.Max(1, labels.Count)} %) reach their whole size "
                + $"and {grown} are larger than at 100 %; the others keep their size, held by their boxes:");
            foreach (var (path, count) in labels.Where(l => !audit.AtFullSize.Contains(l.Key)).GroupBy(l => l.Key.Path).Select(g => (g.Key, g.Count())).OrderByDescending(g => g.Item2))
                output.WriteLine($"  {path} ({count})");
        }

        Assert.Empty(fonts.MissingCharacters);
        Assert.Empty(missingAt100);
        // A label that stays on screen behind the next popup is reported once, for the first screen it was seen on.
        var faults = audit.Faults.DistinctBy(f => (f.Language, f.Path, f.Text, f.Kind)).ToList();
        Assert.True(faults.Count == 0,
            $"{faults.Count} labels do not fit at text size {textSize} %:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_toast_is_drawn_at_nearly_its_full_size_on_at_most_two_lines_in_every_language()
    {
        using var fonts = new FontChain(GameFonts.Measuring);
        var measurer = new RaylibTextMeasurer(fonts);
        string[] ids =
        [
            ServerController.RestoredTextId, ServerController.UpToDateTextId, ServerController.UnreachableTextId,
            ServerController.NothingStoredTextId, InviteView.CashOutRefusedTextId, InviteView.CashOutUnavailableTextId,
            RateUsView.SelectStarsTextId, RateUsView.ThanksTextId, SettingView.CopiedTextId,
        ];
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            using var game = new LayoutGame(language);
            // The smallest window and the usual one.
            foreach (var (width, height) in new[] { (270f, 480f), (540f, 960f) })
                foreach (var id in ids)
                {
                    string text = TavLocalization.GetText(id);
                    var pill = ToastOverlay.Place(text, width, height, measurer, out float size, out string lines);
                    int count = measurer.LineCount(lines);
                    float full = height * ToastOverlay.FullSizeShare;
                    if (size < full * ToastOverlay.LeastShrink - 1e-3f || count > 2 || pill.X < 0 || pill.Right > width || pill.Y < 0)
                        faults.Add($"[{language}] {id} at {width}x{height}: size {size:F1} of {full:F1}, {count} lines, pill {pill.X:F0}..{pill.Right:F0}: {lines.Replace("\n", " / ")}");
                    else if (Normalize(lines) != Normalize(text))
                        faults.Add($"[{language}] {id}: the lines '{lines}' are not the text '{text}'");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static string Normalize(string s) => new(s.Where(c => !char.IsWhiteSpace(c)).ToArray());
    }

    [Fact]
    public void A_toast_on_the_cash_out_screen_stays_clear_of_its_ticker_strip_and_its_button_in_every_language()
    {
        using var fonts = new FontChain(GameFonts.Measuring);
        var measurer = new RaylibTextMeasurer(fonts);
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            using var game = new LayoutGame(language);
            ContextManager.Instance.Push(new InviteViewContext());
            game.Settle();
            var screen = game.Runtime;
            foreach (var id in new[] { InviteView.CashOutRefusedTextId, InviteView.CashOutUnavailableTextId })
            {
                string message = TavLocalization.GetText(id);
                var pill = ToastOverlay.Place(message, screen.ScreenWidth, screen.ScreenHeight, measurer, out _, out _);
                var toast = new UiRect(pill.X, pill.Y, pill.Width, pill.Height);
                foreach (var part in new[] { "ticker", "paypal" })
                {
                    var rect = game.Find("UIRoot/InviteView/bg/" + part).GetComponent<RectNode>()!.ScreenRect;
                    var overlap = toast.Intersect(rect);
                    Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"[{language}] the toast {id} {toast} covers bg/{part} {rect}");
                }
            }
        }
    }
}
