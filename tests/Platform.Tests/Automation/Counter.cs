using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Automation;

/// <summary>A small game rule for driving tests: counts presses of a virtual button and clicks of a button.</summary>
public sealed class Counter : ScriptComponent
{
    public int Presses;
    public int Clicks;
    public TextLabel? Label;
    public SceneObject? Target;

    public void Clicked()
    {
        Clicks++;
        if (Label is not null) Label.Text = $"clicked {Clicks}";
        Log.Write("clicked");
    }

    protected internal override void OnFrame()
    {
        if (Input.ButtonPressed("Interact")) Presses++;
    }
}
