/*
 * Builds a scene that shows three recycling lists one above the other, and starts them. Register
 * files Build under the scene's name; Build creates the captions, viewports, lists and page dots,
 * and hands the lists and dots to a ShowcaseStarter on the canvas. The lists stay without entries
 * until that component's Start calls Init on each with its entry count. From then on the carousel
 * reports its current page to ShowPage, which recolours the dots. The cards and rows are copies of
 * switched-off templates made by Card and Row.
 */
using System.Globalization;
using System.Numerics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// The three loop lists in the window (--showcase lists), none of which the game's own screens use all of: a carousel
/// of ten islands three a page that wraps round, an endless strip of fish that glides after a flick, and a list of
/// a thousand rows that recycles a handful of them under the finger or the wheel.
/// </summary>
public static class ListShowcase
{
    public const string Name = "ListShowcase";
    /// <summary>
    /// The names --showcase accepts for this scene; CommandLine merges them into its own check,
    /// which compares lower-case text, so keep them in lower case.
    /// </summary>
    public static readonly string[] Kinds = ["lists"];
    /// <summary>
    /// These counts are used in ShowcaseStarter.Start, and CarouselEntries also sets the number of
    /// dots, so the two stay in step when it changes.
    /// </summary>
    public const int CarouselEntries = 10, EndlessEntries = 12, RowEntries = 1000;

    public static void Register(Runtime runtime)
    {
        FishingArt.Register();
        runtime.Scenes.Register(Name, Build);
    }

    static void Build()
    {
        var canvas = ShowcaseBackdrop.Build();
        var root = canvas.Node;
        Caption(root, "title", "Loop lists", new Vector2(0, 840), 60);

        // Added before the lists exist and filled in as each one is made. A list that is not
        // assigned here would never be initialised, since Start skips null fields without a word.
        var starter = canvas.AddComponent<ShowcaseStarter>();
        Caption(root, "carousel_caption", "Carousel: three a page, wraps round", new Vector2(0, 660), 40);
        starter.carousel = Carousel(root, new Vector2(0, 420));
        starter.dots = Dots(root, new Vector2(0, 200));
        Caption(root, "endless_caption", "Endless: drag, flick and let it glide", new Vector2(0, 110), 40);
        starter.endless = Endless(root, new Vector2(0, -110));
        Caption(root, "rows_caption", "A thousand rows: flick or turn the wheel", new Vector2(0, -320), 40);
        starter.rows = Rows(root, new Vector2(0, -620));

        // The frame stretches over the whole canvas and comes last, so it must not be a raycast
        // target, or it would take the pointer from the lists below it.
        var frame = UiNodes.Stretch(root, "frame").SceneObject.AddComponent<Image>();
        frame.Sprite = MapSprites.Frame();
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
    }

    /// <summary>
    /// The box is half as tall again as the text, so a size of 60 gets a height of 90 and a size of
    /// 40 gets 60.
    /// </summary>
    static void Caption(Node parent, string name, string text, Vector2 position, int size)
    {
        var label = UiNodes.Line(parent, name, new Vector2(940, size * 1.5f), position, size, Color.White, UiPalette.Navy, 5f);
        label.Text = text;
    }

    static LoopScrollViewGroup Carousel(Node root, Vector2 position)
    {
        var view = Viewport(root, "carousel", new Vector2(1080, 380), position);
        var list = view.SceneObject.AddComponent<LoopScrollViewGroup>();
        list.content = UiNodes.Rect(view.Node, "content", new Vector2(10, 10)).Node;
        // Dots divides by this same 3 when it counts pages, so change both together. Three cards
        // 300 wide take 900 of the viewport's 1080, which leaves 180 for gaps and margins.
        list.groupCapacity = 3;
        list.hBlank = 50;
        list.itemTemplate = Card("ShowcaseIsland", new Vector2(300, 360), island: true);
        return list;
    }

    static LoopScrollViewInfinite Endless(Node root, Vector2 position)
    {
        var view = Viewport(root, "endless", new Vector2(960, 300), position);
        var list = view.SceneObject.AddComponent<LoopScrollViewInfinite>();
        list.content = UiNodes.Rect(view.Node, "content", new Vector2(10, 10)).Node;
        // Must match the size given to Card below, as the list gets the two separately. An item
        // and its gap take 220 + 20 = 240, which is also the preload threshold, and four such
        // steps fill the viewport's 960.
        list.itemSize = new Vector2(220, 280);
        list.spaceing = new Vector2(20, 0);
        list.preloadThreshold = 240;
        list.itemTemplate = Card("ShowcaseFish", new Vector2(220, 280), island: false);
        return list;
    }

    static LoopScrollView Rows(Node root, Vector2 position)
    {
        var view = Viewport(root, "rows", new Vector2(900, 520), position);
        var content = UiNodes.Rect(view.Node, "content", new Vector2(900, 520));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 120;
        var list = view.SceneObject.AddComponent<LoopScrollView>();
        // Must match the size of the template made in Row. A row and its gap take 112, so fewer
        // than five fit in the viewport's 520, while all thousand would need about 112,000; that
        // is why rows are recycled.
        list.itemSize = new Vector2(860, 100);
        list.spaceing = new Vector2(0, 12);
        list.vBlank = new Vector2(10, 10);
        list.preloadThreshold = 80;
        list.itemTemplate = Row();
        return list;
    }

