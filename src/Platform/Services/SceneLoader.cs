using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Services;

/// <summary>
/// Replaces the running scene by another of the build list. A load asked for during a frame takes effect
/// at the scene-change step of the next frame; an asynchronous load builds the new scene a part per frame
/// while the old one keeps running, then swaps. Names outside the build list are refused with a log line.
/// </summary>
public sealed class SceneLoader
{
    // Objects built per frame by an asynchronous load, so that a loading screen keeps drawing.
    const int ObjectsPerFrame = 120;

    readonly World world;
    string? pendingName;
    SceneBuild? asyncBuild;
    bool asyncBuilt;
    SceneLoadOperation? asyncOperation;

    internal SceneLoader(World world) => this.world = world;

    public IReadOnlyList<string> BuildList => world.Library.BuildList;

    /// <summary>The name of the running scene, or "" before the first.</summary>
    public string CurrentName => world.Scene?.Name ?? "";

    /// <summary>Scene changes so far, the first one included.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Asks for a scene; it replaces the running one at the next frame's scene-change step.</summary>
    public bool Load(string name)
    {
        if (!IsInBuild(name)) return false;
        pendingName = name;
        return true;
    }

    /// <summary>Starts building a scene over the coming frames; it replaces the running one when built.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!IsInBuild(name))
        {
            operation.IsRefused = true;
            operation.IsDone = true;
            return operation;
        }
        ForgetAsync();
        asyncOperation = operation;
        return operation;
    }

    bool IsInBuild(string? name)
    {
        if (!string.IsNullOrEmpty(name) && world.Library.Contains(name)) return true;
        world.Log.Write($"Scene '{name}' is not in the build list; it was not loaded");
        return false;
    }

    internal void ApplyPendingChange()
    {
        if (pendingName is { } name)
        {
            pendingName = null;
            ForgetAsync();
            BuildAndSwap(name);
            return;
        }
        if (asyncOperation is not null) AdvanceAsync(asyncOperation);
    }

    // The last part of the build and the swap (which wakes every object of the new scene) fall in
    // different frames, so no frame carries both. The load's progress is the build's: a loading screen is
    // gone by the time the swap is done, so the bar is full on its last frame.
    void AdvanceAsync(SceneLoadOperation operation)
    {
        try
        {
            if (asyncBuilt)
            {
                Swap(asyncBuild!);
                operation.Progress = 1f;
                FinishAsync(operation);
                return;
            }
            asyncBuild ??= SceneBuild.Begin(world, operation.SceneName);
            asyncBuilt = asyncBuild.Advance(ObjectsPerFrame);
            operation.Progress = asyncBuild.Progress;
        }
        catch (SceneDataException error)
        {
            world.Log.Write(error.Message);
            operation.IsRefused = true;
            FinishAsync(operation);
        }
    }

    void FinishAsync(SceneLoadOperation operation)
    {
        operation.IsDone = true;
        ForgetAsync();
    }

    void ForgetAsync()
    {
        asyncOperation = null;
        asyncBuild = null;
        asyncBuilt = false;
    }

    void BuildAndSwap(string name)
    {
        try
        {
            var build = SceneBuild.Begin(world, name);
            build.Advance(int.MaxValue);
            Swap(build);
        }
        catch (SceneDataException error)
        {
            world.Log.Write(error.Message);
        }
    }

    void Swap(SceneBuild build)
    {
        Unload();
        world.Scene = build.Scene;
        world.Rendering.Reset();
        LoadCount++;
        build.Activate();
        world.Navigation.Bake(build.Scene);
        world.Prefs.Flush();
    }

    /// <summary>Tears the running scene down: every object is disabled and destroyed.</summary>
    internal void Unload()
    {
        if (world.Scene is not { } scene) return;
        foreach (var obj in scene.Roots.ToList())
            world.Lifecycle.DestroyNow(obj);
        world.Sequences.Clear();
        world.Lifecycle.Clear();
        // The errors remembered for the once-a-second rule hold their components, and with them the old scene.
        world.Errors.Forget();
        world.Scene = null;
    }
}
