/*
 * Runs TimeManager.Init against a loopback HTTP server and checks which start time ends up in
 * timeStamp: the server's answer, a time source set by the host, or the fallback made from the
 * local clock. Each test of Init creates a HeadlessHost, then calls RunInit, which sets the
 * manager's address, time-out and clock and steps frames until the sequence ends. Expected
 * fallbacks are computed with LocalFallback itself, so those tests prove which branch was taken,
 * while the last theory checks the conversion's own numbers.
 */
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.boot;

/// <summary>
/// Empty on purpose: Init is a sequence, and StartSequence needs a behaviour on a scene object to
/// run it.
/// </summary>
sealed class SequenceHost : Behaviour { }

public class TimeManagerTests
{
    /// <summary>
    /// A date unlike any server answer used here, so a fallback can't be mistaken for one. The 500
    /// ms also puts it on a rounding tie: a full hour is an even number of seconds, so it rounds
    /// down to 08:00:00.
    /// </summary>
    static readonly DateTime Local = new(2026, 12, 23, 8, 0, 0, 500, DateTimeKind.Local);

    // Long enough for a loopback answer on a loaded machine; the time-out's own test sets a short one.
    static TimeManager RunInit(HeadlessHost host, string url, float timeout = 30f)
    {
        // The manager is reached through a static Instance, so the address, time-out and clock are
        // all set again on each run, and before Init starts.
        var tm = TimeManager.Instance;
        tm.timeUrl = url;
        tm.timeoutSeconds = timeout;
        tm.localClock = () => Local;
        var owner = new SceneObject("boot").AddComponent<SequenceHost>();
        var seq = owner.StartSequence(tm.Init())!;
        // Real time, not game time: the loop below steps frames of zero length, so the game clock
        // could not end it.
        var started = DateTime.UtcNow;
        while (seq.IsRunning)
        {
            // frames of no game time while the answer is on its way, so the clock starts from 0 afterwards
            host.Step(0f);
            // Gives the request and the server thread real time to work between frames.
            Thread.Sleep(1);
            // Lets a hung sequence fail the test instead of blocking the run. The margin is on top
            // of the time-out: 45 s by default, 15.5 s for the test that sets 0.5 s.
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(timeout + 15), "the time request never finished");
        }
        return tm;
    }

    /// <summary>
    /// A null expectation means the fallback. The status counts as well as the body: 500 with a
    /// believable time is refused. White space around the number is accepted, while 99999999999 is
    /// above the int maximum of 2,147,483,647 and is treated like text that is no number.
    /// </summary>
    [Theory]
    [InlineData(200, "1700000000", 1700000000)]
    [InlineData(200, " 1700000000\n", 1700000000)]
    [InlineData(500, "1700000000", null)]
    [InlineData(404, "", null)]
    [InlineData(200, "", null)]
    [InlineData(200, "<html><body>Bad gateway</body></html>", null)]
    [InlineData(200, "99999999999", null)]
    public void Answers_of_the_time_server(int status, string body, int? expected)
    {
        var host = new HeadlessHost();
        using var server = new LoopbackServer(status, body, "/times.php");
        var tm = RunInit(host, server.Url);
        Assert.Equal(expected ?? TimeManager.LocalFallback(Local), tm.timeStamp);
    }

    /// <summary>
    /// A null answer from the source leads to the local clock, not to the server.
    /// </summary>
    [Theory]
    [InlineData(1_750_000_000, 1_750_000_000)]
    [InlineData(null, null)]
    public void A_time_source_set_by_the_host_answers_instead_of_the_server(int? answer, int? expected)
    {
        var host = new HeadlessHost();
        // The server offers a valid but different time, so asking it by mistake would show up in
        // timeStamp as 1700000000.
        using var server = new LoopbackServer(200, "1700000000", "/times.php");
        OutsideServices.Instance.TrustedTime = () => Task.FromResult(answer);
        var tm = RunInit(host, server.Url);
        Assert.Equal(expected ?? TimeManager.LocalFallback(Local), tm.timeStamp);
        // Holds for the null answer too: the server isn't even tried as a second choice.
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// All of these parse as an int, so it is the range check that must turn them away. 1577836799
    /// is 2019-12-31 23:59:59 UTC, and 2145916801 is one second past midnight on 1 January 2038.
    /// </summary>
    [Theory]
    [InlineData("-1700000000")]
    [InlineData("0")]
    [InlineData("2147483647")]
    [InlineData("1577836799")]    // a second before 2020
    [InlineData("2145916801")]    // a second after the end of 2037
    public void A_time_no_clock_can_show_falls_back(string body)
    {
        var host = new HeadlessHost();
        using var server = new LoopbackServer(200, body, "/times.php");
        var tm = RunInit(host, server.Url);
        Assert.Equal(TimeManager.LocalFallback(Local), tm.timeStamp);
    }

    [Fact]
    public void A_redirect_loop_falls_back_whatever_its_last_answer_holds()
    {
        var host = new HeadlessHost();
        // every answer sends the client back to the same address, with a believable time in its body
        using var server = new LoopbackServer(302, "1700000000", "/times.php", headers: new Dictionary<string, string> { ["Location"] = "/times.php" });
        var tm = RunInit(host, server.Url);
        Assert.Equal(TimeManager.LocalFallback(Local), tm.timeStamp);
        // At least two requests show that the redirect was followed, and at most ten that the
        // client gives up on a loop.
        Assert.InRange(server.Requests.Count, 2, 10);
    }

    [Fact]
    public void A_single_redirect_is_followed_to_the_time()
    {
        var host = new HeadlessHost();
        using var target = new LoopbackServer(200, "1700000000", "/times.php");
        // The first server's body is empty, so the expected time can come only from the redirect's
        // target.
        using var server = new LoopbackServer(301, "", "/old/times.php", headers: new Dictionary<string, string> { ["Location"] = target.Url });
        var tm = RunInit(host, server.Url);
        Assert.Equal(1700000000, tm.timeStamp);
    }

    [Fact]
    public void A_slow_answer_past_the_time_out_falls_back()
    {
        var host = new HeadlessHost();
        // The answer itself is valid but comes after 3 s, six times the 0.5 s allowed, so only the
        // time-out can cause the fallback.
        using var server = new LoopbackServer(200, "1700000000", "/times.php", delayMs: 3000);
        var tm = RunInit(host, server.Url, timeout: 0.5f);
        Assert.Equal(TimeManager.LocalFallback(Local), tm.timeStamp);
    }

    [Fact]
    public void A_refused_connection_falls_back_at_once()
    {
        var host = new HeadlessHost();
        var started = DateTime.UtcNow;
        var tm = RunInit(host, $"http://127.0.0.1:{LoopbackServer.FreePort()}/times.php");
        Assert.Equal(TimeManager.LocalFallback(Local), tm.timeStamp);
        // RunInit's time-out is 30 s here, so finishing within 4 s shows that the error itself
        // ended the wait.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(4), "a refused connection must not wait for the time-out");
    }

    [Fact]
    public void Time_stamp_adds_whole_seconds_of_game_time()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        using var server = new LoopbackServer(200, "1700000000", "/times.php");
        var tm = RunInit(host, server.Url);
        double elapsed = host.Runtime.Clock.TimeAsDouble;
        // Takes off what the clock already shows, so that the run ends at about 12.7 s. Whole
        // seconds give 12, where rounding would give 13.
        host.RunSeconds((float)(12.7 - elapsed));
        // The property adds game time to the start time, whereas the timeStamp field read by the
        // other tests holds the start time alone.
        Assert.Equal(1700000012, tm.TimeStamp);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 0)]      // exactly half a second: to the even one
    [InlineData(1500, 2)]
    [InlineData(2500, 2)]
    [InlineData(2501, 3)]
    public void Local_fallback_reads_the_wall_clock_as_utc_and_rounds_halves_to_even(int ms, int expectedSeconds)
    {
        // The date is marked Local, yet its fields must be read as if they were UTC, so the result
        // doesn't depend on the machine's time zone. 1500 ms is 1.5 s and goes to 2, 2500 ms is a
        // tie that goes back to 2, and 2501 ms is past the tie and goes to 3.
        var local = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).AddMilliseconds(ms);
        Assert.Equal(expectedSeconds, TimeManager.LocalFallback(local));
        // a wall clock 8 hours ahead of UTC gives a value 28,800 s ahead
        Assert.Equal(28_800 + expectedSeconds, TimeManager.LocalFallback(local.AddHours(8)));
    }
}
