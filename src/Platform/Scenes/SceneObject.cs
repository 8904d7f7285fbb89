namespace SchoolDay.Platform.Scenes;

/// <summary>
/// A named, tagged object of a scene with a transform, children and components. Its active flag is
/// its own; it is active in the hierarchy when it and all its parents are active, and only then do its
/// components take part in frames and physics.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;
    string tag = DefaultTag;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Scene? Scene { get; internal set; }
    public string Name { get; set; }
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            tag = value;
            World.TagEdits++;
        }
    }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The script components that listen to triggers, in the order of the components; none if null.
    /// Triggers report to crowds every frame, and most parts of a crowd have no listener.</summary>
    internal List<ScriptComponent>? TriggerScripts { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents, and part of a running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>The names from the scene's root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        World.Lifecycle.RefreshActivity(this);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Transform.ParentChanged();
        if (keepWorldPosition)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        World.Lifecycle.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        if (component is ScriptComponent { Hooks.Triggers: true } script) (TriggerScripts ??= []).Add(script);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of this class (or a subclass) on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    /// <summary>The first component of this class on this object or a descendant, depth first.</summary>
    public T? FindInDescendants<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (child.FindInDescendants<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Adds every component of this class on this object and its descendants, depth first.</summary>
    public void CollectInDescendants<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null) return;
        foreach (var component in components)
            if (component is T match) into.Add(match);
        foreach (var child in children)
            child.CollectInDescendants(into, includeInactive);
    }

    /// <summary>The descendant reached by a path of child names such as "RightHand/BatHand".</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal bool ComputeActiveInHierarchy() =>
        activeSelf && Scene is not null && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Transform.ParentChanged();
    }

    public override string ToString() => Path;
}
