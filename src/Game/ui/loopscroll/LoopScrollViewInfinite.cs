/// <summary>
/// A horizontal list without ends: its rows repeat the data cyclically (the entry before 0 is the last one), follow the
/// finger, and glide to rest after a drag. The list moves its content itself; rows that pass an edge beyond
/// <see cref="preloadThreshold"/> go round to the other end. The vertical form is not supported.
/// </summary>
public class LoopScrollViewInfinite : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this speed (canvas units per frame) a glide has come to rest.</summary>
    const float RestSpeed = 0.01f;

    public Action<Vector2>? beginScrollEvent, endScrollEvent;
    public bool vertical;
    public Node? content;
    /// <summary>Seconds-scale of the glide after release.</summary>
    public float inertia = 0.3f;
    public float preloadThreshold;
    public Vector2 spaceing, itemSize;
    public SceneObject? itemTemplate;

    [NotCloned] readonly List<LoopScrollViewItem> itemList = new();
    [NotCloned] int totalCount;
    [NotCloned] Vector2 cellSize;
    [NotCloned] UiRect viewBoundRect;
    [NotCloned] LoopScrollViewStatus status;
    [NotCloned] Vector2 delta;
    [NotCloned] bool fingerMoved;
    [NotCloned] int restFrames;
    [NotCloned] float recycledAt;

    public IReadOnlyList<LoopScrollViewItem> ItemList => itemList;
    public LoopScrollViewStatus Status => status;

    /// <summary>Lays the list out for <paramref name="totalCount"/> entries with the content at local x = <paramref name="offset"/>.</summary>
    public void Init(int totalCount, float offset = 0f)
    {
        viewBoundRect = SceneObject.GetOrAddComponent<RectNode>().Rect;
        LoopScrollRows.GiveBack(itemList);
        this.totalCount = Math.Max(0, totalCount);
        cellSize = itemSize + spaceing;
        status = LoopScrollViewStatus.ReadyToScroll;
        delta = Vector2.Zero;
        if (vertical || content == null || this.totalCount == 0) return;
        if (!(cellSize.X > 0))
        {
            Log.Error($"endless list '{SceneObject.Name}' has no row width");
            return;
        }
        // As many rows as span the viewport and its margins, even with fewer entries: the entries repeat to fill it.
        int n = (int)MathF.Ceiling((viewBoundRect.Width + 2 * preloadThreshold) / cellSize.X);
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(offset, p.Y, 0);
        float a = offset - (viewBoundRect.XMin - preloadThreshold);
        int g, first;
        if (a > 0)
        {
            g = (int)MathF.Floor(a / cellSize.X);
            first = this.totalCount - g % this.totalCount;
        }
        else
        {
            g = (int)MathF.Ceiling(MathF.Abs(a) / cellSize.X);
            first = g % this.totalCount;
        }
        float startPosition = -(a >= 0 ? 1 : -1) * g * cellSize.X;
        for (int i = 0; i < n; i++)
        {
            var item = LoopScrollRows.Take(itemTemplate, n, content);
            if (item == null) break;
            item.Node.LocalPosition = new Vector3(startPosition + cellSize.X * i, 0, 0);
            item.UpdateItem((first + i) % this.totalCount);
            itemList.Add(item);
        }
        recycledAt = offset;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        delta = LoopScrollDrag.ContentDelta(content, eventData);
        fingerMoved = true;
        restFrames = 0;
        status = LoopScrollViewStatus.Scrolling;
        beginScrollEvent?.Invoke(delta);
    }

    public void OnDrag(PointerEventData eventData)
    {
        delta = LoopScrollDrag.ContentDelta(content, eventData);
        fingerMoved = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // A release that did not move keeps the speed of the last move, unless the finger had come to rest.
        var last = LoopScrollDrag.ContentDelta(content, eventData);
        if (last != Vector2.Zero) delta = last;
        status = LoopScrollViewStatus.Slide;
        endScrollEvent?.Invoke(delta);
    }

    protected override void Update()
    {
        if (status == LoopScrollViewStatus.Stop || vertical || content == null || itemList.Count == 0) return;
        if (status == LoopScrollViewStatus.Scrolling) FollowFinger();
        else if (status == LoopScrollViewStatus.Slide)
        {
            float t = MathF.Min(1f, Runtime.Clock.DeltaTime / inertia);
            delta.X *= 1f - t;
            // Shrinking by a fraction never reaches zero in floating point: a glide this slow has stopped.
            if (MathF.Abs(delta.X) < RestSpeed) delta.X = 0;
            MoveContent(delta.X);
            if (delta.X == 0) status = LoopScrollViewStatus.Stop;
        }
        Recycle();
    }

    /// <summary>The content moves with the finger; a finger resting for more than a frame holds it and leaves nothing to glide with.</summary>
    void FollowFinger()
    {
        if (fingerMoved)
        {
            fingerMoved = false;
            restFrames = 0;
            MoveContent(delta.X);
        }
        else if (++restFrames > 1) delta = Vector2.Zero;
    }

    void MoveContent(float dx)
    {
        var p = content!.LocalPosition;
        content.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
    }

    /// <summary>
    /// Wraps rows round until none lies beyond the edge the content moves towards. A row takes its place from its ring
    /// neighbour, so going right a row can only wrap after the one after it has: one walk may move a single row, and a
    /// fast flick needs several walks in the same frame to leave no hole.
    /// </summary>
    void Recycle()
    {
        // Each walk that moves anything moves the ring's outer end by at least one cell.
        float reach = MathF.Abs(content!.LocalPosition.X - recycledAt);
        int walks = itemList.Count + 1 + (int)MathF.Min(100_000, reach / cellSize.X);
        for (int i = 0; i < walks && RecycleWalk(); i++) { }
        recycledAt = content.LocalPosition.X;
    }

    /// <summary>One walk over the ring; true when some row went round.</summary>
    bool RecycleWalk()
    {
        bool moved = false;
        int count = itemList.Count;
        for (int j = 0; j < count; j++)
        {
            var row = itemList[j];
            float v = Node.InverseTransformPoint(row.Node.Position).X;
            if (delta.X >= 0 && v > viewBoundRect.XMax + preloadThreshold)
            {
                var after = itemList[j == count - 1 ? 0 : j + 1];
                float x = after.Node.LocalPosition.X - cellSize.X;
                if (x == row.Node.LocalPosition.X) continue;
                row.Node.LocalPosition = new Vector3(x, 0, 0);
                row.UpdateItem(after.Id == 0 ? totalCount - 1 : after.Id - 1);
                moved = true;
            }
            else if (delta.X < 0 && v < viewBoundRect.XMin - preloadThreshold)
            {
                var before = itemList[j == 0 ? count - 1 : j - 1];
                float x = before.Node.LocalPosition.X + cellSize.X;
                if (x == row.Node.LocalPosition.X) continue;
                row.Node.LocalPosition = new Vector3(x, 0, 0);
                row.UpdateItem((before.Id + 1) % totalCount);
                moved = true;
            }
        }
        return moved;
    }
}