    /// <summary>A clipping area that catches the pointer, on a soft dark band so the rows stand out.</summary>
    static RectNode Viewport(Node root, string name, Vector2 size, Vector2 position)
    {
        // Made before the viewport so that it lies behind it, and 20 taller so that it shows past
        // the list at top and bottom.
        var band = UiNodes.Rect(root, name + "_band", size + new Vector2(0, 20), position).SceneObject.AddComponent<Image>();
        band.Color = UiPalette.NavyDeep.WithAlpha(0.25f);
        band.RaycastTarget = false;
        var view = UiNodes.Rect(root, name, size, position);
        // Invisible, but it is what the pointer hits: the images of the cards and rows are not
        // raycast targets, so without this one a drag would find nothing to hold.
        view.SceneObject.AddComponent<Image>().Color = Color.Clear;
        view.SceneObject.AddComponent<RectMask>();
        return view;
    }

    /// <summary>
    /// Everything is placed in proportion to the card, so one method serves both lists. For the 300
    /// by 360 island card the picture sits 57.6 above the centre, the label 129.6 below it, and the
    /// box is 260 by 198.
    /// </summary>
    static SceneObject Card(string name, Vector2 size, bool island)
    {
        var root = Template(name, size);
        var frame = root.AddComponent<Image>();
        frame.Sprite = ChartSprites.Slot((int)size.X, (int)size.Y);
        frame.RaycastTarget = false;
        var picture = UiNodes.Rect(root.Node, "picture", new Vector2(100, 100), new Vector2(0, size.Y * 0.16f)).SceneObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        var label = UiNodes.Line(root.Node, "label", new Vector2(size.X - 20, 56), new Vector2(0, -size.Y * 0.36f), 40, UiPalette.Ink);
        label.Text = "";
        var card = root.AddComponent<ShowcaseCard>();
        card.island = island;
        card.box = new Vector2(size.X - 40, size.Y * 0.55f);
        return root;
    }

    static SceneObject Row()
    {
        var root = Template("ShowcaseRow", new Vector2(860, 100));
        var band = root.AddComponent<Image>();
        band.Sprite = ChartSprites.IslandBand(860, 100);
        band.RaycastTarget = false;
        // The label is 640 wide around the centre and so reaches to -320; the icon, centred at
        // -370, stays to the left of it.
        UiNodes.Picture(root.Node, "icon", ChartSprites.FishIcon(70), new Vector2(-370, 2));
        var label = UiNodes.Line(root.Node, "label", new Vector2(640, 64), new Vector2(0, 4), 46, Color.White, UiPalette.Navy, 4f);
        label.Text = "";
        root.AddComponent<ShowcaseRow>();
        return root;
    }

    /// <summary>A row template: switched off, so only its copies from the pool ever show.</summary>
    static SceneObject Template(string name, Vector2 size)
    {
        var root = new SceneObject(name);
        // Switched off before any component is added, so the template is already inactive when
        // Card and Row put their parts on it.
        root.SetActive(false);
        root.AddComponent<RectNode>().SizeDelta = size;
        return root;
    }

    /// <summary>One dot per carousel page; the current page's dot is lit.</summary>
    static List<Image> Dots(Node root, Vector2 position)
    {
        var dots = new List<Image>();
        // Adding 2 before the integer division rounds up: 10 entries give 12 / 3 = 4 pages, the
        // last with a single entry, and 9 would give 11 / 3 = 3.
        int pages = (CarouselEntries + 2) / 3;
        for (int i = 0; i < pages; i++)
        {
            // Subtracting half of pages - 1 centres the row on the given position: four dots stand
            // at -84, -28, 28 and 84. The f suffix matters, since integer division would shift an
            // even number of dots off centre.
            var dot = UiNodes.Picture(root, "dot" + i.ToString(CultureInfo.InvariantCulture), MapSprites.RouteDot(34),
                position + new Vector2((i - (pages - 1) / 2f) * 56, 0));
            dots.Add(dot);
        }
        return dots;
    }
}

/// <summary>Lays the showcase's lists out once the scene is up, and lights the carousel's page dot.</summary>
public sealed class ShowcaseStarter : Behaviour
{
    public LoopScrollViewGroup? carousel;
    public LoopScrollViewInfinite? endless;
    public LoopScrollView? rows;
    public List<Image> dots = new();

    protected override void Start()
    {
        carousel?.Init(ListShowcase.CarouselEntries);
        // Hooked up only after Init, so a page change during Init does not reach ShowPage; the
        // call with 0 below lights the first dot instead.
        if (carousel != null) carousel.currentGroupIndexEvent = ShowPage;
        endless?.Init(ListShowcase.EndlessEntries);
        rows?.Init(ListShowcase.RowEntries);
        ShowPage(0);
        Log.Info("showcase: the loop lists are laid out");
    }

    /// <summary>
    /// Recolours every dot on each call, so the last page needs no remembering. A page number
    /// without a dot leaves them all dim.
    /// </summary>
    void ShowPage(int page)
    {
        for (int i = 0; i < dots.Count; i++) dots[i].Color = i == page ? UiPalette.Gold : Color.White.WithAlpha(0.6f);
    }
}
