using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tests.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>An empty world with canvases built in code, a pointer to move, and a counter to bind handlers to.</summary>
internal sealed class UiScene
{
    public EmptyWorld Game { get; }
    public World World => Game.World;
    public UserInterface UI => World.UI;

    /// <summary>Receives bound methods and notes what it saw when each ran.</summary>
    public Recorder Recorder { get; }

    /// <summary>A desktop's interface, or with <paramref name="touch"/> a touch platform's.</summary>
    public UiScene(bool touch = false)
    {
        Game = new EmptyWorld(new PlatformInfo { IsMobile = touch });
        Recorder = World.CreateObject("Recorder").AddComponent<Recorder>();
    }

    public SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.Add(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An element whose top-left corner is at (x, y) of its parent, with an enabled image.</summary>
    public SceneObject Element(string name, SceneObject parent, float x, float y, float width = 100, float height = 50)
    {
        var obj = World.CreateObject(name, parent);
        obj.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Position = new(x, y), Size = new(width, height) });
        obj.AddComponent<Image>();
        return obj;
    }

    public Button Button(string name, SceneObject parent, float x, float y, float width = 100, float height = 50)
    {
        var button = Element(name, parent, x, y, width, height).AddComponent<Button>();
        button.OnClick.Add(Bind(name));
        return button;
    }

    public BoundMethod Bind(string label) => new(World.CreateObject(label + "Handler").Add(new Relay { Label = label, Recorder = Recorder }), nameof(Relay.Fire));

    public void PointerAt(float x, float y, bool held)
    {
        World.Input.Next.PointerPosition = new(x, y);
        World.Input.Next.PointerHeld = held;
    }

    /// <summary>Press and release over one point, one frame each.</summary>
    public void Tap(float x, float y)
    {
        PointerAt(x, y, held: true);
        Game.Step();
        PointerAt(x, y, held: false);
        Game.Step();
    }
}
