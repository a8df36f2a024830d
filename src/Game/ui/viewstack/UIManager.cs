namespace OviGame;

/// <summary>
/// The view instances: one per view kind, made from its template on first use, placed under the UI root and kept
/// for reuse until it is destroyed.
/// </summary>
public sealed class UIManager
{
    public const string UIRootTag = "UIRoot";
    const string MissingTemplateError = "View预设体为空，路径为: ";

    static readonly RuntimeSlot<UIManager> instance = new();

    public readonly Dictionary<UIType, SceneObject> _UIDict = new();
    Node? canvas;

    public static UIManager Instance => instance.Value ??= new UIManager();

    /// <summary>The UI root's node; looked up again when the one kept is gone.</summary>
    public Node? Canvas
    {
        get
        {
            if (canvas == null || canvas.SceneObject.IsDestroyed) canvas = Runtime.Current.FindWithTag(UIRootTag)?.Node;
            return canvas;
        }
    }

    public SceneObject? GetSingleUI(UIType uiType)
    {
        if (_UIDict.TryGetValue(uiType, out var cached))
        {
            // A view still playing its exit finishes it first; a view that destroys itself then is made anew.
            if (IsAlive(cached)) cached.GetComponent<BounceInOutView>()?.FinishExitNow();
            if (IsAlive(cached)) return cached;
        }

        var template = uiType.template ?? (uiType.Path != null ? Runtime.Current.Resources.Load<SceneObject>(uiType.Path) : null);
        if (template == null || template.IsDestroyed)
        {
            Log.Error(MissingTemplateError + uiType.Path);
            return null;
        }
        var root = Canvas;
        if (root == null)
        {
            Log.Error("no object tagged " + UIRootTag + " to place " + uiType + " under");
            return null;
        }
        var view = SceneObject.Instantiate(template, root, worldPositionStays: false);
        view.Name = uiType.Name;
        _UIDict[uiType] = view;
        return view;
    }

    public void DestroySingleUI(UIType uiType)
    {
        if (!_UIDict.Remove(uiType, out var obj)) return;
        if (!obj.IsDestroyed) SceneObject.Destroy(obj);
    }

    /// <summary>Forgets every cached view and the whole stack without exit calls, then clears the UI root.</summary>
    public void Init()
    {
        _UIDict.Clear();
        ContextManager.Instance.Clear();
        canvas = Runtime.Current.FindWithTag(UIRootTag)?.Node;
        if (canvas == null)
        {
            Log.Error("no object tagged " + UIRootTag);
            return;
        }
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).SceneObject;
            // Views that are torn down must not answer anyone.
            var view = child.GetComponent<BaseView>();
            if (view != null) view.MarkDiscarded();
            SceneObject.Destroy(child);
        }
    }

    static bool IsAlive(SceneObject obj)
    {
        if (obj.IsDestroyed) return false;
        var view = obj.GetComponent<BaseView>();
        return view == null || !view.IsDestroyRequested;
    }
}
