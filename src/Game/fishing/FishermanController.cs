using System.Collections;
using OviGame;

/// <summary>
/// The fisherman on his boat: his animations and the hook through one cast (drop, brake, rise with steering and
/// catches, pull-up, reel-in). He owns the list of fish on the hook and the boss that bit it. The hook is a child of
/// the fish layer, so its local y is minus the depth; the line, rod tip, camera and steering use world positions.
/// </summary>
public class FishermanController : Behaviour
{
    static readonly RuntimeSlot<FishermanController> instance = new();
    public static FishermanController? Instance => instance.Value;

    /// <summary>World units the hook moves per screen pixel of drag on a phone 1080 pixels wide.</summary>
    const float SteeringPerPixel = 0.015f;
    const float ReferenceScreenWidth = 1080f;
    /// <summary>World units a second while a steering key is held: edge to edge in about a second and a half.</summary>
    public const float KeySteeringSpeed = 3.5f;
    /// <summary>How close to the view's edge the hook's middle may be steered: the hook stays whole on screen.</summary>
    public const float ViewMargin = 0.2f;

    /// <summary>
    /// The swing and the flight add up to 1.2 seconds, during which the state is Xiagou and Update
    /// leaves the hook alone.
    /// </summary>
    static readonly WaitSeconds CastSwing = new(0.8f);
    static readonly WaitSeconds CastFlight = new(0.4f);
    static readonly WaitSeconds SplashDelay = new(0.5f);
    static readonly WaitSeconds FlightTime = new(1f);
    static readonly WaitSeconds VictoryTime = new(1.667f);

    public SceneObject? upgradeParticleTemplate;
    public Sprite? goldenHookSprite, normalHookSprite;
    Node? hookRootTransform;
    Node? hookTransform;
    ParticleSystem? hookBubbleParticle;
    Node? hookSpriteTransform;
    SpriteDrawer? hookSpriteRenderer;
    LineDrawer? hookLineRenderer;
    FishermanState state;
    [NotCloned] GlobalConstData? gcd;
    SkeletonAnimation? skeletonAnimation;
    float hookSpeed;
    [NotCloned] Profile? profile;
    int maxDepth;
    [NotCloned] readonly List<Fish> catchedFishList = new();
    public Boss? currentBoss;
    [NotCloned] Sequence? stateSequence;
    Vector3 fishEndPosition;
    public const float BubbleTime = 2.6f;
    float bubblingTime;
    public const float ReelPlayTime = 0.3f;
    float reelPlayTime;
    float leftBound, rightBound;
    public static readonly Vector3 hookStartPosition = new(-2f, -0.4f, 0f);

    public FishermanState State => state;
    public Node HookTransform => hookTransform!;
    public List<Fish> CatchedFishList => catchedFishList;
    public float HookSpeed => hookSpeed;
    public int MaxDepth => maxDepth;
    public Vector3 FishEndPosition => fishEndPosition;
    public Node HookRootTransform => hookRootTransform!;
    public LineDrawer? HookLine => hookLineRenderer;
    public SpriteDrawer? HookSpriteRenderer => hookSpriteRenderer;

    protected override void Awake() => instance.Value = this;

    /// <summary>
    /// Clears the slot only while it still holds this object, so a successor that has already
    /// registered itself is kept.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void Init()
    {
        hookRootTransform = Node.Find("hook_bone");
        // Needs FishController.Init to have found the hook already; otherwise the node is null and
        // the Find below throws.
        hookTransform = FishController.Instance!.HookTransform;
        hookSpriteTransform = hookTransform.Find("hook_sprite");
        hookSpriteRenderer = hookSpriteTransform?.SceneObject.GetComponent<SpriteDrawer>();
        hookBubbleParticle = hookTransform.Find("hook_bubble")?.SceneObject.GetComponent<ParticleSystem>();
        hookLineRenderer = hookTransform.SceneObject.GetComponent<LineDrawer>();
        if (hookLineRenderer != null)
        {
            hookLineRenderer.PositionCount = 2;
            hookLineRenderer.SetWidth(0.02f);
        }
        gcd = GameData.Instance.globalConstDataList[0];
        skeletonAnimation = SceneObject.GetComponentInChildren<SkeletonAnimation>(true);
        profile = GameData.Instance.profileList[0];
        fishEndPosition = new Vector3(0, Node.Position.Y + 3.5f, 0);
        Play("changtai", true);
        // Without a round both bounds stay 0, and steering then pins the hook to x 0.
        var round = FishingSceneManager.Instance;
        if (round != null)
        {
            leftBound = round.leftBound;
            rightBound = round.rightBound;
        }
        ChangeBoat(profile.BoatId);
    }

