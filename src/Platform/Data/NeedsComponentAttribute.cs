namespace SchoolDay.Platform.Data;

/// <summary>
/// Marks a component class that works another component of its own object (a bilingual label its text label):
/// <c>--check</c> names an object that carries the one without the other, rather than the game finding out
/// on every frame.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsComponentAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}
