using OviGame;

/// <summary>
/// Bobs its node gently up and down for as long as it is shown (a marker that draws the eye); with reduced motion it
/// rests where it is.
/// </summary>
public class BobOnEnable : Behaviour
{
    public float height = 18f;
    public float period = 1.2f;

    [NotCloned] float restY = float.NaN;

    protected override void OnEnable()
    {
        if (float.IsNaN(restY)) restY = Node.LocalPosition.Y;
        Tweens.KillAll(Node);
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, restY, p.Z);
        if (CalmMotion.Reduced) return;
        Node.TweenLocalPositionY(restY + height, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Tweens.KillAll(Node);
}