    /// <summary>
    /// Does nothing while no skeleton data is loaded. The sequences time themselves with fixed
    /// waits rather than by the animation's end, so a cast still runs its course.
    /// </summary>
    void Play(string animation, bool loop)
    {
        if (skeletonAnimation?.SkeletonData != null) skeletonAnimation.AnimationState.SetAnimation(0, animation, loop);
    }

    /// <summary>Sets the state at once, then runs that state's sequence (ending the previous state's sequence).</summary>
    public void FishermanGo(FishermanState next)
    {
        state = next;
        // Stopping the old sequence matters most for Cast: left running, it would later set
        // HookDownStart over the new state.
        StopSequence(stateSequence);
        stateSequence = StartSequence(ChangeState(next));
    }

    /// <summary>
    /// Holds just the timed part of a state. States without a case here, such as BoosCatched, end
    /// the sequence at once and are carried by Update alone.
    /// </summary>
    IEnumerator ChangeState(FishermanState next)
    {
        switch (next)
        {
            case FishermanState.Idle:
                Play("changtai", true);
                break;
            case FishermanState.Xiagou:
                yield return Cast();
                break;
            case FishermanState.HookUpEnd:
                reelPlayTime = 0;
                break;
            case FishermanState.Shougou:
                yield return ReelIn();
                break;
        }
    }

    IEnumerator Cast()
    {
        bool golden = FishingSceneManager.Instance?.UseGoldenHook == true;
        if (hookSpriteRenderer != null) hookSpriteRenderer.Sprite = golden ? goldenHookSprite : normalHookSprite;
        Play(golden ? "goldenXiagou" : "xiagou", false);
        yield return CastSwing;
        AudioManager.Instance?.PlayTone("wipe");
        yield return CastFlight;
        AudioManager.Instance?.PlayTone("in_water");
        // Zero makes the first frame of the drop play the bubbling sound at once; after that it
        // repeats every BubbleTime seconds.
        bubblingTime = 0;
        // Set directly instead of through FishermanGo, which would stop the very sequence that is
        // running here. The steps below follow without a wait, so speed, depth and line are set up
        // together with the state.
        state = FishermanState.HookDownStart;
        CameraMove.Instance?.StartFollow(hookTransform!);
        hookSpeed = DropSpeed();
        var map = GameData.Instance.mapDataDictionary[profile!.MapId];
        // The shorter of the player's line and the map's sea floor wins: a 60 m line on a 45 m map
        // stops at 45.
        maxDepth = Math.Min(profile.Deepth, map.maxDepth);
        hookRootTransform!.Position = hookStartPosition;
        hookTransform!.SceneObject.SetActive(true);
        hookBubbleParticle?.Play();
        hookLineRenderer?.SetPosition(0, hookRootTransform.Position);
        hookLineRenderer?.SetPosition(1, hookTransform.Position);
    }

    /// <summary>Constant until braking: faster on the later maps (half the base speed more per map).</summary>
    float DropSpeed()
    {
        // Map ids are numbers counted from 100: "100" gives the base speed, "101" 1.5 times and
        // "102" twice that. An id that is not a whole number throws here.
        int m = int.Parse(profile!.MapId, System.Globalization.CultureInfo.InvariantCulture);
        return gcd!.dropSpeed * (1f + 0.5f * (m - 100));
    }

    IEnumerator ReelIn()
    {
        var round = FishingSceneManager.Instance;
        round?.FishingUIOut();
        Play("shougou", false);
        hookTransform!.SceneObject.SetActive(false);
        hookTransform.Position = hookStartPosition;
        CameraMove.Instance?.EndFollow(0);
        for (int i = 0; i < catchedFishList.Count; i++)
        {
            var fish = catchedFishList[i];
            // Fish a boss swallowed are already back in their pools; only those still on the hook come up.
            if (fish.isPooled) continue;
            fish.Gathered();
            fish.Node.SetParent(null, true);
        }
        if (currentBoss != null)
        {
            currentBoss.Gathered();
            currentBoss.Node.SetParent(null, true);
        }
        yield return SplashDelay;
        if (catchedFishList.Count > 0)
        {
            AudioManager.Instance?.Vibrate(VibrateLevel.Heavy);
            var sea = SeaController.Instance;
            ParticleManager.Instance.PlayParticle("Prefab/water_magic", sea != null ? sea.waterMagicPosition : Vector3.Zero);
            AudioManager.Instance?.PlayTone("splash");
        }
        var random = Runtime.Random;
        for (int i = 0; i < catchedFishList.Count; i++)
        {
            var fish = catchedFishList[i];
            if (fish.isPooled) continue;
            var target = fishEndPosition + new Vector3(random.Range(-2.5f, 2.5f), random.Range(-0.2f, 0.2f), 0);
            Tween.Sequence()
                .Append(fish.Node.TweenPosition(target, 1.5f).SetEase(CalmMotion.Calm(Ease.OutBack)))
                .Insert(1.0f, fish.Node.TweenScale(Vector3.Zero, 0.5f));
        }
        if (currentBoss != null)
        {
            var target = fishEndPosition + new Vector3(random.Range(-1f, 1f), random.Range(0f, 1f), 0);
            Tween.Sequence()
                .Append(currentBoss.Node.TweenPosition(target, 1f).SetEase(CalmMotion.Calm(Ease.OutBack)))
                .Insert(0.5f, currentBoss.Node.TweenScale(Vector3.Zero, 0.5f));
        }
        yield return FlightTime;
        round?.FishingSceneGo(GameStatus.Jiesuan);
        if (catchedFishList.Count > 0)
        {
            Play("shengli", false);
            yield return VictoryTime;
        }
        Play("changtai", true);
    }

