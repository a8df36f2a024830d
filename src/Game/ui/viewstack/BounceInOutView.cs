namespace OviGame;

/// <summary>
/// A view that scales its body in with a bounce when entered and out when left, showing its dimming mask meanwhile;
/// with reduced motion the body fades in and out instead, in the same time.
/// </summary>
public abstract class BounceInOutView : BaseView
{
    public const float BounceTime = 0.3f;
    public const string InSound = "ui_in";

    /// <summary>The node scaled by the bounce (the dialog body, not the mask); set on the template.</summary>
    public Node? bounceRootTransform;

    [NotCloned] Tween? exitTween;
    [NotCloned] Action? pendingExitOver;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        AudioManager.Instance?.PlayTone(InSound);
        mask!.SetActive(true);
        if (bounceRootTransform != null)
        {
            if (CalmMotion.Reduced)
            {
                bounceRootTransform.LocalScale = Vector3.One;
                CalmMotion.FadeIn(bounceRootTransform, BounceTime * CalmMotion.FadeShare);
                return;
            }
            CalmMotion.Unfade(bounceRootTransform);
            bounceRootTransform.LocalScale = Vector3.Zero;
            bounceRootTransform.TweenScale(Vector3.One, BounceTime).SetEase(Ease.OutBack);
        }
    }

    public virtual void OnExit(BaseContext context, Action? exitOverCallback)
    {
        base.OnExit(context);
        AudioManager.Instance?.PlayTone(InSound);
        mask!.SetActive(false);
        pendingExitOver = exitOverCallback;
        exitTween = (CalmMotion.Reduced
            ? CalmMotion.FadeOut(bounceRootTransform!, BounceTime)
            : bounceRootTransform!.TweenScale(Vector3.Zero, BounceTime).SetEase(Ease.InBack)).OnComplete(ExitOver);
    }

    /// <summary>Whether the exit animation is still playing.</summary>
    public override bool IsExiting => exitTween is { IsActive: true };

    void ExitOver()
    {
        exitTween = null;
        var over = pendingExitOver;
        pendingExitOver = null;
        over?.Invoke();
    }

    /// <summary>
    /// Ends a running exit at once, as if its animation had finished. The view stack calls it before it hands the
    /// view out again, so an exit's answer is never lost or mixed with the next entry's.
    /// </summary>
    internal void FinishExitNow()
    {
        if (!IsExiting) return;
        var tween = exitTween!;
        exitTween = null;
        tween.Kill();
        var over = pendingExitOver;
        pendingExitOver = null;
        over?.Invoke();
    }
}
