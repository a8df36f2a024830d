using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidecast.Server.Tests.Http;

/// <summary>What every signed call refuses before it touches the store: a bad sign, a body too large, a body that is not the record.</summary>
public class SignedCallTests
{
    /// <summary>
    /// BadSigns loops over this list, so a path added here gets all of its bad signs; one with
    /// another kind of body also needs a case where the body is chosen.
    /// </summary>
    public static readonly string[] SignedPaths = ["/SubmitData", "/ReadData", "/SubmitInvitationCode", "/ReadInvitationCode", "/RecieveInvitationPay"];

    /// <summary>
    /// A valid id has 32 lowercase hex digits; BadBodies breaks that with upper case, 31 or 33
    /// characters, and a final g.
    /// </summary>
    static readonly string User = "0123456789abcdef0123456789abcdef";
    static readonly string Upload = Support.Wire.GameData(User, 3, Support.Wire.Snapshot());

    /// <summary>
    /// Gives five rows for each path: no sign, an empty one, one made with another key, one for a
    /// body with an extra space, and the right one cut to 31 characters.
    /// </summary>
    public static TheoryData<string, string?> BadSigns()
    {
        var data = new TheoryData<string, string?>();
        foreach (var path in SignedPaths)
        {
            string body = path == "/SubmitInvitationCode" ? Support.Wire.Invitation(User, 12345678) : Upload;
            data.Add(path, null);
            data.Add(path, "");
            data.Add(path, Support.Wire.Sign(body, "Zz9-other-key-17"));
            data.Add(path, Support.Wire.Sign(body + " "));
            data.Add(path, Support.Wire.Sign(body)[..31]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BadSigns))]
    public async Task A_wrong_or_missing_sign_is_401_and_writes_nothing(string path, string? sign)
    {
        await using var server = await RunningServer.StartAsync();
        string before = await server.FingerprintAsync();
        // Must choose the same body as BadSigns. Otherwise the shortened sign would belong to
        // another body and be refused for that reason, not for its length.
        string body = path == "/SubmitInvitationCode" ? Support.Wire.Invitation(User, 12345678) : Upload;
        using var response = await server.PostAsync(path, Encoding.UTF8.GetBytes(body), sign);
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Equal(before, await server.FingerprintAsync());
    }

