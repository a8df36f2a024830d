namespace Tidecast.Engine;

/// <summary>Why a file could not be written, in the terms a player can act on.</summary>
public enum WriteFailureReason
{
    /// <summary>No space left (or the user's quota is used up).</summary>
    DiskFull,
    /// <summary>The folder is on a read-only file system.</summary>
    ReadOnly,
    /// <summary>The user may not write there (owner, permissions).</summary>
    NotAllowed,
    /// <summary>Any other error of the machine.</summary>
    Other,
}

/// <summary>A write of a state file that failed; what was on disk before is still there.</summary>
public sealed record WriteFailure(string Path, WriteFailureReason Reason, string Message)
{
    // errno values (Linux, macOS) and Windows HRESULTs that .NET carries in IOException.HResult.
    const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaLinux = 122, QuotaMac = 69;
    const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>Whether the exception is one that a write of a file can meet on a working machine.</summary>
    public static bool IsWriteError(Exception e) => e is IOException or UnauthorizedAccessException;

    public static WriteFailure Of(string path, Exception e) => new(path, ReasonOf(e), e.Message);

    static WriteFailureReason ReasonOf(Exception e) => e switch
    {
        UnauthorizedAccessException => WriteFailureReason.NotAllowed,
        IOException { HResult: NoSpace or QuotaLinux or WindowsDiskFull or WindowsHandleDiskFull } => WriteFailureReason.DiskFull,
        IOException { HResult: QuotaMac } when OperatingSystem.IsMacOS() => WriteFailureReason.DiskFull,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtect } => WriteFailureReason.ReadOnly,
        _ => WriteFailureReason.Other,
    };
}
