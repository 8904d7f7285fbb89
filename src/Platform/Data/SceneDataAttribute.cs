using System.Collections;

namespace SchoolDay.Platform.Data;

/// <summary>
/// What the build writes out about an assembly's scene classes (the generator in src/Generators), so that scene
/// data is read without asking the runtime for what only the compiler knows for sure, and what an ahead of time
/// build cannot make up while it runs: the order each class declares its members in, how to make each array and
/// list they hold, and how to set their members. Every assembly that declares components, assets, records or
/// settings carries one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public abstract class SceneDataAttribute : Attribute
{
    /// <summary>Each scene class's own instance fields and properties in declared order, by the class's full name
    /// ("Namespace.Outer+Inner"); its base classes of the same assembly are there too.</summary>
    public abstract Dictionary<string, DeclaredMembers> Members();

    /// <summary>How to make each array and list type that a member of those classes holds, with room for a count.</summary>
    public abstract Dictionary<Type, Func<int, IList>> CollectionMakers();

    /// <summary>For each of those classes, how to set each of its own members that scene data may set, by name: the
    /// value is one of the member's type. Members of generic classes are not there, and are set through reflection.</summary>
    public abstract Dictionary<Type, Dictionary<string, Action<object, object?>>> Setters();
}
