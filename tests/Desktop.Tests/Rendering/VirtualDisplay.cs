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
        int number = FreeDisplay();
        server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        string socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);
        if (!File.Exists(socket)) throw new InvalidOperationException("Xvfb did not open its display");
        SetDisplay($":{number}");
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

    static int FreeDisplay()
    {
        for (int number = 140; number < 340; number++)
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
