using OviGame;

/// <summary>
/// The template "View/FishChartView": the collection book with its title ribbon and close button, the fish and boat
/// tabs (each with its "off" look), the collection's total with its bar, and the two loop lists, one page per map and
/// two boat cards a line.
/// </summary>
public static class FishChartViewTemplate
{
    public const int BookWidth = 1000, BookHeight = 1660;
    static readonly Vector2 BookOffset = new(0, -50);
    const float Top = BookHeight / 2f;
    // Both lists fill the page under the tabs; the fish list leaves room above it for the collection's total.
    const float ListTop = Top - 315, BoatListTop = Top - 232, ListBottom = -Top + 52, ListWidth = 920;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("FishChartView");
        UiNodes.Mask(root.Node);
        var book = UiNodes.Picture(root.Node, "bg", ChartSprites.Book(), BookOffset, catchesTaps: true);
        book.Type = ImageType.Sliced;
        book.RectNode.SizeDelta = new Vector2(BookWidth, BookHeight);
        var bg = book.Node;

        PopupFrame.RibbonWithTitle(bg, "2105", Top + 10);
        UiNodes.Button(bg, "Back", UiSprites.CloseButton(124), new Vector2(BookWidth / 2f - 40, Top - 40));

        Tab(bg, "fish", new Vector2(-215, Top - 150), ChartSprites.FishIcon(84), "2300");
        Tab(bg, "boat", new Vector2(215, Top - 150), ChartSprites.BoatIcon(84), "2301");
        Collection(bg, new Vector2(0, Top - 268));

        var fishList = List(bg, "fish_scroll_view", FishChartItemTemplate.Build(), ListTop);
        fishList.itemSize = FishChartItemTemplate.Size;
        fishList.spaceing = new Vector2(0, 30);
        fishList.vBlank = new Vector2(12, 30);
        fishList.hBlank = new Vector2(10, 10);
        fishList.preloadThreshold = FishChartItemTemplate.Size.Y / 2 + 40;

        var boatList = List(bg, "boat_scroll_view", BoatChartItemTemplate.Build(), BoatListTop);
        boatList.itemSize = BoatChartItemTemplate.Size;
        boatList.ItemCountPerUnit = 2;
        boatList.spaceing = new Vector2(24, 26);
        boatList.vBlank = new Vector2(12, 30);
        boatList.hBlank = new Vector2(8, 8);
        boatList.preloadThreshold = BoatChartItemTemplate.Size.Y / 2 + 40;

        var view = root.AddComponent<FishChartView>();
        view.bounceRootTransform = bg;
        view.touchMaskToClose = false;
        return root;
    }

    /// <summary>A tab button: its own picture is the chosen look; its "off" child covers it with the quiet look.</summary>
    static void Tab(Node bg, string name, Vector2 position, Sprite icon, string textId)
    {
        var tab = UiNodes.Button(bg, name, ChartSprites.Tab(400, 130, lit: true), position);
        tab.ScaleOnPress = false;
        TabFace(tab.Node, icon, textId, Color.White, UiPalette.GoldRim);
        var off = UiNodes.Picture(tab.Node, "off", ChartSprites.Tab(400, 130, lit: false));
        TabFace(off.Node, icon, textId, Color.Hex("#E8F1FA"), UiPalette.Navy).Color = Color.White.WithAlpha(0.75f);
    }

    static Image TabFace(Node tab, Sprite icon, string textId, Color text, Color outline)
    {
        var picture = UiNodes.Picture(tab, "icon", icon, new Vector2(-118, 0));
        UiNodes.LocalizedText(tab, "label", textId, new Vector2(230, 80), new Vector2(42, 2), 54, text, outline, 4f);
        return picture;
    }

    /// <summary>"Collection 23/60" over the fish tab, with a bar that fills as the book does.</summary>
    static void Collection(Node bg, Vector2 position)
    {
        var node = UiNodes.Rect(bg, "collection", new Vector2(860, 70), position).Node;
        UiNodes.Picture(node, "icon", ChartSprites.FishIcon(64), new Vector2(-392, 0));
        var text = UiNodes.Text(node, "Text", new Vector2(400, 64), new Vector2(-150, 0), 44, UiPalette.Ink, alignment: TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinSize = 24;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TavLocalization.GetText(FishChartView.CollectionTextId), 0, 0);
        UiNodes.Picture(node, "bar_bg", ChartSprites.BarBack(360, 40), new Vector2(240, 0));
        var bar = UiNodes.Picture(node, "bar", ChartSprites.BarFill(360, 40), new Vector2(240, 0));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0;
    }

    /// <summary>A vertical loop list over the page: a viewport that clips its rows and catches drags, its content, its rows' template.</summary>
    static LoopScrollView List(Node bg, string name, SceneObject rowTemplate, float top)
    {
        var size = new Vector2(ListWidth, top - ListBottom);
        var viewport = UiNodes.Rect(bg, name, size, new Vector2(0, (top + ListBottom) / 2));
        var catcher = viewport.SceneObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiNodes.Rect(viewport.Node, "content", size);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.ScrollSensitivity = 170;
        var list = viewport.SceneObject.AddComponent<LoopScrollView>();
        list.itemTemplate = rowTemplate;
        return list;
    }
}
