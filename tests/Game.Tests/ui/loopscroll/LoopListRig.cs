namespace Tidecast.Game.Tests.ui.loopscroll;

/// <summary>Every entry a row was asked to show, shared by the copies of one row template.</summary>
public sealed class RowJournal
{
    public int Updates;
}

/// <summary>A row that remembers nothing but its index, and counts its updates.</summary>
public class JournalRow : LoopScrollViewItem
{
    public RowJournal? journal;

    public override void UpdateItem(int index)
    {
        base.UpdateItem(index);
        if (journal != null) journal.Updates++;
    }
}

/// <summary>
/// A headless 1080 × 1920 screen with a canvas and one list in its middle: a 600 × 800 viewport (y 560 to 1360 on
/// the screen) that catches the pointer and clips its rows, with its content node, and a row template registered as
/// a resource. Frames are 1/60 s.
/// </summary>
public sealed class LoopListRig
{
    public const float ViewWidth = 600, ViewHeight = 800;
    static int templates;

    /// <param name="match">The canvas's blend of matching the width (0) or the height (1) of the screen.</param>
    public LoopListRig(int screenWidth = 1080, int screenHeight = 1920, float match = 0)
    {
        Host = new HeadlessHost(platform: new HeadlessPlatform { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.MatchWidthOrHeight = match;
        var view = new SceneObject("list", Canvas.Node);
        View = view.AddComponent<RectNode>();
        View.SizeDelta = new Vector2(ViewWidth, ViewHeight);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        Content = new SceneObject("content", view.Node).AddComponent<RectNode>();
        // Every rig has its own row template, so no two tests share a pool.
        string path = "Rows/row" + Interlocked.Increment(ref templates);
        Host.Runtime.Resources.RegisterTemplate(path, () => Row(Journal));
        Template = Host.Runtime.Resources.Load<SceneObject>(path)!;
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public RectNode View { get; }
    public RectNode Content { get; }
    public SceneObject Template { get; }
    public RowJournal Journal { get; } = new();
    public Vector2 ScreenCentre => new(Host.Platform.ScreenWidth / 2f, Host.Platform.ScreenHeight / 2f);

    static SceneObject Row(RowJournal journal)
    {
        var root = new SceneObject("row");
        root.AddComponent<RectNode>().SizeDelta = new Vector2(100, 100);
        root.AddComponent<Image>().RaycastTarget = false;
        root.AddComponent<JournalRow>().journal = journal;
        return root;
    }

    /// <summary>A vertical (or horizontal) loop list on the viewport, not laid out yet.</summary>
    public LoopScrollView List(bool vertical, Vector2 itemSize, Vector2 spacing = default, int perLine = 1, float preload = 0,
        Vector2 hBlank = default, Vector2 vBlank = default)
    {
        var scroll = View.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = Content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        var list = View.SceneObject.AddComponent<LoopScrollView>();
        list.itemSize = itemSize;
        list.spaceing = spacing;
        list.ItemCountPerUnit = perLine;
        list.preloadThreshold = preload;
        list.hBlank = hBlank;
        list.vBlank = vBlank;
        list.itemTemplate = Template;
        return list;
    }

    public static int[] Ids(IReadOnlyList<LoopScrollViewItem> rows) => rows.Select(r => r.Id).ToArray();

    /// <summary>
    /// True when the ids rise by one from each row to the next around the ring, with one seam where the highest id is
    /// followed by the lowest.
    /// </summary>
    public static bool ConsecutiveAroundTheRing(IReadOnlyList<LoopScrollViewItem> rows)
    {
        int seams = 0;
        for (int j = 0; j < rows.Count; j++)
        {
            int next = rows[(j + 1) % rows.Count].Id;
            if (next != rows[j].Id + 1) seams++;
        }
        return seams <= 1;
    }

    /// <summary>The rows' ids, in the order they lie along the content (by position), and each row's offset from its neighbour.</summary>
    public static (int[] Ids, float[] Steps) Along(IReadOnlyList<LoopScrollViewItem> rows, bool vertical)
    {
        var sorted = rows.OrderBy(r => vertical ? -r.Node.LocalPosition.Y : r.Node.LocalPosition.X).ToArray();
        var steps = new float[Math.Max(0, sorted.Length - 1)];
        for (int i = 1; i < sorted.Length; i++)
            steps[i - 1] = vertical ? sorted[i - 1].Node.LocalPosition.Y - sorted[i].Node.LocalPosition.Y : sorted[i].Node.LocalPosition.X - sorted[i - 1].Node.LocalPosition.X;
        return (sorted.Select(r => r.Id).ToArray(), steps);
    }

    /// <summary>How many row objects exist for the template: handed out and lying free in its pool.</summary>
    public int RowObjects
    {
        get
        {
            var pool = OviGame.ResourceManager.Instance.Pools[Template.Name];
            return pool.ObjectsInUse + pool.FreeCount;
        }
    }
}
