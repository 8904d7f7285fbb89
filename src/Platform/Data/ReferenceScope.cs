using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The ids that references can name: those of a scene file, or those of one template instance, where
/// "#self" is the instance's root. Ids never leak between scopes, so each instance of a template refers
/// only to its own objects.
/// </summary>
internal sealed class ReferenceScope(string file, ObjectPlan? self = null)
{
    public const string SelfId = "self";

    readonly Dictionary<string, ObjectPlan> ids = new(StringComparer.Ordinal);

    /// <summary>The file whose values use this scope; problems with them are reported against it.</summary>
    public string File => file;

    /// <summary>The template instance's root; null in a scene file's own scope.</summary>
    public ObjectPlan? Self => self;

    public bool TryAdd(string id, ObjectPlan plan) => ids.TryAdd(id, plan);

    /// <summary>The planned object a reference names, walking child names through the plan.</summary>
    public ObjectPlan? FindPlan(SceneReference reference)
    {
        var plan = Root(reference.Id);
        if (plan is null || reference.ChildPath is null) return plan;
        foreach (string name in reference.ChildPath.Split('/'))
        {
            plan = plan.FindChild(name);
            if (plan is null) return null;
        }
        return plan;
    }

    /// <summary>The built object a reference names; call once every object of the scene exists.</summary>
    public SceneObject? FindObject(SceneReference reference)
    {
        var root = Root(reference.Id)?.Instance;
        return root is null || reference.ChildPath is null ? root : root.FindChild(reference.ChildPath);
    }

    ObjectPlan? Root(string id) => id == SelfId ? self : ids.GetValueOrDefault(id);
}
