/*
 * Starts the server as a process of its own, because environment variables, exit codes, printed
 * output and file modes can only be tested that way. A start that should succeed is recognised by
 * ServerProcess giving a Base address; one that should fail is waited for, then judged by its exit
 * code, 2 for a bad key and 3 for an unreachable database. Output is examined only after the
 * process has ended, so that a secret printed late is caught too.
 */
using System.Net;

namespace Tidecast.Server.Tests.Operator;

/// <summary>The real program: its signing key from the environment, and a start refused with a clear message.</summary>
public class ProgramTests
{
    [Fact]
    public async Task The_signing_key_comes_from_TIDECAST_SIGN_KEY()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        const string key = "Mv4-deploy-key-17";
        using var server = ServerProcess.Start(new Dictionary<string, string> { ["TIDECAST_SIGN_KEY"] = key }, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        using var http = new HttpClient { BaseAddress = server.Base };
        string body = Support.Wire.GameData(Support.Wire.NewUserId());
        // The first signature uses the key from the environment, the second the default of
        // Wire.Sign. The 401 shows that the configured key replaces the default and is not
        // accepted beside it.
        foreach (var (sign, expected) in new[] { (Support.Wire.Sign(body, key), HttpStatusCode.OK), (Support.Wire.Sign(body), HttpStatusCode.Unauthorized) })
        {
            using var request = Support.Wire.Signed(server.Base, "/ReadData", body);
            // Signed has already set this header, and Add would append a second value to it.
            request.Headers.Remove("sign");
            request.Headers.Add("sign", sign);
            Assert.Equal(expected, (await http.SendAsync(request)).StatusCode);
        }
        server.Kill();
        Assert.DoesNotContain(key, server.Output);
        Assert.DoesNotContain("public default key", server.Output);
    }

    [Fact]
    public void Without_a_key_of_its_own_the_server_warns_that_it_signs_with_the_public_default()
    {
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        server.Kill();
        // The dot matches no line break, so the level and the text must stand on the same line.
        Assert.Matches(@"warn: .*public default key", server.Output);
        Assert.DoesNotContain(Tidecast.Protocol.RequestSignature.DefaultKey, server.Output);
    }

    [Fact]
    public async Task The_database_file_and_its_folder_are_private_to_the_servers_user()
    {
        // Unix file modes cannot be read on Windows; the test then passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var root = new TempDirectory();
        // The folder does not exist yet, so the server has to create it and its mode is the
        // server's doing.
        string folder = Path.Combine(root.Path, "server-data");
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--data-dir", folder]);
        Assert.NotNull(server.Base);
        using var http = new HttpClient();
        using var upload = Support.Wire.Signed(server.Base, "/SubmitData", Support.Wire.GameData(Support.Wire.NewUserId(), 2, Support.Wire.Snapshot()));
        Assert.Equal(HttpStatusCode.OK, (await http.SendAsync(upload)).StatusCode);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        var files = Directory.GetFiles(folder);
        // The upload leaves a write-ahead log while the server runs. Requiring it here makes sure
        // the loop below checks that file as well.
        Assert.Contains(files, f => f.EndsWith("tidecast-server.db-wal"));
        foreach (var file in files) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_key_of_the_wrong_length_stops_the_start_without_showing_it()
    {
        // The database arguments are good, so the key is the only thing that can stop the start.
        using var database = new FreshDatabase(StoreKind.Sqlite);
        const string key = "much-too-long-signing-key";
        using var server = ServerProcess.Start(new Dictionary<string, string> { ["TIDECAST_SIGN_KEY"] = key }, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(2, server.ExitCode);
        Assert.Contains("signing key", server.Output);
        Assert.DoesNotContain(key, server.Output);
    }

    [Fact]
    public void A_database_that_cannot_be_reached_stops_the_start_with_a_message()
    {
        // The 5 s connection timeout keeps a slow refusal well within the 60 s wait.
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Storage:Provider", "postgres",
            "--Storage:ConnectionString", "Host=127.0.0.1;Port=1;Username=nobody;Password=Hidden-Pass-99;Timeout=5"]);
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(3, server.ExitCode);
        Assert.Contains("database cannot be opened", server.Output);
        Assert.DoesNotContain("Hidden-Pass-99", server.Output);
    }
}
