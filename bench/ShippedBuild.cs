using System.Diagnostics;
using System.Reflection;

namespace SchoolDay.Bench;

/// <summary>
/// The game as it ships: <c>dotnet publish</c> of the desktop project, compiled ahead of time as the project says
/// for this machine (Native AOT on Linux x64, composite ReadyToRun with its own runtime elsewhere). Published once
/// per run of the benchmarks into a folder of its own, from the sources the benchmarks were built from.
/// </summary>
public static class ShippedBuild
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    static string? folder;

    /// <summary>The path of the published executable.</summary>
    public static string Executable => Path.Combine(folder ??= Publish(), "schoolday");

    static string Publish()
    {
        string root = typeof(ShippedBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "SourceRoot").Value!;
        string output = Directory.CreateTempSubdirectory("schoolday-shipped-").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (string[])["publish", Path.Combine(root, "src", "Desktop", "SchoolDay.Desktop.csproj"),
                     "-c", "Release", "-o", output, "--nologo", "-v", "quiet"])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start");
        var log = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience)) process.Kill(entireProcessTree: true);
        if (!process.HasExited || process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish of the shipped build failed:\n{log.Result}{errors.Result}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(output, recursive: true);
        return output;
    }
}
