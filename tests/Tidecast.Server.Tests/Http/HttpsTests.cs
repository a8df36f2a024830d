/*
 * Makes a short-lived self-signed certificate with openssl, starts the server on an https address
 * with it, and reads /times.php through a client that accepts that certificate alone.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;

namespace Tidecast.Server.Tests.Http;

public class HttpsTests
{
    [Fact]
    public async Task With_a_certificate_configured_the_server_speaks_https()
    {
        using var folder = new TempDirectory();
        string cert = Path.Combine(folder.Path, "cert.pem"), key = Path.Combine(folder.Path, "key.pem");
        var openssl = Process.Start(new ProcessStartInfo("openssl",
            ["req", "-x509", "-newkey", "rsa:2048", "-nodes", "-keyout", key, "-out", cert, "-days", "2", "-subj", "/CN=127.0.0.1",
             "-addext", "subjectAltName=IP:127.0.0.1"]) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        await openssl.WaitForExitAsync();
        Assert.Equal(0, openssl.ExitCode);

        await using var server = await RunningServer.StartAsync(settings:
            ["--urls", "https://127.0.0.1:0", "--Kestrel:Certificates:Default:Path", cert, "--Kestrel:Certificates:Default:KeyPath", key]);
        Assert.Equal("https", server.Base.Scheme);
        // A self-signed certificate fails the usual chain check, so the callback below compares
        // thumbprints instead. If the server presented another certificate, or none, the
        // comparison would be false and the request would throw.
        string expected = X509Certificate2.CreateFromPem(File.ReadAllText(cert)).Thumbprint;
        using var https = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented?.Thumbprint == expected,
        }) { BaseAddress = server.Base };
        // GetStringAsync throws on an error status, so this needs both a success and a body of
        // digits only.
        Assert.Matches("^[0-9]+$", await https.GetStringAsync("/times.php"));
    }
}
