using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Timing;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// One running game: its clock, input, random source, services, systems and the scene being played.
/// Everything a component reaches goes through its world, so two worlds can run side by side.
/// </summary>
public sealed partial class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Catalog = options.Catalog ?? ComponentCatalog.Platform;
        Library = options.Library ?? SceneLibrary.Empty;
        Random = new GameRandom(options.Seed);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Errors = new ErrorReporter(Log, Time);
        Assets = new AssetLibrary(Library, Catalog);
        Prefs = new Preferences(options.PreferenceStore ?? new MemoryPreferenceStore(), Log, Time);
        App = new AppServices(options.Host ?? new NullAppHost(), options.Platform, Log);
        Ads = options.Advertising ?? new OfflineAdvertisingService(Time, Log);
        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem();
        Animation = new AnimationSystem(this);
        UI = new UserInterface(this);
        Cameras = new CameraSystem(this);
        // A drag that starts on an on-screen control works the control, not the camera.
        Cameras.PointerOverInterface = point => UI.ElementAt(point) is not null;
        Cameras.Obstruction = Physics.CameraObstruction;
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public GameRandom Random { get; }
    public DebugLog Log { get; } = new();
    public SequenceScheduler Sequences { get; }
    public ComponentCatalog Catalog { get; }
    public SceneLibrary Library { get; }
    public AssetLibrary Assets { get; }
    public SceneLoader Scenes { get; }
    public Preferences Prefs { get; }
    public AppServices App { get; }
    public IAdvertisingService Ads { get; }
    public DisplaySettings Display { get; } = new();
    public AudioSettings Audio { get; } = new();
    public RenderSettings Rendering { get; } = new();
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animation { get; }
    public UserInterface UI { get; }
    public CameraSystem Cameras { get; }
    internal Lifecycle Lifecycle { get; }
    internal ErrorReporter Errors { get; }

    /// <summary>Counts the tag changes of the world's objects: what is sorted by tag knows when to sort again.</summary>
    internal int TagEdits;

    /// <summary>The scene being played; none before the first scene change has taken effect.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Exceptions thrown by components since the world started.</summary>
    public int ErrorCount => Errors.Count;

    /// <summary>Said at the end of every logged component error: how the host lets the error be seen again,
    /// such as where the run's input is recorded.</summary>
    public string? ErrorNote
    {
        get => Errors.Note;
        set => Errors.Note = value;
    }

    /// <summary>
    /// Runs one frame, always in this order: (1) time advances; (2) the host's input snapshot becomes
    /// current and touches reach the user interface; (3) a scene change asked for earlier takes effect;
    /// (4) components that have not started run their first-frame step; (5) physics moves bodies and
    /// reports triggers and collisions; (6) per-frame steps; (7) timed sequences whose wait is over
    /// resume; (8) after-frame steps, then the advertising service delivers its reports; (9) clip players,
    /// state machines and navigation agents advance, camera rigs follow, and the inverse-kinematics pass
    /// runs. Destruction and similar structural changes happen after step 9. While a full-screen advert
    /// covers the game, a frame only applies a scene change and advances the advert; game time stands still.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        Profiler?.Enter(FrameSection.Input);
        bool covered = Ads.CoversTheGame;
        Time.Advance(unscaledDelta, held: covered);
        Input.BeginFrame(unscaledDelta);
        if (covered)
        {
            StepBehindAdvert();
            return;
        }
        UI.ProcessPointer();
        Profiler?.Enter(FrameSection.SceneChange);
        ChangeSceneIfReady();
        Profiler?.Enter(FrameSection.Scripts);
        Lifecycle.RunFirstFrames();
        Profiler?.Enter(FrameSection.Physics);
        Physics.Step(Time.Delta);
        Profiler?.Enter(FrameSection.Scripts);
        Lifecycle.RunFrameSteps();
        Profiler?.Enter(FrameSection.Sequences);
        Sequences.Resume();
        Profiler?.Enter(FrameSection.Scripts);
        Lifecycle.RunAfterFrameSteps();
        Ads.Update();
        Profiler?.Enter(FrameSection.Animation);
        Animation.Step(Time.Delta);
        Profiler?.Enter(FrameSection.Navigation);
        Navigation.Step(Time.Delta);
        Profiler?.Enter(FrameSection.Cameras);
        Cameras.Step(Time.Delta);
        UI.PlaceWorldAnchors();
        Profiler?.Enter(FrameSection.Animation);
        Lifecycle.RunInverseKinematics();
        Profiler?.Enter(FrameSection.EndOfFrame);
        Lifecycle.EndFrame();
        Prefs.FlushIfDue();
        Profiler?.EndFrame();
    }

    // A full-screen advert covers the game: a scene change asked for still takes effect, and the advert runs
    // its course, but the scene neither steps nor sees game time pass until the advert is gone.
    void StepBehindAdvert()
    {
        ChangeSceneIfReady();
        Ads.Update();
        Lifecycle.EndFrame();
        Prefs.FlushIfDue();
        Profiler?.EndFrame();
    }

    /// <summary>Told where each frame is, when a benchmark wants the split of its cost; none normally.</summary>
    public IFrameProfiler? Profiler { get; set; }

    public SceneObject? FindByTag(string tag) => Scene?.FindByTag(tag);

    /// <summary>Creates an empty object in the running scene, active, under a parent or at the root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = Scene ?? throw new InvalidOperationException("No scene is running.");
        var obj = new SceneObject(this, name);
        scene.Add(obj);
        if (parent is not null) obj.SetParent(parent, keepWorldPosition: false);
        else Lifecycle.RefreshActivity(obj);
        return obj;
    }

    /// <summary>Destroys an object and its descendants at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => Lifecycle.QueueDestroy(obj);

    internal SceneObject NewObject(string name) => new(this, name);

    internal void ReportError(Component component, Exception error) => Errors.Report(component, error);

    /// <summary>Ends the run: the preferences are written now.</summary>
    public void Shutdown()
    {
        Unload();
        Prefs.Flush();
    }
}
