using System.Text;

namespace Tidecast.Engine;

/// <summary>Whole-file writes that never leave half a file: write a temporary file, flush it, rename it over the old one.</summary>
public static class AtomicFile
{
    static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Added to the file's name while its new content is written.</summary>
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string text, bool ownerOnly = false) => WriteAllBytes(path, Utf8NoBom.GetBytes(text), ownerOnly);

    /// <param name="ownerOnly">Where the system has file modes, the file is readable and writable by its owner alone (a secret).</param>
    public static void WriteAllBytes(string path, byte[] bytes, bool ownerOnly = false)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + TemporarySuffix;
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                // The mode is given only to a file being created: a temporary file left from before goes first.
                File.Delete(tmp);
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using (var fs = new FileStream(tmp, options))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves a short or empty temporary file; the old file is still whole, so only that goes.
            try { File.Delete(tmp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
