namespace OviGame;

/// <summary>
/// A view whose entry, exit, pause and resume are animations of its state machine. It skips the plain view's entry
/// steps: no binding call and no mask.
/// </summary>
public abstract class AnimateView : BaseView
{
    protected ViewAnimator? _animator;

    protected override void Awake() => _animator ??= GetComponent<ViewAnimator>();

    public override void OnEnter(BaseContext context) => _animator?.SetTrigger("OnEnter");
    public override void OnExit(BaseContext context) => _animator?.SetTrigger("OnExit");
    public override void OnPause(BaseContext context) => _animator?.SetTrigger("OnPause");
    public override void OnResume(BaseContext context) => _animator?.SetTrigger("OnResume");
}
