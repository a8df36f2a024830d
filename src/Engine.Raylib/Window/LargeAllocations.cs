using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The C library's allocator (glibc) hands large blocks out as mappings of their own and gives them back when they
/// are freed, but after the first such block is freed it raises that size limit to the block's size, so that later
/// large blocks (texture uploads, the renderer's buffers, sound being made) come from its heap instead, where freed
/// blocks stay resident. The limit is held at its starting value (128 KB) before the window opens, which keeps about
/// 20 MB of freed memory from lingering in the game's heap; a player who set MALLOC_MMAP_THRESHOLD_ keeps that.
/// Nothing drawn or heard changes.
/// </summary>
internal static partial class LargeAllocations
{
    public const string Variable = "MALLOC_MMAP_THRESHOLD_";
    public const int Threshold = 128 * 1024;
    const int MmapThreshold = -3;

    public static void MapApart()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        try { mallopt(MmapThreshold, Threshold); }
        // Another C library (musl) may not have it, or takes it as a no-op.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
