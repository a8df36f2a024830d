using OviGame;
using Tidecast.Engine;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Tests;

/// <summary>The rare moments that --open-popup stages wait for the popups the fishing scene opens when it starts.</summary>
public sealed class StagedMomentTests : IDisposable
{
    static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0);
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-staged").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("golden")]
    [InlineData("boss")]
    public void A_staged_moment_waits_until_the_offline_coins_are_collected_and_those_coins_are_paid(string kind)
    {
        var host = new HeadlessHost(seed: 5, data: new PersistentData(dir));
        host.Runtime.MakeCurrent();
        // Last started an hour ago by the clock this run reads; no time server answers.
        TimeManager.Instance.timeUrl = "http://127.0.0.1:9/times.php";
        TimeManager.Instance.localClock = () => Now;
        host.Runtime.Preferences.SetInt(FishingSceneManager.GameLaunchTimeKey, TimeManager.LocalFallback(Now) - 3600);
        PopupShowcase.Install(host.Runtime, kind);
        TidecastGame.Start(host.Runtime);
        // The boot waits on work off the main loop (the sound synthesis).
        Assert.True(WallClock.StepUntil(host, () => ContextManager.Instance.PeekOrNull() is FreeCoinViewContext, 60), "no offline coins offered");
        var offer = (FreeCoinViewContext)ContextManager.Instance.PeekOrNull()!;
        Assert.Equal(PopupViewType.OfflineCoins, offer.viewType);
        var profile = GameData.Instance.profileList[0];
        long before = profile.Coin;
        int hooks = profile.Hook;

        // Under the popup nothing is cast.
        host.RunSeconds(5);
        Assert.Same(offer, ContextManager.Instance.PeekOrNull());
        Assert.Equal(FishermanState.Idle, FishermanController.Instance!.State);
        Assert.Equal(hooks, profile.Hook);

        host.TapNode("UIRoot/FreeCoinView/bg/btn");
        Assert.True(host.RunUntil(() => profile.Coin == before + offer.offlineCoinCount, 10), $"coins {profile.Coin}, offered {offer.offlineCoinCount}");
        Assert.True(offer.offlineCoinCount > 0);
        var round = FishingSceneManager.Instance!;
        Assert.True(host.RunUntil(() => kind == "golden" ? round.GameStatus == GameStatus.GoldFish : round.GameStatus == GameStatus.Boss, 60),
            $"no {kind} moment; the hook is {FishermanController.Instance.State}");
        Assert.Equal(hooks - 1, profile.Hook);
    }
}
