using System.Diagnostics;

namespace Tidecast.Tests;

/// <summary>
/// Runs the program as a user who is not the owner of the files a test makes unreadable. Root reads every file, so
/// under root the program runs as "nobody" through setpriv (from a copy of the program and the X authority that
/// user can read); under any other user it runs as that user, for whom a file of mode 000 is unreadable already.
/// </summary>
sealed class OtherUser : IDisposable
{
    OtherUser(string folder, int? uid, int? gid, string? xauthority)
    {
        this.folder = folder;
        Uid = uid;
        Gid = gid;
        XAuthority = xauthority;
    }

    readonly string folder;
    public int? Uid { get; }
    public int? Gid { get; }
    public string? XAuthority { get; }

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>Why the permission cases cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !IsRoot ? null
        : Lookup("nobody") == null ? "the tests run as root and there is no user 'nobody' to run the game as"
        : !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv") ? "the tests run as root and setpriv is missing" : null;

    public static OtherUser Start()
    {
        var folder = Directory.CreateTempSubdirectory("tidecast-other-user").FullName;
        if (!IsRoot) return new OtherUser(folder, null, null, null);
        var (uid, gid) = Lookup("nobody") ?? throw new InvalidOperationException(Unavailable);
        var program = Path.Combine(folder, "program");
        CopyFolder(AppContext.BaseDirectory, program);
        string? xauthority = null;
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } source && File.Exists(source))
        {
            xauthority = Path.Combine(folder, "Xauthority");
            File.Copy(source, xauthority);
            Chown(xauthority, uid, gid);
        }
        foreach (var d in new[] { folder, program }) SetMode(d, (UnixFileMode)0b111_101_101);
        return new OtherUser(folder, uid, gid, xauthority);
    }

    /// <summary>A folder this user may enter, removed with it; the test's data folders go here.</summary>
    public string Folder => folder;

    public string ProgramFolder => Uid == null ? AppContext.BaseDirectory : Path.Combine(folder, "program");

    public string Launcher => Uid == null ? "env" : "setpriv";

    public IEnumerable<string> LauncherArguments =>
        Uid == null ? Array.Empty<string>() : new[] { $"--reuid={Uid}", $"--regid={Gid}", "--clear-groups" };

    /// <summary>Hands a file or folder to this user (nothing to do when the tests are that user already).</summary>
    public void Own(string path)
    {
        if (Uid is { } uid) Chown(path, uid, Gid!.Value);
    }

    /// <summary>Makes the file one this user may not read: mode 000, and owned by root when the tests run as root.</summary>
    public static void MakeUnreadable(string path)
    {
        if (IsRoot) Chown(path, 0, 0);
        SetMode(path, UnixFileMode.None);
    }

    // Unix modes only: the permission cases are about Unix owners.
    public static void SetMode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("file modes");
        File.SetUnixFileMode(path, mode);
    }

    public static UnixFileMode GetMode(string path) =>
        OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException("file modes") : File.GetUnixFileMode(path);

    static (int Uid, int Gid)? Lookup(string user)
    {
        foreach (var line in File.ReadLines("/etc/passwd"))
        {
            var f = line.Split(':');
            if (f.Length > 3 && f[0] == user && int.TryParse(f[2], out int uid) && int.TryParse(f[3], out int gid)) return (uid, gid);
        }
        return null;
    }

    static void Chown(string path, int uid, int gid)
    {
        using var p = Process.Start(new ProcessStartInfo("chown", [$"{uid}:{gid}", path]) { RedirectStandardError = true })!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"chown {path}: {error}");
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}

/// <summary>A case that needs a user who may be refused a file: skipped, with the reason, when there is none.</summary>
public sealed class OtherUserTheoryAttribute : TheoryAttribute
{
    public OtherUserTheoryAttribute()
    {
        if (OtherUser.Unavailable is { } reason) Skip = reason;
    }
}