    protected override void Update()
    {
        if (hookTransform == null || gcd == null) return;
        float dt = Runtime.Clock.DeltaTime;
        switch (state)
        {
            case FishermanState.HookDownStart:
                {
                    float y = MoveHookY(-hookSpeed * dt);
                    LineEnd();
                    // Local y is minus the depth, so braking starts fishSpace above the deepest
                    // point: with maxDepth 45 and fishSpace 5, once y drops below -40.
                    if (y < gcd.fishSpace - maxDepth) state = FishermanState.HookDownEnd;
                    Bubbling(dt);
                    break;
                }
            case FishermanState.HookDownEnd:
                {
                    hookSpeed = Lerp(hookSpeed, gcd.dropMinSpeed, 20f * dt);
                    MoveHookY(-hookSpeed * dt);
                    LineEnd();
                    // The easing closes a share of the gap each frame and never quite arrives,
                    // hence the tolerance. At 60 frames a second the share is a third, so a gap of
                    // 10 falls under 0.5 after 8 frames.
                    if (MathF.Abs(hookSpeed - gcd.dropMinSpeed) < 0.5f)
                    {
                        state = FishermanState.HookUpStart;
                        hookBubbleParticle?.Stop();
                    }
                    Bubbling(dt);
                    break;
                }
            case FishermanState.BoosCatched:
                // Once the boss holds the hook, the line ends at its mouth. Until then the hook
                // slides to the middle at its present depth, the target reusing its own y.
                if (currentBoss != null && currentBoss.HookInMouth)
                {
                    if (currentBoss.hookPlaceTransform != null) hookLineRenderer?.SetPosition(1, currentBoss.hookPlaceTransform.Position);
                }
                else
                {
                    var p = hookTransform.LocalPosition;
                    hookTransform.LocalPosition = Vector3.Lerp(p, new Vector3(0, p.Y, 0), Math.Clamp(10f * dt, 0f, 1f));
                    LineEnd();
                }
                break;
            case FishermanState.HookUpStart:
                {
                    hookSpeed = Lerp(hookSpeed, gcd.fishingSpeed, dt);
                    float y = MoveHookY(hookSpeed * dt);
                    Steer();
                    LineEnd();
                    if (y >= -gcd.slopDropLength) state = FishermanState.HookUpEnd;
                    BossCheck(y);
                    break;
                }
            case FishermanState.HookUpEnd:
                PullUp(dt);
                break;
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    float MoveHookY(float dy)
    {
        var p = hookTransform!.LocalPosition;
        p.Y += dy;
        hookTransform.LocalPosition = p;
        return p.Y;
    }

    /// <summary>
    /// Moves only the lower end of the line; the upper end was fixed at the rod tip by Cast. Call
    /// it after each move of the hook, or the line trails behind.
    /// </summary>
    void LineEnd() => hookLineRenderer?.SetPosition(1, hookTransform!.Position);

    void Bubbling(float dt)
    {
        bubblingTime -= dt;
        if (bubblingTime > 0) return;
        AudioManager.Instance?.PlayTone("bubbling");
        bubblingTime = BubbleTime;
    }

    /// <summary>
    /// Where the hook may be steered: the round's bounds, cut to what the camera shows, so that the hook never leaves
    /// the visible sea whatever the aspect of the window (the bounds reach past the view's edges, for the fish).
    /// </summary>
    public (float Left, float Right) SteeringLimits()
    {
        float left = leftBound, right = rightBound;
        var camera = Camera.GetMain(Runtime);
        if (camera == null) return (left, right);
        float centre = camera.Node.Position.X, half = camera.VisibleHalfWidth - ViewMargin;
        if (half <= 0) return (centre, centre);
        return (MathF.Max(left, centre - half), MathF.Min(right, centre + half));
    }

    /// <summary>
    /// A finger moving anywhere on the screen drags the hook sideways, held inside the visible sea; on the desktop the
    /// arrow keys (or A and D) drag it too, at a steady pace. Each drag or key press counts once in <see cref="Steers"/>.
    /// </summary>
    void Steer()
    {
        var input = Runtime.Input;
        float drag = 0;
        if (input.TouchCount >= 1 && input.Phase == PointerPhase.Moved)
        {
            int width = Runtime.ScreenWidth;
            float perPixel = SteeringPerPixel * (width > 0 ? ReferenceScreenWidth / width : 1f);
            drag = perPixel * input.Delta.X;
        }
        int keys = (input.IsHeld(Key.Right) ? 1 : 0) - (input.IsHeld(Key.Left) ? 1 : 0);
        float dx = drag + keys * KeySteeringSpeed * Runtime.Clock.DeltaTime;
        CountSteer(drag != 0, keys != 0);
        if (dx == 0) return;
        var (left, right) = SteeringLimits();
        var p = hookTransform!.Position;
        p.X = Math.Clamp(p.X + dx, left, right);
        hookTransform.Position = p;
    }

    /// <summary>Times the player has steered: each drag of a touch, and each press of a steering key, once.</summary>
    public int Steers => steers;

    [NotCloned] int steers;
    [NotCloned] bool dragCounted, keyCounted;

    void CountSteer(bool dragging, bool keyHeld)
    {
        var input = Runtime.Input;
        if (dragging && !dragCounted) steers++;
        if (dragging) dragCounted = true;
        else if (!input.IsDown) dragCounted = false;
        if (keyHeld && !keyCounted) steers++;
        keyCounted = keyHeld;
    }

    void BossCheck(float y)
    {
        var round = FishingSceneManager.Instance;
        if (round == null || !round.BossAppear || round.GameStatus == GameStatus.GoldFish) return;
        // Compares the hook's y with the boss's depth turned negative: for depth 40 it triggers
        // between -40.1 and -39.9.
        if (MathF.Abs(-round.BossAppearDepth - y) < 0.1f)
        {
            // Cleared before the round changes state, so one boss is triggered once even though
            // the hook may stay within the tolerance for several frames.
            round.BossAppear = false;
            round.FishingSceneGo(GameStatus.Boss);
        }
    }

    void PullUp(float dt)
    {
        hookSpeed = Math.Clamp(hookSpeed + gcd!.riseAcceleration * dt, 0f, gcd.riseSpeed);
        var hook = hookTransform!.Position;
        var tip = hookRootTransform!.Position;
        var toTip = tip - hook;
        float length = toTip.Length();
        // Heads straight for the rod tip, sideways as well as up. A world direction is added to a
        // local position, which relies on the fish layer being neither turned nor scaled. The
        // length test avoids dividing by zero when the hook is already at the tip.
        if (length > 1e-6f) hookTransform.LocalPosition += toTip / length * (hookSpeed * dt);
        LineEnd();
        // Comparing heights rather than distance also catches a step that overshoots the tip. The
        // state changes at once, so PullUp is not entered again and the reel-in starts once.
        if (hookTransform.Position.Y >= hookRootTransform.Position.Y) FishermanGo(FishermanState.Shougou);
        reelPlayTime -= dt;
        if (reelPlayTime <= 0)
        {
            AudioManager.Instance?.PlayTone("reel");
            reelPlayTime = ReelPlayTime;
        }
    }

    /// <summary>Puts a fish on the hook in catch order.</summary>
    public void FishCatched(Fish fish)
    {
        // Added first, so the count passed to Catched starts at 1 and each later fish is drawn one
        // layer higher. The parent must be set before Catched, which zeroes the local position to
        // snap the fish onto the hook.
        catchedFishList.Add(fish);
        fish.Node.SetParent(hookSpriteTransform, true);
        fish.Catched(catchedFishList.Count);
    }

    public void BossBiteHook(string bossId)
    {
        // Stays null when there is no template for the id; then nothing bites, and ReelIn skips
        // its boss steps.
        currentBoss = FishController.Instance?.GenerateBoss(bossId);
        currentBoss?.BiteHook(hookSpriteTransform!);
    }

    public void Upgrade()
    {
        if (upgradeParticleTemplate != null) ParticleManager.Instance.PlayParticle(upgradeParticleTemplate, Node.Position, Node);
        AudioManager.Instance?.PlayTone("level_up");
    }

    /// <summary>The golden-hook fusion; the hook picture changes at the next cast.</summary>
    public void HookUpgrade() => Play("gouZiRongHe", true);

    public void ChangeBoat(string? boatId)
    {
        // With no boat id or no skeleton the present skin stays. Otherwise the id completes the
        // skin's name, so boat "3" wears "chuan3".
        if (string.IsNullOrEmpty(boatId) || skeletonAnimation?.SkeletonData == null) return;
        skeletonAnimation.SetSkin("chuan" + boatId);
    }
}
