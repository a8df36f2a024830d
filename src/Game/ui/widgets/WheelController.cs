namespace OviGame;

/// <summary>
/// A prize wheel: <see cref="Init"/> draws the cell it will stop on (weighted by the chances) and turns the wheel so
/// that a roll of whole cells ends there; <see cref="StartRoll"/> spins it up, slows it down past a small random
/// overshoot and settles, while the pointer ticks once per cell passed.
/// </summary>
public class WheelController : Behaviour
{
    public const string DingSound = "wheel_ding";

    public int cellCount = 12;
    /// <summary>x and y bound the number of cells passed in one roll.</summary>
    public Vector3 rollRange = new(36, 48, 0);
    public int speedUpTime = 1;
    public int speedDownTime = 6;
    public SceneObject? wheelPointerNode;
    public bool wheelPointerDown = true;
    public int wheelPointerStartAngle = 30;
    public int wheelPointerAngle = 20;
    int rollCount;
    int hitIndex;

    public int RollCount => rollCount;
    public int HitIndex => hitIndex;

    public void Init(int[] chanceArray)
    {
        var items = SceneObject.GetComponentsInChildren<WheelControllerItem>(includeInactive: true);
        for (int i = 0; i < chanceArray.Length && i < items.Count; i++) items[i].Init(i);

        var random = Runtime.Random;
        var pool = new List<int>();
        for (int i = 0; i < chanceArray.Length; i++)
            for (int k = 0; k < chanceArray[i]; k++) pool.Add(i);
        hitIndex = pool.Count > 0 ? pool[random.Range(0, pool.Count)] : 0;
        rollCount = (int)MathF.Ceiling(random.Range(rollRange.X, rollRange.Y));
        Node.LocalAngle = (cellCount - hitIndex - rollCount % cellCount) * (-360 / cellCount);
    }

    public void StartRoll(Action<int>? rollOver)
    {
        var random = Runtime.Random;
        int step = -360 / cellCount;
        float overshoot = random.Range(0, 15) * (random.Range(0, 2) == 0 ? -1 : 1);
        int hit = hitIndex;

        var roll = Tween.Sequence();
        roll.Append(Node.TweenLocalAngle(rollCount * step * 0.15f, speedUpTime).SetRelative().SetEase(Ease.InBack));
        roll.Append(Node.TweenLocalAngle(rollCount * step * 0.85f - overshoot, speedDownTime).SetRelative().SetEase(Ease.OutCubic));
        roll.Append(Node.TweenLocalAngle(overshoot, 0.5f).SetRelative());
        roll.SetTarget(SceneObject).OnComplete(() => rollOver?.Invoke(hit));

        if (wheelPointerNode == null) return;
        var pointer = wheelPointerNode.Node;
        float s = wheelPointerDown ? 1f : -1f;
        var ticks = Tween.Sequence();
        ticks.Append(pointer.TweenPunchAngle(-s * wheelPointerStartAngle, 1f, 10, 1f));
        float tick = (speedUpTime + speedDownTime) / (float)Math.Max(1, rollCount);
        for (int i = 0; i < rollCount; i++)
        {
            ticks.Append(pointer.TweenPunchAngle(s * wheelPointerAngle, tick, 0, 1f));
            ticks.AppendCallback(PlayDing);
        }
        ticks.SetEase(Ease.OutCubic).SetTarget(wheelPointerNode);
    }

    static void PlayDing() => AudioManager.Instance?.PlayTone(DingSound);
}
