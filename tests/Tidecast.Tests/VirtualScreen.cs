using System.Diagnostics;

namespace Tidecast.Tests;

/// <summary>
/// An X server of its own (Xvfb, on the first free display), for a window that must keep the focus while other
/// windows of the same test run beside it: a window that loses the focus pauses the game. Stopped when disposed.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen()
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd: the server picks a free display itself and writes its number once it accepts clients.
        // -noreset: it keeps what a test set on it (resources, windows) when its last client leaves.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(number.Result, out int display))
        {
            Dispose();
            Assert.Fail("Xvfb did not start");
            return;
        }
        Display = ":" + display;
    }

    /// <summary>The DISPLAY value of the screen (":3").</summary>
    public string Display { get; } = "";

    public void Dispose()
    {
        if (!server.HasExited) { server.Kill(); server.WaitForExit(5000); }
        server.Dispose();
    }
}
