namespace OviGame;

/// <summary>Fades the graphic beside it in from clear to its own colour each time its object is shown (a dimming mask).</summary>
public class FadeInOnEnable : Behaviour
{
    public float duration = 0.2f;

    [NotCloned] Graphic? graphic;
    [NotCloned] float targetAlpha = -1;
    [NotCloned] Func<float>? getAlpha;
    [NotCloned] Action<float>? setAlpha;

    protected override void OnEnable()
    {
        graphic ??= GetComponent<Graphic>();
        if (graphic == null) return;
        if (targetAlpha < 0) targetAlpha = graphic.Color.A;
        var g = graphic;
        getAlpha ??= () => g.Color.A;
        setAlpha ??= a => g.Color = g.Color.WithAlpha(a);
        Tweens.KillAll(this);
        g.Color = g.Color.WithAlpha(0);
        Tween.To(getAlpha, setAlpha, targetAlpha, duration, this).SetEase(Ease.Linear);
    }
}
