using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>The game booted once in a window of this process, on its fishing scene, for pictures of its screens.</summary>
public sealed class BootedGame : IDisposable
{
    readonly string? timeUrlBefore = Environment.GetEnvironmentVariable("TIDECAST_TIME_URL");

    public BootedGame()
    {
        // No time server: the game takes the local clock at once.
        Environment.SetEnvironmentVariable("TIDECAST_TIME_URL", "http://127.0.0.1:9/times.php");
        Window = new GameWindow();
        TidecastGame.Start(Window.Runtime);
        Window.RunUntil(() => Window.Runtime.Scenes.ActiveScene.Name == "FishingScene" && FishingSceneManager.Instance != null,
            TimeSpan.FromSeconds(60), "the fishing scene");
        // The scene's own start-up screens (none on a first launch) are answered before anything is opened over it.
        Window.RunSeconds(1.5f);
        while (ContextManager.Instance.PeekOrNull() != null)
        {
            ContextManager.Instance.Pop();
            Window.RunSeconds(0.5f);
        }
    }

    internal GameWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        Environment.SetEnvironmentVariable("TIDECAST_TIME_URL", timeUrlBefore);
    }
}

/// <summary>
/// Draws each popup, fully shown over the fishing scene, into a PNG under the temporary folder ("tidecast-previews")
/// so its look can be judged, and checks what a player would notice first: the sea behind is dimmed and the panel is
/// bright.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class PopupPictureTests : IClassFixture<BootedGame>
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-previews");
    readonly GameWindow window;

    public PopupPictureTests(BootedGame game)
    {
        window = game.Window;
        window.Runtime.MakeCurrent();
    }

    public static TheoryData<string> Popups() => new() { "win", "win_golden", "newfish", "offline", "profit", "nohooks", "giftcoin", "goldenhook", "dialog" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Popup_picture_is_drawn_with_a_dimmed_sea_and_a_bright_panel(string which)
    {
        Directory.CreateDirectory(Folder);
        var profile = GameData.Instance.profileList[0];
        profile.Coin = 1_234_567;
        profile.ProfitCoin = 8_450;
        var hookTimer = ClaimTimerHelper.Instance.GetClaimTimer("Hook")!;
        hookTimer.lastTimeStamp = TimeManager.Instance.TimeStamp - (hookTimer.period - 272);
        var fish = OviGameData.Instance!.spriteCollectionConfig.GetSpriteDictionary(FishChartView.FishSpriteCollection)!["fish_100_01"];
        BaseContext context = which switch
        {
            "win" => new WinViewContext(48_200, false, null),
            "win_golden" => new WinViewContext(48_200, true, null),
            "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, null) { newFishUnlockReward = 2_500, newFishSprite = fish },
            "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 36_900 },
            "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, null),
            "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, null),
            "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = 125_000 },
            "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, null),
            _ => new SimpleDialogViewContext(TavLocalization.GetText("1006"), null),
        };
        window.RunFrames(2);
        using var behind = window.Shoot(Path.Combine(window.DataDir, which + "_behind.png"));

        ContextManager.Instance.Push(context);
        // The golden hook is caught half way through its shrink; the others once everything has appeared.
        window.RunSeconds(which == "win_golden" ? 0.32f : 2.2f);
        using var shown = window.Shoot(Path.Combine(Folder, which + ".png"));
        ContextManager.Instance.Pop();
        window.RunSeconds(0.5f);
        Assert.Null(ContextManager.Instance.PeekOrNull());

        // Left of the panel, over the sea and its scenery, halfway down.
        double before = behind.Brightness(4, 420, 40, 540), after = shown.Brightness(4, 420, 40, 540);
        Assert.True(after < before * 0.7, $"the scene behind the popup is dimmed: {after:F0} against {before:F0}");
        // Just inside the panel's left edge, halfway down: white panel, whatever the popup shows.
        double panel = shown.Brightness(72, 470, 80, 490);
        Assert.True(panel > 220, $"the panel is bright: {panel:F0}");
    }
}
