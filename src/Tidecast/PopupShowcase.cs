using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// Opens one popup over the fishing scene once it is up: for screenshots and the window tests
/// (--open-popup win|newfish|offline|profit|nohooks|giftcoin|goldenhook|dialog).
/// </summary>
public sealed class PopupShowcase : Behaviour
{
    public static readonly string[] Kinds = ["win", "newfish", "offline", "profit", "nohooks", "giftcoin", "goldenhook", "dialog"];

    string kind = "";
    double liveSince = -1;
    bool opened;

    public static void Install(Runtime runtime, string kind)
    {
        var o = new SceneObject("PopupShowcase");
        o.AddComponent<PopupShowcase>().kind = kind;
        SceneObject.DontDestroyOnLoad(o);
    }

    protected override void Update()
    {
        if (opened) return;
        var rt = Runtime;
        if (rt.Scenes.ActiveScene.Name != "FishingScene" || rt.FindWithTag(UIManager.UIRootTag) == null) return;
        // Give the scene a moment to start and settle its own screens first.
        if (liveSince < 0) liveSince = rt.Clock.TimeAsDouble;
        if (rt.Clock.TimeAsDouble - liveSince < 1.0) return;
        opened = true;
        Log.Info($"opening the '{kind}' popup");
        ContextManager.Instance.Push(Make(kind));
    }

    static BaseContext Make(string kind) => kind switch
    {
        "win" => new WinViewContext(12_345, useGoldenHook: true, null),
        "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, null)
        {
            newFishUnlockReward = 500,
            newFishSprite = GameData.Instance.fishDataList.Count > 0 ? ArtLibrary.Sprite(GameData.Instance.fishDataList[0].sprite) : null,
        },
        "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 4_200 },
        "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, null) { offlineCoinCount = 900 },
        "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, null),
        "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = 2_500 },
        "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, null),
        _ => new SimpleDialogViewContext(TavLocalization.GetText("1006"), null),
    };
}
