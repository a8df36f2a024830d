namespace OviGame;

/// <summary>
/// The game's moves and bounces, or, when the player asked for reduced motion, what stands in for them: a part that
/// would slide or grow fades out where it is and back in where it ends, a bounce eases in without overshooting.
/// Every stand-in takes exactly as long as the move it replaces and ends in the same place, so the game's timings
/// and what it decides stay the same.
/// </summary>
public static class CalmMotion
{
    /// <summary>The share of a replaced move spent fading out, and again fading in: short, then the part rests.</summary>
    public const float FadeShare = 0.4f;

    public static bool Reduced => Runtime.HasCurrent && Runtime.Current.ReducedMotion;

    /// <summary>A bounce or an overshoot becomes the plain ease of the same direction.</summary>
    public static Ease Calm(Ease ease) => !Reduced ? ease : ease switch
    {
        Ease.OutBack or Ease.OutElastic => Ease.OutQuad,
        Ease.InBack => Ease.InQuad,
        _ => ease,
    };

    /// <summary>Moves the node by <paramref name="delta"/> (its local position, relative), or fades it across.</summary>
    public static Tween MoveBy(Node node, Vector3 delta, float duration, Ease ease)
    {
        if (!Reduced) return node.TweenLocalPosition(delta, duration).SetRelative().SetEase(ease);
        // The start is read when the stand-in first runs, as a relative move reads it when it starts.
        Vector3? start = null;
        return Across(node, duration, jump: () =>
        {
            start ??= node.LocalPosition;
            node.LocalPosition = start.Value + delta;
        }, before: () => start ??= node.LocalPosition);
    }

    /// <summary>Scales the node to <paramref name="scale"/>, or fades it across to that scale.</summary>
    public static Tween ScaleTo(Node node, Vector3 scale, float duration, Ease ease)
    {
        if (!Reduced) return node.TweenScale(scale, duration).SetEase(ease);
        return Across(node, duration, jump: () => node.LocalScale = scale, before: null);
    }

    /// <summary>
    /// A tween on the node that fades it out over the first share, makes the change, and fades it in again over the
    /// next share. Completing it early (a slide ended by the next one) makes the change and shows the node at once.
    /// </summary>
    static Tween Across(Node node, float duration, Action jump, Action? before)
    {
        var group = Group(node);
        bool jumped = false;
        return Tween.To(() => 0f, t =>
        {
            float fade = Math.Max(FadeShare, 1e-3f);
            if (t < fade)
            {
                before?.Invoke();
                group.Alpha = 1f - t / fade;
                return;
            }
            if (!jumped)
            {
                jumped = true;
                jump();
            }
            group.Alpha = Math.Min(1f, (t - fade) / fade);
        }, 1f, duration, node).SetEase(Ease.Linear);
    }

    /// <summary>Fades the node in from nothing over <paramref name="duration"/>.</summary>
    public static Tween FadeIn(Node node, float duration)
    {
        var group = Group(node);
        group.Alpha = 0f;
        return Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, duration, node).SetEase(Ease.Linear);
    }

    /// <summary>Fades the node out to nothing over <paramref name="duration"/>.</summary>
    public static Tween FadeOut(Node node, float duration)
    {
        var group = Group(node);
        return Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, duration, node).SetEase(Ease.Linear);
    }

    /// <summary>Shows the node wholly again after a fade (a plain move that follows a faded one).</summary>
    public static void Unfade(Node node)
    {
        if (node.SceneObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }

    static CanvasGroup Group(Node node) => node.SceneObject.GetOrAddComponent<CanvasGroup>();
}
