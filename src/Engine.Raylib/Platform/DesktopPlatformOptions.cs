namespace Tidecast.Engine.Raylib;

public sealed class DesktopPlatformOptions
{
    /// <summary>The program that opens web and mail addresses; it gets the address as its only argument.</summary>
    public string UrlOpener { get; init; } = "xdg-open";
    /// <summary>False while a recording plays: the game's addresses are logged, not opened.</summary>
    public bool OpenUrls { get; init; } = true;
    /// <summary>The version shown to the player; null for the program's informational version.</summary>
    public string? ApplicationVersion { get; init; }
    /// <summary>The language; null to read the user's locale.</summary>
    public string? SystemLanguage { get; init; }
}
