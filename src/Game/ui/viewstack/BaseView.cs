namespace OviGame;

/// <summary>
/// The behaviour on a view's root object. The view stack tells it when it is entered, left, covered (paused) and
/// uncovered (resumed); the first entry binds the view once.
/// </summary>
public abstract class BaseView : Behaviour
{
    public const string MaskPath = "mask";

    /// <summary>When set on the template, tapping the view's mask closes the top screen.</summary>
    public bool touchMaskToClose;
    bool alreadyInit;
    protected SceneObject? mask;
    [NotCloned] bool destroyRequested;
    [NotCloned] BaseContext? shownContext;

    public SceneObject? Mask => mask;

    /// <summary>The context of the current entry, from its entry until its exit starts; none while the view is not shown.</summary>
    protected BaseContext? ShownContext => shownContext;

    /// <summary>
    /// The context being shown is the top of the stack and the view is not on its way out: a screen's buttons act
    /// only then, so a covered or leaving screen never closes or changes the one above or below it.
    /// </summary>
    protected bool IsOnTop => shownContext != null && !IsExiting && ContextManager.Instance.PeekOrNull() == shownContext;

    /// <summary>Whether the view is still playing its way out; views that leave at once never are.</summary>
    public virtual bool IsExiting => false;

    /// <summary>True once the view asked to be destroyed; the cache treats it as gone although removal waits for the frame's end.</summary>
    public bool IsDestroyRequested => destroyRequested || IsDestroyed;

    /// <summary>Every entry shows its context; the first one also binds the view and finds the mask.</summary>
    public virtual void OnEnter(BaseContext context)
    {
        shownContext = context;
        if (alreadyInit) return;
        InitOnce(context);
        alreadyInit = true;
        mask = SceneObject.Find(MaskPath);
        if (mask != null && touchMaskToClose) mask.GetOrAddComponent<TouchToCloseMask>();
    }

    public virtual void OnExit(BaseContext context)
    {
        if (context == shownContext) shownContext = null;
        context.closeCallback?.Invoke();
    }

    /// <summary>The button the back key presses while this view is on top: the view's own close or back button.</summary>
    protected virtual string BackKeyButtonPath => "bg/Back";

    /// <summary>
    /// The back key while this view is on top. It presses the view's own close button, so the view closes exactly as a
    /// tap there would close it, and stays while that button is hidden or disabled; a view without one is popped.
    /// </summary>
    public void OnBackKey()
    {
        var button = SceneObject.Find(BackKeyButtonPath)?.GetComponent<Button>();
        if (button == null) ContextManager.Instance.Pop();
        else button.Click();
    }

    public virtual void OnPause(BaseContext context) { }

    public virtual void OnResume(BaseContext context) { }

    /// <summary>Looks up child nodes and binds buttons, once per instance, with the first context shown.</summary>
    public virtual void InitOnce(BaseContext context) { }

    /// <summary>The view is being torn down without an exit (the cache was reset); it answers no one any more.</summary>
    internal void MarkDiscarded() => destroyRequested = true;

    public void DestroySelf()
    {
        destroyRequested = true;
        SceneObject.Destroy(SceneObject);
    }
}
