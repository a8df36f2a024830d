using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests.Layout;

/// <summary>
/// Opens every screen and popup of the game the way a player reaches it, in one language, and has the audit look at
/// each once it has settled: the loading screen, the home screen fresh and far along, every popup and screen (both
/// pages of the settings), each page of the fish chart and the boat list, the map, the ad player, a round, a golden
/// round and a boss fight.
/// </summary>
static class ScreenTour
{
    /// <summary>Big but plausible amounts: the widest numbers each label has to take.</summary>
    const long BigCoins = 987_654_321;

    public static void Run(LanguageType language, int textSize, LayoutAudit audit)
    {
        string lang = language.ToString();
        using (var game = new LayoutGame(language, textSize, g =>
        {
            // The loading screen as it first shows.
            if (g.Runtime.Scenes.ActiveScene.Name != "StartScene") throw new InvalidOperationException("no loading screen");
            audit.Check(g.Runtime, "loading", lang);
        }))
        {
            void Look(string screen) => audit.Check(game.Runtime, screen, lang);
            Look("home");

            FarAlong(game);
            Look("home, far along");

            foreach (var (name, context) in Popups(game))
            {
                ContextManager.Instance.Push(context());
                game.Settle();
                Look(name);
                if (name == "settings")
                {
                    // The restore button as it shows while a saved game is on its way: its spinner in its icon's place.
                    string view = "UIRoot/" + SettingViewContext.ViewPath.Split('/')[^1] + "/";
                    game.Find(view + SettingView.DownloadSpinnerPath).SetActive(true);
                    game.Find(view + SettingView.DownloadIconPath).SetActive(false);
                    Look("settings, restoring");
                    game.Press(view + SettingViewTemplate.AccessibilityTabPath);
                    game.Settle(0.5f);
                    if (!game.Find(view + SettingViewTemplate.AccessibilityPagePath).ActiveInHierarchy)
                        throw new InvalidOperationException("the accessibility page did not open");
                    Look("settings, accessibility");
                    game.Press(view + SettingViewTemplate.AccessibilityTabPath);
                    game.Settle(0.3f);
                    Look("settings, accessibility");
                }
                CloseAll(game);
            }

            game.Press("FishingUI/fishchart");
            game.Settle();
            Scroll(game, "UIRoot/FishChartView/bg/fish_scroll_view", "fish chart", Look);
            game.Press("UIRoot/FishChartView/bg/boat");
            game.Settle(0.3f);
            Scroll(game, "UIRoot/FishChartView/bg/boat_scroll_view", "boats", Look);
            CloseAll(game);

            game.Press("FishingUI/map");
            game.Settle();
            Look("map");
            CloseAll(game);

            PluginManager.Instance.ShowRewardAds(null);
            game.Settle(1f);
            Look("ad");
            game.Settle(40f);
            CloseAll(game);

            game.Press("FishingUI/tap_btn");
            game.Settle(1.5f);
            Look("round");
        }

        using (var game = new LayoutGame(language, textSize))
        {
            Stage(game, "boss", () => game.Runtime.Find("FishingUI/boss_progress")?.ActiveInHierarchy == true);
            audit.Check(game.Runtime, "boss", lang);
            // The caption under a wheel that taps while held.
            AccessibilitySettings.Instance.HoldToTap = true;
            audit.Check(game.Runtime, "boss, held wheel", lang);
        }
        using (var game = new LayoutGame(language, textSize))
        {
            Stage(game, "golden", () => FishingSceneManager.Instance?.GameStatus == GameStatus.GoldFish);
            game.Settle(1f);
            audit.Check(game.Runtime, "golden round", lang);
        }
    }

    /// <summary>A player some hours in: every counter shows its longest number, and hooks are refilling.</summary>
    static void FarAlong(LayoutGame game)
    {
        var p = game.Profile;
        p.Coin = BigCoins;
        p.Dollar = 12.34f;
        p.Deepth = 590;
        p.Capacity = 29;
        p.OfflineCoin = 2580;
        p.Hook = 7;
        p.ProfitCoin = BigCoins / 10;
        var scene = FishingSceneManager.Instance!;
        scene.RefreshTopUI();
        scene.RefreshHookUI();
        game.Settle(1.5f);
    }

    static IEnumerable<(string, Func<BaseContext>)> Popups(LayoutGame game)
    {
        yield return ("win", () => new WinViewContext(BigCoins, false, null));
        yield return ("win, golden hook", () => new WinViewContext(BigCoins, true, null));
        // The species whose names run longest in this language, as a round that caught them first would list them.
        var longest = GameData.Instance.fishDataList.Where(f => f.sprite != "-1").OrderByDescending(f => RecordNames.Of(f).Length).ToList();
        foreach (int count in new[] { 3, 7 })
            yield return ($"win, {count} new species", () =>
            {
                var win = new WinViewContext(BigCoins, count == 7, null);
                win.newFish.AddRange(longest.Take(count).Select(f => NewFishReward.Of(f, ArtLibrary.Sprite(f.sprite))));
                return win;
            });
        yield return ("new fish", () => new FreeCoinViewContext(PopupViewType.NewFish, null)
        {
            newFishUnlockReward = BigCoins,
            newFishSprite = ArtLibrary.Sprite(longest[0].sprite),
            newFishName = RecordNames.Of(longest[0]),
        });
        yield return ("offline coins", () => new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = BigCoins });
        yield return ("profit coins", () => new FreeCoinViewContext(PopupViewType.ProfitCoins, null));
        yield return ("no hooks", () => new FreeStuffViewContext(PopupViewType.NoHooks, null));
        yield return ("gift coins", () => new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = BigCoins });
        yield return ("golden hook", () => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, null));
        yield return ("exit dialog", () => new SimpleDialogViewContext(TavLocalization.GetText("1006"), null));
        yield return ("rating dialog", () => new SimpleDialogViewContext(TavLocalization.GetText("1003"), null));
        yield return ("settings", () => new SettingViewContext());
        yield return ("cash-out", () => new InviteViewContext());
        yield return ("rate us", () => new RateUsViewContext());
    }

    /// <summary>Looks at a list from its top to its bottom, a part of a page at a time.</summary>
    static void Scroll(LayoutGame game, string path, string screen, Action<string> look)
    {
        var scroll = game.Find(path).GetComponent<ScrollRect>()!;
        const int Steps = 16;
        for (int i = 0; i <= Steps; i++)
        {
            scroll.VerticalNormalizedPosition = 1f - i / (float)Steps;
            scroll.StopMovement();
            game.Host.RunFrames(2);
            look(screen);
        }
    }

    static void CloseAll(LayoutGame game)
    {
        for (int i = 0; i < 10 && ContextManager.Instance.Count > 0; i++)
        {
            ContextManager.Instance.Pop();
            game.Settle(0.8f);
        }
    }

    /// <summary>Casts and stages a rare moment of a round, as --open-popup does, until it shows.</summary>
    static void Stage(LayoutGame game, string kind, Func<bool> shown)
    {
        PopupShowcase.Install(game.Runtime, kind);
        if (!game.Host.RunUntil(shown, 60))
            throw new InvalidOperationException($"the {kind} moment did not come in {game.Language}");
        game.Settle(1f);
    }
}
