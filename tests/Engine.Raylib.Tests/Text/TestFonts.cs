using Tidecast.Tests.Shared;

namespace Tidecast.Engine.Raylib.Tests.Text;

/// <summary>
/// The font files the text tests read: Debian's fonts-dejavu-core, fonts-droid-fallback, fonts-tlwg-loma-ttf and
/// fonts-wqy-microhei (a collection of two faces, as Windows and macOS ship their Chinese fonts), and the game's own.
/// </summary>
public static class TestFonts
{
    public const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    public const string Loma = "/usr/share/fonts/truetype/tlwg/Loma.ttf";
    public const string LomaBold = "/usr/share/fonts/truetype/tlwg/Loma-Bold.ttf";
    public const string LomaBoldOblique = "/usr/share/fonts/truetype/tlwg/Loma-BoldOblique.ttf";
    public const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    /// <summary>A font the game ships (src/Tidecast/fonts).</summary>
    public static string Shipped(string name) => Path.Combine(Repository.Root, "src", "Tidecast", "fonts", name);

    public static string Installed(string path)
    {
        Assert.True(File.Exists(path), $"{path} is missing: install fonts-dejavu-core, fonts-droid-fallback, fonts-tlwg-loma-ttf and fonts-wqy-microhei");
        return path;
    }

    /// <summary>A font folder holding just these files (linked, under their own names), as a system's would.</summary>
    public static string Folder(params string[] files)
    {
        var dir = TestImages.TempDir();
        foreach (var f in files) File.CreateSymbolicLink(Path.Combine(dir, Path.GetFileName(f)), Installed(f));
        return dir;
    }

    /// <summary>System fonts looked up in a folder of just these files, never through fontconfig.</summary>
    public static FontDiscovery Only(params string[] files) => new(new FontFolders([Folder(files)]));
}
