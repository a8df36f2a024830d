using System.Security.Cryptography;
using System.Text;

namespace OviGame;

/// <summary>
/// The table bundle's format, shared by the bundle tool and the game: sections joined by tab, backtick, tab; the
/// UTF-8 text encrypted with AES-256 in ECB mode with PKCS#7 padding; the ciphertext written as Base64.
/// </summary>
internal static class TableBundle
{
    public const string SectionSeparator = "\t`\t";

    /// <summary>Sections the game needs (0 to 16); sections beyond them are ignored.</summary>
    public const int MinimumSections = 17;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string plaintext, string key)
    {
        using var aes = CreateAes(key);
        return Convert.ToBase64String(aes.EncryptEcb(StrictUtf8.GetBytes(plaintext), PaddingMode.PKCS7));
    }

    /// <summary>
    /// Throws <see cref="FormatException"/> for text that is not Base64, <see cref="CryptographicException"/> when the
    /// ciphertext does not decrypt under the key, and <see cref="DecoderFallbackException"/> when the result is not UTF-8.
    /// </summary>
    public static string Decrypt(string base64, string key)
    {
        var cipher = Convert.FromBase64String(base64);
        using var aes = CreateAes(key);
        return StrictUtf8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    static Aes CreateAes(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
