using System.Collections;
using OviGame;

/// <summary>
/// Awards coins visibly: a cloud of coins appears around the middle of the world, flies into the HUD's coin counter,
/// and only then is the amount added to the player's coins.
/// </summary>
public class FlyCoinController : Behaviour
{
    static readonly RuntimeSlot<FlyCoinController> instance = new();
    public static FlyCoinController? Instance => instance.Value;

    static readonly WaitSeconds Gather = new(0.3f);
    static readonly WaitSeconds Flight = new(1f);

    public SceneObject? coinTemplate;
    public float coinStartRadius = 1.2f;
    public Node? targetTransform;
    public int count = 30;
    [NotCloned] readonly List<Node> coinList = new();
    [NotCloned] Profile? profile;

    public IReadOnlyList<Node> CoinList => coinList;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start() => profile ??= GameData.Instance.profileList[0];

    /// <summary>Starts a flight and returns at once; the coins are credited when it ends.</summary>
    public void FlyCoin(long coinAdd)
    {
        profile ??= GameData.Instance.profileList[0];
        if (coinTemplate != null)
        {
            var random = Runtime.Random;
            for (int i = 0; i < count; i++)
            {
                var coin = ResourceManager.Instance.Get(coinTemplate, true, 10);
                if (coin == null) break;
                coin.Node.SetParent(null, true);
                // Uniform over the disc: the radius grows with the square root.
                float r = MathF.Sqrt(random.Value) * coinStartRadius;
                float a = random.Value * 2f * MathF.PI;
                coin.Node.Position = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0);
                coin.Node.LocalScale = Vector3.One;
                coinList.Add(coin.Node);
            }
        }
        StartSequence(DoFly(coinAdd));
    }

    IEnumerator DoFly(long coinAdd)
    {
        yield return Gather;
        var target = targetTransform?.Position ?? Vector3.Zero;
        var random = Runtime.Random;
        for (int i = 0; i < coinList.Count; i++)
        {
            var coin = coinList[i];
            coin.TweenScale(new Vector3(0.8f), 1f).SetEase(Ease.InExpo);
            coin.TweenPosition(target, random.Range(0.7f, 1.0f)).SetEase(Ease.InExpo);
        }
        yield return Flight;
        profile!.Coin += coinAdd;
        for (int i = 0; i < coinList.Count; i++) ResourceManager.Instance.ReturnTransformToPool(coinList[i]);
        coinList.Clear();
    }
}
