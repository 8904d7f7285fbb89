namespace SchoolDay.Desktop.Cli;

/// <summary>The executable's exit statuses, which scripts and CI read.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>The build's data has problems (<c>--check</c>), the build cannot be read at all, no window can be
    /// opened, or an output the run was asked for (a trace, a mix, a screenshot) cannot be written.</summary>
    public const int Problems = 1;

    /// <summary>A bad argument, or a script line that cannot be read or applied.</summary>
    public const int BadInput = 2;

    /// <summary>A <c>--strict</c> run in which a component threw.</summary>
    public const int ComponentErrors = 3;
}
