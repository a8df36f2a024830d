using OviGame;

/// <summary>
/// The fish layer: it sits at the world origin, holds the hook node and every fish of a cast. It fills the sea at
/// each cast, clears a band for a golden round, chases fish away when a boss comes, hides fish far from the hook,
/// and gives every fish back to its pool when the round is settled.
/// </summary>
public class FishController : Behaviour
{
    static readonly RuntimeSlot<FishController> instance = new();
    public static FishController? Instance => instance.Value;

    /// <summary>Fish farther than this above or below the hook neither draw nor move.</summary>
    const float ActiveBand = 10f;

    public List<Fish> fishTemplateList = new();
    public List<Boss> bossTemplateList = new();
    public SceneObject? dollarFishTemplate;
    [NotCloned] readonly Dictionary<string, Fish> fishTemplateDictionary = new();
    [NotCloned] readonly Dictionary<string, Boss> bossTemplateDictionary = new();
    [NotCloned] readonly List<Fish> seaFishList = new();
    Node? hookTransform;
    public float goldFishModeDuration;

    public Node HookTransform => hookTransform!;

    /// <summary>Everything spawned since the last clear: caught, fled and dollar fish included.</summary>
    public IReadOnlyList<Fish> SeaFishList => seaFishList;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void Init()
    {
        fishTemplateDictionary.Clear();
        foreach (var t in fishTemplateList) fishTemplateDictionary[t.fishId] = t;
        bossTemplateDictionary.Clear();
        foreach (var t in bossTemplateList) bossTemplateDictionary[t.bossId] = t;
        hookTransform = Node.Find("hook");
    }

    static Profile Profile => GameData.Instance.profileList[0];
    static GlobalConstData Gcd => GameData.Instance.globalConstDataList[0];

    /// <summary>Every species the line reaches (chosen by depth only), and maybe one dollar fish.</summary>
    public void GenerateFish()
    {
        var profile = Profile;
        foreach (var row in GameData.Instance.fishDataList)
        {
            if (row.depthRange[0] >= profile.Deepth || row.count <= 0) continue;
            if (!fishTemplateDictionary.TryGetValue(row.id, out var template))
            {
                Log.Error("[FishController] no fish template for species " + row.id);
                continue;
            }
            for (int i = 0; i < row.count; i++)
            {
                var fish = Spawn(template.SceneObject, 10);
                if (fish == null) break;
                fish.Born();
                seaFishList.Add(fish);
            }
        }
        TryGenerateDollarFish(profile);
    }

    void TryGenerateDollarFish(Profile profile)
    {
        if (dollarFishTemplate == null || !DollarFeatures.Shown(profile)) return;
        if (!GameData.Instance.cashDataDictionary.TryGetValue(profile.MapId, out var cash)) return;
        if (!(profile.Dollar < 9.9f && cash.CatchedDollar < cash.cashLimitRange)) return;
        float u = Runtime.Random.Value;
        if (!(u < cash.cashChance)) return;
        var fish = Spawn(dollarFishTemplate, 1);
        if (fish == null) return;
        fish.isDollarFish = true;
        float v = Runtime.Random.Range(cash.cashCountRange[0], cash.cashCountRange[1]);
        fish.dollarValue = DollarRounding.ToCents(v);
        fish.BornDollarFish();
        seaFishList.Add(fish);
    }

    Fish? Spawn(SceneObject template, int autoCreate)
    {
        var obj = ResourceManager.Instance.Get(template, true, autoCreate);
        var fish = obj?.GetComponent<Fish>();
        if (fish == null) return null;
        obj!.Node.SetParent(Node, false);
        return fish;
    }

    /// <summary>Clears the band the hook rises through and fills it with fast golden fish of the given species.</summary>
    public void StartGoldFishMode(string crazyFishId)
    {
        var gcd = Gcd;
        float h = HookTransform.LocalPosition.Y;
        float areaDown = h + gcd.goldFishDepthRange[0];
        float areaUp = MathF.Min(h + gcd.goldFishDepthRange[1], -gcd.slopDropLength);
        goldFishModeDuration = MathF.Abs(areaDown - areaUp) / gcd.fishingSpeed + 1f;
        for (int i = 0; i < seaFishList.Count; i++)
        {
            float y = seaFishList[i].Node.LocalPosition.Y;
            if (y >= areaDown && y <= areaUp) seaFishList[i].OutStage();
        }
        if (!fishTemplateDictionary.TryGetValue(crazyFishId, out var template))
        {
            Log.Error("[FishController] no fish template for species " + crazyFishId);
            return;
        }
        for (int i = 0; i < gcd.goldFishCount; i++)
        {
            var fish = Spawn(template.SceneObject, 10);
            if (fish == null) break;
            fish.BornCrazy(areaDown, areaUp);
            seaFishList.Add(fish);
        }
    }

    /// <summary>Every uncaught fish from 10 m below the hook to <paramref name="range"/> m above it flees.</summary>
    public void FishOutStage(float range)
    {
        float h = HookTransform.LocalPosition.Y;
        for (int i = 0; i < seaFishList.Count; i++)
        {
            var fish = seaFishList[i];
            float y = fish.Node.LocalPosition.Y;
            if (y >= h - ActiveBand && y <= h + range && fish.State != FishState.Catched) fish.OutStage();
        }
    }

    public void ClearAllFish()
    {
        for (int i = 0; i < seaFishList.Count; i++) ResourceManager.Instance.ReturnObjectToPool(seaFishList[i].SceneObject);
        seaFishList.Clear();
    }

    public Boss? GenerateBoss(string bossId)
    {
        if (!bossTemplateDictionary.TryGetValue(bossId, out var template))
        {
            Log.Error("[FishController] no boss template for boss " + bossId);
            return null;
        }
        return ResourceManager.Instance.Get(template.SceneObject, true, 1)?.GetComponent<Boss>();
    }

    protected override void Update()
    {
        if (hookTransform == null) return;
        float hookY = hookTransform.Position.Y;
        for (int i = 0; i < seaFishList.Count; i++)
        {
            var obj = seaFishList[i].SceneObject;
            float y = obj.Node.Position.Y;
            bool near = y >= hookY - ActiveBand && y <= hookY + ActiveBand;
            if (obj.ActiveSelf != near) obj.SetActive(near);
        }
    }
}
