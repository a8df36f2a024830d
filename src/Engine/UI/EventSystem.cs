using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Sends the pointer to the UI once a frame, right after input is read. The topmost raycast target under the pointer
/// (canvases by sorting order, inside a canvas the one drawn last) is the hit; each event goes to the nearest
/// handler from the hit upwards. A press and release on the same object is a click; moving further than
/// <see cref="DragThreshold"/> reference pixels hands the gesture to the nearest drag handler and cancels the click.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    static readonly Action<IPointerDownHandler, PointerEventData> SendDown = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> SendUp = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> SendClick = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IInitializePotentialDragHandler, PointerEventData> SendInitDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    static readonly Action<IBeginDragHandler, PointerEventData> SendBeginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> SendDrag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> SendEndDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> SendScroll = static (h, e) => h.OnScroll(e);

    readonly List<Canvas> canvases = new();
    readonly List<Graphic> scratch = new();
    readonly PointerEventData data = new();
    Runtime? runtime;

    bool gesture, gestureOnUi, dragging, eligibleForClick;
    SceneObject? pressTarget, clickTarget, dragTarget;
    float dragThresholdPixels;
    int overUiFrame = -1;
    bool overUi;

    /// <summary>The event system of a runtime, made on first use.</summary>
    public static EventSystem Of(Runtime runtime)
    {
        var system = runtime.GetSystem<EventSystem>(FramePhase.Input);
        system.runtime ??= runtime;
        return system;
    }

    public static EventSystem Current => Of(Runtime.Current);

    /// <summary>How far the pointer must move, in reference pixels of the pressed canvas, before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The enabled canvases in drawing order (bottom first), as of the last refresh.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public PointerEventData PointerData => data;

    /// <summary>A drag is in progress.</summary>
    public bool IsDragging => dragging;

    /// <summary>
    /// The pointer is over a raycast target of a canvas, or the current gesture (including the frame it ends) began on
    /// one: game code that reacts to taps on the world ignores those.
    /// </summary>
    public bool IsPointerOverUI
    {
        get
        {
            if (runtime == null) return false;
            var input = runtime.Input;
            if (gestureOnUi && input.Phase != PointerPhase.None) return true;
            int frame = runtime.Clock.FrameCount;
            if (overUiFrame != frame)
            {
                overUiFrame = frame;
                overUi = Raycast(input.Position) != null;
            }
            return overUi;
        }
    }

    internal void Register(Canvas canvas)
    {
        runtime ??= canvas.SceneObject.Runtime;
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Fits every canvas to the screen and puts them in drawing order.</summary>
    public void RefreshCanvases()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].Refresh();
        SortCanvases();
    }

    /// <summary>The topmost graphic at a screen point that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Graphic? hit = null;
        for (int c = canvases.Count - 1; c >= 0 && hit == null; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.CollectGraphics(scratch);
            for (int i = scratch.Count - 1; i >= 0; i--)
            {
                var g = scratch[i];
                if (g.IsRaycastable && g.HitTest(screenPoint))
                {
                    hit = g;
                    break;
                }
            }
            scratch.Clear();
        }
        return hit;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled component implementing T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var n = start?.Node; n != null; n = n.Parent)
        {
            var obj = n.SceneObject;
            var comps = obj.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && IsLive(comps[i])) return obj;
        }
        return null;
    }

    public void Tick(Runtime runtime)
    {
        this.runtime = runtime;
        RefreshCanvases();
        var input = runtime.Input;
        switch (input.Phase)
        {
            case PointerPhase.Began:
                Press(input.Position);
                break;
            case PointerPhase.Moved:
            case PointerPhase.Stationary:
                if (gesture) Move(input.Position, input.Delta);
                break;
            case PointerPhase.Ended:
                if (gesture)
                {
                    Move(input.Position, input.Delta);
                    Release(input.Position);
                }
                break;
        }
        if (input.ScrollDelta != 0) Scroll(input.Position, input.ScrollDelta);
    }

    void Press(Vector2 position)
    {
        if (gesture) CancelGesture();
        gesture = true;
        dragging = false;
        eligibleForClick = true;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;

        var hit = Raycast(position);
        data.Hit = hit;
        gestureOnUi = hit != null;
        var canvas = hit?.Canvas;
        dragThresholdPixels = DragThreshold * (canvas?.ScaleFactor ?? 1f);
        if (hit == null)
        {
            pressTarget = clickTarget = dragTarget = null;
            data.PressTarget = data.DragTarget = null;
            return;
        }

        var obj = hit.SceneObject;
        dragTarget = FindHandler<IDragHandler>(obj);
        data.DragTarget = dragTarget;
        if (dragTarget != null) Execute(dragTarget, SendInitDrag);
        clickTarget = FindHandler<IPointerClickHandler>(obj);
        pressTarget = FindHandler<IPointerDownHandler>(obj) ?? clickTarget;
        data.PressTarget = pressTarget;
        if (pressTarget != null) Execute(pressTarget, SendDown);
    }

    void Move(Vector2 position, Vector2 delta)
    {
        data.Position = position;
        data.Delta = delta;
        if (dragTarget == null) return;
        if (!dragging && Vector2.Distance(position, data.PressPosition) >= dragThresholdPixels)
        {
            dragging = true;
            data.IsDragging = true;
            eligibleForClick = false;
            Execute(dragTarget, SendBeginDrag);
            // The drag owns the gesture now: the pressed button lets go.
            if (pressTarget != null && pressTarget != dragTarget)
            {
                Execute(pressTarget, SendUp);
                pressTarget = null;
                data.PressTarget = null;
            }
        }
        if (dragging && delta != Vector2.Zero) Execute(dragTarget, SendDrag);
    }

    void Release(Vector2 position)
    {
        data.Position = position;
        if (pressTarget != null) Execute(pressTarget, SendUp);
        var hit = Raycast(position);
        data.Hit = hit;
        if (eligibleForClick && clickTarget != null && FindHandler<IPointerClickHandler>(hit?.SceneObject) == clickTarget)
            Execute(clickTarget, SendClick);
        if (dragging && dragTarget != null) Execute(dragTarget, SendEndDrag);
        EndGesture();
    }

    void CancelGesture()
    {
        if (pressTarget != null) Execute(pressTarget, SendUp);
        if (dragging && dragTarget != null) Execute(dragTarget, SendEndDrag);
        EndGesture();
    }

    void EndGesture()
    {
        gesture = false;
        dragging = false;
        data.IsDragging = false;
        eligibleForClick = false;
        pressTarget = clickTarget = dragTarget = null;
        data.PressTarget = data.DragTarget = null;
    }

    void Scroll(Vector2 position, float amount)
    {
        var hit = Raycast(position);
        var target = FindHandler<IScrollHandler>(hit?.SceneObject);
        if (target == null) return;
        data.Hit = hit;
        data.ScrollDelta = new Vector2(0, amount);
        Execute(target, SendScroll);
        data.ScrollDelta = Vector2.Zero;
    }

    static void Execute<T>(SceneObject target, Action<T, PointerEventData> send, PointerEventData data) where T : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var comps = target.ComponentList;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i] is T handler && IsLive(comps[i])) send(handler, data);
    }

    void Execute<T>(SceneObject target, Action<T, PointerEventData> send) where T : class => Execute(target, send, data);

    static bool IsLive(Component c) => c.IsActiveAndEnabled;

    void SortCanvases()
    {
        if (runtime == null) return;
        // Insertion sort: a handful of canvases, nearly always already in order, and no allocation.
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && CompareCanvases(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    int CompareCanvases(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return HierarchyOrder.Compare(runtime!, a.Node, b.Node);
    }
}
