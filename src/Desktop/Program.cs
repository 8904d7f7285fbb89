/*
 * Parses the arguments, runs the one mode they select and returns its exit status. A bad command
 * line, or a startup or output exception from a mode, becomes a message and a status in one shared
 * step. Those messages go to the messages writer, while requested help and version text goes to
 * output.
 */
using SchoolDay.Desktop.Cli;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Native;

namespace SchoolDay.Desktop;

/// <summary>The executable's entry point: reads the command line and hands over to the mode it asks for.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole run with its output and its messages going to the given writers; returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter messages)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (ArgumentException error)
        {
            return Refuse(messages, error.Message, showUsage: true, ExitCode.BadInput);
        }
        // Kept apart from the parsing, so an ArgumentException thrown by a running mode is not
        // reported as bad input but leaves this method.
        try
        {
            return Run(line, output, messages);
        }
        catch (StartupException error)
        {
            return Refuse(messages, error.Message, error.ShowUsage, error.ExitCode);
        }
        catch (OutputException error)
        {
            return Refuse(messages, error.Message, showUsage: false, ExitCode.Problems);
        }
    }

    static int Run(CommandLine line, TextWriter output, TextWriter messages)
    {
        // The first match wins: help with version prints the usage alone, and an icon file
        // outranks check and headless.
        if (line.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCode.Success;
        }
        if (line.Version)
        {
            output.WriteLine($"schoolday {BuildVersion.Text}");
            return ExitCode.Success;
        }
        if (line.IconFile is { } icon) return WriteIcon(icon, messages);
        if (line.Check) return BuildCheck.Run(line, output, messages);
        return line.Headless ? HeadlessRunner.Run(line, messages) : WindowHost.Run(line, messages);
    }

    static int WriteIcon(string file, TextWriter messages)
    {
        // Set before the save, so warnings raylib logs during it reach messages instead of stdout.
        NativeLog.SendTo(messages);
        if (GameIcon.Save(file)) return ExitCode.Success;
        // The full path shows which folder a relative name resolved to.
        messages.WriteLine($"schoolday: the icon could not be written to {Path.GetFullPath(file)}");
        return ExitCode.Problems;
    }

    static int Refuse(TextWriter messages, string problem, bool showUsage, int exitCode)
    {
        messages.WriteLine($"schoolday: {problem}");
        if (showUsage) messages.WriteLine(CommandLine.Usage);
        return exitCode;
    }
}
