using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>A game component that needs its references filled by the scene, and one it may go without.</summary>
public sealed class Needy : ScriptComponent
{
    public SceneObject? Door;
    public Transform[]? Points;
    public TestMaterial? Paint;
    public string? Note;
    [Optional] public SceneObject? Spare;
}
