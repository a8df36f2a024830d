namespace OviGame;

/// <summary>The single stack of open screens: pushing enters a view over the one it covers, popping leaves it.</summary>
public sealed class ContextManager
{
    static readonly RuntimeSlot<ContextManager> instance = new();

    readonly Stack<BaseContext> _contextStack = new();

    public static ContextManager Instance => instance.Value ??= new ContextManager();

    public int Count => _contextStack.Count;

    public void Push(BaseContext nextContext)
    {
        // Resolve the view first: a context whose view cannot be made stays off the stack and covers nothing.
        var nextView = ViewOf(nextContext);
        if (nextView == null)
        {
            Log.Error("context not pushed, no view for " + nextContext.ViewType);
            return;
        }
        if (_contextStack.Count > 0)
        {
            var top = _contextStack.Peek();
            ViewOf(top)?.OnPause(top);
        }
        _contextStack.Push(nextContext);
        nextView.OnEnter(nextContext);
    }

    public void Pop()
    {
        if (_contextStack.Count == 0) return;
        var leaving = _contextStack.Pop();
        ViewOf(leaving)?.OnExit(leaving);
        if (_contextStack.Count > 0)
        {
            var top = _contextStack.Peek();
            ViewOf(top)?.OnResume(top);
        }
    }

    public BaseContext? PeekOrNull() => _contextStack.Count > 0 ? _contextStack.Peek() : null;

    /// <summary>Empties the stack without calling any view.</summary>
    public void Clear() => _contextStack.Clear();

    /// <summary>Whether the context is anywhere on the stack.</summary>
    public bool Contains(BaseContext context) => _contextStack.Contains(context);

    /// <summary>Whether a context shown by this view kind is anywhere on the stack.</summary>
    public bool ContainsView(UIType viewType)
    {
        foreach (var context in _contextStack)
            if (context.ViewType == viewType) return true;
        return false;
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
