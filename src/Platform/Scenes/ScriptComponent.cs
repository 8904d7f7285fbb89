using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// A component with game rules. The world calls its hooks, each only while the object is active in the
/// hierarchy:
/// <list type="bullet">
/// <item><see cref="OnCreated"/> once, the first time the object is active; in a scene load every object is
/// created (in file order) before any component's first frame.</item>
/// <item><see cref="OnEnabled"/> / <see cref="OnDisabled"/> when the component or its object switches.</item>
/// <item><see cref="BeforeFirstFrame"/> once, at the start of the first frame in which it is enabled.</item>
/// <item><see cref="OnFrame"/> every frame while enabled, then resumed sequences, then <see cref="AfterFrame"/>;
/// components take both steps in their <see cref="StepOrder"/>.</item>
/// <item>Trigger and collision reports after the physics step, before the frame steps.</item>
/// <item><see cref="OnInverseKinematics"/> during the animation pass of an enabled state machine on its object.</item>
/// </list>
/// A timed sequence runs its first step inside <see cref="StartSequence"/>. Disabling the component leaves its
/// sequences running; deactivating or destroying its object ends them. An exception thrown by a hook or a
/// sequence is logged with the object's name and the component's type, and the frame goes on.
/// </summary>
public abstract class ScriptComponent : Component
{
    internal bool IsCreated;
    internal bool IsStarted;
    internal int RunningSequences;
    HookSet? hooks;

    // Looked up once per component: trigger and collision reports ask for every component of an object.
    internal HookSet Hooks => hooks ??= HookSet.Of(GetType());

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void BeforeFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void AfterFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerLeave(Collider other) { }
    protected internal virtual void OnCollisionBegin(Collision collision) { }
    protected internal virtual void OnInverseKinematics() { }

    /// <summary>
    /// Where the component's per-frame and after-frame steps fall in the frame: lower orders run first, and
    /// components of one order run in the order they went live (the scene file's order at a load). Read when
    /// the component goes live. Components that write one shared thing override it, so that which write is
    /// seen never hangs on where an object sits in the file.
    /// </summary>
    protected internal virtual int StepOrder => 0;

    /// <summary>Starts a timed sequence; its first step runs now, up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => World.Sequences.Start(this, steps);

    /// <summary>Ends every sequence of this component; a sequence calling this ends after its current step.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    protected GameTime Time => World.Time;
    protected InputState Input => World.Input;
    protected GameRandom Random => World.Random;
    protected DebugLog Log => World.Log;
    protected SceneLoader Scenes => World.Scenes;
    protected Preferences Prefs => World.Prefs;
    protected AppServices App => World.App;
    protected DisplaySettings Display => World.Display;
    protected AudioSettings Audio => World.Audio;
    protected RenderSettings Rendering => World.Rendering;
    protected IAdvertisingService Ads => World.Ads;

    /// <summary>The first object of the running scene, active in the hierarchy, that carries the tag.</summary>
    protected SceneObject? FindByTag(string tag) => World.FindByTag(tag);

    protected internal override void Attach(World world) => world.Lifecycle.Register(this);
    protected internal override void Detach(World world) => world.Lifecycle.Unregister(this);

    private protected override void OnEnabledChanged(bool value)
    {
        if (value) World.Lifecycle.Invoke(this, static c => c.OnEnabled());
        else World.Lifecycle.Invoke(this, static c => c.OnDisabled());
    }
}
