using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace SchoolDay.Generators;

/// <summary>
/// For each array or List&lt;T&gt; that an instance member of a class holds, the code that makes one with room for
/// a given count: what would otherwise need the runtime to make the type up from its element type, which an ahead
/// of time build cannot. Collections of a type the generated code cannot name (a private nested class) are left
/// out, and so are arrays of arrays, which scene data does not write.
/// </summary>
internal static class CollectionMakers
{
    public static IEnumerable<string> Lines(INamedTypeSymbol type, Compilation compilation)
    {
        foreach (var member in type.GetMembers().Where(m => !m.IsStatic && !m.IsImplicitlyDeclared))
        {
            var held = member switch { IFieldSymbol f => f.Type, IPropertySymbol { IsIndexer: false } p => p.Type, _ => null };
            if (held is null || held.ContainsTypeParameter() || !compilation.IsSymbolAccessibleWithin(held, compilation.Assembly)) continue;
            if (Line(held) is { } line) yield return line;
        }
    }

    static string? Line(ITypeSymbol held)
    {
        string name = held.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        if (held is IArrayTypeSymbol { Rank: 1, ElementType: not IArrayTypeSymbol } array)
        {
            string element = array.ElementType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            return $"[typeof({name})] = static length => new {element}[length],";
        }
        if (held is INamedTypeSymbol { IsGenericType: true } generic
            && generic.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.List<T>")
            return $"[typeof({name})] = static length => new {name}(length),";
        return null;
    }

    static bool ContainsTypeParameter(this ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol array => array.ElementType.ContainsTypeParameter(),
        INamedTypeSymbol named => named.TypeArguments.Any(argument => argument.ContainsTypeParameter()),
        _ => false,
    };
}
