using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The operating system's services on the desktop: toasts queue for the window to draw, addresses go to the
/// system's opener, vibration becomes an event (the game shakes its camera), the clipboard is the window's.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const int MaxQueuedToasts = 8;

    readonly Queue<string> toasts = new();
    readonly PersistentData data;
    string? deviceId;

    public DesktopPlatform(PersistentData data, DesktopPlatformOptions? options = null)
    {
        this.data = data;
        Options = options ?? new DesktopPlatformOptions();
        SystemLanguage = Options.SystemLanguage ?? LocaleLanguage.FromEnvironment();
        ApplicationVersion = Options.ApplicationVersion ?? VersionOf(Assembly.GetEntryAssembly());
    }

    public DesktopPlatformOptions Options { get; }

    /// <summary>Raised for each vibration request; the host's owner turns it into a camera shake.</summary>
    public event Action<VibrationLevel>? Vibrated;
    /// <summary>Raised when the game asks to quit; the host ends its loop.</summary>
    public event Action? QuitRequested;

    public bool IsQuitRequested { get; private set; }
    public string SystemLanguage { get; }
    public string ApplicationVersion { get; }
    public string DeviceId => deviceId ??= DeviceIdentity.LoadOrCreate(data);
    /// <summary>The game area's size in pixels (kept up to date by the host).</summary>
    public int ScreenWidth { get; internal set; } = WindowSize.Default.Width;
    public int ScreenHeight { get; internal set; } = WindowSize.Default.Height;
    /// <summary>Whether the clipboard goes through the window (false before it opens, or in tests).</summary>
    internal bool WindowClipboard { get; set; }
    string memoryClipboard = "";

    public void ShowToast(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        // A burst of notices keeps the latest few; the oldest waiting ones give way.
        while (toasts.Count >= MaxQueuedToasts) toasts.Dequeue();
        toasts.Enqueue(message);
    }

    /// <summary>The next toast waiting to be shown.</summary>
    public bool TryTakeToast(out string message) => toasts.TryDequeue(out message!);
    public int PendingToasts => toasts.Count;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning("refused to open an address that is not http, https or mailto");
            return false;
        }
        if (!Options.OpenUrls)
        {
            Log.Info("an address the game asked to open was not opened (a recording is playing)");
            return true;
        }
        try
        {
            // The address is one argument to the opener itself: no shell ever sees it.
            var psi = new ProcessStartInfo(Options.UrlOpener) { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var process = Process.Start(psi);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"could not start '{Options.UrlOpener}' to open an address: {e.Message}");
            return false;
        }
    }

    public void Quit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    public string Clipboard
    {
        get => WindowClipboard ? RL.GetClipboardText_() ?? "" : memoryClipboard;
        set
        {
            value ??= "";
            if (WindowClipboard) RL.SetClipboardText(value);
            else memoryClipboard = value;
        }
    }

    public void Vibrate(VibrationLevel level) => Vibrated?.Invoke(level);

    /// <summary>The informational version without the source-revision suffix ("1.2.0+abc123" → "1.2.0").</summary>
    public static string VersionOf(Assembly? assembly) =>
        CleanVersion(assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion,
            assembly?.GetName().Version);

    public static string CleanVersion(string? informational, Version? fallback)
    {
        if (string.IsNullOrWhiteSpace(informational)) return fallback?.ToString(3) ?? "1.0.0";
        int plus = informational.IndexOf('+');
        return (plus > 0 ? informational[..plus] : informational).Trim();
    }
}
