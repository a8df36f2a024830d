using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// Opens one popup over the fishing scene once it is up: for screenshots and the window tests
/// (--open-popup win|winfish|winmanyfish|newfish|offline|profit|nohooks|giftcoin|goldenhook|dialog|settings|dollar|rateus|fishchart|boats|map).
/// "winfish" and "winmanyfish" are the win popup with the new species of a round (three, and seven). The chart and
/// map open through the home screen's own buttons ("boats" then picks the chart's boat tab). The kinds "boss" and "golden" open no
/// popup: they cast the line and stage the boss bite or the golden round, the two rare moments of a round, once the
/// screens the scene opened at start (the offline coins, a question) have been answered.
/// </summary>
public sealed class PopupShowcase : Behaviour
{
    public static readonly string[] Kinds = ["win", "winfish", "winmanyfish", "newfish", "offline", "profit", "nohooks", "giftcoin", "goldenhook", "dialog", "settings", "dollar", "rateus", "fishchart", "boats", "map", "boss", "golden"];

    string kind = "";
    double liveSince = -1;
    bool opened;
    bool staged;
    bool waitLogged;

    public static void Install(Runtime runtime, string kind)
    {
        var o = new SceneObject("PopupShowcase");
        o.AddComponent<PopupShowcase>().kind = kind;
        SceneObject.DontDestroyOnLoad(o);
    }

    protected override void Update()
    {
        if (opened)
        {
            if (!staged && kind == "golden") HookGoldenFish();
            if (!staged && kind == "boss") ArmBoss();
            return;
        }
        var rt = Runtime;
        if (rt.Scenes.ActiveScene.Name != "FishingScene" || rt.FindWithTag(UIManager.UIRootTag) == null) return;
        // Give the scene a moment to start and settle its own screens first.
        if (liveSince < 0) liveSince = rt.Clock.TimeAsDouble;
        if (rt.Clock.TimeAsDouble - liveSince < 1.0) return;
        if (kind is "boss" or "golden")
        {
            // A round cast under a popup would play behind it, and the popup's answer would be lost to it.
            if (ContextManager.Instance.Count > 0)
            {
                if (!waitLogged) Log.Info($"the {kind} moment waits until the screens over the scene are answered");
                waitLogged = true;
                return;
            }
            opened = true;
            StageRound();
            return;
        }
        opened = true;
        Log.Info($"opening the '{kind}' popup");
        if (kind is "fishchart" or "boats" or "map")
        {
            Press(kind == "map" ? "FishingUI/map" : "FishingUI/fishchart");
            if (kind == "boats") Press("UIRoot/FishChartView/bg/boat");
            return;
        }
        ContextManager.Instance.Push(Make(kind));
    }

    void Press(string path) => Runtime.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();

    /// <summary>Casts through the start button's own event (a live mouse cannot get in the way), then stages the moment.</summary>
    void StageRound()
    {
        var profile = GameData.Instance.profileList[0];
        if (kind == "golden") profile.GoldFish = GoldenTrigger.OneShort(GameData.Instance.globalConstDataList[0]);
        Press("FishingUI/tap_btn");
    }

    /// <summary>
    /// Armed once the line is in the water (after the cast's own roll, with the line's depth known), just above the
    /// bottom: the hook passes it as soon as it turns, before its catch can fill it.
    /// </summary>
    void ArmBoss()
    {
        var round = FishingSceneManager.Instance;
        var fisherman = FishermanController.Instance;
        if (round == null || fisherman == null || fisherman.State != FishermanState.HookDownStart) return;
        round.BossAppearDepth = Math.Max(1, fisherman.MaxDepth - 2);
        round.BossAppear = true;
        staged = true;
        string map = GameData.Instance.profileList[0].MapId;
        bool hasBoss = false;
        foreach (var b in GameData.Instance.bossDataList) hasBoss |= b.mapId == map;
        Log.Info($"staging the boss at {round.BossAppearDepth} m on map {map}{(hasBoss ? "" : ", which has no boss")}");
    }

    /// <summary>Once the hook rises, a golden fish of the sea meets it and fills the golden counter.</summary>
    void HookGoldenFish()
    {
        var fisherman = FishermanController.Instance;
        var fishes = FishController.Instance;
        if (fisherman == null || fishes == null || fisherman.State != FishermanState.HookUpStart) return;
        Fish? chosen = null;
        foreach (var f in fishes.SeaFishList)
        {
            if (f.isPooled || f.State != FishState.Swim) continue;
            chosen ??= f;
            if (f.IsGold) { chosen = f; break; }
        }
        // A shallow sea may hold no golden fish: one of its fish turns golden where it swims.
        if (chosen == null) return;
        if (!chosen.IsGold) chosen.BornCrazy(chosen.Node.LocalPosition.Y, chosen.Node.LocalPosition.Y);
        chosen.SceneObject.SetActive(true);
        chosen.Node.Position = fishes.HookTransform.Position;
        staged = true;
        Log.Info("staging the golden round");
    }

    static BaseContext Make(string kind) => kind switch
    {
        "win" => new WinViewContext(12_345, useGoldenHook: true, null),
        "winfish" => WithNewFish(new WinViewContext(245, useGoldenHook: false, null), 3),
        "winmanyfish" => WithNewFish(new WinViewContext(1_870, useGoldenHook: true, null), 7),
        "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, null)
        {
            newFishUnlockReward = 500,
            newFishSprite = GameData.Instance.fishDataList.Count > 0 ? ArtLibrary.Sprite(GameData.Instance.fishDataList[0].sprite) : null,
            newFishName = GameData.Instance.fishDataList.Count > 0 ? RecordNames.Of(GameData.Instance.fishDataList[0]) : "",
        },
        "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 4_200 },
        "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, null) { offlineCoinCount = 900 },
        "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, null),
        "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = 2_500 },
        "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, null),
        "settings" => new SettingViewContext(),
        "dollar" => new InviteViewContext(),
        "rateus" => new RateUsViewContext(),
        _ => new SimpleDialogViewContext(TavLocalization.GetText("1006"), null),
    };

    /// <summary>The first species of the tables, as a round that caught them for the first time would list them.</summary>
    static WinViewContext WithNewFish(WinViewContext win, int count)
    {
        foreach (var fish in GameData.Instance.fishDataList)
        {
            if (win.newFish.Count == count) break;
            if (fish.sprite == "-1") continue;
            win.newFish.Add(NewFishReward.Of(fish, ArtLibrary.Sprite(fish.sprite)));
        }
        return win;
    }
}
