namespace SchoolDay.Game.Core;

/// <summary>
/// Says where the game asks the scene loader for a scene, so that <c>--check</c> can tell a build whose list
/// lacks it (<see cref="SceneLoadsPass"/>). On a component class: the component loads it by itself (at the end
/// of the day, after a sequence); on a public method: when scene data binds the method (a button's click); on a
/// string field: the field's value is the scene loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Field, AllowMultiple = true)]
public sealed class LoadsSceneAttribute : Attribute
{
    /// <summary>On a string field: the scene is the field's value.</summary>
    public LoadsSceneAttribute() { }

    public LoadsSceneAttribute(string scene) => Scene = scene;

    /// <summary>The scene loaded; null on a field, whose value names it.</summary>
    public string? Scene { get; }
}
