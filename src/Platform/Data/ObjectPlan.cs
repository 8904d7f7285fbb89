using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// A scene object as its data describes it, once templates are expanded and overrides applied: what
/// the build turns into a <see cref="SceneObject"/>.
/// </summary>
internal sealed class ObjectPlan(string label, string name, ObjectPlan? parent)
{
    readonly List<ObjectPlan> children = [];
    readonly List<ComponentPlan> components = [];

    /// <summary>How problems name the object: its id, or the path of names from the nearest id.</summary>
    public string Label => label;

    public string Name => name;
    public ObjectPlan? Parent => parent;
    public IReadOnlyList<ObjectPlan> Children => children;
    public IReadOnlyList<ComponentPlan> Components => components;

    public string Tag { get; set; } = SceneObject.DefaultTag;
    public bool Active { get; set; } = true;
    public Vector3? Position { get; set; }
    public Quaternion? Rotation { get; set; }

    /// <summary>The object made from this plan, once built.</summary>
    public SceneObject? Instance { get; set; }

    public void AddChild(ObjectPlan child) => children.Add(child);

    public void AddComponent(ComponentPlan component) => components.Add(component);

    public ObjectPlan? FindChild(string childName)
    {
        foreach (var child in children)
            if (child.Name == childName) return child;
        return null;
    }

    public ComponentPlan? FindComponent(string key)
    {
        foreach (var component in components)
            if (component.Key == key) return component;
        return null;
    }
}
