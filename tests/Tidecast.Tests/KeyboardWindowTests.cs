namespace Tidecast.Tests;

/// <summary>The real program played from the keyboard: a boss fought with Space, its round collected with Space.</summary>
public sealed class KeyboardWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-keys").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_boss_is_fought_and_its_round_collected_with_the_keyboard_alone()
    {
        var data = Path.Combine(dir, "data");
        // The showcase casts and makes the boss come up where the hook turns; everything after it is the keyboard's.
        using var game = new GameProcess(data, "--window", "540x960", "--seed", "5", "--open-popup", "boss", "--exit-after", "150");
        game.WaitForOutput("a boss comes up", TimeSpan.FromSeconds(90));
        // The wheel goes live 4.5 s after the alarm; ten taps within its 8 s catch the boss. Taps before it do nothing.
        Thread.Sleep(3500);
        game.TapKey("space", 40, 150);
        game.WaitForOutput("the boss is caught", TimeSpan.FromSeconds(30));
        Assert.DoesNotContain("the boss got away", game.Output);

        // The win popup's plain collect shows after two seconds, and so does a new fish's: Space takes each.
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        long coins = GameProcess.SavedCoins(data);
        while (coins <= 0 && DateTime.UtcNow < end && !game.HasExited)
        {
            game.SendKey("space");
            Thread.Sleep(700);
            coins = GameProcess.SavedCoins(data);
        }
        // The boss alone is worth 135 coins before the map's bonus.
        Assert.True(coins >= 135, $"coins are {coins}:\n{game.Output}");
    }
}
