using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Asks whether an X server answers at a display, as the window library will ask it: that library crashes
/// the process when none does, so the question is put first, with the same call.
/// </summary>
internal static partial class XServer
{
    const string Library = "libX11.so.6";

    /// <summary>
    /// A connection to the server at a display, or null when none answers or there is no X library to ask with
    /// (the window could not open either). Keep it until the window is open: a server that loses its last
    /// client resets itself, and the window library asking during the reset finds no server and crashes.
    /// </summary>
    public static Connection? Connect(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            return connection == 0 ? null : new Connection(connection);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public sealed class Connection(nint handle) : IDisposable
    {
        public void Dispose() => XCloseDisplay(handle);
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
