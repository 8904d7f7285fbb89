using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>Notes in its frame step what the game reads for one virtual button or key: "pressed", "held" or "-".</summary>
internal sealed class InputProbe : ScriptComponent
{
    public string InputName { get; set; } = "";
    public bool IsKey { get; set; }
    public List<string> Frames { get; } = [];

    protected internal override void OnFrame()
    {
        bool pressed = IsKey ? Input.VirtualKeyPressed(InputName) : Input.ButtonPressed(InputName);
        bool held = IsKey ? Input.VirtualKeyHeld(InputName) : Input.ButtonHeld(InputName);
        Frames.Add(pressed ? "pressed" : held ? "held" : "-");
    }
}
