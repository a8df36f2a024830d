/*
 * Fuzzes the five signed endpoints with damaged requests against a real server, once for each
 * store. The test first creates players and an invitation, then loops: pick a valid request, let
 * Mutate damage its bytes, sign the result, send it, and compare the store's fingerprint before
 * and after. The fingerprint is carried from one round to the next, so the requests must run one
 * at a time. At the end the tally of statuses shows whether the mutations were of a useful
 * strength.
 */
using System.Net;
using System.Text;
using Xunit.Abstractions;

namespace Tidecast.Server.Tests.Fuzz;

/// <summary>
/// Valid requests, mutated at random and signed again, so each one passes the sign check and meets the parser:
/// none may end in a 5xx, and none that is refused as not being the record may change anything in the store. A
/// well-formed request that is turned down (409, 404) may only have created its player, as any first contact does.
/// </summary>
public class MutatedBodyTests(ITestOutputHelper output)
{
    static readonly string[] Tokens =
    [
        "\"", "'", "{", "}", "[", "]", ",", ":", "\\", "\\u0000", "\\ud800", "\\u00e9", "1e999", "-", "0", "2147483648",
        "99999999999999999999", "null", "true", "1.5", "\"x\":1", "\"version\":1", "\"user_id\":\"\"", " ", "\n", "é", "🐟",
    ];

    static readonly byte[][] RawBytes = [[0xff], [0xc0, 0x80], [0xed, 0xa0, 0x80], [0x00], [0xe2, 0x82]];

    public static TheoryData<StoreKind, int> Runs => new() { { StoreKind.Sqlite, 10_000 }, { StoreKind.Postgres, 10_000 } };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Mutated_signed_bodies_never_cause_a_5xx_nor_a_write_when_refused(StoreKind kind, int count)
    {
        // A seed that is not a number makes int.Parse throw, so a mistyped one fails the test
        // rather than running with another seed.
        int seed = Environment.GetEnvironmentVariable("TIDECAST_FUZZ_SEED") is { } s ? int.Parse(s) : Random.Shared.Next();
        output.WriteLine($"seed {seed} (TIDECAST_FUZZ_SEED repeats it)");
        var random = new Random(seed);
        await using var server = await RunningServer.StartAsync(kind);

        // Players who exist, so that mutated invitation codes and versions meet real rows.
        string inviter = Support.Wire.NewUserId(), player = Support.Wire.NewUserId();
        // Version 50 lies below the 60 of the first seed, so that upload can be accepted. A
        // changed digit moves it either way: 40 is refused as older, while 90 is stored and makes
        // later uploads of 60 stale.
        await server.CallAsync("/SubmitData", Support.Wire.GameData(player, 50, Support.Wire.Snapshot()));
        var (_, invitation) = await server.CallAsync("/ReadInvitationCode", Support.Wire.GameData(inviter));
        int code = System.Text.Json.JsonDocument.Parse(invitation).RootElement.GetProperty("code").GetInt32();
        (string Path, string Body)[] seeds =
        [
            ("/SubmitData", Support.Wire.GameData(player, 60, Support.Wire.Snapshot(coins: 5_000_000_000))),
            ("/SubmitData", Support.Wire.GameData(Support.Wire.NewUserId(), 1, Support.Wire.Snapshot())),
            ("/ReadData", Support.Wire.GameData(player)),
            ("/SubmitInvitationCode", Support.Wire.Invitation(player, code)),
            ("/ReadInvitationCode", Support.Wire.GameData(player)),
            ("/RecieveInvitationPay", Support.Wire.GameData(inviter)),
        ];

        var statuses = new Dictionary<HttpStatusCode, int>();
        // Taken after the set-up calls, so their writes are not blamed on the first mutation.
        string fingerprint = await server.FingerprintAsync();
        for (int i = 0; i < count; i++)
        {
            var (path, body) = seeds[random.Next(seeds.Length)];
            byte[] mutated = Mutate(Encoding.UTF8.GetBytes(body), random);
            // The sign is computed over the mutated bytes; signing the body before the change
            // would end nearly every round at the sign check.
            using var response = await server.PostAsync(path, mutated, Support.Wire.Sign(mutated));
            var status = response.StatusCode;
            statuses[status] = statuses.GetValueOrDefault(status) + 1;
            Assert.True((int)status < 500, $"{path} answered {(int)status} to: {Encoding.UTF8.GetString(mutated)}");
            string now = await server.FingerprintAsync();
            if (status != HttpStatusCode.OK)
            {
                // A 400 must leave the fingerprint as it was. Other refusals may also add one
                // player, and nothing else.
                bool allowed = now == fingerprint || (status != HttpStatusCode.BadRequest && OnlyAPlayerMore(fingerprint, now));
                Assert.True(allowed, $"{path} answered {(int)status} but wrote ({fingerprint} → {now}), for: {Encoding.UTF8.GetString(mutated)}");
            }
            // An accepted request may write, so each round is compared with the state the previous
            // one left.
            fingerprint = now;
        }
        output.WriteLine(string.Join(", ", statuses.OrderBy(p => p.Key).Select(p => $"{(int)p.Key}: {p.Value}")));
        // These two bounds guard the test itself. With 10,000 rounds, more than 2,500 must be
        // refused as 400 and more than 200 accepted; otherwise Mutate has become too weak or too
        // destructive to prove much.
        Assert.True(statuses.GetValueOrDefault(HttpStatusCode.BadRequest) > count / 4, "most mutations should break the record");
        Assert.True(statuses.GetValueOrDefault(HttpStatusCode.OK) > count / 50, "some mutations should keep it valid");
    }

