/*
 * Checks how a remote configuration fetched over HTTP reaches the stored preferences: a whole
 * answer with well-typed numbers replaces the stored values, and a failed fetch leaves them as
 * they were. The stored-value cases go through FetchAndReadStored, which seeds the preferences,
 * sets up the plugin facade with an HttpRemoteConfig aimed at the given address, steps the host
 * until the request ends and returns what the preferences then hold. The last test drives
 * HttpRemoteConfig without the facade, to see on which thread its completion event is raised.
 */
using Tidecast.Game.Tests.Support;
using OviGame;

namespace Tidecast.Game.Tests.services;

public class HttpRemoteConfigTests
{
    /// <summary>
    /// Carries an extra key, "unused", so a taken answer also shows that unknown keys do no harm.
    /// The pacing test cuts off the last character and appends more keys, so this text has to end
    /// in its closing brace.
    /// </summary>
    const string Good = """{"banner":1,"start":2,"middle":3,"end":4,"cbi":5,"cbr":6,"android_dollar_ui":0,"ios_dollar_ui":1,"unused":9}""";
    // A server from before the interstitials' pacing sends none of its two keys: they take their remote defaults.
    static readonly int[] GoodValues = [1, 2, 3, 4, 5, 6, 0, 1, 4, 180];
    /// <summary>
    /// Differs from each number the answers carry, so a replaced value cannot pass for a kept one.
    /// </summary>
    const int Stored = 77;

    /// <summary>Sets the facade up with every value stored as 77, fetches from <paramref name="url"/>, and returns the stored values.</summary>
    // The game's own 5 s time-out is too short for a machine busy with other test runs: a request can take that long
    // to reach the loopback server. The time-out case sets its own.
    static int[] FetchAndReadStored(string url, float timeout = 15f)
    {
        var host = new HeadlessHost();
        // Seeded before Init, so a fetch that stores nothing leaves 77 in each field and a partial
        // write shows up as a mixture.
        foreach (var f in RemoteData.Fields) host.Runtime.Preferences.SetInt(f.PreferenceKey, Stored);
        var remote = new HttpRemoteConfig(url, timeout);
        var network = new ScriptedAdNetwork();
        PluginManager.Instance.Init(new PluginManagerConfig(), network, remote);
        // The request runs in real time but is finished in the host's frames, so the frames must
        // keep stepping. The limit of 20 lies above the default time-out of 15, which lets a stuck
        // request end by itself first.
        Assert.True(WallClock.StepUntil(host, () => !remote.IsFetching, 20), "the remote configuration request never finished");
        var data = PluginManager.Instance.RemoteData;
        var stored = RemoteData.Fields.Select(f => host.Runtime.Preferences.GetInt(f.PreferenceKey, -1)).ToArray();
        // The values in memory must match the stored ones whether or not the answer was taken, so
        // callers need to check just the returned array.
        Assert.Equal(stored, RemoteData.Fields.Select(f => f.Get(data)).ToArray());
        return stored;
    }

