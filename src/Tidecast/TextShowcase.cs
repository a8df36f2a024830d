using System.Globalization;
using System.Numerics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// Every text of the chosen language's table in the game's fonts (--showcase texts), a page of them at a time with
/// its id, turning by itself: a proof sheet for translators and a check that no word lacks a font.
/// </summary>
public static class TextShowcase
{
    public const string Name = "TextShowcase";
    public const string Kind = "texts";
    public const int RowsPerPage = 8;
    /// <summary>How long each page stays, in seconds.</summary>
    public const float PageSeconds = 1.2f;
    /// <summary>Logged once every page has been drawn.</summary>
    public const string AllShownLine = "[Texts] every text shown";

    public static void Register(Runtime runtime)
    {
        TavLocalizationTables.Register(runtime.Resources);
        FishingArt.Register();
        runtime.Scenes.Register(Name, Build);
    }

    static void Build()
    {
        var canvas = ShowcaseBackdrop.Build();
        var root = canvas.Node;
        var sheet = canvas.AddComponent<TextSheet>();
        sheet.title = UiNodes.Line(root, "title", new Vector2(640, 90), new Vector2(0, 840), 60, Color.White, UiPalette.Navy, 5f);
        for (int i = 0; i < RowsPerPage; i++)
        {
            var y = 640 - i * 190;
            var band = UiNodes.Rect(root, "row" + i.ToString(CultureInfo.InvariantCulture), new Vector2(980, 176), new Vector2(0, y));
            var image = band.SceneObject.AddComponent<Image>();
            image.Color = UiPalette.NavyDeep.WithAlpha(0.3f);
            image.RaycastTarget = false;
            sheet.ids.Add(UiNodes.Line(band.Node, "id", new Vector2(120, 50), new Vector2(-410, 50), 34, UiPalette.Gold, UiPalette.Navy, 3f));
            var text = UiNodes.Text(band.Node, "text", new Vector2(940, 120), new Vector2(0, -20), 44, Color.White, UiPalette.Navy, 4f);
            text.BestFit = true;
            text.MinSize = 22;
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            sheet.texts.Add(text);
        }
        sheet.page = UiNodes.Line(root, "page", new Vector2(400, 60), new Vector2(0, -880), 40, Color.White, UiPalette.Navy, 4f);
    }
}

/// <summary>Fills the sheet's rows with one page of texts and turns the page every few seconds, round and round.</summary>
public sealed class TextSheet : Behaviour
{
    public Label? title;
    public Label? page;
    public List<Label> ids = new();
    public List<Label> texts = new();

    [NotCloned] IReadOnlyList<string> textIds = [];
    int current = -1;
    int pages;
    float shownFor;
    bool logged;

    protected override void Start()
    {
        textIds = TavLocalization.TextIds;
        pages = Math.Max(1, (textIds.Count + TextShowcase.RowsPerPage - 1) / TextShowcase.RowsPerPage);
        if (title != null) title.Text = $"{TavLocalization.LanguageType}: {textIds.Count} texts";
        Log.Info($"[Texts] {textIds.Count} texts of {TavLocalization.LanguageType} on {pages} pages");
        Show(0);
    }

    protected override void Update()
    {
        shownFor += Runtime.Clock.DeltaTime;
        if (shownFor < TextShowcase.PageSeconds) return;
        // This page has been drawn (a frame passed since it was filled): the last one completes the round.
        if (current == pages - 1 && !logged)
        {
            logged = true;
            Log.Info(TextShowcase.AllShownLine);
        }
        Show((current + 1) % pages);
    }

    void Show(int index)
    {
        current = index;
        shownFor = 0;
        for (int row = 0; row < texts.Count; row++)
        {
            int i = index * TextShowcase.RowsPerPage + row;
            bool used = i < textIds.Count;
            texts[row].SceneObject.Node.Parent!.SceneObject.SetActive(used);
            if (!used) continue;
            ids[row].Text = textIds[i];
            texts[row].Text = TavLocalization.GetText(textIds[i]);
        }
        if (page != null) page.Text = $"{index + 1} / {pages}";
    }
}
