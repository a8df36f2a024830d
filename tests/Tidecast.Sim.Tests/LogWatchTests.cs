/*
 * Checks that LogWatch keeps the first error logged by the thread that called Start, and counts
 * its warnings separately.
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
            // Join ensures the other thread's error is already logged when FirstError is read as
            // null.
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
}
