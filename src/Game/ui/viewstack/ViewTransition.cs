/*
 * Both methods start one tween on the node and return at once; an optional callback runs when that
 * tween completes.
 */
namespace OviGame;

/// <summary>Pop-in and pop-out scale animations for a view's node (fades with reduced motion, in the same time).</summary>
public static class ViewTransition
{
    public static void PopIn(Node view, float popTime, float popScale, Action? callback = null, float addScale = 1.0f)
    {
        Tween tween;
        if (CalmMotion.Reduced)
        {
            // No scale tween runs here, so the node takes its end scale immediately and popScale
            // goes unused.
            view.LocalScale = new Vector3(addScale);
            tween = CalmMotion.FadeIn(view, popTime);
        }
        else
        {
            CalmMotion.Unfade(view);
            view.LocalScale = new Vector3(popScale);
            tween = view.TweenScale(new Vector3(addScale), popTime).SetEase(Ease.OutBack);
        }
        if (callback != null) tween.OnComplete(callback);
    }

    public static void PopOut(Node view, float popTime, float popScale, Action? callback)
    {
        // Scaling starts from the node's current scale and stops at popScale; deactivating the
        // node is left to the callback.
        var tween = CalmMotion.Reduced ? CalmMotion.FadeOut(view, popTime) : view.TweenScale(new Vector3(popScale), popTime).SetEase(Ease.InBack);
        if (callback != null) tween.OnComplete(callback);
    }
}
