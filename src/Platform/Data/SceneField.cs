using System.Reflection;

namespace SchoolDay.Platform.Data;

/// <summary>
/// A member of a component, asset or settings class that scene data may set: a public field or property
/// with a public setter, or a private one marked [SceneField]. The trace reads the same members.
/// </summary>
public sealed class SceneField
{
    readonly FieldInfo? field;
    readonly PropertyInfo? property;
    readonly Action<object, object?>? setter;

    internal SceneField(FieldInfo field) : this(field, field.FieldType) => this.field = field;

    internal SceneField(PropertyInfo property) : this(property, property.PropertyType) => this.property = property;

    SceneField(MemberInfo member, Type type)
    {
        Member = member;
        Name = member.Name;
        Type = type;
        IsOptional = member.IsDefined(typeof(OptionalAttribute), inherit: true);
        IsRequired = member.IsDefined(typeof(RequiredAttribute), inherit: true);
        IsReference = SceneValueTypes.IsReference(type);
        setter = SceneData.SetterOf(member);
    }

    /// <summary>The exact, case-sensitive name scene data uses.</summary>
    public string Name { get; }

    public Type Type { get; }

    public MemberInfo Member { get; }

    /// <summary>Marked [Optional]: the checker does not report it when scene data leaves it empty.</summary>
    public bool IsOptional { get; }

    /// <summary>Marked [Required]: every entry of an asset table must write it.</summary>
    public bool IsRequired { get; }

    /// <summary>Holds scene objects, transforms, components, bound methods or assets (or a collection of them):
    /// scene data writes it as references, and the trace shows it as paths.</summary>
    public bool IsReference { get; }

    public object? GetValue(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    /// <summary>Sets the member, as the build wrote out where it did; a setter that refuses the value is reported as
    /// a problem at that place.</summary>
    internal void SetValue(object target, object? value, FieldLocation at)
    {
        if (setter is null)
        {
            SetByReflection(target, value, at);
            return;
        }
        try { setter(target, value); }
        catch (Exception error) { throw Refused(at, error); }
    }

    void SetByReflection(object target, object? value, FieldLocation at)
    {
        try
        {
            if (field is not null) field.SetValue(target, value);
            else property!.SetValue(target, value);
        }
        catch (TargetInvocationException error)
        {
            throw Refused(at, error.InnerException ?? error);
        }
    }

    static SceneDataException Refused(FieldLocation at, Exception error) => at.Fail($"the value was refused: {error.Message}");

    public override string ToString() => $"{SceneValueTypes.NameOf(Type)} {Name}";
}
