using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Services;

/// <summary>
/// The requests for another scene of the build list and the progress of asynchronous loads. A load asked for
/// during a frame is built at the next frame's scene-change step; an asynchronous load builds the new scene a
/// part per frame while the old one keeps running. Either way the world swaps the built scene in
/// (<see cref="World"/>'s scene change). Names outside the build list are refused with a log line.
/// </summary>
public sealed class SceneLoader
{
    // An asynchronous load builds its scene over this many frames whatever its size, so that a loading screen
    // keeps drawing, its bar climbs in even steps, and the frame a scene opens on never hangs on how many
    // objects it holds.
    const int BuildFrames = 6;

    readonly World world;
    string? pendingName;
    SceneBuild? pendingBuild;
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
        (pendingName, pendingBuild) = (name, null);
        return true;
    }

    /// <summary>
    /// Builds a scene now and puts it in at the next frame's scene-change step, as <see cref="Load"/> would: the
    /// host opens its first scene so, and learns of bad data from the <see cref="SceneDataException"/> thrown here.
    /// </summary>
    public void Open(string name)
    {
        var build = SceneBuild.Begin(world, name);
        build.Advance(int.MaxValue);
        (pendingName, pendingBuild) = (null, build);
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

    /// <summary>The scene-change step: the built scene that replaces the running one in this frame, if any.</summary>
    internal SceneBuild? TakeReady()
    {
        SceneBuild? ready;
        if (pendingName is not null || pendingBuild is not null)
        {
            ready = pendingBuild ?? BuildWhole(pendingName!);
            (pendingName, pendingBuild) = (null, null);
            ForgetAsync();
        }
        else ready = asyncOperation is null ? null : AdvanceAsync(asyncOperation);
        if (ready is not null) LoadCount++;
        return ready;
    }

    SceneBuild? BuildWhole(string name)
    {
        try
        {
            var build = SceneBuild.Begin(world, name);
            build.Advance(int.MaxValue);
            return build;
        }
        catch (SceneDataException error)
        {
            world.Log.Write(error.Message);
            return null;
        }
    }

    // The last part of the build and the swap (which wakes every object of the new scene) fall in different
    // frames, so no frame carries both. The load's progress is the build's: a loading screen is gone by the
    // time the swap is done, so the bar is full on its last frame.
    SceneBuild? AdvanceAsync(SceneLoadOperation operation)
    {
        try
        {
            if (asyncBuilt)
            {
                var built = asyncBuild!;
                operation.Progress = 1f;
                FinishAsync(operation);
                return built;
            }
            asyncBuild ??= SceneBuild.Begin(world, operation.SceneName);
            asyncBuilt = asyncBuild.Advance((asyncBuild.ObjectCount + BuildFrames - 1) / BuildFrames);
            operation.Progress = asyncBuild.Progress;
        }
        catch (SceneDataException error)
        {
            world.Log.Write(error.Message);
            operation.IsRefused = true;
            FinishAsync(operation);
        }
        return null;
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
}
