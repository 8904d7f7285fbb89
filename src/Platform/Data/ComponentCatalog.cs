using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The classes that scene data may name, found in the given assemblies and the platform's own: component
/// classes by their class name, and asset classes by the table of their [AssetTable] attribute; and the
/// <see cref="ILintPass"/> classes those assemblies add to the checker.
/// </summary>
public sealed partial class ComponentCatalog
{
    readonly Task<Classes> classes;

    public ComponentCatalog(params Assembly[] assemblies) => classes = Task.FromResult(new Classes(assemblies));

    ComponentCatalog(Task<Classes> classes) => this.classes = classes;

    /// <summary>The platform's own components only.</summary>
    public static ComponentCatalog Platform { get; } = new();

    public IEnumerable<Type> Types => Found.ByName.Values;

    public Type? Find(string name) => Found.ByName.GetValueOrDefault(name);

    /// <summary>The asset class whose entries fill the named table, or null.</summary>
    public Type? FindAssetType(string table) => Found.AssetsByTable.GetValueOrDefault(table);

    /// <summary>A fresh instance of every lint pass, in the order of the assemblies and their types.</summary>
    public IEnumerable<ILintPass> LintPasses() => Found.LintPasses.Select(type => (ILintPass)Activator.CreateInstance(type)!);

    /// <summary>
    /// A catalogue whose classes are looked over on a thread of their own, so that the first scene's file is read
    /// and parsed meanwhile: the first question asked of it waits for them. The thread then works out what reading
    /// scene data and waking components ask of every catalogued class (the members scene data may set, the hooks a
    /// script overrides), so that the scene read meanwhile finds most of it known. The answers are the same
    /// whichever thread works them out; a class that cannot be read fails again where scene data names it, and is
    /// reported there.
    /// </summary>
    public static ComponentCatalog ReadInBackground(params Assembly[] assemblies)
    {
        var found = new TaskCompletionSource<Classes>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            if (Look(assemblies, found) is { } classes) Prepare(classes);
        }) { IsBackground = true, Name = "Catalogue" }.Start();
        return new ComponentCatalog(found.Task);
    }

    // Waits for the classes when they are still being looked over; what failed there is thrown here as it was.
    Classes Found => classes.GetAwaiter().GetResult();

    static Classes? Look(Assembly[] assemblies, TaskCompletionSource<Classes> found)
    {
        try
        {
            var classes = new Classes(assemblies);
            found.SetResult(classes);
            return classes;
        }
        catch (Exception error)
        {
            found.SetException(error);
            return null;
        }
    }

    static void Prepare(Classes classes)
    {
        foreach (var type in classes.ByName.Values.Concat(classes.AssetsByTable.Values))
        {
            try
            {
                SceneFields.Of(type);
                if (type.IsSubclassOf(typeof(ScriptComponent))) HookSet.Of(type);
            }
            catch (Exception) { } // Thrown again, and reported, on the thread that uses the class.
        }
    }
}
