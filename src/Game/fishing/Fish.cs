using OviGame;

/// <summary>
/// One pooled fish: it swims a slanted path from edge to edge, reports the hook's touch, rocks on the hook once
/// caught and spins on its way to the boat. Positions are in the fish layer's frame (local y is minus the depth);
/// the edge test uses the tail's world x.
/// </summary>
public class Fish : PoolObject
{
    static readonly Vector3 Left = new(-1, 0, 0);
    static readonly Vector3 Right = new(1, 0, 0);

    public string fishId = "";
    [NotCloned] FishData? fishData;
    bool isGold;
    public bool isDollarFish;
    public float dollarValue;
    float leftBound, rightBound, localLeftBound, localRightBound;
    Vector3 swimDirection = Left;
    float speed;
    float angle;
    SkeletonAnimation? skeletonAnimation;
    Node? trailTransform;
    bool outStage;
    BoxTrigger? collider2D;
    WorldDrawer? meshRenderer;
    FishState fishState;
    float rockRoationUp, rockRotationDown, rockTarget;
    int rotationSpeed;
    SceneObject? goldenLightObj;
    readonly float fishScale = 1.3f;
    Node? skTransform;
    // The path's slant as a unit vector, kept with the angle so the frame step needs no trigonometry.
    float slantCos = 1, slantSin;

    public FishData FishData => fishData!;
    public bool IsGold => isGold;
    public FishState State => fishState;
    public float Speed => speed;
    public float Angle => angle;
    public Vector3 SwimDirection => swimDirection;
    public bool IsOutStage => outStage;
    public float FishScale => fishScale;
    public int RotationSpeed => rotationSpeed;

    public override void InitOnce()
    {
        base.InitOnce();
        fishData = GameData.Instance.fishDataDictionary[fishId];
        var round = FishingSceneManager.Instance;
        if (round != null)
        {
            leftBound = round.leftBound;
            rightBound = round.rightBound;
            localLeftBound = round.localLeftBound;
            localRightBound = round.localRightBound;
        }
        swimDirection = Left;
        skeletonAnimation = SceneObject.GetComponentInChildren<SkeletonAnimation>(true);
        collider2D = SceneObject.GetComponentInChildren<BoxTrigger>(true);
        trailTransform = Node.Find("trail");
        goldenLightObj = SceneObject.Find("sk/light");
        skTransform = Node.Find("sk");
        meshRenderer = skTransform?.SceneObject.GetComponent<WorldDrawer>();
        rotationSpeed = Runtime.Random.Range(20, 30);
    }

    /// <summary>A fresh fish of its species somewhere in its depth band.</summary>
    public void Born()
    {
        ResetForSpawn();
        ChooseFacing();
        var d = fishData!.depthRange;
        float x = Runtime.Random.Range(localLeftBound, localRightBound);
        int depth = Runtime.Random.Range(d[0], d[1]);
        Node.LocalPosition = new Vector3(x, -depth, 0);

        var p = fishData.goldFishPercentRange;
        int percent = Runtime.Random.Range(p[0], p[1]);
        int roll = Runtime.Random.Range(0, 100);
        SetGold(roll < percent);
        SetPath(fishData.speed * Runtime.Random.Range(1f, 1.3f), fishData.angle);
        if (meshRenderer != null) meshRenderer.SortingOrder = WorldOrder.Fish;
    }

    /// <summary>A golden-round fish entering from one edge of the band between the two depths (local y).</summary>
    public void BornCrazy(float areaDown, float areaUp)
    {
        ResetForSpawn();
        // It enters from the side it was put on, facing the way it swims from the first frame.
        bool fromLeft = Runtime.Random.Value < 0.5f;
        Face(fromLeft ? Right : Left);
        Node.LocalPosition = new Vector3(fromLeft ? leftBound : rightBound, Runtime.Random.Range(areaDown, areaUp), 0);
        SetGold(true);
        SetPath(fishData!.crazySpeed * Runtime.Random.Range(1f, 1.3f), fishData.crazyAngle);
    }

