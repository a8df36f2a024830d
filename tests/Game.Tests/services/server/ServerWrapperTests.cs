/*
 * Tests the layer that posts signed JSON to the game server and hands the answers to listeners by
 * operation name. PostData finds the operation's address in the NetworkData table, may move it
 * onto another server, signs the body and counts the request as in flight until it is answered or
 * fails; listeners then run in the host's frames. It also keeps a secret the server issues and
 * sends it along with later calls. The tests at the end check the settings for server address,
 * time address and signing key as plain functions, without a fixture.
 */
using System.Text;
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.services.server;

public class ServerWrapperTests
{
    /// <summary>
    /// Rebuilds the expected signature: the MD5 of the body, the text "|key=" and the signing key,
    /// in that order.
    /// </summary>
    static string ExpectedSign(string body) => Utility.Md5Sum(body + "|key=" + RequestSignKey.Value);

    /// <summary>
    /// The third body has characters that take several bytes in UTF-8, so signing or sending it in
    /// another encoding would fail.
    /// </summary>
    [Theory]
    [InlineData("""{"game_id":"x"}""")]
    [InlineData("""{"game_id":"y"}""")]
    [InlineData("""{"game_id":"x","data":"pêche 漁"}""")]
    public void The_sign_covers_the_exact_bytes_that_are_sent(string body)
    {
        using var f = new ServerFixture();
        f.Server.Answer("/SubmitData", 200, "ok");
        f.Wrapper.PostData("SubmitData", body);
        var sent = f.Server.WaitFor("/SubmitData", f.Host);

        Assert.Equal("POST", sent.Method);
        Assert.Equal(Encoding.UTF8.GetBytes(body), sent.Body);
        Assert.Equal("application/json;charset=utf-8", sent.ContentType);
        // The signature is worked out from what the server received rather than from the test's
        // input, so a body changed after signing would be noticed.
        Assert.Equal(ExpectedSign(sent.Text), sent.Sign);
        Assert.Matches("^[0-9a-f]{32}$", sent.Sign);
        // One character more in the body gives another sign.
        Assert.NotEqual(ExpectedSign(sent.Text + " "), sent.Sign);
    }

    [Fact]
    public void Listeners_of_the_operation_get_the_response_in_registration_order_on_the_main_loop()
    {
        using var f = new ServerFixture();
        f.Server.Answer("/ReadInvitationCode", 200, "answer é");
        var heard = new List<string>();
        // The test steps the host itself, so its own thread is the main loop's.
        int mainThread = Environment.CurrentManagedThreadId;
        f.Wrapper.AddListener("ReadInvitationCode", (name, response) => heard.Add($"first {name} {response} {Environment.CurrentManagedThreadId == mainThread}"));
        f.Wrapper.AddListener("ReadInvitationCode", (name, response) => heard.Add("second"));
        f.Wrapper.AddListener("SubmitData", (_, _) => heard.Add("other operation"));

        f.Wrapper.PostData("ReadInvitationCode", "{}");
        // The request counts as in flight as soon as PostData returns, before a frame is stepped.
        // WaitUntilAnswered relies on this, or it would return at once.
        Assert.Equal(1, f.Wrapper.InFlight("ReadInvitationCode"));
        f.WaitUntilAnswered();

        Assert.Equal(["first ReadInvitationCode answer é True", "second"], heard);
    }

