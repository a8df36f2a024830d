using System.Net;
using System.Text;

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
        foreach (var (sign, expected) in new[] { (Support.Wire.Sign(body, key), HttpStatusCode.OK), (Support.Wire.Sign(body), HttpStatusCode.Unauthorized) })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/ReadData") { Content = new StringContent(body, Encoding.UTF8) };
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
        Assert.Matches(@"warn: .*public default key", server.Output);
        Assert.DoesNotContain(Tidecast.Protocol.RequestSignature.DefaultKey, server.Output);
    }

    [Fact]
    public void A_key_of_the_wrong_length_stops_the_start_without_showing_it()
    {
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
        using var server = ServerProcess.Start(null, ["--urls", "http://127.0.0.1:0", "--Storage:Provider", "postgres",
            "--Storage:ConnectionString", "Host=127.0.0.1;Port=1;Username=nobody;Password=Hidden-Pass-99;Timeout=5"]);
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(3, server.ExitCode);
        Assert.Contains("database cannot be opened", server.Output);
        Assert.DoesNotContain("Hidden-Pass-99", server.Output);
    }
}