    /// <summary>
    /// The record must match exactly: a missing, extra, repeated or wrongly typed member is
    /// refused, and so is text after it. Numbers must be whole and fit an int, and a game id of 129
    /// characters is too long. For /SubmitData the snapshot inside data is checked too, so a Hook
    /// of "20" in quotes fails although the outer record is fine.
    /// </summary>
    public static TheoryData<string, string> BadBodies() => new()
    {
        { "/ReadData", "" },
        { "/ReadData", "null" },
        { "/ReadData", "[]" },
        { "/ReadData", "not json" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"data\":\"\"}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"data\":\"\",\"timestamp\":0,\"extra\":1}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"version\":1,\"data\":\"\",\"timestamp\":0}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":\"0\",\"data\":\"\",\"timestamp\":0}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":1.5,\"data\":\"\",\"timestamp\":0}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":2147483648,\"data\":\"\",\"timestamp\":0}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"data\":null,\"timestamp\":0}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"data\":\"\",\"timestamp\":0}} {{}}" },
        { "/ReadData", $"{{\"game_id\":\"g\",\"user_id\":\"{User}\",\"version\":0,\"data\":\"\\ud800\",\"timestamp\":0}}" },
        { "/ReadData", Support.Wire.GameData(User.ToUpperInvariant()) },
        { "/ReadData", Support.Wire.GameData(User[..31]) },
        { "/ReadData", Support.Wire.GameData(User + "0") },
        { "/ReadData", Support.Wire.GameData("0123456789abcdef0123456789abcdeg") },
        { "/ReadData", Support.Wire.GameData(User, gameId: "") },
        { "/ReadData", Support.Wire.GameData(User, gameId: "com.game with space") },
        { "/ReadData", Support.Wire.GameData(User, gameId: new string('g', 129)) },
        { "/ReadData", Support.Wire.Invitation(User, 12345678) },
        { "/SubmitData", Support.Wire.GameData(User, 3, "") },
        { "/SubmitData", Support.Wire.GameData(User, 3, "['[]','[]','[]','[]','[]','[]']") },
        { "/SubmitData", Support.Wire.GameData(User, 3, Support.Wire.Snapshot().Replace("\"Hook\":20", "\"Hook\":\"20\"")) },
        { "/SubmitInvitationCode", Support.Wire.GameData(User) },
        { "/SubmitInvitationCode", Support.Wire.Invitation(User, 1).Replace("\"invitation_from\":1", "\"invitation_from\":\"1\"") },
        { "/RecieveInvitationPay", Support.Wire.GameData("") },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_body_that_is_not_the_record_is_400_and_writes_nothing(string path, string body)
    {
        await using var server = await RunningServer.StartAsync();
        string before = await server.FingerprintAsync();
        // CallAsync signs the body itself, so a 400 here means that the sign was accepted and the
        // content was not.
        var (status, reason) = await server.CallAsync(path, body);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.NotEmpty(reason);
        Assert.Equal(before, await server.FingerprintAsync());
    }

    [Fact]
    public async Task A_body_of_exactly_the_limit_is_read_and_one_byte_more_is_413()
    {
        await using var server = await RunningServer.StartAsync();
        const int limit = 256 * 1024;
        // Filling data with 262,144 characters makes the record longer than the limit, and the cut
        // brings it to exactly 262,144 bytes. The JSON then breaks off inside a string, so the 400
        // proves that the body was read and parsed rather than refused for its size.
        var atLimit = Encoding.UTF8.GetBytes(Support.Wire.GameData(User, 1, new string('x', limit)))[..limit];
        using (var response = await server.PostAsync("/ReadData", atLimit, Support.Wire.Sign(atLimit)))
            Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var over = new byte[limit + 1];
        // Signed correctly, so the size is the only thing that can be refused before parsing.
        using (var response = await server.PostAsync("/ReadData", over, Support.Wire.Sign(over)))
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_huge_body_is_refused_with_413_long_before_it_is_all_sent(bool declaresLength)
    {
        await using var server = await RunningServer.StartAsync();
        const long total = 512L * 1024 * 1024;
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Base.Host, server.Base.Port);
        var stream = tcp.GetStream();
        string head = $"POST /SubmitData HTTP/1.1\r\nHost: {server.Base.Authority}\r\nContent-Type: application/json\r\nsign: {new string('0', 32)}\r\n"
                      + (declaresLength ? $"Content-Length: {total}\r\n" : "Transfer-Encoding: chunked\r\n") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var answer = ReadStatusLineAsync(stream);
        var chunk = new byte[64 * 1024];
        var chunkHead = Encoding.ASCII.GetBytes($"{chunk.Length:x}\r\n");
        long sent = 0;
        try
        {
            while (!answer.IsCompleted && sent < total)
            {
                if (!declaresLength) await stream.WriteAsync(chunkHead);
                await stream.WriteAsync(chunk);
                if (!declaresLength) await stream.WriteAsync("\r\n"u8.ToArray());
                sent += chunk.Length;
            }
        }
        catch (IOException)
        {
            // The server closed the connection after answering.
        }
        Assert.StartsWith("HTTP/1.1 413", await answer.WaitAsync(TimeSpan.FromSeconds(60)));
        Assert.True(sent < total / 4, $"{sent} bytes were sent before the answer");
    }

    /// <summary>
    /// Reads byte by byte up to the line feed and drops the carriage return before it. If the
    /// connection closes first, it returns what has come so far, possibly nothing, and the caller's
    /// check of the status then fails.
    /// </summary>
    static async Task<string> ReadStatusLineAsync(NetworkStream stream)
    {
        var line = new StringBuilder();
        var one = new byte[1];
        while (await stream.ReadAsync(one) == 1 && one[0] != '\n') line.Append((char)one[0]);
        return line.ToString().TrimEnd('\r');
    }

    [Theory]
    [InlineData("application/json;charset=utf-8", HttpStatusCode.OK)]
    [InlineData("application/json", HttpStatusCode.OK)]
    [InlineData("Application/JSON; charset=UTF-8", HttpStatusCode.OK)]
    [InlineData("text/plain; charset=utf-8", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("application/x-www-form-urlencoded", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("application/json; charset=latin1", HttpStatusCode.UnsupportedMediaType)]
    [InlineData(null, HttpStatusCode.UnsupportedMediaType)]
    public async Task A_body_that_is_not_said_to_be_JSON_is_refused_with_415(string? contentType, HttpStatusCode expected)
    {
        await using var server = await RunningServer.StartAsync();
        string body = Support.Wire.GameData(Support.Wire.NewUserId());
        using var request = new HttpRequestMessage(HttpMethod.Post, "/ReadData") { Content = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(body)) };
        if (contentType != null) request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        request.Headers.Add("sign", Support.Wire.Sign(body));
        string before = await server.FingerprintAsync();
        using var response = await server.Client.SendAsync(request);
        Assert.Equal(expected, response.StatusCode);
        if (expected != HttpStatusCode.OK) Assert.Equal(before, await server.FingerprintAsync());
    }

    [Theory]
    [InlineData("com.tidecast.idlefishing", null, HttpStatusCode.OK)]
    [InlineData("com.other.game", null, HttpStatusCode.BadRequest)]
    [InlineData("com.other.game", "com.tidecast.idlefishing,com.other.game", HttpStatusCode.OK)]
    [InlineData("com.tidecast.idlefishing", "com.other.game", HttpStatusCode.BadRequest)]
    public async Task Only_the_games_the_server_serves_are_served(string gameId, string? served, HttpStatusCode expected)
    {
        await using var server = await RunningServer.StartAsync(settings: served == null ? [] : ["--GameIds", served]);
        string before = await server.FingerprintAsync();
        var (status, _) = await server.CallAsync("/SubmitData", Support.Wire.GameData(Support.Wire.NewUserId(), 1, Support.Wire.Snapshot(), gameId));
        Assert.Equal(expected, status);
        if (expected != HttpStatusCode.OK) Assert.Equal(before, await server.FingerprintAsync());
    }

    [Fact]
    public async Task A_negative_version_is_refused_even_for_a_new_player()
    {
        await using var server = await RunningServer.StartAsync();
        string before = await server.FingerprintAsync();
        Assert.Equal(HttpStatusCode.BadRequest, (await server.CallAsync("/SubmitData", Support.Wire.GameData(Support.Wire.NewUserId(), -5, Support.Wire.Snapshot()))).Status);
        Assert.Equal(before, await server.FingerprintAsync());
    }
}
