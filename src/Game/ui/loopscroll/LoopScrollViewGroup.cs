/// <summary>
/// A horizontal carousel that turns one page of <see cref="groupCapacity"/> items at a time and wraps around from the
/// last page to the first. It keeps three pages of items (the previous, the current and the next one) and lays them
/// out again after each turn; item slots past the end of the data on a partly filled page are hidden. Any drag,
/// however short, turns a whole page in its direction; while it lasts the page follows the finger. The vertical form is not supported.
/// </summary>
public class LoopScrollViewGroup : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Told the drag delta when a drag begins or ends (canvas units).</summary>
    public Action<Vector2>? beginScrollEvent, endScrollEvent;
    /// <summary>Told the new page index after each turn.</summary>
    public Action<int>? currentGroupIndexEvent;
    public int groupCapacity;
    public bool vertical;
    /// <summary>Page-turn speed in canvas units per second.</summary>
    public float slideSpeed = 2500;
    public Node? content;
    /// <summary>Left and right margin of a page.</summary>
    public float hBlank;
    public SceneObject? itemTemplate;
    public float itemScale = 1f;

    [NotCloned] readonly List<LoopScrollViewItem> itemList = new();
    [NotCloned] int totalCount, maxCount, groupCount;
    [NotCloned] Vector2 cellSize;
    [NotCloned] Vector3 scrollLastPosition, scrollTargetPosition;
    [NotCloned] LoopScrollViewStatus status;
    [NotCloned] Vector2 delta;
    [NotCloned] int currentGroupIndex;
    [NotCloned] bool scrollPositive;
    [NotCloned] float pageWidth;
    [NotCloned] bool fingerMoved;
    [NotCloned] Action? onTurned;
    [NotCloned] Tween? turn;

    public IReadOnlyList<LoopScrollViewItem> ItemList => itemList;
    public int GroupCount => groupCount;
    public int CurrentGroupIndex => currentGroupIndex;
    public LoopScrollViewStatus Status => status;

    /// <summary>Lays out the pages of <paramref name="totalCount"/> items and shows page <paramref name="index"/>.</summary>
    public void Init(int totalCount, int index = 0)
    {
        // A page still turning would end on the old layout (and count pages that may no longer exist).
        turn?.Kill();
        turn = null;
        status = LoopScrollViewStatus.ReadyToScroll;
        pageWidth = SceneObject.GetComponentInParent<Canvas>()?.ReferenceResolution.X ?? Runtime.ScreenWidth;
        LoopScrollRows.GiveBack(itemList);
        this.totalCount = Math.Max(0, totalCount);
        if (groupCapacity <= 0 || this.totalCount == 0 || content == null)
        {
            groupCount = maxCount = currentGroupIndex = 0;
            if (groupCapacity <= 0 || content == null) Log.Error($"carousel '{SceneObject.Name}' needs a page size and a content node");
            return;
        }
        groupCount = (this.totalCount + groupCapacity - 1) / groupCapacity;
        maxCount = groupCapacity * groupCount;
        currentGroupIndex = Math.Clamp(index, 0, groupCount - 1);
        if (vertical) return;

        cellSize = new Vector2((pageWidth - 2 * hBlank) / groupCapacity, 0);
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(-pageWidth / 2 - pageWidth * currentGroupIndex, p.Y, 0);
        int slots = 3 * groupCapacity;
        for (int k = 0; k < slots; k++)
        {
            var item = LoopScrollRows.Take(itemTemplate, slots, content);
            if (item == null) break;
            item.Node.LocalScale = new Vector3(itemScale, itemScale, 1);
            itemList.Add(item);
        }
        LayOutPages();
    }

    /// <summary>Fills and places the previous, the current and the next page around the content's position now.</summary>
    void LayOutPages()
    {
        int first = currentGroupIndex == 0 ? maxCount - groupCapacity : groupCapacity * (currentGroupIndex - 1);
        for (int k = 0; k < itemList.Count; k++)
        {
            var item = itemList[k];
            int index = (first + k) % maxCount;
            bool filled = index < totalCount;
            item.UpdateItem(filled ? index : totalCount - 1);
            item.SceneObject.SetActive(filled);
            int page = k / groupCapacity, column = k % groupCapacity;
            float x = hBlank + (page - 1.5f) * pageWidth + cellSize.X * (column + 0.5f);
            var world = Node.TransformPoint(new Vector3(x, 0, 0));
            item.Node.LocalPosition = content!.InverseTransformPoint(world);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (status != LoopScrollViewStatus.ReadyToScroll || content == null || groupCount == 0) return;
        delta = LoopScrollDrag.ContentDelta(content, eventData);
        fingerMoved = true;
        status = LoopScrollViewStatus.Scrolling;
        scrollLastPosition = content.LocalPosition;
        beginScrollEvent?.Invoke(delta);
    }

    public void OnDrag(PointerEventData eventData)
    {
        delta = LoopScrollDrag.ContentDelta(content, eventData);
        fingerMoved = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (status != LoopScrollViewStatus.Scrolling) return;
        delta = LoopScrollDrag.ContentDelta(content, eventData);
        status = LoopScrollViewStatus.Slide;
        if (content!.LocalPosition.X <= scrollLastPosition.X)
        {
            scrollTargetPosition = scrollLastPosition - new Vector3(pageWidth, 0, 0);
            scrollPositive = true;
        }
        else
        {
            scrollTargetPosition = scrollLastPosition + new Vector3(pageWidth, 0, 0);
            scrollPositive = false;
        }
        endScrollEvent?.Invoke(delta);
    }

    protected override void Update()
    {
        if (status == LoopScrollViewStatus.Stop || vertical || content == null) return;
        if (status == LoopScrollViewStatus.Scrolling)
        {
            // The page follows the finger; a resting finger holds it still.
            if (!fingerMoved) return;
            fingerMoved = false;
            var p = content.LocalPosition;
            content.LocalPosition = new Vector3(p.X + delta.X, p.Y, p.Z);
        }
        else if (status == LoopScrollViewStatus.Slide)
        {
            status = LoopScrollViewStatus.Stop;
            float duration = MathF.Abs(content.LocalPosition.X - scrollTargetPosition.X) / slideSpeed;
            turn = content.TweenLocalPosition(scrollTargetPosition, duration).OnComplete(onTurned ??= PageTurned);
        }
    }

    void PageTurned()
    {
        turn = null;
        if (scrollPositive) currentGroupIndex = (currentGroupIndex + 1) % groupCount;
        else currentGroupIndex = currentGroupIndex - 1 < 0 ? groupCount - 1 : currentGroupIndex - 1;
        currentGroupIndexEvent?.Invoke(currentGroupIndex);
        LayOutPages();
        status = LoopScrollViewStatus.ReadyToScroll;
    }
}
