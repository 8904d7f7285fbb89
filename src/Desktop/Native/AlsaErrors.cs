using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Native;

/// <summary>
/// The ALSA library prints its own errors straight to stderr, some thirty lines on a machine without a sound
/// card, before the sound device reports that it could not open. The game says that in one line of its own,
/// so ALSA's printer is replaced by one that prints nothing. Where ALSA is not installed nothing is done.
/// </summary>
public static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&Ignore);
    }

    // ALSA calls this with a format's arguments after the five named ones; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
