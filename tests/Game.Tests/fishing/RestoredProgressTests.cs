/*
 * Checks that applying a server save replaces the live profile and that the screens follow it,
 * both on the home screen and under an open win popup. ServerSave builds the snapshot by changing
 * the live profile and then setting it back, and Restore hands that snapshot to a ServerController
 * as a download answer. Each test first confirms that the old values are showing, then restores,
 * lets time run and reads the labels again.
 */
using System.Text.Json;
using OviGame;

namespace Tidecast.Game.Tests.fishing;

/// <summary>A save downloaded from the game server shows at once in every number on screen.</summary>
public class RestoredProgressTests
{
    /// <summary>Takes the profile's values that <paramref name="saved"/> sets as the server's save, then puts back what <paramref name="before"/> sets.</summary>
    static string ServerSave(FishingRig rig, Action<Profile> saved, Action<Profile> before)
    {
        // The order matters: the profile must hold the saved values while the JSON is read, and
        // only afterwards are the local ones put back. Nothing is restored automatically, so a
        // member set by the first action but left out of the second would keep the server value
        // and make the test prove nothing.
        saved(rig.Profile);
        string snapshot = GameData.Instance.ReadStorageJson();
        before(rig.Profile);
        return snapshot;
    }

    /// <summary>The game server answers the download with that save, newer than the local one.</summary>
    static void Restore(FishingRig rig, string snapshot)
    {
        // The version is one above the local one, which makes the answer the newer save. The
        // snapshot is itself JSON and travels as a string inside the answer.
        var answer = JsonSerializer.Serialize(new { version = rig.Profile.Version + 1, data = snapshot });
        new SceneObject("OviFramework").AddComponent<ServerController>().OnReadDataResponse("ReadData", answer);
    }

    static string Money(long coins, int length) => Utility.FormatMoneyString(coins, length, true);

    [Fact]
    public void Restored_on_the_home_screen_every_counter_shows_the_server_save()
    {
        using var rig = new FishingRig(new FishingTables().Profile(coin: 0, deepth: 30));
        // Every member gets a different value in the two actions, so a counter that kept its local
        // number is noticed.
        var save = ServerSave(rig, p =>
        {
            (p.Deepth, p.Capacity, p.OfflineCoin, p.Hook, p.GoldFish) = (50, 5, 63, 12, 3);
            (p.Coin, p.Dollar, p.ProfitCoin) = (4_321, 3.5f, 210);
        }, p =>
        {
            (p.Deepth, p.Capacity, p.OfflineCoin, p.Hook, p.GoldFish) = (30, 3, 40, 20, 0);
            (p.Coin, p.Dollar, p.ProfitCoin) = (0, 0, 0);
        });
        // The profit bar credits its first coins on the first frame.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(("30m", Money(30, 3)), (rig.Text("line/length"), rig.Text("profit/progress/Text")));

        Restore(rig, save);
        rig.Host.RunSeconds(1.5f);

        var data = GameData.Instance;
        var p = rig.Profile;
        Assert.Equal((4_321L, 50, 210L), (p.Coin, p.Deepth, p.ProfitCoin));
        Assert.Equal(Money(4_321, 7), rig.Text("coin/count"));
        Assert.Equal("$3.5", rig.Text("dollar/count"));
        // The prices are worked out from the profile after the restore, so the cost labels must
        // match the restored levels, not the ones the round started with.
        Assert.Equal(("50m", Money(UpgradeTrack.Line.Price(data, p), 3)), (rig.Text("line/length"), rig.Text("line/cost")));
        Assert.Equal(("x5", Money(UpgradeTrack.Capacity.Price(data, p), 3)), (rig.Text("capacity/capacity"), rig.Text("capacity/cost")));
        Assert.Equal(("63/MIN", Money(UpgradeTrack.Offline.Price(data, p), 3)), (rig.Text("offline/earning"), rig.Text("offline/cost")));
        Assert.Equal("12/20", rig.Text("tap_btn/hook/count"));
        Assert.Equal(Money(210, 3), rig.Text("profit/progress/Text"));
        // The bar is the share of golden fish caught out of the number needed: 3 out of 6 would
        // fill it to 0.5.
        Assert.Equal(3f / rig.Gcd.catchedGoldFish, rig.HudPart<Image>("gold_progress/progress").FillAmount, 4);
    }

    [Fact]
    public void Restored_while_the_win_popup_is_open_its_counter_and_the_payout_follow_the_server_save()
    {
        // The species is known already, so the win popup is the only one.
        var tables = FishingTables.OnePlainSpecies().Cell(FishingTables.FishSection, "10001", "unlock", "1");
        using var rig = new FishingRig(tables, popups: false, beforeScene: r => GameResources.RegisterViews(r.Resources));
        // Five billion is beyond the range of a 32-bit integer, so a coin count narrowed anywhere
        // on the way would show up here.
        var save = ServerSave(rig, p => (p.Coin, p.Capacity) = (5_000_000_000, 9), p => (p.Coin, p.Capacity) = (0, 5));
        rig.CatchOnly("10001");
        rig.AwaitPopup<WinViewContext>();
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(Money(0, 7), rig.Runtime.Find("UIRoot/WinView/coin/count")!.GetComponent<Label>()!.Text);

        Restore(rig, save);
        rig.Host.RunSeconds(2f);
        Assert.Equal(Money(5_000_000_000, 7), rig.Runtime.Find("UIRoot/WinView/coin/count")!.GetComponent<Label>()!.Text);
        // The capacity goes from 5 to 9 in the middle of the round, and the catch counter has to
        // show the new maximum too.
        Assert.EndsWith("/9", rig.Text("fishing_count/count"));

        rig.Host.TapNode("UIRoot/WinView/bg/btn");
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5), "the round did not end");
        rig.Host.RunSeconds(1.5f);
        // The one fish's tally of 125 is added to the restored balance, not to the 0 held when the
        // round began. The species was already unlocked, so no reward of 40 comes on top.
        Assert.Equal(5_000_000_125, rig.Profile.Coin);
        Assert.Equal(Utility.FormatMoneyString(5_000_000_125, 7, false), rig.Text("coin/count"));
    }
}
