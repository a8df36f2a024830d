using System.Globalization;
using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Mesa's software renderer (llvmpipe) starts a rendering thread for every core, and waking fifteen of them for each
/// 540×960 frame costs more processor time than it saves. Before the window opens, the renderer is asked for a few
/// threads (a frame still takes a fraction of its time); a player who set LP_NUM_THREADS keeps that. The picture is
/// the same with any number of threads. Nothing else reads the setting.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Most = 4;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        string count = Math.Clamp(Environment.ProcessorCount, 1, Most).ToString(CultureInfo.InvariantCulture);
        // The renderer reads the process's own environment, which Environment.SetEnvironmentVariable does not change.
        try { setenv(Variable, count, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
