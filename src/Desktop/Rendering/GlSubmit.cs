using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver to start on, without waiting for it (glFlush). A software
/// rasteriser sets a whole frame up on the drawing thread and only shades it, on its own threads, once the
/// frame is handed over; handed over in pieces, the frame is shaded while the rest is still being set up. A
/// GPU simply starts sooner. The call is reached through <see cref="GlLoader"/>; where raylib does not export
/// it, this does nothing.
/// </summary>
internal static unsafe class GlSubmit
{
    /// <summary>
    /// About this many triangles make a piece worth handing over: smaller pieces pay the hand-over more often
    /// than they gain, larger ones leave the rasteriser's threads waiting longer.
    /// </summary>
    public const int PieceTriangles = 2000;

    static delegate* unmanaged<void>* slot;
    static bool looked;
    static int pending;

    /// <summary>Whether the driver's flush can be reached: raylib exports its pointer and the window has filled it.</summary>
    public static bool Available => Flush() != null;

    /// <summary>Hands over everything drawn since the last hand-over.</summary>
    public static void Now()
    {
        pending = 0;
        Rlgl.DrawRenderBatchActive();
        var flush = Flush();
        if (flush != null) flush();
    }

    /// <summary>Counts the triangles of a draw just made, and hands them over once a piece's worth has gathered.</summary>
    public static void After(int triangles)
    {
        pending += triangles;
        if (pending >= PieceTriangles) Now();
    }

    // raylib fills its GL function pointers when the window opens, so the pointer is read at every call.
    static delegate* unmanaged<void> Flush()
    {
        if (!looked)
        {
            looked = true;
            slot = (delegate* unmanaged<void>*)GlLoader.Slot("glFlush");
        }
        return slot == null ? null : *slot;
    }
}