    /// <summary>
    /// One missing, quoted, fractional or oversized required value rejects the whole answer, not
    /// just that field. The last row sends 2^32, whose low 32 bits are 0: a read that cut it down
    /// to an int would take it for a valid 0.
    /// </summary>
    [Theory]
    [InlineData(200, Good, true)]
    [InlineData(200, " \n" + Good + "\n", true)]
    [InlineData(500, Good, false)]
    [InlineData(404, "", false)]
    [InlineData(200, "", false)]
    [InlineData(200, "<html>Bad gateway</html>", false)]
    [InlineData(200, "[1,2,3]", false)]
    [InlineData(200, """{"banner":1,"start":2,"middle":3,"end":4,"cbi":5,"cbr":6,"android_dollar_ui":0""", false)]  // cut short
    [InlineData(200, """{"banner":1,"start":2,"middle":3,"cbi":5,"cbr":6,"android_dollar_ui":0,"ios_dollar_ui":1}""", false)]  // no "end"
    [InlineData(200, """{"banner":1,"start":"2","middle":3,"end":4,"cbi":5,"cbr":6,"android_dollar_ui":0,"ios_dollar_ui":1}""", false)]
    [InlineData(200, """{"banner":1,"start":2.5,"middle":3,"end":4,"cbi":5,"cbr":6,"android_dollar_ui":0,"ios_dollar_ui":1}""", false)]
    [InlineData(200, """{"banner":1,"start":2,"middle":3,"end":4,"cbi":5,"cbr":6,"android_dollar_ui":0,"ios_dollar_ui":4294967296}""", false)]
    public void Only_a_whole_answer_replaces_the_stored_values(int status, string body, bool taken)
    {
        using var server = new LoopbackServer(status, body, "/remote_config");
        var stored = FetchAndReadStored(server.Url);
        Assert.Equal(taken ? GoodValues : Enumerable.Repeat(Stored, RemoteData.Fields.Count).ToArray(), stored);
        // One request per fetch, also after a failure: nothing is retried.
        Assert.Equal(["GET /remote_config"], server.Requests);
    }

    [Theory]
    [InlineData(""","interstitial_first_round":0,"interstitial_gap":0}""", new[] { 0, 0 })]
    [InlineData(""","interstitial_gap":45}""", new[] { 4, 45 })]
    [InlineData(""","interstitial_first_round":"4","interstitial_gap":45}""", null)]
    [InlineData(""","interstitial_first_round":4,"interstitial_gap":1.5}""", null)]
    public void The_pacing_keys_are_taken_when_sent_and_must_then_be_integers(string tail, int[]? pacing)
    {
        using var server = new LoopbackServer(200, Good[..^1] + tail, "/remote_config");
        var stored = FetchAndReadStored(server.Url);
        // The first eight expected values are the required keys and the last two the pacing pair.
        // A tail with just a gap of 45 thus ends in 4, 45, while a badly typed pacing key (null
        // here) also discards the eight good values.
        Assert.Equal(pacing == null ? Enumerable.Repeat(Stored, RemoteData.Fields.Count).ToArray() : [.. GoodValues[..8], .. pacing], stored);
    }

    [Fact]
    public void A_refused_connection_keeps_the_stored_values()
    {
        var stored = FetchAndReadStored($"http://127.0.0.1:{LoopbackServer.FreePort()}/remote_config");
        Assert.Equal(Enumerable.Repeat(Stored, RemoteData.Fields.Count).ToArray(), stored);
    }

    [Fact]
    public void An_answer_after_the_time_out_keeps_the_stored_values()
    {
        // The answer itself is complete and valid, but it comes after 3 s against a time-out of
        // 0.5 s, so lateness is the sole reason to refuse it.
        using var server = new LoopbackServer(200, Good, "/remote_config", delayMs: 3000);
        var stored = FetchAndReadStored(server.Url, timeout: 0.5f);
        Assert.Equal(Enumerable.Repeat(Stored, RemoteData.Fields.Count).ToArray(), stored);
    }

    [Fact]
    public void The_answer_is_applied_on_the_main_loop_not_when_it_arrives()
    {
        using var server = new LoopbackServer(200, Good, "/remote_config");
        var host = new HeadlessHost();
        var remote = new HttpRemoteConfig(server.Url);
        var threads = new List<int>();
        remote.FetchCompleted += _ => threads.Add(Environment.CurrentManagedThreadId);
        remote.FetchAndActivate();
        var started = DateTime.UtcNow;
        while (server.Requests.Count == 0 || remote.IsFetching)
        {
            Thread.Sleep(20);  // the answer has time to arrive between frames
            // Checked before the step, so a completion raised from a network thread during the
            // sleep would be caught here. It also means that the step raising the event must clear
            // IsFetching as well, or the next pass fails.
            Assert.Empty(threads);
            host.Step();
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(20));
        }
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }
}
