using System.Diagnostics;

namespace SchoolDay.Desktop.Tests.Support;

/// <summary>Runs the built executable as a separate process, the way a player's shell or CI would.</summary>
public static class Schoolday
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The executable built beside the tests, with the build's assets.</summary>
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "schoolday.dll");

    /// <summary>The small build the tests play: a menu, a page of widgets and a bedroom.</summary>
    public static string Fixture(string name = "assets") => Path.Combine(AppContext.BaseDirectory, "fixtures", name);

    public static Outcome Run(string workingDirectory, params string[] arguments) => Start("dotnet", [Dll, .. arguments], workingDirectory);

    // Each virtual screen is looked for from a number of its own, so that runs side by side never take one
    // number at once (xvfb-run -a alone starts every search at 99).
    static int nextDisplay = 400 + Environment.ProcessId % 500 * 20;

    /// <summary>The executable under a virtual screen of its own, 1280x720.</summary>
    public static Outcome UnderXvfb(string workingDirectory, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null) =>
        Start("xvfb-run", [.. XvfbOptions(), "dotnet", Dll, .. arguments], workingDirectory, environment);

    /// <summary>A shell command (the game and, beside it, xdotool pressing keys) under a virtual screen of its own.</summary>
    public static Outcome ShellUnderXvfb(string workingDirectory, string command) =>
        Start("xvfb-run", [.. XvfbOptions(), "sh", "-c", command], workingDirectory);

    static string[] XvfbOptions() =>
        ["-a", "-n", Interlocked.Add(ref nextDisplay, 3).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24"];

    /// <summary>Runs a program; <paramref name="environment"/> sets or, with "", clears variables after the tests' own.</summary>
    public static Outcome Start(string program, IEnumerable<string> arguments, string workingDirectory, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        // The tests read English messages and must not touch the user's own settings.
        start.Environment["LANG"] = "en_US.UTF-8";
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(workingDirectory, "config");
        foreach (var (variable, value) in environment ?? new Dictionary<string, string>())
        {
            if (value.Length == 0) start.Environment.Remove(variable);
            else start.Environment[variable] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"schoolday {string.Join(' ', arguments)} did not finish within {Patience}");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }
}
