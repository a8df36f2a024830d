/// <summary>
/// A long list shown with a few recycled rows, on the viewport of a scroll rectangle (which moves the content under
/// the finger or the wheel, with inertia and a rubber band). A row that leaves the viewport on one side, beyond
/// <see cref="preloadThreshold"/>, is moved to the other end of the ring and shows the entry after (or before) its
/// neighbour. Vertical when the scroll rectangle scrolls vertically, horizontal otherwise; several rows per line across
/// the scroll direction with <see cref="ItemCountPerUnit"/>.
/// </summary>
public class LoopScrollView : Behaviour
{
    /// <summary>Margin beyond each edge of the viewport inside which rows are still kept.</summary>
    public float preloadThreshold;
    /// <summary>Gap between neighbouring rows (x across, y along a vertical list).</summary>
    public Vector2 spaceing;
    /// <summary>Left and right margin of the content.</summary>
    public Vector2 hBlank;
    /// <summary>Top and bottom margin of the content.</summary>
    public Vector2 vBlank;
    public Vector2 itemSize;
    int itemCountPerUnit = 1;
    /// <summary>The row template; rows come from its pool.</summary>
    public SceneObject? itemTemplate;

    [NotCloned] ScrollRect? scrollRect;
    [NotCloned] RectNode? content;
    [NotCloned] readonly List<LoopScrollViewItem> itemList = new();
    [NotCloned] int totalCount;
    [NotCloned] Vector2 cellSize;
    [NotCloned] UiRect viewBoundRect;
    [NotCloned] float lastPosition;
    [NotCloned] float startPositionX, startPositionY;
    [NotCloned] bool vertical;
    [NotCloned] Action<Vector2>? onScrolled;

    public ScrollRect? ScrollRect => scrollRect;
    public IReadOnlyList<LoopScrollViewItem> ItemList => itemList;
    public int TotalCount => totalCount;

    /// <summary>Rows per line across the scroll direction (columns of a vertical list); set on the template.</summary>
    public int ItemCountPerUnit
    {
        get => itemCountPerUnit;
        set => itemCountPerUnit = Math.Max(1, value);
    }

    /// <summary>Lays the list out for <paramref name="totalCount"/> entries and fills the rows that fit.</summary>
    public void Init(int totalCount)
    {
        scrollRect = GetComponent<ScrollRect>();
        content = scrollRect?.Content;
        if (scrollRect == null || content == null)
        {
            Log.Error($"loop list '{SceneObject.Name}' needs a scroll rectangle with a content node");
            return;
        }
        var view = scrollRect.ViewRect;
        viewBoundRect = view.Rect;
        LoopScrollRows.GiveBack(itemList);
        this.totalCount = Math.Max(0, totalCount);
        cellSize = itemSize + spaceing;
        vertical = scrollRect.Vertical;
        int k = itemCountPerUnit;
        int lines = (this.totalCount + k - 1) / k;
        float step = vertical ? cellSize.Y : cellSize.X;
        if (!(step > 0))
        {
            Log.Error($"loop list '{SceneObject.Name}' has no row size along its scroll direction");
            return;
        }

        int n;
        if (vertical)
        {
            var size = new Vector2(hBlank.X + cellSize.X * k + hBlank.Y, vBlank.X + cellSize.Y * lines + vBlank.Y);
            n = Math.Min(this.totalCount, k * (int)MathF.Ceiling((viewBoundRect.Height + 2 * preloadThreshold) / cellSize.Y));
            startPositionX = hBlank.X - size.X / 2 + cellSize.X / 2;
            content.Pivot = new Vector2(0.5f, 1f);
            content.SetSizeWithCurrentAnchors(size);
            var p = content.Node.LocalPosition;
            // The content's top edge on the viewport's top edge.
            content.Node.LocalPosition = new Vector3(p.X, viewBoundRect.YMax, 0);
        }
        else
        {
            var size = new Vector2(hBlank.X + cellSize.X * lines + hBlank.Y, hBlank.X + cellSize.Y * k + hBlank.Y);
            n = Math.Min(this.totalCount, k * (int)MathF.Ceiling((viewBoundRect.Width + 2 * preloadThreshold) / cellSize.X));
            startPositionY = vBlank.Y - size.Y / 2 + cellSize.Y / 2;
            content.Pivot = new Vector2(0f, 0.5f);
            content.SetSizeWithCurrentAnchors(size);
            var p = content.Node.LocalPosition;
            content.Node.LocalPosition = new Vector3(viewBoundRect.XMin, p.Y, 0);
        }
        scrollRect.StopMovement();

        for (int i = 0; i < n; i++)
        {
            var item = LoopScrollRows.Take(itemTemplate, n, content.Node);
            if (item == null) break;
            item.Node.LocalPosition = LayoutPosition(i);
            item.UpdateItem(i);
            itemList.Add(item);
        }
        lastPosition = ContentPosition();
        if (onScrolled == null)
        {
            onScrolled = OnScrolled;
            scrollRect.OnValueChanged.AddListener(onScrolled);
        }
    }

