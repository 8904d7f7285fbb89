using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>Adds a component built with an initialiser and hands it back with its own type.</summary>
internal static class ComponentAdding
{
    public static T Add<T>(this SceneObject obj, T component) where T : Component => (T)obj.AddComponent(component);
}
