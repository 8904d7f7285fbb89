using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>Holds methods bound by scene data, as a button does, and a method to bind to.</summary>
public sealed class Clicker : ScriptComponent
{
    public List<BoundMethod> OnPress = [];
    public BoundMethod[] OnRelease = [];

    public int Presses { get; private set; }

    public void Press() => Presses++;

    public void Press(int times) => Presses += times;

    public void Click()
    {
        foreach (var method in OnPress) method.Invoke();
    }
}
