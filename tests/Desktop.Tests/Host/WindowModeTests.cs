using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>
/// The window modes in a real window, with real key presses through the X server: Alt+Enter switches between a
/// window and full screen, is kept for the next start, and never also confirms the menu's focused button
/// (Start, which would open the bedroom and its advert's log lines).
/// </summary>
public sealed class WindowModeTests : IDisposable
{
    const string AltEnter = "xdotool keydown alt keydown Return; sleep 0.15; xdotool keyup Return keyup alt";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [VirtualScreenFact]
    public void Exclusive_full_screen_takes_the_chosen_size_and_Alt_Enter_goes_to_a_window_and_back()
    {
        folder.Write("prefs.json", """{"format": 1, "values": {"windowMode": {"string": "exclusive"}, "monitorMode": {"string": "1024x768"}}}""");

        var run = Play(seconds: 7, $"sleep 3; {AltEnter}; sleep 2; {AltEnter}");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["Window: exclusive full screen, 1024x768, the monitor at 1280x720", "Window: a window, 1280x720",
            "Window: exclusive full screen, 1024x768, the monitor at 1280x720"], WindowLines(run));
        Assert.DoesNotContain("Loading Ad", run.Errors);
        Assert.Contains("\"exclusive\"", File.ReadAllText(folder.File("prefs.json")));
    }

    [VirtualScreenFact]
    public void Alt_Enter_from_full_screen_opens_a_window_and_the_next_start_opens_one_too()
    {
        var first = Play(seconds: 5, $"sleep 3; {AltEnter}");
        var second = Play(seconds: 2, "true");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"{first}\n{second}");
        Assert.Equal(["Window: borderless full screen, 1280x720", "Window: a window, 1280x720"], WindowLines(first));
        Assert.Equal(["Window: a window, 1280x720"], WindowLines(second));
        Assert.DoesNotContain("Loading Ad", first.Errors);
    }

    // The game on the main menu for some seconds while the keys are pressed beside it.
    Schoolday.Outcome Play(int seconds, string keys)
    {
        string game = $"dotnet '{Schoolday.Dll}' --prefs '{folder.File("prefs.json")}' --scene MainMenu --seconds {seconds}";
        return Schoolday.ShellUnderXvfb(folder.Path, $"{game} & {keys}; wait");
    }

    static string[] WindowLines(Schoolday.Outcome run) =>
        [.. run.Errors.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("Window: ", StringComparison.Ordinal))];
}
