/*
 * Turns one planned object into a scene object with its components each time Advance calls
 * Instantiate. The new instances are written back into the plan, where children find their parent
 * and reference lookup finds its targets. Plain values are assigned at once; scene references wait
 * in the pending list until ResolveReferences runs after the last object.
 */
using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

public sealed partial class SceneBuild
{
    // The object joins the scene's list at once but stays asleep: only activation makes it live.
    void Instantiate(ObjectPlan objectPlan)
    {
        var obj = World.NewObject(objectPlan.Name);
        obj.Tag = objectPlan.Tag;
        Scene.Add(obj);
        objectPlan.Instance = obj;
        // The parent must come earlier in the plan: without its Instance, this object would be
        // left unparented.
        if (objectPlan.Parent?.Instance is { } parent) obj.SetParent(parent, keepWorldPosition: false);
        if (objectPlan.Position is { } position) obj.Transform.LocalPosition = position;
        if (objectPlan.Rotation is { } rotation) obj.Transform.LocalRotation = rotation;
        if (!objectPlan.Active) obj.SetActive(false);
        foreach (var component in objectPlan.Components)
            AddComponent(obj, objectPlan.Label, component);
    }

    /// <summary>Values are set now, references once every object exists.</summary>
    void AddComponent(SceneObject obj, string label, ComponentPlan componentPlan)
    {
        if (Create(componentPlan.Type, new FieldLocation(plan.File, label, componentPlan.Key)) is not { } component) return;
        component.Enabled = componentPlan.Enabled;
        obj.AddComponent(component);
        componentPlan.Instance = component;
        foreach (var value in componentPlan.Fields)
        {
            // A value from a template is reported against the template's file, through its scope.
            var at = new FieldLocation(value.Scope.File, label, $"{componentPlan.Key}.{value.Field.Name}");
            if (SceneValueTypes.IsSceneReference(value.Field.Type)) pending.Add(new PendingValue(component, value, at));
            else Assign(component, value, at);
        }
        // Counted after the plain values are set, since ObjectsToMake may depend on them.
        if (component is IObjectMaker maker) CountMade(maker, new FieldLocation(plan.File, label, componentPlan.Key));
    }

    // The objects a component will make count towards the scene's bound, as written ones do.
    void CountMade(IObjectMaker maker, FieldLocation at)
    {
        if (overflowed) return;
        made += maker.ObjectsToMake;
        // The bound itself is allowed: with MaxObjects - 5 planned, 5 made objects pass and a
        // sixth is reported, once per build.
        if (plan.Objects.Count + made <= ScenePlanner.MaxObjects) return;
        overflowed = true;
        problems.Report(at.Fail($"the scene grows past {ScenePlanner.MaxObjects} objects with those this component makes"));
    }

    Component? Create(Type type, FieldLocation at)
    {
        try { return (Component)Activator.CreateInstance(type)!; }
        catch (TargetInvocationException error)
        {
            // Reflection wraps a constructor's exception, so the inner message tells the cause.
            problems.Report(at.Fail($"{type.Name} could not be made: {error.InnerException?.Message ?? error.Message}"));
            return null;
        }
    }
}
