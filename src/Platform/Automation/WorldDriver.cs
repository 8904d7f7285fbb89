using SchoolDay.Platform.Input;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Automation;

/// <summary>
/// Plays a world the way a player would, one fixed-delta frame at a time: it presses and holds virtual
/// buttons and keys, moves axes and the joystick, clicks on-screen elements by name, places objects and plays
/// input scripts. Tests drive the game through it, and every host's loop steps the world through it.
/// </summary>
public sealed partial class WorldDriver
{
    readonly List<TimedInput> holds = [];
    readonly List<string> presses = [];

    public WorldDriver(World world, float delta = 1f / 60f)
    {
        World = world;
        Delta = delta;
    }

    public World World { get; }
    public float Delta { get; }

    /// <summary>Unscaled seconds the world has run: the run time scripts count in.</summary>
    public double RunTime => World.Time.UnscaledSinceStart;

    /// <summary>Frames the world has stepped.</summary>
    public long Frames => World.Time.Frame;

    public string SceneName => World.Scenes.CurrentName;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOnce();
    }

    /// <summary>Steps whole frames until at least this much unscaled time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = RunTime + seconds - Delta * 0.5;
        while (RunTime < end) StepOnce();
    }

    /// <summary>Steps until the condition holds (true) or the time is up (false); the condition is tested before each frame.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = RunTime + maxSeconds;
        while (!condition())
        {
            if (RunTime >= end) return false;
            StepOnce();
        }
        return true;
    }

    /// <summary>A virtual button pressed in the next frame.</summary>
    public void Press(string button) => presses.Add(button);

    public void Hold(string button, double seconds) => AddHold(new TimedInput(HoldKind.Button, button, Key.None, default, seconds));

    /// <summary>A keyboard key down for this long; 0 holds it for exactly one frame.</summary>
    public void HoldKey(Key key, double seconds) => AddHold(new TimedInput(HoldKind.Key, "", key, default, seconds));

    /// <summary>A gamepad button down for this long; 0 holds it for exactly one frame.</summary>
    public void HoldPad(PadButton button, double seconds) =>
        AddHold(new TimedInput(HoldKind.Pad, "", Key.None, default, seconds) { Pad = button });

    /// <summary>An axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y") at a value for this long.</summary>
    public void SetAxis(string axis, float value, double seconds)
    {
        if (axis is not (InputAxes.Horizontal or InputAxes.Vertical or InputAxes.MouseX or InputAxes.MouseY))
            throw new ArgumentException($"unknown axis '{axis}'");
        AddHold(new TimedInput(HoldKind.Axis, axis, Key.None, new Vector2(value, 0), seconds));
    }

    public void SetJoystick(Vector2 value, double seconds) => AddHold(new TimedInput(HoldKind.Joystick, "", Key.None, value, seconds));

    /// <summary>Clicks an on-screen element in the next frame if it is clickable now.</summary>
    public bool Click(string name) => World.UI.Click(Find(name));

    public bool Select(string name, int row) => World.UI.Select(Find(name), row);

    public bool Slide(string name, float value) => World.UI.Slide(Find(name), value);

    public void Place(string name, Vector3 position) => Move(Find(name), position);

    /// <summary>Puts an object a distance in front of another, facing it.</summary>
    public void PlaceNear(string name, string otherName, float distance = 1f)
    {
        var obj = Find(name);
        var other = Find(otherName);
        Move(obj, other.Position + other.Transform.Forward * distance);
        obj.Transform.FaceFlat(other.Position);
    }

    /// <summary>Calls a public method without arguments: "Component.Method" on the named object.</summary>
    public void Invoke(string name, string componentAndMethod)
    {
        int dot = componentAndMethod.LastIndexOf('.');
        if (dot <= 0) throw new ArgumentException($"'{componentAndMethod}' is not Component.Method");
        var obj = Find(name);
        string typeName = componentAndMethod[..dot];
        var component = obj.Components.FirstOrDefault(c => c.GetType().Name == typeName)
            ?? throw new ArgumentException($"'{name}' has no component {typeName}");
        new BoundMethod(component, componentAndMethod[(dot + 1)..]).Invoke();
    }

    /// <summary>An object of the running scene by name, or by path of names ("Canvas/Start").</summary>
    public SceneObject Find(string nameOrPath) => TryFind(nameOrPath) ?? throw new ArgumentException($"no object '{nameOrPath}' in scene '{SceneName}'");

    public SceneObject? TryFind(string nameOrPath)
    {
        var scene = World.Scene;
        if (scene is null) return null;
        return nameOrPath.Contains('/') ? scene.FindByPath(nameOrPath) : scene.FindByName(nameOrPath);
    }

    /// <summary>The first component of a class on the named object.</summary>
    public T Get<T>(string name) where T : class =>
        Find(name).Get<T>() ?? throw new ArgumentException($"'{name}' has no {typeof(T).Name}");

    // An agent is put on the walkable grid so that it walks on from there.
    static void Move(SceneObject obj, Vector3 position)
    {
        if (obj.Get<NavigationAgent>() is { } agent) agent.Warp(position);
        else obj.Position = position;
    }
}
