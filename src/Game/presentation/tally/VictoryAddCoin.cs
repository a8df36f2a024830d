/*
 * Plays the count-up of a finished catch as one sequence that the caller has to run, since calling
 * AddFishCoin alone only creates it. Prepare gathers the sprites, the profile and the sum's nodes
 * once, from Start or from the first tally, whichever comes first. For each catch TakeRow fetches
 * a pooled row, the sequence fills and moves it, and after a wait Credit adds to the sum and
 * returns the row. The running sum and the map's bonus are fields shared by these steps, so two
 * tallies must not run at once on the same object.
 */
using System.Collections;
using OviGame;

/// <summary>
/// The tally when the hook is back: one row per caught fish (and one for a caught boss) flashes up with its picture
/// and price, and each adds its price raised by the map's coin bonus to the running sum.
/// </summary>
public class VictoryAddCoin : Behaviour
{
    static readonly RuntimeSlot<VictoryAddCoin> instance = new();
    public static VictoryAddCoin? Instance => instance.Value;

    static readonly Vector3 RowStart = new(20, 140, 0);
    /// <summary>
    /// Relative moves: from RowStart at (20, 140) a fish row ends at (20, 60), and a boss row,
    /// moved by -90, at (20, 50).
    /// </summary>
    static readonly Vector3 FishRowMove = new(0, -80, 0);
    static readonly Vector3 BossRowMove = new(0, -90, 0);
    static readonly WaitSeconds Linger = new(1f);

    Node? coinSumTransform;
    Label? coinSumText;
    [NotCloned] Dictionary<string, Sprite> fishSpriteDictionary = new();
    public SceneObject? rowTemplate;
    float mapExtraCoin;
    [NotCloned] Profile? profile;
    [NotCloned] WaitSeconds? wait;
    public float addInterval = 0.1f;
    /// <summary>
    /// Reset when a tally starts and raised row by row, so it is a partial sum until the sequence
    /// ends. It outlives the clearing of the text.
    /// </summary>
    long coinSum;

    public long CoinSum => coinSum;
    public Node? CoinSumTransform => coinSumTransform;
    public Label? CoinSumText => coinSumText;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start() => Prepare();

    void Prepare()
    {
        // A found sum node marks the work as done, which lets both Start and AddFishCoin call
        // this.
        if (coinSumTransform != null) return;
        fishSpriteDictionary = OviGameData.Instance?.spriteCollectionConfig.GetSpriteDictionary("FishSprite") ?? new Dictionary<string, Sprite>();
        profile = GameData.Instance.profileList[0];
        // The interval is read once here, while the row tweens read addInterval each time;
        // changing it later would put the tweens and this wait out of step.
        wait = new WaitSeconds(addInterval);
        coinSumTransform = Node.Find("coin_sum");
        coinSumText = Node.Find("coin_sum/count")?.SceneObject.GetComponent<Label>();
    }

    /// <summary>The tally as a timed sequence; <see cref="CoinSum"/> holds the result once it ends.</summary>
    public IEnumerator AddFishCoin(IReadOnlyList<Fish> fishList, Boss? boss)
    {
        Prepare();
        coinSumTransform?.SceneObject.SetActive(true);
        coinSumTransform?.TweenScale(Vector3.One, 0.2f);
        coinSum = 0;
        // The bonus is a fraction, so 0.25 shows as 25% on the rows. A map id missing from the
        // table counts as no bonus.
        mapExtraCoin = GameData.Instance.mapDataDictionary.TryGetValue(profile!.MapId, out var map) ? map.extraCoin : 0f;

        for (int i = 0; i < fishList.Count; i++)
        {
            var record = fishList[i].FishData;
            long price = CatchPrice.Of(record, fishList[i].IsGold);
            var row = TakeRow(0.5f);
            // Without a row the loop goes straight on to the next fish, with no wait and no
            // credit.
            if (row == null) continue;
            // A sprite name missing from the dictionary gives null, and the row then hides its
            // picture.
            row.Init(fishSpriteDictionary.GetValueOrDefault(record.sprite), price, mapExtraCoin);
            row.Node.LocalPosition = RowStart;
            row.Node.TweenLocalPosition(FishRowMove, addInterval).SetRelative();
            // Fish rows grow from half to full size while they move; the boss row starts at full
            // size and only moves.
            row.Node.TweenScale(Vector3.One, addInterval);
            yield return wait;
            Credit(row, price);
        }
        if (boss != null)
        {
            var row = TakeRow(1f);
            if (row != null)
            {
                long price = boss.BossData.price;
                row.Init(boss.sprite, price, mapExtraCoin);
                row.Node.LocalPosition = RowStart;
                row.Node.TweenLocalPosition(BossRowMove, addInterval).SetRelative();
                yield return wait;
                Credit(row, price);
            }
        }
        // Only fish count here, not the boss: 15 stay quiet, 16 get the cheer.
        if (fishList.Count > 15) AudioManager.Instance?.PlayTone("cheer");
        yield return Linger;
        coinSumTransform?.TweenScale(Vector3.Zero, 0.2f);
        yield return wait;
        coinSumTransform?.SceneObject.SetActive(false);
        if (coinSumText != null) coinSumText.Text = "";
    }

    FishCoin? TakeRow(float scale)
    {
        if (rowTemplate == null) return null;
        var obj = ResourceManager.Instance.Get(rowTemplate, true, 5, typeof(FishCoin));
        var row = obj?.GetComponent<FishCoin>();
        if (row == null) return null;
        // Parent before scale and, in the caller, local position, so that both are measured in
        // this node's space. The row goes ahead of its siblings, the sum included.
        obj!.Node.SetParent(Node, true);
        obj.Node.SetAsFirstSibling();
        obj.Node.LocalScale = new Vector3(scale);
        return row;
    }

    /// <summary>
    /// Runs once the row's wait is over. The bonus is applied to each price separately before
    /// adding, whereas the row shows price and percentage apart. The row is returned last and must
    /// not be used afterwards.
    /// </summary>
    void Credit(FishCoin row, long price)
    {
        if (coinSumTransform != null) ParticleManager.Instance.PlayParticle("Prefab/firework", WorldPointUnder(coinSumTransform));
        AudioManager.Instance?.PlayTone("one_coin");
        coinSum += CatchPrice.WithMapBonus(price, mapExtraCoin);
        if (coinSumTransform != null)
        {
            // Back to 1 before each kick to 1.1, so every credit pulses from the same size even
            // when the last one left the sum enlarged.
            coinSumTransform.LocalScale = Vector3.One;
            coinSumTransform.TweenScale(new Vector3(1.1f), 0.05f);
        }
        if (coinSumText != null) coinSumText.Text = Utility.FormatMoneyString(coinSum, 6, true);
        ResourceManager.Instance.ReturnObjectToPool(row.SceneObject);
    }

    /// <summary>The world point drawn under a HUD node (HUD positions are screen pixels).</summary>
    Vector3 WorldPointUnder(Node uiNode)
    {
        var camera = Camera.GetMain(Runtime);
        var p = uiNode.Position;
        if (camera == null) return p;
        var w = camera.ScreenToWorldPoint(new Vector2(p.X, p.Y));
        return new Vector3(w.X, w.Y, 0);
    }
}
