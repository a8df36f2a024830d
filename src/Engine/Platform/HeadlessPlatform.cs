/*
 * Stands in for the operating system by adding toasts, opened addresses and vibrations to lists in
 * call order and setting a quit flag, which callers read back; the remaining values are plain
 * settable properties with fixed defaults.
 */
namespace Tidecast.Engine;

/// <summary>The platform for tests and the headless host: it records what it is asked and does nothing else.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> Toasts { get; } = new();
    public List<string> OpenedUrls { get; } = new();
    public List<VibrationLevel> Vibrations { get; } = new();
    public bool QuitRequested { get; private set; }
    public string Clipboard { get; set; } = "";
    public string SystemLanguage { get; set; } = "English";
    public string ApplicationVersion { get; set; } = "1.0.0";
    public string DeviceId { get; set; } = "headless-device";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    public void ShowToast(string message) => Toasts.Add(message);

    public bool OpenUrl(string url)
    {
        // A refused address returns false before anything is recorded, so an ftp address leaves
        // OpenedUrls unchanged.
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
    public void Vibrate(VibrationLevel level) => Vibrations.Add(level);
}
