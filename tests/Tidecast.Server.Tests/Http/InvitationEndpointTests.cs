/*
 * Plays one story of five players through the three invitation endpoints and checks the codes, the
 * links between players and the two counters after each step. Read, Enter and Receive each build a
 * request body and pass it to Call, which turns the answer into a record. The steps build on each
 * other, since the counters expected for the first player depend on who entered the code before.
 */
using System.Net;
using System.Text.Json;

namespace Tidecast.Server.Tests.Http;

public class InvitationEndpointTests
{
    /// <summary>
    /// As a record it compares by value, so one assert covers the status and all four numbers.
    /// </summary>
    sealed record Answer(HttpStatusCode Status, int Code, int InvitationFrom, int ActiveUser, int PayUser);

    static async Task<Answer> Call(RunningServer server, string path, string body)
    {
        var (status, text) = await server.CallAsync(path, body);
        using var doc = JsonDocument.Parse(text);
        var r = doc.RootElement;
        // Holds for refusals as well: a 409 or 404 must still carry the whole record, with its
        // members in this order.
        Assert.Equal(["game_id", "user_id", "code", "invitation_from", "active_user", "pay_user"], r.EnumerateObject().Select(p => p.Name));
        return new Answer(status, r.GetProperty("code").GetInt32(), r.GetProperty("invitation_from").GetInt32(),
            r.GetProperty("active_user").GetInt32(), r.GetProperty("pay_user").GetInt32());
    }

    static Task<Answer> Read(RunningServer s, string user) => Call(s, "/ReadInvitationCode", Support.Wire.GameData(user));
    static Task<Answer> Enter(RunningServer s, string user, int code) => Call(s, "/SubmitInvitationCode", Support.Wire.Invitation(user, code));
    static Task<Answer> Receive(RunningServer s, string user) => Call(s, "/RecieveInvitationPay", Support.Wire.GameData(user));

    [Fact]
    public async Task Codes_record_who_invited_whom_once_and_the_pay_is_received_once()
    {
        await using var server = await RunningServer.StartAsync();
        string a = Support.Wire.NewUserId(), b = Support.Wire.NewUserId(), c = Support.Wire.NewUserId(), d = Support.Wire.NewUserId();
        var first = await Read(server, a);
        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.InRange(first.Code, 10_000_000, 99_999_999);
        Assert.Equal(first, await Read(server, a));
        int codeA = first.Code, codeC = (await Read(server, c)).Code;
        Assert.NotEqual(codeA, codeC);

        // Arguments run from left to right, so b reads its own code before entering a's.
        Assert.Equal(new Answer(HttpStatusCode.OK, (await Read(server, b)).Code, codeA, 0, 0), await Enter(server, b, codeA));
        Assert.Equal(HttpStatusCode.Conflict, (await Enter(server, b, codeC)).Status);
        Assert.Equal(codeA, (await Read(server, b)).InvitationFrom);
        Assert.Equal(HttpStatusCode.Conflict, (await Enter(server, a, codeA)).Status);
        // Picks a code that is not a's. The failed try must not use up d's one entry, as the next
        // step shows.
        var unknown = await Enter(server, d, codeA == 12_345_678 ? 12_345_679 : 12_345_678);
        Assert.Equal((HttpStatusCode.NotFound, 0), (unknown.Status, unknown.InvitationFrom));
        Assert.Equal(HttpStatusCode.OK, (await Enter(server, d, codeA)).Status);
        Assert.Equal(HttpStatusCode.OK, (await Enter(server, c, codeA)).Status);

        // b, d and c have entered the code, which makes 3 in both counters.
        Assert.Equal(new Answer(HttpStatusCode.OK, codeA, 0, 3, 3), await Read(server, a));
        // The answer reports the 3 being received; only the next one shows 0.
        Assert.Equal(new Answer(HttpStatusCode.OK, codeA, 0, 3, 3), await Receive(server, a));
        Assert.Equal(new Answer(HttpStatusCode.OK, codeA, 0, 3, 0), await Receive(server, a));
        Assert.Equal(new Answer(HttpStatusCode.OK, codeA, 0, 3, 0), await Read(server, a));

        string e = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await Enter(server, e, codeA)).Status);
        // The fourth player raises the total to 4, but just the 1 since the last payment is open.
        Assert.Equal(new Answer(HttpStatusCode.OK, codeA, 0, 4, 1), await Read(server, a));
    }
}
