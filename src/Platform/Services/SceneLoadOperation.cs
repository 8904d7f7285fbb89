namespace SchoolDay.Platform.Services;

/// <summary>An asynchronous scene load: its progress while the new scene is being built, and when it is in place.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>The share of the new scene built: 0 when asked for, 1 once every object exists, and still 1 when it
    /// has replaced the old one.</summary>
    public float Progress { get; internal set; }

    /// <summary>The new scene is in place, or the load was refused.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The name was not a scene of the build; nothing was loaded.</summary>
    public bool IsRefused { get; internal set; }
}
