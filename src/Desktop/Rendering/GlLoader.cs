using System.Runtime.InteropServices;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Reaches GL functions that raylib does not wrap through raylib's own GL loader, so that no GL library is
/// named here: raylib exports the loader's pointer slots (<c>glad_glFlush</c> ...), which the window fills when
/// it opens. Like raylib, it serves the one GL context.
/// </summary>
internal static unsafe class GlLoader
{
    static nint library;
    static bool looked;

    /// <summary>The slot holding the named function's pointer, or null where raylib does not export it.</summary>
    public static void* Slot(string name)
    {
        if (!looked)
        {
            looked = true;
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out library);
        }
        return library != 0 && NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? (void*)slot : null;
    }
}
