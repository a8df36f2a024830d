namespace Tidecast.Engine;

public enum VibrationLevel { Light, Medium, Heavy }

/// <summary>The operating system's services that the game asks for.</summary>
public interface IPlatform
{
    void ShowToast(string message);
    /// <summary>Opens http, https and mailto addresses; returns false (and opens nothing) for any other scheme.</summary>
    bool OpenUrl(string url);
    void Quit();
    string Clipboard { get; set; }
    void Vibrate(VibrationLevel level);
    /// <summary>The system language as an English name ("English", "Chinese", "French"...), like the engine's SystemLanguage.</summary>
    string SystemLanguage { get; }
    string ApplicationVersion { get; }
    string DeviceId { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
