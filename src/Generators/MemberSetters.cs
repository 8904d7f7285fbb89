using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace SchoolDay.Generators;

/// <summary>
/// How to set each member of a class that scene data may set (a public field, a property with a setter, or one
/// marked [SceneField]; init-only ones stay with reflection) without it: an accessor the runtime binds to the member itself
/// (<c>UnsafeAccessor</c>, which reaches private members too), and a line of the table that unboxes the value for
/// it. Which of them scene data does set is still the engine's rule. Generic classes, members of a type the
/// generated code cannot name, and explicit interface members are left to reflection.
/// </summary>
internal static class MemberSetters
{
    /// <summary>The accessor declarations and the table line of one class, or nothing when it has no such member.</summary>
    public static (IEnumerable<string> Accessors, string? Line) Of(INamedTypeSymbol type, Compilation compilation)
    {
        if (!IsNameable(type, compilation)) return ([], null);
        string owner = Name(type);
        var accessors = new List<string>();
        var entries = new List<string>();
        foreach (var member in type.GetMembers().Where(m => !m.IsStatic && !m.IsImplicitlyDeclared))
        {
            if (Setter(member, owner, compilation) is not var (accessor, entry)) continue;
            accessors.Add(accessor);
            entries.Add(entry);
        }
        return entries.Count == 0 ? ([], null) : (accessors, $"[typeof({owner})] = new() {{ {string.Join(", ", entries)} }},");
    }

    static (string Accessor, string Entry)? Setter(ISymbol member, string owner, Compilation compilation)
    {
        string method = $"{Identifier(owner)}__{member.Name}";
        switch (member)
        {
            case IFieldSymbol { IsConst: false, IsReadOnly: false } field
                when IsOpen(field) && IsNameable(field.Type, compilation):
                string fieldType = Name(field.Type);
                return ($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = \"{field.Name}\")] static extern ref {fieldType} {method}({owner} target);",
                    $"[\"{field.Name}\"] = static (target, value) => {method}(({owner})target) = ({fieldType})value!");
            case IPropertySymbol { IsIndexer: false, SetMethod: { IsInitOnly: false } setter, ExplicitInterfaceImplementations.Length: 0 } property
                when IsOpen(property) && IsNameable(property.Type, compilation):
                string propertyType = Name(property.Type);
                return ($"[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = \"{setter.Name}\")] static extern void {method}({owner} target, {propertyType} value);",
                    $"[\"{property.Name}\"] = static (target, value) => {method}(({owner})target, ({propertyType})value!)");
            default:
                return null;
        }
    }

    // A member scene data may set at all: public, or marked to be set.
    static bool IsOpen(ISymbol member) =>
        member.DeclaredAccessibility == Accessibility.Public
        || member.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == EngineTypeNames.FieldAttribute);

    static bool IsNameable(ITypeSymbol type, Compilation compilation) =>
        compilation.IsSymbolAccessibleWithin(type, compilation.Assembly) && !HasTypeParameters(type);

    static bool HasTypeParameters(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol array => HasTypeParameters(array.ElementType),
        INamedTypeSymbol named => named.IsGenericType && named.TypeArguments.Any(HasTypeParameters)
            || named.ContainingType is { } outer && HasTypeParameters(outer)
            || named.IsUnboundGenericType,
        _ => false,
    };

    static string Name(ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    // The accessor's own name: the class's full name in letters, digits and underscores.
    static string Identifier(string name) => new(name.Replace("global::", "").Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
}
