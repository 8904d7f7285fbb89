/*
 * Walks the components of a build and compares each one's class attributes with what the scene
 * gave it, reporting every shortfall through the build. Carries answers for neighbouring
 * components and Count for the size of arrays and lists.
 */
using System.Collections;
using System.Reflection;

namespace SchoolDay.Platform.Data;

/// <summary>The checks that the attributes of component classes ask for: the components their object must carry
/// (<see cref="NeedsComponentAttribute"/>) and the entries their arrays must hold (<see cref="AtLeastAttribute"/>).</summary>
public sealed class ComponentNeedsPass : ILintPass
{
    public void Check(LintBuild build)
    {
        foreach (var placed in build.Components)
        {
            var type = placed.Component.GetType();
            foreach (var needs in type.GetCustomAttributes<NeedsComponentAttribute>())
                if (!Carries(placed.Component.SceneObject, needs.Component))
                    build.Report(placed, null, $"its object carries no {needs.Component.Name}, which {type.Name} works");
            // A field marked with 4 entries is reported when it holds 3 or 0, but not when it is
            // null, because Count then gives null and the pattern fails.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.GetCustomAttribute<AtLeastAttribute>() is { } least && Count(field.GetValue(placed.Component)) is { } given && given < least.Entries)
                    build.Report(placed, field.Name, $"{type.Name} reads {least.Entries} entries of {field.Name}; the scene gives {given}");
        }
    }

    /// <summary>
    /// An instance of a derived class also meets the need.
    /// </summary>
    static bool Carries(Scenes.SceneObject obj, Type component)
    {
        foreach (var other in obj.Components)
            if (component.IsInstanceOfType(other)) return true;
        return false;
    }

    /// <summary>
    /// Arrays and List both implement the non-generic ICollection, so one test covers them.
    /// </summary>
    static int? Count(object? value) => value is ICollection collection ? collection.Count : null;
}
