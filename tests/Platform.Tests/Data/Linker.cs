using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>A component with a reference member of every kind scene data can fill.</summary>
public sealed class Linker : ScriptComponent
{
    public SceneObject? Target;
    public Transform? Anchor;
    public Gauge? Meter;
    public Component? Any;
    public SceneObject[]? Waypoints;
    public List<Transform>? Points;
    public TestMaterial? Material;
    public List<TestMaterial>? Materials;
    [Optional] public SceneObject? Spare;

    /// <summary>Whether the references were already filled when the created hook ran.</summary>
    public bool FilledAtCreation { get; private set; }

    protected internal override void OnCreated() => FilledAtCreation = Target is not null;
}
