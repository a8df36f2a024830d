using System.Reflection;
using System.Text;

namespace OviGame;

/// <summary>The language tables shipped inside the game assembly, one JSON file per language code.</summary>
public static class TavLocalizationTables
{
    static readonly Assembly Assembly = typeof(TavLocalizationTables).Assembly;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Registers every shipped table as the text resource "TavLocalization/" + code.</summary>
    public static void Register(Resources resources)
    {
        foreach (var name in EmbeddedNames())
            resources.RegisterText(name, () => ReadEmbedded(name));
    }

    /// <summary>The resource paths of the shipped tables ("TavLocalization/EN", ...).</summary>
    internal static IEnumerable<string> EmbeddedNames()
    {
        foreach (var name in Assembly.GetManifestResourceNames())
            if (name.StartsWith(TavLocalization.ResourcePrefix, StringComparison.Ordinal)) yield return name;
    }

    /// <summary>The raw bytes of a shipped table.</summary>
    internal static byte[] ReadEmbeddedBytes(string name)
    {
        using var stream = Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"no localization table embedded as '{name}'");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>A shipped table's text; bytes that are not UTF-8 are an error rather than replacement marks.</summary>
    internal static string ReadEmbedded(string name)
    {
        var text = StrictUtf8.GetString(ReadEmbeddedBytes(name));
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
