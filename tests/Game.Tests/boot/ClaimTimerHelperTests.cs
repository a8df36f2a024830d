/*
 * Launches the game data with three timer rows, two of them named "Hook", and checks the timers
 * built by Init through the lookup, the log and the saved preferences.
 */
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.boot;

public class ClaimTimerHelperTests
{
    [Fact]
    public void One_timer_per_name_the_first_row_wins_and_the_duplicate_is_logged()
    {
        using var dir = new TempDirectory();
        using var log = new LogCapture();
        var host = new GameDataHost(dir.Path, TestBundle.With(10, "1\tHook\t45\t1\n2\tHook\t999\t0\n3\tGift\t600\t0"));
        host.Launch();
        // Set before Init, which works out the first stamp from this clock.
        TimeManager.Instance.timeStamp = 1_700_000_000;
        ClaimTimerHelper.Instance.Init();

        var hook = ClaimTimerHelper.Instance.GetClaimTimer("Hook")!;
        Assert.Equal(45, hook.period);
        Assert.True(hook.startAvailable);
        Assert.NotNull(ClaimTimerHelper.Instance.GetClaimTimer("Gift"));
        Assert.Null(ClaimTimerHelper.Instance.GetClaimTimer("Nothing"));
        Assert.Contains(log.Lines, l => l.Message == "Timer已经被添加，类型：Hook");
        // An available timer starts one period back; the 45 shows that the first row's period was
        // used, not 999.
        Assert.Equal(1_700_000_000 - 45, host.Host.Runtime.Preferences.GetInt("Hook_time_stamp"));
    }
}
