using System.Runtime.InteropServices;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver to start on, without waiting for it (glFlush). A software
/// rasteriser sets a whole frame up on the drawing thread and only shades it, on its own threads, once the
/// frame is handed over; handing over its first big parts early lets it shade them while the rest is still
/// being set up. A GPU simply starts sooner. The call is reached through raylib's own GL loader, so that no GL
/// library is named here; where raylib does not export it, this does nothing.
/// </summary>
internal static unsafe class GlSubmit
{
    static delegate* unmanaged<void>* slot;
    static bool looked;

    /// <summary>Whether the driver's flush can be reached: raylib exports its pointer and the window has filled it.</summary>
    public static bool Available => Flush() != null;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        var flush = Flush();
        if (flush != null) flush();
    }

    // raylib fills its GL function pointers when the window opens, so the pointer is read at every call.
    static delegate* unmanaged<void> Flush()
    {
        if (!looked)
        {
            looked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "glad_glFlush", out var pointer))
                slot = (delegate* unmanaged<void>*)pointer;
        }
        return slot == null ? null : *slot;
    }
}
