/*
 * Checks the command-line parser from outside: what each option stores, what an empty line gives,
 * which arguments are refused and why, and that the usage text covers the listed options. Every
 * test goes through the Parse helper, which turns one readable string into the argument array. The
 * tests share no state, so they can run in any order.
 */
using System.Globalization;
using SchoolDay.Desktop.Cli;

namespace SchoolDay.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Splits on spaces only and knows no quotes, so a value in a test case cannot contain a space.
    /// Dropping empty entries makes "" an empty array rather than one blank argument.
    /// </summary>
    static CommandLine Parse(string arguments) =>
        CommandLine.Parse(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Each case names a property and its expected value as text. Options that depend on a mode
    /// carry it along, as in "--headless --dt 0.05", because Parse refuses --dt alone. Quality is
    /// stored as a number, Low as 0 and high as 2, and the lower-case spelling shows that case does
    /// not matter there.
    /// </summary>
    [Theory]
    [InlineData("--scene School", nameof(CommandLine.Scene), "School")]
    [InlineData("--windowed", nameof(CommandLine.Windowed), "True")]
    [InlineData("--platform mobile", nameof(CommandLine.Mobile), "True")]
    [InlineData("--platform desktop", nameof(CommandLine.Mobile), "False")]
    [InlineData("--prefs p.json", nameof(CommandLine.PreferencesFile), "p.json")]
    [InlineData("--seed 42", nameof(CommandLine.Seed), "42")]
    [InlineData("--quality Low", nameof(CommandLine.Quality), "0")]
    [InlineData("--quality high", nameof(CommandLine.Quality), "2")]
    [InlineData("--shadows on", nameof(CommandLine.Shadows), "True")]
    [InlineData("--shadows off", nameof(CommandLine.Shadows), "False")]
    [InlineData("--headless", nameof(CommandLine.Headless), "True")]
    [InlineData("--headless --dt 0.05", nameof(CommandLine.Delta), "0.05")]
    [InlineData("--headless --seconds 2.5", nameof(CommandLine.Seconds), "2.5")]
    [InlineData("--headless --frames 120", nameof(CommandLine.Frames), "120")]
    [InlineData("--headless --script s.txt", nameof(CommandLine.ScriptFile), "s.txt")]
    [InlineData("--windowed --script s.txt", nameof(CommandLine.ScriptFile), "s.txt")]
    [InlineData("--version", nameof(CommandLine.Version), "True")]
    [InlineData("--headless --trace t.jsonl", nameof(CommandLine.TraceFile), "t.jsonl")]
    [InlineData("--headless --trace t.jsonl --every 0.5", nameof(CommandLine.TraceEvery), "0.5")]
    [InlineData("--windowed --trace t.jsonl", nameof(CommandLine.TraceFile), "t.jsonl")]
    [InlineData("--record r.txt", nameof(CommandLine.RecordFile), "r.txt")]
    [InlineData("--headless --strict", nameof(CommandLine.Strict), "True")]
    [InlineData("--headless --audio-out mix.wav", nameof(CommandLine.AudioOut), "mix.wav")]
    [InlineData("--headless --monkey", nameof(CommandLine.Monkey), "True")]
    [InlineData("--headless --monkey --days 20", nameof(CommandLine.Days), "20")]
    [InlineData("--windowed --screenshot out.png", nameof(CommandLine.ScreenshotFile), "out.png")]
    [InlineData("--windowed --seconds 2", nameof(CommandLine.Seconds), "2")]
    [InlineData("--check", nameof(CommandLine.Check), "True")]
    [InlineData("--reset-settings", nameof(CommandLine.ResetSettings), "True")]
    [InlineData("--help", nameof(CommandLine.Help), "True")]
    [InlineData("-h", nameof(CommandLine.Help), "True")]
    [InlineData("--check --assets some/folder", nameof(CommandLine.AssetsFolder), "some/folder")]
    [InlineData("--report-startup", nameof(CommandLine.ReportStartup), "True")]
    [InlineData("--headless --report-startup", nameof(CommandLine.ReportStartup), "True")]
    public void Each_option_sets_its_value(string arguments, string property, string expected)
    {
        // Looked up by name, so the property must be public; nameof in the cases makes a rename
        // fail at compile time.
        var value = typeof(CommandLine).GetProperty(property)!.GetValue(Parse(arguments));
        // The invariant culture keeps 0.05 from becoming "0,05" on a machine with a decimal comma.
        // A null value converts to an empty string and so fails against the expected text.
        Assert.Equal(expected, Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void No_arguments_open_the_window_on_the_first_scene_with_defaults()
    {
        var line = Parse("");
        // Parse cannot return this new instance, so the check relies on CommandLine comparing by
        // value. It covers every compared property at once, while the lines below pin particular
        // defaults.
        Assert.Equal(new CommandLine(), line);
        // Compared without a tolerance: the default must be exactly the float nearest this
        // quotient, about 0.0167 s.
        Assert.Equal(1f / 60f, line.Delta);
        Assert.False(line.Headless || line.Windowed || line.Mobile || line.Check || line.Help);
        Assert.Null(line.Scene);
        // Null means no seed was given, which stays distinct from a seed of 0.
        Assert.Null(line.Seed);
    }

    /// <summary>
    /// Cases cover unknown options, missing values, values out of range and options that clash or
    /// lack a companion. For example, "--headless --shadows on" has two valid parts but is refused
    /// together, since shadows need a window. The reason is only a fragment of the message.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--seed minus", "--seed takes a whole number")]
    [InlineData("--seed -3", "--seed takes a whole number")]
    [InlineData("--headless --dt 0", "--dt takes a frame of 0.0001 to 1 s")]
    [InlineData("--headless --seconds soon", "--seconds takes a positive number")]
    [InlineData("--headless --frames 0", "--frames takes a whole number above 0")]
    [InlineData("--platform console", "--platform takes 'mobile' or 'desktop'")]
    [InlineData("--quality Ultra", "--quality takes Low, Medium or High")]
    [InlineData("--shadows soft", "--shadows takes 'on' or 'off'")]
    [InlineData("--headless --shadows on", "--shadows changes what is drawn: it needs a window")]
    [InlineData("--headless --windowed --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--screenshot a.png", "add --windowed")]
    [InlineData("--script s.txt", "--script works with --headless or --windowed")]
    [InlineData("--headless --record r.txt", "--record writes down a player's input: it needs a window")]
    [InlineData("--strict", "--strict works only with --headless")]
    [InlineData("--dt 0.02", "--dt works only with --headless")]
    [InlineData("--headless --every 1", "--every needs --trace")]
    [InlineData("--monkey", "--monkey works only with --headless")]
    [InlineData("--windowed --audio-out mix.wav", "--audio-out works only with --headless")]
    [InlineData("--headless --days 2", "--days works only with --monkey")]
    [InlineData("--headless --monkey --days 0", "--days takes a whole number above 0")]
    [InlineData("--headless --monkey --days 2 --scene School", "leave out --scene")]
    [InlineData("--headless --monkey --days 2 --frames 10", "not --frames")]
    [InlineData("--headless --monkey --days 2 --script s.txt", "without a --script")]
    public void A_bad_argument_is_refused_with_the_reason(string arguments, string reason)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail.
        var error = Assert.Throws<ArgumentException>(() => Parse(arguments));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_usage_names_every_option_that_is_accepted()
    {
        // The list is kept by hand, so a new option is checked only once it is added here.
        foreach (string option in new[] { "--scene", "--windowed", "--platform", "--prefs", "--seed", "--quality", "--shadows", "--headless", "--dt",
                     "--seconds", "--frames", "--script", "--trace", "--every", "--audio-out", "--strict", "--monkey", "--days",
                     "--screenshot", "--check", "--reset-settings", "--report-startup", "--assets", "--version", "--help", "-h" })
        {
            Assert.Contains(option, CommandLine.Usage);
            // The "1" stands in for a value where one is needed. Being refused for another reason
            // is fine: "--dt 1" fails for want of --headless, which still shows that the option is
            // known.
            var accepted = Record.Exception(() => Parse($"{option} 1"));
            // When Parse succeeds the exception is null, its message is null too, and the check
            // passes.
            Assert.NotEqual($"unknown option '{option}'", accepted?.Message);
        }
    }
}
