namespace SchoolDay.Platform.Scenes;

/// <summary>The objects of one loaded scene, in the order of its data file.</summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Every object of the scene, parents before their children, in file order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (var obj in objects)
                if (obj.Parent is null) yield return obj;
        }
    }

    /// <summary>The first object active in the hierarchy that carries the tag.</summary>
    public SceneObject? FindByTag(string tag)
    {
        foreach (var obj in objects)
            if (obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name) return obj;
        return null;
    }

    /// <summary>The object at a path of names from a root, such as "Canvas/Start".</summary>
    public SceneObject? FindByPath(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var obj in objects)
        {
            if (obj.Parent is not null || obj.Name != rootName) continue;
            if (slash < 0) return obj;
            if (obj.FindChild(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    internal void Add(SceneObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
    }

    internal void Remove(SceneObject obj) => objects.Remove(obj);
}