    /// <summary>
    /// Reads a fingerprint as comma-separated integers, of which the first must grow by exactly one
    /// and the rest stay equal: "3,1,0" to "4,1,0" passes, "4,2,0" does not.
    /// </summary>
    static bool OnlyAPlayerMore(string before, string after)
    {
        long[] b = before.Split(',').Select(long.Parse).ToArray(), a = after.Split(',').Select(long.Parse).ToArray();
        return a[0] == b[0] + 1 && a.Skip(1).SequenceEqual(b.Skip(1));
    }

    /// <summary>
    /// Applies one to three random changes, each to the result of the one before. A guarded case
    /// whose body is too short falls to the default branch, which does nothing when no letters are
    /// left, so an emptied body is handled too.
    /// </summary>
    static byte[] Mutate(byte[] body, Random random)
    {
        var bytes = new List<byte>(body);
        int steps = random.Next(1, 4);
        for (int s = 0; s < steps; s++)
        {
            // May equal the length, which is valid for an insertion at the end; the cases that
            // index a byte clamp it to the last one.
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(8))
            {
                case 0 when bytes.Count > 0:
                    bytes[Math.Min(at, bytes.Count - 1)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    // One to eleven bytes, cut off at the end of the body. With 10 bytes and at =
                    // 10, the start becomes 9 and the length 1.
                    int length = Math.Min(random.Next(1, 12), bytes.Count - Math.Min(at, bytes.Count - 1));
                    bytes.RemoveRange(Math.Min(at, bytes.Count - 1), length);
                    break;
                case 2:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                    break;
                case 3:
                    bytes.InsertRange(at, RawBytes[random.Next(RawBytes.Length)]);
                    break;
                case 4 when bytes.Count > 1:
                    int from = random.Next(bytes.Count - 1);
                    // Repeats up to 39 bytes of the body elsewhere in it, which can double a
                    // member or a bracket.
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(random.Next(1, 40), bytes.Count - from)));
                    break;
                case 5:
                    // Truncates the body: at 0 empties it, and at its full length leaves it
                    // unchanged.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 6:
                    // Digits changed in place keep the text well-formed and move numbers, versions and codes.
                    var digits = Enumerable.Range(0, bytes.Count).Where(k => bytes[k] is >= (byte)'0' and <= (byte)'9').ToArray();
                    // The same digit may be drawn again, so some bodies come through unchanged.
                    if (digits.Length > 0) bytes[digits[random.Next(digits.Length)]] = (byte)('0' + random.Next(10));
                    break;
                default:
                    // Letters changed in place reach the ids, the member names and the snapshot's texts.
                    var letters = Enumerable.Range(0, bytes.Count).Where(k => bytes[k] is >= (byte)'a' and <= (byte)'z').ToArray();
                    if (letters.Length > 0) bytes[letters[random.Next(letters.Length)]] = (byte)('a' + random.Next(26));
                    break;
            }
        }
        return [.. bytes];
    }
}
