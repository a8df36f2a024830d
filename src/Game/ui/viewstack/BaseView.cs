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

    public SceneObject? Mask => mask;

    /// <summary>True once the view asked to be destroyed; the cache treats it as gone although removal waits for the frame's end.</summary>
    public bool IsDestroyRequested => destroyRequested || IsDestroyed;

    /// <summary>First entry only: the binding, then the mask.</summary>
    public virtual void OnEnter(BaseContext context)
    {
        if (alreadyInit) return;
        InitOnce(context);
        alreadyInit = true;
        mask = SceneObject.Find(MaskPath);
        if (mask != null && touchMaskToClose) mask.GetOrAddComponent<TouchToCloseMask>();
    }

    public virtual void OnExit(BaseContext context) => context.closeCallback?.Invoke();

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
