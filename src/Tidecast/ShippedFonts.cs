using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// The fonts that travel with the game, in the "fonts" folder beside the program (made by scripts/make-fonts.sh,
/// each with its licence): a bold Latin and Cyrillic face, a bold Chinese face and a bold Thai face, in the order
/// the text tries them. System fonts only fill in characters these lack.
/// </summary>
public static class ShippedFonts
{
    public const string FolderName = "fonts";
    public static readonly IReadOnlyList<string> Names = ["Nunito-ExtraBold.ttf", "NotoSansSC-Bold.otf", "NotoSansThai-Bold.ttf"];

    /// <summary>The shipped font files found beside a program; a missing one is logged and left out.</summary>
    public static IReadOnlyList<string> In(string programFolder)
    {
        var found = new List<string>();
        foreach (var name in Names)
        {
            var path = Path.Combine(programFolder, FolderName, name);
            if (File.Exists(path)) found.Add(path);
            else Log.Warning($"the shipped font '{path}' is missing; system fonts stand in for it");
        }
        return found;
    }
}
