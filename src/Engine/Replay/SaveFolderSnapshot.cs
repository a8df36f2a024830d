namespace Tidecast.Engine;

/// <summary>The files of a save folder that make up the game's state, read whole or written back into a fresh folder.</summary>
public static class SaveFolderSnapshot
{
    /// <summary>Every file under <paramref name="root"/> that <paramref name="include"/> takes (given its path inside), in path order.</summary>
    public static List<SavedFile> Take(string root, Func<string, bool> include)
    {
        var files = new List<SavedFile>();
        if (!Directory.Exists(root)) return files;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var inside = Inside(root, file);
            if (!include(inside)) continue;
            byte[] content;
            try { content = File.ReadAllBytes(file); }
            // Gone between the listing and the read (a temporary file renamed away): it was no state to keep.
            catch (FileNotFoundException) { continue; }
            catch (DirectoryNotFoundException) { continue; }
            files.Add(new SavedFile(inside, content));
        }
        files.Sort(static (a, b) => string.CompareOrdinal(a.Path, b.Path));
        return files;
    }

    /// <summary>Writes the files into <paramref name="root"/>; a path that would leave the folder is refused.</summary>
    public static void Restore(string root, IEnumerable<SavedFile> files)
    {
        var full = System.IO.Path.GetFullPath(root);
        foreach (var f in files)
        {
            var target = System.IO.Path.GetFullPath(System.IO.Path.Combine(full, f.Path));
            if (!target.StartsWith(full + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new InvalidDataException($"the replay holds a file outside its save folder: '{f.Path}'");
            AtomicFile.WriteAllBytes(target, f.Content);
        }
    }

    static string Inside(string root, string file) => System.IO.Path.GetRelativePath(root, file).Replace('\\', '/');
}
