using System.Linq;
using Microsoft.CodeAnalysis;

namespace SchoolDay.Generators;

/// <summary>
/// A class's own instance fields and properties in the order the compiler emits them, which is the order they
/// are written in (partial classes: file by file). Which of them scene data may set is the engine's rule, applied
/// when the classes are read; this only names them in order.
/// </summary>
internal static class DeclaredMembers
{
    public static string Line(INamedTypeSymbol type)
    {
        var own = type.GetMembers().Where(m => !m.IsStatic && !m.IsImplicitlyDeclared).ToList();
        var fields = own.OfType<IFieldSymbol>().Where(f => !f.IsConst).Select(f => Quoted(f.Name));
        var properties = own.OfType<IPropertySymbol>().Where(p => !p.IsIndexer).Select(p => Quoted(p.MetadataName));
        return $"[{Quoted(MetadataName(type))}] = new([{string.Join(", ", fields)}], [{string.Join(", ", properties)}]),";
    }

    /// <summary>The name the runtime gives the class: "Namespace.Outer+Inner", generic ones with their arity ("Base`1").</summary>
    public static string MetadataName(INamedTypeSymbol type)
    {
        if (type.ContainingType is { } outer) return $"{MetadataName(outer)}+{type.MetadataName}";
        return type.ContainingNamespace.IsGlobalNamespace ? type.MetadataName : $"{type.ContainingNamespace.ToDisplayString()}.{type.MetadataName}";
    }

    static string Quoted(string name) => $"\"{name}\"";
}
