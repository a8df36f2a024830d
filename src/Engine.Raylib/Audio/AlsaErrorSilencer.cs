using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Keeps ALSA from printing its own errors to the terminal while the audio device is looked for: on a machine with
/// no sound card it writes some forty lines about missing cards before giving up, where one line of ours says it
/// better. Linux only; elsewhere, or without the library, nothing happens.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Runs <paramref name="action"/> with ALSA's messages silenced, then gives ALSA its own handler back.</summary>
    public static void While(Action action)
    {
        bool silenced = OperatingSystem.IsLinux() && TrySet(&Ignore);
        try { action(); }
        finally { if (silenced) TrySet(null); }
    }

    static bool TrySet(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        try { return SetHandler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
