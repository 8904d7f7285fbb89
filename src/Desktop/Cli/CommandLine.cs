using System.Globalization;
using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Cli;

/// <summary>What the executable was asked to do, read from its arguments.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Null opens the first scene of the build list; GameSession checks a given name against that
    /// list, which is not loaded yet while arguments are read.
    /// </summary>
    public string? Scene { get; init; }
    public bool Windowed { get; init; }
    public bool Mobile { get; init; }
    public string? PreferencesFile { get; init; }
    public ulong? Seed { get; init; }

    /// <summary>The quality level to start at (0 Low, 1 Medium, 2 High); the game's options may change it later.</summary>
    public int? Quality { get; init; }

    /// <summary>The light's shadow map drawn always or never, whatever the game's shadow switch says; null leaves it to the scene.</summary>
    public bool? Shadows { get; init; }
    public bool Headless { get; init; }
    public const float DefaultDelta = 1f / 60f;

    /// <summary>The shortest and longest fixed frame a headless run may step.</summary>
    public const float MinDelta = 0.0001f, MaxDelta = 1f;

    public float Delta { get; init; } = DefaultDelta;
    public double? Seconds { get; init; }
    public long? Frames { get; init; }
    public string? ScriptFile { get; init; }
    public string? TraceFile { get; init; }

    /// <summary>A window run writes the player's input here as a script a headless run plays again.</summary>
    public string? RecordFile { get; init; }
    public double? TraceEvery { get; init; }

    /// <summary>Where a headless run writes what the mixer would send to a sound device, as a WAV file.</summary>
    public string? AudioOut { get; init; }
    public bool Strict { get; init; }
    public bool Monkey { get; init; }
    public int? Days { get; init; }
    public string? ScreenshotFile { get; init; }
    public bool Check { get; init; }
    public bool ResetSettings { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>Where to write the game's icon as a PNG, for a desktop entry; nothing else is run.</summary>
    public string? IconFile { get; init; }

    /// <summary>Where scenes, templates and tables are read from instead of the build's own assets; for tests.</summary>
    public string? AssetsFolder { get; init; }

    /// <summary>Print how long after the process started the first frame was on screen (or, headless, stepped, with
    /// the time the first scene took from the opening of the build); for the benchmarks.</summary>
    public bool ReportStartup { get; init; }

    public const string Usage = """
        schoolday                          open the window on the first scene of the build list
        schoolday --scene NAME             start on another scene
        schoolday --windowed               keep a window instead of the full-screen resolutions the game applies
        schoolday --platform mobile        behave as the touch platform: on-screen joystick and buttons, touch by mouse
        schoolday --prefs FILE             use this preferences file
        schoolday --seed N                 seed the random source
        schoolday --quality LEVEL          start at the Low, Medium or High quality level
        schoolday --shadows on|off         draw the light's shadows always or never, whatever the game's switch says
        schoolday --headless               no window and no sound device; frames are stepped at a fixed delta
                  --dt S                   that delta (default 1/60 s)
                  --seconds S | --frames N stop after that much unscaled time or that many frames
                  --script FILE            a timeline of inputs: lines of "<seconds> <verb> <arguments>"
                                           (also with --windowed, where "screenshot <file>" saves the frame)
                  --trace FILE [--every S] JSON lines: a snapshot of the world every S unscaled seconds,
                                           at each scene change and at the end (a window run writes one too)
                  --audio-out FILE         write the mix a sound device would play as a WAV file
                                           (16-bit, 44.1 kHz, stereo)
                  --strict                 exit with status 3 if any component threw
                  --monkey                 a random player, seeded by --seed: presses, holds, keys, axes,
                                           the joystick and clicks on whatever is clickable now
                  --days N                 with --monkey: N school days in one run, each from "School" until
                                           the main menu or --seconds (default 3600); seeds --seed onwards
        schoolday --screenshot FILE        (windowed) save the last frame as PNG before quitting
        schoolday --record FILE            (window) write the player's input, the seed and each frame's delta as
                                           a script: --headless --script FILE plays the run again
        schoolday --check                  validate every scene of the build and exit
        schoolday --reset-settings         start from default preferences (the old file is kept aside)
        schoolday --report-startup         print how long after the process started the first frame was drawn
                                           (headless: stepped, and how long the first scene took to open)
        schoolday --assets DIR             read scenes, templates and tables from DIR instead of the build's assets
        schoolday --version                the version of this build
        schoolday --write-icon FILE        write the game's icon as a 256x256 PNG (for a desktop entry) and exit
        schoolday --help, -h               this text

        Script verbs: press <button> | hold <button> <s> | key <Key> <s> | pad <button> <s> | axis <axis> <value> <s> |
        joystick <x> <y> <s> | click <object> | select <object> <row> | slide <object> <value> |
        place <object> <x> <y> <z> | place <object> near <other> [distance] | invoke <object> <Component>.<Method> |
        screenshot <file> | quit. Quote names with spaces: "PESO PLACEHOLDER".
        """;

    /// <summary>Reads the arguments; a malformed one is an <see cref="ArgumentException"/> naming it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{option} needs a value");
            string PathValue() => Value() is { } path && !string.IsNullOrWhiteSpace(path) ? path : throw new ArgumentException($"{option} needs a path, not an empty one");
            line = option switch
            {
                "--scene" => line with { Scene = Value() },
                "--windowed" => line with { Windowed = true },
                "--platform" => line with { Mobile = ParsePlatform(Value()) },
                "--prefs" => line with { PreferencesFile = PathValue() },
                "--seed" => line with { Seed = ParseNumber<ulong>(option, Value()) },
                "--quality" => line with { Quality = ParseQuality(Value()) },
                "--shadows" => line with { Shadows = ParseSwitch(option, Value()) },
                "--headless" => line with { Headless = true },
                "--dt" => line with { Delta = ParseDelta(Value()) },
                "--seconds" => line with { Seconds = ParsePositive(option, Value()) },
                "--frames" => line with { Frames = ParsePositiveCount(option, Value()) },
                "--script" => line with { ScriptFile = PathValue() },
                "--trace" => line with { TraceFile = PathValue() },
                "--record" => line with { RecordFile = PathValue() },
                "--every" => line with { TraceEvery = ParsePositive(option, Value()) },
                "--audio-out" => line with { AudioOut = PathValue() },
                "--strict" => line with { Strict = true },
                "--monkey" => line with { Monkey = true },
                "--days" => line with { Days = (int)Math.Min(ParsePositiveCount(option, Value()), int.MaxValue) },
                "--screenshot" => line with { ScreenshotFile = PathValue() },
                "--check" => line with { Check = true },
                "--reset-settings" => line with { ResetSettings = true },
                "--help" or "-h" => line with { Help = true },
                "--version" => line with { Version = true },
                "--write-icon" => line with { IconFile = PathValue() },
                "--assets" => line with { AssetsFolder = PathValue() },
                "--report-startup" => line with { ReportStartup = true },
                _ => throw new ArgumentException($"unknown option '{option}'"),
            };
        }
        line.CheckCombination();
        return line;
    }

    // Options that only mean something in one mode are refused elsewhere rather than silently ignored.
    void CheckCombination()
    {
        if (Headless && ScreenshotFile is not null) throw new ArgumentException("--screenshot needs a window: use --windowed, not --headless");
        if (Headless && RecordFile is not null) throw new ArgumentException("--record writes down a player's input: it needs a window (a headless run's input is its script already)");
        if (ScreenshotFile is not null && !Windowed) throw new ArgumentException("--screenshot works in a window: add --windowed");
        if (ScriptFile is not null && !Headless && !Windowed) throw new ArgumentException("--script works with --headless or --windowed");
        if (!Headless && HeadlessOnly() is { } option) throw new ArgumentException($"{option} works only with --headless");
        if (Headless && Shadows is not null) throw new ArgumentException("--shadows changes what is drawn: it needs a window");
        if (TraceEvery is not null && TraceFile is null) throw new ArgumentException("--every needs --trace FILE");
        if (Days is not null) CheckDays();
        // A fixed frame that outlasts the run (the run ends half a frame early) would step none.
        if (Headless && Seconds is { } seconds && seconds <= Delta * 0.5)
            throw new ArgumentException($"--seconds {(float)seconds} is not half of a {Delta} s frame: the run would step no frame");
    }

    // A day run plays school days from their start; another first scene, a script or a frame count has no place in it.
    void CheckDays()
    {
        if (!Monkey) throw new ArgumentException("--days works only with --monkey");
        // HeadlessRunner sets the scene to School itself for a day run, so a scene given here
        // would be silently replaced.
        if (Scene is not null) throw new ArgumentException("--days starts every day in School: leave out --scene");
        if (ScriptFile is not null) throw new ArgumentException("--days plays without a --script");
        if (Frames is not null) throw new ArgumentException("--days ends each day at the main menu or after --seconds, not --frames");
    }

    // Mixes and the random player are for runs without a window; a trace is written by both, so that a
    // recorded window run and its replay can be set side by side.
    string? HeadlessOnly() =>
        AudioOut is not null ? "--audio-out"
        : Strict ? "--strict"
        : Monkey ? "--monkey"
        : Delta != DefaultDelta ? "--dt"
        : null;

    /// <summary>
    /// The match is exact, including case: "Mobile" is refused.
    /// </summary>
    static bool ParsePlatform(string value) => value switch
    {
        "mobile" => true,
        "desktop" => false,
        _ => throw new ArgumentException($"--platform takes 'mobile' or 'desktop', not '{value}'"),
    };

    static bool ParseSwitch(string option, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new ArgumentException($"{option} takes 'on' or 'off', not '{value}'"),
    };

    static int ParseQuality(string value) =>
        DisplaySettings.QualityLevelNamed(value) ?? throw new ArgumentException($"--quality takes Low, Medium or High, not '{value}'");

    /// <summary>
    /// The type sets the range: "-1" fails for the ulong seed, and a number too large for T fails
    /// with the same message. The invariant culture makes the result independent of the machine's
    /// locale.
    /// </summary>
    static T ParseNumber<T>(string option, string value) where T : INumber<T> =>
        T.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ArgumentException($"{option} takes a whole number, not '{value}'");

    /// <summary>
    /// Two messages are possible: "2.5" fails in ParseNumber as not whole, while "0" parses and is
    /// refused here.
    /// </summary>
    static long ParsePositiveCount(string option, string value) =>
        ParseNumber<long>(option, value) is > 0 and var count
            ? count
            : throw new ArgumentException($"{option} takes a whole number above 0, not '{value}'");

    static float ParsePositive(string option, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && number > 0 && float.IsFinite(number)
            ? number
            : throw new ArgumentException($"{option} takes a positive number of seconds, not '{value}'");

    // A frame of 1e-9 s would make a run of seconds last for ever, one of 1e39 s (infinity as a float) none.
    static float ParseDelta(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float delta) && delta is >= MinDelta and <= MaxDelta
            ? delta
            : throw new ArgumentException($"--dt takes a frame of {MinDelta} to {MaxDelta} s, not '{value}'");
}
