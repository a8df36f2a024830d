using System.Diagnostics;

namespace Tidecast.Tests.Shared;

/// <summary>
/// A real, small file system for the tests of full and read-only disks: a tmpfs mounted on a temporary folder (root
/// can mount one), filled up or remounted read-only on demand, unmounted when disposed.
/// </summary>
sealed class SmallDisk : IDisposable
{
    const string Filler = "filler";

    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why no such disk can be made here, or null when it can.</summary>
    public static string? Unavailable => unavailable.Value;

    static readonly Lazy<string?> unavailable = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return "a tmpfs needs Linux";
        if (Environment.UserName != "root") return "mounting a tmpfs needs root (CI and this machine run the tests as root)";
        try
        {
            using var probe = Mount(64);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return "a tmpfs could not be mounted here: " + e.Message;
        }
    });

    /// <summary>A fresh tmpfs of that many KiB.</summary>
    public static SmallDisk Mount(int kib)
    {
        var path = Directory.CreateTempSubdirectory("tidecast-small-disk").FullName;
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kib}k,mode=0777", "tmpfs", path);
        }
        catch
        {
            Directory.Delete(path);
            throw;
        }
        return new SmallDisk(path);
    }

    /// <summary>Takes every free byte, so that the next write runs out of space.</summary>
    public void Fill()
    {
        using var file = new FileStream(System.IO.Path.Combine(Path, Filler), FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, Filler));

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Path);

    static void Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000)) p.Kill();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error.Trim()}");
    }

    public void Dispose()
    {
        try { Run("umount", "-l", Path); }
        catch (InvalidOperationException) { }
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}

/// <summary>A test on a small real disk: skipped, with the reason, where no tmpfs can be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}

/// <summary>A test on a small real disk: skipped, with the reason, where no tmpfs can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}
