using System.Collections;
using OviGame;

/// <summary>
/// A map's boss fish: it rises from below, bites the hook and swallows the catch, flinches at each wheel tap, and
/// either sinks away with the catch or is pulled up and spins over the boat.
/// </summary>
public class Boss : PoolObject
{
    static readonly Vector3 BelowHook = new(0, -20, 0);
    static readonly WaitSeconds BiteTime = new(1f);
    static readonly WaitSeconds HurtTime = new(0.233f);

    public string bossId = "";
    bool isGathered;
    bool hookInMouth;
    [NotCloned] BossData? bossData;
    public Sprite? sprite;
    SkeletonAnimation? skeletonAnimation;
    [NotCloned] Sequence? hurtSequence;
    public Node? hookPlaceTransform;
    Node? skTransform;
    [NotCloned] Action? onFled;

    public bool HookInMouth => hookInMouth;
    public bool IsGathered => isGathered;
    public BossData BossData => bossData!;
    public bool IsHurting => hurtSequence is { IsRunning: true };

    public override void InitOnce()
    {
        base.InitOnce();
        bossData = GameData.Instance.bossDataDictionary[bossId];
        skeletonAnimation = SceneObject.GetComponentInChildren<SkeletonAnimation>(true);
        skTransform = Node.Find("sk") ?? skeletonAnimation?.Node;
    }

    void Play(string animation, bool loop)
    {
        if (skeletonAnimation?.SkeletonData != null) skeletonAnimation.AnimationState.SetAnimation(0, animation, loop);
    }

    /// <summary>Comes up from 20 m below the hook and takes it in its mouth.</summary>
    public void BiteHook(Node hookTransform)
    {
        Tweens.KillAll(SceneObject);
        Node.SetParent(hookTransform, true);
        Node.LocalPosition = BelowHook;
        Node.LocalScale = new Vector3(1.6f);
        Node.Angle = 0;
        if (skTransform != null) skTransform.Angle = 0;
        isGathered = false;
        hookInMouth = false;
        StartSequence(DoBiteHook());
    }

    IEnumerator DoBiteHook()
    {
        Play("attack", false);
        Node.TweenLocalPosition(Vector3.Zero, 1f);
        AudioManager.Instance?.PlayTone("bossappear");
        yield return BiteTime;
        // The catch is swallowed: the fish go back to their pools but stay on the fisherman's list.
        var caught = FishermanController.Instance?.CatchedFishList;
        if (caught != null)
            for (int i = 0; i < caught.Count; i++) ResourceManager.Instance.ReturnObjectToPool(caught[i].SceneObject);
        hookInMouth = true;
        Play("pull", true);
    }

    /// <summary>A flinch; taps while it plays only count.</summary>
    public void Hurt()
    {
        if (IsHurting) return;
        hurtSequence = StartSequence(DoHurt());
    }

    IEnumerator DoHurt()
    {
        AudioManager.Instance?.PlayTone("bosshurt");
        Play("hurt", false);
        yield return HurtTime;
        Play("fly", true);
        hurtSequence = null;
    }

    /// <summary>Lets go of the hook and sinks back below it, then goes back to its pool.</summary>
    public void Flee()
    {
        hookInMouth = false;
        Play("fly", true);
        Node.TweenLocalPosition(BelowHook, 1f).OnComplete(onFled ??= Fled);
    }

    void Fled()
    {
        StopSequence(hurtSequence);
        hurtSequence = null;
        ResourceManager.Instance.ReturnObjectToPool(SceneObject);
    }

    /// <summary>Caught: it keeps the hook and is pulled up with it.</summary>
    public void Catched() => Play("fly", true);

    public void Gathered()
    {
        isGathered = true;
        hookInMouth = false;
    }

    protected override void Update()
    {
        if (!isGathered || skTransform == null) return;
        skTransform.Angle -= Runtime.Random.Range(7, 14);
    }
}
