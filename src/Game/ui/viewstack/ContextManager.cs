namespace OviGame;

/// <summary>
/// The single stack of open screens: pushing enters a view over the one it covers, popping leaves it. Each push and
/// pop is one line of the log ("[ViewStack] push FishChartViewContext"), which tests and bug reports read.
/// </summary>
public sealed class ContextManager
{
    /// <summary>How often a push settles answers that open the same view again before it gives up on the stack.</summary>
    const int MaxSettleRounds = 8;

    static readonly RuntimeSlot<ContextManager> instance = new();

    readonly Stack<BaseContext> _contextStack = new();
    // The top whose view was entered or resumed and not paused since; a top uncovered by a replacement is still paused.
    BaseContext? activeTop;

    public static ContextManager Instance => instance.Value ??= new ContextManager();

    public int Count => _contextStack.Count;

    /// <summary>
    /// Opens the context's screen on top. A view shows one context at a time, so a context of a view that already
    /// shows another one on the stack first takes that one off, answered as if it had been closed; the screen pushed
    /// is then the top of the stack and is drawn over every other open screen, wherever its cached view sits.
    /// </summary>
    public void Push(BaseContext nextContext)
    {
        if (_contextStack.Contains(nextContext))
        {
            Log.Warning("context not pushed, it is already open: " + nextContext.ViewType);
            return;
        }
        BaseView? nextView = null;
        // Answering an earlier context may open screens of its own, even another one of this view: settle first.
        for (int round = 0; round < MaxSettleRounds; round++)
        {
            TakeOutContextsOf(nextContext.ViewType);
            // Resolve the view now: a context whose view cannot be made stays off the stack and covers nothing.
            nextView = ViewOf(nextContext);
            if (nextView == null || !ContainsView(nextContext.ViewType)) break;
        }
        if (nextView == null)
        {
            Log.Error("context not pushed, no view for " + nextContext.ViewType);
            return;
        }
        if (ContainsView(nextContext.ViewType))
        {
            Log.Error("context not pushed, its view keeps being opened again: " + nextContext.ViewType);
            return;
        }
        var covered = PeekOrNull();
        if (covered != null && covered == activeTop) ViewOf(covered)?.OnPause(covered);
        _contextStack.Push(nextContext);
        activeTop = nextContext;
        nextView.SceneObject.Node.SetAsLastSibling();
        Log.Info("[ViewStack] push " + nextContext.GetType().Name);
        nextView.OnEnter(nextContext);
    }

    public void Pop()
    {
        if (_contextStack.Count == 0) return;
        var leaving = _contextStack.Pop();
        activeTop = null;
        Log.Info("[ViewStack] pop " + leaving.GetType().Name);
        ViewOf(leaving)?.OnExit(leaving);
        if (_contextStack.Count > 0)
        {
            var top = _contextStack.Peek();
            activeTop = top;
            ViewOf(top)?.OnResume(top);
        }
    }

    public BaseContext? PeekOrNull() => _contextStack.Count > 0 ? _contextStack.Peek() : null;

    /// <summary>Empties the stack without calling any view.</summary>
    public void Clear()
    {
        _contextStack.Clear();
        activeTop = null;
    }

    /// <summary>Whether the context is anywhere on the stack.</summary>
    public bool Contains(BaseContext context) => _contextStack.Contains(context);

    /// <summary>Whether a context shown by this view kind is anywhere on the stack.</summary>
    public bool ContainsView(UIType viewType)
    {
        foreach (var context in _contextStack)
            if (context.ViewType == viewType) return true;
        return false;
    }

    /// <summary>
    /// Takes the contexts of this view kind off the stack wherever they lie, each left as a pop would leave it; the
    /// screens around them are neither covered nor uncovered by it.
    /// </summary>
    void TakeOutContextsOf(UIType viewType)
    {
        while (ContainsView(viewType))
        {
            var kept = new List<BaseContext>();
            BaseContext? leaving = null;
            while (_contextStack.Count > 0)
            {
                var c = _contextStack.Pop();
                if (c.ViewType == viewType) { leaving = c; break; }
                kept.Add(c);
            }
            for (int i = kept.Count - 1; i >= 0; i--) _contextStack.Push(kept[i]);
            if (leaving == null) return;
            if (leaving == activeTop) activeTop = null;
            ViewOf(leaving)?.OnExit(leaving);
        }
    }

    static BaseView? ViewOf(BaseContext context)
    {
        var obj = UIManager.Instance.GetSingleUI(context.ViewType);
        if (obj == null) return null;
        var view = obj.GetComponent<BaseView>();
        if (view == null) Log.Error("View没有BaseView组件: " + context.ViewType);
        return view;
    }
}
