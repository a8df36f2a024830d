/*
 * Checks that log listening follows the thread that started it, so what another thread logs in the
 * meantime is ignored. Both tests call Install, then Start, and put Stop in a finally block so
 * that a failed assertion does not leave the watch running.
 */
namespace Tidecast.Sim.Tests;

public class LogWatchTests
{
    [Fact]
    public void Errors_of_the_watched_thread_are_caught_and_others_are_not()
    {
        LogWatch.Install();
        LogWatch.Start();
        try
        {
            var other = new Thread(() => Log.Error("another player's error"));
            other.Start();
            // Joining here guarantees the foreign error is already logged when FirstError is read,
            // so the null below proves it was ignored.
            other.Join();
            Log.Warning("a warning");
            Assert.Null(LogWatch.FirstError);
            Log.Error("the first error");
            Log.Error("a second error");
            Assert.Equal("the first error", LogWatch.FirstError);
            Assert.Equal(1, LogWatch.Warnings);
        }
        finally
        {
            LogWatch.Stop();
        }
    }

    [Fact]
    public void The_coins_of_each_settled_round_are_read_from_its_log_line_on_the_watched_thread()
    {
        LogWatch.Install();
        var rounds = new List<long>();
        LogWatch.Start(rounds);
        try
        {
            var other = new Thread(() => Log.Info("[Round] settled 999"));
            other.Start();
            other.Join();
            Log.Info("[Round] settled 125");
            Log.Info("[Round] cast, 19 hooks left");
            Log.Info("[Round] settled 0");
            Log.Info("[Round] settled -4");
        }
        finally
        {
            LogWatch.Stop();
        }
        // Comes after Stop, so 7 must stay out of the list, as must 999 and -4, while a payout of
        // 0 is kept.
        Log.Info("[Round] settled 7");
        Assert.Equal([125L, 0L], rounds);
    }
}
