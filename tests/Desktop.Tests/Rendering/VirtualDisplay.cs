using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>
/// A virtual X screen of this test process's own, so the renderer can open a (hidden) window in-process:
/// Xvfb on a free display number, named in DISPLAY while it runs. The window library reads the process's
/// native environment, which .NET's own environment setter does not change on Unix, so libc sets it; .NET's
/// copy is set too, for child processes. The benchmarks compile this file as well.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly string? previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    public VirtualDisplay()
    {
        // Another process (a test run beside this one) may take the same free number a moment earlier: then this
        // server stops at once, and the socket found is the other's, which goes when that run ends.
        for (int from = 140; ; from++)
        {
            int number = FreeDisplay(from);
            server = Start(number);
            if (Opened(server, number))
            {
                SetDisplay($":{number}");
                return;
            }
            server.Dispose();
            from = number;
        }
    }

    // -noreset: a server resets when its last client leaves, and refuses the next test's window while it does.
    static Process Start(int number) =>
        Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");

    // The display is this server's once its lock file holds its process id and its socket is there.
    static bool Opened(Process server, int number)
    {
        for (int i = 0; i < 100 && !server.HasExited; i++)
        {
            if (Owns(server, number) && File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            Thread.Sleep(50);
        }
        return server.HasExited ? false : throw new InvalidOperationException("Xvfb did not open its display");
    }

    static bool Owns(Process server, int number)
    {
        try { return File.ReadAllText($"/tmp/.X{number}-lock").Trim() == server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture); }
        catch (IOException) { return false; }
    }

    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) UnsetEnvironment("DISPLAY");
        else SetEnvironment("DISPLAY", value, 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    static extern int UnsetEnvironment(string name);

    static int FreeDisplay(int from)
    {
        for (int number = from; number < 340; number++)
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return number;
        throw new InvalidOperationException("no free display number");
    }

    // Asked to stop (SIGTERM), the server removes its lock file and socket; killed, it would leave them.
    public void Dispose()
    {
        SetDisplay(previousDisplay);
        if (!server.HasExited) Terminate(server.Id, Sigterm);
        if (!server.WaitForExit(3000)) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    const int Sigterm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Terminate(int pid, int signal);
}
