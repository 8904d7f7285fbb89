/*
 * Parses the arguments, then runs one mode: help, build check, headless or window. The result of
 * that mode becomes the process exit code. Expected failures end in Refuse, which writes to
 * standard error and returns the code it was given.
 */
using SchoolDay.Desktop.Cli;
using SchoolDay.Desktop.Host;

namespace SchoolDay.Desktop;

/// <summary>The executable's entry point: reads the command line and hands over to the mode it asks for.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (ArgumentException error)
        {
            return Refuse(error.Message, showUsage: true, ExitCode.BadInput);
        }
        // Kept apart from parsing, so an ArgumentException thrown while a mode runs is not
        // reported as bad input.
        try
        {
            return Run(line);
        }
        catch (StartupException error)
        {
            return Refuse(error.Message, error.ShowUsage, error.ExitCode);
        }
    }

    static int Run(CommandLine line)
    {
        // Help wins over check, and check over headless.
        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCode.Success;
        }
        if (line.Check) return BuildCheck.Run(line, Console.Out, Console.Error);
        return line.Headless ? HeadlessRunner.Run(line, Console.Error) : WindowHost.Run(line, Console.Error);
    }

    static int Refuse(string problem, bool showUsage, int exitCode)
    {
        Console.Error.WriteLine($"schoolday: {problem}");
        if (showUsage) Console.Error.WriteLine(CommandLine.Usage);
        return exitCode;
    }
}
