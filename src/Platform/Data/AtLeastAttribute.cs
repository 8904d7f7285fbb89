namespace SchoolDay.Platform.Data;

/// <summary>
/// Marks an array or list member of a component that the component indexes up to a fixed count (four blood
/// stages): <c>--check</c> names a scene that gives fewer entries.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtLeastAttribute(int entries) : Attribute
{
    public int Entries { get; } = entries;
}