    /// <summary>Where the row showing entry <paramref name="index"/> sits in the content.</summary>
    public Vector3 LayoutPosition(int index)
    {
        int k = itemCountPerUnit;
        if (vertical)
            return new Vector3(startPositionX + cellSize.X * (index % k), -vBlank.X - cellSize.Y * (index / k + 0.5f), 0);
        return new Vector3(hBlank.X + cellSize.X * (index / k + 0.5f), startPositionY + cellSize.Y * (index % k), 0);
    }

    /// <summary>
    /// Where the content stands along the scroll axis, in the viewport's space: which way it moved does not depend on
    /// the viewport itself moving or growing (a screen's entrance scales it up from nothing).
    /// </summary>
    float ContentPosition()
    {
        var p = content!.Node.LocalPosition;
        return vertical ? p.Y : p.X;
    }

    /// <summary>A row's centre along the scroll axis in the viewport's own space.</summary>
    float ViewPosition(LoopScrollViewItem row)
    {
        var local = scrollRect!.ViewRect.Node.InverseTransformPoint(row.Node.Position);
        return vertical ? local.Y : local.X;
    }

    void OnScrolled(Vector2 _)
    {
        if (content == null || itemList.Count == 0) return;
        float p = ContentPosition();
        bool forward = lastPosition <= p;
        // One pass moves each row once; a jump of many rows takes a few passes, done now so no gap stays on screen.
        for (int pass = 0; pass <= totalCount && RecyclePass(forward); pass++) { }
        lastPosition = p;
    }

    /// <summary>One walk over the ring; true when some row took a new entry.</summary>
    bool RecyclePass(bool forward)
    {
        bool moved = false;
        int count = itemList.Count;
        for (int j = 0; j < count; j++)
        {
            var row = itemList[j];
            float v = ViewPosition(row);
            int next;
            if (vertical && forward)
            {
                // The content moved up: rows above the top go after the row before them in the ring.
                if (v <= viewBoundRect.YMax + preloadThreshold) continue;
                next = itemList[j == 0 ? count - 1 : j - 1].Id + 1;
                if (next >= totalCount) continue;
            }
            else if (vertical)
            {
                if (v >= viewBoundRect.YMin - preloadThreshold) continue;
                next = itemList[j == count - 1 ? 0 : j + 1].Id - 1;
                if (next < 0) continue;
            }
            else if (forward)
            {
                // The content moved right: rows past the right edge go before the row after them.
                if (v <= viewBoundRect.XMax + preloadThreshold) continue;
                next = itemList[j == count - 1 ? 0 : j + 1].Id - 1;
                if (next < 0) continue;
            }
            else
            {
                if (v >= viewBoundRect.XMin - preloadThreshold) continue;
                next = itemList[j == 0 ? count - 1 : j - 1].Id + 1;
                if (next >= totalCount) continue;
            }
            if (next == row.Id) continue;
            row.Node.LocalPosition = LayoutPosition(next);
            row.UpdateItem(next);
            moved = true;
        }
        return moved;
    }
}