    public static TheoryData<string, int, string, int> Failures => new()
    {
        { "HTTP 500", 500, "{\"version\":99}", 0 },
        { "HTTP 404", 404, "", 0 },
        { "slower than the time-out", 200, "late", 3000 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_is_logged_and_calls_no_listener(string what, int status, string body, int delayMs)
    {
        using var f = new ServerFixture();
        using var log = new LogCapture();
        // Shortens the fixture's 30 s before the request is posted, so the answer delayed by 3000
        // ms comes too late, while the two error statuses, sent without delay, fail by their
        // status alone.
        f.Wrapper.timeoutSeconds = 0.5f;
        f.Server.Answer("/ReadInvitationCode", status, body, delayMs);
        bool called = false;
        f.Wrapper.AddListener("ReadInvitationCode", (_, _) => called = true);

        f.Wrapper.PostData("ReadInvitationCode", "{}");
        f.WaitUntilAnswered();

        Assert.False(called, what);
        // A failure is logged as information rather than as an error, since being offline is an
        // expected state for a game.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("\"ReadInvitationCode\" failed", StringComparison.Ordinal));
    }

    const string Issued = "Zq3-vBnY0_aXc8Tr2LmPwEe5KdHs7UjGf1Oi9NtRyQk";

    // The server issues a player's secret in an answer header of the player's first call, whatever that call's status.
    [Theory]
    [InlineData(200)]
    [InlineData(503)]
    public void An_issued_secret_is_kept_beside_the_device_id_and_sent_with_every_later_call(int status)
    {
        using var f = new ServerFixture();
        using var log = new LogCapture();
        f.Server.Answer("/ReadData", status, "{}", 0, ("X-Player-Secret", Issued));
        f.Wrapper.PostData("ReadData", "{}");
        // The first call has no secret to send yet; it is the answer to this call that brings one.
        Assert.Null(f.Server.WaitFor("/ReadData", f.Host).PlayerSecret);
        f.WaitUntilAnswered();

        string file = Runtime.Current.Data!.Resolve(PlayerSecretFile.FileName);
        // The file holds the bare secret, without a line break or any wrapping. It is read after
        // WaitUntilAnswered, since the header is handled together with the answer.
        Assert.Equal(Issued, File.ReadAllText(file));
        Assert.Equal(Path.GetDirectoryName(Runtime.Current.Data!.Resolve("device_id")), Path.GetDirectoryName(file));
        // The file must be readable and writable by its owner alone. Windows is left out because
        // .NET does not support Unix file modes there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // The secret must stay out of the log, whatever the status of the call.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Issued, StringComparison.Ordinal));

        f.Server.Answer("/SubmitData", 200, "ok");
        f.Wrapper.PostData("SubmitData", "{}");
        Assert.Equal(Issued, f.Server.WaitFor("/SubmitData", f.Host).PlayerSecret);
        // A later run reads it back from the folder.
        var later = new SceneObject("OviFramework2").AddComponent<ServerWrapper>();
        later.PostData("SubmitData", "{}");
        // The new wrapper never saw the answer that carried the secret, so it must have read the
        // file. The 2 asks for the second upload, as the first is already recorded.
        Assert.Equal(Issued, f.Server.WaitFor("/SubmitData", f.Host, 2).PlayerSecret);
    }

    /// <summary>
    /// The second header is as long as a valid secret but has a slash in it, so the characters are
    /// checked as well as the length.
    /// </summary>
    [Theory]
    [InlineData("too-short")]
    [InlineData("Zq3-vBnY0_aXc8Tr2LmPwEe5KdHs7UjGf1Oi9NtRy/k")]
    public void An_answer_header_that_is_no_secret_is_not_kept(string header)
    {
        using var f = new ServerFixture();
        f.Server.Answer("/ReadData", 200, "{}", 0, ("X-Player-Secret", header));
        f.Wrapper.PostData("ReadData", "{}");
        f.WaitUntilAnswered();
        Assert.False(File.Exists(Runtime.Current.Data!.Resolve(PlayerSecretFile.FileName)));
        Assert.Null(f.Wrapper.PlayerSecret);
    }

    [Fact]
    public void A_refused_connection_calls_no_listener()
    {
        // Nothing listens on the port, so the connection fails before there is any HTTP status.
        // The request must still leave the in-flight count, or the wait below would run out.
        using var f = new ServerFixture("ReadData\thttp://127.0.0.1:" + LoopbackServer.FreePort() + "/ReadData");
        bool called = false;
        f.Wrapper.AddListener("ReadData", (_, _) => called = true);
        f.Wrapper.PostData("ReadData", "{}");
        f.WaitUntilAnswered();
        Assert.False(called);
    }

    [Fact]
    public void An_operation_without_a_NetworkData_row_sends_nothing()
    {
        using var f = new ServerFixture("SubmitData\t" + "http://127.0.0.1:1/SubmitData");
        using var log = new LogCapture();
        f.Wrapper.PostData("ReadData", "{}");
        // With no address to post to, the request is dropped before it is counted, so nobody waits
        // for an answer that cannot come.
        Assert.Equal(0, f.Wrapper.RequestsInFlight);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no NetworkData row for \"ReadData\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_listener_twice_warns_once_the_name_has_no_listeners_left()
    {
        using var f = new ServerFixture();
        using var log = new LogCapture();
        NetworkDataHandler a = (_, _) => { }, b = (_, _) => { };
        f.Wrapper.AddListener("ReadInvitationCode", a);
        f.Wrapper.AddListener("ReadInvitationCode", b);

        f.Wrapper.RemoveListener("ReadInvitationCode", a);
        // The second removal finds no such handler, yet stays silent because the name still has b
        // registered.
        f.Wrapper.RemoveListener("ReadInvitationCode", a);
        Assert.Empty(log.Warnings);
        Assert.Equal([b], f.Wrapper.handlerDict["ReadInvitationCode"]);

        // Removing the last handler drops the name from the dictionary. The removal after it finds
        // no entry, and that is the case that warns.
        f.Wrapper.RemoveListener("ReadInvitationCode", b);
        Assert.False(f.Wrapper.handlerDict.ContainsKey("ReadInvitationCode"));
        f.Wrapper.RemoveListener("ReadInvitationCode", b);
        Assert.Equal(["移除时间回调失败，字典中无此类型事件"], log.Warnings);
    }

    [Fact]
    public void The_server_address_setting_moves_the_table_urls_onto_another_server()
    {
        using var f = new ServerFixture("SubmitData\thttp://127.0.0.1:1/SubmitData");
        f.Server.Answer("/api/SubmitData", 200, "ok");
        // The table points at port 1, so the request can arrive just by way of this setting. The
        // base path "api" goes in front of the table's path, which gives /api/SubmitData.
        f.Wrapper.serverAddress = ServerAddress.Parse(f.Server.BaseUrl + "api");
        f.Wrapper.PostData("SubmitData", "{}");
        Assert.Equal("{}", f.Server.WaitFor("/api/SubmitData", f.Host).Text);
    }

    /// <summary>
    /// The setting supplies scheme, host, port and a base path, and the table's path and query
    /// follow, with a single slash between them whether or not the setting ends in one. A missing,
    /// blank, malformed or non-HTTP setting leaves the table's address unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8787/SubmitData", null, "http://127.0.0.1:8787/SubmitData")]
    [InlineData("http://127.0.0.1:8787/SubmitData", "https://saves.example:9443", "https://saves.example:9443/SubmitData")]
    [InlineData("http://127.0.0.1:8787/ReadData", "http://10.0.0.5:9000/tidecast/", "http://10.0.0.5:9000/tidecast/ReadData")]
    [InlineData("http://127.0.0.1:8787/v1/ReadData?x=1", "http://h/base", "http://h/base/v1/ReadData?x=1")]
    [InlineData("http://127.0.0.1:8787/ReadData", "ftp://h/", "http://127.0.0.1:8787/ReadData")]
    [InlineData("http://127.0.0.1:8787/ReadData", "not an address", "http://127.0.0.1:8787/ReadData")]
    [InlineData("http://127.0.0.1:8787/ReadData", "  ", "http://127.0.0.1:8787/ReadData")]
    public void The_server_address_keeps_each_urls_path(string tableUrl, string? setting, string expected) =>
        Assert.Equal(expected, ServerAddress.Resolve(tableUrl, ServerAddress.Parse(setting)));

    /// <summary>
    /// The time service's own setting wins over the server address, and the server address over the
    /// built-in default. A file: address is refused, as it is for the other calls, and falls
    /// through to the default.
    /// </summary>
    [Theory]
    [InlineData(null, null, "http://127.0.0.1:8787/times.php")]
    [InlineData("http://time.example/t", "http://saves.example/", "http://time.example/t")]
    [InlineData(null, "http://saves.example:9000", "http://saves.example:9000/times.php")]
    [InlineData(null, "http://saves.example/tidecast/", "http://saves.example/tidecast/times.php")]
    [InlineData(null, "file:///etc/", "http://127.0.0.1:8787/times.php")]
    public void The_time_url_follows_the_server_address_unless_it_has_its_own(string? timeSetting, string? serverSetting, string expected)
    {
        // The settings are looked up through a function, so the test can pass a dictionary and
        // leave the process's environment alone.
        var settings = new Dictionary<string, string?> { ["TIDECAST_TIME_URL"] = timeSetting, [ServerAddress.EnvironmentVariable] = serverSetting };
        Assert.Equal(expected, ServerAddress.ServiceUrl("TIDECAST_TIME_URL", "times.php", "http://127.0.0.1:8787/times.php", settings.GetValueOrDefault));
    }

    /// <summary>
    /// An unset or empty setting gives the default key, but a wrong one gives null instead of
    /// quietly falling back. The last row has 17 characters, one of them outside ASCII, which would
    /// take 18 bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData(null, RequestSignature.DefaultKey)]
    [InlineData("", RequestSignature.DefaultKey)]
    [InlineData("another-17-chars!", "another-17-chars!")]
    [InlineData("sixteen-chars-16", null)]
    [InlineData("eighteen-chars-18!", null)]
    [InlineData("seventeen-chärs17", null)]
    public void The_signing_key_setting_must_be_17_ASCII_characters(string? setting, string? key) =>
        Assert.Equal(key, RequestSignKey.From(setting));
}
