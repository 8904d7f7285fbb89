using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Testing;

/// <summary>
/// A game under test: a world built from scene data (a JSON string or the real assets), stepped at a fixed
/// delta by a <see cref="WorldDriver"/> and played by name, the way a player would.
/// </summary>
public sealed class TestGame
{
    public const float Delta = 1f / 60f;

    TestGame(World world)
    {
        World = world;
        Driver = new WorldDriver(world, Delta);
    }

    public World World { get; }
    public WorldDriver Driver { get; }
    public string SceneName => World.Scenes.CurrentName;
    public IReadOnlyList<string> Log => World.Log.Lines;
    public NullAppHost? Host { get; private init; }

    /// <summary>Opens a scene written as JSON; more named scenes may join the build list after it.</summary>
    public static TestGame FromJson(string sceneJson, TestGameOptions? options = null)
    {
        options ??= new TestGameOptions();
        var scenes = new Dictionary<string, string> { [options.SceneName] = sceneJson };
        foreach (var (name, json) in options.MoreScenes) scenes[name] = json;
        var library = SceneLibrary.FromMemory(scenes, options.Templates, options.Tables);
        return Open(library, options.SceneName, options);
    }

    /// <summary>Opens a scene of the real build from the assets folder next to the test assembly.</summary>
    public static TestGame FromAssets(string sceneName, TestGameOptions? options = null)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        return Open(SceneLibrary.FromDirectory(assets), sceneName, options ?? new TestGameOptions());
    }

    static TestGame Open(SceneLibrary library, string sceneName, TestGameOptions options)
    {
        var host = new NullAppHost();
        var world = new World(new WorldOptions
        {
            Catalog = options.Catalog,
            Library = library,
            PreferenceStore = options.Preferences,
            Platform = options.Platform,
            Host = host,
            Seed = options.Seed,
            Advertising = options.Advertising,
        });
        var game = new TestGame(world) { Host = host };
        world.Scenes.Load(sceneName);
        game.Step();
        return game;
    }

    public void Step(int frames = 1) => Driver.Step(frames);

    /// <summary>
    /// Plays an input script through the host loop the command line runs: the lines due before each frame act,
    /// frames last <see cref="Delta"/>, and the run ends after <paramref name="seconds"/> of run time, at the
    /// script's quit or when the game quits. <paramref name="afterFrame"/> runs after every frame.
    /// </summary>
    public void Play(ScriptTimeline script, double seconds, Action afterFrame)
    {
        Driver.Play(script);
        new HostLoop(Driver, FrameClock.Fixed(Delta), new RunLength(Seconds: seconds)).Run(new TestFrames(Host!, afterFrame));
    }
    public void RunSeconds(double seconds) => Driver.RunSeconds(seconds);
    public bool RunUntil(Func<bool> condition, double maxSeconds) => Driver.RunUntil(condition, maxSeconds);
    public void Press(string button) => Driver.Press(button);
    public void Hold(string button, double seconds) => Driver.Hold(button, seconds);
    public void HoldKey(Key key, double seconds) => Driver.HoldKey(key, seconds);
    public void SetAxis(string axis, float value, double seconds) => Driver.SetAxis(axis, value, seconds);
    public void SetJoystick(Vector2 value, double seconds) => Driver.SetJoystick(value, seconds);
    public bool Click(string name) => Driver.Click(name);
    public void Place(string name, Vector3 position) => Driver.Place(name, position);
    public SceneObject Find(string nameOrPath) => Driver.Find(nameOrPath);
    public T Get<T>(string name) where T : class => Driver.Get<T>(name);
}
