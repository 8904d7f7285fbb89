using System.Reflection;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Core;

/// <summary>
/// Every scene the build's components may ask for is in the build list. The loader refuses any other name
/// while playing (and the way on is lost); here it is found before. What a component loads is marked with
/// <see cref="LoadsSceneAttribute"/>: by the class, by a method the data binds, or by a field's value.
/// </summary>
public sealed class SceneLoadsPass : ILintPass
{
    public void Check(LintBuild build)
    {
        var inBuild = build.BuildList.ToHashSet(StringComparer.Ordinal);
        foreach (var at in build.Components)
        {
            var type = at.Component.GetType();
            foreach (var loads in type.GetCustomAttributes<LoadsSceneAttribute>())
                if (!inBuild.Contains(loads.Scene!)) build.Report(at, null, $"{type.Name} loads '{loads.Scene}'{NotInBuild}");
            foreach (var field in SceneFields.Of(type))
                CheckField(build, inBuild, at, field);
        }
    }

    const string NotInBuild = ", which the build list does not name";

    // Only the fields that can name a scene are read: a string marked with the scene it names, or bound methods.
    static void CheckField(LintBuild build, HashSet<string> inBuild, PlacedComponent at, SceneField field)
    {
        if (field.Member.IsDefined(typeof(LoadsSceneAttribute)))
        {
            if (field.GetValue(at.Component) is string scene && !inBuild.Contains(scene))
                build.Report(at, field.Name, $"'{scene}' is not a scene of the build list");
            return;
        }
        if (!BindsMethods(field.Type)) return;
        foreach (var bound in BoundMethods(field.GetValue(at.Component)))
            foreach (var loads in LoadsOf(bound))
                if (!inBuild.Contains(loads)) build.Report(at, field.Name, $"{bound.Target.GetType().Name}.{bound.MethodName} loads '{loads}'{NotInBuild}");
    }

    static bool BindsMethods(Type type) => typeof(BoundMethod).IsAssignableFrom(type) || typeof(IEnumerable<BoundMethod>).IsAssignableFrom(type);

    static IEnumerable<BoundMethod> BoundMethods(object? value) => value switch
    {
        BoundMethod bound => [bound],
        IEnumerable<BoundMethod> many => many.Where(bound => bound is not null),
        _ => [],
    };

    static IEnumerable<string> LoadsOf(BoundMethod bound) =>
        bound.Target.GetType().GetMethod(bound.MethodName, Type.EmptyTypes)?.GetCustomAttributes<LoadsSceneAttribute>().Select(loads => loads.Scene!) ?? [];
}