    /// <summary>The rare dollar fish, anywhere between 30 m and the line's length.</summary>
    public void BornDollarFish()
    {
        ResetForSpawn();
        // Same size as at every edge turn, so it does not grow when it first turns.
        ChooseFacing();
        float x = Runtime.Random.Range(leftBound, rightBound);
        int depth = Runtime.Random.Range(30, GameData.Instance.profileList[0].Deepth);
        Node.LocalPosition = new Vector3(x, -depth, 0);
        SetPath(fishData!.speed * Runtime.Random.Range(1f, 1.3f), fishData.angle);
    }

    void ResetForSpawn()
    {
        // A pooled fish may come back while its last flight to the boat still runs.
        Tweens.KillAll(SceneObject);
        fishState = FishState.Swim;
        outStage = false;
        if (collider2D != null) collider2D.Enabled = true;
        Node.Angle = 0;
        if (skTransform != null) skTransform.Angle = 0;
    }

    void ChooseFacing() => Face(Runtime.Random.Value < 0.5f ? Right : Left);

    // Pictures face left at positive x scale.
    void Face(Vector3 direction)
    {
        swimDirection = direction;
        Node.LocalScale = new Vector3(direction.X > 0 ? -fishScale : fishScale, fishScale, 1);
    }

    void SetGold(bool gold)
    {
        isGold = gold;
        if (skeletonAnimation?.SkeletonData is { } data)
        {
            skeletonAnimation.AnimationState.SetAnimation(0, gold ? "moveGold" : "move", true);
            if (data.FindSkin(gold ? "gold" : SkeletonData.DefaultSkinName) != null) skeletonAnimation.SetSkin(gold ? "gold" : SkeletonData.DefaultSkinName);
        }
        goldenLightObj?.SetActive(gold);
    }

    void SetPath(float newSpeed, float newAngle)
    {
        speed = newSpeed;
        angle = newAngle;
        float r = newAngle * (MathF.PI / 180f);
        slantCos = MathF.Cos(r);
        slantSin = MathF.Sin(r);
    }

    protected override void Update()
    {
        switch (fishState)
        {
            case FishState.Swim: Swim(Runtime.Clock.DeltaTime); break;
            case FishState.Catched: Rock(Runtime.Clock.DeltaTime); break;
            case FishState.Gathered:
                if (skTransform != null) skTransform.Angle += rotationSpeed;
                break;
        }
    }

    void Swim(float dt)
    {
        float tailX = (trailTransform ?? Node).Position.X;
        if (tailX <= leftBound)
        {
            Face(Right);
            if (outStage) { ResourceManager.Instance.ReturnObjectToPool(SceneObject); return; }
        }
        else if (tailX >= rightBound)
        {
            Face(Left);
            if (outStage) { ResourceManager.Instance.ReturnObjectToPool(SceneObject); return; }
        }
        float step = dt * speed;
        float dx = swimDirection.X;
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X + dx * slantCos * step, p.Y + dx * slantSin * step, p.Z);
    }

    void Rock(float dt)
    {
        float a = Angles.LerpAngle(Node.Angle, rockTarget, 5f * dt);
        Node.Angle = a;
        if (Angles.Between(a, rockTarget) < 10f)
            rockTarget = rockTarget == rockRotationDown ? rockRoationUp : rockRotationDown;
    }

    /// <summary>Snaps onto the hook picture it was just attached to; later catches are drawn over earlier ones.</summary>
    public void Catched(int catchedIndex)
    {
        fishState = FishState.Catched;
        if (collider2D != null) collider2D.Enabled = false;
        Node.LocalPosition = Vector3.Zero;
        float s = Node.LocalScale.X >= 0 ? 1f : -1f;
        float baseAngle = s * fishData!.catchedRotateAngle;
        rockRotationDown = baseAngle - fishData.catchedRockAngle;
        rockRoationUp = baseAngle + fishData.catchedRockAngle;
        rockTarget = rockRotationDown;
        goldenLightObj?.SetActive(false);
        if (meshRenderer != null) meshRenderer.SortingOrder = WorldOrder.Fish + catchedIndex;
    }

    public void Gathered() => fishState = FishState.Gathered;

    /// <summary>Flees level and fast to the next edge, where it goes back to its pool; a caught fish stays.</summary>
    public void OutStage()
    {
        if (fishState == FishState.Catched) return;
        outStage = true;
        SetPath(fishData!.crazySpeed, 0);
    }

    protected override void OnTriggerEnter(Component other) => FishingSceneManager.Instance?.FishCatched(this);
}
