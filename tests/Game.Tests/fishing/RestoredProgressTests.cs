/*
 * Feeds a server answer straight into ServerController, without a network call, and checks that
 * both the profile and the home screen labels take over the saved values.
 */
using System.Text.Json;

namespace Tidecast.Game.Tests.fishing;

/// <summary>A save downloaded from the game server shows on the home screen at once.</summary>
public class RestoredProgressTests
{
    [Fact]
    public void A_newer_server_save_shows_its_coins_and_line_on_the_home_screen()
    {
        using var rig = new FishingRig(new FishingTables().Profile(coin: 0, deepth: 30));
        // The snapshot is made by setting the wanted values, serialising them and putting the old
        // ones back, so the order of these lines matters.
        rig.Profile.Deepth = 50;
        rig.Profile.Coin = 4_321;
        string snapshot = GameData.Instance.ReadStorageJson();
        rig.Profile.Deepth = 30;
        rig.Profile.Coin = 0;
        rig.Host.RunSeconds(1.5f);
        Assert.Equal("30m", rig.Text("line/length"));

        var controller = new SceneObject("OviFramework").AddComponent<ServerController>();
        // The version is one above the local one, which makes the answer newer; the save travels
        // as a JSON string inside the JSON answer.
        var answer = JsonSerializer.Serialize(new { version = rig.Profile.Version + 1, data = snapshot });
        controller.OnReadDataResponse("ReadData", answer);
        rig.Host.RunSeconds(1.5f);

        Assert.Equal((4_321L, 50), (rig.Profile.Coin, rig.Profile.Deepth));
        Assert.Equal("50m", rig.Text("line/length"));
        Assert.Equal(OviGame.Utility.FormatMoneyString(4_321, 7, true), rig.Text("coin/count"));
    }
}
