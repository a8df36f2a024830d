/*
 * Runs the operator commands history, restore and forget-secret on the database of a running
 * server, and checks how they refuse bad input. The usual path is uploads over HTTP, then a
 * command through Run with the server's own database arguments, then another HTTP call to see that
 * the server honours the change at once. Exit codes are part of the contract: 0 for done, 1 for a
 * well-formed user or entry that is not found, 2 for bad operands, 3 for a database that cannot be
 * opened. The last test starts the real program instead, because it judges everything the program
 * prints.
 */
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tidecast.Server.Operator;

namespace Tidecast.Server.Tests.Operator;

public class OperatorCommandTests
{
    public static TheoryData<StoreKind> Kinds => new() { StoreKind.Sqlite, StoreKind.Postgres };

    /// <summary>
    /// Calls the commands inside the test process. They write to the writers handed to them, so
    /// output and error can be checked apart from each other and from the console.
    /// </summary>
    static async Task<(int Code, string Output, string Error)> Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = await OperatorCommands.RunAsync(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_hostile_upload_is_undone_by_restoring_an_earlier_entry_while_the_server_runs(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind);
        string[] database = server.DatabaseArguments;
        string user = Support.Wire.NewUserId();
        // The third upload jumps to version 2,000,000,000, which still fits an int and is
        // accepted. From then on the player's true next version, 5, is far below the stored one,
        // until restore takes the save back to 4.
        foreach (var (version, coins) in new[] { (3, 1200L), (4, 1500L), (2_000_000_000, 999_999_999_999L) })
            Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, version, Support.Wire.Snapshot(coins)))).Status);

        var (code, listing, _) = await Run(["history", user, .. database]);
        Assert.Equal(0, code);
        // Skips the two heading lines. What remains is one line per entry, oldest first, so
        // rows[1] is version 4 and rows[2] the hostile upload.
        var rows = listing.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(2).ToArray();
        Assert.Equal(3, rows.Length);
        Assert.Matches(@"^\s*\d+\s+4\s+\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\s+\d+\s+1,500\s+upload", rows[1]);
        Assert.Contains("999,999,999,999", rows[2]);
        // restore takes the entry number from the first column, not the version in the second.
        string entry = Regex.Match(rows[1], @"^\s*(\d+)").Groups[1].Value;

        var (restored, said, _) = await Run(["restore", user, entry, .. database]);
        Assert.Equal(0, restored);
        Assert.Contains("version 4", said);
        // Read through the server that was running all along, so a copy it kept from before the
        // restore would show up here.
        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        using (var doc = JsonDocument.Parse(read))
        {
            Assert.Equal(4, doc.RootElement.GetProperty("version").GetInt32());
            Assert.Equal(Support.Wire.Snapshot(1500), doc.RootElement.GetProperty("data").GetString());
        }
        // The game carries on at 5 as if the hostile upload had never come. The restore stays
        // visible in the history, with the number of the entry it came from.
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 5, Support.Wire.Snapshot(1600)))).Status);
        Assert.Contains($"restore of #{entry}", (await Run(["history", user, .. database])).Output);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Twenty_uploads_at_the_highest_version_and_replays_leave_the_real_save_restorable(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind);
        string[] database = server.DatabaseArguments;
        string user = Support.Wire.NewUserId();
        foreach (var (version, coins) in new[] { (3, 1200L), (4, 1500L) })
            Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, version, Support.Wire.Snapshot(coins)))).Status);
        // Twenty different saves, 7,000,000 to 7,000,019 coins, all at the same highest version.
        // If each took a history entry of its own, they could crowd out the real save.
        for (int i = 0; i < 20; i++)
            Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, int.MaxValue, Support.Wire.Snapshot(7_000_000 + i)))).Status);
        // A captured body sent again and again is answered as before and changes nothing.
        string captured = Support.Wire.GameData(user, int.MaxValue, Support.Wire.Snapshot(7_000_019));
        // Taken after the twenty uploads and before the replays. The captured body carries the
        // last of those saves (i = 19), so the stored state must be the same afterwards.
        string before = await server.FingerprintAsync();
        for (int i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", captured)).Status);
        Assert.Equal(before, await server.FingerprintAsync());

        var (_, listing, _) = await Run(["history", user, .. database]);
        var rows = listing.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(2).ToArray();
        // Versions 3 and 4 have a row each and the twenty uploads share one; a row per upload
        // would give 22.
        Assert.Equal(3, rows.Length);
        string entry = Regex.Match(rows.Single(r => r.Contains("1,500")), @"^\s*(\d+)").Groups[1].Value;
        Assert.Equal(0, (await Run(["restore", user, entry, .. database])).Code);
        var (_, read) = await server.CallAsync("/ReadData", Support.Wire.GameData(user));
        using var doc = JsonDocument.Parse(read);
        Assert.Equal(Support.Wire.Snapshot(1500), doc.RootElement.GetProperty("data").GetString());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_player_whose_game_lost_its_secret_is_issued_a_new_one_once_the_operator_forgets_the_old(StoreKind kind)
    {
        await using var server = await RunningServer.StartAsync(kind);
        string user = Support.Wire.NewUserId();
        Assert.Equal(HttpStatusCode.OK, (await server.CallAsync("/SubmitData", Support.Wire.GameData(user, 3, Support.Wire.Snapshot(1200)))).Status);
        string body = Support.Wire.GameData(user);
        // The first upload had a secret issued for this user, so a correctly signed call without
        // it is refused.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.CallAsync("/ReadData", body, secret: PlayerSecretBook.None)).Status);

        var (code, said, _) = await Run(["forget-secret", user, .. server.DatabaseArguments]);
        Assert.Equal(0, code);
        Assert.Contains(Players.PlayerTag.Of(user), said);
        // The same body, still without a secret, is now accepted. PostAsync gives the whole
        // response, whose header must carry the new secret, and the 1200 coins show that
        // forgetting the secret leaves the save alone.
        using var response = await server.PostAsync("/ReadData", body, secret: PlayerSecretBook.None);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(response.Headers.Contains(Tidecast.Protocol.WireHeaders.PlayerSecret));
        Assert.Contains("1200", await response.Content.ReadAsStringAsync());
        Assert.Equal(1, (await Run(["forget-secret", Support.Wire.NewUserId(), .. server.DatabaseArguments])).Code);
    }

    /// <summary>
    /// The first four rows lack an operand or have a malformed one, hence 2. In the last, both
    /// operands are well formed but the new store has no entry 41, hence 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "history" }, 2)]
    [InlineData(new[] { "history", "NOT-A-USER" }, 2)]
    [InlineData(new[] { "restore", "0123456789abcdef0123456789abcdef" }, 2)]
    [InlineData(new[] { "restore", "0123456789abcdef0123456789abcdef", "x7" }, 2)]
    [InlineData(new[] { "restore", "0123456789abcdef0123456789abcdef", "41" }, 1)]
    public async Task Bad_operands_are_refused_with_a_message(string[] args, int expected)
    {
        using var folder = new TempDirectory();
        var settings = ServerSettings.From(new ConfigurationBuilder().AddCommandLine(["--data-dir", folder.Path]).Build());
        // Opening the store once creates the database. Without it the last row would end with 3,
        // for a database that cannot be opened, and not with 1.
        await (await Tidecast.Server.Storage.SqlGameStore.OpenAsync(settings, default)).DisposeAsync();
        var (code, _, error) = await Run([.. args, "--data-dir", folder.Path]);
        Assert.Equal(expected, code);
        Assert.NotEmpty(error.Trim());
    }

    /// <summary>
    /// The GUID makes sure the folder does not exist, and the password is distinctive so that a
    /// leak can be found in the output.
    /// </summary>
    public static TheoryData<string, string[]> Unopenable => new()
    {
        { "a mistyped --data-dir", ["--data-dir", "/tmp/tidecast-no-such-folder-" + Guid.NewGuid().ToString("N")] },
        { "a PostgreSQL that cannot be reached", ["--Storage:Provider", "postgres", "--Storage:ConnectionString", "Host=127.0.0.1;Port=1;Username=nobody;Password=Hidden-Pass-99"] },
    };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void A_database_that_is_not_there_is_refused_with_one_line_and_nothing_is_made(string what, string[] settings)
    {
        // The user id is well formed, so the command gets past its operands to opening the
        // database.
        foreach (var command in new[] { "history", "forget-secret" })
        {
            using var program = ServerProcess.Start(null, [command, Support.Wire.NewUserId(), .. settings]);
            Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)), what);
            Assert.Equal(3, program.ExitCode);
            var lines = program.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(lines.Length == 1, $"{what}, {command}:\n{program.Output}");
            Assert.StartsWith("tidecast-server: the database cannot be opened", lines[0]);
            Assert.DoesNotContain("Hidden-Pass-99", program.Output);
        }
        // Only the first case names a folder. Creating it would turn a typing error into a new,
        // empty database.
        if (settings[0] == "--data-dir") Assert.False(Directory.Exists(settings[1]), "the mistyped folder was made");
    }
}
