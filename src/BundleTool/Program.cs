/*
 * Turns a folder of table files into one encrypted file. TableSources checks and joins the rows,
 * TableBundle encrypts them, and the exit code tells the caller the outcome: 0 for success, 1 for
 * a reported error, 2 for a wrong argument count.
 */
using OviGame;

namespace Tidecast.BundleTool;

/// <summary>Builds the encrypted table bundle: BundleTool &lt;tables folder&gt; &lt;bundle file&gt;.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: BundleTool <tables folder> <bundle file>");
            return 2;
        }
        try
        {
            var sections = TableSources.Load(args[0]);
            var bundle = TableBundle.Encrypt(TableSources.Join(sections), BundleKey.Value);
            var target = Path.GetFullPath(args[1]);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Written beside the target and then moved over it, so a write that fails halfway
            // leaves the previous bundle untouched.
            var temporary = target + ".tmp";
            File.WriteAllText(temporary, bundle);
            File.Move(temporary, target, overwrite: true);
            Console.WriteLine($"table bundle: {sections.Count} sections, {sections.Sum(s => s.Count)} rows -> {target}");
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("BundleTool: error: " + e.Message);
            return 1;
        }
    }
}
