using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace SchoolDay.Generators;

/// <summary>
/// One scene class and its base classes of the same assembly, as lines of the generated tables: one line of
/// declared members per class, one line per collection type a member holds, one line of setters per class with
/// the accessors they call. Kept as text, so the compiler's incremental run can tell an unchanged class by equality.
/// </summary>
internal sealed record SceneLineage(string Members, string Makers, string Setters, string Accessors)
{
    public IEnumerable<string> MemberLines => Lines(Members);

    public IEnumerable<string> MakerLines => Lines(Makers);

    public IEnumerable<string> SetterLines => Lines(Setters);

    public IEnumerable<string> AccessorLines => Lines(Accessors);

    static IEnumerable<string> Lines(string text) => text.Split('\n').Where(line => line.Length > 0);

    public static SceneLineage? Of(SemanticModel model, ClassDeclarationSyntax syntax)
    {
        if (model.GetDeclaredSymbol(syntax) is not INamedTypeSymbol type || !IsSceneClass(type, model.Compilation)) return null;
        var members = new List<string>();
        var makers = new List<string>();
        var setters = new List<string>();
        var accessors = new List<string>();
        for (var current = type; current is not null && SymbolEqualityComparer.Default.Equals(current.ContainingAssembly, type.ContainingAssembly);
             current = current.BaseType)
        {
            members.Add(DeclaredMembers.Line(current));
            makers.AddRange(CollectionMakers.Lines(current, model.Compilation));
            var (ownAccessors, setterLine) = MemberSetters.Of(current, model.Compilation);
            accessors.AddRange(ownAccessors);
            if (setterLine is not null) setters.Add(setterLine);
        }
        return new SceneLineage(string.Join("\n", members), string.Join("\n", makers), string.Join("\n", setters), string.Join("\n", accessors));
    }

    static bool IsSceneClass(INamedTypeSymbol type, Compilation compilation)
    {
        var component = compilation.GetTypeByMetadataName(EngineTypeNames.Component);
        var asset = compilation.GetTypeByMetadataName(EngineTypeNames.Asset);
        if (type.AllInterfaces.Any(i => SymbolEqualityComparer.Default.Equals(i, asset))) return true;
        if (type.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() is EngineTypeNames.RecordAttribute or EngineTypeNames.SettingsAttribute))
            return true;
        for (var current = type.BaseType; current is not null; current = current.BaseType)
            if (SymbolEqualityComparer.Default.Equals(current, component)) return true;
        return false;
    }
}
