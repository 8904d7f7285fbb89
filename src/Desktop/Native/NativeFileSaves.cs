using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SchoolDay.Desktop.Native;

/// <summary>
/// Raylib saves a screenshot of its own (screenshot000.png in the working folder, over any file of that name)
/// whenever F12 goes down, beside the game's own screenshot. Once <see cref="OnlyOurs"/> is set, raylib writes
/// a file only while the game itself is saving one (<see cref="Saving"/>), so F12 leaves exactly one picture.
/// </summary>
public static unsafe class NativeFileSaves
{
    [ThreadStatic] static bool saving;

    public static void OnlyOurs() => Raylib.SetSaveFileDataCallback(&Save);

    /// <summary>Runs a save of the game's own through raylib (an exported image).</summary>
    public static bool Saving(Func<bool> save)
    {
        saving = true;
        try { return save(); }
        finally { saving = false; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static CBool Save(sbyte* fileName, void* data, int size)
    {
        if (!saving || fileName is null) return false;
        try
        {
            File.WriteAllBytes(Marshal.PtrToStringUTF8((nint)fileName)!, new ReadOnlySpan<byte>(data, size));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
