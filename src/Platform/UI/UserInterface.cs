using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The canvases of the running scene and the pointer acting on them. Once per frame, right after the
/// input becomes current, the pointer is hit-tested against the live canvases: the element it went down
/// on is pressed, dragged and, on release over it, clicked; touch buttons feed the virtual input, and
/// joysticks take their values, so every component of that frame sees the result. Scripts and tests act
/// like a user through <see cref="Click"/>, <see cref="Select"/> and <see cref="Slide"/>.
/// </summary>
public sealed partial class UserInterface
{
    readonly World world;
    readonly List<Canvas> canvases = [];
    readonly List<Button> buttons = [];
    readonly List<Joystick> joysticks = [];
    readonly List<FadeGroup> fadeGroups = [];
    readonly List<WorldAnchor> anchors = [];
    bool canvasOrderDirty;

    internal UserInterface(World world) => this.world = world;

    /// <summary>Clicks that reached a button, toggle or drop-down since the world began; the sound stage clicks along.</summary>
    public int Clicks { get; private set; }

    /// <summary>The live canvases from the bottom of the drawing order to the top.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    internal void ProcessPointer()
    {
        RunScriptActions();
        TrackPointer();
        UpdateFocus();
        ClickKeyedButton();
        UpdateJoysticks();
        UpdateFades();
    }

    void UpdateFades()
    {
        float delta = world.Time.UnscaledDelta;
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].UpdateFade(delta);
        for (int i = 0; i < fadeGroups.Count; i++)
            fadeGroups[i].UpdateFade(delta);
    }

    /// <summary>Puts the elements pinned to the world where their points show, once the cameras have moved.</summary>
    internal void PlaceWorldAnchors()
    {
        if (anchors.Count == 0) return;
        var camera = world.Cameras.ActiveCamera;
        for (int i = 0; i < anchors.Count; i++)
            anchors[i].Place(camera, world.Display);
    }

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
    internal void CanvasOrderChanged() => canvasOrderDirty = true;
    internal void Add(Button button) => buttons.Add(button);

    internal void Remove(Button button)
    {
        buttons.Remove(button);
        if (hovered == button) hovered = null;
    }

    internal void Add(Joystick joystick) => joysticks.Add(joystick);
    internal void Remove(Joystick joystick) => joysticks.Remove(joystick);
    internal void Add(FadeGroup group) => fadeGroups.Add(group);
    internal void Remove(FadeGroup group) => fadeGroups.Remove(group);
    internal void Add(WorldAnchor anchor) => anchors.Add(anchor);
    internal void Remove(WorldAnchor anchor) => anchors.Remove(anchor);

    // A stable insertion sort: canvases of equal order keep the order they woke in, the later on top.
    void SortCanvases()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        for (int i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--)
                canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }
}
