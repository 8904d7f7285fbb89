using System.Reflection;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// A public method without arguments of one component, bound by the scene data to an event such as a
/// button's click ("#menu:MainMenu.School"). Invoking it keeps a fault in the component that threw.
/// </summary>
public sealed class BoundMethod
{
    readonly MethodInfo method;

    public BoundMethod(Component target, string methodName)
    {
        Target = target;
        MethodName = methodName;
        method = Find(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no public method {methodName}() without arguments");
    }

    public Component Target { get; }
    public string MethodName { get; }

    public static bool Exists(Type type, string methodName) => Find(type, methodName) is not null;

    public void Invoke()
    {
        try { method.Invoke(Target, null); }
        catch (TargetInvocationException error) { Target.World.ReportError(Target, error.InnerException ?? error); }
    }

    static MethodInfo? Find(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);

    public override string ToString() => $"{Target.SceneObject.Path}:{Target.GetType().Name}.{MethodName}";
}
