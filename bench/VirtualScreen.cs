using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SchoolDay.Bench;

/// <summary>
/// A virtual X screen of 1280x720 for the drawing figures when none is set: Xvfb on a free display number,
/// named in DISPLAY while it runs (for this process's window library through libc, and for child processes
/// through .NET's own environment). With DISPLAY already set, as under xvfb-run, nothing is started.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    const int Sigterm = 15;

    readonly Process? server;

    VirtualScreen(Process? server) => this.server = server;

    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OnPath("Xvfb");

    public static VirtualScreen Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new VirtualScreen(null);
        int number = FreeDisplay();
        var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        string socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);
        if (!File.Exists(socket)) throw new InvalidOperationException("Xvfb did not open its display");
        SetDisplay($":{number}");
        return new VirtualScreen(server);
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    static int FreeDisplay()
    {
        for (int number = 240; number < 340; number++)
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return number;
        throw new InvalidOperationException("no free display number");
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

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int pid, int signal);

    // Asked to stop (SIGTERM), the server removes its lock file and socket; killed, it would leave them.
    public void Dispose()
    {
        if (server is null) return;
        SetDisplay(null);
        if (!server.HasExited) Signal(server.Id, Sigterm);
        if (!server.WaitForExit(3000)) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
