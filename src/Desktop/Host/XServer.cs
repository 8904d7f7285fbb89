using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Asks whether an X server answers at a display, as the window library will ask it: that library crashes
/// the process when none does, so the question is put first, with the same call.
/// </summary>
internal static partial class XServer
{
    const string Library = "libX11.so.6";

    /// <summary>False when no server answers, or when there is no X library to ask with (the window could not open either).</summary>
    public static bool Answers(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
