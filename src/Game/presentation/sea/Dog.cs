using System.Collections;

/// <summary>
/// The dog on the beach: every 10 s one of three idle flourishes, then back to its resting idle. With a skeleton it
/// plays "idle1".."idle3" and "idle0"; with only a picture (on the child "img") the same moves are made with tweens.
/// </summary>
public class Dog : Behaviour
{
    SkeletonAnimation? skAnimation;
    [NotCloned] WaitSeconds? wait;
    [NotCloned] Node? body;
    Vector3 restPosition;

    protected override void Start()
    {
        skAnimation = GetComponent<SkeletonAnimation>();
        if (skAnimation?.SkeletonData == null) skAnimation = null;
        body = Node.Find("img") ?? Node;
        restPosition = body.LocalPosition;
        wait = new WaitSeconds(2.5f);
        InvokeRepeating(ChangeAnimation, 0f, 10f);
    }

    public void ChangeAnimation() => StartSequence(DoChangeAnimation());

    IEnumerator DoChangeAnimation()
    {
        int n = Runtime.Random.Range(1, 4);
        Play(n, false);
        yield return wait;
        Play(0, true);
    }

    void Play(int idle, bool loop)
    {
        if (skAnimation != null)
        {
            skAnimation.AnimationState.SetAnimation(0, "idle" + idle, loop);
            return;
        }
        if (body == null) return;
        Tweens.KillAll(body);
        body.LocalPosition = restPosition;
        body.LocalScale = Vector3.One;
        body.LocalAngle = 0;
        switch (idle)
        {
            case 1: // a hop
                body.TweenLocalPositionY(restPosition.Y + 0.18f, 0.22f).SetEase(Ease.OutQuad).SetLoops(4, LoopType.Yoyo);
                break;
            case 2: // a wag
                body.TweenPunchAngle(14f, 1.2f, 8);
                break;
            case 3: // a stretch
                body.TweenScale(new Vector3(1.12f, 0.9f, 1f), 0.4f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
                break;
            default: // breathing
                body.TweenScale(new Vector3(1f, 1.04f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}
