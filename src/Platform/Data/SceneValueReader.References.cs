/*
 * Resolves strings that name something else: assets through the asset library, "#id" forms through
 * the scope's objects. ReadReference finds the target object first, then the member's type decides
 * whether the object, its transform, a component or a bound method is returned. ReadComponent and
 * ReadMethod share FindComponent for the type name after the colon. Target objects and their
 * components must therefore exist before a reference is read.
 */
using System.Text.Json;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

internal sealed partial class SceneValueReader
{
    const string AssetPrefix = "asset:";

    object ReadAsset(JsonElement json, Type type, FieldLocation at)
    {
        string text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        int slash = text.IndexOf('/');
        // The first slash ends the table, so "asset:clips/door/open" gives table "clips" and name
        // "door/open". An index up to the prefix length means no slash or an empty table.
        if (!text.StartsWith(AssetPrefix, StringComparison.Ordinal) || slash <= AssetPrefix.Length || slash == text.Length - 1)
            throw at.Fail($"expected \"asset:<table>/<name>\" for a {SceneValueTypes.NameOf(type)}");
        string table = text[AssetPrefix.Length..slash];
        string name = text[(slash + 1)..];
        var asset = assets.Find(table, name, at);
        return type.IsInstanceOfType(asset) ? asset
            : throw at.Fail($"asset '{table}/{name}' is a {asset.GetType().Name}, not a {SceneValueTypes.NameOf(type)}");
    }

    object ReadReference(JsonElement json, Type type, ReferenceScope? scope, FieldLocation at)
    {
        string text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (!SceneReference.TryParse(text, out var reference))
            throw at.Fail($"expected a reference such as \"#id\" for a {SceneValueTypes.NameOf(type)}");
        // Record members are read with a null scope, so a well-formed "#id" inside a record stops
        // here.
        if (scope is null) throw at.Fail("assets and records cannot refer to scene objects");
        var target = scope.FindObject(reference) ?? throw at.Fail($"'{text}' names no object");
        if (type == typeof(BoundMethod)) return ReadMethod(target, reference, text, at);
        if (typeof(Component).IsAssignableFrom(type)) return ReadComponent(target, reference, type, text, at);
        // Only SceneObject and Transform members get this far, and neither can use the part after
        // the colon.
        if (reference.Member is not null)
            throw at.Fail($"'{text}' names a component, but a {SceneValueTypes.NameOf(type)} takes \"#id\"");
        return type == typeof(Transform) ? target.Transform : target;
    }

    /// <summary>"#id" takes the object's first component of the member's type; "#id:Type" names the component.</summary>
    Component ReadComponent(SceneObject target, SceneReference reference, Type type, string text, FieldLocation at)
    {
        if (reference.Member is null)
            return target.Get(type) ?? throw at.Fail($"'{text}' has no {type.Name} component");
        var named = FindComponent(target, reference.Member, text, at);
        return type.IsInstanceOfType(named) ? named
            : throw at.Fail($"'{text}' is a {named.GetType().Name}, not a {type.Name}");
    }

    BoundMethod ReadMethod(SceneObject target, SceneReference reference, string text, FieldLocation at)
    {
        // The last dot splits type from method: "Door.Open" gives "Door" and "Open". -1 covers a
        // missing member as well as a missing dot, so Member is not null once dot is positive.
        int dot = reference.Member?.LastIndexOf('.') ?? -1;
        if (dot <= 0 || dot == reference.Member!.Length - 1)
            throw at.Fail($"'{text}' must name a method as \"#id:Type.Method\"");
        var component = FindComponent(target, reference.Member[..dot], text, at);
        string method = reference.Member[(dot + 1)..];
        if (!BoundMethod.Exists(component.GetType(), method))
            throw at.Fail($"{component.GetType().Name} has no public method {method}() without arguments");
        return new BoundMethod(component, method);
    }

    /// <summary>
    /// Asks the catalog for the type, then the object for a component of it, so an unknown type
    /// name and an absent component get different messages.
    /// </summary>
    Component FindComponent(SceneObject target, string typeName, string text, FieldLocation at)
    {
        var type = catalog.Find(typeName) ?? throw at.Fail($"'{text}' names an unknown component type '{typeName}'");
        return target.Get(type) ?? throw at.Fail($"'{text}' has no {typeName} component");
    }
}
