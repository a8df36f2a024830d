using System.Collections;

/// <summary>
/// The dog on the beach: every 10 s one of three idle flourishes, and 2.5 s later back to its resting idle. With a
/// skeleton it plays "idle1".."idle3" and "idle0"; with only a picture (on the child "img") the same moves are drawn
/// by moving that picture, computed each frame from the idle's clock (no tweens to make and throw away).
/// </summary>
public class Dog : Behaviour
{
    SkeletonAnimation? skAnimation;
    [NotCloned] WaitSeconds? wait;
    [NotCloned] Node? body;
    Vector3 restPosition;
    int idle;
    float idleTime;
    [NotCloned] Action? changeAnimation;

    /// <summary>The idle playing now: 0 resting, 1 to 3 a flourish.</summary>
    public int Idle => idle;

    protected override void Start()
    {
        skAnimation = GetComponent<SkeletonAnimation>();
        if (skAnimation?.SkeletonData == null) skAnimation = null;
        body = Node.Find("img") ?? Node;
        restPosition = body.LocalPosition;
        wait = new WaitSeconds(2.5f);
        InvokeRepeating(changeAnimation ??= ChangeAnimation, 0f, 10f);
    }

    public void ChangeAnimation() => StartSequence(DoChangeAnimation());

    IEnumerator DoChangeAnimation()
    {
        Play(Runtime.Random.Range(1, 4), false);
        yield return wait;
        Play(0, true);
    }

    void Play(int n, bool loop)
    {
        idle = n;
        idleTime = 0;
        skAnimation?.AnimationState.SetAnimation(0, n switch { 1 => "idle1", 2 => "idle2", 3 => "idle3", _ => "idle0" }, loop);
    }

    protected override void Update()
    {
        idleTime += Runtime.Clock.DeltaTime;
        if (skAnimation == null && body != null) Pose(body, idle, idleTime);
    }

    /// <summary>The picture's pose for an idle at a time: a breath, a hop, a wag or a stretch.</summary>
    void Pose(Node node, int n, float t)
    {
        float lift = 0, angle = 0, sx = 1, sy = 1;
        switch (n)
        {
            case 1: // two quick hops
                if (t < 0.88f) lift = 0.18f * MathF.Abs(MathF.Sin(MathF.PI * t / 0.44f));
                break;
            case 2: // a wag that dies down
                if (t < 1.2f) angle = 14f * MathF.Sin(t * 20f) * (1f - t / 1.2f);
                break;
            case 3: // a long stretch
                if (t < 0.8f)
                {
                    float k = MathF.Sin(MathF.PI * t / 0.8f);
                    sx = 1f + 0.12f * k;
                    sy = 1f - 0.1f * k;
                }
                break;
            default: // breathing
                sy = 1f + 0.04f * (0.5f - 0.5f * MathF.Cos(t / 0.9f * MathF.PI));
                break;
        }
        node.LocalPosition = new Vector3(restPosition.X, restPosition.Y + lift, restPosition.Z);
        node.LocalAngle = angle;
        node.LocalScale = new Vector3(sx, sy, 1f);
    }
}
