using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>A component with a rule of its own: it walks <see cref="Stops"/> of its <see cref="Route"/>.</summary>
public sealed class Patrol : ScriptComponent
{
    public int Stops;
    public SceneObject[] Route = [];

    /// <summary>Set by a hook: the lint pass must see the component asleep.</summary>
    public bool Woken;

    protected internal override void OnCreated() => Woken = true;
}
