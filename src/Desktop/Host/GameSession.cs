using System.Diagnostics;
using System.Reflection;
using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Settings;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// A world made from the command line: the build's data, the preferences, the seed, the platform flags and
/// the desktop's app host, and the scene it opens on. Window and headless runs start from one of these.
/// </summary>
public sealed class GameSession
{
    readonly string firstScene;
    readonly long openedAt;

    GameSession(World world, DesktopAppHost host, string firstScene, long openedAt, ulong seed)
    {
        Seed = seed;
        World = world;
        Host = host;
        this.firstScene = firstScene;
        this.openedAt = openedAt;
    }

    public World World { get; }

    /// <summary>The seed the world's random source started from.</summary>
    public ulong Seed { get; }
    public DesktopAppHost Host { get; }

    /// <summary>The time since the build was opened, before the first scene was read.</summary>
    public TimeSpan SinceOpened => Stopwatch.GetElapsedTime(openedAt);

    /// <summary>Game components and the host's own, which scene data may both name.</summary>
    public static ComponentCatalog Catalog() => new(CatalogedAssemblies);

    static Assembly[] CatalogedAssemblies => [typeof(SchoolDay.Game.Core.Tags).Assembly, typeof(Program).Assembly];

    public static string AssetsFolder(CommandLine line) =>
        line.AssetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The build's scenes, templates and tables; a missing or unreadable build list ends the run.</summary>
    public static SceneLibrary OpenLibrary(CommandLine line)
    {
        string folder = AssetsFolder(line);
        try
        {
            return SceneLibrary.FromDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SceneDataException)
        {
            throw new StartupException($"cannot read the build in {folder}: {error.Message}", ExitCode.Problems);
        }
    }

    /// <summary>Makes the world and builds its first scene, which opens in the first frame; a first scene whose data
    /// cannot be built leaves nothing to play and ends the run here.</summary>
    public static GameSession Start(CommandLine line, TextWriter messages)
    {
        var session = Create(line, messages);
        session.OpenFirstScene();
        return session;
    }

    /// <summary>Makes the world without its first scene, which <see cref="OpenFirstScene"/> builds.</summary>
    public static GameSession Create(CommandLine line, TextWriter messages)
    {
        long openedAt = Stopwatch.GetTimestamp();
        var catalog = ComponentCatalog.ReadInBackground(CatalogedAssemblies);
        var library = OpenLibrary(line);
        string firstScene = FirstSceneOf(line, library);
        var host = new DesktopAppHost(opensAddresses: !line.Headless);
        ulong seed = line.Seed ?? DefaultSeed(line);
        var world = new World(new WorldOptions
        {
            Catalog = catalog,
            Library = library,
            PreferenceStore = PreferenceStoreFor(line, messages),
            Host = host,
            Platform = new PlatformInfo
            {
                IsMobile = line.Mobile,
                SystemLanguage = (int)SystemLanguages.FromEnvironment(Environment.GetEnvironmentVariable),
            },
            Seed = seed,
        });
        host.Log = world.Log;
        RestoreSettings(world, line);
        return new GameSession(world, host, firstScene, openedAt, seed);
    }

    // Stored settings are put right once, and the quality chosen last time is where the game starts, unless
    // the command line chose one.
    static void RestoreSettings(World world, CommandLine line)
    {
        var settings = new PlayerSettings(world.Prefs);
        settings.Check(world.Log, world.Display.QualityLevels.Count);
        if ((line.Quality ?? settings.Quality) is { } quality) world.Display.QualityLevel = quality;
    }

    /// <summary>Builds the first scene; one whose data cannot be built leaves nothing to play and ends the run. It
    /// may run on a thread of its own while nothing else touches the world.</summary>
    public void OpenFirstScene()
    {
        try
        {
            World.Scenes.Open(firstScene);
        }
        catch (SceneDataException error)
        {
            throw new StartupException($"the scene '{firstScene}' could not be opened: {error.Message}", ExitCode.Problems);
        }
    }

    static string FirstSceneOf(CommandLine line, SceneLibrary library)
    {
        if (line.Scene is { } asked)
            return library.Contains(asked)
                ? asked
                : throw StartupException.BadArgument($"--scene: '{asked}' is not in the build list ({string.Join(", ", library.BuildList)})");
        return library.BuildList.Count > 0
            ? library.BuildList[0]
            : throw new StartupException("the build list names no scene", ExitCode.Problems);
    }

    // A headless run must repeat exactly, so it starts from seed 1; play varies from run to run.
    static ulong DefaultSeed(CommandLine line) => line.Headless ? 1UL : (ulong)DateTime.UtcNow.Ticks;

    // Headless runs without --prefs start from defaults and write nothing: a trace must not depend on the
    // settings of whoever runs it, and a test run must not touch them.
    static IPreferenceStore PreferenceStoreFor(CommandLine line, TextWriter messages)
    {
        if (line.Headless && line.PreferencesFile is null)
        {
            if (line.ResetSettings) messages.WriteLine("--reset-settings: a headless run without --prefs starts from defaults anyway");
            return new MemoryPreferenceStore();
        }
        try
        {
            var store = line.PreferencesFile is { } file ? NamedStore(file) : FilePreferenceStore.AtDefaultLocation();
            if (line.ResetSettings) messages.WriteLine(ResetReport(store));
            return store;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            throw new StartupException($"preferences: {error.Message}", ExitCode.Problems);
        }
    }

    // A file the user names lives in a folder the user made: a mistyped folder is an error, never a new folder.
    static FilePreferenceStore NamedStore(string file)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (!Directory.Exists(folder))
            throw StartupException.BadArgument($"--prefs {file}: the folder {folder} does not exist (it is not made for you)");
        return new FilePreferenceStore(file, makesFolder: false);
    }

    static string ResetReport(FilePreferenceStore store) => store.Reset() is { } kept
        ? $"Preferences reset to defaults; the old file was moved to {kept}"
        : $"Preferences reset to defaults; there was no file at {store.FilePath}";
}
