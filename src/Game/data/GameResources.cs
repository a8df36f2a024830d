using System.Text;

/// <summary>Registers the game's own resources with the engine (other parts of the game add their registrations beside this one).</summary>
public static partial class GameResources
{
    /// <summary>Name of the table bundle inside the game assembly (the build embeds it).</summary>
    internal const string EmbeddedTableBundle = "Tidecast.TableBundle";

    /// <summary>The table bundle as the text resource "GameData/TableData/gamedata", read from the assembly when first loaded.</summary>
    public static void RegisterData(Resources resources) => resources.RegisterText(GameData.BundlePath, ReadEmbeddedTableBundle);

    internal static string ReadEmbeddedTableBundle()
    {
        using var stream = typeof(GameResources).Assembly.GetManifestResourceStream(EmbeddedTableBundle)
            ?? throw new InvalidOperationException("the table bundle is not embedded in the game assembly");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
